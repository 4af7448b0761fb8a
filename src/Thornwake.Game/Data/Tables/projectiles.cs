using Thornwake.Game;

namespace SOTable;

/// <summary>A projectile; its arrays go by level.</summary>
public sealed class ProjectileInfo : TableRecord
{
    [TableKey]
    public int id { get; init; }

    /// <summary>The effect template that shows it.</summary>
    [ResourcePath(EffectPool.EffectFolder)]
    public string FileName { get; init; } = "";

    public float[] lifetime { get; init; } = [];

    public float[] speed { get; init; } = [];

    public float[] radius { get; init; } = [];

    /// <summary>The projectile class.</summary>
    [ClassName(typeof(projectile))]
    public string Pattern { get; init; } = "";

    /// <summary>The launch sound, or "none".</summary>
    [ResourcePath("Sounds/sfx/")]
    public string startSfx { get; init; } = "";

    public float Accelation { get; init; }

    /// <summary>Hits before it ends.</summary>
    public int[] PiercingCnt { get; init; } = [];

    /// <summary>Seconds of camera shake on a critical hit.</summary>
    public float CameraShakeRange { get; init; }

    [ResourcePath(EffectPool.EffectFolder)]
    public string HitEffect { get; init; } = "";

    /// <summary>Seconds that its effect lingers after it ends.</summary>
    public float ReleaseTime { get; init; }
}

/// <summary>The table of <see cref="ProjectileInfo"/>.</summary>
public sealed class projectiles : Table<int, ProjectileInfo>
{
    public ProjectileInfo? GetProjectileInfo(int id) => Get(id);

    public Dictionary<int, ProjectileInfo> GetProjectileInfoAll() => All;

    public Dictionary<int, ProjectileInfo> SetDicProjectileInfo() => SetDic();
}
