namespace Thornwake.Game;

/// <summary>One piece of gold; it counts as soon as it is touched, and vanishes where it lies.</summary>
public sealed class coin : SpritePickup
{
    private const string PickupClip = "pickup";

    public coin(Vector3 position)
    {
        UseSprite(PickupSprites.Coin);
        init(position);
    }

    protected override string currentAction => status == Status.Pickup ? PickupClip : SpinClip;

    protected override float AppearSpeed => 1.6f;

    /// <summary>Places a coin, reusing a finished one if there is any.</summary>
    public static coin Drop(Vector3 position)
    {
        var reused = Units.GetIngameObject<coin>();
        reused?.init(position);
        return reused ?? new coin(position);
    }

    public override void init(Vector3 position)
    {
        base.init(position);
        Hop(position, GroundRandom.Around(0.1f, 0.2f), landingHeight: 0.1f, rise: Rng.Range(0.4f, 0.6f));
    }

    protected override void OnCollected() => Battle.playerInfo.coin++;

    protected override void ProcessCollected()
    {
    }

    protected override void OnClipEnd()
    {
        time = 0f;
        if (status == Status.Pickup)
        {
            gamemanager.Instance.PlayOneShot(PickupSounds.Coin, position);
            Release();
        }
    }
}
