/*
 * Sets up the world of a battle, either from one endlessly repeated map or from a stage's record.
 * Both InitMap overloads end in UseWorld, which also sets the camera limits and the clouds. One of
 * them must run before Process, which renders the world.
 */
using SOTable;

namespace Thornwake.Game;

public sealed partial class ingamemanager
{
    private const int Unbounded = -1;
    private const float CloudHeight = 2f;

    public InfinityWorld world { get; private set; } = null!;

    /// <summary>Repeats a map without end.</summary>
    public void InitMap(string filename) => UseWorld(new InfinityWorld(
        Unbounded, Unbounded, filename, InfinityWorld.NoMap, InfinityWorld.NoMap, InfinityWorld.NoMap, putypos: 0));

    public void InitMap(StageInfo stage) => UseWorld(new InfinityWorld(
        stage.width, stage.height, stage.FileName, stage.SideName, stage.UpDownName, stage.DiagonalName, stage.yPosition));

    private void UseWorld(InfinityWorld made)
    {
        world = made;
        var rig = CameraParent.Instance;
        // A width of 20 limits the camera to -10 and 10; a size of zero or less leaves that axis
        // free.
        rig.isLeftLimit = rig.isRightLimit = world.width > 0f;
        rig.isTopLimit = rig.isBottomlimit = world.height > 0f;
        (rig.leftLimitPos, rig.rightLimitPos) = (world.width * -0.5f, world.width * 0.5f);
        (rig.bottomLimitPos, rig.topLimitPos) = (world.height * -0.5f, world.height * 0.5f);

        world.clouds = new CloudGroup();
        world.clouds.GenerateCloud(Rng.Range(20, 30), CloudHeight, world.CloudCell.OnGround(1f));
    }
}
