namespace Thornwake.Game;

/// <summary>A stage's card: its picture, its number and a lock.</summary>
public sealed class Cell : iCollectionViewCell
{
    private const string IconPath = "Icon";
    private const string LockPath = "Lock";
    private const string NumberPath = "Stage/Label";

    public override string NibName => "QuadCell";

    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is QuadCellData stage)
        {
            Node.Require<Image>(IconPath).Sprite = stage.sprite;
            Node.Child(LockPath).Active = stage.isLock;
            Node.Require<Label>(NumberPath).Text = $"{stage.id}";
        }
    }

    /// <summary>What a stage's card shows.</summary>
    public sealed record QuadCellData(int id, Sprite? sprite, bool isLock);
}
