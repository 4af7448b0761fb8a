namespace Thornwake.Game;

/// <summary>Adds a heart to the battle's stock.</summary>
public sealed class heart(Vector3 position) : Supply(position, PickupSprites.Heart, MarkerIcons.Heart)
{
    protected override float ClipRate => 0.5f;

    protected override void OnCollected()
    {
        base.OnCollected();
        Battle.InsertIngameItem(IngameItem.HEART);
    }
}
