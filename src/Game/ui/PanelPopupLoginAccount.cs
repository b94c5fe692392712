using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// The account linking popup: which sign-in platforms the account is linked to, a button per platform that links it,
/// and, from the settings, signing out. A platform account that belongs to another player offers the account-sync
/// choice, a dormant owner its release, one that nobody owns is linked here.
/// </summary>
/// <remarks>
/// Opened from the settings in the options mode, or for a first sign-in with a guest choice, where a successful link
/// runs the callback and closes it. Its link and unlink handlers are added to the account layer's events while it is
/// shown and removed when it closes, never replacing the account's own handler.
/// </remarks>
public class PanelPopupLoginAccount : UIPopupPanel
{
    /// <summary>One platform's entry: its button and icon, and the linked mark.</summary>
    public sealed class PlatformType
    {
        /// <summary>The platform.</summary>
        public EPlatform ePlatform;

        /// <summary>The entry's button and icon.</summary>
        public SceneObject? objIcon;

        /// <summary>The linked mark.</summary>
        public SceneObject? objConnected;

        /// <summary>True when the linked mark exists and shows.</summary>
        public bool IsConnected => objConnected.IsAlive() && objConnected.ActiveSelf;

        /// <summary>Shows or hides the entry.</summary>
        public void SetActive(bool isActive)
        {
            if (objIcon.IsAlive())
                objIcon.SetActive(isActive);
        }

        /// <summary>Shows or hides the linked mark.</summary>
        public void SetActiveConnected(bool isActive)
        {
            if (objConnected.IsAlive())
                objConnected.SetActive(isActive);
        }
    }

    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The first-sign-in block, shown outside the options mode.</summary>
    public SceneObject? objLoginSession;

    /// <summary>The account-secured block, shown in the options mode.</summary>
    public SceneObject? objLoginSecure;

    /// <summary>The text of the secured block.</summary>
    public UILabel? labelLoginSecure;

    /// <summary>The sign-out block.</summary>
    public SceneObject? objLogOut;

    /// <summary>The guest block, shown outside the options mode.</summary>
    public SceneObject? objGuest;

    /// <summary>Lays the platform entries out.</summary>
    public UIGrid? uiGrid;

    /// <summary>The platform entries.</summary>
    public readonly List<PlatformType> m_listPlatform = [];

    /// <summary>The social network's button.</summary>
    public SceneObject? btnFB;

    /// <summary>The game services' button.</summary>
    public SceneObject? btnGoogleGame;

    /// <summary>The other game services' button.</summary>
    public SceneObject? btnGameCenter;

    /// <summary>The device maker's button.</summary>
    public SceneObject? btnAppleLogin;

    /// <summary>Opens the sign-out confirmation.</summary>
    public SceneObject? btnLogOut;

    /// <summary>Starts again as a new guest.</summary>
    public SceneObject? btnGuest;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    private bool m_isOptionPopup = true;
    private PlatformLinkAttempt? m_link;
    private Action? m_Callback;
    private bool m_isBound;
    private bool m_isListening;
    private GameServicesLinkSignIn? m_gameServices;

    /// <summary>True in the options mode.</summary>
    public bool IsOptionPopup => m_isOptionPopup;

    /// <summary>The platform of the link in progress.</summary>
    public EPlatform CurrentPlatform => Link.Platform;

    /// <summary>The platform user id of the link in progress.</summary>
    public string CurrentID => Link.ID;

    /// <summary>True while a game-services sign-in waits for its answer.</summary>
    public bool IsGameCenterLogining => m_gameServices?.IsWaiting ?? false;

    private GameServicesLinkSignIn GameServicesSignIn => m_gameServices ??= new GameServicesLinkSignIn(this);

    private PlatformLinkAttempt Link => m_link ??= new PlatformLinkAttempt(OnGameCenterLoginCheckInterlockedPlayerInfo);

    /// <summary>Sets the mode and the callback run after a successful link outside the options mode.</summary>
    public void SetInfo(bool isOptionPopup, Action? callback)
    {
        m_isOptionPopup = isOptionPopup;
        m_Callback = callback;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    // A copied popup's entries still name the objects of the template they were copied from: its own are the grid's
    // children, named "{order}_{platform}" with a "Connected" mark each.
    private void TakeOwnEntries()
    {
        if (!uiGrid.IsAlive())
            return;
        var own = new List<PlatformType>();
        foreach (var child in uiGrid.Transform.Children)
        {
            string name = child.SceneObject.Name;
            if (Enum.TryParse<EPlatform>(name[(name.IndexOf('_', StringComparison.Ordinal) + 1)..], out var platform))
                own.Add(new PlatformType { ePlatform = platform, objIcon = child.SceneObject, objConnected = child.Find("Connected")?.SceneObject });
        }
        if (own.Count > 0)
        {
            m_listPlatform.Clear();
            m_listPlatform.AddRange(own);
        }
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        TakeOwnEntries();
        foreach (var button in new[] { btnFB, btnGoogleGame, btnGameCenter, btnAppleLogin, btnLogOut, btnGuest, btnClose })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        if (!m_isListening)
        {
            m_isListening = true;
            var network = GolfNetworkManager.Instance;
            network.OnInterlockedPlatformLogoutCallback += OnInterlockedPlatformLogoutCallback;
            network.OnInterlockPlatformCallBack += InterlockPlatformCallback;
        }
        Fill();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (m_isListening)
        {
            m_isListening = false;
            var network = GolfNetworkManager.Instance;
            network.OnInterlockedPlatformLogoutCallback -= OnInterlockedPlatformLogoutCallback;
            network.OnInterlockPlatformCallBack -= InterlockPlatformCallback;
        }
        m_gameServices?.Stop();
        m_isOptionPopup = true;
        m_link?.Clear();
        m_Callback = null;
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        if (m_isOptionPopup)
            Out();
    }

    private void Fill()
    {
        UITools.SetActive(btnClose, m_isOptionPopup);
        UITools.SetActive(objGuest, !m_isOptionPopup);
        UITools.SetActive(objLoginSession, !m_isOptionPopup);
        UITools.SetActive(objLoginSecure, m_isOptionPopup);
        if (m_isOptionPopup)
        {
            bool secured = GolfAccountManager.Instance.IsPlatformSecured();
            SetText(labelTitle, UITemplateParts.Term("SNS_Login_AccountPopUp", "Linked accounts"));
            SetText(labelLoginSecure, secured ? UITemplateParts.Term("SettingsMenuLogin_String2", "Your account is secured.") : UITemplateParts.Term("SettingsMenuLogin_String1", "Your account is not secured."));
            // Only a platform-secured account can be signed back in to after the device forgets it.
            UITools.SetActive(objLogOut, secured);
        }
        else
        {
            SetText(labelTitle, UITemplateParts.Term("PanelPopupLoginAccount_AppleLoginTitle", "Link an account"));
            UITools.SetActive(objLogOut, false);
        }
        UpdatePlatformState();
    }

    private static void SetText(UILabel? label, TermText text)
    {
        if (label.IsAlive())
            UITemplateParts.Show(label, text);
    }

    /// <summary>Shows each platform's entry and its linked mark, and lays them out again.</summary>
    public void UpdatePlatformState()
    {
        var account = GolfAccountManager.Instance;
        if (Find(EPlatform.GooglePlayGames) is { } games)
            Show(games, account.GetPlatformID(EPlatform.GooglePlayGames).Length > 0);
        Find(EPlatform.Apple)?.SetActive(false);
        Find(EPlatform.GameCenter)?.SetActive(false);
        if (Find(EPlatform.Facebook) is { } social)
        {
            if (!m_isOptionPopup)
                Show(social, false);
            else if (account.GetMainPlatform == EPlatform.Facebook)
                social.SetActive(false);
            else
                Show(social, account.GetPlatformID(EPlatform.Facebook).Length > 0);
        }
        if (uiGrid.IsAlive())
            uiGrid.Reposition();
    }

    private static void Show(PlatformType entry, bool connected)
    {
        entry.SetActive(true);
        entry.SetActiveConnected(connected);
    }

    private PlatformType? Find(EPlatform platform) => m_listPlatform.Find(entry => entry.ePlatform == platform);

    /// <summary>One of the popup's buttons was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnFB)
            Link.StartFacebook();
        else if (button == btnGoogleGame)
            Link.StartGameServices(GameServicesSignIn, EPlatform.GooglePlayGames, "btnConnectGP");
        else if (button == btnGameCenter)
            Link.StartGameServices(GameServicesSignIn, EPlatform.GameCenter, "btnConnectGC");
        else if (button == btnAppleLogin)
            AppleSignInChain.Start(this, OnAppleSignedIn);
        else if (button == btnLogOut)
            UIPopupPanelManager.Instance.PlayPopup(StartupSignInTemplates.panelPopupSignOut, true, UIPopupLevel.Bottom);
        else if (button == btnGuest)
            OnClickGuest();
        else if (button == btnClose)
            Out();
    }

    private void OnAppleSignedIn(string userId)
    {
        GolfAccountManager.Instance.AppleLoginID = userId;
        Link.Check(EPlatform.Apple, userId);
    }

    private void OnClickGuest()
    {
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GuestLogin, NoticeButtonType.CancelOk, () =>
        {
            GolfNetworkManager.Instance.ResetAccount();
            OutNow();
        }, null, UIPopupLevel.Top);
    }

    /// <summary>The server's answer to a link check started here.</summary>
    public void OnGameCenterLoginCheckInterlockedPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        Link.Answer(reply);
    }

    /// <summary>The link reply: a made link refreshes the entries, and outside the options mode ends the popup.</summary>
    public void InterlockPlatformCallback(EErrorCode error, long pid, string? accesskey, bool isCanReward, EPlatform platform, string? platform_id)
    {
        if (error != EErrorCode.SUCCESS)
            return;
        UpdatePlatformState();
        if (m_isOptionPopup)
            return;
        var callback = m_Callback;
        Utility.SafeInvoke(callback);
        OutNow();
    }

    /// <summary>The unlink reply: a removed link refreshes the entries.</summary>
    public void OnInterlockedPlatformLogoutCallback(EErrorCode errorCode, EPlatform platformType)
    {
        if (errorCode == EErrorCode.SUCCESS)
            UpdatePlatformState();
    }
}
