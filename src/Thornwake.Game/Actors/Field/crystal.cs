namespace Thornwake.Game;

/// <summary>Experience, in one of three colours; it counts when it reaches the collector.</summary>
public sealed class crystal : SpritePickup
{
    private static readonly string[] filenames =
        [PickupSprites.GreenCrystal, PickupSprites.BlueCrystal, PickupSprites.PurpleCrystal];

    public crystal(Vector3 position, int kind) => InitCrystal(position, kind);

    protected override string currentAction => ActionNames.Idle;

    protected override float ClipRate => 0f;

    /// <summary>Places a crystal, reusing a finished one if there is any; a kind below 0 places none.</summary>
    public static crystal? Drop(Vector3 position, int kind)
    {
        if (kind < 0)
        {
            return null;
        }

        var reused = Units.GetIngameObject<crystal>();
        reused?.InitCrystal(position, kind);
        return reused ?? new crystal(position, kind);
    }

    public void InitCrystal(Vector3 position, int kind)
    {
        init(position);
        UseSprite(filenames[id = kind]);
    }

    public override void init(Vector3 position)
    {
        base.init(position);
        Hop(position, GroundRandom.Around(0.25f, 1.2f), landingHeight: 0.05f, rise: Rng.Range(1f, 1.6f));
    }

    protected override void OnCollected() => from = position;

    protected override void OnArrived()
    {
        gamemanager.Instance.PlayOneShot(PickupSounds.Crystal, position);
        int worth = Battle.crystalExp[id];
        Battle.playerInfo.tempexp += worth + (int)(worth * (Units.player?.expRate ?? 0f));
    }
}
