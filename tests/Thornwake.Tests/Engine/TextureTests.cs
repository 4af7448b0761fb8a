/*
 * Checks that a texture read from a file can let go of its texels and unpack them again, while
 * edited texels survive.
 */
namespace Thornwake.Tests;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_from_a_file_unpacks_again_what_it_let_go_of_but_keeps_what_was_asked_for()
    {
        var original = new Texture(3, 2);
        for (int i = 0; i < original.Texels.Length; i++)
        {
            original.Texels[i] = 0x10203040u * (uint)(i + 1);
        }

        byte[] file = original.Write();
        var drawn = Texture.Read(file, "drawn");
        Assert.Equal(original.Texels.ToArray(), drawn.TexelsOnce.ToArray());
        drawn.LetGo();
        Assert.Equal(original.Pixels, drawn.Pixels);

        var edited = Texture.Read(file, "edited");
        edited[1, 1] = Color.White;
        edited.Apply();
        // The edit is not in the file, so unpacking again here would bring back the old texel at
        // (1, 1).
        edited.LetGo();
        Assert.Equal(Color.White, edited[1, 1]);
        Assert.Equal(original[0, 0], edited[0, 0]);
    }
}
