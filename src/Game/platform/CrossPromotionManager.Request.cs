/*
 * Fetches the player's promotion pages and turns the reply into the lists the rest of the manager
 * reads. RequestPromotionInfo starts a routine that clears the old lists, posts the request, waits
 * for it and hands the body to TryTakeReply. Decoding goes first into a ParsedReply, and the
 * manager's fields change only once all of it has been read. Viewed ids, configuration and pages
 * are then stored, FabricRefData filters and sorts the pages by them, and the badge is recounted,
 * in that order. The callback carries no result, so callers look at the lists.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

// The page request, the reply's decoding and the sorting of its pages into the lists.
public partial class CrossPromotionManager
{
    /// <summary>The request's path after the request endpoint; the Base64 data follows unescaped.</summary>
    public const string RequestPath = "/RequestCrossPromotionInfo.aspx/?Data=";

    /// <summary>
    /// Asks the service for the player's pages; <paramref name="callback"/> runs exactly once when the request ends,
    /// whatever happens to it. Each request keeps its own callback, so two requests both answer.
    /// </summary>
    public void RequestPromotionInfo(string pid, string adID, Action? callback) => StartRoutine(RoutinePromotionInfo(pid ?? string.Empty, adID ?? string.Empty, callback));

    /// <summary>The address of a page request for <paramref name="pid"/> and <paramref name="adID"/>.</summary>
    public static string RequestAddress(string endpoint, string installationKey, string pid, string adID)
    {
        var json = new ArrayBufferWriter<byte>();
        // The writer buffers its output, and disposing it is what flushes the JSON into the
        // buffer. The inner block must therefore end before WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            writer.WriteString("InstallationKey", installationKey);
            writer.WriteString("UserID", pid);
            writer.WriteString("ADID", adID);
            writer.WriteNumber("OSType", (int)EOSType.AOS);
            writer.WriteEndObject();
        }
        string data = Convert.ToBase64String(json.WrittenSpan);
        // An empty address tells RoutinePromotionInfo to finish without sending anything.
        return json.WrittenCount == 0 || data.Length == 0 ? string.Empty : endpoint + RequestPath + data;
    }

    private IEnumerator RoutinePromotionInfo(string pid, string adID, Action? callback)
    {
        // The lists stay empty while the request runs and after it fails. Clear also drops the
        // badge subscriber, so only one set after this step hears of the recount. The
        // configuration survives.
        Clear();
        var endpoints = Endpoints;
        string address = RequestAddress(endpoints.CrossPromotionRequestEndpoint, endpoints.InstallationKey, pid, adID);
        if (address.Length == 0)
        {
            callback?.Invoke();
            yield break;
        }
        // The form is empty because the data travels in the address.
        using var request = GameServices.Host.Web.PostForm(address, []);
        while (!request.IsDone)
            yield return null;
        if (request.Error.Length > 0)
        {
            Log.Warning(LogTag, "the page request failed: " + request.Error);
            callback?.Invoke();
            yield break;
        }
        // A missing body becomes empty text, which is not a JSON object and so ends up as a
        // refused reply.
        string body = Encoding.UTF8.GetString(request.Bytes ?? []);
        if (!TryTakeReply(body, out string error))
            Log.Warning(LogTag, "the page reply was refused: " + error);
        // Runs after a refused reply too; by then an accepted one has been sorted into the lists.
        callback?.Invoke();
    }

    /// <summary>
    /// Decodes a reply and, when all of it reads, takes its viewed ids, configuration and pages and sorts them into the
    /// lists; a reply that does not read changes nothing.
    /// </summary>
    public bool TryTakeReply(string body, out string error)
    {
        error = string.Empty;
        ParsedReply reply;
        // Everything that can fail on a malformed reply happens inside this block, before any
        // field of the manager is touched.
        try
        {
            string text = CrossPromotionUtility.CCompressor.DeCompress(body);
            // The service's plain error word is not JSON, so it is caught before parsing to give a
            // clear message.
            if (text == "Error")
            {
                error = "the service answered Error";
                return false;
            }
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "not an object";
                return false;
            }
            // Parse copies the values out, so the result stays usable after the document is
            // disposed at the end of the block.
            reply = Parse(document.RootElement);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or InvalidOperationException or DecoderFallbackException or OverflowException)
        {
            // One bad entry refuses the whole reply: GetInt32 throws InvalidOperationException on
            // a JSON string and FormatException on 3000000000 or 1.5.
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
        // Adds to the ids already held; for a repeated id the last entry wins.
        foreach (var (id, rewarded) in reply.Viewed)
            m_dicViewedPopUpID[id] = rewarded;
        // A reply without a configuration leaves the earlier one in force.
        if (reply.Config is { } config)
            m_refConfing = config;
        // Null means the reply had no page array, and the stored pages stay; an empty array
        // removes them all.
        if (reply.Pages is { } pages)
        {
            m_listPageRefData.Clear();
            m_listPageRefData.AddRange(pages);
        }
        // Needs the viewed ids, configuration and pages stored above, and must precede the badge
        // count, which reads the list it fills.
        FabricRefData();
        SetBadgeCount();
        return true;
    }

    private sealed record ParsedReply(List<(int Id, bool Rewarded)> Viewed, CCrossPromotionConfig? Config, List<CCrossPromotionPage>? Pages);

    private static ParsedReply Parse(JsonElement root)
    {
        var viewed = new List<(int, bool)>();
        if (root.TryGetProperty("ViewedPopUpIDs", out var ids) && ids.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in ids.EnumerateArray())
            {
                int id = entry.TryGetProperty("PopUpID", out var v) ? v.GetInt32() : -1;
                // A missing flag counts as rewarded: {"PopUpID":7} gives (7, true), which keeps
                // lobby page 7 out, while an explicit false lets it show.
                bool rewarded = !entry.TryGetProperty("IsRewarded", out var r) || r.GetBoolean();
                viewed.Add((id, rewarded));
            }
        }
        CCrossPromotionConfig? config = null;
        if (root.TryGetProperty("Config", out var c) && c.ValueKind == JsonValueKind.Object)
        {
            // Starts from fresh defaults, so a field the reply leaves out does not inherit the
            // previous configuration's value.
            config = new CCrossPromotionConfig(false, false, 0);
            if (c.TryGetProperty("ActivatableTotalSessionCnt", out var x)) config.ActivatableTotalSessionCnt = x.GetInt32();
            if (c.TryGetProperty("ActiveDailySessionCnt", out x)) config.ActiveDailySessionCnt = x.GetInt32();
            // The number is not range-checked; IsLoginPopUp treats a level it does not know like
            // EveryTimeLogin.
            if (c.TryGetProperty("PopUpLevel", out x)) config.PopUpLevel = (EPopUpLevel)x.GetInt32();
            if (c.TryGetProperty("IsPriorityPopUp", out x)) config.isPriorityPopUp = x.GetBoolean();
            if (c.TryGetProperty("IsRePopUp", out x)) config.isRePopUp = x.GetBoolean();
            if (c.TryGetProperty("RePopUpCondition", out x)) config.rePopUpCondition = x.GetInt32();
        }
        List<CCrossPromotionPage>? pages = null;
        if (root.TryGetProperty("PopUpPages", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            pages = [];
            foreach (var entry in list.EnumerateArray())
                pages.Add(ParsePage(entry));
        }
        return new ParsedReply(viewed, config, pages);
    }

    private static CCrossPromotionPage ParsePage(JsonElement e)
    {
        // The listed types are added up: [1,2] gives 3, which is ALL, and no types give 0, None.
        int viewType = 0;
        if (e.TryGetProperty("ViewTypes", out var types))
        {
            foreach (var t in types.EnumerateArray())
                viewType += t.GetInt32();
        }
        int location = e.TryGetProperty("ViewLocation", out var l) ? l.GetInt32() : 0;
        CCrossPromotionPage page;
        // Only this location creates the lobby class, which FabricRefData requires before it puts
        // a page in the carousel list.
        if (location == (int)EViewLocation.Emblem_New)
        {
            var lobby = new CCrossPromotionLobbyPage();
            if (e.TryGetProperty("IsAdvanceReservation", out var reservation))
                lobby.bIsAdvanceReservation = reservation.GetBoolean();
            if (e.TryGetProperty("Reward", out var r) && r.ValueKind == JsonValueKind.Object)
            {
                var reward = lobby.pReward;
                if (r.TryGetProperty("ID", out var x)) reward.QuestID = x.GetInt32();
                if (r.TryGetProperty("TextKey", out x)) reward.strTextKey = x.GetString() ?? string.Empty;
                if (r.TryGetProperty("ItemType", out x)) reward.ItemType = ItemTypeOf(x.GetString());
                if (r.TryGetProperty("ItemID", out x)) reward.ItemKey = x.GetInt32();
                if (r.TryGetProperty("ItemAmount", out x)) reward.ItemAmount = x.GetInt32();
            }
            page = lobby;
        }
        else
        {
            page = new CCrossPromotionPage();
            // An unknown location becomes None, so a page sent with 9 ends up among the popup and
            // emblem pages.
            if (location is < 1 or > 5)
                location = 0;
        }
        page.ViewType = (EViewType)viewType;
        page.ViewLocation = (EViewLocation)location;
        // From here a missing field keeps the page's default. Without OSType a page counts as ALL,
        // whose value is 0, and passes the platform filter.
        if (e.TryGetProperty("ViewValue", out var v)) page.ViewValue = v.GetInt32();
        if (e.TryGetProperty("ID", out v)) page.ID = v.GetInt32();
        if (e.TryGetProperty("OSType", out v)) page.OSType = (EOSType)v.GetInt32();
        if (e.TryGetProperty("ImageURL", out v)) page.ImageURL = v.GetString() ?? string.Empty;
        if (e.TryGetProperty("LinkURL", out v)) page.LinkURL = v.GetString() ?? string.Empty;
        if (e.TryGetProperty("StartTime", out v)) page.StartDate = DateOf(v);
        if (e.TryGetProperty("EndTime", out v)) page.EndDate = DateOf(v);
        if (e.TryGetProperty("ViewOrder", out v)) page.ViewOrder = v.GetInt32();
        if (e.TryGetProperty("ViewTimeSec", out v)) page.StayTime = v.GetInt32();
        if (e.TryGetProperty("IsImpressionWhenInstalled", out v)) page.IsImpressionWhenInstalled = v.GetBoolean();
        if (e.TryGetProperty("ProviderKey", out v)) page.ProviderKey = v.GetString() ?? string.Empty;
        return page;
    }

    // Only the exact names of the item kinds a reward may carry; any other text, in any other case, is none.
    private static EItemType ItemTypeOf(string? text) =>
        text is not null && Enum.TryParse<EItemType>(text, ignoreCase: false, out var type) && type is >= EItemType.Coin and <= EItemType.PremiumPass
            && Enum.GetName(type) == text ? type : EItemType.None;

    /// <summary>
    /// Only unreadable text is tolerated; a JSON number makes GetString throw and the whole reply
    /// is refused.
    /// </summary>
    private static DateTime DateOf(JsonElement value)
    {
        string text = value.GetString() ?? string.Empty;
        // No rule reads the dates: one that does not read stays the minimum date rather than losing the page.
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
    }

    private void FabricRefData()
    {
        // The lists mirror the pages of the last reply: a second reply in a run replaces them rather than adding.
        m_listPageInfo.Clear();
        m_listLobbyInfo.Clear();
        m_listSettingInfo.Clear();
        m_listQuitInfo.Clear();
        foreach (var page in m_listPageRefData)
        {
            if (!IsOSType(page.OSType))
                continue;
            // Skipped pages remain in m_listPageRefData, where CheckInstalledApp finds them to
            // report the install.
            if (page.ProviderKey.Length > 0 && !page.IsImpressionWhenInstalled && CrossPromotionUtility.IsAppInstalled(page.ProviderKey))
                continue;
            switch (page.ViewLocation)
            {
                case EViewLocation.Quit:
                    m_listQuitInfo.Add(page);
                    break;
                case EViewLocation.Setting_New2:
                    m_listSettingInfo.Add(page);
                    break;
                case EViewLocation.Emblem_New:
                    // Without a configuration no lobby page is listed. With a threshold of 3, a
                    // player at 2 starts gets none, and the test is not repeated until the next
                    // accepted reply. A page viewed but not rewarded stays.
                    if (page is CCrossPromotionLobbyPage lobby && m_refConfing is { } config && GameConnectCount >= config.ActivatableTotalSessionCnt
                        && !(m_dicViewedPopUpID.TryGetValue(page.ID, out bool rewarded) && rewarded))
                        m_listLobbyInfo.Add(lobby);
                    break;
                // Setting and Setting_New land here as well; only Setting_New2 feeds the settings
                // list.
                default:
                    // A viewed page stays listed but no longer counts as a badge or a daily popup.
                    if (m_dicViewedPopUpID.ContainsKey(page.ID))
                        page.ViewType = EViewType.None;
                    m_listPageInfo.Add(page);
                    break;
            }
        }
        // A stable sort, so that pages equal in order and id keep the reply's order.
        Sort(m_listPageInfo);
        Sort(m_listSettingInfo);
        Sort(m_listQuitInfo);
        Sort(m_listLobbyInfo);
    }

    /// <summary>
    /// Orders by Compare: pages with (order, id) of (2,5), (1,9), (2,3) become (1,9), (2,3), (2,5).
    /// The list is refilled in place because the getters hand out the same instance.
    /// </summary>
    private static void Sort<T>(List<T> pages) where T : CCrossPromotionPage
    {
        var sorted = pages.OrderBy(static p => p, Comparer<T>.Create(static (a, b) => Compare(a, b))).ToList();
        pages.Clear();
        pages.AddRange(sorted);
    }
}
