using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

/// <summary>Plays a battle as a person could: it looks at the field, and acts only through the pad and taps.</summary>
/// <remarks>It draws no random numbers, so a seed replays its run. The benchmarks share it, so it asserts nothing.</remarks>
public sealed partial class ScriptedPlayer(ScriptedInput input)
{
    // Viewport pixels.
    private const float StickLean = 40f;
    private static readonly Vector2 ThumbRest = new(270f, 300f);

    private const float LowHealth = 0.45f;
    private const int CrowdWorthBomb = 45;
    private const int LootWorthMagnet = 40;

    private static readonly string[] Reels =
        [.. Enumerable.Range(0, ingameui.ReelCount).Select(i => $"SelectAbility/Window/Slot-{i}")];

    private int frame;
    private bool isHoldingPad;

    /// <summary>When false it stands still and leaves its stock alone, but still answers every window.</summary>
    public bool Moves { get; init; } = true;

    /// <summary>It heeds a danger one decision after seeing it; by default within 0.2 to 0.4 s, as a person does.</summary>
    public int FramesPerDecision { get; init; } = 12;

    /// <summary>Whether it pays for the resurrection when it can.</summary>
    public bool SpendsGems { get; init; }

    private static ingamemanager Battle => ingamemanager.Instance;

    private static Actor Hero => Battle.unitmanager.player!;

    /// <summary>Call before every frame. It plays as far as the result screen, and leaves that open.</summary>
    public void Act()
    {
        if (frame++ % FramesPerDecision != 0 || Current is not { isLoading: false } mode)
        {
            return;
        }

        switch (mode.gameStatus)
        {
            case GameStatus.Playing when Moves:
                Play();
                break;
            case GameStatus.SelectAblity:
                TryTap(Scene.Find(Reels[BestReel()]));
                break;
            case GameStatus.GetItem:
                TryTap(Scene.Find("GetItem/BG"));
                break;
            case GameStatus.Resurrection when SpendsGems:
                TryTap(Scene.Find("ResurrectionPopup/UseGem"));
                break;
            case GameStatus.StageClear:
                TryTap(Scene.Find("StageClear/Close"));
                break;
            default:
                LetGo();
                break;
        }
    }

    private static int BestReel()
    {
        int[] offered = Battle.ingameui.selectedSlot;
        return Array.IndexOf(offered, offered.MaxBy(Appeal));
    }

    // Firepower first, and of that what it already has.
    private static int Appeal(int ablityId) => datamanager.ablityTable.GetAblityInfo(ablityId) switch
    {
        { type: SOTable.AblityInfo.eType.MEAT } when Hero.hp < Hero.maxhp * LowHealth => 5,
        { type: SOTable.AblityInfo.eType.SKILL } skill when Hero.GetSkillLevel(skill.getID) > 0 => 4,
        { type: SOTable.AblityInfo.eType.UPGRADE } => 3,
        { type: SOTable.AblityInfo.eType.SKILL } => 2,
        { type: SOTable.AblityInfo.eType.PASSIVESKILL } => 1,
        _ => 0,
    };

    private void Play()
    {
        Look();
        bool hasTapped = TryTap(Battle.ingameui.mainUI.Find("Top/Quest/Window")) ||
            TryUse(IngameItem.HEART, "Bottom/HEART", Hero.hp < Hero.maxhp * LowHealth) ||
            TryUse(IngameItem.BOMB, "Bottom/BOMB", threats.Count >= CrowdWorthBomb || Hero.hp < Hero.maxhp * LowHealth) ||
            TryUse(IngameItem.MAGNET, "Bottom/MAGNET", lootInSight >= LootWorthMagnet);
        if (!hasTapped)
        {
            Steer(ChooseHeading());
        }
    }

    private bool TryUse(IngameItem item, string button, bool isWanted) =>
        isWanted && Battle.items[(int)item] > 0 && !Battle.ingameui.IsUsingItem && TryTap(Battle.ingameui.mainUI.Find(button));

    private bool TryTap(Node? node)
    {
        if (node?.Get<Control>() is not { Interactable: true })
        {
            return false;
        }

        LetGo();
        var point = Canvas.Of(node).ScreenRect(node).Center;
        input.Send(new(InputKind.PointerDown, point));
        input.Send(new(InputKind.PointerUp, point));
        return true;
    }

    private void Steer(Vector2 heading)
    {
        if (isHoldingPad)
        {
            // The tilted view halves depth.
            input.Send(new(InputKind.PointerMove, ThumbRest + heading.WithY(heading.Y / 2f).Unit() * StickLean));
        }
        else
        {
            input.Send(new(InputKind.PointerDown, ThumbRest));
            isHoldingPad = true;
        }
    }

    private void LetGo()
    {
        if (isHoldingPad)
        {
            input.Send(new(InputKind.PointerUp, ThumbRest));
            isHoldingPad = false;
        }
    }
}
