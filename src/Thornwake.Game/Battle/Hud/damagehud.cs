using System.Globalization;

namespace Thornwake.Game;

/// <summary>A damage number: it arcs away from a hit on engine time, and then goes back to its pool.</summary>
public sealed class damagehud : Component
{
    private const float FlightsPerSecond = 1.5f;

    // More numbers than this would hide the crowd that they come from, and the hero in it.
    private const int MostOverEnemies = 40;

    // The share of its flight in which a number, still near the hit, takes in the target's next hits: a fifth of a second.
    private const float Gathering = 0.3f;

    // How much of a number shows where it passes over the hero, so that he is found in a flood and under his own.
    private const float OverHero = 0.3f;

    [PerRun] private static readonly List<damagehud> overEnemies = [];

    private string template = "";
    private float time;
    private Vector3 from;
    private Vector3 middle;
    private Vector3 to;
    private Actor? target;
    private float damage;
    private bool isCritical;

    private static Node Layer => gamemanager.Instance.uiroot.Child(MainScene.Parts.Hud);

    /// <summary>Shows the whole part of some damage to a target, or a miss for none.</summary>
    /// <remarks>Hits on a target in quick succession add up in one number, so that steady fire does not bury it.</remarks>
    /// <param name="template">One of the <see cref="Templates"/>.</param>
    public static void Show(string template, Actor target, float damage, bool isCritical, Vector3 position, Vector3 direction)
    {
        if (target.latestNumber is { time: < Gathering } young && young.target == target && young.template == template)
        {
            young.Add(damage, isCritical);
            return;
        }

        if (template == Templates.Enemy && overEnemies.Count == MostOverEnemies)
        {
            overEnemies[0].Finish();
        }

        if (EffectPool.Instance.GetUIPrefab(template, Layer) is not { } element)
        {
            return;
        }

        var number = element.GetOrAdd<damagehud>();
        (number.template, number.target, number.damage, number.isCritical) = (template, target, 0f, false);
        number.Add(damage, isCritical);
        number.init(position, direction);
        target.latestNumber = number;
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
        Place(from);
    }

    // Late, when the camera has moved.
    protected override void OnLateUpdate()
    {
        Place(MathUtil.QuadraticCurve(from, middle, to, time * time));
        time += FlightsPerSecond * Clock.Delta;
        if (time >= 1f)
        {
            Finish();
        }
    }

    private void Add(float more, bool isMoreCritical)
    {
        (damage, isCritical) = (damage + more, isCritical || isMoreCritical);
        Span<char> digits = stackalloc char[16];
        Maths.FloorToInt(damage).TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        var text = damage <= 0f ? "MISS".tr() : (ReadOnlySpan<char>)digits[..length];

        // The critical look lies over the plain one, and is larger.
        var (plain, critical) = (Node.Require<Label>(), Node.Require<Label>(Parts.Critical));
        (plain.Enabled, critical.Node.Active) = (!isCritical, isCritical);
        (isCritical ? critical : plain).SetText(text);
    }

    private void Place(Vector3 point)
    {
        Node.Position = LineOfSight.OnHud(point);
        var hides = Camera.Main is { } camera && HeroOnScreen.Hides(camera.WorldToScreen(Node.Position).XY());
        Node.GetOrAdd<Opacity>().Value = hides ? OverHero : 1f;
    }

    private void Finish()
    {
        overEnemies.Remove(this);
        target = null;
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
