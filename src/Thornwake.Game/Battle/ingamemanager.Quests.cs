/*
 * Runs the quests of an infinity battle one at a time, driven by ProcessQuest on each frame step.
 * While no quest is set, a clock runs until StartQuest makes one and fills the window. Completion
 * comes back through QuestCompleteAction, which unlocks the window's button; the tap runs
 * ConfirmQuest, which grants the rewards and sets isConfirm. A later ProcessQuest then finds the
 * quest complete and confirmed, clears it and restarts the clock.
 */
using static Thornwake.Game.InifinityQuest;

namespace Thornwake.Game;

// The timer and the window of the infinity mode's quests.
public sealed partial class ingamemanager
{
    private const string QuestSlotTemplate = "QuestRewardItem/slot";
    private const float FirstQuestWait = 12f;
    private const float LaterQuestWait = 3f;

    private float QuestLastTime;
    private float QuestNextTime = FirstQuestWait;
    private AnimationPlayerQuest? questAnimation;

    private Node QuestPanel => ingameui.mainUI.Child("Top");

    private Button QuestButton => QuestPanel.Require<Button>(QuestParts.Window);

    public void ProcessQuest(float delta)
    {
        if (infinityQuest is null)
        {
            // The clock stands still while a quest is set, so the next wait counts from the
            // clearing of the last quest, not from its start.
            QuestLastTime += delta;
            if (QuestLastTime > QuestNextTime)
            {
                StartQuest();
            }
        }
        else if (infinityQuest.isCompleteAndConfirm())
        {
            (infinityQuest, QuestLastTime) = (null, 0f);
        }
    }

    private void StartQuest()
    {
        (QuestCompleteAction, RefreshQuestAction) = (OnQuestComplete, ShowQuestText);
        (QuestButton.Interactable, QuestPanel.Child(QuestParts.Complete).Active) = (false, false);
        if (new InifinityQuest() is not { questInfo: not null } quest)
        {
            // No sum of frame steps exceeds infinity, so once no quest can be had, none is tried
            // again in this battle.
            QuestNextTime = float.PositiveInfinity;
            return;
        }

        (infinityQuest, QuestNextTime) = (quest, LaterQuestWait);
        // Reads infinityQuest, so it must follow the assignment above.
        ShowQuestText();
        ShowQuestRewards(quest);
        questAnimation ??= QuestPanel.AddPlayer<AnimationPlayerQuest>(QuestClips.Intro, QuestClips.Outro);
        questAnimation.Play(QuestClips.Intro);
    }

    private void ShowQuestText() => QuestPanel.SetText(QuestParts.Text, infinityQuest?.GenerateString() ?? "");

    private void ShowQuestRewards(InifinityQuest quest)
    {
        var (template, row) = (uiUtil.LoadPrefabOnly(QuestSlotTemplate), QuestPanel.Child(QuestParts.Rewards));
        row.DestroyChildren();
        foreach (var (id, count) in quest.Rewards)
        {
            if (datamanager.itemTable.GetItemInfo(id) is { } item && template?.Clone(row) is { } slot)
            {
                slot.Name = $"{slot.SiblingIndex}";
                ShowInSlot(slot, item, count);
            }
        }
    }

    private void OnQuestComplete()
    {
        // The button doubles as the mark of a completion already shown, so a repeated call does
        // not play the sound again.
        if (!QuestButton.Interactable)
        {
            QuestButton.Interactable = true;
            QuestPanel.SetShown(QuestParts.Complete, true);
            QuestPanel.OnTap(QuestParts.Window, ConfirmQuest);
            gamemanager.Instance.PlayOneShot(BattleSounds.QuestDone);
        }
    }

    private void ConfirmQuest()
    {
        // Stops a tap without a quest, and a second tap, which would grant the rewards twice.
        if (infinityQuest is not { isConfirm: false } quest)
        {
            return;
        }

        (QuestButton.Interactable, quest.isConfirm) = (false, true);
        // One entry per piece: a reward of item 7 with count 3 adds 7 three times.
        playerInfo.getItems.AddRange(quest.Rewards.SelectMany(reward => Enumerable.Repeat(reward.ItemId, reward.Count)));
        foreach (var slot in QuestPanel.Child(QuestParts.Rewards).Children.ToArray())
        {
            slot.Add<ItemMoveToActor>().Init(unitmanager.player!);
        }

        // An id not yet counted reads as 0, so its first completion stores 1.
        CompleteQuest[quest.questID] = CompleteQuest.GetValueOrDefault(quest.questID) + 1;
        QuestPanel.SetShown(QuestParts.Complete, false);
        questAnimation?.Play(QuestClips.Outro);
    }

    [TemplateParts(Game.ingameui.Template, "Top")]
    private static class QuestParts
    {
        public const string Window = "Quest/Window";
        public const string Text = "Quest/Window/Descript/Label";
        public const string Rewards = "Quest/Window/Reward";
        public const string Complete = "Quest/Window/Complete";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static class QuestClips
    {
        public const string Intro = "mainuitopquest_intro";
        public const string Outro = "mainuitopquest_outro";
    }
}
