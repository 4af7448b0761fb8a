namespace Thornwake.Bench;

/// <summary>A battle kept in a steady state: the fallen are replaced, and the hero neither dies nor gains a level.</summary>
internal sealed class CrowdBattle : IDisposable
{
    private const int Crystals = 1000;

    // Besides the weapon: boomerang, wave, poison, chain lightning and fire orbs.
    private static readonly int[] Skills = [101, 103, 104, 106, 107];
    private static readonly int[] Chasers = [1001, 1004, 1006, 1017];

    private readonly UnseenGame game = new();
    private readonly Actor?[] monsters;
    private readonly HashSet<ingameobject> lying = [];
    private bool isQuiet;

    public CrowdBattle(int size)
    {
        gamemanager.Instance.setmode(gamemanager.GameMode.GameMode);
        game.StepUntil(() => Battle is not null && CameraParent.Instance.cameraDistance <= 20f);
        (gamemode.Current!.gameStatus, Battle.wave.isLock) = (gamemode.GameStatus.Playing, true);

        (Hero.morehp, Hero.itemEatRange) = (1e6f, 0f);
        Array.ForEach(Skills, skill => Hero.EquipSkill(skill, 0));
        while (lying.Count < Crystals)
        {
            lying.Add(crystal.Drop(Horde.PointInView(), kind: lying.Count % 3)!);
        }

        monsters = new Actor[size];
    }

    public int ActorsRun => Battle.unitmanager.ActorsRun;

    public int Kills => Battle.killmonsters;

    private static ingamemanager Battle => ingamemanager.Instance;

    private static Player Hero => (Player)Battle.unitmanager.player!;

    /// <summary>One frame, with the births that make up for the last one's deaths.</summary>
    public void Step()
    {
        for (int i = 0; i < monsters.Length; i++)
        {
            monsters[i] = monsters[i] is { hp: > 0f } alive ? alive : Spawn();
        }

        game.Step();
    }

    /// <summary>Clears away what was dropped and heals the hero; this is no part of a real frame.</summary>
    public void Tidy()
    {
        Battle.unitmanager.AllIngameObjects().FindAll(loot => !lying.Contains(loot)).ForEach(loot => loot.Release());
        (Hero.hp, Battle.playerInfo.tempexp) = (Hero.maxhp, 0);
    }

    /// <summary>The crowd goes on chasing and jostling, but nobody strikes, so that nothing more is born.</summary>
    public void CeaseFire()
    {
        isQuiet = true;
        Battle.unitmanager.AllActors().ForEach(actor => actor.equipSkills.Clear());
        Battle.unitmanager.ReleaseProjectiles(except: null);

        // Even a touch that does no harm starts a tint, so the crowd passes through the hero.
        Hero.isDisable = true;
    }

    public void Dispose() => game.Dispose();

    private Actor Spawn()
    {
        var monster = Horde.Spawn(Rng.Pick(Chasers));
        if (isQuiet)
        {
            monster.equipSkills.Clear();
        }

        return monster;
    }
}
