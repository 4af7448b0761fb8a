namespace Thornwake.Game;

/// <summary>A map that chunk meshes are built from: the game's, or the one being edited.</summary>
public interface IChunkSource
{
    /// <summary>The edge of a chunk in cells.</summary>
    int chunkSize { get; }

    /// <summary>A cell's tile id plus one; 0 when it is empty or outside the map.</summary>
    int Block(int x, int y, int z, int layer);
}

/// <summary>The map editor, as its <see cref="Chunk"/>s see it.</summary>
public interface IEditedMap : IChunkSource
{
    Dictionary<long, TileDat> TileSpr { get; }

    meshmodel meshmodels { get; }

    /// <summary>A cell of the quarter-tile grid of object blocks.</summary>
    int BlockObject(int x, int y, int z);
}
