namespace Thornwake.Authoring;

/// <summary>A vertex of a mesh whose pieces are being joined.</summary>
/// <param name="index">The first earlier vertex at the same place, which stands in for it; -1 for none.</param>
internal readonly record struct endvertex(Vector2 vertex, int index);
