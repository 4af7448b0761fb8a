namespace Thornwake.Game;

/// <summary>Cells to draw from, so that a weight is a number of cells.</summary>
/// <param name="blank">What a free cell holds.</param>
public sealed class Lottery(int blank = -1, int size = Lottery.Size)
{
    public const int Size = 1000;

    private readonly int[] cells = [.. Enumerable.Repeat(blank, size)];

    public Span<int> Cells => cells;

    public void Clear() => Array.Fill(cells, blank);

    /// <summary>Takes the first free cell from an index on, going round; a full lottery drops the value.</summary>
    public void Insert(int index, int value)
    {
        int free = Array.IndexOf(cells, blank, index);
        free = free >= 0 ? free : Array.IndexOf(cells, blank);
        if (free >= 0)
        {
            cells[free] = value;
        }
    }

    /// <summary>Inserts copies of a value, each from a random index.</summary>
    public void Scatter(int value, int copies)
    {
        for (int i = 0; i < Math.Min(copies, size); i++)
        {
            Insert(Rng.Range(0, size), value);
        }
    }

    public int Draw() => cells[Rng.Range(0, size)];
}
