namespace Thornwake.Tests;

// Where to walk: each of a few headings is scored by where it would lead.
public sealed partial class ScriptedPlayer
{
    private const int Headings = 12;

    // World units.
    private const float Stride = 0.3f;
    private const float Sight = 2.5f;
    private const float MonsterBerth = 0.3f;
    private const float ShotBerth = 0.25f;
    private const float WallBerth = 0.25f;
    private const float FightingGap = 0.45f;

    // Seconds of a shot's flight that it foresees.
    private const float Foresight = 0.35f;

    // What walking one unit toward the goal is worth, against 1 for touching a monster.
    private const float Greed = 0.35f;

    // What it heeds, and what it has only just seen.
    private List<(Vector2 Centre, float Body, float Berth)> threats = [], newThreats = [];

    private Vector2? goal;
    private float goalCost;
    private int lootInSight;

    /// <summary>Notes what is dangerous nearby, and the one thing most worth walking to.</summary>
    private void Look()
    {
        (threats, newThreats, warnings, newWarnings) = (newThreats, threats, newWarnings, warnings);
        newThreats.Clear();
        newWarnings.Clear();
        (goal, goalCost, lootInSight) = (null, float.MaxValue, 0);
        var here = Hero.position.XZ();
        foreach (var cell in Battle.unitmanager.unitCotainers.Values)
        {
            if (!cell.rect.Grown(new Vector2(2f * Sight)).Contains(here))
            {
                continue;
            }

            for (int i = 0; i < cell.actors.Count; i++)
            {
                LookAt(cell.actors[i], here);
            }

            foreach (var shot in cell.projectiles)
            {
                if (shot.owner?.team != Hero.team)
                {
                    Fear(shot.position.XZ(), shot.radius, ShotBerth, here);
                    Fear((shot.position + shot.direction * (shot.speed * Foresight)).XZ(), shot.radius, ShotBerth, here);
                }
            }

            foreach (var thing in cell.ingameobjects)
            {
                LookAt(thing, here);
            }
        }
    }

    private void LookAt(Actor actor, Vector2 here)
    {
        if (actor.team == Hero.team || actor.hp <= 0f)
        {
            return;
        }

        var place = actor.position.XZ();
        Fear(place, actor.radius, MonsterBerth, here);
        CollectWarnings(actor, newWarnings);
        if (actor.type != SOTable.CharacterInfo.eType.JAKO)
        {
            // An elite or a boss is fought from just out of its reach.
            Want(place + (here - place).Unit() * (actor.radius + Hero.radius + FightingGap), 1f, here);
        }
    }

    private void LookAt(ingameobject thing, Vector2 here)
    {
        if (thing is Fence)
        {
            Fear(thing.position.XZ(), Fence.fenceWidth / 2f, WallBerth, here);
        }
        else if (thing.checkVisible && Arena.Clamp(thing.position) == thing.position &&
            (!Battle.wave.isLock || thing is Meat or heart))
        {
            lootInSight++;
            Want(thing.position.XZ(), thing is crystal or coin ? 1f : 6f, here);
        }
    }

    private void Fear(Vector2 place, float radius, float berth, Vector2 here)
    {
        if (Vector2.DistanceSquared(place, here) < Sight * Sight)
        {
            newThreats.Add((place, radius + Hero.radius, berth));
        }
    }

    private void Want(Vector2 place, float worth, Vector2 here)
    {
        if (Vector2.Distance(place, here) / worth is var cost && cost < goalCost)
        {
            (goal, goalCost) = (place, cost);
        }
    }

    /// <summary>Zero to stand, which lets the hero aim.</summary>
    private Vector2 ChooseHeading()
    {
        var here = Hero.position.XZ();
        var (best, lowest) = (Vector2.Zero, Cost(here));
        for (int i = 0; i < Headings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Headings);
            if (Cost(here + new Vector2(sin, cos) * Stride) is var cost && cost < lowest)
            {
                (best, lowest) = (new(sin, cos), cost);
            }
        }

        return best;
    }

    private float Cost(Vector2 place)
    {
        float cost = goal is { } wanted ? Greed * Vector2.Distance(place, wanted) : 0f;
        foreach (var (centre, body, berth) in threats)
        {
            float nearness = MathF.Max(1f - (Vector2.Distance(place, centre) - body) / berth, 0f);
            cost += nearness * nearness;
        }

        return cost + WarningCost(place) + Beyond(place.X, Battle.world.width) + Beyond(place.Y, Battle.world.height);

        // The world's edge does no harm, and loot may lie against it.
        static float Beyond(float coordinate, float extent) =>
            extent > 0f ? MathF.Max(MathF.Abs(coordinate) - extent / 2f, 0f) / WallBerth : 0f;
    }
}
