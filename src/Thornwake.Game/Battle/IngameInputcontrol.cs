namespace Thornwake.Game;

/// <summary>The floating stick: it appears where the pad area is pressed. The arrow keys steer when it is idle.</summary>
public sealed class IngameInputcontrol
{
    private const string Template = "pad";
    private const string IconSet = "icons/pad";
    private const string RestingStick = "pad_stick";
    private const string PadArea = "padArena";
    private const string ActionButton = "Action";

    // Canvas units.
    private const float StickReach = 18f;
    private const float FadesPerSecond = 2f;

    // How much of the pad shows while it lies over the hero, so that he is seen through it, and how fast it gets there.
    private const float OverHero = 0.3f;
    private const float GivesWayPerSecond = 6f;

    private readonly List<Node> raycastResults = [];

    // By the way that the stick leans; 0 for not at all.
    private readonly Dictionary<Direction, Sprite?> padIcons = [];
    private Node? mainUI;
    private Node stickRootObject = null!;
    private Image padBase = null!;
    private Image stick = null!;
    private float padAlpha;
    private float heroShare = 1f;

    public enum KeyStatus
    {
        None,
        Key_Press,
        Key_Pressing,
        Key_Release,
    }

    /// <summary>The way to walk, in (x, depth); zero to stand.</summary>
    public Vector2 axis { get; private set; }

    /// <summary>The second is the action button; nothing presses the first.</summary>
    public KeyStatus[] keys { get; } = new KeyStatus[2];

    public bool isPressPad { get; private set; }

    public bool visible
    {
        get;
        set
        {
            field = value;
            mainUI?.Active = value;
        }
    }

    public void Init(Node uiMain)
    {
        mainUI = uiUtil.LoadPrefab(Template)!;
        var icons = Assets.Load<SpriteSet>(IconSet);
        padIcons[0] = icons?.Find(RestingStick);
        foreach (var lean in ActorRenderer.directionAngle.Keys)
        {
            padIcons[lean] = icons?.Find($"{RestingStick}_{lean}");
        }

        stickRootObject = uiMain.Child(PadArea);
        (padBase, stick) = (mainUI.Require<Image>(Parts.padPath), mainUI.Require<Image>(Parts.stickPath));
        padBase.Alpha = stick.Alpha = padAlpha = 0f;
        visible = false;
    }

    /// <summary>Reads this frame's input.</summary>
    public void preprocess()
    {
        axis = Vector2.Zero;
        if (!visible)
        {
            return;
        }

        axis = new Vector2(KeyAxis(Key.Right, Key.Left), -KeyAxis(Key.Down, Key.Up));
        StepActionKey();
        if (!isPressPad && !isEndPad() && HitsUnderPointer() is [var only] && only == stickRootObject)
        {
            (padBase.Node.LocalPosition, isPressPad) = (PointerOnCanvas(), true);
        }

        if (isPadInTouch() >= 0)
        {
            FollowPointer();
        }

        padAlpha = Maths.MoveTowards(padAlpha, isPressPad ? 1f : 0f, FadesPerSecond * Clock.Delta);
        padBase.Alpha = stick.Alpha = padAlpha * heroShare;
        if (isEndPad())
        {
            (isPressPad, stick.Node.LocalPosition, stick.Sprite) = (false, padBase.Node.LocalPosition, padIcons[0]);
        }
    }

    /// <summary>Ends the frame's input, once the hero has moved.</summary>
    public void postprocess()
    {
        if (visible)
        {
            heroShare = Maths.MoveTowards(heroShare, LiesOverHero() ? OverHero : 1f, GivesWayPerSecond * Clock.Delta);
            padBase.Alpha = stick.Alpha = padAlpha * heroShare;
        }

        for (int i = 0; visible && i < keys.Length; i++)
        {
            keys[i] = keys[i] switch
            {
                KeyStatus.Key_Press => KeyStatus.Key_Pressing,
                KeyStatus.Key_Release => KeyStatus.None,
                var same => same,
            };
        }
    }

    /// <summary>The index of the touch that holds the pad, or -1; the one pointer is the only touch.</summary>
    public int isPadInTouch() => isPressPad && !isEndPad() ? 0 : -1;

    /// <summary>Whether the pointer has let go.</summary>
    public bool isEndPad() => !Input.IsHeld(PointerButton.Primary);

    public void Release()
    {
        visible = false;
        mainUI?.Destroy();
        mainUI = null;
        padIcons.Clear();
    }

    // The first key wins over the second.
    private static float KeyAxis(Key positive, Key negative) => IsDown(positive) ? 1f : IsDown(negative) ? -1f : 0f;

    private static bool IsDown(Key key) => Input.IsHeld(key) || Input.WasPressed(key);

    private static Vector3 PointerOnCanvas()
    {
        var canvas = gamemanager.Instance.uiroot.Rect!.Bounds;
        return new Vector3(canvas.Min + Input.Pointer / Viewport.Size * canvas.Size, 0f);
    }

    private bool LiesOverHero()
    {
        var hero = HeroOnScreen.Box;
        return Canvas.Of(padBase.Node).ScreenRect(padBase.Node).Overlaps(hero) ||
            Canvas.Of(stick.Node).ScreenRect(stick.Node).Overlaps(hero);
    }

    private List<Node> HitsUnderPointer()
    {
        Canvas.HitTestAll(Input.Pointer, raycastResults);
        return raycastResults;
    }

    private void StepActionKey()
    {
        bool isPressed = Input.WasPressed(PointerButton.Primary) &&
            HitsUnderPointer().Exists(static hit => hit.Name == ActionButton);
        keys[1] = (isPressed, keys[1]) switch
        {
            (true, KeyStatus.Key_Press) => KeyStatus.Key_Pressing,
            (true, _) => KeyStatus.Key_Press,
            (false, KeyStatus.Key_Press or KeyStatus.Key_Pressing) => KeyStatus.Key_Release,
            _ => KeyStatus.None,
        };
    }

    private void FollowPointer()
    {
        var center = padBase.Node.LocalPosition;
        var offset = PointerOnCanvas() - center;
        stick.Node.LocalPosition = center + util.Truncate(offset, StickReach);
        stick.Sprite = padIcons[
            offset.Length() > StickReach ? Avarta.getDirection8(Avarta.getAngle(offset.XY().OnGround())) : 0];

        // Carried to the ground, so that the hero walks the way that the stick points on screen.
        axis = (LineOfSight.OnGround(stick.Node.Position) - LineOfSight.OnGround(padBase.Node.Position)).Unit();
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string padPath = "padbase";
        public const string stickPath = "padstick";
    }
}
