namespace Thornwake.Game;

/// <summary>Hides in the ground until the player has been near for a while, then fights like any monster.</summary>
public sealed class MushRoom : BaseMonster
{
    private static readonly string[] SproutActions = ["sprout0", "sprout1", "sprout2"];

    private string sproutAction = "";
    private bool isSprout = true;
    private bool invincibility = true;

    // Seconds that the player must stay near, and has so far.
    private float sproutTime;
    private float waitTime;

    public override bool IsInvulnerable => invincibility;

    public override void OnDamage(Actor? attacker, bool isCritical, float stun, float damage)
    {
        if (!invincibility)
        {
            base.OnDamage(attacker, isCritical, stun, damage);
        }
    }

    protected override void OnSpawned()
    {
        UseSixFacings();
        setActionOnlyOne(sproutAction = Rng.Pick(SproutActions));
        (sproutTime, isDisable) = (Rng.Range(2f, 6f), true);
    }

    protected override void processAction(float delta)
    {
        if (ProcessDying())
        {
            return;
        }

        if (isSprout)
        {
            Wait(delta);
        }
        else if (!isAction(ActionNames.Appear))
        {
            (invincibility, isDisable) = (false, false);
            base.processAction(delta);
        }
        else if (isEnd)
        {
            setActionOnlyOne(ActionNames.Idle);
        }
    }

    private void Wait(float delta)
    {
        // A wave that rises out of the ground starts every monster's entrance.
        if (!isAction(sproutAction))
        {
            setActionOnlyOne(sproutAction);
        }

        var corners = CameraParent.Instance.worldCorners;
        float width = Vector2.Distance(corners[CameraParent.NearLeft].XZ(), corners[CameraParent.NearRight].XZ());
        float distance = getDistance(Units.player);
        if (distance * distance >= width * width * 0.5f)
        {
            return;
        }

        waitTime += delta;
        if (waitTime >= sproutTime)
        {
            isSprout = false;
            setAction(ActionNames.Appear);
        }
    }
}
