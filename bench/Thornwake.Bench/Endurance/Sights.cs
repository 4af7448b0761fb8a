/*
 * Compares what is in view at one call with what was in view at the call before, and tallies only
 * what is new. The constructor gathers the names of windows, stages and battle turns and enters
 * them at 0, so that a sight never reached still appears in the tally. Look then replaces inView,
 * the only state that changes between calls.
 */
namespace Thornwake.Bench;

/// <summary>Counts how often each window, stage and turn of a battle comes into view, from 0.</summary>
internal sealed class Sights
{
    private static readonly string[] Screens =
        ["Ci", "Title", "lobby", "InputNickName", "AdCard", "Pause", "SelectAbility", "GetItem", "StageClear", "GameOver"];

    /// <summary>
    /// Each condition reads the running battle, so Look asks them only once a game mode is there
    /// and has finished loading.
    /// </summary>
    private static readonly (string Name, Func<ingamemanager, bool> Holds)[] Turns =
    [
        ("boss", battle => battle.wave.isLock),
        ("death", battle => battle.unitmanager.player!.hp <= 0f),
        ("second_life", battle => battle is { ResurrectionCount: 0, unitmanager.player.hp: > 0f }),
        ("raised_speed", battle => battle.ingameSpeedRate > 1f),
    ];

    private readonly Tally tally;
    private readonly HashSet<string> known;
    private HashSet<string> inView = [];

    public Sights(Tally tally)
    {
        var popups = Assets.List(uiUtil.uiprefabPath + "Popup", Templates.Extension)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) == "Popup" && !path.EndsWith("PopupBG"))
            .Select(path => Path.GetFileName(path));
        var stages = datamanager.stageTable.GetStageInfoAll().Keys.Append(PlayFabManager.InfinityStage);
        this.tally = tally;
        known = [.. Screens, .. popups, .. stages.Select(Stage), .. Turns.Select(turn => turn.Name)];
        Count(known, 0);
    }

    /// <summary>Call after every frame.</summary>
    public void Look()
    {
        var before = inView;
        inView = [.. Homeward.Windows().Where(known.Contains)];
        if (gamemode.Current is { isLoading: false })
        {
            inView.Add(Stage(gamemanager.Instance.playerInfo.currentStage));
            inView.UnionWith(Turns.Where(turn => turn.Holds(ingamemanager.Instance)).Select(turn => turn.Name));
        }

        // A window that stays open for 100 frames counts once; one that closes and opens again
        // counts twice.
        Count(inView.Except(before), 1);
    }

    private static string Stage(int id) => id == PlayFabManager.InfinityStage ? "infinity" : $"stage_{id + 1}";

    private void Count(IEnumerable<string> sights, int times)
    {
        foreach (string sight in sights)
        {
            tally.Add($"saw_{sight}", times);
        }
    }
}
