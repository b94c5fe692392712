/*
 * Raises the network manager's events by hand and compares what the hub and screens did with an
 * exact, ordered list of log entries. The constructor clears the popup records, makes the hub and
 * then the ReplyLog, which raises a blocker so that its closing appears as "close". A row of
 * Replies supplies an action that prepares the screens and raises the event, and the entries it
 * must leave. The previous-login test counts attribution events instead, because the log has no
 * source for them.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>The event, video-ad, lucky-box, previous-login, sponsor and sponsorship replies and notices, through their bound events.</summary>
public sealed class EventReplyTests : HostedTest
{
    private const EErrorCode FAIL = EErrorCode.INVALID;
    private static readonly string s_Fail = "notice:Error_" + (int)FAIL;

    private readonly ReplyLog m_Log;

    public EventReplyTests()
    {
        // Clearing comes before the log is made: the log takes the length of each source as its
        // starting point, and a source that shrank afterwards would hide its next entries.
        UIPopupPanelManager.Instance.ResetRecords();
        // The hub binds its handlers when it is made.
        _ = GolfNetworkManager.Instance;
        // No slot recorders are installed here, so a call to one of the hub's reply slots leaves
        // no entry in these tests.
        m_Log = new ReplyLog();
    }

    /// <summary>
    /// Looked up at each use, so a row's action reaches the manager that is current when the action
    /// runs, not when the table was built.
    /// </summary>
    private static CNetworkManager N => CNetworkManager.Instance;

    /// <summary>
    /// Activates the object directly instead of opening it through the popup manager, so the set-up
    /// adds no "PlayPopup" entry to the expected lists.
    /// </summary>
    private static void Show(UIPopupPanel? panel) => panel!.SceneObject.SetActive(true);

    // The offer of a reward row the fixture holds, so that the popup shown keeps it until the answer.
    private static void _OfferLuckyBox(int rewardID)
    {
        // The row has to be registered before the offer that names its ID. The assert makes a
        // rejected row fail here instead of as an unexplained difference in the log.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefLuckyBoxReward([new VORN.ReferenceTable.CRefLuckyBoxReward { ID = rewardID, itemType = (int)EItemType.Cash, itemAmount = 20, priceType = 1, priceBeforeAmount = 200, priceAfterAmount = 150 }]));
        GolfGame.Game.Shop.LuckyBoxManager.Instance.OnNotifyLuckyBoxInfoEvent(rewardID, null);
    }

    /// <summary>
    /// "close" drains the other sources before it is entered, so its first place proves that the
    /// guide notice opened only after the blocker had closed.
    /// </summary>
    private static readonly string[] s_RewardBox = ["close", "notice:MultiEventRewardBoxGuide"];
    /// <summary>
    /// Must stay below s_Fail: static fields are initialised in textual order, and placed above it
    /// this array would hold null as its second entry.
    /// </summary>
    private static readonly string[] s_Refused = ["close", s_Fail];

    /// <summary>
    /// The lists are exact, so a missing entry is a claim too: the completed video has no "close"
    /// because the blocker must stay up. State entries print what the store holds, so play points
    /// without event info give Play(False,12,0): no info, 12 points, no rewards. Order between
    /// sources is exact only around "close"; entries taken in one drain follow the order in which
    /// ReplyLog added its sources.
    /// </summary>
    public static TheoryData<string, Action, string[]> Replies => new()
    {
        { "events", () => N.NotifyEventInfoEvent!(new() { EventInfos = [new(), new()] }), ["Event.Events(2)"] },
        { "event details, popup hidden", () => N.EventDetailInfoAckEvent!(new() { EventID = 5 }), ["close"] },
        { "event details, popup shown, event unknown", () => { Show(TemplateManager.panelPopupMultiEvent); N.EventDetailInfoAckEvent!(new() { EventID = 5 }); }, ["close"] },
        { "event details, error", () => { Show(TemplateManager.panelPopupMultiEvent); N.EventDetailInfoAckEvent!(new() { ErrorCode = FAIL }); }, s_Refused },
        { "first purchase", () => N.NotifyFirstPurchaseEventInfoEvent!(new() { EventInfo = new(), IsAchieve = true }), ["Event.FirstPurchase(True,False,True)"] },
        { "gold consumption", () => N.NotifyGoldConsumptionEventInfoEvent!(new() { EventInfo = new(), ConsumeAmount = 30, RewardInfos = [new()] }), ["Event.Gold(True,30,1)"] },
        { "play points", () => N.NotifyPlayEventInfoEvent!(new() { PlayPointAmount = 12 }), ["Event.Play(False,12,0)"] },
        { "ball consumption", () => N.NotifyBallConsumptionEventInfoEvent!(new() { ConsumeAmount = 7, RewardInfos = [] }), ["Event.Ball(False,7,0)"] },
        { "first purchase reward", () => N.RewardFirstPurchaseEventAckEvent!(new()), s_RewardBox },
        { "first purchase reward, error", () => N.RewardFirstPurchaseEventAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "gold reward", () => N.RewardGoldConsumptionEventAckEvent!(new()), s_RewardBox },
        { "gold reward, error", () => N.RewardGoldConsumptionEventAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "play reward", () => N.RewardPlayEventAckEvent!(new()), s_RewardBox },
        { "play reward, error", () => N.RewardPlayEventAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "ball reward", () => N.RewardBallConsumptionEventAckEvent!(new()), s_RewardBox },
        { "ball reward, error", () => N.RewardBallConsumptionEventAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "videos", () => N.NotifyVideoAdsInfosEvent!(new() { VideoAdsInfos = [new()] }), ["VideoAds.Offers(1)"] },
        { "video completed: the blocker is left alone, the result screen applies the reward", () => N.CompleteVideoAdsAckEvent!(new()), ["VideoAds.CompleteVideoAdsRewardCallback()"] },
        { "video completion refused: its error, no reward on screen", () => N.CompleteVideoAdsAckEvent!(new() { ErrorCode = FAIL }), [s_Fail] },
        { "lucky box without an end", () => N.NotifyLuckyBoxInfoEvent!(new() { RewardID = 3 }), ["LuckyBox.OnNotifyLuckyBoxInfoEvent(3,none)"] },
        { "lucky box with an end", () => N.NotifyLuckyBoxInfoEvent!(new() { RewardID = 3, ExpirationTime = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc) }), ["LuckyBox.OnNotifyLuckyBoxInfoEvent(3,2026-01-02T03:04:05.0000000Z)"] },
        { "lucky box bought, popup shown: the claim opens and the popup closes", () =>
            {
                // This offer is not logged when it is made. The drain that precedes "close" picks
                // it up, which is why the LuckyBox entry leads the expected list.
                _OfferLuckyBox(3);
                Show(TemplateManager.panelPopupLuckyBox);
                N.PurchaseLuckyBoxAckEvent!(new() { RewardID = 3 });
                // The expected list has no entry for the popup's closing, so it is checked here,
                // before the log is compared.
                Assert.False(TemplateManager.panelPopupLuckyBox!.IsActive);
            }, ["LuckyBox.OnNotifyLuckyBoxInfoEvent(3,none)", "close", "PlayPopup(PanelPopupCommonClaim,Top)"] },
        { "lucky box bought, popup hidden", () => N.PurchaseLuckyBoxAckEvent!(new() { RewardID = 3 }), ["close"] },
        { "lucky box, error", () => N.PurchaseLuckyBoxAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "sponsor, no sponsor screen: stored and the points kept", () => N.NotifySponsorInfoEvent!(new() { SponsorLevel = 2, SponsorPoint = 50 }),
            ["Sponsor.Info(2,50,points 50)", "PanelPopupSponsorPackLvUp.Points(50,50)"] },
        { "sponsor, every screen shown", () =>
            {
                // The log has no source for the stage screen, and the main and sponsor panels log
                // only a changed look. Only the top bar's look changes here, so the other three
                // add no entry.
                Show(TemplateManager.panelSelectStage);
                Show(TemplateManager.panelMainTop);
                Show(TemplateManager.panelPopupSponsor);
                Show(TemplateManager.panelMain);
                N.NotifySponsorInfoEvent!(new() { SponsorLevel = 3, SponsorPoint = 60 });
            },
            ["Sponsor.Info(3,60,points 60)", "PanelMainTop.Sponsor(Free)", "PanelPopupSponsorPackLvUp.Points(60,60)"] },
        { "sponsor activated", () => N.ActiveSponsorAckEvent!(new()), ["close"] },
        { "sponsor activation, error", () => N.ActiveSponsorAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "sponsor upgraded, popup shown", () => { Show(TemplateManager.panelPopupSponsor); N.UpgradeSponsorAckEvent!(new()); }, ["close"] },
        { "sponsor upgraded, popup hidden", () => N.UpgradeSponsorAckEvent!(new()), ["close"] },
        { "sponsor upgrade, error", () => N.UpgradeSponsorAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "sponsor reward, popup shown", () => { Show(TemplateManager.panelPopupSponsor); N.RewardSponsorAckEvent!(new()); }, ["close"] },
        { "sponsor reward, error", () => N.RewardSponsorAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "sponsorships", () => N.NotifySponsorshipInfosEvent!(new() { SponsorshipInfos = [new()], DeletedSponsorshipIDs = [1, 2] }), ["Sponsorship.Held(1,combined 0/0)"] },
        { "sponsorship attached", () => N.AttachSponsorshipAckEvent!(new() { ChangeSponsorshipIDs = [4] }), ["close"] },
        { "sponsorship attach, error", () => N.AttachSponsorshipAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
        { "sponsorships combined", () => N.CombineSponsorshipAckEvent!(new() { NewSponsorshipID = 88, SponsorExp = 40 }), ["close", "Sponsorship.Held(0,combined 88/40)"] },
        { "sponsorship combine, error", () => N.CombineSponsorshipAckEvent!(new() { ErrorCode = FAIL }), s_Refused },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Reply_Delivered_DoesItsStepsInOrder(string reply, Action deliver, string[] expected)
    {
        deliver();

        // Assert.True with a built message is used so that a failure names the row and prints the
        // whole log. Reading Entries drains the sources first, which brings in whatever happened
        // after the last "close".
        Assert.True(expected.SequenceEqual(m_Log.Entries), $"{reply}: [{string.Join(" | ", m_Log.Entries)}]");
    }

    // The sample period is 0 minutes: only a previous login already in the past is longer than it.
    [Theory]
    [InlineData(true, -60, 1)]
    [InlineData(true, 60, 0)]
    [InlineData(false, -86_400, 0)]
    public void OnNotifyPrevLoginInfo_StayedAwayLongerThanThePeriod_ReportsAnAppOpenForCampaignUsersOnly(bool isRetarget, int secondsFromNow, int opens)
    {
        // Set before the notice is raised, because the handler decides on the report while the
        // notice is being delivered.
        GolfAccountManager.Instance.IsRetargetCampaign = isRetarget;

        // With a period of 0, a login 60 seconds ago counts as an absence and one 60 seconds ahead
        // does not. The minute's margin keeps the result independent of how long the test takes to
        // get here. The third case was away a whole day and still reports nothing, since the user
        // is not from a campaign.
        N.NotifyPrevLoginInfoEvent!(new() { PrevLoginTime = DateTime.UtcNow.AddSeconds(secondsFromNow) });

        Assert.Equal(opens, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.AppOpenEvent));
    }
}
