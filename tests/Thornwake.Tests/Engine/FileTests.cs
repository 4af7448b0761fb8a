/*
 * Checks what happens to settings, the device id, content files and templates when they are
 * damaged, oversized, out of place or hold absurd values. Tests either write real files to a
 * temporary folder, which Dispose deletes, or put bytes into the test host's content. A refused
 * player file falls back to a default or a fresh value, while refused content loads as nothing or
 * empty and leaves a line that host.TakeErrors hands over.
 */
using System.Text;
using Thornwake.Backend;

namespace Thornwake.Tests;

public sealed class FileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake");

    private string SettingsPath => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Settings_are_written_as_they_change_and_read_by_the_next_run()
    {
        using var host = new TestHost(configure: devices => devices with { Settings = new(SettingsPath) });
        Host.Current.Devices.Settings.Set("volume", 0.3f);
        // The change is expected on disk once a frame has passed, without closing the host.
        host.Step();

        Assert.Equal(0.3f, new SettingsStore(SettingsPath).GetFloat("volume"));
        // One file in the folder means that writing left no temporary file behind.
        Assert.Single(folder.GetFiles());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"volume\": 0.")]
    [InlineData("{\"volume\": \"loud\"}")]
    [InlineData("null")]
    public void A_damaged_settings_file_is_set_aside(string text)
    {
        File.WriteAllText(SettingsPath, text);

        // The fallback of 1 is returned for an empty file, a cut-off one, a value of the wrong
        // type and a bare null alike. The text survives under the new name, so nothing the player
        // had is lost.
        Assert.Equal(1f, new SettingsStore(SettingsPath).GetFloat("volume", 1f));
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".damaged"));
    }

    [Theory]
    [InlineData("settings.json", "endless")]
    [InlineData("settings.json", "pipe")]
    [InlineData("settings.json", "oversized")]
    [InlineData("device-id", "endless")]
    [InlineData("device-id", "pipe")]
    public async Task A_player_file_that_is_no_small_regular_file_is_read_as_damaged_at_once(string name, string what)
    {
        string path = Path.Combine(folder.FullName, name);
        PlaceOddFile(path, what);

        // The read runs on another thread because a blocking one could not be interrupted here;
        // WaitAsync then fails the test after 10 seconds instead of hanging it.
        var read = Task.Run(() => name == "device-id"
            ? new Installation(folder.FullName).DeviceId()
            : $"{new SettingsStore(path).GetFloat("volume", 1f)}");

        // Read as before, a pipe waits for a writer for ever and a device grows the game until it runs out of memory.
        string result = await read.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // The device id must still be a GUID although its file is unusable; the settings case
        // gives "1", which is none.
        Assert.Equal(name == "device-id", Guid.TryParse(result, out _));
        if (name == "settings.json")
        {
            Assert.Equal(("1", false, true), (result, Path.Exists(path), Path.Exists(path + ".damaged")));
        }
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first()
    {
        foreach (string text in new[] { "first", "second" })
        {
            File.WriteAllText(SettingsPath, text);
            // Constructing the store is enough to read the file and move it aside, which frees the
            // path for the next round.
            _ = new SettingsStore(SettingsPath);
        }

        Assert.Equal(
            ["first", "second"],
            new[] { ".damaged", ".damaged.2" }.Select(end => File.ReadAllText(SettingsPath + end)));
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_nothing_else()
    {
        File.WriteAllText(SettingsPath, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(SettingsPath, stream =>
        {
            // One byte is written before the failure, so there is a partial file to clean up.
            stream.WriteByte(1);
            throw new IOException();
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(folder.GetFiles()).FullName));
    }

    [Fact]
    public void Resource_paths_ignore_case_and_cannot_leave_the_content_folder()
    {
        // CreateSubdirectory returns the Waves folder, so its parent is the content root, and
        // secret.txt lies one level above that.
        string root = folder.CreateSubdirectory("content/Waves").Parent!.FullName;
        File.WriteAllText(Path.Combine(root, "Waves", "First.txt"), "wave");
        File.WriteAllText(Path.Combine(folder.FullName, "secret.txt"), "secret");
        using var host = new TestHost(configure: devices => devices with { Content = new FolderContent(root) });

        Assert.Equal("wave", Assets.LoadText("waves/FIRST"));
        Assert.Null(Assets.LoadText("../secret"));
        // Path.Combine drops its first part when the second is absolute, so a full path is a
        // second way out of the root and needs its own check.
        Assert.Null(Assets.LoadText(Path.Combine(folder.FullName, "secret")));
    }

    [Theory]
    [InlineData(".template", """{"Name": "a", "Children": [null]}""")]
    [InlineData(".template", """{"Name": "a", "Components": [{"Members": {}}]}""")]
    [InlineData(".template", """{"Name": "a", "Components": [{"Class": "System.Object", "Members": {}}]}""")]
    [InlineData(".template", """{"Name": "a", "Components": [{"Class": "Thornwake.Engine.Image", "Members": {"Sprite": 7}}]}""")]
    [InlineData(".json", """{"Events": [{"time": 1e9}]}""")]
    public void Well_formed_json_that_no_build_writes_is_refused_with_one_line(string extension, string json)
    {
        using var host = new TestHost();
        host.Content.Files["odd" + extension] = Encoding.UTF8.GetBytes(json);

        // Each row supplies one extension, so the loader for the other kind finds no file. Both
        // must return null, and one error line in all is allowed.
        Assert.Null(Templates.Load("odd") ?? (object?)AnimationSoContainer.Load("odd"));
        Assert.StartsWith("Bad file odd", Assert.Single(host.TakeErrors()));
    }

    [Theory]
    [InlineData("Thornwake.Engine.ParticleEmitter", """{"Burst": 2147483647}""")]
    [InlineData("Thornwake.Engine.Label", """{"Text": "a", "Size": 1e9}""")]
    [InlineData("Thornwake.Game.SafeArea, Thornwake.Game", "{}")]
    public void A_template_with_absurd_values_still_lets_the_frame_end(string component, string members)
    {
        using var host = new TestHost();
        // With two dollar signs only doubled braces are filled in, so single ones stay as JSON.
        host.Content.Files["odd.template"] = Encoding.UTF8.GetBytes(
            $$"""{"Name": "a", "Components": [{"Class": "{{component}}", "Members": {{members}}}]}""");

        var copy = Templates.Load("odd")!.Clone();
        host.Step();

        // Reading Fits makes a label measure its text, here at a size of 1e9; the other components
        // have no label and skip this.
        _ = copy.Get<Label>()?.Fits;
        Assert.True(copy.IsAlive());
    }

    [Fact]
    public void An_oversized_resource_is_refused_unread_with_one_line()
    {
        using (var file = File.Create(Path.Combine(folder.CreateSubdirectory("spriteanimations").FullName, "huge.bytes")))
        {
            // Setting the length makes a file one byte over the limit without writing its
            // contents.
            file.SetLength(FolderContent.LargestFile + 1);
        }

        using var host = new TestHost(configure: devices => devices with { Content = new FolderContent(folder.FullName) });

        // The caller gets an animation without clips, not null, so it can go on without a check.
        Assert.Empty(Avarta.LoadAnimation("huge", isFloor: false).clips);
        Assert.StartsWith("Bad file spriteanimations/huge.bytes: it is larger", Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// The texture is 4 by 4. A sprite at (2, 1) of size (2, 3) ends exactly on the edge and fits,
    /// while one at x = 3 of width 2 reaches 5 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4, true)]
    [InlineData(2, 1, 2, 3, true)]
    [InlineData(3, 0, 2, 4, false)]
    [InlineData(0, -1, 4, 4, false)]
    [InlineData(0, 0, 4, -2, false)]
    public void A_sprite_set_refuses_a_sprite_that_leaves_its_texture(float x, float y, float width, float height, bool fits)
    {
        using var host = new TestHost();
        var set = new SpriteSet(new Texture(4, 4), [new Sprite("a", new Texture(4, 4), new Rect(x, y, width, height), Vector2.Zero)]);
        // Write accepts a sprite that does not fit, so the refusal is tested on loading.
        host.Content.Files["odd" + SpriteSet.Extension] = set.Write();

        Assert.Equal(fits, Assets.Load<SpriteSet>("odd") is not null);
        Assert.Equal(fits ? 0 : 1, host.TakeErrors().Count(line => line.StartsWith("Bad file odd")));
    }

    private static void PlaceOddFile(string path, string what)
    {
        switch (what)
        {
            case "endless":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "oversized":
                // The JSON is valid and says 0.5, padded with 1,048,576 spaces. Getting the
                // fallback 1 therefore shows that size alone had it refused.
                File.WriteAllText(path, $"{{\"volume\": 0.5{new string(' ', 1 << 20)}}}");
                break;
            default:
                // Without the tool there is no pipe to test with, so the case is skipped and not
                // failed.
                Assert.SkipUnless(File.Exists("/usr/bin/mkfifo"), "mkfifo is not installed");
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }
}
