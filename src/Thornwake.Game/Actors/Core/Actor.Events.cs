/*
 * Carries out the timed steps of an actor's actions: effects, sounds, vibration, dashes, height
 * changes and plain sequence steps. Each public handler takes the running container and an index
 * into the list of its step kind in container.asset. Some act at once, while others only store
 * state, such as dash or currentHitStopTime, for the frame step to work off. Effects hang under
 * one holder node, which OnEffect obtains on first use and ReleaseEffectHolder gives back to the
 * pool in Units.
 */
using SOTable;

namespace Thornwake.Game;

public partial class Actor
{
    /// <summary>The skill that the next PlayNextAnimation step starts.</summary>
    public SkillInfo? nextPlaySkill { get; set; }

    /// <summary>The node that carries the effects which follow the actor; made when first needed.</summary>
    public Node? playerTransformObject { get; private set; }

    public void OnEffect(MetaActionConatiner container, int id)
    {
        var step = container.asset.EffectSequences[id];
        if (string.IsNullOrEmpty(step.effectfilename) || !Effects.AdmitsStepOf(this))
        {
            return;
        }

        var holder = playerTransformObject ??= Units.GetPlayerTransformObject();
        // The holder must have the actor's pose before an effect is placed under it, because an
        // effect with a byetime of 0 leaves it again within this call.
        PlaceEffectHolder();
        if (EffectPool.Instance.GetPrefab(step.effectfilename, 0f) is not { } instance)
        {
            Log.Error($"effectobject == null:{step.effectfilename}");
            return;
        }

        instance.Name = step.effectfilename;
        // A parentname that is not found under the holder falls back to the holder itself.
        instance.SetParent(holder.Find(step.parentname) ?? holder, keepWorldPose: false);
        (instance.LocalPosition, instance.LocalRotation) = (step.localposition, Rotations.Euler(step.localrotation));
        if (step.byetime == 0f)
        {
            instance.SetParent(null);
        }

        // A pooled instance may still carry this component from earlier use, so it is initialised
        // again before the step's times are written.
        var life = instance.GetOrAdd<effect>();
        life.Init();
        (life.fadetime, life.byetime) = (step.fadetime, step.byetime);
        instance.LocalScale = new Vector3(step.scale);
        instance.GetOrAdd<EffectController>()
            .Init(instance.Name, EffectController.Status.Play, 0f, 0f, step.destroytime);
        container.effectLists.Add(instance);
    }

    public void OnSoundEffect(MetaActionConatiner container, int id)
    {
        var steps = container.asset.SoundSequences;
        // The cast turns a negative id into a huge number, -1 into 4294967295, so one comparison
        // rejects both ends of the range.
        if ((uint)id >= (uint)steps.Count)
        {
            Log.Error("Not Found Sound Effect re Export Plz Character:" +
                $"{characterInfo.FileName},MetaAction:{container.currentMetaaction}");
            return;
        }

        gamemanager.Instance.PlayOneShot(steps[id].sefilename, position);
    }

    public virtual void OnVibrate(MetaActionConatiner container, int id)
    {
        var steps = container.asset.VibrateSequences;
        if ((uint)id >= (uint)steps.Count)
        {
            Log.Error($"{(id < 0 ? "id<0" : "VibrateSequences.Count<=id")},metaAction:{container._metaactiontime}");
            return;
        }

        // The step's duration is in seconds and the pulse takes milliseconds, so 0.25 becomes 250.
        Vibration.Pulse(steps[id].Strength, (long)(steps[id].duration * 1000f));
    }

    /// <summary>Dashes to the side of the target that faces the actor.</summary>
    public virtual void OnMoveToVisibleAttack(MetaActionConatiner container, int id)
    {
        var step = container.asset.MoveToVisibleAttackSequences[id];
        if ((curTarget ?? Units.findNearActor(this, -1f)) is not { } target)
        {
            // With nobody to reach, the dash still runs with the step's data, but starts and ends
            // on the spot.
            dash = new Dash(step, position, position, null);
            return;
        }

        var offset = target.position - position;
        // Picks the ground axis with the larger gap, and Z on a tie; the sign points from the
        // target back to the actor.
        var side = MathF.Abs(offset.X) > MathF.Abs(offset.Z)
            ? Vector3.UnitX * (offset.X < 0f ? 1f : -1f)
            : Vector3.UnitZ * (offset.Z < 0f ? 1f : -1f);
        // The two circles just touch at the end. An actor of radius 0.5 at the origin and a target
        // of radius 1 at (5, 0, 2) give the side -X and the end (3.5, 0, 2).
        var end = target.position + side * (target.radius + radius);
        dash = new Dash(step, position, end, target);
        LookAt(end);
    }

    public void OnPositionY(MetaActionConatiner container, int id) =>
        (translateYposition, translateYtime) = (container.asset.TransformSequences[id], 0f);

    /// <summary>Shows or hides a part of a model.</summary>
    public void OnActiveObject(MetaActionConatiner container, int id)
    {
        var step = container.asset.ActiveObjectSequences[id];
        // Does nothing when there is no renderer, no transform or no part at that path.
        _Anim?.GetTransform()?.Find(step.objectpath)?.Active = step.active;
    }

    /// <summary>Runs a step that has no payload of its own.</summary>
    public void OnSequences(MetaActionConatiner container, int id)
    {
        var step = container.asset.Sequences[id];
        Log.Trace($"OnSequence:{step.type},Moving:{step.parameta}");
        switch (step.type)
        {
            case Sequence.Type.AttackMoving:
                attackmoving = step.parameta;
                break;
            case Sequence.Type.VisibleNextInput:
                OnVisibleNextInput();
                break;
            case Sequence.Type.PlayNextAnimation:
                PlayNext();
                break;
            case Sequence.Type.HitStop:
                // Starts the freeze that the last hit armed; a value below 0, such as the initial
                // -1, means no freeze.
                currentHitStopTime = hitStopTime;
                break;
            case Sequence.Type.LookTarget:
                FaceTarget();
                break;
        }
    }

    public void OnVisibleNextInput(MetaActionConatiner container, int id) => Log.Trace($"OnVisibleNextInput:{id}");

    /// <summary>
    /// Called by the VisibleNextInput step for a kind to override; the public overload with the
    /// same name only logs.
    /// </summary>
    protected virtual void OnVisibleNextInput()
    {
    }

    /// <summary>
    /// A queued skill goes before a queued animation. Without a target the skill is dropped, and
    /// the animation stays queued for the next such step. Each entry is cleared before it starts,
    /// so a follow-up queued during the start is not wiped.
    /// </summary>
    private void PlayNext()
    {
        if (nextPlaySkill is { } skill)
        {
            nextPlaySkill = null;
            if (curTarget is not null)
            {
                StartSkill(skill);
            }
        }
        else if (nextPlayAnimation is { Length: > 0 } action)
        {
            nextPlayAnimation = null;
            setAction(action);
        }
    }

    private void PlaceEffectHolder()
    {
        if (playerTransformObject is { } holder)
        {
            (holder.LocalPosition, holder.LocalRotation) = (_position, _direction);
        }
    }

    private void ReleaseEffectHolder()
    {
        if (playerTransformObject is not { } holder)
        {
            return;
        }

        // The effects belong to their pool, and must go on running to return to it.
        while (holder.Children.Count > 0)
        {
            // Detaching shrinks the list, so the loop takes the last child until none is left;
            // this has to finish before the holder is switched off.
            holder.Children[^1].SetParent(null);
        }

        holder.Active = false;
        Units.playerTransformObjectpool.Enqueue(holder);
        // Forgetting the holder makes the next effect fetch another, so this actor no longer moves
        // a node that the pool may have handed on.
        playerTransformObject = null;
    }
}
