using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Clan;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using State = GolfGame.Game.Chests.PanelPopupRewardBox.State;

namespace GolfGame.Game.Tests.Chests;

// The gift inbox over the sample tables, on a server clock the test moves: the tab it opens on, its badges, the rows'
// texts and countdowns, the receive of each kind of gift and the claim it shows.
public sealed class GiftInboxTests : EquipScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly MovableClock m_Clock = new() { UtcNow = Noon };

    public GiftInboxTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    private static PanelPopupRewardBox Inbox => TemplateManager.panelPopupRewardBox!;

    private static RewardManager Rewards => RewardManager.Instance;

    private static CGiftInfo Coins(long id, long amount = 500, DateTime? expiry = null) =>
        new() { GiftID = id, GiftType = EGiftType.System, ItemType = EItemType.Coin, ItemValue = amount, ExpirationTime = expiry };

    private static List<CClanMailInfo> Mails(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new CClanMailInfo { SenderPID = i, SenderName = "M" + i, ExpirationTime = Noon.AddDays(1).AddMinutes(i) })];

    private void OpenInbox(bool mailTab = false)
    {
        Inbox.Show(mailTab);
        Tick(3);
    }

    private static IEnumerable<PanelPopupRewardBoxSlot> Rows =>
        Inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>()!)
            .Where(s => s.SceneObject.ActiveSelf && s.GiftInfo is not null).OrderBy(s => Rewards.FindGiftInfoIndex(s.GiftInfo!.GiftID));

    private static PanelPopupRewardBoxSlot Row(long giftID) => Rows.Single(r => r.GiftInfo!.GiftID == giftID);

    [Theory]
    // gifts | unread mails | the tab the inbox opens on
    [InlineData(1, 0, State.RewardBox)]
    [InlineData(1, 3, State.RewardBox)]
    [InlineData(0, 3, State.MailBox)]
    [InlineData(0, 0, State.RewardBox)]
    public void Opening_ChoosesItsTab_GiftsFirst_ThenUnreadMails(int gifts, int mails, State tab)
    {
        Rewards.AddRewardBoxItem([.. Enumerable.Range(1, gifts).Select(i => Coins(i))]);
        ClanManager.Instance.UpdateMailData(Mails(mails), null);

        OpenInbox();

        Assert.Equal(tab, Inbox.m_state);
        Assert.True(tab == State.RewardBox == Inbox.m_objRewardBoxRoot!.ActiveSelf, $"gift root {Inbox.m_objRewardBoxRoot.ActiveSelf} mail root {Inbox.m_objMailBoxRoot!.ActiveSelf}");
        Assert.Equal(tab == State.RewardBox && gifts == 0, Inbox.m_objGiftEmpty!.ActiveInHierarchy);
    }

    [Fact]
    public void ShowMailTab_OpensOnTheMails_EvenWithGifts_AndReadingThemHidesTheMailBadge()
    {
        Rewards.AddRewardBoxItem([Coins(1)]);
        ClanManager.Instance.UpdateMailData(Mails(2), null);

        OpenInbox(mailTab: true);

        Assert.Equal(State.MailBox, Inbox.m_state);
        Assert.Equal(2, Inbox.m_listMailData.Count);
        Assert.Equal("M1", Inbox.m_listMailData[0].SenderName);
        Assert.False(Inbox.m_labelMailNoti!.SceneObject.ActiveSelf);
        Assert.Equal(0, ClanManager.Instance.GetNewMailCount());
    }

    [Fact]
    public void Badges_CapTheMailsAt99Plus_NotTheGifts()
    {
        Rewards.AddRewardBoxItem([.. Enumerable.Range(1, 150).Select(i => Coins(i))]);
        ClanManager.Instance.UpdateNewMailCount(150);

        OpenInbox();

        Assert.Equal(("150", "99+"), (Inbox.m_labelGiftNoti!.Text, Inbox.m_labelMailNoti!.Text));
    }

    [Fact]
    public void SameTab_ChangesNothing_NoPurgeAndNoReset()
    {
        Rewards.AddRewardBoxItem([Coins(1), Coins(2, expiry: Noon.AddSeconds(10))]);
        OpenInbox();
        m_Clock.UtcNow = Noon.AddSeconds(20);

        Inbox.ChangeTab(State.RewardBox);

        Assert.NotNull(Rewards.FindGiftInfo(2));
        Inbox.ChangeTab(State.MailBox);
        Inbox.ChangeTab(State.RewardBox);
        Assert.Null(Rewards.FindGiftInfo(2));
    }

    [Fact]
    public void Countdown_ShowsMinutesAndSeconds_AndAtZeroTheGiftLeavesWithoutAClaim()
    {
        Rewards.AddRewardBoxItem([Coins(1, expiry: Noon.AddSeconds(90)), Coins(2)]);
        OpenInbox();
        var row = Row(1);
        Assert.True(row.m_objTimeTable!.ActiveSelf);
        Assert.False(Row(2).m_objTimeTable!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("PublicTimeMS", 1L, 30L), row.m_labelTime!.Text);

        m_Clock.UtcNow = Noon.AddSeconds(61);
        Tick(20);
        Assert.Equal(LocalizeUtility.LocalizeFormat("PublicTimeS", 29L), row.m_labelTime.Text);

        m_Clock.UtcNow = Noon.AddSeconds(90);
        Tick(20);

        Assert.Null(Rewards.FindGiftInfo(1));
        Assert.False(TemplateManager.panelPopupCommonClaim!.IsActive);
        Assert.Equal("1", Inbox.m_labelGiftNoti!.Text);
    }

    // The gift above a held press runs out: the list waits for the release, so that the press takes the gift it went
    // down on (the club points' choice, not the coins that would move up into its row), and the expired gift leaves then.
    [Fact]
    public void GiftAboveAHeldPress_RunsOut_TheReleaseTakesThePressedGift_ThenTheExpiredOneLeaves()
    {
        var points = new CGiftInfo { GiftID = 2, GiftType = EGiftType.ClubPointReward, ItemType = EItemType.EpicClubPoint, ItemValue = 5 };
        Rewards.AddRewardBoxItem([Coins(1, expiry: Noon.AddSeconds(90)), points, Coins(3)]);
        OpenInbox();
        var pressed = Row(2);
        var screen = Camera.GetScreenPosition(pressed.m_btnRecv!.GetComponent<UIWidget>()!);
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();

        m_Clock.UtcNow = Noon.AddSeconds(91);
        Tick(20);
        Assert.Same(points, pressed.GiftInfo);
        Input.Release();
        Tick(20);

        var choice = TemplateManager.panelPopupSelectClubCard!;
        Assert.True(choice.IsActive);
        Assert.Equal(2, choice.m_GiftInfo!.GiftID);
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
        Assert.Null(Rewards.FindGiftInfo(1));
        Assert.False(TemplateManager.panelPopupCommonClaim!.IsActive);
    }

    [Fact]
    public void CoinGift_IsReceivedAtOnce_ItsAnswerShowsTheClaim_DropsTheRow_AndLowersTheBadge()
    {
        Rewards.AddRewardBoxItem([Coins(1), Coins(2, 20)]);
        OpenInbox();

        Click(Row(1).m_btnRecv!);
        Assert.Equal(nameof(GolfNetworkManager.SendRecvGiftReq), UIPopupPanelManager.Instance.InputDefenceName);
        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 1 });
        Tick(2);

        var claim = TemplateManager.panelPopupCommonClaim!;
        Assert.True(claim.IsActive);
        Assert.Equal((EItemType.Coin, "500"), (claim.m_ItemType, claim.m_labelAmount!.Text));
        Assert.Equal([2L], Rows.Select(r => r.GiftInfo!.GiftID));
        Assert.Equal("1", Inbox.m_labelGiftNoti!.Text);
    }

    [Fact]
    public void ChestGift_ShowsNoClaimHere()
    {
        Rewards.AddRewardBoxItem([new CGiftInfo { GiftID = 3, GiftType = EGiftType.RetryingChestReward, ItemType = EItemType.Chest, ItemID = 1, ItemValue = 1 }]);
        OpenInbox();

        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 3 });
        Tick(2);

        Assert.False(TemplateManager.panelPopupCommonClaim!.IsActive);
        Assert.True(Inbox.m_objGiftEmpty!.ActiveSelf);
    }

    [Fact]
    public void ErrorAnswer_ShowsItsNotice_AndLeavesTheGift()
    {
        Rewards.AddRewardBoxItem([Coins(1)]);
        OpenInbox();

        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 1, ErrorCode = EErrorCode.GIFT_EXPIRED_GIFT });
        Tick();

        Assert.NotNull(Rewards.FindGiftInfo(1));
        Assert.Equal([1L], Rows.Select(r => r.GiftInfo!.GiftID));
        Assert.Contains("Error_3002", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text, StringComparison.Ordinal);
    }

    [Theory]
    // emote-subscription row | the popup the receive opens: the pick, the substitute reward, or none
    [InlineData(3, "pick")]
    [InlineData(77, "none")]
    public void EmoteSubscription_AsksForItsCostume_AndAMissingRowDoesNothing(int subscription, string opens)
    {
        Rewards.AddRewardBoxItem([new CGiftInfo { GiftID = 8, GiftType = EGiftType.EventReward, ItemType = EItemType.CostumeSubscribe, ItemID = subscription, ItemValue = 1 }]);
        OpenInbox();

        Click(Row(8).m_btnRecv!);
        Tick();

        Assert.Equal(opens == "pick", TemplateManager.panelPopupEmoteSubscribeReward!.IsActive);
        Assert.False(TemplateManager.panelPopupReward!.IsActive);
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Fact]
    public void EmoteSubscription_WhoseCostumesAreAllOwned_OffersItsSubstitute()
    {
        Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1107, IsUnlocked = true }]);
        Rewards.AddRewardBoxItem([new CGiftInfo { GiftID = 8, GiftType = EGiftType.EventReward, ItemType = EItemType.CostumeSubscribe, ItemID = 3, ItemValue = 1 }]);
        OpenInbox();

        Click(Row(8).m_btnRecv!);
        Tick();

        var reward = TemplateManager.panelPopupReward!;
        Assert.False(TemplateManager.panelPopupEmoteSubscribeReward!.IsActive);
        Assert.True(reward.IsActive);
        // The sample's substitute of a pick subscription: 30 gold bars, claimed as the gift.
        Assert.Equal((8L, EItemType.Cash, 30, PanelPopupReward.RewardPopupType.RewardBox, "EmoteSubscribe_Substitute"),
            (reward.m_GiftID, reward.m_RewardType, reward.m_RewardAmount, reward.m_PopupType, reward.m_name));
    }

    [Theory]
    // gift type | comment | the description a recycled row shows ("keep" leaves the previous text)
    [InlineData(EGiftType.CoinRushRanking, "1234", "RewardBox_Desc_CoinRushRanking")]
    [InlineData(EGiftType.CoinRushRanking, "first", "keep")]
    [InlineData(EGiftType.WeeklyLeagueRanking, "Gold:3", "RewardBox_Desc_WeeklyLeagueRanking")]
    [InlineData(EGiftType.WeeklyLeagueRanking, "Gold", "keep")]
    public void RowTexts_FollowTheGiftType_AndAnUnmetConditionKeepsTheRecycledText(EGiftType type, string comment, string desc)
    {
        Rewards.AddRewardBoxItem([new CGiftInfo { GiftID = 1, GiftType = type, ItemType = EItemType.Coin, ItemValue = 5, Comment = comment }]);
        OpenInbox();
        var row = Row(1);
        row.m_labelDesc!.Text = "previous";
        row.m_GiftInfo = null;

        row.UpdateData(0);

        Assert.Equal(LocalizeUtility.Localize("RewardBox_Title_" + type), row.m_labelName!.Text);
        if (desc == "keep")
            Assert.Equal("previous", row.m_labelDesc.Text);
        else
            Assert.NotEqual("previous", row.m_labelDesc.Text);
    }

    [Theory]
    [InlineData(EItemType.Coin, 1500L, "1,500")]
    [InlineData(EItemType.Chest, 1L, "X1")]
    [InlineData(EItemType.EpicClubPoint, 5L, "X5")]
    public void AmountText_ByItemType(EItemType type, long amount, string text) =>
        Assert.Equal(text, PanelPopupRewardBoxSlot.AmountText(type, amount));

    private sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
