namespace Thornwake.Game;

public partial class Actor
{
    private readonly List<AttackChecker> attackCheckers = new(capacity: 1);

    /// <summary>Tests an attack step's volumes now, over its window, or both.</summary>
    public void OnAttack(MetaActionConatiner container, int id)
    {
        var step = container.asset.AttackSequences[id];
        var checker = AttackChecker.Get().Init(this, container, step);
        if (step.startDelay == 0f && checker.HitCheck() && step.penetrate == 1)
        {
            checker.Release();
        }
        else
        {
            attackCheckers.Add(checker);
        }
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
