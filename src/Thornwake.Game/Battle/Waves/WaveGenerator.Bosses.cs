using CharacterRecord = SOTable.CharacterInfo;

namespace Thornwake.Game;

// The entrances of bosses and elites.
public sealed partial class WaveGenerator
{
    // An elite from beyond the right edge comes within this depth of the rig...
    private const float EliteBand = 2.5f;

    // ...and no nearer than this to the centre of the battle.
    private const float EliteKeepAway = 5f;

    // Where an elite enters: 0 beyond the right edge, 2 just within it, 1 and 3 beyond the top edge.
    private static readonly int[] waveDirection = [0, 1, 2, 3, 0, 1, 2, 0, 1, 2, 0, 1, 2, 3, 0, 1, 2, 3];

    public static bool hasNoneDirect() => waveDirection.Contains(-1);

    private static Vector3 DrawElitePosition(float radius)
    {
        int entry = Rng.Pick(waveDirection);
        var side = entry is 0 or 2 ? CameraSide.RIGHT : CameraSide.UP;
        var outward = Outward(side);
        if (entry != 0)
        {
            return Vectors.Lerp(Edge(side).From, Edge(side).To, Rng.Value) + outward * (entry == 2 ? -radius : radius);
        }

        var point = PointOnEdge(side, Rig.Z + Rng.Range(-EliteBand, EliteBand)) + outward * radius;
        var offset = point - gamemode.centerPosition;
        if (EliteKeepAway * EliteKeepAway - offset.LengthSquared() is > 0f and var depth)
        {
            // Straight on to where its way outward leaves the circle.
            float along = Vector3.Dot(offset, outward);
            point += outward * (MathF.Sqrt(along * along + depth) - along);
        }

        return point + outward * radius;
    }

    private static void KillEveryMonster()
    {
        foreach (var actor in Battle.unitmanager.AllActors())
        {
            if (actor.team != Hero.team && actor.hp > 0f)
            {
                actor.Ondead();
            }
        }
    }

    /// <summary>Walks the player to midway between the boss and the near side of the fence.</summary>
    private static void WalkIn(Wave line, Vector3 centre, float bossRadius)
    {
        var (hero, pad, depth) = (Hero, Battle.inputcontrol, Battle.world.height);
        float nearSide = centre.Z - (line.radius + line.height / 2f) * Fence.fenceHeight + hero.radius;
        nearSide = depth > 0f && nearSide < -depth / 2f ? hero.radius - depth / 2f : nearSide;
        var target = centre.WithZ((centre.Z - bossRadius - hero.radius + nearSide) / 2f);

        pad.visible = false;
        hero.LookAt(target);
        hero.ForceMove(target, Vector2.Distance(hero.position.XZ(), target.XZ()) / hero.speed, arrived =>
        {
            pad.visible = true;
            arrived.LookAt(centre);
        });
    }

    private void generateBoss(Wave line)
    {
        if (DrawEnemy(line) is not { } boss)
        {
            Log.Info($"No boss for the line at {line.startTime} s");
            return;
        }

        Log.Trace("Boss:" + boss.id);
        if (line.type == Wave.Type.ONELITEBOSS)
        {
            Log.Trace($"EliteBoss:{boss.id}, pattern:{boss.Pattern}");
            Spawn(line, boss, DrawElitePosition(boss.Radius), CharacterRecord.eType.ELITEBOSS, ActionNames.Idle, Direction.R);
            return;
        }

        Battle.ingameui.OnBombScreen();
        KillEveryMonster();
        Battle.ingameui.WarningView("", isShow: false);
        var centre = RaiseFence(line);

        var monster = Spawn(line, boss, centre, CharacterRecord.eType.BOSS, ActionNames.Appear, Direction.D);
        (monster.isDisable, monster.hasEndSequence) = (true, true);
        Battle.ingameui.ShowBossHp(boss.Name);
        WalkIn(line, centre, boss.Radius);
        CameraParent.Instance.anim.Play(CameraParent.Clips.BossAppear);
        isEndGame = line.isEndGame;
        Battle.wave.isLock = true;
    }
}
