/*
 * Fades the HUD pieces that overlap the hero's box on screen and brings them back once he is
 * clear. InitCovers pairs each listed node with its Opacity once, and ProcessCovers, run from
 * Process, moves those opacities a step per frame.
 */
namespace Thornwake.Game;

// What of the HUD stands over the field fades while the hero is under it, as at the ends of a walled stage.
public sealed partial class ingameui
{
    private const float OverHero = 0.3f;
    private const float FadesPerSecond = 6f;

    private (Node Node, Opacity Opacity)[] covers = [];

    /// <summary>
    /// The paths are looked up under mainUI, so the HUD must be loaded first.
    /// </summary>
    private void InitCovers() =>
        covers = [.. Covers.All.Select(path => mainUI.Child(path)).Select(node => (node, node.GetOrAdd<Opacity>()))];

    private void ProcessCovers(float delta)
    {
        var hero = HeroOnScreen.Box;
        foreach (var (node, opacity) in covers)
        {
            bool hides = node.IsActiveInScene && Canvas.Of(node).ScreenRect(node).Overlaps(hero);
            // A whole fade from 1 to 0.3 takes 0.7 / 6, about 0.12 seconds, whatever the frame
            // rate. An inactive node heads back to 1.
            opacity.Value = Maths.MoveTowards(opacity.Value, hides ? OverHero : 1f, FadesPerSecond * delta);
        }
    }

    [TemplateParts(Template)]
    private static class Covers
    {
        public const string Exp = "Top/TopBG/Base/Exp";
        public const string Pause = Parts.Pause;
        public const string Gold = "Top/Gold";
        public const string Time = "Top/Time";
        public const string Kills = "Top/KillView";
        public const string LeavingKills = "Top/TempView";
        public const string BossHp = "Top/BossHp";
        public const string Speed = "Bottom/Speed";
        public const string Heart = "Bottom/HEART";
        public const string Bomb = "Bottom/BOMB";
        public const string Magnet = "Bottom/MAGNET";

        public static readonly string[] All = [Exp, Pause, Gold, Time, Kills, LeavingKills, BossHp, Speed, Heart, Bomb, Magnet];
    }
}
