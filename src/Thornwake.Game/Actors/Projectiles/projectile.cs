using SOTable;

namespace Thornwake.Game;

/// <summary>A shot, area or orb. By itself it flies straight and ends at the first enemy or wall that it meets.</summary>
/// <remarks>One object serves many launches, so a kind's <see cref="init"/> sets every field that the kind adds.</remarks>
public partial class projectile : IUnitBase
{
    private const string Silent = "none";
    private const float KnockbackPerPoint = 0.05f;
    private const float SecondsPerPoint = 0.25f;

    private Vector3 _position;

    public projectile() => onCrashed = Crashed;

    public uint containerKey { get; set; }

    public uint? queuedKey { get; set; }

    /// <summary>The id of its record.</summary>
    public int id { get; protected set; }

    public ProjectileInfo projectileinfo { get; private set; } = null!;

    public SkillInfo? skillInfo { get; protected set; }

    /// <summary>The skill's level, from 1.</summary>
    public int currentLevel { get; protected set; }

    /// <summary>Who launched it; none after the base release.</summary>
    public Actor? owner { get; protected set; }

    public Actor? target { get; protected set; }

    /// <summary>The visual, borrowed from the effect pool.</summary>
    public Node? prefab { get; private set; }

    /// <summary>The skill's damage factor.</summary>
    public float atkRate { get; set; }

    public Vector3 direction { get; set; }

    /// <summary>World units per second, once it has sped up.</summary>
    public float speed { get; set; }

    public float radius { get; protected set; }

    /// <summary>Finished; its cell releases it in the next pass.</summary>
    public bool beRelease { get; set; }

    /// <summary>Moving it also moves its visual and keeps it in the right cell.</summary>
    public Vector3 position
    {
        get => _position;
        set
        {
            if (float.IsNaN(value.X + value.Y + value.Z))
            {
                Log.Error("Nan");
                return;
            }

            _position = value;
            prefab?.Position = value;
            Units.UpdateUnitContainer(this);
        }
    }

    /// <summary>Listed in a cell of the grid.</summary>
    public bool IsFiled { get; internal set; }

    protected static UnitManager Units => ingamemanager.Instance.unitmanager;

    /// <summary>The owner, between launch and release.</summary>
    protected Actor Owner => owner!;

    /// <summary>Seconds that it takes to reach full speed.</summary>
    protected float accelation { get; set; }

    protected float lifeTime { get; set; }

    /// <summary>Seconds since the launch.</summary>
    protected float time { get; set; }

    /// <summary>Seconds since the launch or the last change of course.</summary>
    protected float speedTime { get; set; }

    /// <summary>Hits left, for the kinds that count them.</summary>
    protected int hitcount { get; set; }

    /// <summary>Who has been struck by this launch.</summary>
    protected List<Actor> hitlist { get; } = [];

    protected int reflectCount { get; set; }
    protected int reflectWallCount { get; set; }
    protected int spearCount { get; set; }
    protected float knockbackrange { get; set; }
    protected float HitStopdurtaion { get; set; }
    protected float stunRate { get; set; }
    protected float stunDuration { get; set; }

    /// <summary>Seconds of homing left.</summary>
    protected float following { get; set; }

    /// <summary>How far a record's shot reaches for an owner; the level is the index into its arrays.</summary>
    public static float GetDistance(int id, Actor owner, int currentLevel) => FindRecord(id) is { } record
        ? owner.RaisedBy(Passives.ShotSpeed, record.speed.At(currentLevel)) *
            owner.RaisedBy(Passives.ShotLife, record.lifetime.At(currentLevel)) + record.radius.At(currentLevel)
        : 0f;

    /// <summary>A record by id; a missing one is logged.</summary>
    public static ProjectileInfo? FindRecord(int id)
    {
        var record = datamanager.projectiles.GetProjectileInfo(id);
        if (record is null)
        {
            Log.Error($"Not Found Projectile ID:{id}");
        }

        return record;
    }

    /// <summary>A skill's damage factor at an index; 1 for a shot that no skill fired.</summary>
    public static float RateOf(SkillInfo? skill, int index) => skill?.DmgValue.At(index) ?? 1f;

    /// <summary>Launches it; an abandoned launch leaves <see cref="beRelease"/> set and stays out of the grid.</summary>
    /// <param name="currentCount">The skill's level; 0 or less counts as 1.</param>
    public virtual void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        int index = Math.Max(currentCount - 1, 0);
        if (!Prepare(id, owner, target, direction, skill, index))
        {
            return;
        }

        currentLevel = index + 1;
        if (index >= projectileinfo.speed.Length)
        {
            Log.Error($"projectileinfo.speed.Length<=currentLevel:{id}CurrentLevel:{currentLevel}" +
                $",Length:{projectileinfo.speed.Length}");
            beRelease = true;
            return;
        }

        (accelation, hitcount) = (projectileinfo.Accelation, projectileinfo.PiercingCnt.At(index));
        atkRate = RateOf(skill, index);
        GeneratePassive();
        Enter(position);
        FaceVisual();
        PlayStartSound(position);
    }

    /// <summary>Queues whatever the kind draws by itself; unlike the flight, this runs during a pause too.</summary>
    public virtual void Draw()
    {
    }

    /// <summary>Stops the visual's particles and gives it back once they have had time to fade.</summary>
    public virtual void Release()
    {
        owner = null;
        prefab?.StopEmitters();
        ReturnVisual(projectileinfo.ReleaseTime);
    }

    /// <summary>Takes on what the owner's passives give its shots.</summary>
    public void GeneratePassive()
    {
        if (owner is null)
        {
            return;
        }

        reflectCount = owner.PointsIn(Passives.Reflect);
        reflectWallCount = owner.PointsIn(Passives.ReflectWall);
        spearCount = owner.PointsIn(Passives.Spear);
        speed = owner.RaisedBy(Passives.ShotSpeed, speed);
        lifeTime = owner.RaisedBy(Passives.ShotLife, lifeTime);
        knockbackrange = owner.PointsIn(Passives.Knockback) * KnockbackPerPoint;
        HitStopdurtaion = owner.PointsIn(Passives.Stun) * SecondsPerPoint;
        following = owner.PointsIn(Passives.Follow) * SecondsPerPoint;
        (stunRate, stunDuration, speedTime) = (owner.stunRate, owner.stunDuration, 0f);
    }

    /// <summary>Drops everything that an earlier launch left in the base.</summary>
    internal void Forget()
    {
        (owner, target, skillInfo, beRelease) = (null, null, null, false);
        (currentLevel, hitcount, reflectCount, reflectWallCount, spearCount) = (0, 0, 0, 0, 0);
        (atkRate, accelation, time, speedTime, following) = (0f, 0f, 0f, 0f, 0f);
        (knockbackrange, HitStopdurtaion, stunRate, stunDuration, refreshTime) = (0f, 0f, 0f, 0f, 0f);
        hitlist.Clear();
    }

    /// <summary>The start of every launch: takes the arguments, and speed, life and radius at an index.</summary>
    /// <returns>False, with the launch abandoned, when there is no such record.</returns>
    protected bool Prepare(int id, Actor owner, Actor? target, Vector3 direction, SkillInfo? skill, int index)
    {
        Forget();
        if (FindRecord(id) is not { } record)
        {
            beRelease = true;
            return false;
        }

        (this.id, this.owner, this.target, this.direction) = (id, owner, target, direction);
        (projectileinfo, skillInfo) = (record, skill);
        (speed, lifeTime, radius) = (record.speed.At(index), record.lifetime.At(index), record.radius.At(index));
        return true;
    }

    /// <summary>Shows the record's visual at a point and enters the grid there.</summary>
    protected void Enter(Vector3 at)
    {
        prefab = BorrowVisual();
        position = at;
        Units.InsertProjectile(this);
    }

    /// <summary>The record's visual, as large as the radius; its emitters and trails start afresh.</summary>
    protected Node? BorrowVisual()
    {
        var visual = EffectPool.Instance.GetPrefab(projectileinfo.FileName);
        visual?.Get<DrawnRadius>()?.Fit(radius);
        return visual;
    }

    /// <summary>Turns the visual along the direction of flight.</summary>
    protected void FaceVisual() => prefab?.Rotation = Rotations.Look(direction);

    /// <summary>Gives the visual back to its pool, after some seconds; the shot goes on unseen.</summary>
    protected void ReturnVisual(float delay = 0f)
    {
        if (prefab is not null)
        {
            EffectPool.Instance.ReleasePrefab(projectileinfo.FileName, prefab, delay);
            prefab = null;
        }
    }

    protected void PlayStartSound(Vector3 at)
    {
        if (projectileinfo.startSfx is { Length: > 0 } sound and not Silent)
        {
            gamemanager.Instance.PlayOneShot(sound, at);
        }
    }
}
