using System.CommandLine;
using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Times what a new process does for the first time: starting, loading, and each frame of a whole stage.</summary>
internal sealed class LoadCommand : BenchCommand
{
    private const int LobbyFrames = 60;
    private const int FramesBetweenSkills = 600;

    private readonly Option<int> stage;
    private readonly Option<bool> drawn = new("--drawn") { Description = "Draws the stage too, in real time" };

    public LoadCommand()
        : base("load", "Starts the game in a window, loads the lobby and a battle, and plays that to its end unseen")
    {
        stage = AddCount("--stage", "Which stage to play", 1);
        Options.Add(drawn);
    }

    protected override void Run(ParseResult arguments)
    {
        int stageId = arguments.GetValue(stage) - 1;
        using var game = new WindowedGame(isPaced: true);
        game.Step();
        Report("first_frame_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);

        game.AwaitTitle();
        Report("lobby_load_ms", game.EnterLobby());
        new FrameMeter().Measure(game.Step, LobbyFrames);
        game.Unlock(stageId);
        Report("battle_load_ms", game.EnterBattle(stageId));

        game.IsShown = arguments.GetValue(drawn);
        PlayStage(game);
    }

    /// <summary>The hero is handed every skill in turn, on top of what the player picks.</summary>
    private static void PlayStage(WindowedGame game)
    {
        var skills = new Queue<int>(datamanager.ablityTable.Items
            .Where(ablity => ablity.type == SOTable.AblityInfo.eType.SKILL).Select(ablity => ablity.id));
        var meter = new FrameMeter();
        int played = 0;
        while (gamemode.Current!.gameStatus != gamemode.GameStatus.GameOver)
        {
            game.Steer();
            meter.Measure(() =>
            {
                if (gamemode.Current.IsInPlay && ++played % FramesBetweenSkills == 0 && skills.TryDequeue(out int skill) &&
                    ingameui.isVisibleAblity(skill))
                {
                    ingameui.InsertInventory(skill);
                }

                game.Step();
            });
        }

        Report("stage_frames", meter.Count);
        Report("stage_skills", ingamemanager.Instance.unitmanager.player!.equipSkills.Count);
        Report("worst_frame_ms", meter.Percentile(100));
    }
}
