/*
 * Draws a bound icon set and packs its icons into one sprite set, with Size over WorldSize as the
 * pixels per unit.
 */
namespace Thornwake.Content;

/// <summary>Builds a set of icons.</summary>
internal sealed class IconStep : ContentStep
{
    public override string[] Sources => ["icons/*.icons.yaml"];

    public override string[] CachedByCode => ["Thornwake.Content/Figures"];

    public override void Build(BuildJob job)
    {
        var set = job.Bind<IconSet>();
        job.Emit(job.Path, SpriteSet.Extension, SheetPacker.Pack(set.Draw(), set.Size / set.WorldSize).Write());
    }
}
