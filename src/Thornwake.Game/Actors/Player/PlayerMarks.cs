namespace Thornwake.Game;

/// <summary>What lies on the ground around the hero: its facing, its reach for pickups, and its target.</summary>
internal sealed class PlayerMarks
{
    /// <summary>World units from the hero's feet to the line of the ring drawn around them.</summary>
    /// <remarks>The ring of the facing mark's picture lies 17 to 19.6 of its pixels out, at 100 pixels to the unit.</remarks>
    public const float FootRingRadius = 0.18f;

    private readonly Node Indicator = Effects.Create(ActorEffects.Facing);
    private readonly Node targetIndicator = Effects.Create(ActorEffects.Target);
    private readonly Node moveIndicator = Effects.Create(ActorEffects.MoveLine);
    private readonly Circle itemGetIndicator = Effects.CreateRing(Vector3.Zero, 0f);
    private readonly Node arrow;

    public PlayerMarks()
    {
        arrow = Indicator.Child(Parts.Arrow);
        Indicator.Child(Parts.Circle).Active = true;
        targetIndicator.Active = moveIndicator.Active = false;
    }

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

    [TemplateParts(EffectPool.EffectFolder + ActorEffects.Facing)]
    private static class Parts
    {
        public const string Arrow = "arrow";
        public const string Circle = "circle";
    }
}
