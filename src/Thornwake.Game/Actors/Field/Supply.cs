namespace Thornwake.Game;

/// <summary>A pickup worth a detour: it leaps toward the viewer, and a marker leads to it.</summary>
public abstract class Supply : SpritePickup
{
    private const float StartHeight = 0.08f;
    private const float LandingHeight = 0.16f;

    private readonly string icon;

    protected Supply(Vector3 position, string sprite, string icon)
    {
        this.icon = icon;
        UseSprite(sprite);
        init(position);
    }

    protected override float AppearSpeed => 0.5f;

    /// <summary>The height of the point that the hop bends toward.</summary>
    protected virtual float ArcHeight => 1.6f;

    /// <summary>It stays where it landed, whatever drags it.</summary>
    protected virtual bool IsAnchored => true;

    public sealed override void init(Vector3 position)
    {
        base.init(position);
        float rise = ArcHeight - (StartHeight + LandingHeight) * 0.5f;
        Hop(position.WithY(StartHeight), -Vector3.UnitZ * Rng.Range(0.4f, 0.6f), LandingHeight, rise);
    }

    protected override void ProcessLying(float delta)
    {
        position = IsAnchored ? to : position;
        ShowMarker(icon, delta);
    }

    protected override void OnCollected() => RemoveMarker();
}
