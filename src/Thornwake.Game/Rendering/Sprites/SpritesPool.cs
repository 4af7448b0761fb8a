using System.Diagnostics.CodeAnalysis;

namespace Thornwake.Game;

/// <summary>The sprites of every loaded sheet, with their meshes and materials, kept for the whole run.</summary>
public static class SpritesPool
{
    public const string SheetFolder = "characters/";

    /// <summary>By sprite key.</summary>
    [PerRun] public static readonly Dictionary<int, SpriteData> spriteMeshes = [];

    private const string StandShader = "URP/Character/Sprite-Palette";

    [PerRun] private static readonly Dictionary<string, Sprite> sprites = [];
    [PerRun] private static readonly HashSet<string> loadTextures = [];
    [PerRun] private static Material? standmaterial;
    [PerRun] private static Material? floormaterial;

    /// <summary>Loads a sheet once; of two sprites with one name, the first stays.</summary>
    public static void LoadTexture(string texturename)
    {
        if (!loadTextures.Add(texturename))
        {
            return;
        }

        standmaterial ??= NewStandMaterial();
        floormaterial ??= Assets.Load<Material>(RenderMaterials.SpriteFloor);
        foreach (var sprite in Sprite.LoadAll(SheetFolder + texturename))
        {
            sprites.TryAdd(sprite.Name, sprite);
        }
    }

    public static bool TryGetValue(string name, [NotNullWhen(true)] out Sprite? sprite) =>
        sprites.TryGetValue(name, out sprite);

    /// <summary>Makes sure that <see cref="spriteMeshes"/> holds the sprite with a mesh.</summary>
    public static void spriteToMesh(Sprite? spr, bool isFloor)
    {
        if (spr is null)
        {
            return;
        }

        if (!spriteMeshes.TryGetValue(spr.Key, out var data))
        {
            var material = isFloor ? floormaterial : standmaterial;
            spriteMeshes[spr.Key] = data = new SpriteData { material = material, sprite = spr, texture = spr.Texture };
        }
        else if (data.mesh is null)
        {
            Log.Error(isFloor ? "Floor" : "Stand");
        }

        data.mesh ??= isFloor ? SequenceAnimation.SpriteToMeshFloor(spr) : SequenceAnimation.SpriteToMesh(spr);
    }

    internal static Material NewStandMaterial() => new(StandShader) { Blend = Blend.Alpha };

    /// <summary>The one material of upright sprites, whatever their sheet.</summary>
    public static Material? GetStandMaterial(string texturename) => standmaterial;

    /// <summary>The one material of flat sprites, whatever their sheet.</summary>
    public static Material? GetFloorMaterial(string texturename) => floormaterial;

    /// <summary>A flat quad around the sprite's outline, with the corner of its map tile at the origin.</summary>
    public static MeshData SpriteToTileMesh(Sprite sprite, Material?[] material)
    {
        var halfTile = new Vector2(gameSetting.tilewidth, gameSetting.tileheight) * 0.5f;
        var pixel = new Vector2(gameSetting.unitperpixel, gameSetting.zunit);
        var min = (sprite.Outline.Vertices.Aggregate(Vector2.Min) * sprite.PixelsPerUnit + halfTile) * pixel;
        var max = (sprite.Outline.Vertices.Aggregate(Vector2.Max) * sprite.PixelsPerUnit + halfTile) * pixel;
        var uv = sprite.Uv;

        var mesh = new Mesh();
        mesh.SetVertices(
            [min.OnGround(), new(max.X, 0f, min.Y), new(min.X, 0f, max.Y), max.OnGround()],
            [uv.Min, new(uv.Right, uv.Y), new(uv.X, uv.Top), uv.Max]);
        mesh.SetTriangles([2, 1, 0, 3, 1, 2]);
        return new MeshData { mesh = mesh, materials = material };
    }
}
