namespace Thornwake.Game;

/// <summary>The edges of a stage that the camera rig keeps its view to, each null where the stage has none.</summary>
/// <param name="Top">The largest z.</param>
/// <param name="Bottom">The smallest z, a negative number.</param>
/// <param name="Left">The smallest x, a negative number.</param>
/// <param name="Right">The largest x.</param>
public readonly record struct StageBounds(float? Top, float? Bottom, float? Left, float? Right);
