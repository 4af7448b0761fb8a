namespace Thornwake.Content;

/// <summary>Builds a figure into a sprite-animation file and the sheet that holds its drawings.</summary>
internal sealed class FigureStep : ContentStep
{
    public const string SheetFolder = "characters/";

    private const int ShadowLayer = 0;
    private const int FigureLayer = 1;

    public override string[] Sources => [SpriteAnimationFile.Folder + "*.yaml"];

    public override string[] CachedByCode => ["Thornwake.Content/Figures"];

    public override void Build(BuildJob job)
    {
        var figure = job.Bind<Figure>();
        var drawn = figure.Draw();
        var sheet = new FigureSheet(job.Name);
        SpriteSlot?[] shadow = figure.Shadow > 0 ? [new(ShadowLayer, GroundShadows.NameFor(figure.Shadow))] : [];

        // Every facing gets a block, so that a figure shows whichever facing rule its actor follows.
        List<SpriteClip> clips = [];
        foreach (var direction in Enum.GetValues<Direction>())
        {
            float turn = direction == Direction.All ? 0f : 180f - Avarta.getAngleFromDirection8(direction);
            var (view, mirrored) = figure.ViewFor(turn);
            foreach (var (name, poses) in drawn[view])
            {
                var frames = poses.SelectMany(cel => Enumerable.Repeat<SpriteSlot?[]>(
                    [.. shadow, cel.IsEmpty ? null : new(FigureLayer, sheet.NameOf(cel), Mirrored: mirrored)],
                    figure.Clips[name].Hold));
                clips.Add(new(direction, name, [.. frames]));
            }
        }

        if (shadow is [{ } slot])
        {
            job.Refer(Mention.Sprite, $"{SheetFolder}{GroundShadows.Sheet}/{slot.Sprite}", figure.At);
        }

        string[] sheets = figure.Shadow > 0 ? [job.Name, GroundShadows.Sheet] : [job.Name];
        job.Emit(job.Path, Assets.BinaryExtension, new SpriteAnimationFile(sheets, clips).Write());
        job.Emit(SheetFolder + job.Name, SpriteSet.Extension, SheetPacker.Pack(sheet.Sprites).Write());
    }

    /// <summary>A figure's distinct drawings; each one on screen costs a draw, so equal ones share a sprite.</summary>
    private sealed class FigureSheet(string figure)
    {
        public List<(string Name, Cel Cel)> Sprites { get; } = [];

        public string NameOf(Cel cel)
        {
            int index = Sprites.FindIndex(sprite => sprite.Cel.LooksLike(cel));
            if (index < 0)
            {
                index = Sprites.Count;
                Sprites.Add(($"{figure}_{index}", cel));
            }

            return Sprites[index].Name;
        }
    }
}
