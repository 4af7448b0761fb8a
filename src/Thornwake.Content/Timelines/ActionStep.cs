/*
 * Builds each action in a map into a container of timed events and the entries they play. Write
 * takes the steps in turn: AddCombat and AddShow put each part of a step into its own list of the
 * container and add an event for it to a shared EventList. Sprite clips take another way: Windows
 * lays them end to end, without events. Last, the events are put in order and their handler names
 * are checked against those that actors have.
 */
using Kind = Thornwake.Game.Sequence.Type;

namespace Thornwake.Content;

/// <summary>Builds a map of actions into a folder of <see cref="characterSOcontainer"/> with the file's name.</summary>
internal sealed class ActionStep : ContentStep
{
    private const string TextureFolder = "prefabs/common_texture/";

    public override string[] Sources => ["Actions/**.yaml"];

    public override void Build(BuildJob job)
    {
        // Binder.All returns a finished list, so the actions are all built before the first one is
        // emitted.
        foreach (var (name, action) in Binder.All(
            job.Source.AsMap().Entries, entry => (entry.Name, Write(job, job.Binder.Bind<ActionSource>(entry.Value)))))
        {
            job.EmitJson($"{job.Path}/{name}", action);
        }
    }

    private static characterSOcontainer Write(BuildJob job, ActionSource source)
    {
        var action = new characterSOcontainer { length = source.Length, isLoop = source.Loop, Clipinfos = Windows(source) };
        var events = new EventList();
        foreach (var step in source.Steps)
        {
            // Marks where this step's events begin, so that its facings restrict no earlier step,
            // and an unchanged count shows that it added none.
            int first = events.Count;
            AddCombat(job, step, action, events);
            AddShow(job, step, action, events);
            if (step.Facings is { } facings)
            {
                events.Restrict(first, facings);
            }

            // A step with just a clip adds no event but still counts, as Windows uses it. A step
            // exactly at the action's end passes.
            if (step.At > source.Length || (events.Count == first && step.Clip is null))
            {
                job.Error(step.Place, "this step does nothing, or comes after the action's end");
            }
        }

        action.Events = events.InOrder();
        // Except drops repeats, so a missing handler is reported once, however many events name
        // it.
        foreach (string unknown in action.Events.Select(due => due.function).Except(ActorEvents.Names))
        {
            job.Error(job.Source.At, $"actors have no handler '{unknown}'");
        }

        return action;
    }

    /// <summary>Each sprite clip shows until the next one starts.</summary>
    private static List<ClipInfo> Windows(ActionSource source)
    {
        // The action's own clip goes in front, at 0. The sort keeps the order of equal times, so a
        // step's clip at 0 follows it and leaves it a duration of 0.
        var starts = source.Steps.Select(step => (step.At, step.Clip, step.Rate)).Prepend((At: 0f, source.Clip, source.Rate))
            .Where(start => start.Clip is not null).OrderBy(start => start.At).ToList();
        // Each start is paired with the next one, and the last with the action's length. With a
        // length of 2, clip a and a step to b at 0.5, a gets 0 to 0.5 and b 0.5 to 2.
        return [.. starts.Zip(
            starts.Skip(1).Select(next => next.At).Append(source.Length),
            (start, end) => new ClipInfo { time = start.At, duration = end - start.At, rate = start.Rate, clipname = start.Clip! })];
    }

    private static void AddCombat(BuildJob job, ActionSource.Step step, characterSOcontainer action, EventList events)
    {
        // The kind varies from step to step but the handler stays the same, so its name is passed
        // here, while the other calls leave it out.
        if (step.Do is { } kind)
        {
            events.Add(action.Sequences, new() { parameta = step.Value }, kind, step.At, step.For, "OnSequences");
        }

        if (step.Dash)
        {
            events.Add(action.MoveToVisibleAttackSequences, new() { curve = step.Ease }, Kind.MoveToVisibleAttack, step.At, step.For);
        }

        if (step.Height is { } height)
        {
            TransformSequence rise = new() { from = height.From ?? 0f, to = height.To, curve = step.Ease };
            events.Add(action.TransformSequences, rise, Kind.PositionY, step.At, step.For);
        }

        if (step.Projectile is { } id)
        {
            ProjecTileSequenceSO launch = new() { projectileID = id, localposition = step.Offset, localrotation = step.Turn };
            events.Add(action.ProjecTileSequences, launch, Kind.Projectile, step.At, step.For);
        }

        if (step.Attack is { } attack)
        {
            events.Add(action.AttackSequences, attack, Kind.Attack, step.At, step.For);
            // An empty path means an attack without an effect, so there is no template to refer
            // to.
            if (attack.effectpath != "")
            {
                job.Refer(Templates.Extension, EffectPool.EffectFolder + attack.effectpath, step.Place);
            }
        }
    }

    private static void AddShow(BuildJob job, ActionSource.Step step, characterSOcontainer action, EventList events)
    {
        // The parts of a step use its targets differently: an effect takes the first, a material
        // takes them all in one entry, and switching objects on or off takes one entry for each.
        var paths = step.Targets.Select(target => target.AsText()).ToList();
        if (step.Effect is { } effect)
        {
            job.Refer(Templates.Extension, EffectPool.EffectFolder + effect.Text, effect.At);
            events.Add(action.EffectSequences, new(step.ToEffect(paths[0])), Kind.Effect, step.At, 0f);
        }

        if (step.Sound is { } sound)
        {
            events.Add(action.SoundSequences, new() { sefilename = job.ReferToSound(sound) }, Kind.SoundEffect, step.At, 0f);
        }

        if (step.Vibrate is { } strength)
        {
            events.Add(action.VibrateSequences, new() { Strength = strength }, Kind.Vibrate, step.At, step.For);
        }

        if (step.Material is not null)
        {
            // This throws, where Write reports its own findings and goes on, so the rest of this
            // action is not built.
            if (step.Shader is null)
            {
                throw step.Material.Error("an action's material needs a shader");
            }

            var entry = step.ToMaterialControl(job, paths, TextureFolder);
            events.Add(action.MaterialControlSequences, entry, Kind.MaterialControl, step.At, step.For);
        }

        if (step.Active is { } active)
        {
            paths.ForEach(path => events.Add(
                action.ActiveObjectSequences, new() { active = active, objectpath = path }, Kind.ActiveObject, step.At, 0f));
        }
    }
}
