namespace Thornwake.Game;

/// <summary>The handlers that an action's events can name, and the list of steps that each one's index reads.</summary>
public static class ActorEvents
{
    private static readonly IReadOnlyDictionary<string, Handler> Handlers = new Dictionary<string, Handler>
    {
        [nameof(Actor.OnAttack)] = new((a, c, id) => a.OnAttack(c, id), t => t.AttackSequences.Count),
        [nameof(Actor.OnProjectile)] = new((a, c, id) => a.OnProjectile(c, id), t => t.ProjecTileSequences.Count),
        [nameof(Actor.OnEffect)] = new((a, c, id) => a.OnEffect(c, id), t => t.EffectSequences.Count),
        [nameof(Actor.OnPositionY)] = new((a, c, id) => a.OnPositionY(c, id), t => t.TransformSequences.Count),
        [nameof(Actor.OnActiveObject)] = new((a, c, id) => a.OnActiveObject(c, id), t => t.ActiveObjectSequences.Count),
        [nameof(Actor.OnSequences)] = new((a, c, id) => a.OnSequences(c, id), t => t.Sequences.Count),
        [nameof(Actor.OnMaterialControl)] =
            new((a, c, id) => a.OnMaterialControl(c, id), t => t.MaterialControlSequences.Count),
        [nameof(Actor.OnMoveToVisibleAttack)] =
            new((a, c, id) => a.OnMoveToVisibleAttack(c, id), t => t.MoveToVisibleAttackSequences.Count),

        // These report a bad index in their own words, or read no step.
        [nameof(Actor.OnSoundEffect)] = new((a, c, id) => a.OnSoundEffect(c, id), null),
        [nameof(Actor.OnVibrate)] = new((a, c, id) => a.OnVibrate(c, id), null),
        [nameof(Actor.OnVisibleNextInput)] = new((a, c, id) => a.OnVisibleNextInput(c, id), null),
    };

    public static IEnumerable<string> Names => Handlers.Keys;

    /// <summary>Calls the handler that an event names; an unknown name or step is logged and skipped.</summary>
    internal static void Raise(Actor actor, SequenceEvent due, MetaActionConatiner container)
    {
        if (!Handlers.TryGetValue(due.function ?? "", out var handler))
        {
            Log.Error($"EVENT:{due.function}");
        }
        else if (handler.CountSteps is { } count && (uint)due.id >= (uint)count(container.asset))
        {
            Log.Error($"EVENT:{due.function} has no step {due.id} in {container.currentMetaaction}");
        }
        else
        {
            handler.Call(actor, container, due.id);
        }
    }

    private sealed record Handler(
        Action<Actor, MetaActionConatiner, int> Call, Func<characterSOcontainer, int>? CountSteps);
}
