/*
 * Builds figures and icons from short text sources and checks the drawings by geometry instead of
 * stored images. Most tests start from Pip, a ball with a nose, which Build turns into an
 * animation file and a sprite sheet. The frames of the first name sprites in the second, so the
 * tests look each one up to measure its pivot and size. The other tests use Figure and Rig
 * directly, or build an icon set.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class FigureTests
{
    private const string Source = "spriteanimations/pip.yaml";
    private const string Palette = "palette: {ramps: {clay: 400000 800000 c00000 ff0000}}\n";

    // A ball with a long nose, so that its drawing shows which way it faces.
    private const string Pip = Palette + """
        views: [0, 90]
        shapes:
          root: ["ball clay 0,5,0 4", "limb clay 0,5,0,1 0,5,12,1"]
        clips:
          hop: {poses: 3, hold: 2, moves: {root.y: 0 6 0}}
        """;

    [Theory]
    [InlineData(Direction.R, 1)]
    [InlineData(Direction.L, -1)]
    [InlineData(Direction.D, 0)]
    public void A_figure_faces_its_facing_by_a_drawn_or_a_mirrored_view(Direction facing, int side)
    {
        var (file, sheet) = Build(Pip);

        var slot = file.Clips.Single(clip => clip.Direction == facing).Frames[0].Single()!;
        var sprite = sheet.Find(slot.Sprite)!;

        // The nose widens the sprite on its own side of the pivot. With a width of 20 and a pivot
        // at 5, 10 - 5 is positive, so the nose points right; mirroring turns the sign round.
        // Facing down, the drawing is even on both sides and gives 0.
        Assert.Equal(side, Math.Sign(sprite.Rect.Size.X / 2f - sprite.Pivot.X) * (slot.Mirrored ? -1 : 1));
    }

    [Fact]
    public void Only_a_figure_that_goes_away_shows_its_back()
    {
        var figure = new Figure { Palette = new(), Views = [30f, 140f] };

        // At 90 degrees the view at 140 is nearer, 50 away against 60, yet the front view must be
        // chosen. Negative angles take the same view mirrored.
        Assert.Equal([(0, false), (0, true), (1, false), (1, true)], new[] { 90f, -90f, 135f, -135f }.Select(figure.ViewFor));
    }

    [Fact]
    public void Poses_are_held_and_placed_from_the_feet_and_equal_ones_share_a_sprite()
    {
        var (file, sheet) = Build(Pip);

        var shown = file.Clips.Single(clip => clip.Direction == Direction.R).Frames
            .Select(frame => sheet.Find(frame[0]!.Sprite)!).ToList();

        // Three poses held for 2 frames make six frames. Raising the root by 6 lowers the pivot by
        // 6 and leaves the feet where they were.
        Assert.Equal([0, 0, 6, 6, 0, 0], shown.Select(sprite => shown[0].Pivot.Y - sprite.Pivot.Y));
        Assert.Same(shown[0], shown[^1]);
    }

    [Fact]
    public void The_halves_of_a_layer_make_up_the_whole_without_overlap()
    {
        var palette = new Palette { Ramps = { ["clay"] = Ramp.Parse("400000 800000 c00000 ff0000") } };
        var hoop = new Rig([Shape.Parse("ring clay 0,4,0 8 1.5")], palette);

        var (whole, back, front) = (Draw(RigHalf.Whole), Draw(RigHalf.Back), Draw(RigHalf.Front));

        Assert.True(front.Bottom < back.Bottom);
        Assert.True(Cel.Stacked([back, front]).LooksLike(whole));
        // Stacking would hide a texel drawn in both halves, but the sum of the counts would then
        // exceed the whole.
        Assert.Equal(Inked(whole), Inked(back) + Inked(front));

        Cel Draw(RigHalf half) => hoop.Draw(new RigView { Half = half });
        static int Inked(Cel cel) => cel.Image.Texels.Length - cel.Image.Texels.Count(0u);
    }

    [Fact]
    public void Icons_fill_the_same_square_whatever_their_size()
    {
        var content = TestContent.Build(("icons/set.icons.yaml", Palette + """
            size: 24
            icons:
              pea: {shapes: ["ball clay 0,0,0 3"]}
              moon: {shapes: ["ball clay 40,9,0 60"]}
            """));

        var set = SpriteSet.Read(content.Read("icons/set.sprites")!, "icons/set");

        Assert.Equal(["pea", "moon"], set.Sprites.Select(icon => icon.Name));
        Assert.All(set.Sprites, icon =>
        {
            Assert.Equal(new Vector2(24f), icon.Rect.Size);
            // Counts the inked texels on a row through the middle. Radii of 3 and 60 must both
            // come out 18 to 22 wide, even though the moon's ball is off centre.
            int across = Enumerable.Range((int)icon.Rect.Min.X, 24)
                .Count(x => set.Texture[x, (int)icon.Rect.Min.Y + 12].A > 0f);
            Assert.InRange(across, 18, 22);
        });
    }

    [Theory]
    [InlineData("ball clay", "ball chalk", "no ramp 'chalk'")]
    [InlineData("0,5,0 4", "0,5 4", "should be 3 numbers")]
    [InlineData("0,5,0 4", "0,5,0 4 trun=9", "'trun' means nothing")]
    [InlineData("ball clay", "cut ball clay", "needs a shape before it")]
    [InlineData("root.y", "tail.y", "no bone 'tail'")]
    [InlineData("views: [0, 90]", "views: []", "needs a view")]
    [InlineData("views: [0, 90]", "shadow: 17", "ao_17")]
    public void A_mistake_in_a_figure_fails_the_build_with_its_reason(string sound, string faulty, string reason)
    {
        // If the sound text were no longer in Pip, nothing would be replaced and Single would fail
        // for want of an error.
        var error = Assert.Single(TestContent.Build((Source, Pip.Replace(sound, faulty))).Errors);

        Assert.Equal(Source, error.At.File);
        Assert.Contains(reason, error.Reason);
    }

    private static (SpriteAnimationFile File, SpriteSet Sheet) Build(string figure)
    {
        var content = TestContent.Build((Source, figure));
        Assert.Empty(content.Errors);
        return (SpriteAnimationFile.Read(content.Read("spriteanimations/pip" + Assets.BinaryExtension)!),
            SpriteSet.Read(content.Read("characters/pip.sprites")!, "characters/pip"));
    }
}
