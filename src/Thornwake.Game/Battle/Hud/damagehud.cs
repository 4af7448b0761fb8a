using System.Globalization;

namespace Thornwake.Game;

/// <summary>A damage number: it arcs away from a hit on engine time, and then goes back to its pool.</summary>
public sealed class damagehud : Component
{
    private const float FlightsPerSecond = 1.5f;

    // More numbers than this would hide the crowd that they come from, and the hero in it.
    private const int MostOverEnemies = 40;

    [PerRun] private static readonly List<damagehud> overEnemies = [];

    private string template = "";
    private float time;
    private Vector3 from;
    private Vector3 middle;
    private Vector3 to;

    private static Node Layer => gamemanager.Instance.uiroot.Child(MainScene.Parts.Hud);

    /// <summary>Shows the whole part of some damage, or a miss for none.</summary>
    /// <param name="template">One of the <see cref="Templates"/>.</param>
    public static void Show(string template, float damage, bool isCritical, Vector3 position, Vector3 direction)
    {
        if (template == Templates.Enemy && overEnemies.Count == MostOverEnemies)
        {
            overEnemies[0].Finish();
        }

        if (EffectPool.Instance.GetUIPrefab(template, Layer) is not { } element)
        {
            return;
        }

        Span<char> digits = stackalloc char[16];
        Maths.FloorToInt(damage).TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        var text = damage <= 0f ? "MISS".tr() : (ReadOnlySpan<char>)digits[..length];

        // The critical look lies over the plain one, and is larger.
        var (plain, critical) = (element.Require<Label>(), element.Require<Label>(Parts.Critical));
        (plain.Enabled, critical.Node.Active) = (!isCritical, isCritical);
        (isCritical ? critical : plain).SetText(text);

        var number = element.GetOrAdd<damagehud>();
        number.template = template;
        number.init(position, direction);
        if (template == Templates.Enemy)
        {
            overEnemies.Add(number);
        }
    }

    /// <summary>Takes every number off the screen.</summary>
    public static void Clear() => Layer.GetInTree<damagehud>().ForEach(static number => number.Finish());

    public void init(Vector3 originPosition, Vector3 direction)
    {
        (from, time) = (originPosition, 0f);
        to = from + direction * Rng.Range(0.35f, 0.7f);
        middle = (from + to) * 0.5f + Vector3.UnitY * Rng.Range(0.4f, 0.6f);
        Node.Position = LineOfSight.OnHud(from);
    }

    // Late, when the camera has moved.
    protected override void OnLateUpdate()
    {
        Node.Position = LineOfSight.OnHud(MathUtil.QuadraticCurve(from, middle, to, time * time));
        time += FlightsPerSecond * Clock.Delta;
        if (time >= 1f)
        {
            Finish();
        }
    }

    private void Finish()
    {
        overEnemies.Remove(this);
        EffectPool.Instance.ReleasePrefab(template, Node);
    }

    /// <summary>The numbers over the hero and over everyone else.</summary>
    [ResourceNames(uiUtil.uiprefabPath)]
    public static class Templates
    {
        public const string Player = "Damage";
        public const string Enemy = "DamageEnemy";
    }

    [TemplateParts(uiUtil.uiprefabPath + Templates.Player)]
    [TemplateParts(uiUtil.uiprefabPath + Templates.Enemy)]
    private static class Parts
    {
        public const string Critical = "Critical";
    }
}
