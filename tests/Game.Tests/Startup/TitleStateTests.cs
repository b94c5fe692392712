/*
 * Drives PhaseGolfTitle one state at a time: a test jumps to a state with ChangeState, calls that
 * state's entry or update method itself, and checks where the title stands afterwards. Answers
 * come either from a direct call to an OnCallback method or from the services in m_Platform, whose
 * Update runs before the poll that should see them. Account, popup, data and game managers are
 * reached through static instances, so a test must set their values before the state method that
 * reads them. Several checks compare states with the greater-than operator and therefore depend on
 * the order in which State declares its values.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using State = GolfGame.Game.Startup.PhaseGolfTitle.State;

namespace GolfGame.Game.Tests.Startup;

// The title's states one at a time, without a server: each is entered by hand and its answers are given directly.
public class TitleStateTests : HostedTest
{
    private readonly PhaseGolfTitle m_Title;
    private readonly StartupPlatformServices m_Platform = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each row of a theory starts with its own
    /// title and platform. The platform is registered before the title is made and initialised, so
    /// a title that looks its services up in OnInit finds this one.
    /// </summary>
    public TitleStateTests()
    {
        Host.Services.Set(m_Platform);
        m_Title = new SceneObject(Host, "Title").AddComponent<PhaseGolfTitle>();
        m_Title.OnInit();
    }

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    [Fact]
    public void NextState_PastTheLast_LeavesNoCurrentState()
    {
        // Complete is where the start-up ends. Stepping on from it must give None with null state
        // data, not an index past the last state.
        m_Title.ChangeState(State.Complete);
        m_Title.NextState();

        Assert.Equal(State.None, m_Title.CurrentState);
        Assert.Null(m_Title.CurrentStateData);
    }

    [Theory]
    // error code of the answer (-1: no answer at all) | the notice's term
    [InlineData(-1, "ResourceError_9999999")]
    [InlineData((int)EResourceErrorCode.INVALID, "ResourceError_1")]
    [InlineData((int)EResourceErrorCode.NOT_FOUND_CONNECT_INFO, "ResourceError_100")]
    public void ResourceAnswer_UnusableOrError_ShowsTheResourceErrorNotice_WhoseOkRestartsTheList(int code, string term)
    {
        m_Title.ChangeState(State.ResouceServerCheck);
        // A negative code turns into a null answer, so the -1 row takes the path of a missing
        // reply and expects the term ending in 9999999. The other rows deliver a real answer
        // carrying the error.
        m_Title.OnCallbackResourceServer(code < 0 ? null : new CResultResourceServer { ErrorCode = (EResourceErrorCode)code });
        m_Title.ResouceServerCheckUpdate();

        var notice = Popups.LastNotice!;
        Assert.Equal(term, notice.Term);
        Assert.Equal(State.ResouceServerCheck, m_Title.CurrentState);
        // The notice alone does not move the title, as the check before this shows. Only its OK
        // action sends the list back to TitleIntro.
        notice.OkAction!();
        Assert.Equal(State.TitleIntro, m_Title.CurrentState);
        m_Title.ResouceServerCheckUpdate();
        Assert.NotNull(Popups.LastNotice);
    }

    [Fact]
    public void ResourceAnswer_DemandedUpdate_PassesABTestAndPcCheckThenShowsTheUpdateNotice()
    {
        m_Title.ChangeState(State.ResouceServerCheck);
        // The answer has a market address and no error code set. The address must outlive this
        // state, because it is opened only after the AB test and the PC check, when the notice is
        // confirmed.
        m_Title.OnCallbackResourceServer(new CResultResourceServer { MarketURL = "https://store.example/app" });
        m_Title.ResouceServerCheckUpdate();
        Assert.Equal(State.AB_TEST, m_Title.CurrentState);
        Assert.Null(Popups.LastNotice);

        // The platform is updated before the title polls, so that an answer it holds back is in.
        // One ABTestUpdate then takes the title through CheckIfPC to ForceUpdateApp.
        m_Platform.Update();
        m_Title.ABTestUpdate();

        Assert.Equal(State.ForceUpdateApp, m_Title.CurrentState);
        Assert.Equal(NoticeType.ForceUpdateApp, Popups.LastNotice!.Type);
        // Polling while the notice is open must not pass the state, or a player could go on
        // without the demanded update.
        m_Title.ForceUpdateAppUpdate();
        Assert.Equal(State.ForceUpdateApp, m_Title.CurrentState);
        Popups.LastNotice.OkAction!();
        // OK does two things: it opens exactly one address, the one from the answer, and it
        // restarts the list. The player who comes back from the store is therefore checked again.
        Assert.Equal([new Uri("https://store.example/app")], ((RecordingUrlOpener)UrlOpener).Opened);
        Assert.Equal(State.TitleIntro, m_Title.CurrentState);
    }

    [Fact]
    public void DataDownloadEnd_ReadsTheTableArchiveBesideTheFrames_ThenLoadsWhatWasRead()
    {
        // Enough rows that reading them costs megabytes; no table the load builds from, so only the reading is counted.
        byte[] archive = GolfGame.Game.Tests.RefData.TestArchives.Raw(("RefLoadingTip.ref",
            string.Join("##", Enumerable.Range(1, 20000).Select(i => $"{i};0;Tip_{i};5"))));
        // Reads the same archive once on this thread to measure its cost. The limit for a frame is
        // taken from this figure, so it follows the reader if its allocations change.
        long read = AllocatedBy(() => Assert.True(new VORN.ReferenceTable.CReferenceManager().Load(archive)));
        // The source has to be in place before the download's end is reported, since that callback
        // starts the load that reads from it.
        DataManager.Instance.ArchiveSource = new DownloadedArchiveSource(archive);
        m_Title.ChangeState(State.ResouceServerCheck);

        // The callback is measured as the first frame. A read done directly inside it would
        // otherwise escape the check, because the loop only measures the ticks that follow.
        var frames = new List<long> { AllocatedBy(() => m_Title.OnCallbackResouceLoad(true)) };
        // The reading runs beside the frames: the bound counts frames, each giving the other thread a moment.
        for (int i = 0; i < 20000 && !m_Title.m_isResouceLoadComplete; i++)
        {
            frames.Add(AllocatedBy(() => Host.Tick(1f / 60f)));
            Thread.Sleep(1);
        }

        // The loop also ends when its 20000 rounds run out, so completion is checked first.
        // Without it, a load that never finished would show up only as a missing table.
        Assert.True(m_Title.m_isResouceLoadComplete);
        Assert.Equal(20000, DataManager.Instance.RefManager.FindTable("RefLoadingTip")!.Count);
        // No frame of the main thread, the download's end included, read the archive: reading it allocates this much.
        Assert.All(frames, allocated => Assert.True(allocated < read / 4, $"a frame allocated {allocated} bytes; reading the archive takes {read}"));
    }

    /// <summary>
    /// The runtime's counter covers the calling thread only and is not lowered by a collection, so
    /// the difference is what the action allocated here. Work the action hands to another thread is
    /// not included, which is what lets the frames be told from the reading.
    /// </summary>
    private static long AllocatedBy(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    // remaining maintenance seconds | the maintenance notice opens | the data step completes
    [InlineData(0, false, true)]
    [InlineData(30, true, false)]
    public void ResourceAnswer_Maintenance_NoticeOnlyWithTimeLeft_ListWaits(int remaining, bool notice, bool completes)
    {
        m_Title.ChangeState(State.ResouceServerCheck);
        // With no seconds left the answer is handled like a usable one: no notice, and the data
        // step completes. With 30 left the notice opens and the data step stays unfinished,
        // although the local files are loaded in both cases.
        m_Title.OnCallbackResourceServer(new CResultResourceServer { ErrorCode = EResourceErrorCode.MAINTENANCE_TIME, RemainMaintenanceSec = remaining });
        m_Title.ResouceServerCheckUpdate();
        // The data step advances with the host's ticks, not inside the update call, so a few
        // frames must pass before its flags are read.
        for (int i = 0; i < 5; i++)
            Host.Tick(1f / 60f);

        Assert.True(m_Title.m_isLocalFileLoadComplete);
        Assert.Equal(completes, m_Title.m_isResouceLoadComplete);
        Assert.Equal(notice, TemplateManager.panelPopupNotice!.IsActive);
        m_Title.ResouceServerCheckUpdate();
        // The state is left only once the data step is complete. In the waiting row the comparison
        // is false for ResouceServerCheck itself and for any state declared before it.
        Assert.Equal(completes, m_Title.CurrentState > State.ResouceServerCheck);
    }

    [Fact]
    public void ABTestAnswer_AfterTheListLeftTheState_ChangesNothing()
    {
        // CheckIfPC stands for a state the list has already moved on to. If the late answer set
        // m_bNextState here, it would push on a state it does not belong to.
        m_Title.ChangeState(State.CheckIfPC);
        m_Title.OnCallbackABTestInit();

        Assert.False(m_Title.m_bNextState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckIfPC_TakesTheDevicesAnswer(bool isPc)
    {
        // Replaces the platform registered by the constructor, so this has to happen before
        // CheckIfPC asks for it. The default features are expected to identify the PC, while an
        // empty list identifies none.
        Host.Services.Set(new StartupPlatformServices { SystemFeatures = isPc ? new OfflineSystemFeatures() : new OfflineSystemFeatures([]) });
        m_Title.ChangeState(State.CheckIfPC);
        m_Title.CheckIfPC();

        Assert.Equal(isPc, GolfGame.Game.RefData.CommonDefine.IsGooglePlayGamesPC);
        Assert.False(GolfGame.Game.RefData.CommonDefine.IsChromeOSPC);
        Assert.Equal(State.ForceUpdateApp, m_Title.CurrentState);
    }

    [Fact]
    public void FacebookLogin_CheckSentThenSdkLostItsUser_MovesOn()
    {
        var social = new ScriptedSocialSignIn { User = new PlatformUser("101", "Player") };
        // Signs the user in before the state is entered, so the title finds a logged-in SDK and
        // sends its check instead of passing straight on.
        social.SignInSilently();
        GolfAccountManager.Instance.DetailServices = new AccountDetailServices { Platform = new PlatformServices { Social = social } };
        m_Title.ChangeState(State.FacebookLogin);
        m_Title.FacebookLogin();
        // Two polls show that the state holds: the check has been sent, no reply has come, and the
        // title is still waiting.
        m_Title.FacebookLoginUpdate();
        m_Title.FacebookLoginUpdate();
        Assert.True(m_Title.m_facebookLoginCheck);
        Assert.Equal(State.FacebookLogin, m_Title.CurrentState);

        // A failed link signs the SDK out.
        social.SignOut();
        // With the user gone no reply to the check can be counted on. The poll has to notice the
        // sign-out itself, or the start-up would wait here for ever.
        m_Title.FacebookLoginUpdate();

        Assert.True(m_Title.CurrentState > State.FacebookLogin);
    }

    [Theory]
    // stored count | stored time ("now": the current time) | the reminder shows
    [InlineData(0, "", true)]
    [InlineData(1, "", false)]
    [InlineData(0, "not a time", false)]
    [InlineData(0, "now", true)]
    public void LineReminder_CountAndCoolTime(int count, string stored, bool shows)
    {
        Account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Guest }, new CInterlockedPlaformInfo { PlatformType = EPlatform.Line, PlatformID = "l" }]);
        Host.Settings.SetInt(PhaseGolfTitle.LineDisplayCountKey, count);
        // An empty value leaves the key unset, which is the first-run case. The time is written
        // with the invariant culture, so the stored text does not depend on the machine's language
        // settings.
        if (stored.Length > 0)
            Host.Settings.SetString(PhaseGolfTitle.LineCoolTimeKey, stored == "now" ? TimeProvider.System.GetLocalNow().DateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : stored);
        m_Title.ChangeState(State.LineLoginDelete);

        m_Title.LineLoginDelete();

        var notice = StartupSignInTemplates.panelPopupRemoveLineAccountNoti!;
        Assert.Equal(shows, notice.IsActive);
        // Showing the reminder uses up one display: a count of 0 becomes 1, and the row that
        // starts at 1 shows nothing and stays at 1.
        Assert.Equal(shows ? count + 1 : count, Host.Settings.GetInt(PhaseGolfTitle.LineDisplayCountKey));
        // Text that is not a time must not stay stored. That row shows no reminder and keeps its
        // count at 0, but the bad value is gone afterwards, so it cannot block later starts.
        Assert.NotEqual("not a time", Host.Settings.GetString(PhaseGolfTitle.LineCoolTimeKey));
        // The title goes on when the notice closes.
        Assert.Equal(!shows, m_Title.CurrentState > State.LineLoginDelete);
        if (shows)
            notice.OutNow();
        Assert.True(m_Title.CurrentState > State.LineLoginDelete);
    }

    [Theory]
    // choices made in the suggestion so far | linked social id | the suggestion shows (the sample's limit is 0)
    [InlineData(0, "", true)]
    [InlineData(1, "", false)]
    [InlineData(0, "fb", false)]
    public void SignInSuggestion_ByCountAndLink(int choices, string facebook, bool shows)
    {
        // With the limit at 0, a count of 0 still allows the suggestion and 1 is already past it.
        // A linked social account suppresses it even at 0.
        Account.GameLoginCount = choices;
        if (facebook.Length > 0)
            Account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = facebook }]);
        m_Title.ChangeState(State.AutoLogin);

        m_Title.AutoLogin();

        var choice = StartupSignInTemplates.panelPopupLoginAccountPhaseTitle!;
        Assert.Equal(shows, choice.IsActive);
        if (shows)
        {
            Assert.Equal(State.AutoLogin, m_Title.CurrentState);
            // Stands for the player's choice. The title waits in AutoLogin until the callback
            // runs, then reaches Complete just as it does when nothing was suggested.
            choice.callback!();
        }
        Assert.Equal(State.Complete, m_Title.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoreCheck_WaitsForTheStoresAnswer_AFailedStartPassesToo(bool succeeds)
    {
        ((DesktopStoreClient)m_Platform.Store).StartSucceeds = succeeds;
        GolfGame.Game.Shop.InAppManager.Instance.Init(["cash_small"]);
        m_Title.ChangeState(State.CheckInappInventory);
        // Polled before the platform has been updated, so the store has not answered and the state
        // must hold.
        m_Title.CheckInappInventoryStateUpdate();
        Assert.Equal(State.CheckInappInventory, m_Title.CurrentState);

        m_Platform.Update();
        // The first poll after the answer need not leave the state at once, so a second is allowed
        // before the check. A failed start passes as well and differs only in leaving the shop
        // unavailable.
        m_Title.CheckInappInventoryStateUpdate();
        m_Title.CheckInappInventoryStateUpdate();

        Assert.True(m_Title.CurrentState > State.CheckInappInventory);
        Assert.Equal(succeeds, GolfGame.Game.Shop.InAppManager.Instance.IsAvailable);
    }

    [Fact]
    public void StoreCheck_MakesTheMatchsManagers_SoTheLobbysFirstFrameDoesNot()
    {
        m_Title.ChangeState(State.CheckInappInventory);

        m_Title.CheckInappInventoryState();

        // The managers are read through Instance_noneCreate because the test must not bring them
        // into being itself. A lookup that creates on demand would make these checks pass whatever
        // the title did.
        Assert.NotNull(GolfGame.Game.Sim.GolfBallController.Instance_noneCreate?.m_GuideLine);
        Assert.NotNull(GolfGame.Game.Sim.GolfFollowCamera.Instance_noneCreate);
        Assert.NotNull(GolfGame.Game.Match.RoundManager.Instance_noneCreate);
    }

    [Fact]
    public void AssetLoad_MakesTheLobbysOwnGolfer_AndWaitsForIt()
    {
        m_Title.ChangeState(State.CheckAssetLoadState);
        m_Title.CheckAssetLoadState();
        Assert.True(GolfGame.Game.Sim.GolfPlayerManager.Instance.IsMyCharacter());
        // Takes the golfer away again to imitate one that is not ready, which gives the update
        // something to wait for. Creating it once more lets the next poll pass.
        GolfGame.Game.Sim.GolfPlayerManager.Instance.ClearMyCharacter();

        m_Title.CheckAssetLoadStateUpdate();
        Assert.Equal(State.CheckAssetLoadState, m_Title.CurrentState);

        GolfGame.Game.Sim.GolfPlayerManager.Instance.CreateLobbyPlayer();
        m_Title.CheckAssetLoadStateUpdate();
        Assert.True(m_Title.CurrentState > State.CheckAssetLoadState);
    }

    [Fact]
    public void OfferWall_ConnectionThrows_StartUpGoesOnAndTheFailureIsReported()
    {
        var wall = (OfflineOfferWall)m_Platform.OfferWall;
        wall.ConnectFailure = new InvalidOperationException("offer wall down");
        m_Title.ChangeState(State.TapjoyOfferwallInit);

        m_Title.TapjoyOfferwallInit();

        // The thrown failure is absorbed by the state: one attempt, one report, and the title
        // moves on. An optional service must not stop the start-up.
        Assert.Equal(1, wall.ConnectAttempts);
        Assert.Single(((RecordingExceptionReporter)m_Platform.ExceptionReporter).Reports);
        Assert.True(m_Title.CurrentState > State.TapjoyOfferwallInit);
    }

    [Fact]
    public void OfferWall_AlreadyConnected_IsNotConnectedAgain()
    {
        var wall = (OfflineOfferWall)m_Platform.OfferWall;
        wall.ConnectSucceeds = true;
        wall.Connect();
        // Set after the first connection, so it affects only a further one. A second attempt would
        // raise the count to 2 and add a report, and both are checked.
        wall.ConnectFailure = new InvalidOperationException("a second connection");
        m_Title.ChangeState(State.TapjoyOfferwallInit);

        m_Title.TapjoyOfferwallInit();

        Assert.Equal(1, wall.ConnectAttempts);
        Assert.Empty(((RecordingExceptionReporter)m_Platform.ExceptionReporter).Reports);
        Assert.True(m_Title.CurrentState > State.TapjoyOfferwallInit);
    }

    [Fact]
    public void PushAgreement_OpensWithTheOpenSound_TheSignInSuggestionWithout()
    {
        var heard = new List<string>();
        Host.UI.SoundRequested += heard.Add;
        Popups.m_PopupOpenSound = "PopupOpen";
        Account.NeedPushPolicyPopup = true;
        Account.GameLoginCount = 0;
        m_Title.ChangeState(State.PushAgreement);

        m_Title.PushAgreement();
        Assert.Equal(["PopupOpen"], heard);
        // Closes the agreement before the suggestion opens, so that the two popups do not overlap
        // and the sound list can be compared between them.
        StartupTemplates.panelPopupAgreePush!.OutNow();
        m_Title.ChangeState(State.AutoLogin);
        m_Title.AutoLogin();

        Assert.True(StartupSignInTemplates.panelPopupLoginAccountPhaseTitle!.IsActive);
        // The list still holds the single sound of the agreement, so the suggestion added none.
        Assert.Equal(["PopupOpen"], heard);
    }

    [Theory]
    // push policy needed | re-agreement needed | the state after PushAgreement's entry
    [InlineData(false, false, State.AutoLogin)]
    [InlineData(true, false, State.PushAgreement)]
    [InlineData(false, true, State.PushAgreementUpgrade)]
    public void Agreements_OpenOnlyWhenTheServerAsks(bool push, bool upgrade, State waitingIn)
    {
        Account.NeedPushPolicyPopup = push;
        Account.NeedPushPolicyPopupUpgrade = upgrade;
        // A count above the suggestion's limit keeps AutoLogin from stopping for its popup. This
        // is why the row that needs no agreement is found in Complete rather than in AutoLogin.
        Account.GameLoginCount = 5;
        m_Title.ChangeState(State.PushAgreement);

        m_Title.PushAgreement();

        Assert.Equal(waitingIn == State.AutoLogin ? State.Complete : waitingIn, m_Title.CurrentState);
        Assert.Equal(push, StartupTemplates.panelPopupAgreePush!.IsActive);
        Assert.Equal(upgrade, StartupTemplates.panelPopupAgreeTermsUpdate!.IsActive);
    }

    [Theory]
    // tutorials on | recorded step | developer skip | first match loads | course loads | tutorial round | own golfer made | phase after | step then
    [InlineData(false, EFTUEStep.None, false, false, false, false, true, CommonDefine.Phase.GolfMain, EFTUEStep.None)]
    [InlineData(true, EFTUEStep.FirstStageWithAI, false, false, false, false, true, CommonDefine.Phase.GolfMain, EFTUEStep.FirstStageWithAI)]
    [InlineData(true, EFTUEStep.ShotTutorial, false, true, false, true, true, CommonDefine.Phase.GolfReady, EFTUEStep.ShotTutorial)]
    [InlineData(true, EFTUEStep.ShotTutorial, false, false, false, false, true, CommonDefine.Phase.GolfMain, EFTUEStep.FirstStageWithAI)]
    [InlineData(true, EFTUEStep.None, false, false, true, true, false, CommonDefine.Phase.TutorialReady, EFTUEStep.None)]
    [InlineData(true, EFTUEStep.None, false, false, false, false, true, CommonDefine.Phase.GolfMain, EFTUEStep.FirstStageWithAI)]
    [InlineData(true, EFTUEStep.None, true, false, true, false, true, CommonDefine.Phase.GolfMain, EFTUEStep.TutorialOneStepComplete)]
    public void TutorialOrLobby_DecidedAtTutorialLoad_CarriedToTheLeaving(bool tutorials, EFTUEStep step, bool skip, bool match, bool course,
        bool round, bool golfer, CommonDefine.Phase after, EFTUEStep stepThen)
    {
        // These switches are static and are read when TutorialLoad decides, so they are set before
        // the state runs. In the last row the skip wins although the course could load: the player
        // goes to the lobby and the step is recorded as TutorialOneStepComplete.
        CommonDefine.TutorialOnOff = tutorials;
        CommonDefine.IsTutorialSkip = skip;
        Account.TutorialStep = step;
        var content = TitleTutorialContent.Instance;
        // Whether the content loads can overrule the recorded step. ShotTutorial leads to
        // GolfReady when the match loads. When it does not, the title falls back to the lobby and
        // moves the step to FirstStageWithAI, so the player is not left in a tutorial that cannot
        // start.
        content.CanLoadTutorialAIMatching = match;
        content.CanLoadTutorialMap = course;
        m_Title.ChangeState(State.TutorialLoad);

        m_Title.TutorialLoad();
        m_Title.TutorialLoadUpdate();
        // LeaveTitle acts on what TutorialLoad decided, so the calls must keep this order.
        m_Title.LeaveTitle();

        Assert.Equal(round, m_Title.m_isTutorialRound);
        // The lobby needs the player's own golfer. The tutorial course, entered through
        // TutorialReady, is the one row that must not have it made here.
        Assert.Equal(golfer, GolfGame.Game.Sim.GolfPlayerManager.Instance.IsMyCharacter());
        Assert.Equal(after, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(stepThen, Account.TutorialStep);
    }

    /// <summary>
    /// Reads a private field of the host by its name, to reach the very opener the title used.
    /// Renaming that field still compiles, but GetField then returns null and the test fails when
    /// it runs.
    /// </summary>
    private IUrlOpener UrlOpener =>
        (IUrlOpener)typeof(EngineHost).GetField("_urlOpener", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(Host)!;
}
