namespace Thornwake.Game;

// The speed button.
public sealed partial class ingamemanager
{
    // By step, from 1.
    private static readonly float[] SpeedFactors = [1f, 1.5f, 2f];

    /// <summary>What the frame step is multiplied by.</summary>
    public float ingameSpeedRate { get; private set; } = 1f;

    /// <summary>The highest step that the speed button reaches, from 1 to 3.</summary>
    public int maxSpeedRate { get; set; } = 1;

    /// <param name="rate">A step from 1 to 3; any other leaves the speed as it is.</param>
    public void SetSpeedRate(int rate)
    {
        for (int step = 1; step <= SpeedFactors.Length; step++)
        {
            ingameui.mainUI.SetShown($"{SpeedParts.Button}/{step}", step == rate);
            ingameSpeedRate = step == rate ? SpeedFactors[step - 1] : ingameSpeedRate;
        }

        ingameui.mainUI.SetText(SpeedParts.Text, "x" + ingameSpeedRate.toOneDecimalLabel());
    }

    private void InitSpeed()
    {
        SetSpeedRate(1);
        ingameui.mainUI.OnTap(SpeedParts.Button, () =>
        {
            int step = Array.IndexOf(SpeedFactors, ingameSpeedRate) + 1;
            SetSpeedRate(step < maxSpeedRate ? step + 1 : 1);
        });
    }

    [TemplateParts(Game.ingameui.Template)]
    private static class SpeedParts
    {
        public const string Button = "Bottom/Speed";
        public const string Text = "Bottom/Speed/Label";
    }
}
