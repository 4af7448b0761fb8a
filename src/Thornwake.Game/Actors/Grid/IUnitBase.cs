namespace Thornwake.Game;

/// <summary>A unit that moves from cell to cell of the grid.</summary>
public interface IUnitBase
{
    /// <summary>The key of the cell that lists it.</summary>
    uint containerKey { get; set; }

    /// <summary>The key of the cell that it moves to at the end of the frame, if any.</summary>
    uint? queuedKey { get; set; }
}
