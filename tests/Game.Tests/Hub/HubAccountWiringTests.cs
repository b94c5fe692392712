/*
 * Checks the places where the hub writes to the player account or passes a reply on to it:
 * tutorial steps, platform links, platform rewards and the currencies shown before a gift. Tests
 * either send a request and look at what the account recorded, or hand a reply to the hub and look
 * at what changed. The account is shared by the whole process while the host is made anew for each
 * test. The constructor therefore resets the tutorial data and installs the account's handler in
 * the new hub, and tests undo the links and currency records they leave behind.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Hub;

/// <summary>The hub's requests and handlers that record in, or hand over to, the player account.</summary>
public sealed class HubAccountWiringTests : IDisposable
{
    private static readonly string s_Settings = Path.Combine(Path.GetTempPath(), "golf-hub-wiring-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost m_Host = new(new EngineHostOptions { SettingsFolder = s_Settings });
    /// <summary>
    /// Read by the field initialiser, before the constructor body turns tutorials on, so Dispose
    /// can restore the value that was there before the test.
    /// </summary>
    private readonly bool m_TutorialOnOff = CommonDefine.TutorialOnOff;

    /// <summary>
    /// Tutorials are switched on and their record emptied first, so that a step recorded by an
    /// earlier test can't stop a request from being sent.
    /// </summary>
    public HubAccountWiringTests()
    {
        UIPopupPanelManager.Instance.ResetRecords();
        CommonDefine.TutorialOnOff = true;
        Account.InitTutorialData();
        // The account is one per process; it installs its link-reply handler in this host's hub.
        Account.Initialize();
    }

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    [Theory]
    // step recorded beforehand | step sent | sent | attribution events (a step without its own event sends none;
    // the last step sends the whole tutorial's and its own)
    [InlineData(EFTUEStep.None, EFTUEStep.AgreePolicy, true, 0)]
    [InlineData(EFTUEStep.None, EFTUEStep.ShotTutorial, true, 1)]
    [InlineData(EFTUEStep.StageOneClear, EFTUEStep.ShopCostumeBox, true, 0)]
    [InlineData(EFTUEStep.StageOneClear, EFTUEStep.MoveCostume, true, 0)]
    [InlineData(EFTUEStep.StageOneClear, EFTUEStep.TutorialOneStepComplete, true, 2)]
    [InlineData(EFTUEStep.StageOneClear, EFTUEStep.StageOneClear, false, 0)]
    [InlineData(EFTUEStep.StageOneClear, EFTUEStep.UnlockChest, false, 0)]
    public void SendCompleteTutorialReq_RecordsTheStepBeforeItLeaves_UnlessAlreadyRecorded(EFTUEStep recorded, EFTUEStep step, bool isSent, int events)
    {
        Account.TutorialStep = recorded;
        // Taken before the call so that only the difference counts; events already in the log
        // don't matter.
        int before = GolfGame.Game.Tests.Platform.AttributionLog.Service.Events.Count;

        Hub.SendCompleteTutorialReq(step, true);

        // The second argument of the request asks for a blocker, so the blocker's name shows
        // whether the request got past its checks.
        Assert.Equal(isSent, Popups.InputDefenceName == "SendCompleteTutorialReq");
        // The account holds the new step without any reply having arrived. UnlockChest is refused
        // while StageOneClear is recorded, so the check is wider than equality: a recorded step
        // also covers others.
        Assert.Equal(isSent ? step : recorded, Account.TutorialStep);
        Assert.Equal(events, GolfGame.Game.Tests.Platform.AttributionLog.Service.Events.Count - before);
        Assert.Equal(step == EFTUEStep.TutorialOneStepComplete ? 1 : 0, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.TutorialCompletedKey));
    }

    [Fact]
    public void SendCompleteTutorialReq_TutorialsOff_SendsNothing()
    {
        CommonDefine.TutorialOnOff = false;
        int mark = SentMessages.OfCurrentHost.Mark;

        Hub.SendCompleteTutorialReq(EFTUEStep.AgreePolicy, true);

        Assert.False(Popups.IsInputDefence);
        Assert.Empty(SentMessages.OfCurrentHost.GameIdsSince(mark));
        Assert.Equal(EFTUEStep.None, Account.TutorialStep);
    }

    [Theory]
    // tutorials on | sub-step 106 recorded beforehand | way back home shown and 106 reported
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void OnAttachClubAck_Success_ShowsTheWayHomeOnlyWhileTheSubStepIsNotRecorded(bool tutorialOn, bool recorded, bool isShown)
    {
        if (recorded)
            Account.SaveSubTutorialData([(int)EFTUESubStep.EquipMenuMove]);
        CommonDefine.TutorialOnOff = tutorialOn;
        var wayHome = TemplateManager.panelMainLeft!.m_objBackHomeTutorial!;
        var hint = TemplateManager.panelEquip!.m_objSubStep3!;
        // Both objects start in the state opposite to the one expected on success, so a handler
        // that does nothing fails the first row.
        wayHome.SetActive(false);
        hint.SetActive(true);

        // An empty list is still a valid reply and runs the success path, unlike a missing list,
        // which the handler ignores.
        Hub.OnAttachClubAck(new GS2CProtocolData.CAttachClubAck { ChangeClubIDs = [] });

        Assert.Equal(isShown, wayHome.ActiveSelf);
        Assert.Equal(!isShown, hint.ActiveSelf);
        // Tutorials go back on before the record is read, so the third row's 0 means that nothing
        // was stored, not that the switch was off.
        CommonDefine.TutorialOnOff = true;
        Assert.Equal(isShown || recorded ? 1 : 0, Account.ValidCompleteSubTutorial(EFTUESubStep.EquipMenuMove));
    }

    [Fact]
    public void OnInterlockPlatformAck_ThisAccount_ReachesTheAccountsHandlerAndClosesTheBlocker()
    {
        // Sent first so that a blocker is up for the reply to close. The reply carries this
        // account's own PID, the case in which the link is simply stored and no notice is shown.
        Hub.SendInterlockPlatformReq(EPlatform.Apple, "apple-7", "", "", true);

        Hub.OnInterlockPlatformAck(new GS2CProtocolData.CInterlockPlatformAck
        {
            ErrorCode = EErrorCode.SUCCESS, PID = Account.PID, AccessKey = "same-account-key", PlatformType = EPlatform.Apple, PlatformID = "apple-7",
        });

        Assert.False(Popups.IsInputDefence);
        Assert.Equal("apple-7", Account.GetPlatformID(EPlatform.Apple));
        Assert.Null(Popups.LastNotice);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, false)]
    [InlineData(EErrorCode.INVALID, true)]
    public void OnInterlockedPlatformLogoutAck_DropsTheLinkOnSuccess_CallbackHearsEveryOutcome(EErrorCode code, bool isNotice)
    {
        // The link must exist beforehand, or its absence after SUCCESS would prove nothing.
        Account.SetPlatformID(EPlatform.GooglePlayGames, "gp-1");
        var heard = new List<(EErrorCode, EPlatform)>();
        Hub.OnInterlockedPlatformLogoutCallback = (c, p) => heard.Add((c, p));

        Hub.OnInterlockedPlatformLogoutAck(new GS2CProtocolData.CInterlockedPlatformLogoutAck { ErrorCode = code, PlatformType = EPlatform.GooglePlayGames });

        Assert.Equal([(code, EPlatform.GooglePlayGames)], heard);
        // Both sides are negated: the platform is still linked exactly when the reply failed.
        Assert.Equal(!isNotice, !Account.IsPlatformLogin(EPlatform.GooglePlayGames));
        Assert.Equal(isNotice, Popups.LastNotice?.Term == "Error_" + (int)code);
        // The error row leaves the link in place, and the account outlives this host, so it is
        // removed by hand.
        Account.RemovePlatform(EPlatform.GooglePlayGames);
    }

    [Fact]
    public void OnNotifyPlatformRewards_EmptyOrMissingList_KeepsTheGrantedRewards()
    {
        // The first reply grants one reward. The next two, with an empty list and with none, must
        // not be taken as an order to clear it.
        Hub.OnNotifyPlatformRewards(new GS2CProtocolData.CNotifyPlatformRewardInfo { PlatformRewardID = [ERewardConditionType.FirstFacebookLogin] });
        Hub.OnNotifyPlatformRewards(new GS2CProtocolData.CNotifyPlatformRewardInfo { PlatformRewardID = [] });
        Hub.OnNotifyPlatformRewards(new GS2CProtocolData.CNotifyPlatformRewardInfo());

        Assert.Equal([ERewardConditionType.FirstFacebookLogin], Account.ListPlatformRewardInfo);
    }

    [Fact]
    public void SendRecvFriendGiftReq_RecordsTheShownCurrenciesAndMarksTheGainPending()
    {
        Account.SetMoneyInfo(700, 30, 12);
        // Resets the earlier amounts, so the 700, 30 and 12 found later must have been recorded by
        // the request itself. It runs again at the end because the account is shared.
        Account.InitPrevCurrencyInfo();

        Hub.SendRecvFriendGiftReq(5);

        Assert.True(Account.IsCurrecyDirection);
        Assert.Equal((700L, 30L, 12L), (Account.PrevCoin, Account.PrevCash, Account.PrevCredit));
        Account.InitPrevCurrencyInfo();
    }

    /// <summary>
    /// The account is reset while the host is still running, and the host is shut down last.
    /// </summary>
    public void Dispose()
    {
        CommonDefine.TutorialOnOff = m_TutorialOnOff;
        Account.InitTutorialData();
        m_Host.Shutdown();
    }
}
