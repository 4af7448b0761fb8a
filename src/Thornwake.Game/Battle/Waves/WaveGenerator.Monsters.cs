/*
 * Places the ordinary monsters of a wave line around the view and starts them off facing the hero.
 * generateWave sends the line to a bunch, which DrawAnchor positions, or to a ring around the rig;
 * both create their monsters through SpawnFacingHero and Spawn. Each monster is drawn from the
 * line's enemyRate, so BuildEnemyRate has to fill that first. tempEnemys carries the last risen
 * bunch over to later calls, where getPosition reads it.
 */
using CharacterRecord = SOTable.CharacterInfo;

namespace Thornwake.Game;

// Ordinary monsters: in bunches at an edge of the view, or in rings around it.
public sealed partial class WaveGenerator
{
    // Degrees to either side.
    private const float BunchSpread = 45f;
    private const float AheadSpread = 30f;

    private const float BodyGap = 0.01f;

    // The last bunch that rose out of the ground; later monsters keep clear of it.
    private readonly List<Actor> tempEnemys = [];

    /// <summary>
    /// A weight of 30 fills up to 30 of the 100 slots, a 30% chance; a free slot gives -1. Callers
    /// take null as no monster.
    /// </summary>
    private static CharacterRecord? DrawEnemy(Wave line) => datamanager.characters.GetCharacterInfo(line.enemyRate.Draw());

    private static Vector3 Turned(Vector3 direction, float degrees) => Rotations.Yaw(degrees).Rotate(direction);

    private static void Join(ActorGroup? group, Actor monster)
    {
        monster.groupController = group;
        group?.InsertActor(monster);
    }

    /// <summary>
    /// Gives null unless the record is a leader; the position is set before Init runs.
    /// </summary>
    private static ActorGroup? GroupLedBy(CharacterRecord enemy, Vector3 position)
    {
        var group = enemy.isLeader ? ActorGroup.GetActorGroup() : null;
        group?.position = position;
        group?.Init();
        return group;
    }

    /// <summary>Monsters come from ahead of a player who moves.</summary>
    private static Vector3 DrawBearing(bool rises) => Battle.wave.playerDirection is var heading && heading != Vector2.Zero
        ? Turned(heading.OnGround(), Rng.Range(-AheadSpread, AheadSpread))
        : rises ? -Hero.Forward : GroundRandom.Bearing();

    private void generateWave(Wave line)
    {
        if (line.appearType is Wave.AppearType.NORMAL or Wave.AppearType.CAMERAIN)
        {
            genEnemySingle(line);
        }
        else
        {
            genEnemyRound(line);
        }
    }

    private void genEnemySingle(Wave line)
    {
        bool rises = line.appearType == Wave.AppearType.CAMERAIN;
        // This draw only supplies the margin and checks that there is a monster; the loop draws
        // again for each one.
        if (DrawEnemy(line) is not { Radius: var margin } || DrawAnchor(rises, margin) is not var (side, anchor))
        {
            return;
        }

        var outward = Outward(side);
        ActorGroup? group = null;
        // A draw without a record ends the bunch early, so waveCount is an upper limit.
        for (int i = 0; i < line.waveCount && DrawEnemy(line) is { } enemy; i++)
        {
            // Turning by at most 45° leaves at least 0.7 of the two-radius step pointing outward,
            // away from the view.
            var candidate = anchor + outward * margin +
                Turned(outward, Rng.Range(-BunchSpread, BunchSpread)) * (2f * enemy.Radius);
            var monster = SpawnFacingHero(line, enemy, getPosition(enemy, candidate), rises);
            if (rises)
            {
                tempEnemys.Add(monster);
            }

            // Only the first monster can open a group, and the later ones join it.
            group = i == 0 ? GroupLedBy(enemy, candidate) : group;
            Join(group, monster);
        }
    }

    /// <summary>Where a bunch enters, and the side of the view that it enters by.</summary>
    private (CameraSide Side, Vector3 Point)? DrawAnchor(bool rises, float margin)
    {
        float distance = rises ? Rng.Range(NearEdgeLength, 2f * NearEdgeLength) : FarthestCornerDistance;
        var far = Rig + DrawBearing(rises) * distance;
        var side = InterSectScreenSide(Rig, far, out var point);
        // A rising bunch stands at the far point itself and needs the side just for its outward
        // direction. It forgets the previous bunch here, before its own monsters are added.
        if (rises)
        {
            tempEnemys.Clear();
            return (side, far);
        }

        if (side == CameraSide.NONE)
        {
            Log.Info("Intersect Error");
            return null;
        }

        generateDisableSide();
        // With all sides disabled the search below would never end, so the side is then kept.
        if (disableSides.Count < Clockwise.Length && disableSides.Contains(side))
        {
            while (disableSides.Contains(side))
            {
                side = side == CameraSide.DOWN ? CameraSide.LEFT : side + 1;
            }

            var (start, end) = Entrance(side, margin);
            // The old crossing point lies on the side that was given up, so a new one is drawn
            // along the new entrance.
            point = Vectors.Lerp(start, end, Rng.Value);
        }

        return (side, Battle.world is { width: > 0f } or { height: > 0f } ? KeepToEntrance(side, point, margin) : point);
    }

    private Vector3 getPosition(CharacterRecord enemy, Vector3 candidate)
    {
        foreach (var other in tempEnemys)
        {
            // With both radii 0.5, a candidate 0.3 away is moved out to 1.01. Each shift starts
            // from the result of the one before.
            if (Vector2.Distance(other.position.XZ(), candidate.XZ()) <= enemy.Radius)
            {
                candidate = other.position + (candidate - other.position).Unit() * (enemy.Radius + other.radius + BodyGap);
            }
        }

        return candidate;
    }

    private void genEnemyRound(Wave line)
    {
        float angle = line.appearType == Wave.AppearType.RANDROUNDED ? Rng.Range(0f, 360f) : 0f;
        if (DrawEnemy(line) is null)
        {
            return;
        }

        bool rises = line.appearType == Wave.AppearType.RANDROUNDEDNEAR;
        float radius = rises ? Rng.Range(NearEdgeLength / 4f, NearEdgeLength) : FarthestCornerDistance;
        // Eight monsters stand 45° apart; with a count of 0 the loop ends before the division is
        // reached.
        for (int i = 0; i < line.waveCount; i++, angle += 360f / line.waveCount)
        {
            int id = line.enemyRate.Draw();
            if (datamanager.characters.GetCharacterInfo(id) is not { } enemy)
            {
                Log.Info("EnemyID:" + id);
                // Monsters already placed stay, and the rest of the ring is left out.
                return;
            }

            Log.Trace("Pattern:" + enemy.Pattern);
            var position = Rig + Turned(Vector3.UnitZ, angle) * (radius + 2f * enemy.Radius);
            var monster = SpawnFacingHero(line, enemy, position, rises);
            Join(i == 0 ? GroupLedBy(enemy, monster.position) : null, monster);
        }
    }

    private Actor SpawnFacingHero(Wave line, CharacterRecord enemy, Vector3 position, bool rises)
    {
        var monster = Spawn(line, enemy, position, CharacterRecord.eType.JAKO, ActionNames.Idle, Direction.R);
        monster.LookAt(Hero.position);
        if (rises)
        {
            monster.setAction(ActionNames.Appear);
        }

        return monster;
    }

    private Actor Spawn(
        Wave line, CharacterRecord enemy, Vector3 position, CharacterRecord.eType kind, string action, Direction facing)
    {
        var monster = Battle.unitmanager.GetActor(enemy.Pattern) ?? new BaseMonster();
        // Levels 2 to 4 on the line and a run level of 10 give 12 to 14, both ends included.
        monster.level = line.DrawLevel() + level;
        monster.init(position, enemy.id, kind, action, facing);
        (monster.playerType, monster.team) = (Actor.PlayerType.CPU, Team.B);
        return monster;
    }
}
