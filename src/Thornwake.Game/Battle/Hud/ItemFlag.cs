namespace Thornwake.Game;

/// <summary>A marker that hangs over an item, or waits at the edge of the play area and points to it.</summary>
public sealed class ItemFlag
{
    /// <summary>The item's, in the world; its owner keeps it up to date.</summary>
    public Vector3 position;

    private const string Template = uiUtil.uiprefabPath + "ItemFlag";

    // World units on the canvas, by which the flag keeps inside the markers of the play area.
    private const float EdgeMargin = 0.025f;

    // An item beside or behind the eye is taken to lie this far ahead, which keeps its bearing.
    private const float LeastDepth = 0.1f;

    private readonly Node? flag;
    private readonly Node? arena;

    public ItemFlag(Vector3 position, Sprite? icon)
    {
        this.position = position;
        arena = ingamemanager.Instance.ingameui.mainUI.Find("Arena");
        flag = Templates.Load(Template)?.Clone(gamemanager.Instance.uiroot.Child(MainScene.Parts.Hud));
        flag?.Require<Image>(Parts.Icon).Sprite = icon;

        // Items far from the view are not stepped, so the flag cannot rely on its owner to place it.
        flag?.Add(new Follower { Flag = this });
        update(0f);
    }

    public void update(float delta)
    {
        if (!flag.IsAlive() || !arena.IsAlive() || Camera.Main is not { Node: var eye })
        {
            return;
        }

        float unit = gamemanager.Instance.uiroot.LocalScale.X;
        var seen = eye.ToLocal(position);
        var item = seen.XY() * (Canvas.Distance / MathF.Max(seen.Z, LeastDepth) / unit);
        var margin = new Vector2(EdgeMargin / unit);
        var place = Vector2.Clamp(
            item,
            new Vector2(Marker(Markers.Left).X, Marker(Markers.Bottom).Y) + margin,
            new Vector2(Marker(Markers.Right).X, Marker(Markers.Top).Y) - margin);
        flag.LocalPosition = new(place, 0f);

        // At rest the arrow points down.
        var pivot = flag.Child(Parts.Arrow);
        var toItem = item - place - pivot.LocalPosition.XY();
        pivot.LocalRotation = Rotations.Euler(0f, 0f, MathF.Atan2(toItem.Y, toItem.X) * Maths.RadiansToDegrees + 90f);
    }

    public void Release() => flag.Dismiss();

    private Vector3 Marker(string name) => arena!.Child(name).LocalPosition;

    private sealed class Follower : Component
    {
        public ItemFlag? Flag { get; init; }

        // After the camera has moved.
        protected override void OnLateUpdate() => Flag?.update(Clock.Delta);
    }

    [TemplateParts(Template)]
    private static class Parts
    {
        public const string Icon = "Center/Icon";
        public const string Arrow = "ArrowPivot";
    }

    [TemplateParts(ingameui.Template, "Arena")]
    private static class Markers
    {
        public const string Bottom = "Bottom";
        public const string Top = "Top";
        public const string Left = "Left";
        public const string Right = "Right";
    }
}
