namespace Thornwake.Bench;

/// <summary>Brings a battle's events on early, since random steering would never live to see most of them.</summary>
internal sealed class Fate(Random random)
{
    // Seconds of the wave script.
    private const int LongestLeap = 30;

    private static ingamemanager Battle => ingamemanager.Instance;

    /// <summary>Call between frames. Each event has its own odds, so that any two can fall together.</summary>
    public void Step()
    {
        if (gamemode.Current is not { isLoading: false, IsInPlay: true } ||
            Battle.unitmanager.player is not { hp: > 0f } hero)
        {
            return;
        }

        for (int left = random.OneIn(12) ? random.Next(LongestLeap) : 0; left > 0; left--)
        {
            Battle.wave.Process(1f);
        }

        Battle.playerInfo.tempexp += random.OneIn(400) ? random.Pick(5, 30, 200) : 0;
        if (random.OneIn(100))
        {
            Battle.InsertIngameItem(random.Pick(Enum.GetValues<IngameItem>()));
        }

        if (random.OneIn(600))
        {
            _ = new treasuerchest(hero.position);
        }

        if (random.OneIn(100))
        {
            Battle.unitmanager.AllActors()
                .FindAll(actor => actor.team != hero.team && actor is { hp: > 0f, isDisable: false })
                .ForEach(monster => monster.hp = 0f);
        }

        if (random.OneIn(400))
        {
            hero.hp = 0f;
        }
    }
}
