/*
 * Extends Random with a chance, a pick, a range and a point in a rectangle, all drawn from the
 * instance passed in, so a seeded one repeats its results.
 */
namespace Thornwake.Bench;

/// <summary>Draws that leave the game's own random source alone.</summary>
internal static class Dice
{
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static float Between(this Random random, float least, float most) => Maths.Lerp(least, most, random.NextSingle());

    public static Vector2 Within(this Random random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
