namespace Thornwake.Game;

/// <summary>What lies on the ground around the hero: its facing, its reach for pickups, and its target.</summary>
internal sealed class PlayerMarks
{
    private readonly Node Indicator = Effects.Create(ActorEffects.Facing);
    private readonly Node targetIndicator = Effects.Create(ActorEffects.Target);
    private readonly Node moveIndicator = Effects.Create(ActorEffects.MoveLine);
    private readonly Circle itemGetIndicator = Effects.CreateRing(Vector3.Zero, 0f);
    private readonly Node arrow;

    public PlayerMarks()
    {
        arrow = Indicator.Child(Parts.Arrow);
        var circle = Indicator.Child(Parts.Circle);
        circle.Active = true;
        RingRadius = ReachOf(circle.Require<EffectSprite>());
        targetIndicator.Active = moveIndicator.Active = false;
    }

    /// <summary>How far from his feet the ring around them is drawn, in world units, to the outer edge of its line.</summary>
    public float RingRadius { get; }

    public void Show(Player player)
    {
        Indicator.Position = itemGetIndicator.Node.Position = player.position;
        itemGetIndicator.radius = player.getEatRange();

        float angle = Maths.Wrap(player.direction.ToYaw() + 180f, 360f);
        arrow.LocalRotation = Rotations.Euler(270f, 0f, angle);
        arrow.LocalPosition = arrow.LocalRotation.Up() * gamemanager.Instance.indicatorCurve.Evaluate(angle / 360f);

        targetIndicator.Active = player.curTarget is not null;
        if (player.curTarget is { } target)
        {
            targetIndicator.Position = target.position.WithY(0f);
        }
    }

    public void Destroy()
    {
        foreach (var mark in (ReadOnlySpan<Node>)[Indicator, targetIndicator, moveIndicator, itemGetIndicator.Node])
        {
            mark.Destroy();
        }
    }

    // Half its picture's width, at the size that it is drawn.
    private static float ReachOf(EffectSprite ring) =>
        Sprite.LoadAll(EffectPicture.AtlasPath).FirstOrDefault(sprite => sprite.Name == ring.Picture) is { } picture
            ? picture.Rect.Width * 0.5f / picture.PixelsPerUnit * ring.Size.Max * ring.Stretch.X * ring.Node.WorldScale.X
            : 0f;

    [TemplateParts(EffectPool.EffectFolder + ActorEffects.Facing)]
    private static class Parts
    {
        public const string Arrow = "arrow";
        public const string Circle = "circle";
    }
}
