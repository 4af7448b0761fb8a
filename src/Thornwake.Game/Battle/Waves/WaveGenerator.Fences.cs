namespace Thornwake.Game;

// The fence around a boss fight, on a grid of tiles that counts from its centre.
public sealed partial class WaveGenerator
{
    // Tiles between a post and the hero; a circle's steps jut in as far again.
    private const float FenceBerth = 1f;

    public static void DrawMidpointCircle(int radius, Vector3 centre)
    {
        InsertFence(centre, 0, radius);
        for (int x = 0, y = radius, diagonal = 5 - 2 * radius, error = 1 - radius; y > x;)
        {
            bool stepsIn = error >= 0;
            (x, y) = (x + 1, stepsIn ? y - 1 : y);
            InsertFence(centre, x, y);
            error += stepsIn ? diagonal : 2 * x + 1;
            diagonal += stepsIn ? 4 : 2;
        }
    }

    public static void DrawMidpointRect(int width, int height, Vector3 centre)
    {
        var (w, h) = (width / 2, height / 2);
        for (int x = -w; x <= w; x++)
        {
            InsertFenceSingle(centre, x, -h);
            InsertFenceSingle(centre, x, h);
        }

        for (int y = -h; y <= h; y++)
        {
            InsertFenceSingle(centre, -w, y);
            InsertFenceSingle(centre, w, y);
        }
    }

    /// <summary>A tile and its seven mirror images.</summary>
    private static void InsertFence(Vector3 centre, int x, int y)
    {
        for (int quarter = 0; quarter < 4; quarter++, (x, y) = (-y, x))
        {
            InsertFenceSingle(centre, x, y);
            InsertFenceSingle(centre, -x, y);
        }
    }

    private static void InsertFenceSingle(Vector3 centre, int x, int y) => Battle.unitmanager.InsertFence(
        new Vector3(centre.X + Fence.fenceWidth * x, 0f, centre.Z + Fence.fenceHeight * y), x, y);

    /// <summary>Fences the view in, and gives the centre of the fight.</summary>
    private static Vector3 RaiseFence(Wave line)
    {
        if (line.fenceType == Wave.FenceType.NONE)
        {
            return Rig;
        }

        bool isCircle = line.fenceType == Wave.FenceType.CIRCLE;
        var centre = new Vector3(
            KeepToArena(Rig.X, isCircle ? line.radius : line.width, Fence.fenceWidth, Battle.world.width),
            Rig.Y,
            KeepToArena(Rig.Z, isCircle ? line.radius : line.height, Fence.fenceHeight, Battle.world.height));
        if (isCircle)
        {
            DrawMidpointCircle(line.radius, centre);
        }
        else
        {
            DrawMidpointRect(line.width, line.height, centre);
        }

        Battle.unitmanager.GenerateFenceLines();
        BringHeroInside(line, centre);
        return centre;
    }

    // By an arena's edge the fence does not stand around the hero, who would be shut out of the fight.
    private static void BringHeroInside(Wave line, Vector3 centre)
    {
        if (Battle.unitmanager.player is not { } hero)
        {
            return;
        }

        var tile = new Vector2(Fence.fenceWidth, Fence.fenceHeight);
        var offset = (hero.position - centre).XZ() / tile;
        var room = Vector2.Max(new Vector2(line.width / 2, line.height / 2) - new Vector2(FenceBerth), Vector2.Zero);
        var inside = line.fenceType == Wave.FenceType.CIRCLE
            ? offset.Unit() * Math.Clamp(line.radius - 2f * FenceBerth, 0f, offset.Length())
            : Vector2.Clamp(offset, -room, room);
        hero.position += ((inside - offset) * tile).OnGround();
    }

    /// <summary>Moves a coordinate until so many tiles fit to either side of it, or else to the arena's middle.</summary>
    private static float KeepToArena(float coordinate, int tiles, float tileSize, float extent)
    {
        float room = extent / 2f - (tiles + 0.5f) * tileSize;
        return extent <= 0f ? coordinate
            : 2f * tiles * tileSize > extent ? 0f
            : MathF.Min(MathF.Max(coordinate, -room), room);
    }
}
