/*
 * Shows the kill count as popups borrowed from EffectPool. Writing killmonsters puts a popup under
 * KillCountParent, or rewrites the one already made in that frame. RetireKillPopups plays the
 * outro of older ones and moves them to TempKillCountParent, and ReleaseKillPopups hands back
 * those under both parents. InitKillPopups has to run before any of these.
 */
namespace Thornwake.Game;

// The kill counter: each kill pops up a new count, and the one before it leaves.
public sealed partial class ingamemanager
{
    private const string KillTemplate = "KillCount";
    private const float KillPopupLinger = 1f;

    private Node KillCountParent = null!;
    private Node TempKillCountParent = null!;
    /// <summary>
    /// The popup is tested as well as the frame, since the default frame of 0 could match before
    /// any popup exists.
    /// </summary>
    private (Node? Popup, int Frame) newestKill;

    public int killmonsters
    {
        get;
        set
        {
            field = value;

            // A boss's entrance kills hundreds at once, and of one frame's popups only the last could be seen.
            if (newestKill.Frame == Clock.Frame && newestKill.Popup is { } shown)
            {
                shown.SetText(KillParts.Text, $"{value}KILL");
            }
            else if (EffectPool.Instance.GetUIPrefab(KillTemplate, KillCountParent) is { } popup)
            {
                // Recorded only when the pool gave a popup; otherwise the count is still stored,
                // and the next write tries again.
                newestKill = (popup, Clock.Frame);
                popup.SetText(KillParts.Text, $"{value}KILL");
                (popup.Get<AnimationPlayer>() ?? popup.AddPlayer<AnimationPlayer>(KillClips.Intro, KillClips.Outro))
                    .PlayAtOnce(KillClips.Intro);
            }
        }
    }

    private void InitKillPopups() => (KillCountParent, TempKillCountParent) =
        (ingameui.mainUI.Child(KillViews.Current), ingameui.mainUI.Child(KillViews.Leaving));

    /// <summary>Sends off the popups whose intros have ended, all but the newest.</summary>
    private void RetireKillPopups()
    {
        // Stops short of the last child, so the latest count stays up until another follows it.
        for (int i = 0; i < KillCountParent.Children.Count - 1; i++)
        {
            if (KillCountParent.Children[i] is var popup && popup.Get<AnimationPlayer>() is { currentclip: null } player)
            {
                player.Play(KillClips.Outro);
                EffectPool.Instance.ReleasePrefab(KillTemplate, popup, KillPopupLinger);
                // Under the old parent it would be found again once its outro ended, as
                // currentclip would be null again, and be released twice.
                popup.SetParent(TempKillCountParent);
            }
        }
    }

    private void ReleaseKillPopups()
    {
        // The list is a copy, so that the walk holds even if a release changes the parents'
        // children.
        foreach (var popup in KillCountParent.Children.Concat(TempKillCountParent.Children).ToList())
        {
            EffectPool.Instance.ReleasePrefab(KillTemplate, popup);
        }
    }

    [TemplateParts(Game.ingameui.Template)]
    private static class KillViews
    {
        public const string Current = "Top/KillView";
        public const string Leaving = "Top/TempView";
    }

    [TemplateParts(uiUtil.uiprefabPath + KillTemplate)]
    private static class KillParts
    {
        public const string Text = "Label";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static class KillClips
    {
        public const string Intro = "killcount_intro";
        public const string Outro = "killcount_outro";
    }
}
