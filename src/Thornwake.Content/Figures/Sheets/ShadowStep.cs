/*
 * Draws one ground shadow for each width listed in its source and packs them under the names by
 * which FigureStep refers to them.
 */
namespace Thornwake.Content;

/// <summary>Builds the sheet of ground shadows.</summary>
internal sealed class ShadowStep : ContentStep
{
    public override string[] Sources => [FigureStep.SheetFolder + GroundShadows.Sheet + SourceFolder.Extension];

    public override void Build(BuildJob job)
    {
        var shadows = job.Bind<GroundShadows>();
        var sprites = shadows.Widths.Select(width => (GroundShadows.NameFor(width), shadows.Draw(width))).ToList();
        job.Emit(job.Path, SpriteSet.Extension, SheetPacker.Pack(sprites).Write());
    }
}
