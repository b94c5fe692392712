using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// The maker's other games inside this one: once per start it asks the promotion service which pages to show, sorts
/// them into the lists of the places that show them (login popups and badges, settings, quit, the mode carousel),
/// hands out their banners from a cache, decides whether a login popup is due and reports views, clicks and installs.
/// </summary>
/// <remarks>Main thread only: the request and the reports are routines waiting on web requests.</remarks>
public partial class CrossPromotionManager : SceneSingleton<CrossPromotionManager>
{
    /// <summary>Told when the badge was recounted.</summary>
    public delegate void OnViewBadgeDelegate();

    /// <summary>Receives a page's banner.</summary>
    public delegate void OnCrossTextureDelegate(TextureRef pTexture2D);

    /// <summary>How a page may show.</summary>
    public enum EViewType { None = 0, Badge = 1, PopUp = 2, ALL = 3, Max = 4 }

    /// <summary>Where a page shows.</summary>
    public enum EViewLocation { None = 0, Emblem = 1, Setting = 2, Quit = 3, Setting_New = 4, Setting_New2 = 5, Emblem_New = 6, Max = 7 }

    /// <summary>How often a login popup may show.</summary>
    public enum EPopUpLevel { EveryTimeLogin = 0, AllPopUpInDaily = 1, OnlyOnceInDaily = 2, Max = 3 }

    /// <summary>The kinds of report.</summary>
    public enum EPopUpActionType { None = 0, Impression = 1, Click = 2, Install = 3, Max = 4 }

    /// <summary>The platform a page is meant for.</summary>
    public enum EOSType { None = -1, ALL = 0, AOS = 1, IOS = 2 }

    /// <summary>Stored count of all application starts, as decimal text.</summary>
    public const string GameConnectCountKey = "crosspromotion_gameconnectcount";

    /// <summary>Stored day the daily count belongs to.</summary>
    public const string ActiveDailyKey = "crosspromotion_active_daily";

    /// <summary>Stored count of that day's starts.</summary>
    public const string ActiveDailyConnectCountKey = "crosspromotion_active_daily_connect_count";

    /// <summary>Stored day the last once-a-day login popup showed.</summary>
    public const string PopUpLevelKey = "crosspromotion_popup_level";

    private const string LogTag = "CrossPromotion";

    /// <summary>Banners by address; never cleared.</summary>
    public readonly Dictionary<string, TextureRef> m_dicCrossTextureImage = new(StringComparer.Ordinal);

    /// <summary>Pages the service reports as seen by this player, with their "rewarded" flag.</summary>
    public readonly Dictionary<int, bool> m_dicViewedPopUpID = [];

    /// <summary>Every page of the last reply, in reply order.</summary>
    public readonly List<CCrossPromotionPage> m_listPageRefData = [];

    /// <summary>Pages of login popups, badges and emblems.</summary>
    public readonly List<CCrossPromotionPage> m_listPageInfo = [];

    /// <summary>Pages of the settings popup.</summary>
    public readonly List<CCrossPromotionPage> m_listSettingInfo = [];

    /// <summary>Pages of the quit popup.</summary>
    public readonly List<CCrossPromotionPage> m_listQuitInfo = [];

    /// <summary>Pages of the mode carousel.</summary>
    public readonly List<CCrossPromotionLobbyPage> m_listLobbyInfo = [];

    /// <summary>Page ids marked viewed in this run.</summary>
    public readonly List<int> m_listViewedPopUpID = [];

    /// <summary>The configuration of the last reply that carried one.</summary>
    public CCrossPromotionConfig? m_refConfing;

    /// <summary>The last badge count.</summary>
    public int m_badgeCount;

    /// <summary>The single badge subscriber.</summary>
    public OnViewBadgeDelegate? m_OnViewBadge;

    /// <summary>Cached count of all starts; 0 or less: not read yet.</summary>
    public long m_gameConnectCount;

    /// <summary>Cached count of today's starts; below 1: not read yet.</summary>
    public int m_gameConnectDailyCount;

    /// <summary>The device's local clock; a test sets its own.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => TimeProvider.System.GetLocalNow().DateTime;

    private static PlatformEndpoints Endpoints => GameServices.Get<PlatformEndpoints>();

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <summary>The first lobby page; null without any.</summary>
    public CCrossPromotionLobbyPage? GetFirstLobbyInfo => m_listLobbyInfo.Count > 0 ? m_listLobbyInfo[0] : null;

    /// <summary>The lobby pages (the manager's own list: read, do not change).</summary>
    public List<CCrossPromotionLobbyPage> GetLobbyInfo => m_listLobbyInfo;

    /// <summary>The popup and emblem pages.</summary>
    public List<CCrossPromotionPage> GetPageInfo => m_listPageInfo;

    /// <summary>The settings popup's pages.</summary>
    public List<CCrossPromotionPage> GetSettingInfo => m_listSettingInfo;

    /// <summary>The quit popup's pages.</summary>
    public List<CCrossPromotionPage> GetQuitInfo => m_listQuitInfo;

    /// <summary>How many popup and emblem pages there are.</summary>
    public int GetPageInfoCount => m_listPageInfo.Count;

    /// <summary>The configuration, or null.</summary>
    public CCrossPromotionConfig? GetRefConfig => m_refConfing;

    /// <summary>The last badge count.</summary>
    public int GetBadgeCount => m_badgeCount;

    /// <summary>The single badge subscriber; setting replaces it.</summary>
    public OnViewBadgeDelegate? OnViewBadgeEvent
    {
        get => m_OnViewBadge;
        set => m_OnViewBadge = value;
    }

    /// <summary>True when there are lobby pages.</summary>
    public bool IsLobbyInfo() => m_listLobbyInfo.Count > 0;

    /// <summary>True when there are settings pages.</summary>
    public bool IsSettingInfo() => m_listSettingInfo.Count > 0;

    /// <summary>True when there are quit pages.</summary>
    public bool IsQuitInfo() => m_listQuitInfo.Count > 0;

    /// <summary>True when there are popup and emblem pages.</summary>
    public bool IsClickPopUp() => m_listPageInfo.Count > 0;

    /// <summary>Drops the first lobby page, if any.</summary>
    public void RemoveFirstLobbyInfo()
    {
        if (m_listLobbyInfo.Count > 0)
            m_listLobbyInfo.RemoveAt(0);
    }

    /// <summary>True for the page platforms this client keeps: ALL and AOS.</summary>
    public static bool IsOSType(EOSType type) => type is EOSType.ALL or EOSType.AOS;

    /// <summary>The page order: ascending view order, then ascending id.</summary>
    public static int Compare(CCrossPromotionPage a, CCrossPromotionPage b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int order = a.ViewOrder.CompareTo(b.ViewOrder);
        return order != 0 ? Math.Sign(order) : Math.Sign(a.ID.CompareTo(b.ID));
    }

    /// <summary>Counts one application start.</summary>
    public void Initialize()
    {
        if (GameConnectCount <= long.MaxValue - 2)
            GameConnectCount += 1;
        if (GameConnectDailyCount <= int.MaxValue - 2)
            GameConnectDailyCount += 1;
    }

    /// <summary>Forgets the last reply: lists, viewed ids of the service and the badge subscriber.</summary>
    public void Clear()
    {
        m_dicViewedPopUpID.Clear();
        m_listPageRefData.Clear();
        m_listPageInfo.Clear();
        m_listSettingInfo.Clear();
        m_listQuitInfo.Clear();
        m_listLobbyInfo.Clear();
        m_OnViewBadge = null;
    }

    private static Engine.Settings.StoredSettings Settings => GameServices.Host.Settings;

    private int Today => Account.PopupDayCheck.Of(LocalNow());

    /// <summary>The count of all application starts; a stored text that is not a number reads as 0.</summary>
    private long GameConnectCount
    {
        get
        {
            if (m_gameConnectCount > 0)
                return m_gameConnectCount;
            m_gameConnectCount = long.TryParse(Settings.GetString(GameConnectCountKey, "0"), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out long count) ? count : 0;
            return m_gameConnectCount;
        }
        set
        {
            m_gameConnectCount = value;
            Settings.SetString(GameConnectCountKey, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The count of today's starts; writing on a new day starts it again at 1.</summary>
    private int GameConnectDailyCount
    {
        get
        {
            if (m_gameConnectDailyCount < 1)
                m_gameConnectDailyCount = Settings.GetInt(ActiveDailyConnectCountKey, 0);
            return m_gameConnectDailyCount;
        }
        set
        {
            int today = Today;
            if (Settings.GetInt(ActiveDailyKey, 0) == today)
            {
                m_gameConnectDailyCount = value;
            }
            else
            {
                m_gameConnectDailyCount = 1;
                Settings.SetInt(ActiveDailyKey, today);
                value = 1;
            }
            Settings.SetInt(ActiveDailyConnectCountKey, value);
        }
    }

    private int PopUpLevel
    {
        get => Settings.GetInt(PopUpLevelKey, 0);
        set => Settings.SetInt(PopUpLevelKey, value);
    }

    /// <summary>Whether a login popup is due now.</summary>
    public bool IsLoginPopUp()
    {
        if (m_refConfing is not { } config || GameConnectCount < config.ActivatableTotalSessionCnt || GameConnectDailyCount < config.ActiveDailySessionCnt)
            return false;
        if (config.PopUpLevel == EPopUpLevel.OnlyOnceInDaily && PopUpLevel == Today)
            return false;
        if (m_listPageInfo.Count == 0)
            return false;
        if (config.PopUpLevel == EPopUpLevel.AllPopUpInDaily)
            return m_listPageInfo.Exists(static p => p.ViewType is EViewType.PopUp or EViewType.ALL);
        return true;
    }

    /// <summary>Records that the once-a-day login popup was shown.</summary>
    public void OnPopUp()
    {
        if (m_refConfing is { PopUpLevel: EPopUpLevel.OnlyOnceInDaily })
            PopUpLevel = Today;
    }

    /// <summary>Recounts the badge: popup and emblem pages shown as badges that the service has not seen viewed.</summary>
    public void SetBadgeCount()
    {
        m_badgeCount = m_listPageInfo.Count(p => p.ViewType is EViewType.Badge or EViewType.ALL && !m_dicViewedPopUpID.ContainsKey(p.ID));
        m_OnViewBadge?.Invoke();
    }

    /// <summary>Hands <paramref name="pCrossPromotionPopUpInfo"/>'s banner to <paramref name="callback"/>: at once when cached, else once downloaded.</summary>
    public void GetCrossTexture(CCrossPromotionPage? pCrossPromotionPopUpInfo, OnCrossTextureDelegate? callback)
    {
        if (pCrossPromotionPopUpInfo is not { } page)
            return;
        if (m_dicCrossTextureImage.TryGetValue(page.ImageURL, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }
        StartRoutine(DownloadBanner(page.ImageURL, callback));
    }

    private System.Collections.IEnumerator DownloadBanner(string address, OnCrossTextureDelegate? callback)
    {
        if (!UI.WebLink.TryGetSafe(address, out string safe))
            yield break;
        using var request = GameServices.Host.Web.Get(safe);
        while (!request.IsDone)
            yield return null;
        if (request.Error.Length > 0 || request.AsTexture() is not { } picture)
        {
            Engine.Diagnostics.Log.Warning(LogTag, $"no banner from {safe}: {(request.Error.Length > 0 ? request.Error : "not a picture")}");
            yield break;
        }
        if (!m_dicCrossTextureImage.TryGetValue(address, out var texture))
        {
            texture = StoreBanner(picture, safe);
            m_dicCrossTextureImage[address] = texture;
        }
        callback?.Invoke(texture);
    }

    // The drawing backend reads textures from files: the banner goes into the cache folder under its address's hash.
    private static TextureRef StoreBanner(Engine.Web.WebTexture picture, string address)
    {
        string folder = Path.Combine(GameServices.Host.TemporaryCacheFolder, "crosspromotion");
        Directory.CreateDirectory(folder);
        string name = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(address)))[..24];
        string path = Path.Combine(folder, name + "." + picture.Format);
        File.WriteAllBytes(path, picture.Encoded);
        return new TextureRef(path, picture.Width, picture.Height);
    }
}
