namespace Thornwake.Game;

/// <summary>The effects that the battle's own code shows.</summary>
[ResourceNames(EffectPool.EffectFolder)]
public static class BattleEffects
{
    public const string Heal = "heal";
    public const string Bomb = "bombExplosion";

    /// <summary>How long each is kept.</summary>
    public const float Seconds = 2f;
}
