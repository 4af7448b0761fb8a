using System.Text;
using Thornwake.Backend;

namespace Thornwake.Tests;

// Entering and playing a battle.
public sealed partial class TestGame
{
    /// <summary>A wave script in which nothing comes.</summary>
    public const string QuietScript = "9999,VIEWWARNING";

    public gamemode.GameStatus Status => Battle.getGameStatus();

    /// <summary>The living monsters, wherever they are.</summary>
    public List<Actor> Monsters => Units.AllActors().FindAll(actor => actor is { team: Team.B, hp: > 0f });

    /// <summary>A game that has started a run through the account service, at its first frame of play.</summary>
    /// <param name="script">Replaces the stage's wave script; null keeps it.</param>
    /// <param name="stage">It is unlocked first; <see cref="PlayFabManager.InfinityStage"/> for the infinity mode.</param>
    public static TestGame InBattle(
        string? script = QuietScript, int stage = 0, Action<Account>? account = null, int seed = 1) => SignedIn(
        stored =>
        {
            stored.ClearedStage = Math.Max(stage, 0);
            account?.Invoke(stored);
        },
        seed).Prepare(game => game.StartRun(stage, script));

    public void StartRun(int stage, string? script = QuietScript)
    {
        if (script is not null && datamanager.stageTable.GetStageInfo(stage) is { } record)
        {
            Content.Files[WaveScript.Folder + record.WaveFileName + Assets.TextExtension] = Encoding.UTF8.GetBytes(script);
        }

        Manager.gamePlayMode = stage < 0 ? gamemanager.GamePlayMode.Infinity : gamemanager.GamePlayMode.Normal;
        Client.GameStart(stage);
        StepUntil(() => gamemode.Current?.gameStatus == gamemode.GameStatus.Playing);
    }

    public void StepUntil(gamemode.GameStatus status) => StepUntil(() => Status == status);

    /// <summary>Lets a scripted player play until something holds.</summary>
    public void Play(ScriptedPlayer player, Func<bool> until, float seconds) => StepUntil(
        () =>
        {
            player.Act();
            return until();
        },
        seconds);
}
