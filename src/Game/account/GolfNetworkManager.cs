using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Account;

/// <summary>
/// The one component through which the game talks to the game server: it connects and logs in, sends every request,
/// routes every reply and notice to the feature that owns it, and pumps the network manager once a frame.
/// </summary>
/// <remarks>Main thread only, except <see cref="OnException"/>, which any thread may raise.</remarks>
public partial class GolfNetworkManager : SceneSingleton<GolfNetworkManager>
{
    private const string LOG_TAG = "Hub";

    /// <summary>The resource server's client-check address, a build setting.</summary>
    public static string ResourceServerCheckURL
    {
        get => GameServices.Get<ServiceAddresses>().ResourceServerCheckURL;
        set => GameServices.Get<ServiceAddresses>().ResourceServerCheckURL = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The running match set-up routine.</summary>
    public Routine? m_ReadytoStartRoutine;

    /// <summary>The component is being destroyed; connection notices are suppressed.</summary>
    public bool m_isDestroy;

    /// <summary>Reference data is ready for the next match.</summary>
    public bool m_isResourceFileLoad;

    /// <summary>A move to another game server is in progress; the next loss of connection is expected.</summary>
    public bool m_isChangeServer;

    /// <summary>Whether the last tutorial-step request raised the input blocker.</summary>
    public bool m_isTutorialDefence = true;

    // The blocker choice of each main tutorial step whose reply has not come yet, by step.
    private readonly Dictionary<int, bool> m_tutorialDefences = [];

    /// <summary>The last pause state reported by the engine.</summary>
    public bool m_isPause;

    /// <summary>The connection was closed because the application stayed paused too long.</summary>
    public bool m_isForceQuit;

    /// <summary>When the application was last paused, in UTC so that a clock change cannot stretch or shrink the pause.</summary>
    public DateTime pauseTime = DateTime.UtcNow;

    /// <summary>The last re-entry offer.</summary>
    public GS2CProtocolData.CNotifyWaitingReEntryMatchInfo? m_ReEntryMachingPacket;

    /// <summary>Ready-to-start requests received since the last join request.</summary>
    public int TEST_readyToStartRoutineCounter;

    /// <summary>A push-policy change is waiting for the server's push-policy notice.</summary>
    public bool m_isSendPushPacket;

    /// <summary>The arena's match set-up routine.</summary>
    public Routine? m_readyToStartArenaRoutine;

    /// <summary>The device's system-language number, as the platform reports it; 10 is English.</summary>
    public int SystemLanguage = 10;

    /// <summary>Reads the clock the pause is timed on; UTC.</summary>
    public Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    /// <summary>A move to another game server is in progress.</summary>
    public bool IsChangeServer
    {
        get => m_isChangeServer;
        set => m_isChangeServer = value;
    }

    /// <summary>The connection was closed after a long pause; the title phase runs <see cref="Init"/> again.</summary>
    public bool IsForceQuit => m_isForceQuit;

    /// <summary>Registers the instance, keeps it across scene loads and binds the network manager.</summary>
    public override void OnAwake()
    {
        SceneObject.KeepAcrossLoads();
        // The hub owns the registry of live item records (it empties it when torn down), so it also makes them
        // re-read their rows whenever the reference data reloads.
        EquipmentDataLoadHooks.Attach(DataManager.Instance);
        Init();
        m_isDestroy = false;
        m_isChangeServer = false;
    }

    /// <summary>Initialises the network manager and binds every connection handler and message handler.</summary>
    /// <remarks>Every binding replaces what the slot held, so a second run leaves nothing doubled.</remarks>
    public void Init()
    {
        var network = CNetworkManager.Instance;
        network.Initialize(ResourceServerCheckURL, EStoreType.AOS, ClientVersion.BuildVersionDetailString, DeploymentSettings);
        m_isForceQuit = false;
        network.JoinServerHandler = OnJoinServerComplete;
        network.LeaveServerHandler = OnLeaveServer;
        network.RejectServerHandler = OnRejectServer;
        network.OfflineServerHandler = OnOfflineServer;
        network.OnlineServerHandler = OnlineServer;
        network.ExceptionHandler = OnException;
        network.InformationHandler = OnInformation;
        network.DebugHandler = OnDebug;
        BindMessageHandlers(network);
        BindSocialShopRankingReplies(network);
        BindArenaReplies(network);
        _BindRequestReplies(network);
    }

    /// <summary>The only pump of the connection: sending, resends, in-order delivery and every handler run inside it.</summary>
    protected override void Update()
    {
        CNetworkManager.Instance.Update();
        _TickLoginRetry();
    }

    /// <summary>Times a long pause outside a match, an ad or a purchase and forces a fresh login.</summary>
    protected override void OnApplicationPause(bool paused) => OnPause(paused);

    /// <summary>Suppresses connection notices and closes the connection at once.</summary>
    protected override void OnDestroy()
    {
        m_isDestroy = true;
        CNetworkManager.Instance.Close(true);
        BaseEquipment.ClearWeakReference();
    }

    /// <summary>
    /// The deployment settings the connection and the resource query use; null reads the settings file beside the
    /// program. The game root hands them over when its caller has them in code.
    /// </summary>
    public static CDeploymentSettings? DeploymentSettings
    {
        get => GameServices.Get<ServiceAddresses>().Deployment;
        set => GameServices.Get<ServiceAddresses>().Deployment = value;
    }

    private sealed class ServiceAddresses
    {
        public string ResourceServerCheckURL = "https://127.0.0.1/CheckClient.aspx";
        public CDeploymentSettings? Deployment;
    }
}
