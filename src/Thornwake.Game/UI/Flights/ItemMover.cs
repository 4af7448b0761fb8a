/*
 * Moves the icon through three phases, each timed by ElapsedTime, which returns to zero when the
 * next one begins. Each frame first moves the icon for the current phase, then advances the time
 * and checks whether the phase is over. Init supplies the target and the burst direction.
 */
namespace Thornwake.Game;

/// <summary>Bursts a reward's icon outward, lets it hang, flies it to a target and destroys it there.</summary>
public sealed class ItemMover : Component
{
    // Seconds.
    private const float BurstTime = 0.8f;
    private const float WaitTime = 0.2f;
    private const float FlightTime = 0.5f;

    // Stands a direction on the ground up into the plane of the canvas.
    private static readonly Quaternion Upright = Rotations.Euler(-60f, 0f, 0f);

    private MoveType moveType;
    private Node? Target;
    private Vector3 Direction;
    private float ElapsedTime;
    private float speed = 0.1f;
    private Vector3 from;
    private Vector3 to;

    private enum MoveType
    {
        /// <summary>
        /// Has to stay the first member, because moveType is not assigned before the first update
        /// and so starts at the enum's zero value.
        /// </summary>
        Intro,
        Wait,
        MoveTo,
    }

    public void Init(Node target, Vector3 direction)
    {
        Node.SetParent(gamemanager.Instance.uiroot);
        (Target, Direction, ElapsedTime) = (target, Upright.Rotate(direction), 0f);
        speed = Rng.Range(0.02f, 0.08f);
    }

    protected override void OnUpdate()
    {
        if (moveType == MoveType.Intro)
        {
            // The burst slows as it goes: after 0.4 of its 0.8 seconds the eased progress is 0.25,
            // which leaves 75% of the speed.
            Node.Position += Direction * Clock.Delta * speed * (1f - Progress(BurstTime));
        }
        else if (moveType == MoveType.MoveTo)
        {
            Node.Position = Vectors.Lerp(from, to, Progress(FlightTime));
        }

        ElapsedTime += Clock.Delta;
        switch (moveType)
        {
            // Both ends of the flight are fixed as the hang begins, so later movement of the
            // target is not followed. If the target is gone, the ends coincide and the icon stays
            // put until it is destroyed.
            case MoveType.Intro when ElapsedTime >= BurstTime:
                (moveType, ElapsedTime) = (MoveType.Wait, 0f);
                (from, to) = (Node.Position, (Target.OrNull() ?? Node).Position);
                break;
            case MoveType.Wait when ElapsedTime >= WaitTime:
                (moveType, ElapsedTime) = (MoveType.MoveTo, 0f);
                break;
            case MoveType.MoveTo when ElapsedTime >= FlightTime:
                Node.Destroy();
                break;
        }
    }

    private float Progress(float duration) => Util.easeInQuad(0f, 1f, MathF.Min(ElapsedTime / duration, 1f));
}
