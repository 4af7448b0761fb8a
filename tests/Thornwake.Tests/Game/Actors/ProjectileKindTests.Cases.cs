/*
 * Holds one check for each projectile class, keyed by the class's name. A check receives a
 * ShootingRange, places targets with At or Row, and calls Fire, which launches the keyed class
 * unless another is named. It then either waits and inspects the shot in flight or lets Expect
 * compare the targets' losses. Unless a check moves it, the starting point is 0.4 ahead of the
 * hero along Z. Orbs and Star serve pairs of classes that differ in a single value.
 */
using static Thornwake.Tests.ShootingRange;

namespace Thornwake.Tests;

public sealed partial class ProjectileKindTests
{
    // What sets each class apart. Losses are in attacks: 1 is plain damage, and 2 heeds the skill's factor.
    private static readonly Dictionary<string, Action<ShootingRange>> Cases = new()
    {
        [nameof(arrow)] = range =>
        {
            var aside = range.At(0.8f, 1f);
            var shot = range.Fire(radius: 0.05f);
            range.Wait(1.3f);
            // The arrow has come down and stays on the ground at 2.4 without being released.
            Assert.Equal((0f, 2.4f), (MathF.Round(shot.position.Y, 1), MathF.Round(shot.position.Z, 1)));
            Assert.False(shot.beRelease);

            // The row is set up only now, so the first arrow flew past nothing and the losses
            // belong to the second.
            var row = range.Row(1.2f, 1.8f);
            range.Fire(radius: 0.05f);
            range.Expect([.. row, aside], 2, 0, 0);
        },
        [nameof(boomerang)] = range =>
        {
            var passed = range.At(0f, 1.5f);
            var shot = range.Fire(life: 1.5f);
            range.Wait(0.75f);
            // Half of its life takes it out and half brings it back, so it is farthest at 0.75
            // seconds and ends near its start at 0.4.
            Assert.Equal(2.65f, shot.position.Z, 0.05f);
            range.Game.StepUntil(() => shot.beRelease);
            // The least allowed is two hits of 2, one going out and one coming back.
            Assert.InRange(range.Losses(passed)[0], 4f, 8f);
            Assert.Equal(0.4f, shot.position.Z, 0.15f);
        },
        [nameof(yoyo)] = range =>
        {
            var held = range.At(0f, 1.45f);
            var shot = range.Fire(speed: 4f, life: 0.5f);
            range.Game.StepUntil(() => shot.beRelease);
            // Several attacks' worth within half a second means that the yoyo strikes the same
            // target repeatedly before it returns.
            Assert.InRange(range.Losses(held)[0], 5f, 7f);
            Assert.Equal(0.4f, shot.position.Z, 0.01f);
        },
        [nameof(AuraWave)] = range =>
        {
            var row = range.Row(0.8f);
            range.Fire(radius: 0.2f, level: 2);
            range.Expect(row, 6);

            var endless = range.Fire(radius: 0.2f, level: 4);
            range.Wait(1f);
            // Losses add up over the whole check, so the 6 from the first wave are still in them.
            // The wave of level 4 must add more than 12 in a second, and it also moves off to the
            // side.
            Assert.True(range.Losses(row)[0] > 6 + 12 && endless.position.X < -0.4f);
        },
        [nameof(FloorPlane)] = range =>
        {
            // Two stand within the radius of 0.5 around the starting point and are hurt three
            // times; the third is out of reach, and the hero is spared by his own fire.
            Actor[] around = [range.At(0.3f, 0.6f), range.At(-0.3f, 0.6f), range.At(0f, 1.5f)];
            range.Fire(life: 2.5f, radius: 0.5f);
            range.Expect([.. around, range.Hero], 3, 3, 0, 0);
        },
        [nameof(FloorShot)] = range =>
        {
            var row = range.Row(0.8f, 1.3f, 1.8f);
            range.Fire(speed: 4f);
            // The shot goes through the first target but ends at the second, so the third is
            // untouched.
            range.Expect(row, 1, 1, 0);
        },
        [nameof(frozen)] = range =>
        {
            // Without a target there is nothing to freeze, and the launch is refused.
            Assert.Null(range.Fire());
            var target = range.At(1f, 1f);
            range.Fire(target: target);
            // The stun is set by the launch itself, before any step, and no damage follows.
            Assert.Equal(2f, target.stunTime);
            range.Expect([target], 0);
        },
        [nameof(heal)] = range =>
        {
            range.Hero.hp = range.Hero.maxhp * 0.85f;
            range.Fire();
            // One shot heals a tenth of the maximum. The next would lead to 1.05 and is held at
            // full health.
            Assert.Equal(0.95f, range.Hero.hp / range.Hero.maxhp, 0.001f);
            range.Fire();
            Assert.Equal(range.Hero.maxhp, range.Hero.hp);
        },
        [nameof(hurricane)] = range =>
        {
            var eye = range.At(0f, 2.5f);
            var loot = crystal.Drop(eye.position, 0)!;
            // Gives the crystal time to settle before the storm starts.
            range.Wait(1f);
            range.Fire(life: 2f, radius: 1f, target: eye);
            range.Expect([eye], 0);
            // Loot and target must end at the same spot, so the storm carries both.
            Assert.InRange(Vector2.Distance(loot.position.XZ(), eye.position.XZ()), 0f, 0.05f);
        },
        [nameof(Impact)] = range =>
        {
            var row = range.Row(0.8f, 1.5f);
            range.Fire(radius: 0.5f);
            range.Expect(row, 0, 0);
            // Nobody loses health directly; the effect is a burn, on the near target only and not
            // on the hero.
            Assert.Equal([true, false, false], row.Append(range.Hero).Select(Burns));
        },
        [nameof(LightingBolt)] = range =>
        {
            var row = range.Row(0.8f, 1.3f);
            range.Fire();
            range.Expect(row, 2, 0);
        },
        [nameof(ChainLighting)] = range =>
        {
            // The gaps are 1, 0.45 and 0.2. The last link is the shortest and still fails, so at
            // level 2 the number of jumps is the limit, not the distance.
            Actor[] chain = [range.At(0f, 2.8f), range.At(1f, 2.8f), range.At(1f, 3.25f), range.At(1f, 3.45f)];
            Assert.Null(range.Fire());
            range.Fire(life: 0.1f, level: 2, target: chain[0]);
            range.Expect(chain, 2, 2, 2, 0);
        },
        [nameof(FireEnergyBall)] = range => Orbs(range, seconds: 10f),
        [nameof(PoisonEnergyBall)] = range => Orbs(range, seconds: 5f),
        [nameof(fireball)] = range =>
        {
            var aside = range.At(1f, 1.2f);
            var ball = range.Fire(life: 5f);
            // The waiting ball must follow him: 0.4 ahead of -1 is -0.6.
            range.Hero.position = -Vector3.UnitZ;
            range.Wait(1f);
            Assert.Equal(-0.6f, ball.position.Z, 0.01f);
            // The ball leaves only when this second kind is fired. The target stands well to one
            // side, so the ball is aimed at it.
            range.Fire(other: nameof(fireballshot));
            range.Expect([aside], 1);
        },
        [nameof(fireballshot)] = range =>
        {
            // With no ball waiting this must pass without effect; the later one sends off only the
            // first of the two balls.
            range.Fire();
            projectile[] balls = [range.Fire(other: nameof(fireball)), range.Fire(other: nameof(fireball))];
            range.Fire();
            Assert.Equal([fireball.ShotStatus.Shot, fireball.ShotStatus.Wait], balls.Select(ball => ((fireball)ball).shotStatus));
        },
        [nameof(laser)] = range =>
        {
            // Now an enemy shoots and the hero is the mark.
            range.TurnTables();
            var friend = range.At(0f, 0.8f);
            friend.team = Team.A;
            range.Fire();
            // The friend stands in the beam's way and is on the shooter's side, so it is spared
            // and does not shield the hero.
            range.Expect([friend, range.Hero], 0, 2);
        },
        [nameof(lightcut)] = range =>
        {
            var row = range.Row(0.45f, 1f, 1.5f);
            range.Fire(life: 2f);
            range.Wait(0.2f);
            // The cut lands with a delay: nothing after 0.2 seconds, and later one hit for each
            // target along the line.
            Assert.Equal([0, 0, 0], range.Losses(row));
            range.Expect(row, 1, 1, 1);
        },
        [nameof(meteo)] = range =>
        {
            var row = range.Row(1.5f, 2f, 2.55f);
            Assert.Null(range.Fire());
            range.Fire(radius: 1f, target: row[0]);
            range.Wait(0.3f);
            // It steps in after the launch, beside the target and well within the radius, and must
            // still take nothing.
            var late = range.At(0.4f, 1.5f);
            range.Expect([row[0], row[2], late], 1.25f, 0, 0);
            // Damage falls evenly with distance from the target: 1.25 * (1 - 0.5 / 1) = 0.625. The
            // one at 1.05 lies outside the radius.
            Assert.Equal(0.625f, range.Losses(row[1])[0], 0.01f);
        },
        [nameof(missile)] = range =>
        {
            Actor[] pair = [range.At(1f, 1.5f), range.At(1f, 2.1f)];
            range.Way = new Vector3(0f, 1f, 1f).Unit();
            range.Fire(target: pair[0]);
            range.Game.StepUntil(() => range.Flying is [missileexplosion { id: missile.AirExplosion }]);
            // The target takes 1 from the missile itself and 0.25 from the explosion; its
            // neighbour takes the explosion alone.
            range.Expect(pair, 1.25f, 0.25f);

            range.Way = new Vector3(0f, 1f, -1f).Unit();
            range.Hero.position = new Vector3(-1f, 0f, -2f);
            // With no target and a downward course it meets the ground, which calls for the other
            // explosion.
            range.Fire();
            range.Game.StepUntil(() => range.Flying is [missileexplosion { id: missile.GroundExplosion }]);
        },
        [nameof(missileexplosion)] = range =>
        {
            var row = range.Row(0.6f, 1.3f, 1.7f);
            range.Fire();
            range.Wait(0.05f);
            // The blast spreads outwards, so only the nearest is hit at first. The second is
            // reached later, and nobody is hit twice.
            Assert.Equal([0.25f, 0, 0], range.Losses(row));
            range.Expect(row, 0.25f, 0.25f, 0);
        },
        [nameof(SplashExplosion)] = range =>
        {
            var beside = range.At(0.5f, 0f);
            range.Fire();
            range.Expect([beside], 0);
            // It does no damage but throws the target straight away from the centre, from 0.5 to
            // beyond 1.
            Assert.True(beside.position is { X: > 1f, Z: 0f });
        },
        [nameof(StormCore)] = range =>
        {
            var core = range.Fire();
            // Only one core may exist, so a second launch gives null while the first is alive.
            Assert.Null(range.Fire());
            range.Wait(2f);
            Assert.Equal([core], range.Flying);

            range.Fire();
            HashSet<int> headings = [];
            for (int frame = 0; frame < 180; frame++, range.Game.Step())
            {
                // Headings are wrapped into one turn, so that -30 and 330 count as the same, and
                // the set drops repeats.
                headings.UnionWith(range.Flying.OfType<StormShot>()
                    .Select(shot => Maths.RoundToInt(Maths.Wrap(Rotations.Look(shot.direction).ToEuler().Y, 360f))));
            }

            Assert.Equal(Enumerable.Range(0, 12).Select(i => i * 30), headings.Order());
        },
        [nameof(StormShot)] = range =>
        {
            // The shot starts 0.8 up and sinks 0.8 for each unit forward, so it meets the ground
            // at 1.4, short of the target at 1.8. Started 0.6 farther on, it would land at 2.0 and
            // strikes on the way.
            var row = range.Row(1.8f);
            (range.From, range.Way) = (new(0f, 0.8f, 0.4f), new Vector3(0f, -0.8f, 1f).Unit());
            range.Fire();
            range.Expect(row, 0);
            range.From += Vector3.UnitZ * 0.6f;
            range.Fire();
            range.Expect(row, 1);
        },
        [nameof(redball)] = range =>
        {
            // The first ball is thrown sideways past the hero, so that its whole run of bounces
            // can be timed.
            range.TurnTables();
            (range.From, range.Way) = (new(0f, 0.6f, 1.5f), new(0.8f, -0.6f, 0f));
            range.Fire();
            double thrown = Clock.Time;
            range.Expect([range.Hero], 0);
            // The bounces grow shorter, and the terms add up to 2.575 seconds. Expect must have
            // run first, because it waits for the ball to finish.
            Assert.Equal(0.5 + 0.5 + 0.425 + 0.36 + 0.31 + 0.26 + 0.22, Clock.Time - thrown, 0.15);

            range.Way = new(0f, -0.6f, -0.8f);
            range.Fire();
            range.Expect([range.Hero], 1);
        },
        [nameof(shagathorn)] = range =>
        {
            Actor[] beside = [range.At(0.25f, 0.85f), range.At(0f, 1.6f)];
            range.Fire(radius: 0.3f, level: 3);
            // At level 3 a target 0.25 off the line is still hit, while the one at 1.6 is beyond
            // the last thorn.
            range.Expect(beside, 1, 0);
            range.Fire(radius: 0.3f, level: 1);
            range.Wait(0.9f);
            // Level 1 leaves a row of four thorns, 0.3 apart, starting at 0.4.
            Assert.Equal([0.4f, 0.7f, 1f, 1.3f], range.Flying.Select(thorn => MathF.Round(thorn.position.Z, 2)).Order());
        },
        [nameof(shield)] = range =>
        {
            var guard = range.Fire(radius: 0.3f, level: 2);
            // Puts a motionless plain shot at the given depth and tells whether one step removes
            // it. It leaves the shooter and starting point changed for whatever is fired next.
            bool Stops(Actor shooter, float z)
            {
                (range.Shooter, range.From) = (shooter, new(0f, range.Hero.pelvis, z));
                var shot = range.Fire(speed: 0f, other: nameof(projectile));
                range.Game.Step();
                return shot.beRelease;
            }

            var enemy = range.At(0f, 2f);
            // The shield stops an enemy's shot in front, but not one behind, nor the hero's own.
            // The hero's call must come last, as it makes him the shooter again for the launch
            // that follows.
            Assert.Equal((true, false, false), (Stops(enemy, 0.4f), Stops(enemy, -0.4f), Stops(range.Hero, 0.4f)));
            Assert.Null(range.Fire(level: 5));
            // The refused launch has raised the existing shield instead: it now covers the back as
            // far as 0.4 but not 0.7, and is still the same object.
            Assert.Equal((true, false, guard), (Stops(enemy, -0.4f), Stops(enemy, -0.7f), shield.shieldSingle));
        },
        [nameof(slashprojectile)] = range =>
        {
            // The third is within the radius too, about 0.46 from the starting point, but behind
            // it, so only the side ahead is cut.
            Actor[] around = [range.At(0.4f, 0.6f), range.At(-0.4f, 0.6f), range.At(0.35f, 0.1f)];
            range.Fire(speed: 0.1f, radius: 0.6f);
            range.Expect(around, 1, 1, 0);
        },
        [nameof(StarOreLeft)] = range => Star(range, side: 1f),
        [nameof(StarOreRight)] = range => Star(range, side: -1f),
        [nameof(witchfireball)] = range =>
        {
            Actor[] crowd = [range.At(0.15f, 1f), range.At(-0.15f, 1f), range.At(0f, 1.6f)];
            var ball = range.Fire(life: 3f, radius: 0.2f);
            range.Wait(0.2f);
            // The ball stays where it was made for at least 0.2 seconds before it flies.
            Assert.Equal(range.From, ball.position);
            // It strikes both targets at 1 together and ends there, so the one behind them is
            // untouched.
            range.Expect(crowd, 1, 1, 0);
        },
    };

    /// <summary>
    /// Checks the orbs that circle the hero and set enemies alight; the seconds are how long they
    /// last. The burn costs 2 for each second but one, so 10 seconds give 18 and 5 give 8.
    /// </summary>
    private static void Orbs(ShootingRange range, float seconds)
    {
        Actor[] around = [range.At(0.75f, 0f), range.At(0f, 1.2f), range.At(-0.75f, 0f)];
        // It stands on the orbit like the first but is a friend, so it must not burn; the second
        // is an enemy beyond the orbit.
        around[2].team = Team.A;
        // A new launch releases the orbs already there, so two sets never circle together.
        var replaced = range.Fire();
        var orbs = range.Fire();
        range.Wait(seconds - 0.1f);
        Assert.Equal([true, false, false], around.Select(Burns));
        Assert.Equal((true, false), (replaced.beRelease, orbs.beRelease));
        range.Wait(0.2f);
        Assert.True(orbs.beRelease);

        // All of it from the burn, which the orbs keep alight.
        range.Expect(around, 2f * (seconds - 1f), 0, 0);
    }

    /// <summary>
    /// Checks a star that swings round to one side before it strikes; the side is 1 or -1 and
    /// mirrors the expected heading.
    /// </summary>
    private static void Star(ShootingRange range, float side)
    {
        var star = range.Fire(life: 2f);
        range.Wait(0.3f);
        var (bent, heading) = (star.position, star.direction);
        // The angle is measured from straight ahead, so 131 degrees means that it has turned back
        // past the hero's side.
        Assert.Equal(131f * side, MathF.Atan2(heading.X, heading.Z) * Maths.RadiansToDegrees, 10f);

        // The targets can be placed only now, because they go along the heading it has after the
        // bend, 0.4 apart. It passes through the first and ends at the second.
        Actor[] row = [.. Enumerable.Range(1, 3).Select(i => bent + heading * (0.4f * i)).Select(at => range.At(at.X, at.Z))];
        range.Expect(row, 1, 1, 0);
    }
}
