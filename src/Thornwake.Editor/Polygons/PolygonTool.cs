/*
 * Turns clicks on a picture into the corners of an outline, has Outline generate a mesh from them
 * and writes that mesh to a file. Build makes the picture, pivot, outline and saved model that the
 * other methods rely on. Adding, moving or removing a point ends in Rebuild, which alone sets
 * isBuilt. Write refuses to save without that flag, and OnLateUpdate reads it together with look
 * to decide what the scene shows.
 */
namespace Thornwake.Editor;

/// <summary>Traces an outline over a picture on the ground, and keeps a mesh built from it.</summary>
/// <param name="materialName">What the saved model calls its material.</param>
internal sealed partial class PolygonTool(string path, Texture texture, string materialName) : Tool("Polygon", path)
{
    private const string PixelArtShader = "pixel";

    // A click this many screen pixels from an edge splits it.
    private const float EdgeReach = 8f;
    private const float FirstWallHeight = 24f * gameSetting.yunit;

    private static readonly Color Dimmed = new(0.55f, 0.55f, 0.62f);

    /// <summary>
    /// The corners in order round the outline, the last joined to the first.
    /// </summary>
    private readonly List<PointObj> points = [];
    private readonly Material backing =
        new(PixelArtShader) { Texture = texture, DepthWrite = false, Order = DrawOrder.Ground };
    private PolyObject picture = null!;
    private PivotObject pivot = null!;
    private Node savedModel = null!;
    /// <summary>
    /// The height handle that already has its grip; OnLateUpdate compares it with the outline's to
    /// notice a new one.
    /// </summary>
    private Node? thumb;
    private PointObj? selected;
    private Look look;
    /// <summary>
    /// False with fewer than three points, or when GenerateMesh reports failure.
    /// </summary>
    private bool isBuilt;

    /// <summary>What the scene shows.</summary>
    private enum Look
    {
        Tracing,
        Mesh,
        Saved,
    }

    public PointParent Outline { get; private set; } = null!;

    protected override void Build()
    {
        var size = texture.Size * PolyObject.Pixel;
        picture = new Node("Picture").Add(new PolyObject { sprite = new Sprite(materialName, texture), material = backing });
        pivot = new Node("Pivot", picture.Node) { Position = (size / 2f).OnGround() }.Add<PivotObject>();
        picture.pivot = pivot.Node.Add<PixelGriedObject>().Node;
        picture.GenerateFloor();
        Outline = new Node(nameof(Outline)) { Position = picture.pivot.Position }.Add(new PointParent
        {
            material = new Material(PixelArtShader) { Name = materialName, Texture = texture, Cull = Cull.Back },
            pivotObject = picture.pivot,
        });
        savedModel = new Node("Saved");

        AddGrip(picture.pivot.Require<Snapped>(), Inks.Violet, "Pivot").IsSelected = () => pivot.IsSelected;
        AddRows();
        View.Frame(new Rect(Vector2.Zero, size));
        View.Hint("Click: add a point", "Drag: move", "Shift-drag: raise", "Delete: remove");
        View.Pressed = AddPoint;
    }

    protected override void Write(string path)
    {
        if (!isBuilt)
        {
            throw new InvalidDataException("there is no mesh to save until the outline has three points");
        }

        Outline.SaveMesh(path);
        // Loads the file just written, so that the saved look shows what the file holds and not
        // the mesh in work.
        modelobject.loadMeshModel(File.ReadAllBytes(path), savedModel, isFlip: false);
        (savedModel.Require<MeshRenderer>().SharedMaterial, savedModel.Position) = (Outline.material, pivot.Node.Position);
    }

    protected override void OnLateUpdate()
    {
        // A handle not seen before is raised to its first height and gets a grip, and the mesh is
        // built again to match. Storing it in thumb makes this happen once for each handle.
        if (Outline.TopThumb.OrNull() is { } made && made != thumb)
        {
            (thumb, made.LocalPosition) = (made, Vector3.UnitY * FirstWallHeight);
            AddGrip(made.Require<Snapped>(), Inks.Green, "Height").IsVertical = true;
            Rebuild();
        }

        if (Input.WasPressed(Key.Delete) || Input.WasPressed(Key.Backspace))
        {
            RemoveSelected();
        }

        picture.Node.Child(PolyObject.FloorName).Require<MeshRenderer>().Enabled = look == Look.Tracing;
        backing.Color = isBuilt && dimsRest ? Dimmed : Color.White;
        Outline.MeshObject?.Active = isBuilt && look != Look.Saved;
        savedModel.Active = look == Look.Saved;
        if (look == Look.Tracing)
        {
            DrawOutline();
        }
    }

    private Grip AddGrip(Snapped handle, Color color, string caption = "")
    {
        var grip = View.AddGrip(handle.Node, color, caption);
        grip.Pressed = () => Select(handle.Node);
        grip.Moved = () =>
        {
            // Snaps first, so that the mesh is built from where the handle comes to rest.
            handle.Snap();
            Rebuild();
        };
        return grip;
    }

    /// <summary>
    /// A handle at or below a point selects that point. Any other leaves no point selected, and
    /// Delete then does nothing.
    /// </summary>
    private void Select(Node handle) =>
        (selected, pivot.IsSelected) = (handle.GetInParents<PointObj>(), handle == pivot.Node);

    private void AddPoint(Vector2 screen)
    {
        // Takes the first edge near the click, or else the last one, which puts the point at the
        // end. With four points, a click on edge 1 inserts at 2 and a click elsewhere at 4; the
        // very first point gets edge -1 and goes in at 0.
        int edge = Enumerable.Range(0, points.Count).FirstOrDefault(i => IsOnEdge(screen, i), points.Count - 1);
        var point = new Node("Point", Outline.Node) { Position = SceneView.PlaceAt(screen) }
            .Add(new PointObj { viewRay = true });
        points.Insert(edge + 1, point);
        // Goes through all points in list order, so that their nodes are reordered too when one is
        // inserted in the middle.
        points.ForEach(each => each.Node.MoveToFront());
        point.Snap();
        AddGrip(point, Inks.Gold).IsSelected = () => selected == point;
        Select(point.Node);
        Rebuild();
    }

    private bool IsOnEdge(Vector2 screen, int edge)
    {
        var (from, to) = (OnScreen(edge), OnScreen((edge + 1) % points.Count));
        // The share of the edge at which the click's foot falls. From (0, 0) to (100, 0), a click
        // at (30, 5) gives 0.3 and lies 5 pixels off, within reach.
        float along = Vector2.Dot(screen - from, to - from) / Vector2.DistanceSquared(from, to);
        return points.Count > 2 && Vector2.Distance(screen, Vectors.Lerp(from, to, along)) < EdgeReach;

        Vector2 OnScreen(int index) => View.Camera.WorldToScreen(points[index].Node.Position).XY();
    }

    private void RemoveSelected()
    {
        if (selected is not null)
        {
            points.Remove(selected);
            selected.Node.DestroyNow();
            // Selects the last point, so that pressing Delete again goes on removing from the end.
            selected = points.LastOrDefault();
            Rebuild();
        }
    }

    private void Rebuild()
    {
        // GenerateMesh is not called with fewer than three points.
        isBuilt = points.Count >= 3 && Outline.GenerateMesh();
        // A rebuild without points, as when a mesh setting changes before the first click, does
        // not count as an edit.
        if (points.Count > 0)
        {
            MarkEdited();
        }
    }

    private void DrawOutline()
    {
        if (isBuilt && Outline.MeshObject?.Get<MeshRenderer>() is { Mesh: { } mesh, Node: var built })
        {
            // Three indices make a triangle, and each pass cuts one triangle off the front.
            for (var corners = mesh.Triangles(); !corners.IsEmpty; corners = corners[3..])
            {
                Guides.Loop(Color.White.WithAlpha(0.16f), At(corners[0]), At(corners[1]), At(corners[2]));
            }

            Vector3 At(int index) => built.ToWorld(mesh.Vertices[index].Position);
        }

        for (int i = 0; i < points.Count; i++)
        {
            // The remainder closes the ring: with four points, the last line runs from 3 to 0.
            DebugLines.Draw(points[i].Node.Position, points[(i + 1) % points.Count].Node.Position, Inks.Gold);
        }

        if (thumb.IsAlive())
        {
            DebugLines.Draw(thumb.Position.WithY(0f), thumb.Position, Inks.Green);
        }
    }
}
