/*
 * Init makes card data from the stage table and hands it to the UICollectionView on the same node;
 * without one, the table is not read at all.
 */
namespace Thornwake.Game;

/// <summary>Fills the carousel on its node with one card for each stage.</summary>
public sealed class StageCoverFlow : Component
{
    public const string IconSet = "stageicons/icons";

    public void Init() => Node.Get<UICollectionView>()?.SetData(
        [.. datamanager.stageTable.GetStageInfoAll().Select(stage => CardFor(stage.Key, stage.Value.Icon))]);

    private static Cell.QuadCellData CardFor(int id, string iconName)
    {
        var icon = lobbymode.stageIcons.GetValueOrDefault(iconName);
        // A missing icon is only logged, and the card is still made.
        if (icon is null)
        {
            Log.Info("Stage Icon not found : " + iconName);
        }

        // With stage 3 cleared, 3 is open and 4 is locked.
        return new(id, icon, isLock: gamemanager.Instance.playerInfo.clearedStage < id);
    }
}
