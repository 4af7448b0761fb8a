namespace Thornwake.Backend;

/// <summary>A level, and the experience gathered towards the next.</summary>
public sealed class Growth
{
    public int Level { get; set; } = 1;

    public int Exp { get; set; }

    /// <summary>At the highest level, experience fills the gauge and stops.</summary>
    internal void Gain(int exp, ExpCurve curve, int highestLevel)
    {
        Exp += exp;
        while (Level < highestLevel && Exp >= curve.ToLeave(Level))
        {
            Exp -= curve.ToLeave(Level++);
        }

        Exp = Math.Min(Exp, curve.ToLeave(Level));
    }

    internal double Rate(ExpCurve curve) => Math.Round(Math.Min(1.0, (double)Exp / curve.ToLeave(Level)), 3);

    /// <summary>The gold that buys the rest of this level.</summary>
    internal long PriceOfNext(ExpCurve curve) => (long)Math.Max(0, curve.ToLeave(Level) - Exp) * curve.GoldPerPoint;
}
