namespace Thornwake.Game;

/// <summary>A facing on screen, or a mask of them; down is towards the viewer.</summary>
[Flags]
public enum Direction
{
    D = 1,
    RD = 2,
    R = 4,
    UR = 8,
    U = 16,
    LU = 32,
    L = 64,
    LD = 128,
    All = 255,
}
