namespace Thornwake.Engine;

/// <summary>Walks the canvases in tree order and has their widgets add quads to a batch.</summary>
internal sealed partial class UiPainter(IGlyphDevice glyphs)
{
    // A pressed control sinks by this share of its lip; one without a lip shrinks instead.
    private const float SinkShare = 0.7f;
    private const float PressedScale = 0.94f;

    private readonly UiBatch batch = new(new GlyphAtlas(glyphs));

    private CanvasView view;
    private State state;

    // How far the top of the box being painted is pressed down.
    private float sink;

    public UiBatch Paint()
    {
        PaintCanvases();
        if (batch.Glyphs.IsFull)
        {
            batch.Glyphs.Clear();
            PaintCanvases();
        }

        batch.Finish();
        return batch;
    }

    /// <summary>Whether any of an area of the current node can show.</summary>
    public bool Sees(Rect area) => view.ToScreen(state.Pose, area).Overlaps(state.Clip);

    public void Inset(Camera camera, Rect area)
    {
        var onScreen = view.ToScreen(state.Pose, area);
        if (onScreen.Overlap(state.Clip) is { Width: >= 1f, Height: >= 1f } shown)
        {
            batch.AddInset(camera, onScreen, shown);
        }
    }

    private void PaintCanvases()
    {
        batch.Clear();
        for (int i = 0; i < Canvas.Running.Count; i++)
        {
            view = Canvas.Running[i].View;
            PaintTree(Canvas.Running[i].Node, new(Matrix4x4.Identity, new Rect(Vector2.Zero, Viewport.Size)));
        }
    }

    private void PaintTree(Node node, State here)
    {
        var control = node.Get<Control>();
        var bounds = node.Rect?.Bounds ?? default;
        here.IsGrey |= control is { LooksGrey: true };
        here.Opacity *= node.Get<Opacity>()?.Value ?? 1f;
        sink = 0f;
        if (control is { LooksSunk: true })
        {
            sink = (node.Get<Image>()?.Box?.Lip ?? 0f) * SinkShare;
            here.Pose = Matrix4x4.CreateScale(sink > 0f ? 1f : PressedScale, new Vector3(bounds.Center, 0f)) * here.Pose;
        }

        state = here;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Widget { IsRunning: true, Alpha: > 0f } widget)
            {
                widget.Paint(this);
            }
            else if (node.Components[i] is Emitter { IsRunning: true } emitter)
            {
                emitter.Paint(this);
            }
        }

        if (node.Get<Mask>() is { IsRunning: true })
        {
            here.Clip = here.Clip.Overlap(view.ToScreen(here.Pose, bounds));
        }

        here.Pose.Translation = Vector3.Transform(new Vector3(0f, -sink, 0f), here.Pose);
        for (int i = 0; i < node.Children.Count && here.Clip is { Width: > 0f, Height: > 0f }; i++)
        {
            if (node.Children[i] is { IsActiveInScene: true } child)
            {
                PaintTree(child, here with { Pose = CanvasView.Compose(child, here.Pose) });
            }
        }
    }

    /// <summary>What a node inherits from its ancestors.</summary>
    private struct State(Matrix4x4 pose, Rect clip)
    {
        public Matrix4x4 Pose = pose;
        public Rect Clip = clip;
        public bool IsGrey;
        public float Opacity = 1f;
    }
}
