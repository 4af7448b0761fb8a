namespace Thornwake.Game;

/// <summary>The wide, weak blast that a <see cref="missile"/> ends in.</summary>
public sealed class missileexplosion : Blast
{
    private const float Share = 0.25f;

    protected override void Strike(Actor enemy) => Batter(enemy, projectileinfo.HitEffect, Share);
}
