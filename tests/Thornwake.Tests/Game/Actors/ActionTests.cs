/*
 * Checks how an actor plays scripted actions: timed events, swings, knockback, skills that fire
 * projectiles, and dashes. The constructor registers the YAML in Actions, places one actor at
 * depth 2 facing U, and loads the actions under short names. The tests start them with setAction
 * or StartSkill, step the game, and read positions, hit points or errors.
 */
using SOTable;

namespace Thornwake.Tests;

public sealed class ActionTests : IDisposable
{
    private const string Actions = """
        drift:
          length: 0.5
          steps:
            - {at: 0.1, do: AttackMoving, value: 1}
            - {at: 0.2, do: AttackMoving, value: 5, facings: 4}
            - {at: 0.5, do: AttackMoving, value: 0}
        rest: {length: 1}
        jab: {length: 0.1, steps: [{for: 0.5, attack: {penetrate: 1, boundList: [{type: Arc, radius: 0.5, angle: 90}]}}]}
        trap: {length: 0.1, steps: [{for: 1, attack: {startDelay: 0.5, penetrate: 1, boundList: [{type: Box, size: 1}]}}]}
        heave:
          length: 0.1
          steps:
            - attack: {penetrate: 1, boundList: [{type: Box, size: 1}], hitStopdurtaion: 0.2, knockbackrange: 2,
                       knockbackduration: 0.25, knockbackcurve: 1}
        burst: {length: 0.1, steps: [{each: 1..4, projectile: 1000}]}
        dash: {length: 0.5, steps: [{for: 0.2, dash: true}]}
        """;

    /// <summary>
    /// Name links the skill to the trap action, so StartSkill plays trap and its blow carries the
    /// burn.
    /// </summary>
    private static readonly SkillInfo Burning = new()
    {
        id = -1,
        Name = "trap",
        DmgValue = [1f],
        cooltime = [100f],
        AddEffectType = [SkillInfo.eAddEffectType.Burn],
        AddEffectRate = [100f],
        AddEffectValue = [0.1f, 5f],
    };

    private readonly TestGame game = TestGame.OnField();
    private readonly Actor actor;

    public ActionTests()
    {
        // Has to come before loadMetaAction, which needs the sources added here.
        game.AddSources(("Actions/test.yaml", Actions), ("Table/projectiles.yaml", "[{id: 1000}]"));
        actor = game.Dummy(0f, 2f);
        actor.team = Team.A;
        actor.setDirection(Direction.U);
        actor._Anim!.setDirection(Direction.U);
        foreach (string name in (string[])["drift", "rest", "jab", "trap", "heave", "burst", "dash"])
        {
            // Stores the path under the short name and loads it in one go, so that
            // setAction("drift") plays test/drift.
            Actor.loadMetaAction(actor.actionData[name] = "test/" + name);
        }
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Events_fire_on_time_up_to_the_very_end_unless_the_facing_at_the_start_rules_them_out()
    {
        actor.setAction("drift");
        actor._Anim!.setDirection(Direction.R);
        game.StepFor(1f);

        // Speed 1 from 0.1 to 0.5 seconds carries the actor from 2 to about 2.4. Had the step with
        // facings counted, speed 5 would take it to about 3.6; had the step at 0.5 been missed, it
        // would not have stopped.
        Assert.Equal(2.38f, actor.position.Z, 0.04f);
        Assert.Empty(actor.metaactions);
    }

    [Fact]
    public void An_unknown_handler_record_or_pattern_is_logged_and_skipped()
    {
        game.Battle.actionContainers["test/rest"] =
            new() { length = 1f, Events = [new() { function = "OnNap", direction = -1 }] };
        actor.setAction("rest");
        new BaseMonster().init(Vector3.Zero, 7, default, ActionNames.Idle, Direction.D);
        Assert.Null(game.Units.GetActor("Dragon"));
        game.Step();

        // The order shows that an event at time 0 fires within setAction, before the monster with
        // the unknown id is set up.
        Assert.Equal(["EVENT:OnNap", "CharacterID:7 is not exist", "Not Found Pattern:Dragon"], game.TakeErrors());
        Assert.Equal(2, game.Units.AllActors().Count);
    }

    [Fact]
    public void A_swing_strikes_what_is_in_its_sector_once()
    {
        Actor[] targets = [game.Dummy(0f, 2.5f), game.Dummy(0f, 1.6f), game.Dummy(0.25f, 2.65f)];
        actor.setAction("jab");
        game.StepFor(1f);

        // Index 1 is behind the actor; index 2 is about 0.7 away, beyond the radius of 0.5. The
        // swing lasts 0.5 seconds, yet the first target loses just one attack's worth.
        Assert.Equal([actor.GetAttack(out _), 0f, 0f], targets.Select(target => target.maxhp - target.hp));
    }

    [Fact]
    public void A_swing_that_outlives_its_action_keeps_its_skill_and_the_next_action_gets_none()
    {
        var target = game.Dummy(0f, 2.5f);
        actor.equipSkills.Add(new EquipSkill(Burning));
        actor.StartSkill(Burning);
        game.StepFor(0.3f);
        actor.setAction("rest");
        Assert.False(actor.isPlaySkillAction());

        // This brings the time to 0.7, past the startDelay of 0.5. By then rest is playing without
        // a skill, so the burn has to come from the skill that the swing kept.
        game.StepFor(0.4f);
        Assert.True(target.Suffers(Abnormal.AbnormalType.FIRE));
    }

    [Fact]
    public void A_blow_knocks_back_twice_as_far_in_depth_and_freezes_the_attacker()
    {
        var target = game.Dummy(0f, 2.5f);
        var swing = actor.setAction("heave")!;
        game.StepFor(0.18f);
        // 0.18 is inside the hit stop of 0.2 seconds, so the action's clock has not moved.
        Assert.Equal(0f, swing._metaactiontime);

        game.StepFor(0.5f);
        Assert.Equal(3.5f, target.position.Z, 0.1f);
        Assert.Empty(actor.metaactions);
    }

    [Theory]
    [InlineData(SkillInfo.eType.NearTurn, new[] { 0, 1, 2 })]
    [InlineData(SkillInfo.eType.FarTurn, new[] { 2, 1, 0 })]
    [InlineData(SkillInfo.eType.NearLockOn, new[] { 1, 1, 1, 1 })]
    public void A_skill_hands_its_shots_the_targets_in_range_in_its_own_order(SkillInfo.eType order, int[] expected)
    {
        // The distances are 0.5, 1, 1.4 and 1.9, the last past the checkRange of 1.5. The turn
        // orders give each target in range one shot and fire no fourth, while NearLockOn sends all
        // four to index 1.
        List<Actor?> targets = [game.Dummy(0.5f, 2f), game.Dummy(0f, 3f), game.Dummy(0f, 0.6f), game.Dummy(0f, 3.9f)];
        var skill = new SkillInfo { id = -1, Name = "burst", targetType = order, checkRange = 1.5f, DmgValue = [1f] };
        actor.equipSkills.Add(new EquipSkill(skill));

        actor.StartSkill(skill);

        var shots = game.Units.GetUnitContainer(actor.position).projectiles;
        Assert.Equal(expected, shots.Select(shot => targets.IndexOf(shot.target)));
    }

    [Fact]
    public void A_dash_ends_beside_the_target_and_a_scripted_move_of_no_length_arrives_at_once()
    {
        actor.curTarget = game.Dummy(1f, 2.2f);
        actor.setAction("dash");
        game.StepFor(0.5f);
        // Two radii short of the target's centre: beside it, not on top of it.
        Assert.Equal(1f - 2f * actor.radius, actor.position.X, 0.1f);

        Actor? arrived = null;
        actor.ForceMove(Vector3.UnitZ, 0f, who => arrived = who);
        game.Step();
        Assert.Equal((Vector3.UnitZ, actor), (actor.position, arrived));
    }
}
