using System.Runtime.CompilerServices;

namespace Thornwake.Game;

/// <summary>The up to four cells that a query looks at; a value, so that queries can nest and allocate nothing.</summary>
public struct NearbyCells
{
    private Four cells;
    private int count;
    private int next;

    public readonly UnitContainer Current => cells[next - 1];

    public readonly NearbyCells GetEnumerator() => this;

    public bool MoveNext() => next++ < count;

    internal void Add(UnitContainer cell) => cells[count++] = cell;

    [InlineArray(4)]
    private struct Four
    {
        private UnitContainer first;
    }
}
