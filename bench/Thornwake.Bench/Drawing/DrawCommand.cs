/*
 * Times the same scene two ways in one window. Survey first runs a single frame on a recording
 * device to learn the sprites' rectangles, one sheet and the number of draws. BareLoop is built
 * from those, and Run then times the game's frame and the bare one in alternating turns and
 * reports both medians and their ratio.
 */
using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Compares a crowd drawn by the game's renderer with a bare loop that has a like-sized quad for each sprite.</summary>
internal sealed class DrawCommand : BenchCommand
{
    private const int WarmUpFrames = 120;

    // The two take turns, so that whatever else the machine does slows both alike.
    private const int FramesPerTurn = 10;

    private readonly Option<int> units;
    private readonly Option<int> frames;

    public DrawCommand()
        : base("draw", "Draws animated units in a window, against a bare instanced loop")
    {
        units = AddCount("--units", "How many units to draw", 2000);
        frames = AddCount("--frames", "How many frames of each to time", 300);
    }

    protected override void Run(ParseResult arguments)
    {
        using var desktop = Desktop.Open(new WindowOptions("Thornwake benchmark") { IsPaced = false });
        var devices = desktop.Devices with { Audio = new NullAudio() };
        int count = arguments.GetValue(units);
        var (quads, body, draws) = Survey(devices, count);

        using var host = Start(devices, count);
        // One quad per unit counts as its body and the rest as shadows: 4,000 quads for 2,000
        // units give 2,000 shadows.
        using var bare = new BareLoop(quads, shadows: quads.Length - count, body.Sheet, body.Uv);
        (Action Game, Action Bare) frame = (() => desktop.Step(host), bare.Frame);
        // The sum of two delegates calls both in order, so each loop gets all 120 warm-up frames.
        new FrameMeter().Measure(frame.Game + frame.Bare, WarmUpFrames);

        var (game, yardstick) = (new FrameMeter(), new FrameMeter());
        // Whole turns only, so the count is rounded up to a multiple of 10: 305 frames asked for
        // are 310 timed of each.
        for (int done = 0; done < arguments.GetValue(frames); done += FramesPerTurn)
        {
            game.Measure(frame.Game, FramesPerTurn);
            yardstick.Measure(frame.Bare, FramesPerTurn);
        }

        Report("draw_units", count);
        Report("draw_facings", Scene.Find(nameof(Crowd))!.Require<Crowd>().Facings);
        Report("draw_quads", quads.Length);
        Report("draw_calls", draws);
        Report("draw_frame_ms", game.MedianMilliseconds);
        Report("draw_bare_ms", yardstick.MedianMilliseconds);
        Report("draw_vs_bare", game.MedianMilliseconds / yardstick.MedianMilliseconds);
        Report("draw_frame_bytes", game.BytesPerFrame);
    }

    private static Host Start(Devices devices, int count)
    {
        const float CameraDistance = 20f;

        // Survey and the timed run both use this seed, and need the same crowd for the quads to
        // match.
        var host = new Host(devices, seed: 1);
        var eye = new Node("Camera") { LocalRotation = gameSetting.defaultAngle };
        // Backing away along its own line of sight leaves the camera looking at the world's
        // origin, 20 units ahead.
        eye.LocalPosition = -eye.Forward * CameraDistance;
        var camera = eye.Add(new Camera { Background = Color.FromBytes(0x2F, 0x5A, 0x3A) });
        // The camera has to be in place by now, because the crowd's constructor casts rays through
        // it.
        new Node(nameof(Crowd)).Add(new Crowd(camera, count));
        return host;
    }

    /// <summary>Runs one unseen frame of the same crowd, to learn where its sprites are and how large.</summary>
    private static (Rect[] Quads, (Texture Sheet, Rect Uv) Body, int Draws) Survey(Devices devices, int count)
    {
        var recorder = new NullGraphics { IsWatched = true };
        using var host = Start(devices with { Graphics = recorder }, count);
        host.Step();

        // The query is run to its end here, while the host and its main camera still exist. Only
        // an instance's translation is used, so any scale or rotation in its matrix does not show
        // in the rectangle.
        Rect[] quads =
        [
            .. from draw in recorder.Draws
               from instance in draw.Instances
               let foot = instance.Matrix.Translation
               select Rect.Between(OnScreen(foot + draw.Mesh.Bounds.Min), OnScreen(foot + draw.Mesh.Bounds.Max)),
        ];
        var body = SpritesPool.spriteMeshes.Values.First(data => data.mesh == recorder.Draws[^1].Mesh).sprite!;
        return (quads, (body.Texture, body.Uv), recorder.Draws.Count);

        // Dividing by the viewport gives fractions of the screen: x = 960 of 1,920 becomes 0.5.
        static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY() / Viewport.Size;
    }
}
