namespace Thornwake.Game;

/// <summary>The world's scale: under the 30° view, one art pixel covers the same screen length along every axis.</summary>
public static class gameSetting
{
    /// <summary>World units per art pixel along x.</summary>
    public const float unitperpixel = 0.01f;

    /// <summary>World units per art pixel of depth.</summary>
    public const float zunit = 0.02f;

    /// <summary>World units per art pixel of height.</summary>
    public const float yunit = 0.011547f;

    public const float tilewidth = 16f;
    public const float tileheight = 16f;

    /// <summary>Art pixels in one height step of a map.</summary>
    public const float tiley = 16f;

    /// <summary>Stretches the depth of a knockback, so that it looks as long as a sideways one.</summary>
    public const float zMoving = 2f;

    /// <summary>The tilt of the view.</summary>
    public static readonly Quaternion defaultAngle = Rotations.Euler(30f, 0f, 0f);
}
