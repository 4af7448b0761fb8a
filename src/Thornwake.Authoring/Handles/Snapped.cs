namespace Thornwake.Authoring;

/// <summary>Keeps its node's world position on a grid, which an offset may shift from the origin.</summary>
public abstract class Snapped(Vector3 step, Vector3 offset = default) : Component
{
    /// <summary>Does now what every frame does.</summary>
    public void Snap() => Node.Position = Grids.Snap(Node.Position - offset, step) + offset;

    protected override void OnUpdate() => Snap();
}

/// <summary>Keeps to fractions of a pixel.</summary>
public sealed class PixelGriedObject() : Snapped(Grids.Pixel);

/// <summary>Keeps to the centres of half tiles.</summary>
public sealed class tileGriedObject() : Snapped(Grids.HalfTile, -Grids.HalfTile.WithY(0f) / 2f);

/// <summary>Marks the place of the picture that an outline point takes its texture coordinate from.</summary>
public sealed class PointObjUVTarget() : Snapped(Grids.Point);
