using System.Globalization;

namespace Thornwake.Game;

/// <summary>Reads numbers the same way in every locale; what is no number is logged and counts as 0.</summary>
public static class Common
{
    /// <summary>'.' for the decimal point and ',' between groups.</summary>
    public static readonly CultureInfo usCultureInfo = CultureInfo.InvariantCulture;

    public static int ParseInt(string? token) => ParseWhole<int>(token);

    public static long ParseLong(string? token) => ParseWhole<long>(token);

    public static float ParseFloat(string? token)
    {
        if (float.TryParse(token, usCultureInfo, out float value) && float.IsFinite(value))
        {
            return value;
        }

        Log.Error("ParseFloat failed: " + token);
        return 0f;
    }

    private static T ParseWhole<T>(string? token)
        where T : struct, IBinaryInteger<T>
    {
        if (!T.TryParse(token, usCultureInfo, out var value))
        {
            Log.Error("ParseInt failed: " + token);
        }

        return value;
    }
}
