/*
 * Synthesises the effects of a map and emits each as a sound clip at its written level. For each
 * entry, Mix renders the layers through Play, balances them and adds the room, then Trim cuts the
 * quiet tail. Build measures loudness only after that, so the level holds for the sound that is
 * stored.
 */
namespace Thornwake.Content;

/// <summary>Builds each sound effect of a map, under its own name in the effects' folder.</summary>
internal sealed class EffectStep : ContentStep
{
    public static readonly string[] Code = ["Thornwake.Content/Sounds/", "Thornwake.Engine/Audio/"];

    // What the effects group adds at the default volume.
    private const float GroupDecibels = 21.13f;

    // A tail is cut where it has fallen this far below the peak, so that its source is soon free again.
    private const float TailDecibels = -48f;
    private const float FadeSeconds = 0.01f;

    public override string[] Sources => [gamemanager.EffectsFolder + "*.yaml"];

    public override string[] CachedByCode => Code;

    public override void Build(BuildJob job) => Binder.All(job.Source.AsMap().Entries, entry =>
    {
        var effect = job.Binder.Bind<EffectSource>(entry.Value);
        float[] sound = effect.Layers is [] ? throw entry.Key.Error("an effect needs a layer") : Trim(Mix(effect));
        float gain = Signal.Gain(effect.Level) / Signal.LoudestMoment(sound);
        // The negated comparison also refuses NaN, which a plain test for 1 or more would let
        // through.
        if (gain * Signal.Peak(sound) is not < 1f)
        {
            throw entry.Key.Error($"'{entry.Name}' clips or is silent");
        }

        // The check above concerns the sound as heard; the stored one is lower by what the group
        // adds back in playback.
        byte[] data = Signal.Pack(gain / Signal.Gain(GroupDecibels), sound);
        job.Emit(gamemanager.EffectsFolder + entry.Name, SoundClip.Extension, data);
        return entry;
    });

    private static float[] Mix(EffectSource effect)
    {
        var layers = Array.ConvertAll(effect.Layers, Play);
        // Leaves room for the reverb to ring out after the longest layer; Trim removes what stays
        // quiet.
        float[] dry = new float[layers.Max(layer => layer.Length) + Signal.Frames(Room.ReverbSeconds)];
        foreach (var (source, layer) in effect.Layers.Zip(layers))
        {
            // Each layer is first brought to the same loudness, so only differences between levels
            // count: 0 and -6 sound the same as 6 and 0, because Build rescales the whole.
            Signal.Add(dry, layer, Signal.Gain(source.Level) / Signal.LoudestMoment(layer));
        }

        if (effect.Reverb > 0f)
        {
            float[] wet = new float[dry.Length];
            Room.Reverberate(dry, wet, new float[dry.Length], loops: false);
            Signal.Add(dry, wet, effect.Reverb);
        }

        return dry;
    }

    private static float[] Play(EffectSource.Layer layer)
    {
        // With At 0.1 and Step 0.2, "A4 C5" starts its notes at 0.1 and 0.3 seconds. Names are
        // split at single blanks, so a doubled blank yields an empty name.
        var notes = layer.Notes.Split(' ').Select((name, index) => (
            Start: Signal.Frames(layer.At + index * layer.Step),
            Samples: Synthesiser.Play(layer, Pitch.Parse(name, layer.Place), layer.For))).ToList();
        // A negative At or Step can put a note before the buffer's first sample.
        if (notes.Exists(note => note.Start < 0))
        {
            throw new ContentException(layer.Place, "a note starts before the effect does");
        }

        float[] sound = new float[notes.Max(note => note.Start + note.Samples.Length)];
        notes.ForEach(note => Signal.Add(sound, note.Samples, 1f, note.Start));
        return sound;
    }

    private static float[] Trim(float[] sound)
    {
        float quiet = Signal.Peak(sound) * Signal.Gain(TailDecibels);
        int fade = Signal.Frames(FadeSeconds);
        // Keeps everything up to the last sample above the threshold, plus the fade; Resize pads
        // with zeros if that runs past the end.
        Array.Resize(ref sound, Array.FindLastIndex(sound, sample => MathF.Abs(sample) > quiet) + 1 + fade);
        for (int i = 0; i < fade; i++)
        {
            // Counts back from the end, where the factor is 0, so the sound ends at zero without a
            // click and the samples before the fade stay as they were.
            sound[^(i + 1)] *= (float)i / fade;
        }

        return sound;
    }
}
