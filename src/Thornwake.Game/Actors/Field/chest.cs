/*
 * Takes a chest from closed to open to gone. checkVisible holds the state, true meaning closed,
 * and process draws the matching model. The first actor other than a Pet to reach OnGet opens it;
 * a reward is picked from itemRate and Spill places it at the chest's position at once. From then
 * on process counts up to OpenTime, and Release marks the chest for its cell to drop.
 */
namespace Thornwake.Game;

/// <summary>Stands on a grid point, and bursts into a random reward when it is touched or shot.</summary>
public sealed class chest : ingameobject
{
    public const float chestWidth = 0.205f;
    public const float chestHeight = 0.1f;

    // Seconds for which it stands open.
    private const float OpenTime = 2f;

    /// <summary>
    /// Repeats act as weights over 38 entries: with 25 of them, a coin shower comes from an even
    /// pick about 66% of the time, a pet under 3%.
    /// </summary>
    private static readonly Reward[] itemRate =
    [
        Reward.Pet, .. Enumerable.Repeat(Reward.Heart, 3), .. Enumerable.Repeat(Reward.Coin, 3),
        .. Enumerable.Repeat(Reward.Bomb, 4), .. Enumerable.Repeat(Reward.Magnet, 2),
        .. Enumerable.Repeat(Reward.CoinShower, 25),
    ];

    private readonly MeshData? closed = Units.LoadModel(FieldModels.ChestClosed);
    private readonly MeshData? open = Units.LoadModel(FieldModels.ChestOpen);

    public chest(Vector3 position, int x, int y)
    {
        (this.x, this.y) = (x, y);
        init(position);
    }

    private enum Reward
    {
        Pet,
        Heart,
        Coin,
        Bomb,
        CoinShower,
        Magnet,
    }

    public int x { get; }

    public int y { get; }

    public bool IsOpen => !checkVisible;

    public override bool IsWall => true;

    public override void init(Vector3 position)
    {
        // Must come first: it sets the position that Enclose builds the walls around, and it
        // clears checkVisible.
        base.init(position);
        checkVisible = true;
        Enclose(new Vector2(chestWidth, chestHeight) * 0.5f);
    }

    public override void process(float delta)
    {
        RenderFactory.dynamicRenderer.insertMesh(IsOpen ? open : closed, position);
        if (IsOpen && (time += delta) >= OpenTime)
        {
            Release();
        }
    }

    public override void OnGet(Actor actor)
    {
        if (actor is not Pet && !IsOpen)
        {
            // Cleared before the reward is placed, so a later touch finds the chest open and picks
            // nothing.
            checkVisible = false;
            gamemanager.Instance.PlayOneShot(PickupSounds.Chest, position);
            Spill(Rng.Pick(itemRate));
        }
    }

    private void Spill(Reward reward)
    {
        switch (reward)
        {
            case Reward.Pet:
                new Ferret { team = Team.A }.init(
                    position, Ferret.CharacterId, SOTable.CharacterInfo.eType.PET, ActionNames.Idle, Direction.D);
                break;
            case Reward.Heart: _ = new heart(position); break;
            case Reward.Bomb: _ = new bomb(position); break;
            case Reward.Magnet: _ = new magnet(position); break;
            default:
                // A plain Coin lands here too and drops one.
                for (int left = reward == Reward.CoinShower ? Rng.Range(32, 64) : 1; left > 0; left--)
                {
                    coin.Drop(position);
                }

                break;
        }
    }
}
