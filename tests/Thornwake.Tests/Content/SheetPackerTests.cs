/*
 * Packs one solid image and checks the size of the sheet and of the sprite's rectangle, which is 2
 * texels larger each way than the image.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class SheetPackerTests
{
    [Theory]
    [InlineData(14, 14, 16, 16)]
    [InlineData(16, 14, 18, 17)]
    [InlineData(14, 16, 17, 18)]
    [InlineData(20, 30, 26, 33)]
    [InlineData(5, 7, 7, 9)]
    public void A_sheet_is_a_power_of_two_along_both_sides_or_neither(int width, int height, int sheetWidth, int sheetHeight)
    {
        var image = new Texture(width, height);
        image.Texels.Fill(Color.White.ToRgba32());

        var set = SheetPacker.Pack([("solid", new Cel(image, 0, 0))]);

        Assert.Equal((sheetWidth, sheetHeight), (set.Texture.Width, set.Texture.Height));
        var sprite = Assert.Single(set.Sprites);
        Assert.Equal(new Vector2(width + 2f, height + 2f), sprite.Rect.Size);
        Assert.Equal(width * height, set.Texture.Texels.Count(Color.White.ToRgba32()));
    }
}
