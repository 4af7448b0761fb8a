namespace Thornwake.Bench;

/// <summary>Taps, drags and types at random, mostly on controls that are within reach.</summary>
internal sealed class Monkey(Hands hands, Random random)
{
    // One gesture in so many goes anywhere, even beside the picture.
    private const int BlindOdds = 8;
    private const float Overshoot = 40f;

    // Longer than an ad.
    private const int LongestRest = 240;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static readonly string[] Texts =
        ["a", " ", "Rowan", "쏜웨이크", "<color=#f00>", "\"\\{0}", "a:b,c|d", "🌹", "e\u0301", "\t\n", new('W', 40)];

    private readonly Dictionary<string, int> uses = [];

    /// <summary>Names of controls that it presses only once in so many tries; 0 for never.</summary>
    public Dictionary<string, int> Shyness { get; } = [];

    /// <summary>Names of controls that it aims at so many times as often as at others.</summary>
    public Dictionary<string, int> Fondness { get; } = [];

    /// <summary>Makes one gesture, and lets some frames or none pass.</summary>
    /// <returns>The kind of gesture.</returns>
    public string Act()
    {
        string kind = random.Next(100) switch
        {
            < 20 when TextField.Focused is not null => Type(),
            < 70 => Tap(),
            < 86 => Drag(),
            < 94 => PressKey(),
            < 97 => TurnWheel(),
            < 98 => Type(),
            _ => Fumble(),
        };
        hands.Wait(random.OneIn(50) ? random.Next(LongestRest) : random.Pick(0, 1, 1, 1, 2, 3, 8, 20));
        return kind;
    }

    private string Tap()
    {
        var point = Aim<IPressHandler>();
        for (int left = random.OneIn(8) ? random.Next(2, 4) : 1; left > 0 && Dares(point); left--)
        {
            hands.Tap(point, heldFrames: random.Pick(0, 0, 0, 1, 6));
            hands.Wait(left > 1 ? random.Pick(0, 1, 8) : 0);
        }

        return "taps";
    }

    private string Drag()
    {
        var from = random.OneIn(3) ? Aim<IPressHandler>() : Aim<IDragHandler>();
        var to = random.OneIn(2) ? Anywhere() : from + (Anywhere() - from) * random.Pick(Vector2.UnitX, Vector2.UnitY);
        if (Dares(from))
        {
            hands.Send(new(InputKind.PointerDown, from));
        }

        for (int frames = random.Next(1, 12), frame = 1; frame <= frames; frame++)
        {
            hands.Send(new(InputKind.PointerMove, Vector2.Lerp(from, to, (float)frame / frames)));
            hands.Wait(1);
        }

        // Now and then it holds on through whatever comes next, and the release may never be heard of.
        hands.Wait(random.Pick(0, 0, 0, 5, 40));
        if (!random.OneIn(10))
        {
            hands.Send(new(InputKind.PointerUp, to));
        }

        return "drags";
    }

    private string PressKey()
    {
        var key = random.Pick(Keys);
        hands.Send(new(InputKind.KeyDown, Key: key));
        hands.Wait(random.Pick(0, 1, 10));
        hands.Send(new(InputKind.KeyUp, Key: random.OneIn(5) ? random.Pick(Keys) : key));
        return "keys";
    }

    private string Type()
    {
        hands.Send(new(random.OneIn(4) ? InputKind.Composition : InputKind.Text, Text: random.Pick(Texts)));
        return random.OneIn(2) ? PressKey() : "keys";
    }

    private string TurnWheel()
    {
        hands.Send(new(InputKind.PointerMove, Aim<IWheelHandler>()));
        hands.Send(new(InputKind.Wheel, Wheel: random.Between(-8f, 8f) * random.Pick(Vector2.UnitY, Vector2.One)));
        return "wheel_turns";
    }

    private string Fumble()
    {
        if (random.OneIn(2))
        {
            hands.Send(new(InputKind.FocusLost));
        }
        else
        {
            hands.Tap(Anywhere(), random.Next(3), random.Pick(PointerButton.Secondary, PointerButton.Middle));
        }

        return "fumbles";
    }

    /// <summary>A point on a control. Those used least are favoured, so that it gets deep into each popup.</summary>
    private Vector2 Aim<T>()
        where T : class
    {
        if (random.OneIn(BlindOdds))
        {
            return Anywhere();
        }

        // Sorting by exponential draws puts each one first in proportion to its weight.
        var nodes = Hands.Listeners().Where(node => node.Get<T>() is not null);
        foreach (var node in nodes.OrderBy(node => -MathF.Log(1f - random.NextSingle()) / Weight(node)))
        {
            if (random.Within(Hands.AreaOf(node)) is var point && hands.Reaches(point, node))
            {
                uses[node.Path] = uses.GetValueOrDefault(node.Path) + 1;
                return point;
            }
        }

        return Anywhere();
    }

    private float Weight(Node node) =>
        Fondness.GetValueOrDefault(node.Name, 1) / MathF.Sqrt(1 + uses.GetValueOrDefault(node.Path));

    private bool Dares(Vector2 point) => hands.At(point)?.GetInParents<Control>() is not { } control ||
        !Shyness.TryGetValue(control.Node.Name, out int odds) || (odds > 0 && random.OneIn(odds));

    private Vector2 Anywhere() => random.Within(Viewport.SafeArea.Grown(new Vector2(Overshoot)));
}
