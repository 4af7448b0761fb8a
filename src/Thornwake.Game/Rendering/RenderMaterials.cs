namespace Thornwake.Game;

/// <summary>The resource paths of the materials that the rendering code loads.</summary>
[ResourceNames]
internal static class RenderMaterials
{
    public const string SpriteFloor = "materials/SpriteFloor";
    public const string Circle = "materials/circle";
}
