namespace Thornwake.Engine;

internal sealed partial class UiPainter
{
    /// <summary>A mesh that an effect may fill anew for each call of <see cref="Effect"/>.</summary>
    public Mesh EffectMesh { get; } = new();

    /// <summary>Paints the quads of <see cref="EffectMesh"/>, which are in the current node's space.</summary>
    public void Effect(Texture texture, float glow)
    {
        var style = new UiVertex { Shape = new(0.5f, 0.5f, texture.Width - 0.5f, texture.Height - 0.5f) };
        Span<UiVertex> corners = stackalloc UiVertex[4];
        for (var rest = EffectMesh.Vertices; !rest.IsEmpty; rest = rest[4..])
        {
            var color = Premultiply(Color.FromRgba32(rest[0].Color), new(Color.White));
            color.W *= 1f - glow;
            for (int i = 0; i < corners.Length; i++)
            {
                corners[i] = style with
                {
                    Position = view.Project(state.Pose, rest[i].Position.XY()),
                    Point = rest[i].Uv * texture.Size,
                    Color = Pack(color),
                };
            }

            batch.AddQuad(UiFill.PixelArt, texture, state.Clip, corners);
        }
    }
}
