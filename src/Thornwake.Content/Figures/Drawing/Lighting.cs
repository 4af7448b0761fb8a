namespace Thornwake.Content;

/// <summary>Cuts the light on a surface to the tones of its ramp.</summary>
internal static class Lighting
{
    private const float GrainSize = 2.2f;

    private static readonly Vector3 Sun = new Vector3(-0.48f, 0.66f, 0.58f).Unit();
    private static readonly float[] SunSteps = [-0.25f, 0.33f, 0.84f, 0.975f];
    private static readonly float[] GlowSteps = [0.4f, 0.7f, 0.9f];

    /// <param name="normal">In the picture.</param>
    /// <param name="point">On the solid, so that its grain moves with it.</param>
    public static int Tone(Finish finish, Vector3 normal, Vector3 point)
    {
        if (finish.IsFlat)
        {
            return finish.Tone;
        }

        float light = finish.Ramp.Glows ? normal.Z : Vector3.Dot(normal, Sun);
        light += finish.Grain * (Noise(point / GrainSize) - 0.5f);
        int tone = 0;
        foreach (float step in finish.Ramp.Glows ? GlowSteps : SunSteps)
        {
            tone += light > step ? 1 : 0;
        }

        return Math.Clamp(tone + finish.Tone, 0, Math.Max(tone, Ramp.Lightest));
    }

    /// <summary>A value from 0 to 1 for each cell of a slanted lattice.</summary>
    private static float Noise(Vector3 point)
    {
        var cell = Vector3.Round(point + new Vector3(point.Y, point.Z, point.X) * 0.3f);
        uint hash = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791);
        return ((hash ^ hash >> 13) * 1274126177u >> 24) / 255f;
    }
}
