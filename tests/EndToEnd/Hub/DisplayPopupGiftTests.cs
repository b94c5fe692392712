/*
 * Runs a series of two queued popups, a gift reward and then the rate popup, while the local
 * server grants, refuses or ignores the gift request. The gift must be in the client's inbox
 * before the series starts, because the queued entry carries just its id. DisplayPopups then runs
 * as a routine that moves on as frames are pumped. A received gift is shown and claimed first,
 * otherwise the reward is passed over; in each case the rate popup follows and its closing ends
 * the series.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.Startup;

namespace GolfGame.EndToEnd.Tests.Hub;

public class DisplayPopupGiftTests
{
    public static TheoryData<string, bool> Outcomes => new()
    {
        { "success", true },
        { "refused", false },
        { "unanswered", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public async Task GiftEntry_AgainstTheLocalServer_ShowsOnlyAReceivedGift_AndTheSeriesGoesOn(string outcome, bool shown)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        if (outcome == "refused")
            hub.Server.Service.FailNext(C2GSProtocol.RecvGiftReq, EErrorCode.GIFT_EXPIRED_GIFT);
        else if (outcome == "unanswered")
            hub.Server.Service.Ignore(C2GSProtocol.RecvGiftReq);
        // The gift the ranking result names is one the server keeps; its notice puts it into the client's inbox.
        long giftID = hub.Server.Service.Gifts.AddGifts(GolfGame.Game.Account.GolfAccountManager.Instance.PID,
            new GolfGame.LocalServer.Accounts.StoredGift(0, (int)EGiftType.WeeklyLeagueRanking, (int)EItemType.Coin, 0, 250)).Single().GiftID;
        await hub.PumpUntilAsync(() => RewardManager.Instance.FindGiftInfo(giftID) is not null, "the gift's notice");
        var manager = DisplayPopupManager.Instance;
        var reward = manager.Popup<PanelPopupReward>();
        var rate = manager.Popup<PanelPopupRate>();
        int callbacks = 0;
        manager.m_callback = () => callbacks++;
        manager.m_queuePopups.Enqueue(new DisplayData { panel = reward, data = giftID, type = DisplayDataType.RankingResult_Sub_Reward });
        manager.m_queuePopups.Enqueue(new DisplayData { panel = rate, type = DisplayDataType.RatePopup, checkPos = CheckPosition.Home });

        manager.StartRoutine(manager.DisplayPopups(CheckPosition.Ranking));
        // An unanswered gift is given up after its reply limit of engine time: 600 frames, slow on a busy machine.
        await hub.PumpUntilAsync(() => reward.IsActive || rate.IsActive, "the reward or the next popup", TimeSpan.FromSeconds(60));

        // The wait ends on whichever popup opens first, so a false here means that the rate popup
        // came up in the reward's place.
        Assert.Equal(shown, reward.IsActive);
        // Checked for the unanswered case too: the request did reach the server, so it is the
        // missing reply that the series had to get past.
        Assert.Contains(C2GSProtocol.RecvGiftReq, hub.Server.Service.Received);
        if (shown)
        {
            Assert.Equal((EItemType.Coin, 0, 250, PanelPopupReward.RewardPopupType.None), (reward.m_RewardType, reward.m_RewardID, reward.m_RewardAmount, reward.m_PopupType));
            // Granted already: the claim plays at once, and the popup closes after it before the next one shows.
            await hub.PumpUntilAsync(() => TemplateManager.panelPopupCommonClaim!.IsActive, "the claim");
            Assert.False(rate.IsActive);
            await hub.PumpUntilAsync(() => !reward.IsActive && rate.IsActive, "the next popup");
            Assert.Null(RewardManager.Instance.FindGiftInfo(giftID));
        }
        // The rate popup is the last in the queue, so the series' callback is due only once it has
        // closed.
        rate.OutNow();
        await hub.PumpUntilAsync(() => callbacks == 1, "the series' end");
        // Expected in all three outcomes: a gift request that was refused or given up must not
        // leave its handler behind for a later reply.
        Assert.Null(GolfGame.Game.Account.GolfNetworkManager.Instance.OnRecvGiftCallback);
    }
}
