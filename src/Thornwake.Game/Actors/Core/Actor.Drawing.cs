using static SOTable.CharacterInfo;

namespace Thornwake.Game;

public partial class Actor
{
    // The layers of a figure that is drawn in parts.
    protected const int WeaponBackLayer = 0;
    protected const int LegsLayer = 1;
    protected const int BodyLayer = 2;
    protected const int WeaponFrontLayer = 3;

    private const int AllLayers = -1;
    private const string SharedLegs = "lower";
    private const float GroundClearance = 0.001f;
    private const int TintOffset = 4;

    // How much of a bar of the crowd gives way where it lies over the hero, so that he is found in a flood.
    private const float BarOverHero = 0.7f;

    // The renderer reads the tint from the last four.
    private readonly float[] colors = [1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f];
    private readonly List<OverlayColor> overlayColors = [];

    public ActorRenderer? _Anim { get; private set; }

    /// <summary>The colour that its running tints laid over it at its last frame step.</summary>
    public Color Tint => new(colors[TintOffset], colors[TintOffset + 1], colors[TintOffset + 2], colors[TintOffset + 3]);

    /// <summary>The clip ran out when it was last drawn.</summary>
    public bool isEnd { get; private set; }

    public bool isDisplayHpBar => this == Units.player || (hp > 0f && hp < maxhp);

    /// <summary>The renderer, when it draws a figure in several layers.</summary>
    protected Avarta? Layered => _Anim is Avarta { animations.Length: > 1 } avarta ? avarta : null;

    /// <summary>The draw step.</summary>
    public virtual void SampleAnimation()
    {
        if (_Anim is null)
        {
            return;
        }

        _Anim.setScale(characterInfo.Scale);
        _Anim.setPosition(position.WithY(position.Y + GroundClearance));
        if (isContainCameraFrustum())
        {
            DrawOver(colors);
            isEnd = _Anim.SampleAnimation(colors, _sequnceMaterial);
        }

        _Anim.addDelta(animationDelta);
    }

    /// <summary>Whether the actor stands inside the ground that the camera sees.</summary>
    public bool isContainCameraFrustum() => new SeenGround().Contains(position.XZ());

    public void AddTint(float duration, Color from, Color to, Curve? curve)
    {
        if (!IsInvulnerable)
        {
            overlayColors.Add(OverlayColor.GetInstance().Reset(duration, from, to, curve));
        }
    }

    /// <summary>The short white flash of a hit.</summary>
    public void AddHitTint() => AddTint(0.2f, Color.Clear, Color.White, datamanager.projectileColorCurve.curve);

    /// <summary>An upright debug cross.</summary>
    public static void drawX(Vector3 pos, Color color) => DrawCross(pos, Vector3.UnitY, color);

    /// <summary>A debug cross that lies on the ground.</summary>
    public static void drawXUp(Vector3 pos, Color color) => DrawCross(pos, Vector3.UnitZ, color);

    private static void DrawCross(Vector3 center, Vector3 up, Color color)
    {
        const float HalfSize = 0.02f;
        foreach (var arm in (ReadOnlySpan<Vector3>)[up + Vector3.UnitX, up - Vector3.UnitX])
        {
            DebugLines.Draw(center - arm * HalfSize, center + arm * HalfSize, color);
        }
    }

    /// <summary>Queues what a kind draws over its figure; it runs before ended clips restart.</summary>
    protected virtual void DrawOver(float[] colors)
    {
    }

    private ActorRenderer CreateRenderer()
    {
        string file = characterInfo.FileName;
        switch (characterInfo.RenderType)
        {
            case eRenderType.Sequence:
                return Battle.CloneAnimation(file);
            case eRenderType.SplitSequence:
                var figure = new Avarta();
                figure.setAnimations(WeaponFrontLayer + 1);
                figure.loadAnimations(LegsLayer, SharedLegs, isFloor: false);
                figure.loadAnimations(BodyLayer, file, isFloor: false);
                return figure;
            default:
                var model = new AnimatorRenderer();
                model.loadAnimations(0, file, isFloor: false);
                return model;
        }
    }

    private void ProcessTints(float delta)
    {
        var tint = Color.Clear;
        int last = overlayColors.Count - 1;
        for (int i = last; i >= 0; i--)
        {
            var color = overlayColors[i].process(delta);
            tint = i == last ? color : Color.Lerp(tint, color, 0.5f);
            if (overlayColors[i].IsFinished)
            {
                OverlayColor.Pool.ReturnAt(overlayColors, i);
            }
        }

        tint.ToVector().CopyTo(colors, TintOffset);
    }

    private void ShowHitPoints()
    {
        if (type == eType.BOSS)
        {
            Battle.ingameui.SetBossHp(hp / maxhp);
        }
        else if (this != Units.player && isDisplayHpBar)
        {
            // The bar's shader reads how full it is from the red channel, and how much it gives way from the green.
            var at = position.WithY(position.Y + hudPos);
            bool hides = Camera.Main is { } camera && HeroOnScreen.Hides(camera.WorldToScreen(at).XY());
            RenderFactory.dynamicRenderer.insertMesh(
                Battle.hpbarMeshData, at, new Color(hp / maxhp, hides ? BarOverHero : 0f, 0f));
        }
    }
}
