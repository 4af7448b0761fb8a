using System.Text;

namespace Thornwake.Content;

/// <summary>All kinds of props, drawn and numbered; it writes their sheet, their mesh models and their table.</summary>
internal sealed class PropCatalogue
{
    /// <summary>The sheet that the materials of props show.</summary>
    private const string SheetPath = meshmodel.PropFolder + "objects";

    // Clear of the ground, so that the two do not fight over depth.
    private const float Lift = 0.004f;

    private readonly List<Kind> kinds;

    public PropCatalogue(Dictionary<string, Prop> props, Palette palette)
    {
        var turns = props.SelectMany(entry => entry.Value.Turns.Select((turn, i) => (entry.Key, entry.Value, turn, i)));
        kinds = Binder.AllAtOnce(turns, kind => new Kind(kind.Key, kind.i, kind.Value, kind.Value.Draw(palette, kind.turn)));
    }

    /// <summary>The indices of all the turns of "oak", or of its second turn alone for "oak.2".</summary>
    public int[] Find(string name, Location at) =>
        kinds.Index().Where(kind => kind.Item.Name == name || $"{kind.Item.Name}.{kind.Item.Turn + 1}" == name)
            .Select(kind => kind.Index).ToArray() is [_, ..] found
            ? found
            : throw new ContentException(at, $"there is no prop '{name}'");

    public void Emit(BuildJob job)
    {
        var flats = kinds.Select(kind => kind.Source).Distinct()
            .ToDictionary(prop => prop, prop => (Shadow: prop.DrawShadow(), Light: prop.DrawLight()));
        Cel[] cels = [.. kinds.SelectMany(kind => kind.Frames).Distinct()
            .Concat(flats.Values.SelectMany(flat => new[] { flat.Shadow, flat.Light }).OfType<Cel>())];

        var sheet = SheetPacker.Pack([.. cels.Select(cel => ("", cel))]);
        var sprites = cels.Zip(sheet.Sprites).ToDictionary();
        job.Emit(SheetPath, Texture.Extension, sheet.Texture.Write());

        List<string> table = [];
        foreach (var kind in kinds)
        {
            string name = kind.Turn == 0 ? kind.Name : $"{kind.Name}_{kind.Turn + 1}";
            int frames = Math.Max(kind.Frames.Length, 1);
            var prop = new MapObjectDat(table.Count, name, MapObjectDat.Type.Loop, frames, false) { IsNumbered = frames > 1 };
            table.Add(PropTable.Format(prop) + "\n");
            for (int frame = 0; frame < frames; frame++)
            {
                var model = new MeshModelFile();
                AddQuad(model, "objects", kind.Frames.ElementAtOrDefault(frame), Upright);
                AddQuad(model, "objects-shadow", flats[kind.Source].Shadow, Flat);
                AddQuad(model, "objects-light", flats[kind.Source].Light, Flat);
                job.Emit(meshmodel.PropFolder + prop.ModelName(frame), Assets.BinaryExtension, model.Write());
            }
        }

        job.Emit(PropTable.Folder + PropTable.DefaultName, Assets.TextExtension, Encoding.UTF8.GetBytes(string.Concat(table)));

        void AddQuad(MeshModelFile model, string material, Cel? cel, Func<Vector2, Sprite, Vector3> place)
        {
            if (cel is not null && sprites[cel] is var sprite)
            {
                var (outline, first) = (sprite.Outline, model.Vertices.Count);
                model.Submeshes.Add((material, Array.ConvertAll(outline.Triangles, index => first + index)));
                model.Vertices.AddRange(outline.Vertices.Select(vertex => place(vertex * sprite.PixelsPerUnit, sprite)));
                model.Uvs.AddRange(outline.Uvs);
            }
        }
    }

    /// <summary>Stands a drawing on its lowest row, as far forward as makes its root appear on the origin.</summary>
    private static Vector3 Upright(Vector2 pixel, Sprite sprite) => new(
        pixel.X * gameSetting.unitperpixel,
        (pixel.Y + sprite.Pivot.Y) * gameSetting.yunit,
        -sprite.Pivot.Y * gameSetting.zunit);

    private static Vector3 Flat(Vector2 pixel, Sprite sprite) =>
        new(pixel.X * gameSetting.unitperpixel, Lift, pixel.Y * gameSetting.zunit);

    /// <summary>One turn of a prop.</summary>
    private sealed record Kind(string Name, int Turn, Prop Source, Cel[] Frames);
}
