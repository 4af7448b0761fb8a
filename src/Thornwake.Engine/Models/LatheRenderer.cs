namespace Thornwake.Engine;

/// <summary>Draws one part of a model: a faceted solid, made by turning a profile about the node's y axis.</summary>
public sealed class LatheRenderer : Renderer
{
    private Mesh? mesh;

    /// <summary>Points of (radius, height), from the bottom up.</summary>
    [Authored]
    public Vector2[] Profile { get; set; } = [];

    [Authored]
    public int Sides { get; set; } = 8;

    [Authored]
    public Color Color { get; set; } = Color.White;

    protected override void Submit(Camera camera) => DrawMesh(mesh ??= Build(), Node.LocalToWorld);

    private Mesh Build()
    {
        var solid = new Mesh();
        for (int side = 0; side < Sides; side++)
        {
            for (int ring = 1; ring < Profile.Length; ring++)
            {
                solid.AddQuad(Corner(side, ring - 1), Corner(side, ring), Corner(side + 1, ring), Corner(side + 1, ring - 1));
            }
        }

        return solid;
    }

    private Vertex Corner(int side, int ring)
    {
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
        return new((new Vector2(cos, sin) * Profile[ring].X).OnGround(Profile[ring].Y), color: Color.ToRgba32());
    }
}
