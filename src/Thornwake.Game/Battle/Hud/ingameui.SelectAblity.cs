/*
 * Offers one ability per reel: fills the reels, spins them for a second, then lets the player
 * pick. InitSelectAblityUI draws the strips and resets the progress, and SelectItem, called with
 * each frame's delta, slides them until OnReelsStopped shows the texts and unlocks the toggles. A
 * toggle change goes to OnPick, which adds the ability to the inventory and closes the window,
 * setting the status to Playing. The spin's progress in slotCurrentMoving runs from 0 to 1 and
 * guards against finishing twice.
 */
namespace Thornwake.Game;

// The window in which the reels spin at each level.
public sealed partial class ingameui
{
    private const string SelectTemplate = "SelectAbility";
    private const string ReelItemTemplate = "SelectAbilltyItem/item";

    // Canvas units from one icon of a strip to the next.
    private const float IconPitch = 124f;

    // Seconds without damage once play goes on.
    private const float GraceAfterChoice = 2f;

    /// <summary>
    /// Also the delay of the window's intro clip in OpenSelectWindow, so the two stay in step.
    /// </summary>
    private const float SpinSeconds = 1f;

    private readonly Node[] reels = new Node[ReelCount];

    private Node? selectAblityUI;
    private float slotCurrentMoving;

    /// <summary>Fills the reels and sets them spinning, in the open window or a new one.</summary>
    public void InitSelectAblityUI()
    {
        Hero.dontDamageTime = GraceAfterChoice;
        InitSlotRatio();
        // An open window is used again, so filling the reels anew repeats neither the intro nor
        // the level-up sound.
        if ((selectAblityUI ??= OpenSelectWindow()) is not { } window)
        {
            return;
        }

        slotCurrentMoving = 0f;
        gamemanager.Instance.PlayOneShot(BattleSounds.SlotSpin);
        window.SetShown(SelectParts.ReRoll, false);
        // The order matters twice. DrawStrip compares a reel's stop with those of the reels before
        // it, and all reels share currentSkillSlotIDs, so each strip must be shown before the next
        // is drawn.
        for (int i = 0; i < ReelCount; i++)
        {
            reels[i] = window.Child($"Window/Slot-{i}");
            FillReel(i);
            DrawStrip(i);
            ShowStrip(reels[i].Child(ReelParts.Strip));
            SetStopped(reels[i], false);

            // A copy for the handler, which would otherwise read selectedSlot through i after the
            // loop had moved it on. Assigning Changed replaces the handler of an earlier spin.
            int offered = selectedSlot[i];
            reels[i].Require<Toggle>().Changed = isOn => OnPick(offered, isOn);
        }
    }

    /// <summary>Turns the reels until they stop.</summary>
    public void SelectItem(float delta)
    {
        // Progress of 1 means that the reels have stopped, so OnReelsStopped runs once per spin.
        if (slotCurrentMoving >= 1f || selectAblityUI is not { } window)
        {
            return;
        }

        slotCurrentMoving = MathF.Min(slotCurrentMoving + delta / SpinSeconds, 1f);
        for (int i = 0; i < ReelCount; i++)
        {
            // Icon n sits at n * IconPitch, so the strip ends with its chosen icon at 0. For a
            // stop at 5 the icon is at 620 and the strip goes from 0 to -620, passing -310
            // halfway.
            reels[i].Child(ReelParts.Strip).LocalPosition = new(0f, -IconPitch * slotMoving[i] * slotCurrentMoving, 0f);
        }

        if (slotCurrentMoving >= 1f)
        {
            OnReelsStopped(window);
        }
    }

    public void OnCloseAblityUI()
    {
        // Without this check, a call with no window open would set the status to Playing and could
        // undo a pause.
        if (selectAblityUI is not null)
        {
            selectAblityUI = selectAblityUI.FadeAway();
            Mode.gameStatus = gamemode.GameStatus.Playing;
        }
    }

    private static Node? OpenSelectWindow()
    {
        var window = uiUtil.LoadPrefab(SelectTemplate);
        window?.AddPlayer<AnimationPlayer>(SelectClips.Intro).Play(SelectClips.Intro, delay: SpinSeconds);
        gamemanager.Instance.PlayOneShot(BattleSounds.LevelUp);
        return window;
    }

    private static void SetStopped(Node reel, bool isStopped)
    {
        // Locked while spinning, so nothing can be picked before its name and description are
        // shown.
        reel.Require<Toggle>().Interactable = isStopped;
        reel.SetShown(ReelParts.Name, isStopped);
        reel.SetShown(ReelParts.Description, isStopped);
    }

    private static void OfferReRoll(Node window)
    {
        var ads = GoogleAdMobController.msInstance;
        window.SetShown(SelectParts.ReRoll, Battle.refreshcount > 0 && ads.IsShowVisibleAd(AdReward.AblityReRoll));
        window.OnTap(SelectParts.ReRoll, () => ads.ShowRewardedAd(AdReward.AblityReRoll));
    }

    private void ShowStrip(Node strip)
    {
        var template = uiUtil.LoadPrefabOnly(ReelItemTemplate);
        // Clears the icons of the last spin and undoes its slide before the new ones are placed.
        strip.DestroyChildren();
        strip.LocalPosition = Vector3.Zero;
        foreach (var (place, id) in currentSkillSlotIDs.Index())
        {
            if (AblityRecord(id) is { } ablity && template?.Clone(strip) is { } item)
            {
                // Placed by index and not by how many were made, so an id without a record leaves
                // a gap and the later icons still match their stops.
                item.LocalPosition = new(0f, IconPitch * place, 0f);
                item.Require<Image>().Sprite = IconOf(ablity);
            }
        }
    }

    private void OnReelsStopped(Node window)
    {
        gamemanager.Instance.PlayOneShot(BattleSounds.SlotStop);
        OfferReRoll(window);
        foreach (var (reel, id) in reels.Zip(selectedSlot))
        {
            SetStopped(reel, true);
            if (AblityRecord(id) is { } ablity)
            {
                reel.SetText(ReelParts.NameText, TitleOf(ablity));
                reel.SetText(ReelParts.DescriptionText, ablity.descript.tr());
            }
        }
    }

    private void OnPick(int ablityId, bool isOn)
    {
        // The window check keeps a toggle that changes after closing from adding a second ability.
        if (isOn && selectAblityUI is not null)
        {
            InsertInventory(ablityId);
            gamemanager.Instance.PlayOneShot(BattleSounds.AblityPick);
        }

        OnCloseAblityUI();
    }

    [TemplateParts(uiUtil.uiprefabPath + SelectTemplate)]
    private static class SelectParts
    {
        public const string ReRoll = "ReRoll";
    }

    /// <summary>
    /// The paths are relative to one reel and serve all three.
    /// </summary>
    [TemplateParts(uiUtil.uiprefabPath + SelectTemplate, "Window/Slot-2")]
    private static class ReelParts
    {
        public const string Strip = "Maskable/Content";
        public const string Name = "Name";
        public const string NameText = "Name/Label";
        public const string Description = "Descript";
        public const string DescriptionText = "Descript/Label";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static class SelectClips
    {
        public const string Intro = "SelectAbility_intro";
    }
}
