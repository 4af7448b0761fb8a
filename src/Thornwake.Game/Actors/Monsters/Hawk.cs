namespace Thornwake.Game;

/// <summary>A flier that keeps to its flock, and wanders straight on without one.</summary>
public sealed class Hawk : BaseMonster
{
    // A heading shorter than this counts as none.
    private const float ShortestHeading = 0.2f;

    protected override void OnSpawned() => UseSixFacings();

    protected override void processAction(float delta)
    {
        isProcessSkill = true;
        if (ProcessDying() || ProcessFlinch(ActionNames.Walk) || IsBusy)
        {
            return;
        }

        if (groupController is not { } flock)
        {
            Wander();
        }
        else if (flock.beRelease)
        {
            groupController = null;
        }
        else if (LivingTarget() is { } target && !TryCast(target, getDistance(target)))
        {
            Follow(flock, target);
        }
    }

    private void Wander()
    {
        KeepAction(ActionNames.Walk);
        (movingDir, moving) = (movingDir.Length() < ShortestHeading ? GroundRandom.Heading() : movingDir, 1f);
    }

    private void Follow(ActorGroup flock, Actor target)
    {
        setDefaultDirection(FacingState.Walking);
        var toFlock = ShortOf(flock.position, StandOff(target)) - position;

        // Without the gap, or it could hover for ever just beyond its skill's reach.
        if (Vector3.Distance(position, ShortOf(target.position, radius + target.radius)) < getNearSkill()?.checkRange)
        {
            FaceTarget();
            moving = 0f;
        }
        else if (toFlock.Length() > radius)
        {
            (movingDir, direction, moving) = (toFlock.Unit(), FacingAlong(toFlock), 1f);
        }
        else
        {
            return;
        }

        KeepAction(ActionNames.Walk);
    }
}
