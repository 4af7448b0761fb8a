namespace Thornwake.Game;

/// <summary>Adds a magnet to the battle's stock.</summary>
public sealed class magnet(Vector3 position) : Supply(position, PickupSprites.Magnet, MarkerIcons.Magnet)
{
    protected override float ClipRate => 0.5f;

    protected override void OnCollected() => Battle.InsertIngameItem(IngameItem.MAGNET);
}
