using System.Text;
using Thornwake.Authoring;

namespace Thornwake.Content;

/// <summary>Draws props into a PNG picture with a sheet description, for the editor's tools to be tried on.</summary>
internal sealed class SampleSheetStep : ContentStep
{
    // The rows at which a sprite's mesh follows its width.
    private const int Bands = 4;

    public override string[] Sources => ["editor/samples/*.yaml"];

    public override string[] CachedByCode => [.. WorldStep.Code, "Thornwake.Authoring/Sprites"];

    public override void Build(BuildJob job)
    {
        var source = job.Bind<SheetSource>();
        var sheet = SheetPacker.Pack(
            Binder.AllAtOnce(source.Sprites, entry => (entry.Key, entry.Value.DrawStill(source.Palette))));
        string description =
            SheetDescription.Format([$"# The sprites of {job.Name}{Png.Extension}"], sheet.Sprites.Select(Describe));
        job.Emit(job.Path, Png.Extension, Png.Encode(sheet.Texture));
        job.Emit(job.Path, SheetDescription.Extension, Encoding.UTF8.GetBytes(description));
    }

    /// <summary>A stack of quads, each end as wide as the pixels of the bands that meet there.</summary>
    private static SheetData Describe(Sprite sprite)
    {
        var (left, bottom) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        List<Vector2> vertices = [];
        for (int end = 0; end <= Bands; end++)
        {
            var rows = Enumerable.Range(Row(end - 1), Row(end + 1) - Row(end - 1));
            var columns = Enumerable.Range(0, width)
                .Where(x => rows.Any(y => sprite.Texture[left + x, bottom + y].A > 0f)).DefaultIfEmpty();
            vertices.AddRange([new(columns.Min(), Row(end)), new(columns.Max() + 1, Row(end))]);
        }

        var triangles = Enumerable.Range(0, Bands)
            .SelectMany(_ => new[] { 0, 2, 1, 1, 2, 3 }, (band, corner) => (ushort)(2 * band + corner));
        return new(sprite.Name, "", "", sprite.Pivot, sprite.Rect, vertices, [.. triangles]);

        int Row(int end) => height * Math.Clamp(end, 0, Bands) / Bands;
    }

    /// <summary>The props of one sheet, by sprite name.</summary>
    private sealed record SheetSource(Palette Palette, Dictionary<string, Prop> Sprites);
}
