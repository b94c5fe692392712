/*
 * Drives the pause popup over a headless match screen and checks where a player's clicks, the back
 * key or a server answer lead. A test builds a Scene, which opens the match screen, sets the match
 * and stage type and puts the popup on top, then taps buttons through the scripted mouse. The
 * outcome is read from the popup's step, the current phase, the label texts and the messages
 * recorded for the host. Match type, stage, account and kingdom data live in shared manager
 * singletons, so a test sets what differs from the Scene's defaults before the clicks that depend
 * on it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using Step = GolfGame.Game.Match.PanelPopupGolfPause.Step;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The pause popup over the match screen: its steps by clicks and the back key, and each match kind's exit.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// Republishes protected members of the base scene, because the tests hold a scene instead of
    /// deriving from it; that also lets one test open two scenes.
    /// </summary>
    private sealed class Scene : MatchScreenScene
    {
        /// <summary>
        /// Runs in mouse mode, and the replay flag wins over the kind: OneVsOne with replay true
        /// plays as Replay. The base constructor has already opened the match screen by the time
        /// this body runs, and the match type is set before the popup is played over it.
        /// </summary>
        public Scene(CommonDefine.MatchTypes kind = CommonDefine.MatchTypes.OneVsOne, bool replay = false)
            : base(true)
        {
            var players = GolfPlayerManager.Instance;
            players.m_MatchType = replay ? CommonDefine.MatchTypes.Replay : kind;
            // A default only; a test of a single game overwrites it after construction and before
            // its first tap.
            players.m_StageType = CommonDefine.StageTypes.Multi;
            Pause = TemplateManager.panelPause!;
            UIPopupPanelManager.Instance.PlayPopup(Pause, false, UIPopupLevel.Top);
            Tick(2);
        }

        public PanelPopupGolfPause Pause { get; }

        public EngineHost H => Host;

        public string SettingsPath => SettingsFolder;

        /// <summary>
        /// Passing false runs the turn under another player's id, so the local golfer is not the
        /// one aiming.
        /// </summary>
        public void Turn(bool mine) => StartTurn(myTurn: mine);

        /// <summary>
        /// Only presses and drags. The mouse button stays held afterwards, which keeps the golfer
        /// in the middle of aiming.
        /// </summary>
        public void Pull(float fraction) => PullFraction(fraction);

        /// <summary>
        /// Clicks at the button's present screen position through the UI's hit path. Press and
        /// release each get a frame of their own, so the UI sees the button go down before it comes
        /// up.
        /// </summary>
        public void Tap(SceneObject button)
        {
            var at = UICamera.GetScreenPosition(button.GetComponent<UIWidget>()!);
            Down(at);
            Tick();
            Up();
            Tick();
        }

        /// <summary>
        /// Loads the reference tables from the sample archive. The source has to be in place before
        /// Load, and a failed load stops the test here with the archive error as its message.
        /// </summary>
        public void LoadSampleTables()
        {
            var data = DataManager.Instance;
            data.ArchiveSource = new Archive(TestArchives.Sample);
            Assert.True(data.Load(), data.LastArchiveError?.ToString());
        }

        public static int Raised(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);
    }

    /// <summary>
    /// Lets the theory rows name buttons as strings, since attribute arguments must be constants
    /// and the buttons exist only once a scene is open. The popup's close buttons share one array:
    /// index 1 serves the ordinary settings and index 2 the tournament's. An unknown name throws,
    /// so a typo in a row fails the test.
    /// </summary>
    private static SceneObject ButtonOf(PanelPopupGolfPause p, string name) => name switch
    {
        "Setting" => p.btnSetting!,
        "Forfeit" => p.btnForfeit!,
        "Back" => p.btnBack!,
        "ReplayBack" => p.m_btnReplayBack!,
        "ChallengeBack" => p.btnChallengeBack!,
        "GoldenBack" => p.btnGoldenChallengeBack!,
        "KingdomBack" => p.btnKingdomBack!,
        "ArenaBack" => p.btnArenaBack!,
        "TournamentForfeit" => p.btnTournamentForfeit!,
        "TournamentBack" => p.btnTournamentBack!,
        "Close" => p.btnCancels[1]!,
        "TournamentClose" => p.btnCancels[2]!,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Each row is a click path and the step it must end in. For example, Tournament with
    /// "Setting,TournamentForfeit,TournamentBack" goes to TournamentSetting, then
    /// ConfirmTournamentExit, and back to TournamentSetting. A replay has no settings step: its
    /// first click already lands on ConfirmReplayExit, and going back from there closes to None.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false, "Setting", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false, "Setting,Forfeit", Step.ConfirmExit)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false, "Setting,Forfeit,Back", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false, "Setting,Close", Step.None)]
    [InlineData(CommonDefine.MatchTypes.Friend, false, "Setting,Forfeit", Step.ConfirmExit)]
    [InlineData(CommonDefine.MatchTypes.Challenge, false, "Setting,Forfeit", Step.ConfirmChallengeExit)]
    [InlineData(CommonDefine.MatchTypes.Challenge, false, "Setting,Forfeit,ChallengeBack", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge, false, "Setting,Forfeit", Step.ConfirmGoldenChallengeExit)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge, false, "Setting,Forfeit,GoldenBack", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.Kingdom, false, "Setting,Forfeit", Step.ConfirmKingdomExit)]
    [InlineData(CommonDefine.MatchTypes.Kingdom, false, "Setting,Forfeit,KingdomBack", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.Arena, false, "Setting,Forfeit", Step.ConfirmArenaExit)]
    [InlineData(CommonDefine.MatchTypes.Arena, false, "Setting,Forfeit,ArenaBack", Step.Setting)]
    [InlineData(CommonDefine.MatchTypes.Tournament, false, "Setting", Step.TournamentSetting)]
    [InlineData(CommonDefine.MatchTypes.Tournament, false, "Setting,TournamentForfeit", Step.ConfirmTournamentExit)]
    [InlineData(CommonDefine.MatchTypes.Tournament, false, "Setting,TournamentForfeit,TournamentBack", Step.TournamentSetting)]
    [InlineData(CommonDefine.MatchTypes.Tournament, false, "Setting,TournamentClose", Step.None)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, true, "Setting", Step.ConfirmReplayExit)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, true, "Setting,ReplayBack", Step.None)]
    public void StepGraph_ByClicks(CommonDefine.MatchTypes kind, bool replay, string buttons, Step expected)
    {
        using var s = new Scene(kind, replay);

        foreach (var name in buttons.Split(','))
            s.Tap(ButtonOf(s.Pause, name));

        Assert.Equal(expected, s.Pause.m_step);
        // The settings panel stays active under the confirmation steps too; only None hides it.
        Assert.Equal(expected != Step.None, s.Pause.panelSetting!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackKey_DuringOwnAimingDoesNothing_OnTheRivalsTurnOpensThenCloses()
    {
        using var s = new Scene();
        s.Turn(true);
        // Half of the active set's power range, still held when Show is called below, so the popup
        // must refuse to open.
        s.Pull(0.5f);

        s.Pause.Show();
        Assert.Equal(Step.None, s.Pause.m_step);

        using var r = new Scene();
        r.Turn(false);
        r.Pause.OnBackButton();
        Assert.Equal(Step.Setting, r.Pause.m_step);
        // Show acts as a toggle: called while the popup is at Setting, it closes it.
        r.Pause.Show();
        Assert.Equal(Step.None, r.Pause.m_step);
    }

    [Fact]
    public void Forfeit_SingleGame_ChangesToTheResultPhase_SendingNothing()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Solo);
        // Overrides the Multi set by the scene; with Single, quitting goes straight to the result
        // phase and nothing is sent.
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Single;

        foreach (var b in new[] { s.Pause.btnSetting!, s.Pause.btnForfeit!, s.Pause.m_BtnQuit! })
            s.Tap(b);

        Assert.Equal(CommonDefine.Phase.GolfResult, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(0, Scene.Raised(C2GSProtocol.LeaveMatchReq));
        Assert.False(LeaveSent());
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge)]
    [InlineData(CommonDefine.MatchTypes.Kingdom)]
    public void Forfeit_Live_SendsTheLeaveEventThenTheLeaveRequest(CommonDefine.MatchTypes kind)
    {
        using var s = new Scene(kind);
        // The confirmation panels of these kinds have their own quit buttons, so the last tap
        // depends on the kind.
        var quit = kind switch
        {
            CommonDefine.MatchTypes.GoldenChallenge => s.Pause.btnGoldenChallengeQuit!,
            CommonDefine.MatchTypes.Kingdom => s.Pause.btnKingdomQuit!,
            _ => s.Pause.m_BtnQuit!,
        };

        foreach (var b in new[] { s.Pause.btnSetting!, s.Pause.btnForfeit!, quit })
            s.Tap(b);

        Assert.True(LeaveSent());
        Assert.Equal(1, Scene.Raised(C2GSProtocol.LeaveMatchReq));
        // Sending the request does not by itself move the game to the result phase.
        Assert.NotEqual(CommonDefine.Phase.GolfResult, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>
    /// Only NOT_ENOUGH_COIN counts as a refusal here. MATCH_NOT_EXIST_FIELD is handled like SUCCESS
    /// and shows no notice.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.NOT_ENOUGH_COIN, true)]
    [InlineData(EErrorCode.SUCCESS, false)]
    [InlineData(EErrorCode.MATCH_NOT_EXIST_FIELD, false)]
    public void Forfeit_RefusedLeave_ShowsTheErrorAndTheMatchGoesOn(EErrorCode answer, bool refused)
    {
        using var s = new Scene();
        foreach (var b in new[] { s.Pause.btnSetting!, s.Pause.btnForfeit!, s.Pause.m_BtnQuit! })
            s.Tap(b);
        // Taken after the quit click, so the comparison at the end isolates what the answer does
        // to the phase.
        var phase = PhaseManager.Instance.CurrentPhase;

        // The answer is handed directly to the handler, with no server involved. Whatever the
        // code, the pending leave callback must be cleared afterwards.
        GolfNetworkManager.Instance.OnLeaveMatchAck(new GS2CProtocolData.CLeaveMatchAck { ErrorCode = answer });

        var notice = UIPopupPanelManager.Instance.LastNotice;
        if (refused)
        {
            Assert.Equal($"Error_{(int)answer}", notice?.Term);
            Assert.Equal(Step.None, s.Pause.m_step);
        }
        else
        {
            Assert.Null(notice);
        }

        Assert.Equal(phase, PhaseManager.Instance.CurrentPhase);
        Assert.Null(GolfNetworkManager.Instance.OnSendLeaveMatchReqCallback);
    }

    /// <summary>
    /// An arena match is left through its own cancel request, and the ordinary leave request must
    /// not go out beside it.
    /// </summary>
    [Fact]
    public void Forfeit_Arena_SendsTheCancelRequest()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Arena);

        foreach (var b in new[] { s.Pause.btnSetting!, s.Pause.btnForfeit!, s.Pause.btnArenaQuit! })
            s.Tap(b);

        Assert.Equal(1, Scene.Raised(C2GSProtocol.CancelArenaReq));
        Assert.Equal(0, Scene.Raised(C2GSProtocol.LeaveMatchReq));
    }

    [Fact]
    public void Replay_ConfirmChangesToTheReplayResult_WithoutARequest()
    {
        using var s = new Scene(replay: true);

        // Two taps are enough, because the setting button of a replay opens the exit confirmation
        // directly.
        s.Tap(s.Pause.btnSetting!);
        s.Tap(s.Pause.m_btnReplayQuit!);

        Assert.Equal(CommonDefine.Phase.ReplayResult, PhaseManager.Instance.CurrentPhase);
        Assert.Empty(SentMessages.OfCurrentHost.GameIds);
    }

    /// <summary>
    /// Quitting a challenge is left entirely to the callback: the popup itself sends neither a
    /// request nor a leave event, and with no callback set the click must pass without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChallengeConfirm_CallsTheQuitCallback_OrNothingWithout(bool withCallback)
    {
        using var s = new Scene(CommonDefine.MatchTypes.Challenge);
        var calls = 0;
        if (withCallback)
            s.Pause.SetQuitCallback(() => calls++);

        foreach (var b in new[] { s.Pause.btnSetting!, s.Pause.btnForfeit!, s.Pause.btnChallengeQuit! })
            s.Tap(b);

        Assert.Equal(withCallback ? 1 : 0, calls);
        Assert.Empty(SentMessages.OfCurrentHost.GameIds);
        Assert.False(LeaveSent());
    }

    [Fact]
    public void SoundSwitch_FlippedByClick_SurvivesARestart()
    {
        using var s = new Scene();
        s.Tap(s.Pause.btnSetting!);
        Assert.True(s.Pause.scriptBtnSndEff!.m_bEnabled);

        s.Tap(s.Pause.scriptBtnSndEff.objRootEnable!);

        Assert.False(s.Pause.scriptBtnSndEff.m_bEnabled);
        Assert.False(AudioManager.Instance.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx));
        // A second host over the same settings folder stands for the restart, so the value it
        // reads must have been stored there by the click.
        var restarted = new EngineHost(new EngineHostOptions { SettingsFolder = s.SettingsPath });
        try
        {
            // The fallback of -1 tells a stored 0, meaning off, from a key that was never written.
            Assert.Equal(0, restarted.Settings.GetInt(nameof(CommonDefine.ePlayerPrefType.SoundSfx), -1));
        }
        finally
        {
            restarted.Shutdown();
            // Makes the scene's host the active one again before the scene is disposed at the end
            // of the test.
            s.H.Activate();
        }
    }

    /// <summary>
    /// The sample's stage 1 costs 5 trophies: owning 3 shows 3, owning 9 shows 5. A friend match
    /// shows 0 whatever is owned, and so does stage 77 despite the 9 owned.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MatchTypes.Friend, 1, 3, "0")]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 1, 3, "3")]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 1, 9, "5")]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 77, 9, "0")]
    public void Confirmation_TrophiesAtStake_TheSmallerOfOwnedAndTheStagesLoss(CommonDefine.MatchTypes kind, int stage, int owned, string shown)
    {
        using var s = new Scene(kind);
        s.LoadSampleTables();
        RoundManager.Instance.SetGolfStage(stage, false);
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            MaxUnlockStageID = 3,
            StageRecordInfos = [new CStageRecordInfo { StageID = stage, Trophy = owned }],
        });

        // The popup was put up before the tables and the stage record were set, so OnIn is called
        // here to fill the label from them.
        s.Pause.OnIn(false);

        Assert.Equal(shown, s.Pause.labelTrophy!.Text);
    }

    // Division 2 of the sample loses 15 points; without a division row the label keeps what it had.
    [Theory]
    [InlineData(2, 0, "Leaving loses 15 kingdom points.")]
    [InlineData(2, 1200, "Leaving loses 15 kingdom points and the 1,200 coin entry fee.")]
    [InlineData(0, 1200, "before")]
    [InlineData(99, 0, "before")]
    public void KingdomConfirmation_NamesThePointsLost_AndTheFeeWhereTheDivisionCharges(int division, long fee, string shown)
    {
        using var s = new Scene(CommonDefine.MatchTypes.Kingdom);
        s.LoadSampleTables();
        // The expected sentences come from these terms, which must be imported into this host's
        // localization before the confirmation builds its text.
        CsvImport.Import(LocalizationManager.Of(s.H).MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        var kingdom = KingdomManager.Instance;
        kingdom.SetParticipationInfo(new CKingdomParticipationInfo { DivisionID = division });
        // Writes the fee into the loaded row, so the tables must be loaded first. Divisions 0 and
        // 99 have no row, which is why the 1200 given with division 0 has no effect.
        if (KingdomManager.GetRefKingdomDivision(division) is { } row)
            row.EntryFee = (int)fee;
        // A marker set before the taps: finding it afterwards proves that the confirmation left
        // the label alone.
        s.Pause.labelKingdomQuitInfo!.Text = "before";

        s.Tap(s.Pause.btnSetting!);
        s.Tap(s.Pause.btnForfeit!);

        Assert.Equal(Step.ConfirmKingdomExit, s.Pause.m_step);
        Assert.Equal(shown, s.Pause.labelKingdomQuitInfo.Text);
    }

    /// <summary>
    /// Serves an archive from memory, handing out the same array on every call.
    /// </summary>
    private sealed class Archive(byte[] bytes) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => bytes;
    }

    // The sender's last event is the leave, and an action event is queued for the server.
    private static bool LeaveSent() =>
        AIManager.Instance.m_PrevSendEvent == EActionEventType.Leave && Outbox.Count<C2GSProtocolData.CNotifyActionEventInfo>() > 0;
}
