using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>Quads that one draw can show: they share a fill, a picture and a clip rectangle in viewport pixels.</summary>
/// <param name="Inset">In place of quads, the frame's world drawn again through a camera into an area.</param>
public record struct UiRun(UiFill Fill, Texture? Texture, Rect Clip, (Camera Camera, Rect Area)? Inset = null)
{
    /// <summary>Its place in <see cref="UiBatch.Order"/>.</summary>
    public int FirstQuad { get; internal set; }

    public int QuadCount { get; internal set; }
}

/// <summary>One frame of the UI as runs from back to front.</summary>
/// <remarks>
/// A software rasteriser computes every branch of a shader for every pixel, so each fill has a shader of its own. To keep
/// the runs few, a quad joins an earlier one of its kind unless something that it overlaps is drawn in between.
/// </remarks>
public sealed class UiBatch(GlyphAtlas glyphs)
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiRun> runs = [];
    private readonly List<int> runOfQuad = [];
    private readonly List<int> order = [];
    private readonly LayerGrid topRuns = new();

    public GlyphAtlas Glyphs { get; } = glyphs;

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The numbers of the quads, run by run.</summary>
    public ReadOnlySpan<int> Order => CollectionsMarshal.AsSpan(order);

    public ReadOnlySpan<UiRun> Runs => CollectionsMarshal.AsSpan(runs);

    internal void Clear()
    {
        vertices.Clear();
        runs.Clear();
        runOfQuad.Clear();
        topRuns.Clear();
    }

    internal void AddInset(Camera camera, Rect area, Rect clip)
    {
        topRuns.Cover(clip, runs.Count);
        runs.Add(new(default, null, clip, (camera, area)));
    }

    internal void AddQuad(UiFill fill, Texture? texture, Rect clip, ReadOnlySpan<UiVertex> corners)
    {
        var shown = ScreenBounds(corners).Overlap(clip);
        if (shown is not { Width: > 0f, Height: > 0f })
        {
            return;
        }

        int run = FindRun(fill, texture, clip, from: topRuns.Highest(shown));
        topRuns.Cover(shown, run);
        CollectionsMarshal.AsSpan(runs)[run].QuadCount++;
        runOfQuad.Add(run);
        vertices.AddRange(corners);
    }

    /// <summary>Works out <see cref="Order"/>, once all quads are in.</summary>
    internal void Finish()
    {
        var all = CollectionsMarshal.AsSpan(runs);
        int end = 0;
        foreach (ref var run in all)
        {
            run.FirstQuad = end += run.QuadCount;
        }

        CollectionsMarshal.SetCount(order, end);
        for (int quad = end - 1; quad >= 0; quad--)
        {
            order[--all[runOfQuad[quad]].FirstQuad] = quad;
        }
    }

    private static Rect ScreenBounds(ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            var point = CanvasView.ToScreen(corner.Position);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }

    private int FindRun(UiFill fill, Texture? texture, Rect clip, int from)
    {
        var all = Runs;
        for (int i = from; i < all.Length; i++)
        {
            if (all[i].Fill == fill && all[i].Texture == texture && all[i].Clip == clip && all[i].Inset is null)
            {
                return i;
            }
        }

        runs.Add(new(fill, texture, clip));
        return all.Length;
    }
}
