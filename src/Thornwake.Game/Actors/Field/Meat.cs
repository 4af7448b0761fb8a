/*
 * Heals a quarter share as soon as it is taken, before the flight to the collector ends, and
 * leaves hopping, marker and drawing to its base classes.
 */
namespace Thornwake.Game;

/// <summary>Heals the player, whoever collects it.</summary>
public sealed class Meat(Vector3 position) : Supply(position, PickupSprites.Meat, MarkerIcons.Meat)
{
    private const float HealedShare = 0.25f;

    protected override string currentAction => ActionNames.Idle;

    protected override float ClipRate => 0f;

    protected override float AppearSpeed => 1f;

    protected override float ArcHeight => 0.6f;

    protected override void OnCollected()
    {
        base.OnCollected();
        gamemanager.Instance.PlayOneShot(PickupSounds.Meat, position);
        // Without a player, nothing is healed.
        Units.player?.Heal(HealedShare);
    }
}
