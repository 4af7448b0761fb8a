namespace Thornwake.Authoring;

/// <summary>Plays the clips of its node's <see cref="ModelAnimator"/> by name, in engine time.</summary>
public sealed class ModelPlayer : Component
{
    private ModelClip? clip;
    private float time;
    private bool loops;

    // Before whatever reads the time.
    protected override int UpdateOrder => -1;

    /// <summary>The model's clip of a name, ignoring case.</summary>
    public ModelClip? Find(string name) => Array.Find(Node.Get<ModelAnimator>()?.Clips ?? [], other => IsNamed(other, name));

    public void Play(string name, bool loop) => (clip, time, loops) = (Find(name), 0f, loop);

    public bool IsPlaying(string name) => IsNamed(clip, name) && (loops || time < clip!.Length);

    /// <summary>Seconds since the clip began, which go on rising while it loops; 0 for any other clip.</summary>
    public float TimeOf(string name) => IsNamed(clip, name) ? time : 0f;

    protected override void OnUpdate()
    {
        if (clip is not null)
        {
            time = loops ? time + Clock.Delta : MathF.Min(time + Clock.Delta, clip.Length);
            Node.Require<ModelAnimator>().Pose(clip, (loops ? Maths.Wrap(time, clip.Length) : time) / clip.Length);
        }
    }

    private static bool IsNamed(ModelClip? clip, string name) => name.Equals(clip?.Name, StringComparison.OrdinalIgnoreCase);
}
