/*
 * Checks the triangle lists and meshes that Polygon builds from EdgePoint lists, and the scene
 * components that call for such meshes. Some tests hand points straight to Polygon; the others
 * build a node tree through AddOutline and then call GenerateMesh or let the host step the
 * components. Most expectations are exact vertex and index layouts, so reordering what a builder
 * emits breaks them even if the shape stays the same. The host field must outlive the nodes and is
 * disposed after each test.
 */
using CsCheck;
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class PolygonTests : IDisposable
{
    /// <summary>
    /// Runs clockwise with X to the right and Z upward. Its middle is (0.4, 0.4), which the roof
    /// test uses as its pivot.
    /// </summary>
    private static readonly Vector3[] Square =
        [new(0.2f, 0f, 0.2f), new(0.2f, 0f, 0.6f), new(0.6f, 0f, 0.6f), new(0.6f, 0f, 0.2f)];

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Triangles_cover_a_simple_outline_and_stay_inside_it() => Outlines.Simple.Sample(
        outline =>
        {
            // On the handles' grid and off the origin, where corners that line up do so only to within rounding.
            var (step, start) = (new Vector2(0.0325f, 0.065f), new Vector2(1.3f, -2.1f));
            List<EdgePoint> points = [.. outline.Select(point => new EdgePoint((start + point * step).OnGround()))];
            foreach (var corners in new[] { Polygon.makePoygon(points), Polygon.makePoygonfromunderplane(points) })
            {
                // Undoes the shift and scale, then rounds back to whole grid coordinates, so float
                // noise from the builders cannot upset the comparison with the outline.
                Outlines.AssertCovers(outline, corners!.Select(corner => Vector2.Round((corner.XZ() - start) / step)));
            }
        },
        iter: 3000);

    [Fact]
    public void An_ear_that_holds_another_vertex_is_not_cut()
    {
        // The vertex (2, 1) lies inside the ear at (2, 4). The outer triangle has area 8 and the
        // notch below (2, 1) has area 2, which leaves the 6 expected below.
        Vector2[] dart = [new(0, 0), new(2, 4), new(4, 0), new(2, 1)];

        var corners = Polygon.makePoygon([.. dart.Select(point => new EdgePoint(point.OnGround()))])!;

        Assert.Equal(6f, corners.Select(Vectors.XZ).Chunk(3).Sum(Outlines.Area));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_floor_lists_its_points_clockwise_from_the_first(bool isReversed)
    {
        var target = new Node("Floor");
        // Both orders begin at the same corner, so one expected vertex list serves the two cases.
        Vector3[] given = isReversed ? [Square[0], Square[3], Square[2], Square[1]] : Square;

        Polygon.makeMesh([.. given.Select(point => new EdgePoint(point))], target, Vector3.Zero);

        var mesh = target.Require<MeshRenderer>().Mesh!;
        Assert.Equal(Square, mesh.Vertices.ToArray().Select(vertex => vertex.Position));
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Triangles().ToArray());
    }

    [Fact]
    public void A_roof_is_scaled_about_the_pivot_and_its_walls_join_it_to_the_unscaled_foot()
    {
        var target = new Node("Walls");
        var pivot = new Vector3(0.4f, 0f, 0.4f);

        Polygon.makeWallNRoofMesh([.. Square.Select(point => new EdgePoint(point))], 0.3f, 2f, target, pivot);

        var mesh = target.Require<MeshRenderer>().Mesh!;
        // Corner 0 less the pivot is (-0.2, 0, -0.2); doubled, with the height 0.3 doubled too, it
        // gives (-0.4, 0.6, -0.4). The foot keeps -0.2.
        var (roof0, roof3) = (new Vector3(-0.4f, 0.6f, -0.4f), new Vector3(0.4f, 0.6f, -0.4f));
        (int Index, Vector3 Position)[] expected =
            [(0, roof0), (3, roof3), (4, Square[0] - pivot), (5, Square[1] - pivot), (18, roof3), (19, roof0)];
        // Four roof vertices come first, then two foot vertices for each of four walls from 4,
        // then two top vertices for each wall from 12. Wall 3 thus uses 10, 11, 18 and 19, and
        // closes the ring at corner 0.
        Assert.Equal(20, mesh.VertexCount);
        Assert.All(expected, vertex =>
            Assert.Equal(0f, Vector3.Distance(vertex.Position, mesh.Vertices[vertex.Index].Position), 1e-5f));
        Assert.Equal([13, 12, 4, 4, 5, 13], mesh.Triangles()[6..12].ToArray());
        Assert.Equal([19, 18, 10, 10, 11, 19], mesh.Triangles()[24..].ToArray());
    }

    [Fact]
    public void The_further_builders_give_their_layouts()
    {
        List<EdgePoint> points = [.. Square.Select(point => new EdgePoint(point))];

        Assert.Equal(18, Polygon.makeWall(points, 1f)!.Length);
        var band = Polygon.makeWallMesh(points, 1f, 1f)!.Require<MeshRenderer>().Mesh!;
        // These are the counts of the walled roof, 20 and 30, less the roof's own 4 vertices and 6
        // indices.
        Assert.Equal((16, 24), (band.VertexCount, band.Triangles().Length));
        var roof = Polygon.makeRoofMesh(points, 1, 0.5f, upflag: false)!;
        Assert.Equal(0.5f, roof.Position.Y, 1e-5f);
        Assert.Equal(0f, Vector3.Distance(Square[0], TiltedView.Project(points[0].position)), 1e-5f);
        // Two points enclose no area, so the answer is null and not an empty mesh.
        Assert.Null(Polygon.makeRoofMesh(points[..2], 1, 0.5f, upflag: true));
    }

    [Fact]
    public void A_failed_rebuild_leaves_the_old_mesh_as_it_is()
    {
        var outline = AddOutline(new() { isScaleToZ = true, yangle = 90f, flipFace = true });
        outline.GenerateMesh();
        var mesh = outline.MeshObject!.Require<MeshRenderer>().Mesh!;
        var before = mesh.Vertices.ToArray();
        // Corner (0.2, 0.2) turned by 90 degrees is (0.2, -0.2), and doubling Z gives -0.4.
        // Scaling before the turn would have changed X instead.
        Assert.Equal(0f, Vector3.Distance(new(0.2f, 0f, -0.4f), before[0].Position), 1e-5f);

        outline.Points.Take(2).ToList().ForEach(point => point.Node.DestroyNow());

        Assert.False(outline.GenerateMesh());
        Assert.Equal(before, mesh.Vertices.ToArray());
        // Each triangle of the plain floor order is reversed by flipFace.
        Assert.Equal([2, 1, 0, 0, 3, 2], mesh.Triangles().ToArray());
    }

    [Fact]
    public void A_texture_target_is_read_from_straight_above()
    {
        new Node("Picture").Add(new PolyObject { sprite = new Sprite("", new Texture(100, 50)) }).GenerateFloor();
        var outline = AddOutline(new());
        var point = outline.Points.First();
        point.MakeUVTarget();
        point.TargetUV!.Node.Position = new(0.9f, 0.3f, 0.7f);

        outline.GenerateMesh();

        var mesh = outline.MeshObject!.Require<MeshRenderer>().Mesh!;
        // The expected value is the target's X and Z; its height of 0.3 must not shift the result.
        Assert.Equal(0f, Vector2.Distance(new(0.9f, 0.7f), mesh.Vertices[0].Uv), 1e-4f);
    }

    [Fact]
    public void Only_a_new_height_makes_the_height_handle_rebuild()
    {
        var outline = AddOutline(new() { type = PointParent.MeshType.Wall });
        host.Step(2);
        outline.TopThumb!.Position = Vector3.UnitY * 0.3f;
        host.Step();
        // Taken after the height change has been stepped, so that the sideways move below is the
        // one change that could replace it.
        var mesh = outline.MeshObject!.Require<MeshRenderer>().Mesh!;

        outline.TopThumb.Position += Vector3.UnitX;
        host.Step(2);

        Assert.Same(mesh, outline.MeshObject.Require<MeshRenderer>().Mesh);
        Assert.Equal((20, 30), (mesh.VertexCount, mesh.Triangles().Length));
    }

    [Theory]
    [InlineData(typeof(PointObj), 0.1013f, 0.1025f)]
    [InlineData(typeof(PointParent), 0.1013f, 0.1f)]
    [InlineData(typeof(PolyObject), -0.00374f, -0.0025f)]
    [InlineData(typeof(tileGriedObject), 0.1f, 0.12f)]
    [InlineData(typeof(tileGriedObject), 0.04f, 0.04f)]
    [InlineData(typeof(tileGriedObject), -0.12f, -0.12f)]
    public void A_handle_snaps_to_its_grid_and_stays_there(Type handle, float x, float snapped)
    {
        var node = new Node("Handle") { Position = new(x, 0f, 0.08f) };
        node.Add((Component)Activator.CreateInstance(handle)!);

        // One step is enough to snap; the others would show a value that drifts when it is rounded
        // again.
        host.Step(3);

        Assert.Equal(0f, Vector3.Distance(new(snapped, 0f, 0.08f), node.Position), 1e-6f);
    }

    /// <summary>
    /// The point nodes are added in the order of Square before the component joins the root, so
    /// Points.First() is corner 0.
    /// </summary>
    private static PointParent AddOutline(PointParent outline)
    {
        var root = new Node("Outline");
        Array.ForEach(Square, point => new Node("Point", root) { Position = point }.Add<PointObj>());
        return root.Add(outline);
    }
}
