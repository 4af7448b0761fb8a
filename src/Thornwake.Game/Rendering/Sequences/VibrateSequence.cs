namespace Thornwake.Game;

/// <summary>A vibration, as it is edited.</summary>
public sealed class VibrateSequence : Sequence
{
    public int Strength;
}

/// <summary>A vibration, as the game loads it.</summary>
public sealed class VibrateSequenceSO : Sequence
{
    /// <summary>The amplitude, 1 to 255.</summary>
    public int Strength;

    public VibrateSequenceSO()
    {
    }

    public VibrateSequenceSO(VibrateSequence source)
    {
        CopyTiming(source);
        Strength = source.Strength;
    }
}
