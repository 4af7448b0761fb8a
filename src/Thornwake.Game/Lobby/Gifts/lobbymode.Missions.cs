/*
 * Lists the missions with their progress and claim buttons, and runs the window that the mailbox
 * uses too. OpenTaskPopup puts the opened window in taskPopup, and RowsOf compares that node's
 * name with the file name of a prefab, so that DrawMissions and DrawMail each touch only their own
 * list. A mission's index in Account.missionDatas names its row and is what its claim sends.
 */
using SOTable;

namespace Thornwake.Game;

// The list of missions, in the window that it shares with the mailbox.
public sealed partial class lobbymode
{
    /// <summary>The open mailbox or mission list.</summary>
    private Node? taskPopup { get => field.OrNull(); set; }

    /// <summary>Whether a mission's reward is waiting to be claimed.</summary>
    public static bool isGetVisibleTask() =>
        Account.missionDatas.Exists(mission => RecordOf(mission) is { } record && CanClaim(mission, record));

    public void SetTaskPopup()
    {
        OpenTaskPopup(Prefabs.Missions);
        DrawMissions();
    }

    public void RefreshMission() => DrawMissions();

    /// <summary>
    /// Null for a mission that the table does not know; such a mission gets no row and never lights
    /// the dot.
    /// </summary>
    private static MissionInfo? RecordOf(MissionData mission) => datamanager.missionTable.GetMissionInfo(mission.MissionId);

    /// <summary>
    /// Reaching the target is enough: with a target of 10, progress 10 can be claimed and 9 cannot.
    /// A completed mission cannot be claimed again.
    /// </summary>
    private static bool CanClaim(MissionData mission, MissionInfo record) =>
        mission.Progress >= record.value[0] && !mission.Complete;

    private static void DrawMission(Node row, MissionData mission, MissionInfo record, int index)
    {
        int target = record.value[0];
        row.SetItemIcon(MissionRowParts.Icon, record.reward[0]);
        row.SetText(MissionRowParts.Count, $"x{record.reward[1]}");
        // The description carries its own places for the numbers: at progress 3 of 10, {1} becomes
        // 3 and {2} becomes 10.
        row.SetText(
            MissionRowParts.Text, record.description.tr().Replace("{1}", $"{mission.Progress}").Replace("{2}", $"{target}"));
        // The cast makes this a float division, so 3 of 10 fills 0.3 of the gauge.
        row.SetFill(MissionRowParts.Gauge, (float)mission.Progress / target);
        var claim = row.OnTap(
            MissionRowParts.Claim, () => SendOnce(CloudFunction.getMissionReward, () => Client.ReadMission(index)));
        claim.Interactable = CanClaim(mission, record);
        // An unfinished mission keeps its button in view but disabled, while a completed one loses
        // it.
        claim.Node.Active = !mission.Complete;
    }

    private void OpenTaskPopup(string prefab)
    {
        // Set before the caller draws, because RowsOf finds the list through taskPopup.
        var popup = taskPopup = OpenDimmedPopup(prefab);
        popup.OnQuietTap(TaskParts.Close, () => taskPopup = CloseDimmedPopup(popup));
    }

    /// <summary>The list of the open popup, if that is the given one.</summary>
    private Node? RowsOf(string prefab) =>
        taskPopup?.Name == Path.GetFileName(prefab) ? taskPopup!.Child(TaskParts.Rows) : null;

    private void DrawMissions()
    {
        if (RowsOf(Prefabs.Missions) is not { } rows)
        {
            return;
        }

        foreach (var (index, mission) in Account.missionDatas.Index())
        {
            if (RecordOf(mission) is { } record)
            {
                /// <summary>
                /// A redraw finds the row by its index and updates it in place, so no duplicates
                /// pile up. Missions without a record are passed over but still count, so the names
                /// may run 0, 2, 3.
                /// </summary>
                var row = rows.Find($"{index}") ?? AddRow(Prefabs.MissionRow, rows);
                row.Name = $"{index}";
                DrawMission(row, mission, record, index);
            }
        }
    }

    private static partial class Prefabs
    {
        public const string Missions = "Popup/TaskPopup";
        public const string MissionRow = "Popup/TaskPopupItem/TaskItem";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Missions), TemplateParts(uiUtil.uiprefabPath + Prefabs.Mailbox)]
    private static class TaskParts
    {
        public const string Close = "Window/BG/Close";
        public const string Rows = "Window/BG/Scroll View/Viewport/Content";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.MissionRow)]
    private static class MissionRowParts
    {
        public const string Icon = "Slot/Icon";
        public const string Count = "Slot/Num";
        public const string Text = "Descript/Label";
        public const string Gauge = "Progress/gauge";
        public const string Claim = "Get";
    }
}
