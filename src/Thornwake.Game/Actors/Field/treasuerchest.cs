namespace Thornwake.Game;

/// <summary>The prize of an elite or an account level: it opens the window that grants abilities.</summary>
public sealed class treasuerchest : Loot
{
    private const float FireworkHeight = 1.42f;

    // Seconds.
    private const float OpenTime = 1f;
    private const float FireworkLife = 4f;

    private readonly MeshData? closed = Units.LoadModel(FieldModels.TreasureClosed);
    private readonly MeshData? open = Units.LoadModel(FieldModels.TreasureOpen);

    public treasuerchest(Vector3 position) => init(position);

    public bool IsOpen => status == Status.Pickup;

    public override void init(Vector3 position)
    {
        base.init(position);
        Hop(position, -Vector3.UnitZ * Rng.Range(0.65f, 1.2f), landingHeight: 0f, rise: Rng.Range(1f, 1.6f));

        // At once, because a chest far from the view is not stepped.
        ShowMarker(MarkerIcons.TreasureChest, 0f);
    }

    public override void process(float delta)
    {
        if (status == Status.Appear)
        {
            ProcessHop(delta);
        }

        if (!IsOpen)
        {
            ShowMarker(MarkerIcons.TreasureChest, delta);
        }
        else if ((time += delta) >= OpenTime)
        {
            Release();
        }

        RenderFactory.dynamicRenderer.insertMesh(IsOpen ? open : closed, position);
    }

    public override void OnGet(Actor actor)
    {
        // Any other status has a window of its own up; the chest waits for that to close.
        if (IsOpen || !gamemode.Current!.IsInPlay || Units.player is not { hp: > 0f })
        {
            return;
        }

        RemoveMarker();
        gamemanager.Instance.PlayOneShot(PickupSounds.Treasure, position);
        EffectPool.Instance.Show(ActorEffects.Firework, position.WithY(FireworkHeight), FireworkLife);
        (status, checkVisible) = (Status.Pickup, false);
        Battle.ingameui.InitAblityGetItem();
    }
}
