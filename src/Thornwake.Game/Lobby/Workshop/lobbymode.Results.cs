namespace Thornwake.Game;

// The view in which a merge or a craft comes together and shows its result.
public sealed partial class lobbymode
{
    private static AnimationPlayerMergePopup AddResultPlayer(Node popup) =>
        popup.AddPlayer<AnimationPlayerMergePopup>(Clips.ResultIntro, Clips.ResultGet, Clips.ResultFail, Clips.ResultOutro);

    /// <summary>Covers the popup at once, so that nothing is sent twice and it stays open for its answer.</summary>
    /// <returns>The place where the icons meet.</returns>
    private static Node AwaitResult(AnimationPlayer player)
    {
        player.Node.SetShown(ResultParts.Backdrop, true);
        player.Node.SetShown(ResultParts.Meeting, true);
        player.Play(Clips.ResultIntro);
        return player.Node.Child(ResultParts.Meeting);
    }

    private static void FlyToMeeting(Node icon, Node meeting, bool survives)
    {
        icon.Add<ItemMoveTo>().Init(meeting.Position, survives ? null : arrived => arrived.Destroy());
        icon.SetParent(meeting);
    }

    /// <param name="closed">Runs once, when the player taps the result away.</param>
    private static void ShowResult(AnimationPlayer player, bool success, Action closed)
    {
        var popup = player.Node;
        player.EndToPlay();
        popup.SetText(ResultParts.Message, success ? "---Tap to Get---".tr() : "---Merge Failed---".tr());
        player.Play(success ? Clips.ResultGet : Clips.ResultFail);
        popup.OnQuietTap(ResultParts.Close, () =>
        {
            popup.SetShown(ResultParts.Close, false);
            closed();
        });
    }

    private static void HideResult(Node popup)
    {
        popup.Child(ResultParts.Meeting).DestroyChildren();
        popup.SetShown(ResultParts.Meeting, false);
        popup.SetShown(ResultParts.Backdrop, false);
    }

    private static partial class Clips
    {
        public const string ResultIntro = "mergepopup_completed_intro";
        public const string ResultGet = "mergepopup_completed_get";
        public const string ResultFail = "mergepopup_completed_fail";
        public const string ResultOutro = "mergepopup_completed_outro";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Merge)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Craft)]
    private static class ResultParts
    {
        public const string Backdrop = "CompletedBG";
        public const string Message = "CompletedBG/TapToGet/Label";
        public const string Meeting = "Completed";
        public const string Close = "Close";
    }
}
