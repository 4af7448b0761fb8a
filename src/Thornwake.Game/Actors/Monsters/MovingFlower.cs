/*
 * Moves along a straight line that is fixed at spawn. OnSpawned stores the start, the end and the
 * duration, and processAction places the body by the share of that time gone by, not by its last
 * position. When the time is up it sets hp to 0 just before ProcessDying is asked, so arrival and
 * death fall in the same call.
 */
namespace Thornwake.Game;

/// <summary>Crosses the field once, toward where the player stood, and dies just short of that spot.</summary>
public sealed class MovingFlower : BaseMonster
{
    private Vector3 oringMovingDir;
    private Vector3 originposition;
    private Vector3 targetPosition;
    private float elapsedTime;
    private float totalTime;

    public MovingFlower() => (isProcessAlways, isLikeIdDontCollision) = (true, true);

    protected override void OnSpawned()
    {
        UseSixFacings();
        originposition = prevPos;
        var aim = Units.player?.position ?? originposition;
        movingDir = oringMovingDir = (aim - originposition).Unit();
        // The heading is one unit long, so from x = 0 with the player at x = 5 the end is x = 4.
        targetPosition = aim - oringMovingDir;
        totalTime = Vector3.Distance(originposition, targetPosition) / speed;
    }

    protected override void processAction(float delta)
    {
        position = Vectors.Lerp(originposition, targetPosition, elapsedTime / totalTime);
        elapsedTime += delta;
        if (totalTime <= elapsedTime)
        {
            (position, hp) = (targetPosition, 0f);
        }

        (movingDir, moving, isProcessSkill) = (oringMovingDir, 0f, true);
        if (ProcessDying())
        {
            return;
        }

        if (!IsEndMetaAction(ActionNames.Damage))
        {
            FaceAttacker();
        }

        if (IsBusy)
        {
            return;
        }

        bool casts = LivingTarget() is { } target && TryCast(target, getDistance(target));
        if (!casts && !isAction(ActionNames.Idle))
        {
            direction = FacingAlong(oringMovingDir);
            setAction(ActionNames.Idle);
        }

        setDefaultDirection(FacingState.Walking);
    }
}
