/*
 * Exercises how actors deal and take harm: attack strength, burns and shocks, invulnerability,
 * knockback under hit stop, pauses and the damage numbers on the HUD. The test framework builds a
 * new instance of the class for a test and disposes it afterwards, so a test starts with its own
 * hero on the field. A test then spawns actors near him, sets their fields or strikes them
 * directly, steps the game for some frames or seconds, and reads back health, position or HUD
 * nodes. The number tests reach those nodes through HudLayer.
 */
using System.Globalization;
using static Thornwake.Game.Abnormal;

namespace Thornwake.Tests;

public sealed class DamageTests : IDisposable
{
    private readonly TestGame game = TestGame.OnField();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_critical_hit_doubles_the_flat_attack_only_and_its_chance_is_capped_before_the_bonus()
    {
        var actor = game.Dummy(0f, 2f);
        // Read before the bonuses go in, so the formula checked below can be built on the plain
        // attack.
        float own = actor.GetAttack(out _);
        (actor.moreAtk, actor.moreAtkRate, actor.moreCriticalDmg, actor.moreCriticalRate) = (4f, 1f, 0.5f, 0.2f);
        // The rate expected below is 0.6 with a bonus of 0.2, so seven points of this passive
        // contribute 0.4.
        actor.passiveSkills[Passives.Critical] = 7;

        var hits = Enumerable.Range(0, 4000)
            .Select(_ => (Damage: actor.GetAttack(out bool isCritical), isCritical)).ToList();

        // The moreAtkRate share is added outside the critical factor, which is 3 with 0.5 of extra
        // critical damage. For a plain attack of 10 that gives 14 + 10 = 24 normally and 14 * 3 +
        // 10 = 52 on a critical hit.
        Assert.All(hits, hit => Assert.Equal((own + 4f) * (hit.isCritical ? 3f : 1f) + own, hit.Damage));
        // With 4000 samples one standard deviation is about 0.008, so a band of 0.03 leaves chance
        // failures very rare.
        Assert.Equal(0.6, hits.Count(hit => hit.isCritical) / 4000.0, 0.03);
    }

    [Fact]
    public void A_burn_ticks_each_second_and_a_refresh_runs_the_longer_time_again()
    {
        var actor = game.Dummy(0f, 2f);
        actor.AddAbnormal(AbnormalType.FIRE, 2.5f, 1f, 3f);
        // Ticks of 3 fall after one and two seconds, which makes 6; a third would need a full
        // third second.
        game.StepFor(2.2f);
        Assert.Equal(6f, actor.maxhp - actor.hp);

        // The refresh asks for only 0.1 seconds, too short for a tick. The two further ticks that
        // follow show that the earlier 2.5 seconds run again, now at the new strength: 6 + 2 * 10
        // = 26.
        actor.AddAbnormal(AbnormalType.FIRE, 0.1f, 1f, 10f);
        game.StepFor(5f);
        Assert.Equal(26f, actor.maxhp - actor.hp);
    }

    [Fact]
    public void A_shock_slows_while_it_lasts_and_leaves_the_equipment_bonus()
    {
        var hero = game.Hero;
        // Set before the usual speed is read, so the last check fails if the end of the shock
        // resets the multiplier instead of leaving it at 1.2.
        hero.speedMultiplyer = 1.2f;
        float usual = hero.speed;

        hero.AddAbnormal(AbnormalType.ELECTRIC, 1.5f, 1f, 0f);
        game.StepFor(1.2f);
        Assert.Equal(usual / 4f, hero.speed);

        game.StepFor(0.5f);
        Assert.Equal(usual, hero.speed);
    }

    /// <summary>
    /// The slime is tried while it is still appearing, the other two while idle. All start at X =
    /// 0, so the push along X would show in the position.
    /// </summary>
    [Theory]
    [InlineData(TestGame.Slime, ActionNames.Appear)]
    [InlineData(1003, ActionNames.Idle)]
    [InlineData(Ferret.CharacterId, ActionNames.Idle)]
    public void What_is_invulnerable_takes_no_damage_knockback_or_status(int id, string action)
    {
        var actor = game.Spawn(id, 0f, 0.2f, action);

        actor.OnDamage(game.Hero, isCritical: false, stun: 0f, damage: 1e6f);
        actor.AddKnockback(Vector3.UnitX, 0.2f, 5f, Curve.Linear((0f, 1f), (1f, 1f)), 0f);
        actor.AddAbnormal(AbnormalType.POISON, 5f, 1f, 1f);
        game.StepFor(0.3f);

        Assert.Equal((actor.maxhp, 0f, false), (actor.hp, actor.position.X, actor.Suffers(AbnormalType.POISON)));
        // Only the slime is expected to answer the blow with a MISS. IsShown comes first, so the
        // text is not read when no number is up.
        Assert.Equal(id == TestGame.Slime, game.IsShown("hud/DamageEnemy") && game.Text("hud/DamageEnemy") == "MISS");
    }

    [Fact]
    public void A_hit_shows_its_number_over_the_body_for_two_thirds_of_a_second()
    {
        var slime = game.Spawn(TestGame.Slime, 0.5f, 2f);
        // The number shows 3 for 3.9, so the fraction is cut, not rounded. With no attacker given,
        // the slime is still expected to have the hero as its target.
        slime.OnDamage(null, isCritical: false, stun: 0f, damage: 3.9f);
        game.Step();

        var number = game.Shown("hud/DamageEnemy");
        // Both points are compared on the screen, because the number lives on the HUD canvas and
        // the body in the world.
        var apart = Canvas.Of(number).ToScreen(number, Vector2.Zero) - Camera.Main!.WorldToScreen(slime.PelvisPoint).XY();
        Assert.Equal(("3", game.Hero), (game.Text("hud/DamageEnemy"), slime.curTarget));
        Assert.InRange(apart.Length(), 0f, 1f);

        game.StepFor(0.7f);
        Assert.False(game.IsShown("hud/DamageEnemy"));
    }

    [Fact]
    public void A_hit_stop_freezes_whole_frames_and_its_end_starts_the_waiting_knockbacks()
    {
        var actor = game.Dummy(0f, 2f);
        // The delay of 10 seconds is far beyond the 0.2 seconds run here, so any movement comes
        // from the hit stop's end starting the knockback early.
        actor.AddKnockback(Vector3.UnitX, duration: 1f, range: 1f, Curve.Constant(1f), delay: 10f);
        actor.currentHitStopTime = 0.1f;

        var path = new List<float>();
        for (int frame = 0; frame < 5; frame++)
        {
            // The actor is driven directly, not through the game, so that the frame length is
            // exactly 0.04.
            actor.process(0.04f);
            path.Add(actor.position.X);
        }

        // Frozen while the countdown reads 0.06, 0.02 and -0.02; then four steps of 0.01 a frame.
        Assert.Equal([0f, 0f, 0f, 0.04f, 0.08f], path, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void Nothing_is_hurt_or_moved_during_a_pause()
    {
        // Three sources of harm are in place before the pause: a monster within touch of the hero,
        // a burn on that monster, and a shot launched from the hero's spot.
        var slime = game.Spawn(TestGame.Slime, 0f, 0.1f);
        slime.AddAbnormal(AbnormalType.FIRE, 5f, 1f, 1f);
        game.Units.Launch(2001, slime, null, Vector3.Zero, Vector3.UnitZ, null, 1);

        game.Mode.gameStatus = gamemode.GameStatus.Pause;
        game.StepFor(2f);

        Assert.Equal((game.Hero.maxhp, slime.maxhp, 0.1f), (game.Hero.hp, slime.hp, slime.position.Z));
    }

    [Fact]
    public void Under_steady_fire_a_target_keeps_its_colours_and_its_hits_add_up_in_a_few_numbers()
    {
        var slime = game.Spawn(TestGame.Slime, 0f, 2f);
        slime.morehp = 1e6f;
        // Health is lifted to the raised maximum, so that 40 hits of 2 cannot come near killing
        // it.
        slime.hp = slime.maxhp;
        var (strengths, numbers) = (new List<float>(), new List<int>());
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame % 3 == 0)
            {
                slime.OnDamage(game.Hero, isCritical: false, stun: 0f, damage: 2f);
                slime.AddHitTint();
            }

            game.Step();
            strengths.Add(slime.Tint.A);
            numbers.Add(HudLayer.GetInTree<damagehud>().Count);
        }

        // A low average with a high peak means that the tint flashes at a hit and fades, so the
        // slime's own colours prevail even at one hit every third frame.
        Assert.InRange(strengths.Average(), 0.05f, 0.35f);
        Assert.InRange(strengths.Max(), 0.7f, 1f);
        Assert.InRange(numbers.Max(), 2, 4);
        // At 2 damage a hit, a figure of 6 to 10 means that three to five hits were gathered into
        // one number.
        Assert.All(HudLayer.GetInTree<damagehud>(), number =>
            Assert.InRange(int.Parse(number.Node.Require<Label>().Text, CultureInfo.InvariantCulture), 6, 10));
    }

    // Points on the ground by the hero, along a direction from his feet, at so many times his foot ring's radius.
    [Theory]
    [InlineData(1f, 0f, 1f, true)] // The side of the ring, beyond his body.
    [InlineData(0f, -1f, 1f, true)] // Its front, below his feet.
    [InlineData(0.7f, -0.7f, 1f, true)]
    [InlineData(1f, 0f, 1.6f, false)] // Where his facing arrow rides, beyond the ring.
    [InlineData(1f, 0f, 2.4f, false)]
    [InlineData(0f, -1f, 2.4f, false)]
    [InlineData(0.7f, -0.7f, 2.4f, false)]
    public void What_is_drawn_over_the_hero_or_his_foot_ring_gives_way(float x, float z, float radii, bool givesWay)
    {
        var camera = Camera.Main!;
        // The direction is scaled by the ring's radius, so a factor of 1 lies on the ring itself
        // and 2.4 well outside it.
        var ring = game.Hero.position + new Vector3(x, 0f, z) * game.Hero.FootRingRadius * radii;

        Assert.Equal(givesWay, HeroOnScreen.Hides(camera.WorldToScreen(ring).XY()));
        Assert.True(HeroOnScreen.Hides(camera.WorldToScreen(game.Hero.PelvisPoint).XY()));
    }

    // From the side a number flies clear of him; from behind it may fall along him onto his foot ring.
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void The_numbers_of_the_heros_own_damage_start_at_his_body_and_show_faintly_while_over_him(
        float x, float z, bool fliesClear)
    {
        var slime = game.Spawn(TestGame.Slime, x, z);
        slime.LookAt(game.Hero.position);
        game.Hero.OnDamage(slime, isCritical: false, stun: 0f, damage: 5f);

        // The number exists as soon as the damage is dealt, before the game has taken a step.
        var number = Assert.Single(HudLayer.GetInTree<damagehud>());
        game.Step();
        var seen = new List<(bool IsOver, float Opacity)>();
        // Sampling goes on until the number is destroyed or switched off; IsAlive is asked first,
        // so Active is not read from a dead node.
        while (number.Node.IsAlive() && number.Node.Active)
        {
            seen.Add((HeroOnScreen.Hides(Camera.Main!.WorldToScreen(number.Node.Position).XY()), number.Node.Get<Opacity>()!.Value));

            // His bar is drawn over it.
            Assert.Equal("PlayerSkillIndicator", HudLayer.Children[^1].Name);
            game.Step();
        }

        Assert.True(seen[0].IsOver);
        // This demands a clear frame only of the sideways case; from behind, the number may stay
        // over him to the end.
        Assert.True(!fliesClear || seen.Exists(frame => !frame.IsOver));
        // Opacity has just two values here, with no blend between them, and must match the
        // position in the very same frame.
        Assert.All(seen, frame => Assert.Equal(frame.IsOver ? 0.3f : 1f, frame.Opacity));
    }

    /// <summary>
    /// Looked up at each use, not cached, so it follows whichever game manager is current.
    /// </summary>
    private static Node HudLayer => gamemanager.Instance.uiroot.Child(MainScene.Parts.Hud);
}
