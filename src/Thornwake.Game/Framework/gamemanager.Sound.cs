namespace Thornwake.Game;

public sealed partial class gamemanager
{
    public const string EffectsFolder = "Sounds/sfx/";
    public const string MusicFolder = "Sounds/Bgm/";

    // Each new copy of an effect turns those still sounding down to this share.
    private const float Ducking = 0.8f;

    // A sound that has been ducked below this gives up its source, or a crowd's deaths would take one each.
    private const float Inaudible = 0.01f;
    private const float FullVolumeDistance = 60f;

    private readonly Dictionary<string, SoundClip> clips = [];

    // The music that the current mode has asked for; a track takes 7 MB.
    private readonly Dictionary<string, SoundClip?> tracks = [];

    public SoundSource bgmaudioSource { get; private set; } = null!;

    /// <summary>Grows to the most effects that ever sounded at once.</summary>
    public List<SoundSource> audiosources { get; } = [];

    private static MixerGroup bgmGroup => Host.Current.Mixer.Group(Settings.MusicGroup);

    private static MixerGroup fxGroup => Host.Current.Mixer.Group(Settings.EffectsGroup);

    public void PlayOneShot(string name) => PlayOneShot(name, Camera.Main?.Node.Position ?? Vector3.Zero);

    /// <returns>The effect's length in seconds; 0 when it is missing.</returns>
    public float PlayOneShot(string name, Vector3 position)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = Assets.Load<SoundClip>(EffectsFolder + name);
            if (clip is null)
            {
                Log.Error("Not Found Clip:" + name);
                return 0f;
            }

            clips[name] = clip;
        }

        playSound(clip, position, 1f);
        return clip.Length;
    }

    public void playSound(SoundClip? clip, Vector3 position, float pitch)
    {
        if (clip is null)
        {
            return;
        }

        SoundSource? idle = null;
        foreach (var source in audiosources)
        {
            if (!source.IsPlaying)
            {
                idle = source;
            }
            else if (source.Clip?.Name == clip.Name)
            {
                source.Volume *= Ducking;
                idle = source.Volume < Inaudible ? source : idle;
            }
        }

        if (idle is null)
        {
            idle = new Node("Sound").Add(new SoundSource { FullVolumeDistance = FullVolumeDistance });
            audiosources.Add(idle);
        }

        // A ducked copy that still sounds fades out from its own level, not from the new copy's.
        idle.Stop();
        idle.Node.Active = true;
        idle.Node.Position = position;
        (idle.Clip, idle.Group, idle.Pitch, idle.Volume) = (clip, fxGroup, pitch, 1f);
        idle.Play();
    }

    /// <summary>Reads a track once for the mode. Reading can take longer than a frame, so do it while loading.</summary>
    public SoundClip? LoadBgm(string bgm) =>
        tracks.TryGetValue(bgm, out var track) ? track
        : bgmaudioSource.Clip?.Name == bgm ? tracks[bgm] = bgmaudioSource.Clip
        : tracks[bgm] = Assets.LoadUnshared<SoundClip>(MusicFolder + bgm);

    /// <summary>Loops a track, unless it is playing or paused already; no name stops the music.</summary>
    public void PlayBgm(string? bgm)
    {
        var source = bgmaudioSource;
        if (string.IsNullOrEmpty(bgm))
        {
            source.Stop();
            return;
        }

        var clip = LoadBgm(bgm);
        if (clip is null)
        {
            Log.Error("Not Found Clip:" + bgm);
        }

        if (clip != source.Clip || !(source.IsPlaying || source.IsPaused))
        {
            (source.Group, source.Clip, source.Loop) = (bgmGroup, clip, true);
            source.Play();
        }
    }

    public void StopBGM() => bgmaudioSource.Stop();

    public void PauseBGM() => bgmaudioSource.Pause();

    public void ResumeBGM() => bgmaudioSource.Resume();
}
