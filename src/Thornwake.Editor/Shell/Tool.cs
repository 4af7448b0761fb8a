namespace Thornwake.Editor;

/// <summary>What the tools share: a scene view, a side panel, and one file whose edits are never lost unasked.</summary>
internal abstract class Tool(string title, string path) : Component
{
    private const string WindowTemplate = "tools/window";

    // The kit is sized for fingers, and a mouse needs less.
    private const float UnitsPerPixel = 1.45f;

    private Canvas canvas = null!;

    public string Title => title;

    /// <summary>The file that saving writes.</summary>
    public string FilePath { get; protected set; } = path;

    public bool HasUnsavedEdits { get; protected set; }

    public bool IsClosed { get; private set; }

    public SceneView View { get; private set; } = null!;

    public Panel Panel { get; private set; } = null!;

    protected Dialog Dialog { get; private set; } = null!;

    /// <summary>Builds the window's scene around this tool.</summary>
    /// <exception cref="FileFault">The file needs something that the content lacks.</exception>
    public void Open()
    {
        var window = Templates.Load(WindowTemplate)?.Clone() ??
            throw new FileFault($"{WindowTemplate}: the content is not built");
        canvas = window.GetInTree<Canvas>()[0];
        FitCanvas();
        var ui = canvas.Node;
        View = ui.Child("View").Add(new SceneView(ui.Child("Panel")));
        Panel = ui.Child("Panel").Add<Panel>();
        Dialog = new Dialog(ui.Child("Dialog"));
        ui.SetText("Panel/Title", title);
        Panel.Keep(() => ui.SetText("Panel/File", Path.GetFileName(FilePath) + (HasUnsavedEdits ? " (unsaved)" : "")));
        new Node(GetType().Name).Add(this);
        Build();
    }

    /// <summary>Closes the tool, once any unsaved edits are saved or given up.</summary>
    public void Close() => AfterSettlingEdits(() => IsClosed = true);

    public void MarkEdited()
    {
        HasUnsavedEdits = true;
        Panel.Invalidate();
    }

    /// <summary>Fills the scene and the panel.</summary>
    protected abstract void Build();

    protected abstract void Write(string path);

    protected void Save() => Attempt(() =>
    {
        FileFault.Guard(FilePath, Write);
        HasUnsavedEdits = false;
        View.Announce($"Saved {FilePath}");
    });

    /// <summary>Does something with a file, and shows what is wrong with it instead if it fails.</summary>
    protected void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (FileFault fault)
        {
            Dialog.Tell("That did not work", fault.Message);
        }
    }

    protected void AfterSettlingEdits(Action next)
    {
        if (!HasUnsavedEdits)
        {
            next();
            return;
        }

        Dialog.AskToSave($"{Path.GetFileName(FilePath)} has edits that are not saved.", discard: next, save: () =>
        {
            Save();
            (HasUnsavedEdits ? null : next)?.Invoke();
        });
    }

    protected override void OnUpdate() => FitCanvas();

    private void FitCanvas() => canvas.Width = Viewport.Width * UnitsPerPixel;
}
