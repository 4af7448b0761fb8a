using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>Consecutive quads that share a picture and a clip rectangle, in <see cref="Viewport"/> pixels.</summary>
/// <param name="Inset">In place of quads, the frame's world drawn again through a camera into an area.</param>
public record struct UiRun(
    int FirstQuad, int QuadCount, Texture? Texture, Rect Clip, (Camera Camera, Rect Area)? Inset = null);

/// <summary>One frame of the UI as quads from back to front; boxes and text join any run, so runs are few.</summary>
public sealed class UiBatch(GlyphAtlas glyphs)
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiRun> runs = [];

    public GlyphAtlas Glyphs { get; } = glyphs;

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiRun> Runs => CollectionsMarshal.AsSpan(runs);

    internal void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    internal void AddInset(Camera camera, Rect area, Rect clip) => runs.Add(new(0, 0, null, clip, (camera, area)));

    /// <summary>Appends a quad and gives its corners to be filled in.</summary>
    internal Span<UiVertex> AddQuad(Texture? texture, Rect clip)
    {
        int first = vertices.Count;
        if (runs is not [.., { Inset: null } last] || last.Clip != clip ||
            (last.Texture ?? texture) != (texture ?? last.Texture))
        {
            runs.Add(new(first / 4, 0, texture, clip));
        }

        ref var run = ref CollectionsMarshal.AsSpan(runs)[^1];
        run.QuadCount++;
        run.Texture ??= texture;
        CollectionsMarshal.SetCount(vertices, first + 4);
        return CollectionsMarshal.AsSpan(vertices)[first..];
    }
}
