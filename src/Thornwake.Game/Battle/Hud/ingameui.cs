/*
 * Builds the battle's HUD, keeps its texts and gauges current, and clears it away with the windows
 * above it. InitMainUI must run before anything else here, because it loads the node tree and
 * fills the fields that start as null. After that, Process advances the flashes, the used item,
 * the covers and the boss gauge's trail each frame, while the setters write what callers hand
 * them. CloseWindows removes only what lies over the HUD, and Release calls it before removing the
 * HUD itself.
 */
namespace Thornwake.Game;

/// <summary>The battle's HUD and the windows that open over it during play.</summary>
public sealed partial class ingameui
{
    public const string Template = uiUtil.uiprefabPath + "mainui";

    // The gauges slide in from the left by their own widths, in canvas units.
    private const float ExpGaugeWidth = 504f;
    private const float BossGaugeWidth = 524f;

    private AnimationPlayerMainUI _anim = null!;
    private AnimationPlayer _anim1 = null!;
    private AnimationPlayer _warningAnim = null!;
    private Label _waringText = null!;
    private Label goldText = null!;
    private Label _LvText = null!;
    private UiRect expGauge = null!;
    private UiRect expTargetGauge = null!;
    private UiRect bossGauge = null!;
    private UiRect bossTrailGauge = null!;
    /// <summary>
    /// Starts at 0, which agrees with the "0" that InitMainUI writes, so a first RefreshCoin(0)
    /// rightly changes nothing.
    /// </summary>
    private int _lastInputCoin;
    /// <summary>
    /// Whether the last WarningView call showed the warning.
    /// </summary>
    private bool isWarning;

    public Node mainUI { get; private set; } = null!;

    public Label timeText { get; private set; } = null!;

    private static ingamemanager Battle => ingamemanager.Instance;

    /// <summary>
    /// Looked up at each use, so it follows a change of mode. The mark after Current checks nothing
    /// at run time; callers need a current mode.
    /// </summary>
    private static gamemode Mode => gamemode.Current!;

    /// <summary>
    /// A missing player passes the cast as null and fails only where a member is used.
    /// </summary>
    private static Player Hero => (Player)Battle.unitmanager.player!;

    private static Node Root => gamemanager.Instance.uiroot;

    public void InitMainUI()
    {
        // Everything below looks up its nodes under this one, so it comes first, and a HUD that
        // cannot be loaded is treated as a startup failure.
        mainUI = StartupException.Require(Template + Templates.Extension, () => uiUtil.LoadPrefab("mainui", "ui"));
        mainUI.Name = "MainUI";
        _anim = mainUI.AddPlayer<AnimationPlayerMainUI>(Clips.Intro, Clips.BossHpIntro, Clips.BossHpOutro);
        _anim1 = mainUI.AddPlayer<AnimationPlayer>(Clips.WarningIntro, Clips.WarningOutro);
        _warningAnim = mainUI.Child(Parts.Warning).AddPlayer<AnimationPlayer>(Clips.Warning);
        _waringText = mainUI.Require<Label>(Parts.WarningText);
        goldText = mainUI.Require<Label>(Parts.Gold);
        goldText.Text = "0";
        (_LvText, timeText) = (mainUI.Require<Label>(Parts.Level), mainUI.Require<Label>(Parts.Time));
        (expGauge, expTargetGauge) = (mainUI.Require<UiRect>(Parts.Exp), mainUI.Require<UiRect>(Parts.ExpTarget));
        (bossGauge, bossTrailGauge) = (mainUI.Require<UiRect>(Parts.BossHp), mainUI.Require<UiRect>(Parts.BossTrail));
        // Puts both gauges a full width to the left, which is empty.
        SetExp(0f, 0f);
        InitStock();
        InitCovers();
        mainUI.OnTap(Parts.Pause, SetPause);
        bombScreen.Stop();
        _anim.PlayAtOnce(Clips.Intro);

        // Reading these in the middle of a fight would drop a frame.
        Templates.Load(uiUtil.uiprefabPath + SelectTemplate);
        Templates.Load(uiUtil.uiprefabPath + AnimationPlayerGetItem.Template);
    }

    /// <summary>
    /// Windows are not stepped here; SelectItem turns the reels separately.
    /// </summary>
    public void Process(float delta)
    {
        bloodScreen.Step(delta);
        ProcessUseItem(delta);
        // Comes after ProcessUseItem, whose effect may be the bomb, so a flash started there gets
        // its first step in the same frame.
        bombScreen.Step(delta);
        ProcessCovers(delta);
        if (bossTrailGauge.Node.IsActiveInScene)
        {
            var trail = bossTrailGauge.AnchoredPosition;
            // Covers a share delta of the remaining gap, so the trail starts fast and eases in. At
            // 60 frames a second it closes a sixtieth per frame, about 63% of the gap in one
            // second.
            bossTrailGauge.AnchoredPosition = trail.WithX(Maths.Lerp(trail.X, bossGauge.AnchoredPosition.X, delta));
        }
    }

    public void Release()
    {
        CloseWindows();
        // The blast hangs beside the interface root and not under the HUD, so removing mainUI
        // would leave it behind.
        blast.Dismiss();
        mainUI.Dismiss();
    }

    /// <summary>Takes away all that lies over the HUD, and leaves the status to the caller.</summary>
    public void CloseWindows()
    {
        // An item still in flight is removed along with its pending action, so its effect does not
        // run.
        bloodScreen.Stop();
        bombScreen.Stop();
        (currentUseItem, useItemAction, itemFadeTime) = (currentUseItem.Dismiss(), null, Idle);
        (pauseMenu, selectAblityUI, getItemUI) = (pauseMenu.Dismiss(), selectAblityUI.Dismiss(), getItemUI.Dismiss());
    }

    /// <summary>Shows minutes and seconds.</summary>
    public void SetTime(float seconds)
    {
        // By hand, because an interpolated string boxes its numbers until the runtime has optimised it.
        Span<char> text = stackalloc char[16];
        // 125.9 seconds is cut to 125 and gives 2 and 5, shown as 02:05. D2 sets only a minimum
        // width, so 6000 seconds reads 100:00.
        var (minutes, rest) = Math.DivRem((int)seconds, 60);
        minutes.TryFormat(text, out int colon, "D2");
        // TryFormat reported how many characters the minutes took, which is where the colon
        // belongs; the seconds follow it.
        text[colon] = ':';
        rest.TryFormat(text[(colon + 1)..], out int digits, "D2");
        timeText.SetText(text[..(colon + 1 + digits)]);
    }

    public void RefreshCoin(int coin)
    {
        // Skips building a string and setting the label when the amount has not changed.
        if (coin != _lastInputCoin)
        {
            (_lastInputCoin, goldText.Text) = (coin, $"{coin}");
        }
    }

    /// <param name="maxLevel">0 shows none.</param>
    public void SetLevel(int level, int maxLevel) => _LvText.Text = LevelText(level, maxLevel);

    /// <param name="target">The share of the level that is earned.</param>
    /// <param name="shown">The share that the filling has reached.</param>
    public void SetExp(float target, float shown)
    {
        Slide(expTargetGauge, target, ExpGaugeWidth);
        Slide(expGauge, shown, ExpGaugeWidth);
    }

    /// <summary>
    /// Moves only the front gauge; Process lets the trail catch up, which leaves the lost health
    /// visible for a moment.
    /// </summary>
    public void SetBossHp(float rate) => Slide(bossGauge, rate, BossGaugeWidth);

    /// <summary>Brings in a full gauge for a boss that has just entered.</summary>
    public void ShowBossHp(string name)
    {
        mainUI.SetText(Parts.BossName, name.tr());
        SetBossHp(1f);
        // The trail is set directly, or it would creep up from where the previous boss left it.
        Slide(bossTrailGauge, 1f, BossGaugeWidth);
        PlayUIAnimation(Clips.BossHpIntro);
    }

    public void PlayUIAnimation(string clipname) => _anim.Play(clipname);

    public void WarningView(string viewStr, bool isShow)
    {
        // Set on hiding too, so the outro plays over whatever text the caller passes.
        _waringText.Text = viewStr;
        if (isShow)
        {
            _anim1.Play(Clips.WarningIntro);
            _warningAnim.Play(Clips.Warning);
        }
        else if (isWarning)
        {
            // Only a warning that is showing gets an outro; repeated calls to hide play nothing.
            _anim1.Play(Clips.WarningOutro);
        }

        isWarning = isShow;
    }

    /// <summary>
    /// Level 3 of 10 gives "Lv.3 / 10"; with no maximum it gives "Lv.3".
    /// </summary>
    private static string LevelText(int level, int maxLevel = 0) => maxLevel > 0 ? $"Lv.{level} / {maxLevel}" : $"Lv.{level}";

    /// <summary>
    /// A rate of 1 puts the gauge at 0 and a rate of 0 a full width to the left. With a width of
    /// 504, half full is 252 - 504 = -252. The rate is not clamped, so callers keep it between 0
    /// and 1.
    /// </summary>
    private static void Slide(UiRect gauge, float rate, float width) =>
        gauge.AnchoredPosition = gauge.AnchoredPosition.WithX(rate * width - width);

    /// <summary>The clips of the HUD itself.</summary>
    [ResourceNames(uiUtil.uiAnimationPath)]
    public static class Clips
    {
        public const string Intro = "mainui_intro";
        public const string BossHpIntro = "bosshp_intro";
        public const string BossHpOutro = "bosshp_outro";
        public const string WarningIntro = "warning_intro";
        public const string WarningOutro = "warning_outro";
        public const string Warning = "warning";
    }

    [TemplateParts(Template)]
    private static class Parts
    {
        public const string Warning = "Warning";
        public const string WarningText = "Warning/Label";
        public const string Time = "Top/Time/Label";
        public const string Gold = "Top/Gold/Label";
        public const string Pause = "Top/TopBG/Base/Pause";
        public const string Level = "Top/TopBG/Base/Exp/Level";
        public const string Exp = "Top/TopBG/Base/Exp/base/Gauge";
        public const string ExpTarget = "Top/TopBG/Base/Exp/base/TargetGauge";
        public const string BossName = "Top/BossHp/Name";
        public const string BossHp = "Top/BossHp/base/empty/Gauge";
        public const string BossTrail = "Top/BossHp/base/empty/TargetGauge";
    }
}
