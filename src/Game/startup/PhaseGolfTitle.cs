using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The title phase: while it is current it drives a fixed, ordered list of start-up states that bring the client
/// from nothing to a signed-in player with loaded data and assets, then leaves for the lobby or the tutorial.
/// </summary>
/// <remarks>Main thread only. Asynchronous answers set flags that the per-frame step consumes.</remarks>
public partial class PhaseGolfTitle : PhaseBase
{
    /// <summary>The start-up states; each value is also the state's position in the list.</summary>
    public enum State
    {
        None = -1,
        TitleIntro = 0,
        ServerSelect = 1,
        ResouceServerCheck = 2,
        AB_TEST = 3,
        CheckIfPC = 4,
        ForceUpdateApp = 5,
        FacebookInit = 6,
        GoldenChallengeInit = 7,
        GameServerLogin = 8,
        CrossPromotion = 9,
        PrivacyPolicy = 10,
        FacebookLogin = 11,
        PlatformLogin = 12,
        ApplePlatformLogin = 13,
        LineLoginDelete = 14,
        TutorialLoad = 15,
        CheckAssetLoadState = 16,
        CheckInappInventory = 17,
        TapjoyOfferwallInit = 18,
        PushAgreement = 19,
        PushAgreementUpgrade = 20,
        AutoLogin = 21,
        Complete = 22,
    }

    /// <summary>A handler of a state.</summary>
    public delegate void VoidDelegate();

    /// <summary>One entry of the list: the state with its enter, per-frame and leave handlers.</summary>
    public sealed record StateData(State state, VoidDelegate? inDelegate, VoidDelegate? updateDelegate, VoidDelegate? outDelegate);

    private readonly List<State> m_stateHistory = [];

    /// <summary>The title screen panel; found through the template registry when not set on the object.</summary>
    public PanelGolfTitle? panelTitle;

    /// <summary>The list, built once.</summary>
    public List<StateData> m_stateData = [];

    /// <summary>Index of the current entry; -1 before the first.</summary>
    public int m_currentStataData = -1;

    /// <summary>The title panel has been opened in this entry of the phase.</summary>
    public bool m_bStart;

    /// <summary>A deferred request to move on, consumed by the per-frame handlers that test it.</summary>
    public bool m_bNextState;

    /// <summary>This start-up loads a tutorial round instead of the lobby.</summary>
    public bool m_isTutorialRound;

    /// <summary>The platform sign-in was tried in this application run.</summary>
    public bool m_isGameCenterLoginTry;

    /// <summary>The social link check was sent.</summary>
    public bool m_facebookLoginCheck;

    /// <summary>The platform whose link is being checked.</summary>
    public EPlatform m_ePlatformTarget;

    /// <summary>Every state entered since the application started, in order.</summary>
    public IReadOnlyList<State> StateHistory => m_stateHistory;

    /// <summary>Raised on every state change with the new state, after the panel was told.</summary>
    public event Action<State>? StateChanged;

    /// <summary>The current entry, or null when the index is outside the list.</summary>
    public StateData? CurrentStateData =>
        m_currentStataData >= 0 && m_currentStataData < m_stateData.Count ? m_stateData[m_currentStataData] : null;

    /// <summary>The current state, or <see cref="State.None"/> without a current entry.</summary>
    public State CurrentState => CurrentStateData?.state ?? State.None;

    private static StartupPlatformServices Platform => GameServices.Get<StartupPlatformServices>();

    private PanelGolfTitle? Panel => panelTitle.IsAlive() ? panelTitle : panelTitle = StartupTemplates.panelGolfTitle;

    /// <inheritdoc />
    public override void OnInit()
    {
        m_stateData =
        [
            new(State.TitleIntro, TitleIntro, TitleIntroUpdate, null),
            new(State.ServerSelect, ServerSelect, ServerSelectUpdate, null),
            new(State.ResouceServerCheck, ResouceServerCheck, ResouceServerCheckUpdate, null),
            new(State.AB_TEST, ABTestInit, ABTestUpdate, null),
            new(State.CheckIfPC, CheckIfPC, null, null),
            new(State.ForceUpdateApp, ForceUpdateApp, ForceUpdateAppUpdate, null),
            new(State.FacebookInit, FacebookInit, null, null),
            new(State.GoldenChallengeInit, GoldenChallengeInit, null, null),
            new(State.GameServerLogin, GameServerLogin, GameServerLoginUpdate, null),
            new(State.CrossPromotion, CrossPromotionInitialize, null, null),
            new(State.PrivacyPolicy, PrivacyPolicy, null, null),
            new(State.FacebookLogin, FacebookLogin, FacebookLoginUpdate, null),
            new(State.PlatformLogin, PlatformLogin, PlatformLoginUpdate, null),
            new(State.ApplePlatformLogin, ApplePlatformLogin, null, null),
            new(State.LineLoginDelete, LineLoginDelete, null, null),
            new(State.TutorialLoad, TutorialLoad, TutorialLoadUpdate, null),
            new(State.CheckAssetLoadState, CheckAssetLoadState, CheckAssetLoadStateUpdate, null),
            new(State.CheckInappInventory, CheckInappInventoryState, CheckInappInventoryStateUpdate, null),
            new(State.TapjoyOfferwallInit, TapjoyOfferwallInit, null, null),
            new(State.PushAgreement, PushAgreement, null, null),
            new(State.PushAgreementUpgrade, PushAgreementUpgrade, null, null),
            new(State.AutoLogin, AutoLogin, null, null),
            new(State.Complete, null, null, null),
        ];
        ClientVersion.Initialize(false);
        CrossPromotionManager.Instance.Initialize();
        // Exceptions are reported from the title on; the analytics component reports this run's launch.
        _ = ExceptionHandler.Instance;
        _ = GoogleAnalytics.Instance;
        if (GolfNetworkManager.Instance.m_isForceQuit)
            GolfNetworkManager.Instance.Init();
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.None, false);
        if (Panel is { } panel)
            panel.isStart = false;
        m_bStart = false;
        m_bNextState = false;
        var popups = UIPopupPanelManager.Instance;
        popups.Init();
        popups.CloseTouchDefence();
        WWWManager.Instance.StopAllLoadWWW(true);
        AssetManager.Instance.Clear();
        m_bNextState = false;
        // The clan mails read on this device come back before sign-in.
        Clan.ClanManager.Instance.Initialize();
        ChangeState(State.TitleIntro);
        TitleIntro();
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        if (Panel is { } panel && panel.IsActive)
            panel.OutNow();
    }

    /// <summary>Makes <paramref name="state"/> current (its value is the list index) and tells the panel.</summary>
    public void ChangeState(State state)
    {
        m_currentStataData = (int)state;
        if (state != State.None && (int)state < m_stateData.Count)
            m_stateHistory.Add(state);
        Panel?.PlayState(state);
        StateChanged?.Invoke(state);
    }

    /// <summary>Runs the current entry's leave handler, moves to the next entry and runs its enter handler.</summary>
    public void NextState()
    {
        CurrentStateData?.outDelegate?.Invoke();
        ChangeState((State)(m_currentStataData + 1));
        CurrentStateData?.inDelegate?.Invoke();
    }

    /// <summary>Restarts the list at the intro: the button callback of every failure notice of the title.</summary>
    public void OnRetryNoNetwork()
    {
        m_bNextState = false;
        // The clan mails read on this device come back before sign-in.
        Clan.ClanManager.Instance.Initialize();
        ChangeState(State.TitleIntro);
        TitleIntro();
    }

    /// <summary>The per-frame step: leave at <see cref="State.Complete"/> once the panel allows it, else the current state's handler.</summary>
    protected override void Update()
    {
        Platform.Update();
        _TakeResourceAnswer();
        if (m_bStart && CurrentState == State.Complete && Panel is { isStart: true })
        {
            LeaveTitle();
            return;
        }
        CurrentStateData?.updateDelegate?.Invoke();
    }
}
