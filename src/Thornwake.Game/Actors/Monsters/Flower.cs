namespace Thornwake.Game;

/// <summary>A turret: it turns to its target and casts, and never walks.</summary>
public sealed class Flower : BaseMonster
{
    protected override void OnSpawned() => UseSixFacings();

    protected override void processAction(float delta)
    {
        isProcessSkill = true;
        if (ProcessDying() || ProcessFlinch(ActionNames.Walk) || IsBusy || LivingTarget() is not { } target ||
            TryCast(target, getDistance(target)))
        {
            return;
        }

        FaceTarget();
        setDefaultDirection(FacingState.Walking);
        KeepAction(ActionNames.Idle);
    }
}
