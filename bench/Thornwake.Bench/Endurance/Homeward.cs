namespace Thornwake.Bench;

/// <summary>A sensible player, who from anywhere makes for the lobby's battle page by closing what is open.</summary>
internal sealed class Homeward(Hands hands)
{
    public const string StartButton = "StartButton";

    private const int FramesPerTry = 30;

    // Two minutes: a run can owe many level-ups, and its result lists two rewards a second.
    private const int MostTries = 240;

    // The ends of the paths of the controls that lead out, the most direct first. Without one, any will do.
    private static readonly string[] Exits =
        ["/GoHome", "/Close", "/Back", "/Skip", "/Ok", "/BG", "/PopupBG", "/Slot-0", "/Pause", "/Buttons/Battle"];

    private static readonly float[] Shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>What is on the screen, for the report of a failure.</summary>
    public static string Whereabouts =>
        $"{gamemanager.Instance.currentmode} {gamemode.Current?.gameStatus} with [{string.Join(", ", Windows())}]";

    /// <summary>The names of the screens and popups that show.</summary>
    public static IEnumerable<string> Windows() => gamemanager.Instance.uiroot.Children
        .SelectMany(child => child.Name is "ui" or "popup" ? child.Children : [child])
        .Where(window => window.IsActiveInScene && window.Name is not ("bg" or "hud" or "popupbg"))
        .Select(window => window.Name);

    /// <returns>Whether it got there.</returns>
    public bool Go()
    {
        hands.Send(new(InputKind.FocusLost));
        for (int tries = 0; tries < MostTries; tries++)
        {
            hands.Wait(FramesPerTry);
            if (IsHome())
            {
                return true;
            }

            if (FindExit(skipped: tries % 3) is { } exit)
            {
                hands.Tap(exit);
            }
        }

        return false;
    }

    /// <summary>Where a node can be pressed, if anywhere.</summary>
    private Vector2? Reach(Node node)
    {
        var area = Hands.AreaOf(node);
        return Shares.SelectMany(y => Shares.Select(x => (Vector2?)(area.Min + area.Size * new Vector2(x, y))))
            .FirstOrDefault(point => hands.Reaches(point!.Value, node));
    }

    /// <summary>The lobby runs, nothing is left over it, and no control waits for an answer that will not come.</summary>
    private bool IsHome() => lobbymode.Current is { isLoading: false } && Clock.Scale == 1f &&
        Windows().SequenceEqual(["lobby"]) && Scene.Find(StartButton) is { } start && Reach(start) is not null &&
        !Enum.GetValues<CloudFunction>().Any(PlayFabManager.IsAwaiting);

    /// <param name="skipped">So many of the best ways are passed over, in case they lead nowhere.</param>
    private Vector2? FindExit(int skipped)
    {
        if (gamemanager.Instance.currentmode == gamemanager.GameMode.TitleMode)
        {
            return Viewport.SafeArea.Center;
        }

        Node[] controls = [.. Hands.Listeners().Where(node => node.Get<Control>() is { Interactable: true })];
        return Choose(Exits.SelectMany(exit => controls.Where(node => node.Path.EndsWith(exit)))) ?? Choose(controls);

        Vector2? Choose(IEnumerable<Node> ways) =>
            ways.Select(Reach).Where(point => point is not null).Take(skipped + 1).LastOrDefault();
    }
}
