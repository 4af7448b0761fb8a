namespace Thornwake.Game;

/// <summary>Plays authored clips on its node in real time, so that they run while the game is paused.</summary>
public partial class AnimationPlayer : Component
{
    private const float CatchUpStep = 1f / 30f;

    private readonly Dictionary<string, AnimationSoContainer> clips = [];
    private readonly List<lerpbase> transformlerps = [];

    /// <summary>Which events of the current clip have fired.</summary>
    private readonly List<bool> checkers = [];

    private double? prevTime;
    private float waitdelay;

    /// <summary>Counts starts and stops, so that a step notices when one of its handlers has replaced the clip.</summary>
    private int plays;

    /// <summary>The short name of the clip that is playing; null when none is.</summary>
    public string? currentclip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float time { get; private set; }

    /// <summary>Whether any lerp has yet to reach its end.</summary>
    public bool IsPlaying => transformlerps.Exists(lerp => lerp.time + lerp.duration > time);

    private AnimationSoContainer? Clip => currentclip is null ? null : clips[currentclip];

    /// <summary>Registers the clip at a resource path under the path's last part.</summary>
    public void Load(string filename)
    {
        string name = filename[(filename.LastIndexOf('/') + 1)..];
        if (clips.ContainsKey(name))
        {
            return;
        }

        if (AnimationSoContainer.Load(filename) is { } clip)
        {
            clips[name] = clip;
        }
        else
        {
            Log.Error("AnimationContainer is null," + filename);
        }
    }

    /// <summary>Registers clips from the UI's clip folder by their short names.</summary>
    public void LoadClips(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            Load(uiUtil.uiAnimationPath + name);
        }
    }

    /// <summary>Starts a loaded clip after a delay in real seconds; running lerps stop where they are.</summary>
    public void Play(string name, float delay = 0f)
    {
        plays++;
        (waitdelay, time, prevTime) = (delay, 0f, null);
        transformlerps.Clear();
        currentclip = clips.ContainsKey(name) ? name : null;
        checkers.Clear();
        while (checkers.Count < Clip?.Events.Count)
        {
            checkers.Add(false);
        }
    }

    /// <summary>Starts a clip and shows its first pose in this frame, so that what it brings in is never seen early.</summary>
    public void PlayAtOnce(string name)
    {
        Play(name);
        if (Clip is { } clip && FireDueEvents(clip))
        {
            StepLerps();
        }
    }

    public void Stop()
    {
        plays++;
        currentclip = null;
    }

    /// <summary>Runs the current clip, and any that it hands over to, to the end at once; a loop runs one pass.</summary>
    public void EndToPlay()
    {
        while (currentclip is { } name)
        {
            int play = plays;
            Process(CatchUpStep);
            if (plays != play && currentclip == name)
            {
                return;
            }
        }
    }

    public float getcliplength(string name) => clips.GetValueOrDefault(name)?.duration ?? 0f;

    protected override void OnUpdate()
    {
        if (currentclip is null)
        {
            return;
        }

        double? before = prevTime;
        prevTime = Clock.RealTime;
        if (before is not null)
        {
            float delta = (float)(Clock.RealTime - before);
            waitdelay -= delta;
            if (waitdelay <= 0f)
            {
                Process(delta);
            }
        }
    }

    private void Process(float delta)
    {
        var clip = Clip!;
        StepLerps();
        if (!FireDueEvents(clip))
        {
            return;
        }

        time += delta;
        if (time < clip.duration)
        {
            return;
        }

        FinishLerps();
        if (clip.isLoop)
        {
            Play(currentclip!);
            return;
        }

        for (; checkers.Contains(false); time += CatchUpStep)
        {
            if (!FireDueEvents(clip))
            {
                return;
            }

            FinishLerps();
        }

        Stop();
    }

    /// <returns>False when a handler has started another clip or stopped this one.</returns>
    private bool FireDueEvents(AnimationSoContainer clip)
    {
        int play = plays;
        for (int i = 0; i < clip.Events.Count && plays == play; i++)
        {
            var due = clip.Events[i];
            if (!checkers[i] && due.time <= time)
            {
                checkers[i] = true;
                Bind(handlers, due.function)?.Invoke(due.id);
            }
        }

        return plays == play;
    }

    private void StepLerps()
    {
        foreach (var lerp in transformlerps)
        {
            lerp.Step(time);
        }

        // One that has just ended has the last word over those still running on the same value.
        int kept = 0;
        for (int i = 0; i < transformlerps.Count; i++)
        {
            if (transformlerps[i].HasEnded(time))
            {
                transformlerps[i].Finish(time);
            }
            else
            {
                transformlerps[kept++] = transformlerps[i];
            }
        }

        transformlerps.RemoveRange(kept, transformlerps.Count - kept);
    }

    private void FinishLerps()
    {
        foreach (var lerp in transformlerps)
        {
            lerp.Finish(time);
        }

        transformlerps.Clear();
    }
}
