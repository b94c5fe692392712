using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The notice for accounts secured only by a messenger link, which no longer signs in: it asks the player to link
/// another platform, shows the reward for linking and which platforms are linked, and links from its buttons as the
/// account linking popup does. The title goes on when it closes.
/// </summary>
public class PanelPopupRemoveLineAccountNoti : UIPopupPanel
{
    /// <summary>One platform's entry: its button and the linked mark.</summary>
    public sealed class PlatformType
    {
        /// <summary>The entry's button.</summary>
        public SceneObject? btnIcon;

        /// <summary>The linked mark.</summary>
        public SceneObject? objConnected;

        /// <summary>True when the linked mark exists and shows.</summary>
        public bool IsConnected => objConnected.IsAlive() && objConnected.ActiveSelf;

        /// <summary>Shows or hides the linked mark.</summary>
        public void SetActiveConnected(bool isActive)
        {
            if (objConnected.IsAlive())
                objConnected.SetActive(isActive);
        }
    }

    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The description.</summary>
    public UILabel? labelDesc;

    /// <summary>The layout of the buttons shown on this platform.</summary>
    public SceneObject? objRootAOS;

    /// <summary>The other platform's layout, kept hidden.</summary>
    public SceneObject? objRootiOS;

    /// <summary>Closes the notice.</summary>
    public SceneObject? btnClose;

    /// <summary>The social network's entry.</summary>
    public PlatformType? snsAOSFacebook;

    /// <summary>The social network's entry of the hidden layout.</summary>
    public PlatformType? snsiOSFacebook;

    /// <summary>The device maker's entry.</summary>
    public PlatformType? snsApple;

    /// <summary>The game services' entry.</summary>
    public PlatformType? snsGooglePlay;

    /// <summary>The other game services' entry.</summary>
    public PlatformType? snsGameCenter;

    /// <summary>The reward icon.</summary>
    public UITexture? m_texAOSReward;

    /// <summary>The reward icon of the hidden layout.</summary>
    public UITexture? m_texiOSReward;

    /// <summary>Run once when the notice closes.</summary>
    public Action? m_callback;

    private string m_assetid_loginreward = string.Empty;
    private PlatformLinkAttempt? m_link;
    private bool m_isBound;
    private bool m_isListening;
    private GameServicesLinkSignIn? m_gameServices;

    /// <summary>The platform of the link in progress.</summary>
    public EPlatform CurrentPlatform => Link.Platform;

    /// <summary>True while a game-services sign-in waits for its answer.</summary>
    public bool IsGameCenterLogining => m_gameServices?.IsWaiting ?? false;

    private GameServicesLinkSignIn GameServicesSignIn => m_gameServices ??= new GameServicesLinkSignIn(this);

    private PlatformLinkAttempt Link => m_link ??= new PlatformLinkAttempt(OnCheckInterlockPlayerCallback);

    /// <summary>Sets the callback run once when the notice closes.</summary>
    public void SetCallback(Action? callback) => m_callback = callback;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    // A copied notice's entries still name the template's objects: its own are found by name under its layouts.
    private void TakeOwnEntries()
    {
        snsAOSFacebook = Own(objRootAOS, "Facebook") ?? snsAOSFacebook;
        snsApple = Own(objRootAOS, "Apple") ?? snsApple;
        snsGooglePlay = Own(objRootAOS, "GooglePlay") ?? snsGooglePlay;
        snsGameCenter = Own(objRootAOS, "GameCenter") ?? snsGameCenter;
        snsiOSFacebook = Own(objRootiOS, "Facebook") ?? snsiOSFacebook;
    }

    private static PlatformType? Own(SceneObject? root, string name) =>
        root.IsAlive() && root.Transform.Find(name) is { } holder && holder.Find("Button") is { } button
            ? new PlatformType { btnIcon = button.SceneObject, objConnected = holder.Find("Connected")?.SceneObject }
            : null;

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        TakeOwnEntries();
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickButton);
        foreach (var entry in new[] { snsAOSFacebook, snsiOSFacebook, snsApple, snsGooglePlay, snsGameCenter })
            ButtonEventUtility.SetSafeClickEvent(entry?.btnIcon, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        if (!m_isListening)
        {
            m_isListening = true;
            GolfNetworkManager.Instance.OnInterlockPlatformCallBack += InterlockPlatformCallback;
        }
        Fill();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var callback = m_callback;
        m_callback = null;
        m_gameServices?.Stop();
        m_link?.Clear();
        if (m_isListening)
        {
            m_isListening = false;
            GolfNetworkManager.Instance.OnInterlockPlatformCallBack -= InterlockPlatformCallback;
        }
        Utility.SafeInvoke(callback);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    private void Fill()
    {
        UITools.SetActive(objRootAOS, true);
        UITools.SetActive(objRootiOS, false);
        UITools.SetActive(m_texAOSReward?.SceneObject, false);
        UpdatePlatformState();
        if (labelTitle.IsAlive())
            labelTitle.Text = LocalizeUtility.Localize("LineUserAccountSecure_Title");
        if (labelDesc.IsAlive())
            labelDesc.Text = LocalizeUtility.Localize("LineUserAccountSecure_Desc");
        m_assetid_loginreward = string.Empty;
        var reward = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookLogin, (int)CommonDefine.StoreType);
        if (reward is null)
            return;
        var rewards = RewardManager.Instance;
        var itemType = (EItemType)reward.rewardType;
        rewards.GetRewardItemInfo(itemType, reward.rewardKey, out _, out m_assetid_loginreward, out _, out _, out _);
        rewards.GetRewardIcon(itemType, reward.rewardKey, m_assetid_loginreward, OnRewardIcon, false);
    }

    /// <summary>A reward icon arrived under <paramref name="name"/>.</summary>
    internal void OnRewardIcon(string name, TextureRef icon)
    {
        // An icon asked for earlier may arrive after another reward was asked for.
        if (name != m_assetid_loginreward || icon is null || !m_texAOSReward.IsAlive())
            return;
        m_texAOSReward.MainTexture = icon;
        m_texAOSReward.SceneObject.SetActive(true);
    }

    /// <summary>Shows the linked mark of each linked platform.</summary>
    public void UpdatePlatformState()
    {
        var account = GolfAccountManager.Instance;
        snsAOSFacebook?.SetActiveConnected(account.GetPlatformID(EPlatform.Facebook).Length > 0);
        snsApple?.SetActiveConnected(account.GetPlatformID(EPlatform.Apple).Length > 0);
        snsGameCenter?.SetActiveConnected(account.GetPlatformID(EPlatform.GameCenter).Length > 0);
        snsGooglePlay?.SetActiveConnected(account.GetPlatformID(EPlatform.GooglePlayGames).Length > 0);
    }

    /// <summary>One of the notice's buttons was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnClose)
            OutNow();
        else if (button == snsAOSFacebook?.btnIcon || button == snsiOSFacebook?.btnIcon)
            Link.StartFacebook();
        else if (button == snsApple?.btnIcon)
            AppleSignInChain.Start(this, OnSignInWithAppleLogin);
        else if (button == snsGooglePlay?.btnIcon)
            Link.StartGameServices(GameServicesSignIn, EPlatform.GooglePlayGames, "snsGooglePlay.btnIcon");
        else if (button == snsGameCenter?.btnIcon)
            Link.StartGameServices(GameServicesSignIn, EPlatform.GameCenter, "btnConnectGC");
    }

    /// <summary>The Apple chain ended with the cloud service's user id (on the main thread).</summary>
    public void OnSignInWithAppleLogin(string userId)
    {
        GolfAccountManager.Instance.AppleLoginID = userId;
        Link.Check(EPlatform.Apple, userId);
    }

    /// <summary>The server's answer to a link check started here.</summary>
    public void OnCheckInterlockPlayerCallback(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        Link.Answer(reply);
    }

    /// <summary>The link reply: a made link refreshes the marks; the notice stays open.</summary>
    public void InterlockPlatformCallback(EErrorCode error, long pid, string? accesskey, bool isCanReward, EPlatform platform, string? platform_id)
    {
        if (error == EErrorCode.SUCCESS)
            UpdatePlatformState();
    }
}
