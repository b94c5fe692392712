using System.Globalization;
using System.Web;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's side menu: friends, replays, the reward inbox, map information, settings and customer support, with
/// count badges for collectable friend gifts and for unread clan mails plus inbox gifts.
/// </summary>
public class PanelMainRight : UIPopupPanelStandIn
{
    private const string LogTag = "Lobby";

    /// <summary>Service-page category of the map information.</summary>
    public const int MapInfoCategory = 5;

    /// <summary>Service-page category of customer support.</summary>
    public const int SupportCategory = 4;

    /// <summary>The friend-gift badge.</summary>
    public UILabel? m_labelNotifriend;

    /// <summary>The replay badge, always hidden.</summary>
    public UILabel? m_labelNotiReplay;

    /// <summary>The inbox badge.</summary>
    public UILabel? m_labelNotiRewardBox;

    /// <summary>Refreshes every badge.</summary>
    public void SetNoti()
    {
        Record("SetNoti()");
        var services = LobbyServices.Instance;
        SetBadge(m_labelNotifriend, services.FriendGiftCount);
        SetBadge(m_labelNotiReplay, 0);
        OnUpdateMailCount(services.NewMailCount);
    }

    /// <summary>Rewrites the inbox badge from <paramref name="mail_count"/> unread clan mails and the inbox gifts.</summary>
    public void OnUpdateMailCount(int mail_count) => SetBadge(m_labelNotiRewardBox, mail_count + LobbyServices.Instance.GiftCount);

    /// <summary>A badge's text for <paramref name="count"/>: null (hidden) below 1, "99+" above 99.</summary>
    public static string? BadgeText(int count) => count < 1 ? null : count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the map-information page; nothing for an address that is not absolute http(s).</summary>
    public void OnClickMapInfo() => Open(CommonDefine.GetServicePageURL(MapInfoCategory));

    /// <summary>
    /// The support page's address: the template's placeholders {0} to {6} filled with the store, the build, the player,
    /// the device model, the operating system, the caution text and the nickname, every value escaped (the last two
    /// form-encoded first, as the page expects), spaces removed. Empty for an empty or malformed template, with a log line.
    /// </summary>
    public static string SupportAddress(string? template, string store, string build, long pid, string deviceModel, string operatingSystem, string caution, string nickname)
    {
        if (string.IsNullOrEmpty(template))
            return string.Empty;
        try
        {
            string text = string.Format(CultureInfo.InvariantCulture, template,
                Uri.EscapeDataString(store ?? string.Empty), Uri.EscapeDataString(build ?? string.Empty), pid,
                Uri.EscapeDataString(deviceModel ?? string.Empty), Uri.EscapeDataString(operatingSystem ?? string.Empty),
                Uri.EscapeDataString(HttpUtility.UrlEncode(caution ?? string.Empty)), Uri.EscapeDataString(HttpUtility.UrlEncode(nickname ?? string.Empty)));
            return text.Replace(" ", string.Empty, StringComparison.Ordinal).Trim();
        }
        catch (FormatException)
        {
            Log.Warning(LogTag, "support page template does not format; nothing opened");
            return string.Empty;
        }
    }

    /// <summary>Opens <paramref name="address"/> in the browser when it is an absolute http(s) address; otherwise logs a line.</summary>
    public void Open(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return;
        if (WebLink.TryGetSafe(address, out string safe))
            Host.OpenUrl(safe);
        else
            Log.Warning(LogTag, "a service page address is not an http(s) address; nothing opened");
    }

    private static void SetBadge(UILabel? label, int count)
    {
        if (!label.IsAlive())
            return;
        string? text = BadgeText(count);
        label.SceneObject.SetActive(text is not null);
        if (text is not null)
            label.Text = text;
    }
}
