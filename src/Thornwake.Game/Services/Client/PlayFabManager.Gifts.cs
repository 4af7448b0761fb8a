/*
 * Sends the claims for the timed present, mission rewards and mail to cloud functions, and updates
 * Account and the lobby from the replies. The present goes round in a cycle: startShortReward
 * stores the item and restarts the wait, checkShortReward marks it ready, and getShortReward shows
 * the stored item and restarts the wait again. Claims end by fetching the player data anew, so the
 * local state follows the server's.
 */
namespace Thornwake.Game;

// What is claimed rather than bought: the present, mission rewards and mail.
public sealed partial class PlayFabManager
{
    private readonly PollGate presentPoll = new();

    public void startShortReward() => Request(CloudFunction.startShortReward, new { }, result =>
    {
        RestartPresent();
        // A reply without an item leaves -1, and one without a quantity leaves 0.
        Account.cycleRewardItem = result["ItemID"].Int ?? -1;
        Account.cycleRewardItemCount = result["Quantity"].Int ?? 0;
        Log.Trace($"startShortReward:{result}");
    });

    /// <summary>Asks whether the present is ready. It may be asked for every frame.</summary>
    public void checkShortReward()
    {
        // The login is tested first, so that the gate is not entered when no request will follow
        // to leave it.
        if (!isLogined || !presentPoll.TryEnter())
        {
            return;
        }

        Request(
            CloudFunction.checkShortReward,
            new { },
            _ =>
            {
                presentPoll.Leave(succeeded: true);
                Account.isCheckedcycleReward = true;
                Lobby?.OnPresentReady();
            },
            onRefusal: _ => presentPoll.Leave(succeeded: false),
            onError: () => presentPoll.Leave(succeeded: false));
    }

    public void getShortReward() => Request(CloudFunction.getShortReward, new { }, _ =>
    {
        // The reply is not read here: the item shown is the one that startShortReward stored.
        Lobby?.OnGetItem([ItemReward(Account.cycleRewardItem, Account.cycleRewardItemCount, ItemGrade.Normal)]);
        RestartPresent();
        GetAllPlayerData();
    });

    public void ReadMission(int readIndex)
    {
        Request(CloudFunction.getMissionReward, new { MissionIndex = readIndex }, result =>
        {
            // The mission to mark is the one the reply names in msg, not readIndex; an index
            // outside the list gives null and marks nothing.
            if (result["msg"].Int is { } index && Account.missionDatas.ElementAtOrDefault(index) is { } mission)
            {
                mission.Complete = true;
            }

            Redraw();
        }, onRefusal: result =>
        {
            // Only an explicit false in success redraws; a refusal without that field changes
            // nothing here.
            if (result["success"].IsFalse)
            {
                Redraw();
            }
        });

        void Redraw()
        {
            Lobby?.RefreshMission();
            GetAllPlayerData();
        }
    }

    public void ReadMail(int readIndex) => Request(
        CloudFunction.readAndDeleteMessage,
        new { readIndex },
        _ =>
        {
            Lobby?.RefreshMail();
            GetAllPlayerData();
        },
        onRefusal: _ => GetAllPlayerData(),
        needsSuccess: false);

    private static void RestartPresent()
    {
        // The wait counts from now on the real-time clock, and the present is no longer marked as
        // ready.
        Account.cycleRewardLastTime = (float)Clock.RealTime;
        Account.isCheckedcycleReward = false;
    }

    private static RewardItem ItemReward(int itemID, int count, ItemGrade grade) =>
        new(RewardItem.RewardType.Item, itemID, count, grade);
}
