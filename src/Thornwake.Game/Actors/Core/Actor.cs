namespace Thornwake.Game;

/// <summary>A fighting unit: the player, a monster or a pet. The unit manager files, steps and draws it.</summary>
public partial class Actor : IUnitBase
{
    private float _hp;
    private Vector3 _position;

    public enum ActorType
    {
        PLAYER,
        PET,
        NPC,
        ENEMY,
    }

    public enum PlayerType
    {
        PLAYER,
        CPU,
    }

    public Team team { get; set; }

    public ActorType actorType { get; set; }

    public PlayerType playerType { get; set; }

    /// <summary>The character's id.</summary>
    public int _id => characterInfo.id;

    /// <summary>The character's record; an empty one until the actor is initialised.</summary>
    public SOTable.CharacterInfo characterInfo { get; private set; } = NoCharacter;

    /// <summary>The part it plays in this battle, which need not be its record's.</summary>
    public SOTable.CharacterInfo.eType type { get; private set; }

    /// <summary>Finished with; its cell drops it.</summary>
    public bool beRelease { get; private set; }

    /// <summary>Dead or dormant: target searches and contacts pass it by.</summary>
    public bool isDisable { get; set; }

    /// <summary>A boss, whose death ends the boss fight.</summary>
    public bool hasEndSequence { get; set; }

    /// <summary>Filed in the player's cell, so that it runs wherever it stands.</summary>
    public bool isProcessAlways { get; set; }

    /// <summary>Passes through others of its own character.</summary>
    public bool isLikeIdDontCollision { get; set; }

    public ActorGroup? groupController { get; set; }

    public Actor? curTarget { get; set; }

    /// <summary>Who dealt the last hit.</summary>
    public Actor? curAttacker { get; set; }

    public uint containerKey { get; set; }

    public uint? queuedKey { get; set; }

    /// <summary>Where the move that the next wall sweep checks began.</summary>
    public Vector3 prevPos { get; set; }

    public ActoMovingContainer movingContainer { get; } = new();

    public float radius => characterInfo.Radius;
    public float pelvis => characterInfo.Pelvis;
    public float hudPos => characterInfo.hudpos;
    public float homing => characterInfo.homing;
    public float weight => characterInfo.Weight;
    public float height => characterInfo.Height;
    public SOTable.CharacterInfo.eLandingType landingType => characterInfo.LandingType;
    public SOTable.CharacterInfo.eType enemyType => characterInfo.Type;

    /// <summary>Falling to 0 from above runs <see cref="Ondead"/>.</summary>
    public float hp
    {
        get => _hp;
        set
        {
            if (value <= 0f && _hp > 0f)
            {
                Ondead();
            }

            _hp = MathF.Max(value, 0f);
        }
    }

    public Vector3 position
    {
        get => _position;
        set
        {
            _position = value;
            Roster?.Track(RosterSlot, value);
            PlaceEffectHolder();
        }
    }

    /// <summary>The centre of the body, where hits land.</summary>
    public Vector3 PelvisPoint => _position.WithY(_position.Y + pelvis);

    /// <summary>The list of the cell that holds this, and the index in it.</summary>
    internal ActorRoster? Roster { get; set; }

    internal int RosterSlot { get; set; }

    protected static ingamemanager Battle => ingamemanager.Instance;

    protected static UnitManager Units => Battle.unitmanager;

    private static SOTable.CharacterInfo NoCharacter { get; } = new();

    /// <summary>Brings the actor into the battle; without a record it stays out, released.</summary>
    /// <param name="action">What the kind starts with.</param>
    public virtual void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction)
    {
        position = prevPos = pos;
        init(characterID, type, direction);
        _Anim?.setPosition(pos);
    }

    /// <summary>The ground distance to another actor; 0 to none.</summary>
    public float getDistance(Actor? other) => other is null ? 0f : Vector2.Distance(position.XZ(), other.position.XZ());

    public virtual void Reset() => (curTarget, curAttacker) = (null, null);

    public virtual void Ondead()
    {
        _hp = 0f;
        isDisable = true;
        Knockback.Pool.ReturnAll(knockbacks);
        (moving, attackmoving) = (0f, 0f);
        InifinityQuest.insertKillEnemy(characterInfo);
        setActionOnlyOne(ActionNames.Dead);
        if (Units.player is { } player && player != this)
        {
            player.CountKill();
        }

        groupController?.OnDeadActor(this);
    }

    /// <summary>Gives back everything the actor holds and takes it out of the fight.</summary>
    public virtual void Release()
    {
        if (beRelease)
        {
            return;
        }

        // It stays listed until its cell next runs, and must not be found there.
        (beRelease, isDisable, _hp) = (true, true, 0f);
        AttackChecker.Pool.ReturnAll(attackCheckers);
        OverlayColor.Pool.ReturnAll(overlayColors);
        Knockback.Pool.ReturnAll(knockbacks);
        ReleaseActions();
        ReleaseMaterials();
        ReleaseEffectHolder();
        _Anim?.Release();
    }

    /// <summary>Takes on a character's numbers, skills and actions and enters the grid; false without a record.</summary>
    protected bool Enter(int characterID)
    {
        if (datamanager.characters.GetCharacterInfo(characterID) is not { } record)
        {
            Log.Error($"CharacterID:{characterID} is not exist");
            beRelease = true;
            return false;
        }

        characterInfo = record;
        playerType = PlayerType.CPU;
        FindParameters();
        hp = maxhp;
        Units.InsertActor(this);
        foreach (int skillID in record.skills)
        {
            EquipMentSkill(skillID);
        }

        foreach (string action in record.Actions)
        {
            RegisterAction(action, ActionFile(record, action));
        }

        return true;
    }

    private void init(int characterID, SOTable.CharacterInfo.eType type, Direction direction)
    {
        this.type = type;
        if (Enter(characterID))
        {
            _Anim = CreateRenderer();
            _Anim.setDirection(direction);
            setDirection(direction);
        }
    }
}
