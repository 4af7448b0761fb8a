namespace Thornwake.Game;

/// <summary>Fetches the nearest pickup for the player, or else keeps close; nothing can hurt it.</summary>
public sealed class Ferret : Pet
{
    public const int CharacterId = 2000;

    private const float CollectingRange = 0.25f;

    // It stops this many of the player's radii away.
    private const float HeelDistance = 1.5f;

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
        // A run goes on for at least one cycle of its clip.
        if ((isAction(ActionNames.Run) && !isEnd) || Units.player is not { } player)
        {
            return;
        }

        var (goal, stop) = findNearIngameObject() is { } item
            ? (item.position, 0f)
            : (player.position, HeelDistance * player.radius);
        var way = (goal - position).WithY(0f);
        (movingDir, moving) = (way.Unit(), stop + radius + speed * delta >= way.Length() ? 0f : 1f);
        KeepAction(moving > 0f ? ActionNames.Run : ActionNames.Idle);
        direction = FacingAlong(way);
    }
}
