namespace Thornwake.Game;

/// <summary>A post that rises from the ground; with its neighbours it walls in a boss fight.</summary>
public sealed class Fence : ingameobject
{
    public const float fenceWidth = 0.32f;
    public const float fenceHeight = 16f * gameSetting.zunit;

    private const float SunkDepth = 0.32f;
    private const float RiseTime = 1.8f;

    // The walls of neighbours overlap, so that nothing slips between two posts.
    private const float Overlap = 1.25f;

    private readonly MeshData? post = Units.LoadModel(FieldModels.Fence);
    private readonly MeshData? shadow = Units.LoadModel(FieldModels.FenceShadow);

    public Fence(Vector3 position, int x, int y)
    {
        (this.x, this.y) = (x, y);
        init(position.WithY(-SunkDepth));
    }

    public int x { get; }

    public int y { get; }

    public override bool IsWall => true;

    public bool StandsAt(int x, int y) => this.x == x && this.y == y && !beRelease;

    /// <summary>Walls every side that has no post next to it.</summary>
    public void GenerateLine() => Enclose(
        new Vector2(fenceWidth * Overlap, fenceHeight) * (0.5f * Overlap), (dx, dy) => Units.FindFence(x + dx, y + dy));

    public override void process(float delta)
    {
        if (status == Status.Appear)
        {
            float risen = MathF.Min(appearTime / RiseTime, 1f);
            position = position.WithY((risen * risen - 1f) * SunkDepth);
            status = risen < 1f ? Status.Appear : Status.Idle;
            appearTime += delta;
        }

        RenderFactory.dynamicRenderer.insertMesh(post, position);
        RenderFactory.dynamicRenderer.insertMesh(shadow, position);
    }
}
