/*
 * Runs one stage per frame by status (hop, lying or flight), then draws unless that stage released
 * the item. OnGet starts the flight and calls OnCollected at once; OnArrived follows when the
 * flight ends. Subclasses supply the drawing and what each moment does.
 */
namespace Thornwake.Game;

/// <summary>Loot that flies to whoever collects it, and then is gone.</summary>
public abstract class Pickup : Loot
{
    private const float FlightsPerSecond = 3f;
    private const float SparkleLife = 1f;

    /// <summary>The collector.</summary>
    public Actor? target { get; private set; }

    public override void process(float delta)
    {
        switch (status)
        {
            case Status.Appear:
                ProcessHop(delta);
                break;
            case Status.Idle:
                ProcessLying(delta);
                break;
            default:
                ProcessCollected();
                break;
        }

        if (!beRelease)
        {
            Draw();
            time += delta;
        }
    }

    public sealed override void OnGet(Actor actor)
    {
        // A second collector is ignored, so the flight's clock and target stay put.
        if (status != Status.Pickup && !beRelease)
        {
            (status, target, time, checkVisible) = (Status.Pickup, actor, 0f, false);
            OnCollected();
        }
    }

    protected abstract void Draw();

    /// <summary>It has just been taken.</summary>
    protected abstract void OnCollected();

    /// <summary>It has reached the collector.</summary>
    protected virtual void OnArrived()
    {
    }

    protected virtual void ProcessLying(float delta)
    {
    }

    protected virtual void ProcessCollected()
    {
        float progress = time * FlightsPerSecond;
        // The flight takes a third of a second and speeds up: after a sixth, progress is 0.5 and a
        // quarter of the way is covered. Reading the pelvis each frame makes it follow a moving
        // collector.
        position = Vectors.Lerp(from, target!.PelvisPoint, progress * progress);
        if (progress >= 1f)
        {
            Release();
            Effects.ShowOn(ActorEffects.Pickup, target, SparkleLife);
            OnArrived();
        }
    }
}
