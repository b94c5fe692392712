using System.Globalization;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.App;

/// <summary>
/// Follows what the start-up shows for a scripted run: whenever the screen changes (phase, title state, open popups)
/// it prints the screen rectangles of the clickable widgets and asks for a screenshot named after it, and another once
/// the screen has stayed the same for a moment (popups opened, bars moved); a while later, once lists springing to a
/// row have come to rest, the rectangles are printed once more after "[Rested] NAME".
/// </summary>
/// <remarks>Main thread only. The lines go to standard output: "[Screen] NAME" then "[Widget] NAME PATH X,Y,W,H".</remarks>
public sealed partial class StartupWatch : ScriptComponent
{
    // Frames a screen must stay unchanged before it is photographed: popups finish opening, bars move.
    private const int SettleFrames = 20;

    // Frames after which a screen that stayed the same has its rectangles printed again: a list sprung to a row rests.
    private const int RestFrames = 90;

    private string m_Screen = string.Empty;
    private int m_StableFrames;
    private bool m_Shot;
    private bool m_SceneChecked;
    private int m_Index;
    private int m_LobbyFrames;
    // The screen's frame count when the button was last let go on it; -1 when it has not been since the screen came.
    private int m_ReleasedAt = -1;

    /// <summary>Whether to print the widgets' rectangles.</summary>
    public bool PrintWidgets { get; set; }

    /// <summary>Whether to run the screen check on each screen once it has settled and print its findings.</summary>
    public bool CheckScreens { get; set; }

    /// <summary>Whether the screen check also holds the type to its smallest size.</summary>
    public bool CheckType { get; set; }

    /// <summary>Quit once the lobby has been photographed.</summary>
    public bool ExitAtLobby { get; set; }

    /// <summary>The file name the next screenshot should have, taken by the runner after the frame; null when none is due.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>The current screen's name.</summary>
    public string Screen => m_Screen;

    private double m_LookSeconds;
    private double m_LookCpuSeconds;

    /// <summary>
    /// The time the watch's looks at the game took since the last call (its own code and the lines it printed): on the
    /// wall clock, and of it on the processor (0 where that cannot be read).
    /// </summary>
    public (double Seconds, double CpuSeconds) TakeLookTimes()
    {
        var times = (m_LookSeconds, m_LookCpuSeconds);
        (m_LookSeconds, m_LookCpuSeconds) = (0.0, 0.0);
        return times;
    }

    /// <inheritdoc />
    /// <remarks>
    /// Its own time is measured, so a frame log can leave it out: a player's game has no watch, and its first look
    /// compiles much of the game's screen-naming code at once.
    /// </remarks>
    protected override void LateUpdate()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        double? cpu = ThreadCpuClock.Seconds();
        Look();
        m_LookSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        m_LookCpuSeconds += cpu is { } before && ThreadCpuClock.Seconds() is { } after ? Math.Max(0.0, after - before) : 0.0;
    }

    private void Look()
    {
        // A scripted click holds the button until the game has seen it: on a slow frame a press and its release can
        // both arrive before the next sample, and the click would be lost.
        if (PrintWidgets && Host.Input.GetButtonDown(MouseButton.Left))
            Console.WriteLine("[Pointer] down");
        bool released = PrintWidgets && Host.Input.GetButtonUp(MouseButton.Left);
        string screen = ScreenName();
        if (screen != m_Screen)
        {
            m_Screen = screen;
            m_StableFrames = 0;
            m_Shot = false;
            m_SceneChecked = false;
            m_ReleasedAt = -1;
            Console.WriteLine($"[Screen] {screen}");
            if (PrintWidgets)
                PrintClickable(screen);
            if (IsShown(screen))
                PendingScreenshot = $"{++m_Index:D2}-{screen}.png";
        }
        else if (++m_StableFrames >= SettleFrames && !m_Shot && IsShown(screen) && !IsMoving(screen) && (ModelsLoaded() || m_StableFrames >= ModelWaitFrames))
        {
            m_Shot = true;
            PendingScreenshot = $"{++m_Index:D2}-{screen}-settled.png";
            // Carousels and sliding panels have moved since the screen changed: where the widgets rest now.
            if (PrintWidgets)
                PrintClickable(screen);
            // The settled screen is the one a scripted run acts on: what a player reads there.
            if (CheckScreens)
                PrintFindings(screen);
        }
        else if (CheckScreens && !m_SceneChecked && m_StableFrames >= SettleFrames && IsScene(screen))
        {
            // A scripted scene's screen (no phase of the game's own) takes its own screenshots, but is checked alike.
            m_SceneChecked = true;
            PrintFindings(screen);
        }
        else if (m_StableFrames == RestFrames && m_Shot && PrintWidgets)
        {
            Console.WriteLine($"[Rested] {screen}");
            PrintClickable(screen);
        }
        else if (m_ReleasedAt >= 0 && m_StableFrames == m_ReleasedAt + RestFrames && m_Shot)
        {
            // A drag let go on the same screen (a strip flung and sprung back to a tab) moves widgets without
            // changing the screen: where they rest once it has come to a stop.
            m_ReleasedAt = -1;
            Console.WriteLine($"[Rested] {screen} released");
            PrintClickable(screen);
        }
        if (released && screen == m_Screen)
            m_ReleasedAt = m_StableFrames;
        if (ExitAtLobby && PhaseManager.Instance_noneCreate?.CurrentPhase == CommonDefine.Phase.GolfMain && m_Shot && ++m_LobbyFrames > 5)
            Host.Quit();
        WatchOpponentFlight();
        WatchOwnPull();
        WatchOwnAim();
        WatchOwnNeedle();
        WatchOwnWater();
        WatchTutorialNeedle();
        WatchTyping();
        WatchMatchMoments();
        WatchFigureMoments();
        WatchMetaMoments();
        WatchGolfers();
        WatchCourseGolfer();
        WatchPayBackNotice();
        WatchQuestToast();
        WatchDevice();
    }

    private int m_OpponentFlightFrames;
    private bool m_OpponentFlightShot;

    // One picture a few frames into the first flight of the other player's ball: counted from its launch, when the
    // camera takes up the chase (the swing before it is watched from the turn's view).
    private void WatchOpponentFlight()
    {
        var follow = GolfFollowCamera.Instance_noneCreate;
        if (m_OpponentFlightShot || PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.Golf
            || GolfPlayerManager.Instance_noneCreate is not { m_isMyTurn: false } players || players.m_CurrTurn < 1
            || GolfBallController.Instance_noneCreate is not { m_isBallThrow: true, m_isBallStop: false }
            || follow?.CameraState is not (CommonDefine.FollowCameraState.ChaseBallStep1 or CommonDefine.FollowCameraState.ChaseBallZoomIn
                or CommonDefine.FollowCameraState.ChaseBallStep2 or CommonDefine.FollowCameraState.ChaseBallPutter))
        {
            m_OpponentFlightFrames = 0;
            return;
        }
        if (++m_OpponentFlightFrames < FlightFrames)
            return;
        m_OpponentFlightShot = true;
        var ball = GolfBallController.Instance_noneCreate?.GetGolfBall(players.GetCurrentPlayerPID(players.m_CurrTurn));
        Console.WriteLine($"[Checkpoint] opponent flight turn {players.m_CurrTurn} camera {follow.SceneObject.Name} {follow.CameraState} "
            + $"{(follow.SceneObject.GetComponent<Camera>() is { } c ? $"at {c.Transform.Position}" : "without a view")}"
            + $"{(ball is not null ? $" ball at {ball._position}" : string.Empty)}");
        PendingScreenshot = "opponent-flight.png";
    }

    // Frames into the chase before the picture: the ball is up and the camera follows it.
    private const int FlightFrames = 30;

    // The lobby's clubhouse model comes from its bundle a while after the home screen shows: a settled picture of
    // the lobby waits for it (for a few seconds at most, so a model that never loads still leaves a picture).
    private const int ModelWaitFrames = 600;

    private static bool ModelsLoaded() =>
        PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.GolfMain
        || LobbyManager.Instance_noneCreate is not { m_MainClubHouse: { } house }
        || house.Component.IsAlive();

    // Before the title there is nothing on screen but the clear colour.
    private static bool IsScene(string screen) => screen.StartsWith("None", StringComparison.Ordinal);

    // A screen whose parts are still sliding into place (marked so in its name) is never settled: it is not photographed
    // or checked until the slide ends and its name changes.
    private const string MovingMark = "-Sliding";

    private static bool IsMoving(string screen) => screen.Contains(MovingMark, StringComparison.Ordinal);

    private static bool IsShown(string screen) => !screen.StartsWith("None", StringComparison.Ordinal) && !screen.StartsWith("Initialize", StringComparison.Ordinal);

    private static string ScreenName()
    {
        var phases = PhaseManager.Instance_noneCreate;
        var text = new StringBuilder(phases?.CurrentPhase.ToString() ?? "None");
        if (phases?.GetPhaseBase(CommonDefine.Phase.GolfTitle) is PhaseGolfTitle { IsEnter: true } title)
            text.Append('-').Append(title.CurrentState);
        // In the lobby the tab shown is part of the screen: a tab click is a new screen to photograph.
        if (phases?.CurrentPhase == CommonDefine.Phase.GolfMain)
        {
            text.Append("-Tab").Append(PanelMainLeft.MainStateType);
            // The equipment screen's tab and state are screens of their own too.
            if (TemplateManager.Instance_noneCreate?.FindCached(EquipTemplates.PanelEquipPath) is PanelEquip { IsActive: true } equip)
            {
                text.Append(equip.m_CurrToggleIndex == 0 ? "-Ball" : "-Club" + equip.m_CurrToggleIndex.ToString(CultureInfo.InvariantCulture)).Append('-').Append(equip.m_EquipStateType);
                // The ball tab's chosen ball and its count: a ball chosen, or one the server counted anew, is a screen to photograph.
                if (equip.m_CurrToggleIndex == 0 && equip.m_BallLeft is { CurrSelectBallID: > 0 } ball)
                    text.Append("-Ball").Append(ball.CurrSelectBallID.ToString(CultureInfo.InvariantCulture)).Append('x').Append(ball.m_CurrBall?.Amount.ToString(CultureInfo.InvariantCulture));
            }
        }
        // The shop's highlighted tab and the coins held: a tab tap or a pack bought is a screen to photograph.
        if (TemplateManager.Instance_noneCreate?.FindCached(ShopTemplates.Path) is PanelShop { IsActive: true } shop)
            text.Append("-Shop").Append(shop.SelectCategory?.ShopTabID.ToString(CultureInfo.InvariantCulture) ?? "0")
                .Append("-Coins").Append(GolfGame.Game.Account.GolfAccountManager.Instance.Coin.ToString(CultureInfo.InvariantCulture));
        // A chest slot's lock text, held up by a press on its cover, is a screen to photograph.
        if (TemplateManager.Instance_noneCreate?.FindCached(LobbyTemplates.PanelMainPath) is PanelMain { IsActive: true } main
            && main.m_listVictoryChestSlot.Exists(s => s.IsAlive() && s.m_labelLockSlot is { } lockText && lockText.SceneObject.ActiveInHierarchy))
            text.Append("-ChestLockText");
        text.Append(MatchScreen(phases?.CurrentPhase));
        text.Append(ReplayScreen(phases?.CurrentPhase));
        text.Append(SponsorShipScreen());
        text.Append(ReviewScreen());
        text.Append(TutorialScreen(phases?.CurrentPhase));
        text.Append(RankingScreen());
        text.Append(LockerScreen());
        text.Append(FriendScreen());
        text.Append(ClanScreen());
        text.Append(GoldenChallengeScreen());
        text.Append(ArenaScreen());
        text.Append(ShootoutScreen(phases?.CurrentPhase));
        text.Append(TournamentScreen());
        text.Append(DeveloperScreen());
        text.Append(PromotionScreen());
        text.Append(KingdomScreen());
        // The store's pay panel stands above every popup; while it is open it is the screen.
        if (GameServices.Find<StartupPlatformServices>()?.Store is DesktopStoreClient { IsPaying: true })
            text.Append("-StorePay");
        // The stage selection shows one of two carousels: each is a screen of its own.
        if (TemplateManager.Instance_noneCreate?.FindCached(SelectStageTemplates.PanelSelectStagePath) is PanelSelectStage { IsActive: true } stage)
            text.Append('-').Append(stage.GetSelectType);
        if (UIPopupPanelManager.Instance_noneCreate is { } popups)
        {
            foreach (var popup in popups.OpenPopups)
            {
                if (popup.IsAlive() && popup.IsActive)
                    text.Append('-').Append(popup.GetType().Name).Append(PopupDetail(popup)).Append(GiftDetail(popup)).Append(EventDetail(popup)).Append(CareerDetail(popup)).Append(QuestDetail(popup)).Append(TierIncreaseDetail(popup));
                // The ball and spin popup once its spin point has been dragged and let go.
                if (popup is PanelPopupBallSpin { IsActive: true, m_isBallSpinDrag: true } && !InputHelper.IsPress)
                    text.Append("-Spun");
                // The level-up popup's sequence: counting, then its end with the experience button.
                if (popup is PanelPopupEquipLvUp { IsActive: true } lvUp)
                    text.Append(lvUp.IsLvUpRoutinePlaying ? "-Counting" : lvUp.m_btnPlayerExp?.ActiveSelf == true ? "-Done" : string.Empty);
                // The shop's club popup at the club's level or in its maximum-level preview.
                if (popup is PanelPopupShopEquipInfo { IsActive: true } club)
                    text.Append(club.m_btnLVMaxOff?.ActiveSelf == false ? "-Max" : "-Current");
                // The offer popup's page: each offer paged to is a screen to photograph.
                if (popup is GolfGame.Game.Shop.PanelPopupOffer { IsActive: true } offer)
                    text.Append("-Offer").Append(offer.m_CurrProductID.ToString(CultureInfo.InvariantCulture));
                // The rating prompt's layout: the question, then the feedback or store page, or the reward.
                if (popup is PanelPopupRate { IsActive: true } rate)
                    text.Append('-').Append(rate.m_curType);
                // The card-pack opening's end state, where its choices take the skip's place.
                if (popup is GolfGame.Game.Chests.PanelPopupOpenPack { IsActive: true, m_isAllCardOpen: true })
                    text.Append("-End");
                // The random-box opening's moments: a card with its owned-pieces gauge filled, and the end state.
                if (popup is GolfGame.Game.Chests.PanelPopupOpenRandomBox { IsActive: true } box)
                    text.Append(box.m_isAllCardOpen ? "-End" : box.m_objComplete?.ActiveInHierarchy == true ? "-Pieces" : string.Empty);
                // The replay popup's tab, its open turn list, its favourite count and the rename popup with its text.
                if (popup is PanelPopupReplay { IsActive: true } replay)
                    text.Append(ReplayState(replay));
            }
        }
        return text.ToString();
    }

    private static string ReplayState(PanelPopupReplay replay)
    {
        var state = new StringBuilder("-").Append(replay.ReplayTabState);
        if (replay.m_UIReplayRecently?.m_TurnInfoList is { } turns && turns._activeSelf)
            state.Append("-Turns");
        state.Append("-Likes").Append(ReplayManager.Instance.FavoriteShotCount.ToString(CultureInfo.InvariantCulture));
        if (replay.m_UIReplayLike?.m_UIReplayPopupChangeName is { } rename && rename._activeSelf)
            state.Append(rename.TypedName.Length > 0 ? "-RenameTyped" : "-Rename");
        return state.ToString();
    }

    // The sponsorship tab's page, its information panel, the items chosen and the result panel are screens of their own.
    private static string SponsorShipScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(SponsorTemplates.PanelPopupSponsorPath) is not PanelPopupSponsor { IsActive: true, sponsorShip: { } ship }
            || !ship.SceneObject.ActiveInHierarchy)
            return string.Empty;
        var text = new StringBuilder("-Ship").Append(ship.CurTapType.ToString(CultureInfo.InvariantCulture));
        if (ship.uiItemList?.uiItemInfoPopup is { } info && info.SceneObject.ActiveInHierarchy)
            text.Append("-Info");
        if (ship.CurTapType == (int)CommonDefine.SponsorShipTapType.Compose)
            text.Append("-Chosen").Append(SponsorShipManager.Instance.GetComposeListInfos.Count.ToString(CultureInfo.InvariantCulture));
        if (ship.uiCompose?.uiComposePopup is { } result && result.SceneObject.ActiveInHierarchy)
            text.Append("-Result");
        return text.ToString();
    }

    private void PrintFindings(string screen)
    {
        var findings = GameScreenCheck.Run(Host, screen, CheckType);
        foreach (var line in UIScreenCheck.Lines(findings))
            Console.WriteLine(line);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Checked] {screen} {findings.Count}"));
    }

    private void PrintClickable(string screen)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
            return;
        foreach (var collider in Host.FindAll<BoxColliderUI>())
        {
            if (!collider.Enabled || collider.SceneObject.GetComponent<UIWidget>() is not { } widget)
                continue;
            var corners = widget.WorldCorners;
            var a = camera.WorldToScreenPoint(corners[0]);
            var b = camera.WorldToScreenPoint(corners[2]);
            float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
            float w = MathF.Abs(b.X - a.X), h = MathF.Abs(b.Y - a.Y);
            string path = collider.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{collider.SceneObject.Name}" : collider.SceneObject.Name;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {screen} {path} {x:F0},{y:F0},{w:F0},{h:F0}"));
        }
        PrintDeveloperWidgets(screen);
        PrintArenaWidgets(screen);
    }
}
