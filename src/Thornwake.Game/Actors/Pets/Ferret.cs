namespace Thornwake.Game;

/// <summary>Fetches the nearest pickup for the player, or else keeps close; nothing can hurt it.</summary>
public sealed class Ferret : Pet
{
    public const int CharacterId = 2000;

    private const float CollectingRange = 0.25f;

    // It stops this many of the player's radii away.
    private const float HeelDistance = 1.5f;

    // A run that has just started keeps its course for one cycle of its clip.
    private bool isDarting;

    public override bool IsInvulnerable => true;

    public override void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction) =>
        base.init(pos, characterID, SOTable.CharacterInfo.eType.PET, action, direction);

    protected override void ActorProcess(float delta)
    {
        checkItemEAT(CollectingRange);
        base.ActorProcess(delta);
    }

    protected override void processAction(float delta)
    {
        // Out of view no clip is drawn, so none would ever be seen to end.
        isDarting &= !isEnd && isContainCameraFrustum();
        if (isDarting || Units.player is not { } player)
        {
            return;
        }

        var (goal, stop) = findNearIngameObject() is { } item
            ? (item.position, 0f)
            : (player.position, HeelDistance * player.radius);
        var way = (goal - position).WithY(0f);
        (movingDir, moving) = (way.Unit(), stop + radius + speed * delta >= way.Length() ? 0f : 1f);
        isDarting = moving > 0f && !isAction(ActionNames.Run);
        KeepAction(moving > 0f ? ActionNames.Run : ActionNames.Idle);
        direction = FacingAlong(way);
    }
}
