namespace Thornwake.Game;

/// <summary>Lets a request that is asked for every frame out one at a time, with a pause after a failure.</summary>
internal sealed class PollGate
{
    private const double PauseSeconds = 5;

    private double opensAt;

    public bool TryEnter()
    {
        if (Clock.RealTime < opensAt)
        {
            return false;
        }

        opensAt = double.PositiveInfinity;
        return true;
    }

    public void Leave(bool succeeded) => opensAt = succeeded ? 0 : Clock.RealTime + PauseSeconds;
}
