namespace Thornwake.Game;

/// <summary>A companion on the player's side; by itself it only stands.</summary>
public class Pet : Actor
{
    // Or a pet that strayed into a cell out of view would be left standing there.
    public Pet() => isProcessAlways = true;

    public override void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction)
    {
        base.init(pos, characterID, type, action, direction);
        actorType = ActorType.PET;
        SetFacingRule(SOTable.CharacterInfo.eDirectionType.Direction4);
        setAction(ActionNames.Idle);
    }

    /// <summary>The nearest thing nearby that a pet can collect; the first found wins a tie.</summary>
    public ingameobject? findNearIngameObject()
    {
        ingameobject? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            // What is collected in a cell that stands still would never arrive.
            if (!cell.isContainScreen)
            {
                continue;
            }

            foreach (var item in cell.ingameobjects)
            {
                float distance = Vector2.DistanceSquared(position.XZ(), item.position.XZ());
                if (distance < least && item is { checkVisible: true, beRelease: false, IsWall: false })
                {
                    (nearest, least) = (item, distance);
                }
            }
        }

        return nearest;
    }
}
