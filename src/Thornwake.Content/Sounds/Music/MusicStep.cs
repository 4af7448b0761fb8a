/*
 * Renders each track of a score alone, scales it to its level and sums it into left, right,
 * reverberation and echo buffers of one shared length. The room effects then add to left and
 * right, and `Build` scales the result to one loudness before packing it. Sounds that run past the
 * end wrap to the start, which keeps the loop seamless.
 */
namespace Thornwake.Content;

/// <summary>Plays a score into a seamless stereo loop; every piece comes out equally loud.</summary>
internal sealed class MusicStep : ContentStep
{
    // Low enough that the quietest effects are still heard over it.
    private const float Decibels = -24f;

    public override string[] Sources => [gamemanager.MusicFolder + "*.yaml"];

    public override string[] CachedByCode => EffectStep.Code;

    public override void Build(BuildJob job)
    {
        var source = job.Bind<ScoreSource>();
        if (source is not { Tempo: > 0f, Beats: > 0, Steps: > 0, Echo: > 0, Sections: not [] })
        {
            throw job.Source.Error("a piece needs a section, and a tempo, beats, steps and echo above 0");
        }

        var (left, right) = Mix(source);
        float gain = 2f * Signal.Gain(Decibels) / (Signal.Loudness(left) + Signal.Loudness(right));
        // Packing multiplies by the largest 16-bit value, so a peak of 1 or more could not be
        // stored faithfully. Written as 'is not < 1' so that NaN is refused too.
        if (gain * MathF.Max(Signal.Peak(left), Signal.Peak(right)) is not < 1f)
        {
            throw job.Source.Error("the piece clips or is silent");
        }

        job.Emit(job.Path, SoundClip.Extension, Signal.Pack(gain, left, right));
    }

    private static (float[] Left, float[] Right) Mix(ScoreSource source)
    {
        var score = new Score(source);
        // At 120 beats a minute and 4 steps a beat, 60 / 120 / 4 makes a step 0.125 seconds.
        float stepSeconds = 60f / source.Tempo / source.Steps;
        var (left, right, room, echo, alone) = (Silence(), Silence(), Silence(), Silence(), Silence());
        foreach (var (track, notes) in score.Notes)
        {
            Play(track, notes, stepSeconds, alone);
            // Dividing by the track's own loudest moment makes `Level` comparable between tracks,
            // however loud their raw sounds are.
            float gain = Signal.Gain(track.Level) / Signal.LoudestMoment(alone);
            // A quarter circle keeps the power equal at every pan: −1 gives left 1 and right 0,
            // and 0 gives both about 0.71.
            var (toRight, toLeft) = MathF.SinCos((track.Pan + 1f) * MathF.PI / 4f);
            Signal.Add(left, alone, gain * toLeft);
            Signal.Add(right, alone, gain * toRight);
            Signal.Add(room, alone, gain * track.Reverb);
            Signal.Add(echo, alone, gain * track.Echo);
        }

        // Runs after all tracks are in, so they share one room and one echo.
        Room.Reverberate(room, left, right, loops: true);
        Room.Echo(echo, left, right, source.Echo * stepSeconds);
        return (left, right);

        float[] Silence() => new float[Signal.Frames(score.Length * stepSeconds)];
    }

    private static void Play(ScoreSource.Track track, List<Note> notes, float stepSeconds, float[] loop)
    {
        if (notes is [])
        {
            throw new ContentException(track.Place, "this track plays in no section");
        }

        Array.Clear(loop);
        // Force only scales a sound, so notes of equal pitch and length share one synthesis.
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            float[] sound = Synthesiser.Play(track, alike.Key.Pitch, alike.Key.Length * stepSeconds * track.Hold);
            foreach (var note in alike)
            {
                Signal.Add(loop, sound, note.Force, Signal.Frames(note.Start * stepSeconds));
            }
        }
    }
}
