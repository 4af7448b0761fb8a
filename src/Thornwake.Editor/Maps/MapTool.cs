/*
 * Runs the map editor: a World holds the map, brushes change it, and an overlay and an optional
 * backdrop are drawn with it. Build makes the world before the brushes, opens the map and sends
 * presses and drags to Stroke. Stroke applies the chosen brush along the pointer's path and, after
 * a change, refreshes the views and marks the map as edited. ShowNewMap resets what depends on the
 * map, and has to follow each World.Open.
 */
namespace Thornwake.Editor;

/// <summary>The map editor: brushes over a <see cref="Authoring.World"/>, and the ways to look at it.</summary>
internal sealed class MapTool(string path, MapFile opened) : Tool("Map", path)
{
    // A stroke is applied at every so many screen pixels, so that a fast one leaves no gaps.
    private const float StrokeStep = 2f;

    private MapBrush[] brushes = [];
    private MapBrush brush = null!;
    private MapOverlay overlay = null!;
    private FarBackground backdrop = null!;
    private Use chosenUse;
    private bool showsBackdrop;

    /// <summary>What a stroke does.</summary>
    private enum Use
    {
        Paint,
        Erase,
        Pick,
    }

    public World World { get; private set; } = null!;

    /// <summary>The level that tiles, props and regions go on.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// Held keys override the panel's choice, and Shift wins when both are down.
    /// </summary>
    private Use PresentUse => Input.IsHeld(Key.Shift) ? Use.Erase : Input.IsHeld(Key.Control) ? Use.Pick : chosenUse;

    /// <exception cref="FileFault">The file is missing or is no map.</exception>
    public static MapFile Read(string path, bool isPrevVer) => FileFault.Guard(path, file =>
    {
        try
        {
            return MapFile.Read(File.ReadAllBytes(file), isPrevVer);
        }
        catch (InvalidDataException damage)
        {
            // The message is reworded but the exception's type is kept, so Guard meets the same
            // kind of failure either way.
            throw new InvalidDataException($"it is no map, or it is damaged ({damage.Message})");
        }
    });

    /// <summary>Where an imported map is saved: a file does not tell its layout, so the original is left alone.</summary>
    public static string ImportedPath(string path) => $"{Path.ChangeExtension(path, null)}-imported{Assets.BinaryExtension}";

    protected override void Build()
    {
        World = new Node(nameof(World)).Add<World>();
        overlay = Node.Add(new MapOverlay(World));
        backdrop = new FarBackground(Vector3.Zero);
        World.Open(opened);
        // The NPC and template brushes read the world's tables while they are constructed, so the
        // world has to be there first.
        brushes =
        [
            new TileBrush(this), new BlockBrush(this), new HeightBrush(this), new PropBrush(this),
            new RegionBrush(this), new NpcBrush(this), new TemplateBrush(this),
        ];
        brush = brushes[0];
        ShowNewMap();
        AddRows();
        View.Hint("Drag: paint", "Shift: erase", "Ctrl: pick");
        View.Pressed = point => Stroke(point, point);
        View.Dragged = (from, to) => Stroke(from, to, isDrag: true);
    }

    protected override void Write(string path) => World.Save(path);

    protected override void OnLateUpdate()
    {
        if (World.IsPlaying)
        {
            World.Render();
        }

        if (showsBackdrop)
        {
            backdrop.ShowsCheckLines = !World.IsPlaying && overlay.ShowsGrid;
            backdrop.Render();
        }

        overlay.Level = brush.Level;
        foreach (var other in brushes)
        {
            // The brushes that are not chosen are called too, with null, because that is what
            // hides their ghosts.
            other.Hover(other == brush && View.IsPointedAt ? PlaceAt(Input.Pointer) : null, PresentUse == Use.Paint);
        }
    }

    private void AddRows()
    {
        Panel.Buttons(
            ("Save", Save), ("Load", () => AskToLoad(isPrevVer: false)), ("Import", () => AskToLoad(isPrevVer: true)));
        Panel.Heading("Brush");
        Panel.Choice(brushes, () => brush, chosen => brush = chosen, chosen => chosen.Name);
        Panel.Choice(Enum.GetValues<Use>(), () => chosenUse, use => chosenUse = use);
        Panel.While(() => brush.HasLevels, () => Panel.Stepper(
            "Level", () => $"{Level + 1} of {World.worldY}", by => Level = Math.Clamp(Level + by, 0, World.worldY - 1)));
        Array.ForEach(brushes, each => Panel.While(() => brush == each, () => each.AddRows(Panel)));
        Panel.Heading("View");
        Panel.Switch("Grid", () => overlay.ShowsGrid, on => overlay.ShowsGrid = on);
        Panel.Switch("Backdrop", () => showsBackdrop, ShowBackdrop);
        Panel.Switch("Draw as in play", () => World.IsPlaying, DrawAsInPlay);
    }

    private void AskToLoad(bool isPrevVer) => AfterSettlingEdits(() => Dialog.AskForFile(
        isPrevVer ? "Import" : "Load",
        isPrevVer ? "A map in the older layout, without blocked cells:" : "The map file to open:",
        FilePath,
        path => Attempt(() =>
        {
            // Reading and opening come before the path is changed, so a failed read leaves the
            // present map and its path alone. An import starts out as unsaved, since nothing has
            // been written to its new path.
            World.Open(Read(path, isPrevVer));
            (FilePath, HasUnsavedEdits) = (isPrevVer ? ImportedPath(path) : path, isPrevVer);
            ShowNewMap();
        })));

    private void ShowNewMap()
    {
        // The new map may have fewer levels than the last one, so the level goes back to the
        // lowest.
        Level = 0;
        backdrop.nearPos = World.lefttop.OnGround();
        overlay.Refresh();
        Array.ForEach(brushes, each => each.OnNewMap());
        // The map's middle is at the origin, so an empty rectangle grown by the corner's absolute
        // offsets covers the whole map.
        View.Frame(new Rect().Grown(Vector2.Abs(World.lefttop)), leastZoom: 1.5f);
    }

    private void ShowBackdrop(bool on)
    {
        // Looks at the map's top edge, where the backdrop stands.
        const float Above = 4f * TileGrid.Depth;
        showsBackdrop = on;
        if (on)
        {
            // The corner is a pair on the ground, so its Y is a Z in the world.
            CameraParent.Instance.targetPosition.Z = World.lefttop.Y - Above;
        }

        FitCamera();
    }

    private void DrawAsInPlay(bool on)
    {
        (World.IsPlaying, overlay.Enabled) = (on, !on);
        // Runs once IsPlaying has its new value, so the chunks are set up under the mode just
        // chosen.
        World.initchunk();
        FitCamera();
    }

    // The backdrop is fitted to the sight lines of the game's camera.
    private void FitCamera() => View.Camera.Orthographic = !World.IsPlaying && !showsBackdrop;

    /// <summary>
    /// The pointer is taken to lie on the plane of the brush's level, which is 0 for brushes
    /// without levels.
    /// </summary>
    private Vector3 PlaceAt(Vector2 point) => SceneView.PlaceAt(point, brush.Level * TileGrid.Level);

    private void Stroke(Vector2 from, Vector2 to, bool isDrag = false)
    {
        var use = PresentUse;
        // Only painting is held back here; erasing and picking go on along a drag with every
        // brush.
        if (isDrag && use == Use.Paint && !brush.PaintsByDragging)
        {
            return;
        }

        bool changed = false;
        // Counting starts at 1, so a stroke skips its starting point, which the press has dealt
        // with, and ends exactly on its last. A drag of 7 pixels takes 4 steps, at 1/4, 2/4, 3/4
        // and the end. A press has no length and is raised to one step.
        for (int steps = Math.Max(Maths.CeilToInt(Vector2.Distance(from, to) / StrokeStep), 1), i = 1; i <= steps; i++)
        {
            var place = PlaceAt(Vectors.Lerp(from, to, (float)i / steps));
            if (use == Use.Pick)
            {
                brush.Pick(place);
            }
            else if (brush.Reaches(place))
            {
                // The brush is called even when an earlier step has already changed the map, as
                // this operator does not short-circuit.
                changed |= use == Use.Paint ? brush.Paint(place) : brush.Erase(place);
            }
        }

        if (changed)
        {
            // Done once for the whole stroke and not at each step, because the overlay reads all
            // of the map again.
            World.RefreshUpdateChunkList();
            overlay.Refresh();
            MarkEdited();
        }
    }
}
