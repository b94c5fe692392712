/*
 * Drives the hub that sends requests to the game server and handles its replies, without a
 * connection: tests call the handlers directly with replies built by hand. Outcomes are read from
 * the popup manager, which records the last notice and the name of the input blocker, and from the
 * log, the speaker and the list of sent messages. A request raises the blocker under its own name
 * and a reply takes it down, so several tests raise one first to see whether it survives. The
 * constructor starts a host and clears the state that decides how a lost connection is reported.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub;

public sealed class GolfNetworkManagerTests : IDisposable
{
    private static readonly string s_Settings = Path.Combine(Path.GetTempPath(), "golf-hub-unit-" + Guid.NewGuid().ToString("N"));
    private readonly HeardAudioDevice m_Speaker = new();
    private readonly EngineHost m_Host;

    /// <summary>
    /// The host comes first, because the managers below are reached through it. The re-entry step
    /// and the server change type are cleared since either can silence OnLeaveServer, which would
    /// hide the notices expected here.
    /// </summary>
    public GolfNetworkManagerTests()
    {
        m_Host = new(new EngineHostOptions { SettingsFolder = s_Settings, Audio = m_Speaker });
        UIPopupPanelManager.Instance.ResetRecords();
        RoundManager.Instance.m_ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.None;
        CNetworkManager.Instance.ChangeServerType = EChangeServerType.None;
    }

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    /// <summary>
    /// The two waiting steps swallow the leave: no notice, and the blocker stays up. With the other
    /// steps the notice appears and the blocker comes down.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.ReEntryMatchingSteps.None, true)]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting, false)]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting, false)]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady, true)]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingPlay, true)]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingResult, true)]
    public void OnLeaveServer_ReEntryStep_NoticeFromReadyOn(CommonDefine.ReEntryMatchingSteps step, bool isNotice)
    {
        RoundManager.Instance.m_ReEntryMatchingStep = step;
        Popups.SetInputDefenceLoadingIcon("SendOpenChestReq", 0f, 0f, null);

        Hub.OnLeaveServer();

        // With no notice the left side compares null with a type and gives false, so the silent
        // rows need no check of their own.
        Assert.Equal(isNotice, Popups.LastNotice?.Type == NoticeType.NetworkUnStable);
        Assert.Equal(!isNotice, Popups.IsInputDefence);
    }

    [Fact]
    public void OnLeaveServer_AfterChangeServer_SwallowsExactlyOneLeave()
    {
        // The flag covers a single planned leave. The first call uses it up without a notice, so
        // the second counts as a real loss and gets a notice with an OK action.
        Hub.m_isChangeServer = true;

        Hub.OnLeaveServer();
        Assert.Null(Popups.LastNotice);
        Hub.OnLeaveServer();

        var notice = Assert.IsType<UIPopupNotice>(Popups.LastNotice);
        Assert.Equal(UIPopupLevel.Sky, notice.Level);
        Assert.NotNull(notice.OkAction);
    }

    [Fact]
    public void OnLeaveServer_DuringMatchMoveOrAfterDestroy_ShowsNothing()
    {
        // Two separate reasons for silence are tried in turn. The change type goes back to None
        // before the second, so that the destroy flag alone has to silence both the leave and the
        // reject.
        CNetworkManager.Instance.ChangeServerType = EChangeServerType.FriendMatch;
        Hub.OnLeaveServer();
        CNetworkManager.Instance.ChangeServerType = EChangeServerType.None;
        Hub.m_isDestroy = true;
        Hub.OnLeaveServer();
        Hub.OnRejectServer();
        Hub.m_isDestroy = false;

        Assert.Null(Popups.LastNotice);
    }

    [Fact]
    public void OnException_FromAnotherThread_LogsKindAndFirstLineOnly()
    {
        using var log = TestLogSink.Start(LogLevel.Error);
        var hub = Hub;
        // The message has two lines, and what follows the line break must not reach the log. The
        // expected entry ends at "bad record" and carries no detail.
        var failure = new InvalidOperationException("An occurred exception: bad record\r\n   at Secret.Body(payload=0xDEAD)");

        // The log capture follows the flow, so the thread is started from inside it.
        var thread = new Thread(() => hub.OnException(failure));
        thread.Start();
        // The wait is bounded, so a handler that blocks fails the test instead of hanging the run.
        Assert.True(thread.Join(TimeSpan.FromSeconds(5)));

        var line = Assert.Single(log.Entries, e => e.Tag == "Hub");
        Assert.Equal("network failure: InvalidOperationException: An occurred exception: bad record", line.Message);
        Assert.Null(line.Detail);
    }

    [Fact]
    public void OnChangeNicknameAck_Error_CallbackHearsCodeBeforeNoticeAndSlotStaysSet()
    {
        // Stores how many notices had been shown when the callback ran. The first pair has 0, so
        // the callback came before the error notice; the second has 1, that same notice, when the
        // nickname message reports SUCCESS through the same slot.
        var heard = new List<(EErrorCode Code, int NoticesThen)>();
        var shown = new NoticesShown(Popups);
        Hub.OnChangeNicknameAckCallback = code => heard.Add((code, shown.Read().Count));
        Popups.SetInputDefenceLoadingIcon("SendChangeNicknameReq", 0f, 1f, null);

        Hub.OnChangeNicknameAck(new GS2CProtocolData.CChangeNicknameAck { ErrorCode = EErrorCode.NICKNAME_INVALID_LENGTH });
        Hub.OnNotifyNicknameInfo(new GS2CProtocolData.CNotifyNicknameInfo { Nickname = "Eagle" });

        Assert.Equal([(EErrorCode.NICKNAME_INVALID_LENGTH, 0), (EErrorCode.SUCCESS, 1)], heard);
        Assert.Equal("Error_" + (int)EErrorCode.NICKNAME_INVALID_LENGTH, Popups.LastNotice!.Term);
        Assert.False(Popups.IsInputDefence);
        Assert.NotNull(Hub.OnChangeNicknameAckCallback);
        // The slot survives both replies and is emptied by InitDelegate, so a screen that sets it
        // keeps hearing replies until then.
        Hub.InitDelegate();
        Assert.Null(Hub.OnChangeNicknameAckCallback);
    }

    [Fact]
    public void OnCompleteTutorial_RequestWithoutBlocker_LeavesBlockerAndRearmsTheFlag()
    {
        // False stands for a tutorial request sent without a blocker. Its reply must leave the
        // chest's blocker alone and set the flag back to true, which is why the second reply does
        // close it.
        Hub.m_isTutorialDefence = false;
        Popups.SetInputDefenceLoadingIcon("SendOpenChestReq", 0f, 0f, null);

        Hub.OnCompleteTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = 2 });
        Assert.True(Popups.IsInputDefence);
        Assert.True(Hub.m_isTutorialDefence);
        Hub.OnCompleteTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = 3 });
        Assert.False(Popups.IsInputDefence);
    }

    [Fact]
    public void OnCompleteTutorial_TwoRequestsWithoutBlockerBeforeEitherReply_NeitherReplyClosesAnotherBlocker()
    {
        // Two steps reported at once; the first reply re-arms the flag, which the second must not read.
        CommonDefine.TutorialOnOff = true;
        Hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
        Hub.SendCompleteTutorialReq(EFTUEStep.UnlockChest, false);
        // Raised after both requests, so it belongs to neither of them and has to outlast both
        // replies.
        Popups.SetInputDefenceLoadingIcon("SendOpenChestReq", 0f, 0f, null);

        Hub.OnCompleteTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = (int)EFTUEStep.FirstStageWithAI });
        Hub.OnCompleteTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = (int)EFTUEStep.UnlockChest });

        Assert.True(Popups.IsInputDefence);
    }

    [Fact]
    public void OnAttachClubAck_MissingList_DoesNothingAtAll()
    {
        // With sounds installed, an empty speaker shows that the handler asked for none, not that
        // there was nothing to play.
        Sounds.Install();

        Hub.OnAttachClubAck(new GS2CProtocolData.CAttachClubAck { ChangeClubIDs = null });

        Assert.Empty(m_Speaker.Started);
        Assert.Empty(Popups.OpenPopups);
    }

    /// <summary>
    /// There is one blocker with one name, not a count of open requests. The ball's reply therefore
    /// takes it down while it carries the club request's name.
    /// </summary>
    [Fact]
    public void SendRequests_TwoInARow_SecondNameReplacesFirstAndFirstReplyCloses()
    {
        Hub.SendAttachBallReq(101);
        // Not a purchase, whose blocker would stay up a moment after the close.
        Hub.SendAttachClubReq(102, Galloran.Shared.EClubSlot.Driver1, false);
        Assert.Equal("SendAttachClubReq", Popups.InputDefenceName);

        Hub.OnAttachBallAck(new GS2CProtocolData.CAttachBallAck { BallID = 101 });

        Assert.False(Popups.IsInputDefence);
    }

    [Fact]
    public void SendGuardedRequests_GuardFails_NothingRaised()
    {
        // Each call below has one argument that its guard refuses: id 0, an empty name, an empty
        // list, a null product and an empty platform id. The mark limits the last check to
        // messages sent from here on.
        int mark = SentMessages.OfCurrentHost.Mark;
        Hub.SendProfileInfoReq(0, EProfileSceneType.None);
        Hub.SendChangeFavoriteMatchReplayTurnNameReq(1, "");
        Hub.SendDeleteFavoriteMatchReplayTurnsReq([]);
        Hub.SendCheckPurchaseProductReq(null);
        Hub.SendCheckInterlockedPlatformPlayerReq(EPlatform.Guest, "");

        Assert.False(Popups.IsInputDefence);
        Assert.Empty(SentMessages.OfCurrentHost.GameIdsSince(mark));
    }

    public void Dispose() => m_Host.Shutdown();
}
