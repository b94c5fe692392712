using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// The device's cloud-messaging token: fetched once when none is stored, kept in the stored settings across runs,
/// replaced by each token the service hands out, and sent with every login.
/// </summary>
/// <remarks>Main thread only; one per host, kept across scene loads. The service's answers run on the main thread.</remarks>
public class GCMManager : SceneSingleton<GCMManager>
{
    /// <summary>The stored setting that keeps the token.</summary>
    public const string SaveRegisterIdKey = "SaveRegisterId";

    /// <summary>The name of the manager's scene object.</summary>
    public const string ObjectName = "_GlobalPush";

    private const string LogTag = "GCM";

    private ICloudMessaging? m_messaging;

    /// <summary>The stored token; empty when none. An empty value is never stored.</summary>
    public string SaveRegisterId
    {
        get => Host.Settings.GetString(SaveRegisterIdKey);
        set
        {
            if (string.IsNullOrEmpty(value))
                return;
            Host.Settings.SetString(SaveRegisterIdKey, value);
            Log.RegisterSecret(value);
        }
    }

    /// <inheritdoc />
    public override void OnAwake()
    {
        SceneObject.Name = ObjectName;
        SceneObject.KeepAcrossLoads();
    }

    /// <inheritdoc />
    protected override void Start() => AOS_CheckAndRegisterID();

    /// <inheritdoc />
    protected override void Update() => m_messaging?.Update();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (m_messaging is null)
            return;
        m_messaging.TokenReceived -= OnTokenReceived;
        m_messaging.MessageReceived -= OnMessageReceived;
    }

    /// <summary>Listens to the service, and starts the fresh-token sequence when no token is stored.</summary>
    public void AOS_CheckAndRegisterID()
    {
        InitializeFirebase();
        if (!string.IsNullOrEmpty(SaveRegisterId))
            return;
        var messaging = m_messaging!;
        messaging.CheckDependencies(status =>
        {
            if (status != CloudMessagingStatus.Available)
            {
                Log.Error(LogTag, Utility.SafeStringFormat("Could not resolve all Firebase dependencies: {0}", status));
                return;
            }
            messaging.DeleteToken(DeleteTokenAsyncCallback);
        });
    }

    /// <summary>Registers the two handlers with the service, once.</summary>
    public void InitializeFirebase()
    {
        if (m_messaging is not null)
            return;
        m_messaging = Device.Services.CloudMessaging;
        m_messaging.TokenReceived += OnTokenReceived;
        m_messaging.MessageReceived += OnMessageReceived;
    }

    /// <summary>The old token is gone: asks for the current one and keeps it when not empty.</summary>
    public void DeleteTokenAsyncCallback() => m_messaging?.GetToken(GetTokenAsyncCallback);

    /// <summary>Keeps a non-empty token.</summary>
    public void GetTokenAsyncCallback(string tokenResult) => SaveRegisterId = tokenResult;

    /// <summary>The service handed out a token: a non-empty one replaces the stored one.</summary>
    public void OnTokenReceived(string token) => SaveRegisterId = token;

    /// <summary>A cloud message reached the device; it is only logged.</summary>
    public void OnMessageReceived(CloudMessage message)
    {
        Log.Info(LogTag, "!!!!!!!!!!!! From: " + message?.From);
        Log.Info(LogTag, "!!!!!!!!!!!! Message ID: " + message?.MessageId);
    }

    /// <summary>The old registration plugin's id: a non-empty one is stored.</summary>
    public void Registeration(string RegisterId) => SaveRegisterId = RegisterId;
}
