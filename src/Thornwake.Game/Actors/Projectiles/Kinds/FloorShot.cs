namespace Thornwake.Game;

/// <summary>A straight piercing shot that doubles its speed over its life.</summary>
public sealed class FloorShot : PiercingShot
{
    protected override void Move(float delta)
    {
        Advance(speed * (0.5f + 0.5f * EaseIn(time, lifeTime)) * delta);
        Age(delta);
    }
}
