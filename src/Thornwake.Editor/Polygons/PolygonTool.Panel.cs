/*
 * Fills the side panel with rows that read and change the outline, and holds the actions behind
 * them. Settings that shape the mesh go through Rebuilding or call Rebuild themselves, after the
 * new value is in place. The factor row only changes a number, which ScalePoints then applies to
 * the points, while the look and the dimming are picked up by the next late update.
 */
namespace Thornwake.Editor;

internal sealed partial class PolygonTool
{
    private const float ScaleStep = 0.05f;
    private const float TurnStep = 5f;

    /// <summary>
    /// Indexed by the number of the mesh type, so the names must keep the order of that enum.
    /// </summary>
    private static readonly string[] KindNames = ["Floor", "Wall", "Roofed", "Free"];

    private bool dimsRest = true;

    private void AddRows()
    {
        Panel.Buttons(("Save", Save), ("Generate", Rebuild));
        Panel.Note(Describe);
        Panel.Heading("Mesh");
        Panel.Choice(Enum.GetValues<PointParent.MeshType>(), () => Outline.type, ChooseKind, kind => KindNames[(int)kind]);
        Panel.While(() => thumb.IsAlive(), () => Panel.Stepper(
            "Roof scale",
            () => $"{Outline.topscale:0.00}",
            Rebuilding<int>(by => Outline.topscale = Scaled(Outline.topscale, by))));
        // The remainder keeps the sign: 355 and one step give 0, but 0 less one step gives -5.
        Panel.Stepper(
            "Turn",
            () => $"{Outline.yangle:0}°",
            Rebuilding<int>(by => Outline.yangle = (Outline.yangle + by * TurnStep) % 360f));
        Panel.Switch("Stretch width like depth", () => Outline.isScaleToZ, Rebuilding<bool>(on => Outline.isScaleToZ = on));
        Panel.Switch("Flip faces", () => Outline.flipFace, Rebuilding<bool>(on => Outline.flipFace = on));

        Panel.Heading("Points");
        Panel.Buttons(("Remove point", RemoveSelected), ("Texture target", AddTextureTarget));
        Panel.Stepper(
            "Factor", () => $"{Outline.scalePoint:0.00}", by => Outline.scalePoint = Scaled(Outline.scalePoint, by));
        Panel.Buttons(("Scale the outline by the factor", ScalePoints));

        Panel.Heading("View");
        Panel.Choice(Enum.GetValues<Look>(), () => look, chosen => look = chosen);
        Panel.Switch("Dim around the mesh", () => dimsRest, on => dimsRest = on);
        Panel.Switch("Picture guide", () => picture.drawGuide, on => picture.drawGuide = on);
    }

    /// <summary>
    /// Stops at one step, so a factor never reaches zero: 0.10 less five steps would be -0.15 and
    /// becomes 0.05.
    /// </summary>
    private static float Scaled(float factor, int steps) => MathF.Max(factor + steps * ScaleStep, ScaleStep);

    private string Describe() => look == Look.Saved && savedModel.Get<MeshRenderer>() is null ? "Nothing is saved yet."
        : isBuilt && Outline.MeshObject?.Get<MeshRenderer>()?.Mesh is { } mesh
            ? $"{points.Count} points, {mesh.Triangles().Length / 3} triangles"
            : "Click round the foot of a shape in the picture.";

    /// <summary>
    /// Joined delegates run in order, so the mesh is generated from the value just changed.
    /// </summary>
    private Action<T> Rebuilding<T>(Action<T> change) => change + (_ => Rebuild());

    private void ChooseKind(PointParent.MeshType kind)
    {
        Outline.type = kind;
        // These two kinds drop the height handle, at once rather than later, so that it is gone
        // when the mesh is generated.
        if (kind is PointParent.MeshType.Floor or PointParent.MeshType.FreeStyle)
        {
            thumb?.DestroyNow();
        }

        Rebuild();
    }

    private void AddTextureTarget()
    {
        if (selected is not null)
        {
            // Asked before MakeUVTarget, since afterwards a new target can't be told from an old
            // one, which has its grip already.
            bool isNew = !selected.TargetUV.IsAlive();
            selected.MakeUVTarget();
            if (isNew)
            {
                AddGrip(selected.TargetUV!, Inks.Blue, "Texture");
            }

            Rebuild();
        }
    }

    private void ScalePoints()
    {
        Outline.SetScale();
        // Snapped after the scaling and before the rebuild, so that the mesh takes the points'
        // final places.
        points.ForEach(point => point.Snap());
        Rebuild();
    }
}
