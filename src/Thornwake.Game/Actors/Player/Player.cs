namespace Thornwake.Game;

/// <summary>The hero: the stick steers it, and it aims and fires by itself.</summary>
public sealed partial class Player : Actor
{
    // Seconds.
    private const float PostHitWindow = 0.25f;
    private const float ShakeTime = 0.25f;

    private const float ShakeStrength = 0.015f;

    // The share of the way to its goal that the camera covers per second.
    private const float CameraFollowRate = 8f;
    private const string DepthShaderValue = "_PlayerZ";

    // The skill indicator hangs off the far right shoulder, so many body radii away.
    private static readonly Vector3 Shoulder = Rotations.Yaw(45f).Forward() * 2f;

    private PlayerMarks? marks;
    private PlayerSkillIndicator? SkillIndicator;

    /// <summary>Seconds for which no hit counts, after a resurrection or a treasure.</summary>
    public float dontDamageTime { get; set; }

    /// <summary>Seconds until touching a monster hurts again.</summary>
    public float DamageTime { get; private set; }

    /// <summary>The ids of the abilities taken in this battle, in order.</summary>
    public List<int> PlayerEquipedSkills { get; } = [];

    /// <summary>An effect that follows the body, and ends with it.</summary>
    public Node? shield { get; set; }

    /// <summary>How far from his feet the ring around them is drawn, in world units; 0 until it is made.</summary>
    public float FootRingRadius => marks?.RingRadius ?? 0f;

    /// <summary>The running action has reached the point from which another may follow.</summary>
    public bool visibleNextInput { get; private set; }

    public override void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction)
    {
        var account = gamemanager.Instance.playerInfo;
        SetLevel(Math.Max(account.GetCharacterInfo(characterID)?.level ?? 1, 1));
        base.init(pos, characterID, type, action, direction);
        if (beRelease)
        {
            return;
        }

        (actorType, playerType, isOnlyStopEffect) = (ActorType.PLAYER, PlayerType.PLAYER, true);
        SetFacingRule(SOTable.CharacterInfo.eDirectionType.Direction8);
        ApplyAccountUpgrades(account);
        foreach (var item in account.WornItems)
        {
            Wear(item);
        }

        setAction(ActionNames.Idle);
        hp = maxhp;
        (marks, SkillIndicator) = (new PlayerMarks(), new PlayerSkillIndicator());
    }

    public override void EquipMentSkill(int skillID)
    {
        base.EquipMentSkill(skillID);
        PlayerAddSkill(skillID);
    }

    public void PlayerAddSkill(int skillID) => PlayerEquipedSkills.Add(skillID);

    public void SetSkillIndicatorPosition() => SkillIndicator?.Cover(PelvisPoint + Shoulder * radius);

    public override MetaActionConatiner? playMetaAction(string action, Action<MetaActionConatiner>? callback = null)
    {
        var container = base.playMetaAction(action, callback);
        (attackmoving, visibleNextInput) = (0f, false);
        return container;
    }

    public override void OnDamage(Actor? attacker, bool isCritical, float stun, float damage)
    {
        if (hp <= 0f || dontDamageTime > 0f || currentInvincibilityTime > 0f || isActionOrEnd(ActionNames.Damage))
        {
            return;
        }

        Battle.ingameui.OnDamage();
        damage = MathF.Max(damage, 1f);
        base.OnDamage(attacker, isCritical, stun, damage);
        if (attacker is not null)
        {
            CameraParent.Instance.PlayShake(
                ShakeTime, (attacker.position - position).Unit() * ShakeStrength, datamanager.camerashakeCurve.curve);
        }

        DamageTime = PostHitWindow;
        damagehud.Show(damagehud.Templates.Player, this, damage, isCritical, PelvisPoint, attacker?.Forward ?? -Forward);
    }

    public override void Ondead() => setAction(ActionNames.Dead);

    public override void Release()
    {
        base.Release();
        marks?.Destroy();
        SkillIndicator?.Destroy();
        shield?.Destroy();
        (marks, SkillIndicator, shield) = (null, null, null);
    }

    protected override void OnVisibleNextInput() => visibleNextInput = true;

    protected override void ActorProcess(float delta)
    {
        DamageTime -= delta;
        dontDamageTime -= delta;
        checkItemEAT(getEatRange());
        base.ActorProcess(delta);
        shield?.Position = PelvisPoint;
        marks?.Show(this);
        SkillIndicator?.Show(this);
        SetSkillIndicatorPosition();
        if (hp > 0f)
        {
            LeadCamera(delta);
        }
    }

    /// <summary>Draws the camera toward the hero, or halfway to a boss nearby.</summary>
    private void LeadCamera(float delta)
    {
        var goal = position;
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            foreach (var other in cell.actors)
            {
                if (other is { enemyType: SOTable.CharacterInfo.eType.BOSS, hp: not 0f })
                {
                    goal = (goal + other.position) * 0.5f;
                }
            }
        }

        var rig = CameraParent.Instance;
        rig.targetPosition = Vectors.Lerp(rig.Node.Position, goal, CameraFollowRate * delta);
        ShaderValues.Global.SetFloat(DepthShaderValue, position.Z);
    }
}
