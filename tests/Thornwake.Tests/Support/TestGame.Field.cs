using Thornwake.Backend;
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Tests;

// A battle with nothing in it but what a test puts there.
public sealed partial class TestGame
{
    public const int Slime = 1001;
    public const int StatueId = 3000;

    // Long enough for the opening zoom and the HUD's intro.
    private const float OpeningTime = 3f;

    public ingamemanager Battle => ingamemanager.Instance;

    public UnitManager Units => Battle.unitmanager;

    public Player Hero => (Player)Units.player!;

    public gamemode Mode => (gamemode)Manager.currentgameprocess!;

    /// <summary>A battle in play without waves, loot or the hero's skills; the hero stands on the origin.</summary>
    public static TestGame OnField(Action<Account>? account = null, int stage = 0, int seed = 1) =>
        SignedIn(account, seed).Prepare(game => game.EnterField(stage));

    /// <summary>Starts another such battle.</summary>
    public void EnterField(int stage = 0)
    {
        Player.currentStage = stage;
        Enter(gamemanager.GameMode.GameMode);
        Battle.wave.isLock = true;
        Units.AllIngameObjects().ForEach(loot => loot.Release());
        Hero.equipSkills.Clear();
        Hero.position = Vector3.Zero;
        StepFor(OpeningTime);
        Mode.gameStatus = gamemode.GameStatus.Playing;
    }

    /// <summary>A monster of the class that its record names.</summary>
    public Actor Spawn(int id, float x, float z, string action = ActionNames.Idle) =>
        Place(Units.GetActor(datamanager.characters.GetCharacterInfo(id)!.Pattern)!, id, x, z, action);

    /// <summary>An enemy with a slime's body that does nothing and takes long to kill.</summary>
    public Actor Dummy(float x, float z) =>
        Place(new Actor { actorType = Actor.ActorType.ENEMY, morehp = 1000f }, Slime, x, z, ActionNames.Idle);

    /// <summary>The field objects of a kind that have not finished.</summary>
    public List<T> Lying<T>()
        where T : ingameobject => [.. Units.AllIngameObjects().OfType<T>().Where(item => !item.beRelease)];

    private static Actor Place(Actor actor, int id, float x, float z, string action)
    {
        var type = datamanager.characters.GetCharacterInfo(id)!.Type;
        actor.team = type is CharacterType.PET or CharacterType.PLAYER ? Team.A : Team.B;
        actor.init(new Vector3(x, 0f, z), id, type, action, Direction.D);
        return actor;
    }
}
