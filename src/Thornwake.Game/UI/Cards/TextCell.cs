namespace Thornwake.Game;

/// <summary>A card that is one text.</summary>
public sealed class TextCell : iCollectionViewCell
{
    /// <summary>The card's own label, unless another is set.</summary>
    [Authored]
    public Label? m_label { get; set; }

    public override string NibName => "TextCell";

    public override void SetData(object? data)
    {
        base.SetData(data);
        m_label ??= Node.Get<Label>();
        if (data is TextCellData item)
        {
            m_label?.Text = item.text;
        }
    }

    /// <summary>What a text card shows.</summary>
    public sealed record TextCellData(string text);
}
