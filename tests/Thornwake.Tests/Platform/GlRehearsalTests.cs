/*
 * Checks which pairs of material and texture are tried out ahead of their first real draw. A
 * rehearsal is told what has been drawn and what to expect, then hands out one pair at a time
 * until none is left. Textures count only by their shape, so the tests compare shapes, not
 * pictures.
 */
using Thornwake.Platform;

namespace Thornwake.Tests;

public sealed class GlRehearsalTests
{
    private static readonly TextureShape Square = new(true, true, TextureFilter.Linear, TextureWrap.Clamp);
    private static readonly TextureShape Uneven = new(false, false, TextureFilter.Linear, TextureWrap.Clamp);

    [Fact]
    public void A_material_given_its_texture_with_each_draw_is_tried_with_each_shape_drawn_so_far_once()
    {
        var rehearsal = new GlRehearsal();
        var sheet = new Texture(175, 199);
        // This draw has the same shader and blend as the upright material below and an uneven
        // sheet, so that pair needs no trial later although the names differ.
        rehearsal.Drew(new Material("sprite") { Blend = Blend.Alpha, Texture = sheet }, sheet);
        var sprite = new Material("sprite") { Name = "upright", Blend = Blend.Alpha };
        var behind = new Material("sprite") { Name = "behind", Blend = Blend.Alpha, Behind = true };

        rehearsal.Expect([sprite, behind, sprite]);

        // The sheet's shape was drawn already; white is what a sampler reads without a texture.
        Assert.Equal([("upright", Square), ("behind", Square), ("behind", Uneven)], Drain(rehearsal, _ => true));
        // Expecting a material again after its trials must bring up nothing new.
        rehearsal.Expect([sprite]);
        Assert.Empty(Drain(rehearsal, _ => true));
    }

    [Fact]
    public void A_material_with_its_own_texture_is_tried_with_that_and_one_that_samples_none_without()
    {
        var rehearsal = new GlRehearsal();
        var ground = new Material("ground") { Name = "ground", Texture = new Texture(256, 256) };
        var twin = new Material("ground") { Name = "twin", Texture = new Texture(512, 128) };
        var bar = new Material("bar") { Name = "bar" };

        rehearsal.Expect([ground, twin, bar]);

        // Both ground textures have power-of-two sides and so one shape, which makes the twin a
        // repeat. The predicate says that bar samples nothing, so it comes without a texture.
        Assert.Equal([("ground", Square), ("bar", (TextureShape?)null)], Drain(rehearsal, shader => shader != "bar"));
    }

    /// <summary>
    /// 16, 256 and 1024 are powers of two, and so is 1, as the zeroth; 17 and 18 are not.
    /// </summary>
    [Theory]
    [InlineData(18, 16, false, true)]
    [InlineData(18, 17, false, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(256, 1024, true, true)]
    public void A_shape_tells_only_which_sides_are_powers_of_two(int width, int height, bool wide, bool high)
    {
        var shape = TextureShape.Of(new Texture(width, height) { Filter = TextureFilter.Mipmapped });

        Assert.Equal((wide, high), (shape.IsPowerOfTwoWide, shape.IsPowerOfTwoHigh));
        Assert.Equal(shape, TextureShape.Of(shape.StandIn()));
    }

    private static List<(string, TextureShape?)> Drain(GlRehearsal rehearsal, Func<string, bool> samples)
    {
        var tried = new List<(string, TextureShape?)>();
        // The pattern fails when Next returns null, which ends the loop; each call must therefore
        // use up a pair.
        while (rehearsal.Next(samples) is var (material, texture))
        {
            tried.Add((material.Name, texture is null ? null : TextureShape.Of(texture)));
        }

        return tried;
    }
}
