using System.Collections;
using System.Globalization;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Short analytics hits (events, page views, purchase items, timings) sent one GET at a time to the collection
/// address's "/__utm.gif", each carrying the protocol's parameters and this run's cookie values. Hits wait in a queue
/// in memory; a failed send is dropped. One "Launch" event is sent per run.
/// </summary>
/// <remarks>Main thread only; kept across scene loads.</remarks>
public class GoogleAnalytics : SceneSingleton<GoogleAnalytics>
{
    /// <summary>Stored count of runs.</summary>
    public const string NumSessionsKey = "gaNumSessions";

    /// <summary>Stored start of the first run, epoch seconds.</summary>
    public const string FirstSessionStartTimeKey = "gaFirstSessionStartTime";

    /// <summary>Stored start of the last run, epoch seconds.</summary>
    public const string LastSessionStartTimeKey = "gaLastSessionStartTime";

    private const string LogTag = "Analytics";

    /// <summary>The property id; the build's unless set.</summary>
    public string propertyID = string.Empty;

    /// <summary>The site name whose hash names the cookies' domain; an unset one hashes as an empty text.</summary>
    public string defaultURL = string.Empty;

    /// <summary>The per-run parameters, in order; filled on first use.</summary>
    public readonly List<KeyValuePair<string, string>> sessionRequestParams = [];

    /// <summary>Hits waiting to be sent.</summary>
    public readonly Queue<List<KeyValuePair<string, string>>> requestQueue = new();

    /// <summary>This run's start, the last run's and the first run's, epoch seconds as text.</summary>
    public string currentSessionStartTime = string.Empty, lastSessionStartTime = string.Empty, firstSessionStartTime = string.Empty;

    /// <summary>The run count.</summary>
    public int sessions;

    /// <summary>The sending routine runs.</summary>
    public bool dispatchInProgress;

    private readonly Random m_random = new();

    /// <summary>The device's local clock; a test sets its own.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => TimeProvider.System.GetLocalNow().DateTime;

    /// <summary>The device's id; empty on the desktop, so every hit's device hash is random. A test sets its own.</summary>
    public Func<string> DeviceIdSource { get; set; } = static () => string.Empty;

    /// <summary>The component of the current host once it woke; null before.</summary>
    public static GoogleAnalytics? instance => Instance_noneCreate;

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <inheritdoc />
    protected override void Start()
    {
        if (sessionRequestParams.Count == 0)
            FillSessionParams();
        SendEvent(["Launch", ClientVersion.CurrServer.ToString(), ClientVersion.BuildVersionDetailString]);
    }

    /// <summary>An event of (category, action, label) or (category, action); any other count, or no component, sends nothing.</summary>
    public static void SendEvent(string[] args)
    {
        if (instance is not { } ga || args is null)
            return;
        if (args.Length == 3)
            ga.Add(new GAEvent(args[0], args[1], args[2]));
        else if (args.Length == 2)
            ga.Add(new GAEvent(args[0], args[1]));
        else
            return;
        ga.Dispatch();
    }

    /// <summary>An event with a value.</summary>
    public static void SendEvent(string category, string action, string label, int value)
    {
        if (instance is not { } ga)
            return;
        ga.Add(new GAEvent(category, action, label, value));
        ga.Dispatch();
    }

    /// <summary>A purchase of one <paramref name="productID"/> at <paramref name="cost"/>.</summary>
    public static void SendEventPurchase(string productID, decimal cost)
    {
        if (instance is not { } ga)
            return;
        ga.Add(new GAPurchaseItem(productID, productID, cost, 1));
        ga.Dispatch();
    }

    /// <summary>Queues an event hit.</summary>
    public void Add(GAEvent hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        var p = LevelSpecificRequestParams();
        Set(p, "utmt", "event");
        Set(p, "utme", hit.ToString());
        if (hit.NonInteraction)
            Set(p, "utmni", "1");
        if (hit.Level is { } level)
            Set(p, "utmp", level.ToString());
        Enqueue(p);
    }

    /// <summary>Queues a purchase-item hit.</summary>
    public void Add(GAPurchaseItem hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        var p = LevelSpecificRequestParams();
        Set(p, "utmt", "item");
        Set(p, "utmtid", Uri.EscapeDataString("(not set)"));
        Set(p, "utmipc", Uri.EscapeDataString(hit._sku));
        Set(p, "utmipn", Uri.EscapeDataString(hit._productName));
        Set(p, "utmipr", hit._price.ToString(CultureInfo.InvariantCulture));
        Set(p, "utmiqt", hit._quantity.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(hit._category))
            Set(p, "utmiva", Uri.EscapeDataString(hit._category));
        Enqueue(p);
    }

    /// <summary>Queues a timing hit.</summary>
    public void Add(GAUserTimer hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        var p = LevelSpecificRequestParams();
        Set(p, "utmt", "event");
        Set(p, "utme", hit.ToString());
        if (hit.Level is { } level)
            Set(p, "utmp", level.ToString());
        Enqueue(p);
    }

    /// <summary>Queues a page-view hit.</summary>
    public void Add(GALevel hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        var p = LevelSpecificRequestParams();
        Set(p, "utmp", hit.ToString());
        Enqueue(p);
    }

    /// <summary>Starts sending when hits wait and no send runs.</summary>
    public void Dispatch()
    {
        if (requestQueue.Count > 0 && !dispatchInProgress)
            StartRoutine(DelayedDispatch());
    }

    /// <summary>The device's id, empty when it has none.</summary>
    public string DeviceID()
    {
        try
        {
            return DeviceIdSource() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            return string.Empty;
        }
    }

    /// <summary>The hash of the device's id.</summary>
    public long DeviceIdentifier => Hash(DeviceID());

    /// <summary>
    /// The protocol's domain hash: a random 8-digit number for a text under 3 characters, else a fixed number of it.
    /// </summary>
    public long Hash(string? text)
    {
        text ??= string.Empty;
        if (text.Length < 3)
            return m_random.Next(10_000_000, 99_999_999);
        int a = 0;
        for (int i = text.Length - 1; i >= 0; i--)
        {
            int c = text[i];
            a = ((a & 0x003FFFFF) << 6) + c + (c << 14);
            int high = a & 0x0FE00000;
            if (high != 0)
                a ^= high >> 21;
        }
        return a;
    }

    /// <summary>The device's local date and time in seconds since 1 January 1970.</summary>
    public static long GetEpochTime()
    {
        var now = instance?.LocalNow() ?? TimeProvider.System.GetLocalNow().DateTime;
        return (long)(now - new DateTime(1970, 1, 1)).TotalSeconds;
    }

    /// <summary>The two cookie values of this run.</summary>
    public string CookieData()
    {
        long h = Hash(defaultURL);
        string utma = $"{h}.{Hash(DeviceID())}.{firstSessionStartTime}.{lastSessionStartTime}.{currentSessionStartTime}.{sessions}" + Escape(";") + Escape("+");
        string utmz = $"{h}.{currentSessionStartTime}.{sessions}.1." + "utmcsr" + Escape("=") + "(direct)" + Escape("|") + "utmccn" + Escape("=") + "(direct)"
            + Escape("|") + "utmcmd" + Escape("=") + "(none)" + Escape(";");
        return "__utma" + Escape("=") + utma + "__utmz" + Escape("=") + utmz;
    }

    /// <summary>Every entry as name=value, joined with "&amp;" in order, not escaped again.</summary>
    public static string BuildRequestString(IEnumerable<KeyValuePair<string, string>> table) =>
        string.Join("&", table.Select(static p => p.Key + "=" + (p.Value ?? string.Empty)));

    /// <summary>A copy of the per-run parameters with the active scene as the page title and page.</summary>
    public List<KeyValuePair<string, string>> LevelSpecificRequestParams()
    {
        if (sessionRequestParams.Count == 0)
            FillSessionParams();
        var p = new List<KeyValuePair<string, string>>(sessionRequestParams);
        string scene = Uri.EscapeDataString(GameServices.Host.Scenes.Active.Name);
        Set(p, "utmdt", scene);
        Set(p, "utmp", scene);
        return p;
    }

    private void FillSessionParams()
    {
        var settings = GameServices.Host.Settings;
        sessions = settings.GetInt(NumSessionsKey, 0) + 1;
        settings.SetInt(NumSessionsKey, sessions);
        currentSessionStartTime = GetEpochTime().ToString(CultureInfo.InvariantCulture);
        lastSessionStartTime = settings.GetString(LastSessionStartTimeKey);
        if (lastSessionStartTime.Length == 0)
        {
            lastSessionStartTime = currentSessionStartTime;
            settings.SetString(LastSessionStartTimeKey, lastSessionStartTime);
        }
        firstSessionStartTime = settings.GetString(FirstSessionStartTimeKey);
        if (firstSessionStartTime.Length == 0)
        {
            firstSessionStartTime = currentSessionStartTime;
            settings.SetString(FirstSessionStartTimeKey, firstSessionStartTime);
        }
        settings.SetString(LastSessionStartTimeKey, currentSessionStartTime);
        if (propertyID.Length == 0)
            propertyID = GameServices.Get<PlatformEndpoints>().AnalyticsPropertyId;
        var screen = GameServices.Host.Screen;
        sessionRequestParams.Clear();
        sessionRequestParams.AddRange(
        [
            new("utmac", propertyID),
            new("utmhn", "Desktop"),
            new("utmfl", typeof(Engine.Core.EngineHost).Assembly.GetName().Version?.ToString() ?? "1.0"),
            new("utmsc", "24-bit"),
            new("utmsr", $"{screen.Width}x{screen.Height}"),
            new("utmwv", "4.9.1"),
            new("utmul", "en-us"),
            new("utmcs", "ISO-8859-1"),
            new("utmcn", "1"),
        ]);
    }

    private void Enqueue(List<KeyValuePair<string, string>> p)
    {
        Set(p, "utmcc", CookieData());
        Set(p, "utmn", m_random.Next(1_000_000_000, 2_000_000_000).ToString(CultureInfo.InvariantCulture));
        requestQueue.Enqueue(p);
    }

    private static void Set(List<KeyValuePair<string, string>> table, string name, string value)
    {
        int at = table.FindIndex(e => e.Key == name);
        if (at >= 0)
            table[at] = new(name, value);
        else
            table.Add(new(name, value));
    }

    // The engine's address escaping of the cookie's separators: "%" and two lower-case hex digits.
    private static string Escape(string text) => string.Concat(text.Select(static c => "%" + ((int)c).ToString("x2", CultureInfo.InvariantCulture)));

    private IEnumerator DelayedDispatch()
    {
        dispatchInProgress = true;
        yield return null;
        string address = GameServices.Get<PlatformEndpoints>().AnalyticsAddress.TrimEnd('/') + "/__utm.gif?";
        while (requestQueue.Count > 0)
        {
            var hit = requestQueue.Dequeue();
            using var request = GameServices.Host.Web.Get(address + BuildRequestString(hit));
            while (!request.IsDone)
                yield return null;
            if (request.Error.Length > 0)
                Log.Debug(LogTag, "a hit was not sent: " + request.Error);
        }
        dispatchInProgress = false;
    }
}
