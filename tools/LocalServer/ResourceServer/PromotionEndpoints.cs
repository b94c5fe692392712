using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// The promotion and analytics services of the local server: the page request answers the pages of the content
/// folder's "crosspromotion/pages.json" (banner names made addresses under the file endpoint), the report form and
/// the analytics hits are kept as they arrived. Hooks make the next page request fail or answer a text that is not
/// Base64.
/// </summary>
/// <remarks>Thread-safe: Kestrel's threads record while a test reads and sets the hooks.</remarks>
public sealed class PromotionEndpoints
{
    /// <summary>The folder of the page list and banners, under the content folder.</summary>
    public const string FolderName = "crosspromotion";

    /// <summary>The page list's file name in that folder.</summary>
    public const string PagesFileName = "pages.json";

    private readonly ConcurrentQueue<PageRequest> m_PageRequests = new();
    private readonly ConcurrentQueue<IReadOnlyDictionary<string, string>> m_Reports = new();
    private readonly ConcurrentQueue<IReadOnlyList<KeyValuePair<string, string>>> m_Hits = new();
    private int m_FailNext;
    private int m_GarbageNext;

    /// <summary>One checked page request.</summary>
    public sealed record PageRequest(string InstallationKey, string UserID, string ADID, int OSType);

    /// <summary>The page requests that passed their checks, in order.</summary>
    public IReadOnlyList<PageRequest> PageRequests => m_PageRequests.ToArray();

    /// <summary>The report forms received (UID, PopUpIDs, PopUpActionType), in order.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Reports => m_Reports.ToArray();

    /// <summary>Every analytics hit's parameters, decoded, in their order in the query.</summary>
    public IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> Hits => m_Hits.ToArray();

    private int m_RemoteConfigReads;

    /// <summary>How many times the remote configuration was read.</summary>
    public int RemoteConfigReads => Volatile.Read(ref m_RemoteConfigReads);

    /// <summary>Counts one read of the remote configuration.</summary>
    public void RemoteConfigRead() => Interlocked.Increment(ref m_RemoteConfigReads);

    private int m_RefuseNextReport;
    private int m_RefusedReports;

    /// <summary>How many report forms the refusal hook refused.</summary>
    public int RefusedReports => Volatile.Read(ref m_RefusedReports);

    /// <summary>The next report form is refused (HTTP 400) and not kept.</summary>
    public void RefuseNextReport() => Interlocked.Exchange(ref m_RefuseNextReport, 1);

    /// <summary>The next page request is answered with HTTP 500.</summary>
    public void FailNextPageRequest() => Interlocked.Exchange(ref m_FailNext, 1);

    /// <summary>The next page request is answered with a text that is not Base64.</summary>
    public void AnswerGarbageNext() => Interlocked.Exchange(ref m_GarbageNext, 1);

    /// <summary>
    /// The answer to a page request's data: (200, reply) for a request that checks, (400, reason) for one that does
    /// not, (500, "") while the failure hook is set.
    /// </summary>
    public (int Status, string Body) AnswerPages(string? data, string contentFolder, Uri filesAddress, Action<string> log)
    {
        if (Interlocked.Exchange(ref m_FailNext, 0) == 1)
        {
            log("[Promotion] page request failed on purpose");
            return (500, string.Empty);
        }
        if (!TryReadRequest(data, out var request, out string reason))
        {
            log($"[Promotion] page request refused: {reason}");
            return (400, reason);
        }
        m_PageRequests.Enqueue(request!);
        if (Interlocked.Exchange(ref m_GarbageNext, 0) == 1)
        {
            log("[Promotion] page request answered with garbage on purpose");
            return (200, "this is %% not base64");
        }
        string file = Path.Combine(contentFolder, FolderName, PagesFileName);
        JsonObject reply;
        try
        {
            reply = JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log($"[Promotion] no pages to answer ({e.GetType().Name})");
            return (200, Pack("Error"));
        }
        var banners = new Uri(filesAddress, FolderName + "/");
        if (reply["PopUpPages"] is JsonArray pages)
        {
            foreach (var page in pages.OfType<JsonObject>())
            {
                if (page["ImageURL"] is JsonValue image && image.TryGetValue(out string? name) && !Uri.IsWellFormedUriString(name, UriKind.Absolute))
                    page["ImageURL"] = new Uri(banners, Uri.EscapeDataString(name)).AbsoluteUri;
            }
        }
        log($"[Promotion] pages answered for player {request!.UserID} ({(reply["PopUpPages"] as JsonArray)?.Count ?? 0} pages)");
        return (200, Pack(reply.ToJsonString()));
    }

    /// <summary>Keeps one report form; false when a field is missing or not a number list.</summary>
    public bool Report(string? uid, string? ids, string? type, Action<string> log)
    {
        if (Interlocked.Exchange(ref m_RefuseNextReport, 0) == 1)
        {
            Interlocked.Increment(ref m_RefusedReports);
            log("[Promotion] report refused on purpose");
            return false;
        }
        if (string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(ids) || !int.TryParse(type, out int action)
            || ids.Split(',').Any(static id => !int.TryParse(id, out _)))
        {
            log("[Promotion] report refused");
            return false;
        }
        m_Reports.Enqueue(new Dictionary<string, string> { ["UID"] = uid, ["PopUpIDs"] = ids, ["PopUpActionType"] = action.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        log($"[Promotion] report {action} of {ids} by {uid}");
        return true;
    }

    /// <summary>Keeps one analytics hit's query, each name and value decoded, and logs it.</summary>
    public void Hit(string query, Action<string> log)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (string part in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = part.IndexOf('=');
            string name = equals < 0 ? part : part[..equals];
            string value = equals < 0 ? string.Empty : part[(equals + 1)..];
            pairs.Add(new(Uri.UnescapeDataString(name), Uri.UnescapeDataString(value)));
        }
        m_Hits.Enqueue(pairs);
        string Get(string key) => pairs.FirstOrDefault(p => p.Key == key).Value ?? string.Empty;
        log($"[Analytics] hit {Get("utmt")} {Get("utme")}{Get("utmp")}");
    }

    /// <summary>The service's reply form: raw DEFLATE of the UTF-8 text, as Base64.</summary>
    public static string Pack(string text)
    {
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    private static bool TryReadRequest(string? data, out PageRequest? request, out string reason)
    {
        request = null;
        reason = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(Convert.FromBase64String(data ?? string.Empty));
            var root = document.RootElement;
            string Text(string name) => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : string.Empty;
            string key = Text("InstallationKey"), user = Text("UserID"), adid = Text("ADID");
            if (key.Length == 0 || adid.Length == 0 || !long.TryParse(user, out long pid) || pid <= 0)
            {
                reason = "InstallationKey, UserID or ADID missing";
                return false;
            }
            if (!root.TryGetProperty("OSType", out var os) || os.ValueKind != JsonValueKind.Number || !os.TryGetInt32(out int osType))
            {
                reason = "OSType missing";
                return false;
            }
            request = new PageRequest(key, user, adid, osType);
            return true;
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException)
        {
            reason = "Data is not Base64 JSON";
            return false;
        }
    }
}
