using System.Collections;
using System.Globalization;
using System.Web;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's side menu: friends, replays, the reward inbox, map information, settings and customer support, with
/// count badges for collectable friend gifts and for unread clan mails plus inbox gifts. It slides in when opened
/// and out before it closes.
/// </summary>
public partial class PanelMainRight : UIPopupPanel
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

    /// <summary>The menu's buttons.</summary>
    public SceneObject? m_btnBack, m_btnExit, m_btnFriend, m_btnReplay, m_btnRewards, m_btnMapInfo, m_btnSettings, m_btnSupport;

    /// <summary>Plays the menu's slide.</summary>
    public ClipPlayer? m_menuAnimation;

    /// <summary>The slide in (0) and out (1).</summary>
    public AnimationClip?[] m_menuAnimationClip = new AnimationClip?[2];

    /// <summary>True while a slide runs.</summary>
    public bool isMenuAnimationActive;

    private IEnumerator? m_startMenuAnimation;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
        {
            ButtonEventUtility.SetSafeClickEvent(m_btnBack, _ => CloseMenu());
            ButtonEventUtility.SetSafeClickEvent(m_btnExit, _ => CloseMenu());
            ButtonEventUtility.SetSafeClickEvent(m_btnFriend, _ => LobbyServices.Instance.OpenSocial());
            ButtonEventUtility.SetSafeClickEvent(m_btnReplay, _ => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupReplay, false, UIPopupLevel.Bottom));
            ButtonEventUtility.SetSafeClickEvent(m_btnRewards, _ => LobbyServices.Instance.OpenRewardBox());
            ButtonEventUtility.SetSafeClickEvent(m_btnMapInfo, _ => OnClickMapInfo());
            ButtonEventUtility.SetSafeClickEvent(m_btnSettings, _ => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupOption, false, UIPopupLevel.Bottom));
            ButtonEventUtility.SetSafeClickEvent(m_btnSupport, _ => OnClickSupport());
            ButtonEventUtility.SetSafeClickEvent(m_btnShotTutorial, _ => OnClickShotTutorial());
        }
        DrawNoti();
        SubscribeMailCount(true);
        if (CanAnimate())
            UtilRoutine.PlayRoutine(ref m_startMenuAnimation, StartMenuAnimation(true), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        // Closing deactivates the panel and with it the slide's routine, which then never reaches its own end: a
        // flag left set would refuse every later slide, so the menu could neither slide in nor be closed again.
        isMenuAnimationActive = false;
        m_startMenuAnimation = null;
        SubscribeMailCount(false);
        base.OnOut();
    }

    /// <inheritdoc />
    public override void OnBackButton() => CloseMenu();

    /// <summary>The back key, back and exit buttons: the closing slide, unless a slide runs (then nothing).</summary>
    public void CloseMenu()
    {
        if (CanAnimate())
            UtilRoutine.PlayRoutine(ref m_startMenuAnimation, StartMenuAnimation(false), this);
    }

    private bool CanAnimate() => m_menuAnimation.IsAlive() && !m_menuAnimation.IsPlaying && !isMenuAnimationActive;

    /// <summary>One slide: in, or out and then the panel closes at once.</summary>
    public IEnumerator StartMenuAnimation(bool isStart)
    {
        isMenuAnimationActive = true;
        var clip = m_menuAnimationClip.Length > 1 ? m_menuAnimationClip[isStart ? 0 : 1] : null;
        if (!m_menuAnimation.IsAlive() || m_menuAnimationClip.Length < 2 || m_menuAnimationClip[0] is null || m_menuAnimationClip[1] is null || clip is null || m_menuAnimation.IsPlaying)
        {
            isMenuAnimationActive = false;
            m_startMenuAnimation = null;
            yield break;
        }
        if (!isStart)
            TemplateManager.panelMainTop?.SetMainRightNoti();
        if (m_menuAnimation.GetState(clip.Name) is null)
            m_menuAnimation.AddClip(clip);
        m_menuAnimation.Stop();
        m_menuAnimation.Play(clip.Name);
        while (m_menuAnimation.IsPlaying)
            yield return null;
        if (!isStart)
            OutNow();
        yield return null;
        isMenuAnimationActive = false;
        m_startMenuAnimation = null;
    }

    /// <summary>Refreshes every badge.</summary>
    public void SetNoti()
    {
        DrawNoti();
    }

    private void DrawNoti()
    {
        var services = LobbyServices.Instance;
        SetBadge(m_labelNotifriend, services.FriendGiftCount);
        SetBadge(m_labelNotiReplay, 0);
        OnUpdateMailCount(services.NewMailCount);
        DrawSponsorNoti();
    }

    /// <summary>Rewrites the inbox badge from <paramref name="mail_count"/> unread clan mails and the inbox gifts.</summary>
    public void OnUpdateMailCount(int mail_count) => SetBadge(m_labelNotiRewardBox, mail_count + LobbyServices.Instance.GiftCount);

    /// <summary>A badge's text for <paramref name="count"/>: null (hidden) below 1, "99+" above 99.</summary>
    public static string? BadgeText(int count) => count < 1 ? null : count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the map-information page; nothing for an address that is not absolute http(s).</summary>
    public void OnClickMapInfo() => Open(CommonDefine.GetServicePageURL(MapInfoCategory));

    /// <summary>
    /// Customer support: a Korean account that has not agreed to the customer-centre policy is asked first; otherwise
    /// the support page opens with the player's details in its address.
    /// </summary>
    public void OnClickSupport()
    {
        var account = Account.GolfAccountManager.Instance;
        if (string.Equals(account.CountryCode, "kr", StringComparison.OrdinalIgnoreCase) && !account.IsAgreeCustomerCenterPolicy)
        {
            LobbyServices.Instance.OpenISMSPrivacy();
            return;
        }
        Open(SupportAddress(CommonDefine.GetServicePageURL(SupportCategory), CommonDefine.StoreType.ToString(), Assets.Web.ClientVersion.BuildVersionDetailString,
            account.PID, "PC", System.Runtime.InteropServices.RuntimeInformation.OSDescription, LocalizeUtility.Localize("Cs_Caution"), account.NickName));
    }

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
