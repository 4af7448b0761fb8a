namespace Thornwake.Authoring;

/// <summary>Shows one prop in the editor, from the editor's mesh cache.</summary>
public sealed class tempObject : Component
{
    private const float FrameTime = 1f / 15f;

    private string[] meshNames = [];
    private float time;

    /// <summary>The prop's index in the prop table.</summary>
    public int index { get; private set; }

    public int frame { get; private set; }

    public int framecount => meshNames.Length;

    /// <summary>The cache entry of the present frame.</summary>
    public string meshName => framecount > 0 ? meshNames[frame] : "";

    public void init(MapObjectDat prop)
    {
        meshNames = [.. Enumerable.Range(0, prop.IsNumbered ? prop.framecount : 1).Select(prop.MeshKey)];
        (index, frame, time) = (prop.index, 0, 0f);
        setRenderer();
    }

    public void setRenderer() => Preview.Show(Node, meshName);

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        if (framecount > 1 && time > FrameTime)
        {
            (frame, time) = ((frame + 1) % framecount, 0f);
            setRenderer();
        }
    }
}
