/*
 * Loads an action from a file and loops it on its model while its places are edited. Build finds
 * the model and clip by the file's name, sets up handles and panel rows, and starts the first run;
 * OnLateUpdate then draws the guides and starts another run after a pause. Handles, player and
 * Write all work on the one action object.
 */
namespace Thornwake.Editor;

/// <summary>Plays an action on its model, with a handle for each place that the action names.</summary>
internal sealed partial class ActionTool(string path, charactercontainer action) : Tool("Action", path)
{
    private const float PauseSeconds = 0.8f;
    private const float GridCell = 0.25f;
    private const int GridCells = 12;

    private static readonly float[] Speeds = [0.1f, 0.25f, 0.5f, 1f];
    private static readonly Vector3 TargetPlace = new(0.7f, 0f, 0.5f);

    private Node model = null!;
    private string clip = "";
    private testplay? player;
    private Node? target;
    private TestCamera camera = null!;
    private bool repeats = true;
    private float idleTime;

    /// <exception cref="FileFault">The file is missing or malformed, or holds no action.</exception>
    public static charactercontainer Read(string path) => FileFault.Guard(path, file =>
    {
        // Load gives null for a missing file as well as for one without an action, so File.Exists
        // tells them apart.
        var action = charactercontainer.Load(file) ??
            throw (File.Exists(file) ? new InvalidDataException("it holds no action") : new FileNotFoundException());
        var bounds = action.AttackSequences.SelectMany(step => step.boundList);
        object?[] steps = [.. action.EffectSequences, .. action.ProjecTileSequences, .. action.AttackSequences];
        // The steps come first on purpose: bounds is lazy, and the search stops at a null step
        // before bounds would read its boundList.
        if (steps.Concat(bounds).Contains(null))
        {
            throw new InvalidDataException("one of its steps or hit volumes is nil");
        }

        // Without a rotation a volume has no axes to be drawn or moved along.
        foreach (var bound in bounds.Where(bound => bound.rotation == default))
        {
            bound.rotation = Quaternion.Identity;
        }

        return action;
    });

    protected override void Build()
    {
        // Only the first underscore splits: "knight_attack_1" is the model "knight" and its clip
        // "attack_1".
        if (Path.GetFileNameWithoutExtension(FilePath).Split('_', 2) is not [var modelName, var clipName])
        {
            throw new FileFault($"{FilePath}: its name is not MODEL_CLIP.xml");
        }

        model = Templates.Load(SpritesPool.SheetFolder + modelName)?.Clone() ??
            throw new FileFault($"{FilePath}: there is no model '{SpritesPool.SheetFolder}{modelName}'");
        clip = model.Add<ModelPlayer>().Find(clipName)?.Name ??
            throw new FileFault($"{FilePath}: the model '{modelName}' has no clip '{clipName}'");

        camera = Node.Add<TestCamera>();
        // Comes before AddRows, which leaves the handle rows out while no handle is chosen.
        AddHandles();
        AddRows();
        View.Camera.Orthographic = false;
        View.Frame(new Rect(-1f, -0.9f, 2f, 3.2f));
        View.Hint("Drag: move a handle", "Shift-drag: raise it");
        Play();
    }

    protected override void Write(string path) => action.Save(path);

    protected override void OnLateUpdate()
    {
        Inks.DrawGrid(new Vector3(-1f, 0f, 1f) * (GridCell * GridCells / 2f), new(GridCell), GridCells, GridCells);
        // While idle, -1 lies before any step that starts at 0 or later, so no such volume is lit.
        DrawVolumes(player!.idle ? -1f : model.Require<ModelPlayer>().TimeOf(clip));
        // This goes on growing while Repeat is off, so switching it on after the pause starts a
        // run at once.
        idleTime += player.idle ? Clock.RealDelta : 0f;
        if (repeats && idleTime > PauseSeconds)
        {
            Play();
        }
    }

    private void AddRows()
    {
        Panel.Buttons(("Save", Save), ("Play", Play));
        Panel.Heading("Playback");
        Panel.Switch("Repeat", () => repeats, on => repeats = on);
        Panel.Stepper("Speed", Speeds, () => Clock.Scale, speed => Clock.Scale = speed, speed => $"{speed * 100f:0}%");
        Panel.Switch("Target marker", () => target.IsAlive(), ShowTarget);
        AddHandleRows();
        camera.AddRows(Panel);
    }

    private void ShowTarget(bool on)
    {
        // The field keeps a destroyed node, which is why the switch asks IsAlive and not whether
        // it is null.
        target?.DestroyNow();
        if (on)
        {
            target = new Node("Target") { Position = TargetPlace }.Add<targetObject>().Node;
            View.AddGrip(target, Inks.Green, target.Name);
        }
    }

    // A player fires each step once, so every run gets a new one.
    private void Play()
    {
        player?.DestroyNow();
        // These marks sit on the steps and outlast the player, so a new player alone would not
        // clear them.
        action.EffectSequences.ForEach(step => step.check = false);
        action.ProjecTileSequences.ForEach(step => step.check = false);
        player = model.Add(new testplay { action = clip, ec = action });
        idleTime = 0f;
        camera.Shake();
    }
}
