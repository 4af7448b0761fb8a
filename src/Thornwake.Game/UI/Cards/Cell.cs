namespace Thornwake.Game;

/// <summary>A stage's card: its picture, its number and a lock.</summary>
public sealed class Cell : iCollectionViewCell
{
    public override string NibName => "QuadCell";

    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is QuadCellData stage)
        {
            Node.Require<Image>(Parts.Icon).Sprite = stage.sprite;
            Node.SetShown(Parts.Lock, stage.isLock);
            Node.SetText(Parts.Number, $"{stage.id}");
        }
    }

    /// <summary>What a stage's card shows.</summary>
    public sealed record QuadCellData(int id, Sprite? sprite, bool isLock);

    [TemplateParts(lobbymode.TemplatePath, lobbymode.StageCardPath)]
    private static class Parts
    {
        public const string Icon = "Icon";
        public const string Lock = "Lock";
        public const string Number = "Stage/Label";
    }
}
