namespace Thornwake.Game;

public partial class Actor
{
    private readonly List<AttackChecker> attackCheckers = new(capacity: 1);

    /// <summary>Tests an attack step's volumes now, over its window, or both.</summary>
    public void OnAttack(MetaActionConatiner container, int id)
    {
        var step = container.asset.AttackSequences[id];
        bool isSpent = step.startDelay == 0f && HitCheck(container, step, direction, position) && step.penetrate == 1;
        if (!isSpent)
        {
            attackCheckers.Add(AttackChecker.Get().Init(this, container, step, direction, position));
        }
    }

    /// <summary>Strikes every enemy in an attack step's volumes once; true when there was one.</summary>
    public bool HitCheck(
        MetaActionConatiner container, AttackSequence atkseq, Quaternion checkDirection, Vector3 checkPosition)
    {
        var checker = AttackChecker.Get().Init(this, container, atkseq, checkDirection, checkPosition);
        bool hasHit = checker.HitCheck();
        checker.Release();
        return hasHit;
    }

    /// <summary>Freezes an action's effects for as long as the hit stop lasts.</summary>
    public void ProcessHitEndEffectProcess(MetaActionConatiner container)
    {
        foreach (var instance in container.effectLists)
        {
            if (instance.IsActiveInScene &&
                instance.Get<EffectController>() is { status: EffectController.Status.Play } timer)
            {
                timer.Init(
                    timer.filename, EffectController.Status.PlayAndStop, timer.playTime, currentHitStopTime,
                    timer.lifeTime);
            }
        }
    }

    private void ProcessAttackCheckers(float delta)
    {
        for (int i = attackCheckers.Count - 1; i >= 0; i--)
        {
            if (attackCheckers[i].Process(delta))
            {
                AttackChecker.Pool.ReturnAt(attackCheckers, i);
            }
        }
    }
}
