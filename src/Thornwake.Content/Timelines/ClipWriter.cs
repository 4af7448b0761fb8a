/*
 * Spells a clip's steps out into typed entries, each with a timed event. Write takes the steps in
 * order of time, and Add splits each into one Cue per target, from which AddChanges makes the
 * entries. Sounds and callbacks come once per step, however many targets it has. The clip, the
 * events and the record of moved values build up in fields over all steps, so a writer serves one
 * clip and one call of Write.
 */
using Kind = Thornwake.Game.Sequence.Type;

namespace Thornwake.Content;

/// <summary>Spells the short steps of one clip out into events and entries.</summary>
internal sealed class ClipWriter(BuildJob job, ClipSource source)
{
    private const string TextureFolder = "Textures/";

    private readonly AnimationSoContainer clip = new() { isLoop = source.Loop };
    private readonly EventList events = new();
    /// <summary>
    /// The values that a change has been met for, by target and kind. AddLerp holds a start just
    /// for the first change of each.
    /// </summary>
    private readonly HashSet<(string Target, Kind Kind)> moved = [];

    public AnimationSoContainer Write()
    {
        // The order matters to AddLerp, which takes the first change that it meets as the one
        // whose start is held.
        Binder.All(source.Steps.OrderBy(step => step.At), Add);
        clip.Events = events.InOrder();
        // A step at 1 s that lasts 0.5 s, with three targets and a stagger of 0.2, ends at 1 + 0.5
        // + 0.2 * 2 = 1.9 s. The appended 0 gives a clip without steps a duration of 0, where Max
        // would throw.
        clip.duration = source.Duration ??
            source.Steps.Select(step => step.At + step.For + step.Stagger * (step.Targets.Count - 1)).Append(0f).Max();
        return clip;
    }

    /// <summary>
    /// The result is true whenever the method returns; a step that adds no event throws instead.
    /// </summary>
    private bool Add(ClipSource.Step step)
    {
        int before = events.Count;
        foreach (var (index, target) in step.Targets.Index())
        {
            AddChanges(new(step, CheckedPath(target), step.At + index * step.Stagger));
        }

        if (step.Sound is { } sound)
        {
            events.Add(clip.SoundEffectSequences, new() { clipname = job.ReferToSound(sound) }, Kind.SoundEffect, step.At, 0f);
        }

        if (step.Call is { } call)
        {
            events.Add(clip.CallbackSequence, new() { func = CheckedCallback(call) },
                Kind.OnCallBack, step.At, 0f, nameof(AnimationPlayer.OnOnCallBack));
        }

        return events.Count > before ? true : throw new ContentException(step.Place, "this step does nothing");
    }

    private void AddChanges(Cue cue)
    {
        var step = cue.Step;
        (Kind Kind, Change<float>? Change)[] ofRect =
            [(Kind.AnchoredPositionX, step.X), (Kind.AnchoredPositionY, step.Y), (Kind.Width, step.Width), (Kind.Height, step.Height)];
        foreach (var (kind, change) in ofRect)
        {
            // AddLerp returns before it calls this function when the change is null, so the
            // function can rely on a change. Without a start, from is 0 and isfromorigin is set.
            AddLerp(cue, kind, change, clip.UITransformSequences, (from, to) =>
                new() { from = from, to = to, curve = step.Ease, isfromorigin = change!.From is null });
        }

        (Kind Kind, Change<float>? Change)[] ofPose =
        [
            (Kind.PositionX, step.PositionX), (Kind.PositionY, step.PositionY), (Kind.PositionZ, step.PositionZ),
            (Kind.RotationX, step.Pitch), (Kind.RotationY, step.Yaw), (Kind.RotationZ, step.Roll),
            (Kind.ScaleX, step.ScaleX ?? step.Scale), (Kind.ScaleY, step.ScaleY ?? step.Scale), (Kind.ScaleZ, step.ScaleZ),
        ];
        // Scale stands in for x and y where they have no change of their own, but not for z, which
        // takes ScaleZ alone.
        foreach (var (kind, change) in ofPose)
        {
            AddLerp(cue, kind, change, clip.TransformSequences, (from, to) => new()
            {
                from = from,
                to = to,
                curve = step.Ease,
                isfromorigin = change!.From is null,
                isLocal = !step.World,
            });
        }

        // A fade is a colour change that keeps the tint and moves its alpha: [0, 1] with a white
        // tint goes from clear white to solid white. It wins over Color if a step gives both, and
        // a missing start stays missing.
        var color = step.Fade is { } fade
            ? new(fade.From is { } start ? step.Tint.WithAlpha(start) : null, step.Tint.WithAlpha(fade.To))
            : step.Color;
        AddLerp(cue, Kind.UIColor, color, clip.UIColorSequences, (from, to) => new()
        {
            from = from,
            to = to,
            curve = step.Ease,
            isfromorigin = color!.From is null,
            isInflueChild = step.Fade is not null,
        });

        if (step.Active is { } active)
        {
            events.Add(clip.ActiveObjectSequences, cue.Aim(new ActiveObjectSequence { active = active }),
                Kind.ActiveObject, cue.Time, 0f);
        }

        if (step.Material is not null)
        {
            // The path has lost its leading slash here, so the entry has to be told separately
            // that it is scene-wide. Aim does the same for the other entries with a target.
            var entry = step.ToMaterialControl(job, [cue.Path], TextureFolder);
            entry.isHierarchy = cue.IsSceneWide;
            events.Add(clip.MaterialControlSequences, entry, Kind.MaterialControl, cue.Time, step.For);
        }

        if (step.Effect is { } effect)
        {
            job.Refer(Templates.Extension, EffectSequence.TemplateFolder + effect.Text, effect.At);

            // An effect that left its parent would leave the canvas with it, and be seen no more.
            events.Add(clip.EffectSequences, step.ToEffect(cue.Path, follow: float.MaxValue), Kind.Effect, cue.Time, 0f);
        }
    }

    private void AddLerp<TValue, TEntry>(
        Cue cue, Kind kind, Change<TValue>? change, List<TEntry> list, Func<TValue, TValue, TEntry> create)
        where TValue : struct
        where TEntry : TargetSequence
    {
        if (change is null)
        {
            return;
        }

        // If X first moves at 1 s, from 3 to 5, an extra event of no length at 0 sets it to 3. The
        // value is noted before the other conditions are tested: a first change that needs no hold
        // must still keep a later one from adding an event at 0.
        if (moved.Add((cue.Target, kind)) && cue is { Step.Hold: true, Time: > 0f } && change.From is { } start)
        {
            events.Add(list, cue.Aim(create(start, start)), kind, 0f, 0f);
        }

        events.Add(list, cue.Aim(create(change.From ?? default, change.To)), kind, cue.Time, cue.Step.For);
    }

    /// <summary>
    /// Returns the path as written, since Cue tells a scene-wide target by its leading slash. An
    /// empty path is not looked up and needs no template.
    /// </summary>
    private string CheckedPath(Yaml target)
    {
        string path = target.AsText();
        if (path.StartsWith('/'))
        {
            // A scene-wide path is looked up by its last name alone: "/Canvas/Title" refers to a
            // node "Title".
            job.Refer(Mention.Node, path.Split('/')[^1], target.At);
        }
        else if (path != "")
        {
            // With several templates, the target is referred to in each. Paths start at the
            // player's node, so "Title" below "Panel" becomes "Panel/Title", and the trim covers
            // an empty Below.
            foreach (var template in (source.Template ?? throw target.Error("a clip with targets names its 'template'")).OneOrMany())
            {
                job.Refer(Mention.PartOf(template.AsText()), $"{source.Below}/{path}".TrimStart('/'), target.At);
            }
        }

        return path;
    }

    private string CheckedCallback(YamlText call)
    {
        var name = source.Player ?? throw call.Error("a clip with calls names its 'player' class");
        var player = GameCode.Class(name.Text, typeof(Component)) ?? throw name.Error($"there is no class '{name.Text}'");
        // A callback has to be a public method without parameters.
        return player.GetMethod(call.Text, Type.EmptyTypes)?.Name ??
            throw call.Error($"{player.Name} has no callback '{call.Text}'");
    }

    /// <summary>A step at work on one of its targets.</summary>
    private sealed record Cue(ClipSource.Step Step, string Target, float Time)
    {
        public bool IsSceneWide => Target.StartsWith('/');

        public string Path => Target.TrimStart('/');

        /// <summary>
        /// Changes the entry it is given and returns that same one, so each call needs an entry of
        /// its own.
        /// </summary>
        public T Aim<T>(T entry)
            where T : TargetSequence
        {
            (entry.objectpath, entry.isHierarchy) = (Path, IsSceneWide);
            return entry;
        }
    }
}
