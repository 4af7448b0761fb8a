/*
 * Puts one front before the two mesh queues. Inserts, colour and position changes, removals and
 * Clear go to staticRenderer alone, so code that fills dynamicRenderer has to go through that
 * field itself. Render draws both queues, and init empties both.
 */
namespace Thornwake.Game;

/// <summary>The two mesh queues: one for instances that stay, and one that is refilled every frame.</summary>
public static class RenderFactory
{
    [PerRun] public static readonly Kv3DarRenderer staticRenderer = new();
    [PerRun] public static readonly Kv3DarRenderer dynamicRenderer = new(isPerFrame: true);

    public static void init()
    {
        staticRenderer.Clear();
        dynamicRenderer.Clear();
    }

    public static List<int>? insertMesh(MeshData? mesh, Vector3 position) => staticRenderer.insertMesh(mesh, position);

    public static List<int>? insertMesh(MeshData? mesh, Vector3 position, Color color) =>
        staticRenderer.insertMesh(mesh, position, color);

    public static void changeColor(MeshData? mesh, Color color) => staticRenderer.changeColor(mesh, color);

    public static void changePosition(MeshData? mesh, List<int>? MeshInsertLst, Vector3 position) =>
        staticRenderer.changePosition(mesh, MeshInsertLst, position);

    public static void removeMesh(MeshData? mesh, List<int>? MeshInsertLst) =>
        staticRenderer.removeMesh(mesh, MeshInsertLst);

    /// <summary>
    /// Leaves dynamicRenderer untouched; init is the call here that empties both.
    /// </summary>
    public static void Clear() => staticRenderer.Clear();

    public static void Render()
    {
        staticRenderer.Render();
        dynamicRenderer.Render();
    }
}
