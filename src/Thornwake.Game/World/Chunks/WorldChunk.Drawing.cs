namespace Thornwake.Game;

// Copy (a, b) of a map has its left top corner a widths right of putposition and b depths beyond it.
public sealed partial class WorldChunk
{
    /// <summary>Draws the map once along an axis on which the world has a size, and repeats it along the others.</summary>
    public void RenderBase(int width, int height) =>
        RenderCopies(putposition, width > 0 ? Copies.First : Copies.All, height > 0 ? Copies.First : Copies.All);

    public void RenderLeftSide() => RenderCopies(putposition, Copies.Backward, Copies.All);

    public void RenderRightSide() => RenderCopies(putposition, Copies.Onward, Copies.All);

    /// <param name="hasSide">A side map fills the columns to the left and right.</param>
    public void RenderUpSide(bool hasSide) => RenderCopies(putposition, hasSide ? Copies.First : Copies.All, Copies.Onward);

    /// <inheritdoc cref="RenderUpSide"/>
    public void RenderDownSide(bool hasSide) =>
        RenderCopies(putposition, hasSide ? Copies.First : Copies.All, Copies.Backward);

    /// <summary>Draws the row of copies beyond the first, at height 0, between a view's first two corners.</summary>
    public void RenderMiddle(ReadOnlySpan<Vector3> corners) => RenderCopies(
        putposition.WithY(0f), Copies.Over(corners[0].X - putposition.X, corners[1].X - putposition.X, Size.X), new(1, 1));

    private void RenderCopies(Vector3 origin, Copies columns, Copies rows)
    {
        if (!Draw.IsWatched || Camera.Main is not { } camera)
        {
            return;
        }

        var view = GroundView.Of(camera, origin.Y);
        var area = view.PlacesShowing(overhang.Min, overhang.Max + Vector3.UnitY * (worldY * TileGrid.Level));
        var size = Size;

        // A run of copies that ends at the first has its blocks end there too.
        var (across, along) = (copiesPerBlock.X, copiesPerBlock.Z);
        var shift = (X: columns == Copies.Backward ? across - 1 : 0, Z: rows == Copies.Backward ? along - 1 : 0);
        columns = columns.Within(Copies.Over(area.X - origin.X, area.Right - origin.X, size.X));
        rows = rows.Within(Copies.Over(area.Y - origin.Z + size.Y, area.Top - origin.Z + size.Y, size.Y));

        foreach (var chunk in chunkMeshes)
        {
            chunk?.Init();
        }

        var (blockColumns, blockRows) = (columns.InBlocks(across, shift.X), rows.InBlocks(along, shift.Z));
        for (int row = blockRows.From; row <= blockRows.To; row++)
        {
            for (int column = blockColumns.From; column <= blockColumns.To; column++)
            {
                // Cells run down from the top copy of a block.
                var first = new Vector2(column * across - shift.X, (row + 1) * along - 1 - shift.Z);
                AddBlock(origin + (size * first).OnGround(), view);
            }
        }

        // A map without props has nothing to place in each copy.
        for (int row = rows.From; row <= rows.To && mapObjectChunk.Count + animated.Count > 0; row++)
        {
            for (int column = columns.From; column <= columns.To; column++)
            {
                AddCopy(origin + new Vector3(size.X * column, 0f, size.Y * row), view);
            }
        }

        foreach (var chunk in chunkMeshes)
        {
            chunk?.Render();
        }

        foreach (var props in mapObjectChunk.Values)
        {
            props.RenderPositions();
            props.ClearRenderPosition();
        }
    }

    // A block is far larger than the view, and a software rasteriser pays for every vertex, seen or not.
    private void AddBlock(Vector3 corner, in GroundView view)
    {
        for (int slot = 0; slot < chunkMeshes.Length; slot++)
        {
            var (x, y, z) = FirstCell(slot);
            var position = corner + TileGrid.Corner(x, y, z);
            if (chunkMeshes[slot] is { } chunk && view.Shows(chunk.Mesh, position))
            {
                chunk.InsertPosition(position);
            }
        }
    }

    private void AddCopy(Vector3 corner, in GroundView view)
    {
        foreach (var props in mapObjectChunk.Values)
        {
            props.AddRenderPosition(corner, view);
        }

        foreach (var prop in animated)
        {
            prop.AddRenderPosition(corner, view);
        }
    }

    /// <summary>A run of copies along one axis, both ends included.</summary>
    private readonly record struct Copies(int From, int To)
    {
        public static Copies First => new(0, 0);
        public static Copies Onward => new(0, int.MaxValue);
        public static Copies Backward => new(int.MinValue, 0);
        public static Copies All => new(int.MinValue, int.MaxValue);

        public static Copies Over(float from, float to, float size) => new(IndexAt(from / size), IndexAt(to / size));

        public Copies Within(Copies other) => new(Math.Max(From, other.From), Math.Min(To, other.To));

        /// <summary>The blocks of so many copies that hold these, block 0 starting so many copies before copy 0.</summary>
        public Copies InBlocks(int size, int shift) =>
            size == 1 ? this : new(BlockOf(From, size, shift), BlockOf(To, size, shift));

        private static int BlockOf(int copy, int size, int shift) => (int)Math.Floor((copy + (long)shift) / (double)size);

        // A loop up to the largest number would never end.
        private static int IndexAt(float place) => Math.Min(Maths.FloorToInt(place), int.MaxValue - 1);
    }
}
