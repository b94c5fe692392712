/*
 * Drives the withdrawal, dormancy, policy and pay-back messages through the network manager's
 * events and checks their effect on popups, account flags and clan state. Simple replies are rows
 * of a table compared with the ReplyLog; replies whose result depends on earlier messages, the
 * current phase or a callback have tests of their own. The constructor makes the log, which hands
 * recording callbacks to the account-sync and dormancy popups, and then adds recorders to the
 * hub's slots.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>The withdrawal, dormancy, policy and pay-back replies and notices, through their bound events.</summary>
public sealed class PolicyReplyTests : HostedTest
{
    /// <summary>
    /// Has to be a constant, since it is also an argument of an InlineData attribute below.
    /// </summary>
    private const EErrorCode FAIL = EErrorCode.INVALID;
    private static readonly string s_Fail = "notice:Error_" + (int)FAIL;

    private readonly ReplyLog m_Log;

    public PolicyReplyTests()
    {
        UIPopupPanelManager.Instance.ResetRecords();
        m_Log = new ReplyLog();
        m_Log.InstallSlots(GolfNetworkManager.Instance);
    }

    private static CNetworkManager N => CNetworkManager.Instance;

    private static void Show(UIPopupPanel? panel) => panel!.SceneObject.SetActive(true);

    /// <summary>
    /// Rows with "notice:Error_-300" spell the number out and do not follow FAIL, so they need
    /// changing by hand if the code's number changes. The account-sync choice is logged only when
    /// that popup is shown: with it hidden, a cancelled withdrawal gives just "close". A refused
    /// pay-back still reaches its slot, and the notice comes after it.
    /// </summary>
    public static TheoryData<string, Action, string[]> Replies => new()
    {
        { "withdrawn", () => N.WithdrawAckEvent!(new()), ["close", "notice:WithDraw_Completed"] },
        { "withdrawal refused: its error shows", () => N.WithdrawAckEvent!(new() { ErrorCode = FAIL }), ["close", "notice:Error_-300"] },
        { "withdrawal cancelled, no popup open", () => N.CancelWithdrawAckEvent!(new()), ["close"] },
        { "withdrawal cancelled from the account sync", () => { Show(TemplateManager.panelPopupAccountSync); N.CancelWithdrawAckEvent!(new()); }, ["close", "PanelPopupAccountSync.choice(None)"] },
        { "withdrawal cancel refused", () => { Show(TemplateManager.panelPopupAccountSync); N.CancelWithdrawAckEvent!(new() { ErrorCode = FAIL }); }, ["close", "notice:Error_-300"] },
        { "account being withdrawn", () => N.NotifyWithdrawPlayerInfoEvent!(new() { PID = 33 }), ["PlayPopup(PanelPopupAccountConfirmWithDraw,Bottom)", "PanelPopupAccountConfirmWithDraw.SetSlotInfo(33)"] },
        { "pay-back bought", () => N.BuyPayBackPackAckEvent!(new()), ["close", "slot:PayBackBuy(SUCCESS)"] },
        { "pay-back refused: the slot, then the notice", () => N.BuyPayBackPackAckEvent!(new() { ErrorCode = FAIL }), ["close", "slot:PayBackBuy(INVALID)", s_Fail] },
        { "dormant release refused: the popup shows it", () => N.ReleaseDormancyPlayerAckEvent!(new() { ErrorCode = FAIL }), ["close", "notice:Error_-300"] },
        { "dormant release", () => N.ReleaseDormancyPlayerAckEvent!(new()), ["close", "PanelPopupDormantNotice.released(True)"] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Reply_Delivered_DoesItsStepsInOrder(string reply, Action deliver, string[] expected)
    {
        deliver();

        Assert.True(expected.SequenceEqual(m_Log.Entries), $"{reply}: [{string.Join(" | ", m_Log.Entries)}]");
    }

    /// <summary>
    /// The log-out is seen through the clan state it clears, as the log is not read here.
    /// </summary>
    [Fact]
    public void OnCancelWithdrawAck_FromTheConfirmation_LogsOutToTheTitle()
    {
        Show(TemplateManager.panelPopupAccountConfirmWithDraw);
        // The clan gets an ID and one member so that the zeros checked at the end can only come
        // from the reply.
        ClanManager.Instance.m_activatedClan = new Galloran.Shared.CClanInfo { ClanID = 3 };
        ClanManager.Instance.UpdateClanMembers([new() { PID = 5 }], null);

        N.CancelWithdrawAckEvent!(new());

        Assert.Equal((0, 0), (ClanManager.Instance.ClanID, ClanManager.Instance.MemberCount));
    }

    [Fact]
    public void PolicyNotices_SetTheAccountFlags()
    {
        var account = GolfAccountManager.Instance;

        // The account keeps this flag under another name, NeedPushPolicyPopupUpgrade.
        N.NotifyReagreePolicyEvent!(new() { IsPopUpReagree = true });
        N.NotifyAgreeCustomerCenterPolicyEvent!(new() { AgreeCustomerCenterPolicy = true });
        N.NotifyIsDormancyPlayerEvent!(new() { IsDormancy = true });

        Assert.Equal((true, true, true), (account.NeedPushPolicyPopupUpgrade, account.IsAgreeCustomerCenterPolicy, account.IsDormancy));
    }

    // coins of each notice | active | phase of the last one | opens the coin notice
    [Theory]
    [InlineData(new long[] { 100 }, true, CommonDefine.Phase.GolfMain, false)]
    [InlineData(new long[] { 100, 150 }, true, CommonDefine.Phase.GolfMain, true)]
    [InlineData(new long[] { 100, 100 }, true, CommonDefine.Phase.GolfMain, false)]
    [InlineData(new long[] { 100, 150 }, false, CommonDefine.Phase.GolfMain, false)]
    [InlineData(new long[] { 100, 150 }, true, CommonDefine.Phase.Golf, false)]
    public void OnNotifyPayBackPackInfo_LaterNoticeInTheLobby_OpensTheCoinNoticeWhenCoinsChanged(long[] coins, bool isActive, CommonDefine.Phase phase, bool opens)
    {
        // Set once before the first notice, so it holds for every notice of the case.
        PhaseManager.Instance.m_currentPhase = phase;

        foreach (long coin in coins)
            N.NotifyPayBackPackInfoEvent!(new() { PayBackPackInfo = new() { CoinAccumulated = coin, IsActive = isActive } });

        // Every notice reaches the slot, whether or not the popup opens. With coins 100 then 150,
        // active and in the lobby, the log reads 100, 150, then the popup: the first amount has
        // nothing to differ from and the second has changed. A single notice, equal amounts, an
        // inactive pack or another phase leave the slot entries alone.
        var expected = coins.Select(c => $"slot:PayBackInfo({c})").ToList();
        if (opens)
            expected.Add("Play(PanelPayBackNoti)");
        Assert.Equal(expected, m_Log.Entries);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(FAIL)]
    public void OnAgreeCustomerCenterPolicyAck_AnyCode_ClosesTheBlockerThenHandsThePopupTheCodeAndShowsNothingItself(EErrorCode code)
    {
        var heard = new List<string>();
        // Notes whether input is still blocked at the moment of the call, which the log cannot
        // tell because this callback is not one of its slots. "blocked=False" proves that the
        // blocker closed first.
        GolfNetworkManager.Instance.m_agreeCustomerCenterPolicyCallback = c => heard.Add($"privacy({c}) blocked={UIPopupPanelManager.Instance.IsInputDefence}");

        N.AgreeCustomerCenterPolicyAckEvent!(new() { ErrorCode = code });

        // Holds for the refusal too: no notice appears, and the popup learns of the failure only
        // from the code passed to its callback.
        Assert.Equal(["close"], m_Log.Entries);
        Assert.Equal([$"privacy({(int)code}) blocked=False"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NotifyLDUSubDivisionInfo_Flag_ReachesTheSocialSignInAndLeavesTheBlocker(bool isLimited)
    {
        var services = new RecordingDetailServices();
        // Put in place before the notice, so that the call lands in the recorder.
        GolfAccountManager.Instance.DetailServices = services;

        N.NotifyLDUSubDivisionInfoEvent!(new() { IsLDUSubDivision = isLimited });

        Assert.Equal(["LDU " + isLimited], services.Calls);
        // True in both cases, even when the flag sent is false: it marks that the notice came, not
        // what it said.
        Assert.True(GolfAccountManager.Instance.m_isLDUInfo);
        // An empty log means that the blocker raised by the log is still up, since its closing
        // would have left "close".
        Assert.Empty(m_Log.Entries);
    }
}
