using System.Collections;
using System.Globalization;
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.UI;

/// <summary>
/// The lobby's settings popup: sound, push notifications, hand, aim indicator and text language, the account's link
/// state, the policy pages and the versions. Every change of sound, push or hand shows a short fading confirmation.
/// </summary>
public class PanelPopupOption : UIPopupComponent
{
    /// <summary>Seconds the confirmation text stays fully visible.</summary>
    public const float MessageHoldSeconds = 2f;

    /// <summary>Seconds the confirmation text takes to fade.</summary>
    public const float MessageFadeSeconds = 1.5f;

    /// <summary>Run after the text language changed.</summary>
    public delegate void OnChangeLanguage();

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnExit;

    /// <summary>The account's link state.</summary>
    public UILabel? labelSecured;

    /// <summary>Root of the social link entry.</summary>
    public SceneObject? objFB;

    /// <summary>Root of the Apple link entry, never shown on this platform.</summary>
    public SceneObject? objAppleLogin;

    /// <summary>Root of the other-account link entry.</summary>
    public SceneObject? objAnotherAccount;

    /// <summary>Starts the social link.</summary>
    public SceneObject? btnFB;

    /// <summary>Starts the Apple link.</summary>
    public SceneObject? btnAppleLogin;

    /// <summary>Opens the account linking popup.</summary>
    public SceneObject? btnAnotherAccount;

    /// <summary>Shown while the social account is linked.</summary>
    public SceneObject? objConnectedFB;

    /// <summary>Icon of the reward for the first social link.</summary>
    public UITexture? texFacebookReward;

    /// <summary>Root of the reward for the first social link.</summary>
    public SceneObject? objRootFacebookReward;

    /// <summary>The amount of the reward for the first social link, beside its icon.</summary>
    public UILabel? labelFacebookRewardAmount;

    /// <summary>Root of the sound step.</summary>
    public SceneObject? objSoundRoot;

    /// <summary>Sound step: all sound on.</summary>
    public SceneObject? btnAllSoundOn;

    /// <summary>Sound step: effects only.</summary>
    public SceneObject? btnOnlyEffectSound;

    /// <summary>Sound step: all sound off.</summary>
    public SceneObject? btnAllSoundOff;

    /// <summary>Root of the push step.</summary>
    public SceneObject? objNotificationRoot;

    /// <summary>Push step: all notifications on.</summary>
    public SceneObject? btnAllNotiOn;

    /// <summary>Push step: night notifications off.</summary>
    public SceneObject? btnNightNotiOff;

    /// <summary>Push step: all notifications off.</summary>
    public SceneObject? btnAllNotiOff;

    /// <summary>Root of the hand setting.</summary>
    public SceneObject? objControlRoot;

    /// <summary>Hand setting: right-handed.</summary>
    public SceneObject? btnRightHand;

    /// <summary>Hand setting: left-handed.</summary>
    public SceneObject? btnLeftHand;

    /// <summary>Opens the language panel.</summary>
    public SceneObject? objLanguageRoot;

    /// <summary>Layout of the option icons.</summary>
    public UIGrid? uiGridIconOptions;

    /// <summary>Layout of the account link entries.</summary>
    public UIGrid? uiGridPlatform;

    /// <summary>The tooltip, hidden on closing.</summary>
    public UIToolTipButton? scriptTooltip;

    /// <summary>Opens the terms of use.</summary>
    public SceneObject? btnTermofUse;

    /// <summary>Opens the privacy policy, or the consent options with targeted ads.</summary>
    public SceneObject? btnPrivacyPolicy;

    /// <summary>Opens the service policy.</summary>
    public SceneObject? btnServicePolicy;

    /// <summary>Text of the privacy link.</summary>
    public UILabel? labelPrivacyPolicy;

    /// <summary>Text of the service-policy link.</summary>
    public UILabel? labelServicePolicy;

    /// <summary>The language panel.</summary>
    public SceneObject? objRootLanguage;

    /// <summary>Closes the language panel.</summary>
    public SceneObject? btnExitLang;

    /// <summary>Template of one language row, kept hidden.</summary>
    public SceneObject? objLanguageItem;

    /// <summary>The language list.</summary>
    public UIScrollView? scroll;

    /// <summary>Parent of the language rows.</summary>
    public Transform? transScrollRoot;

    /// <summary>The application's version.</summary>
    public UILabel? labelServer;

    /// <summary>Build, table data and bundle versions.</summary>
    public UILabel? labelVersion;

    /// <summary>The cross-promotion banner.</summary>
    public UITexture? uiTextureCrossPromotion;

    /// <summary>Opens the shown cross-promotion page.</summary>
    public SceneObject? btnCrossPromotion;

    /// <summary>The confirmation text.</summary>
    public UILabel? labelMessage;

    /// <summary>The confirmation text's backdrop.</summary>
    public UISprite? spriteMessageBack;

    /// <summary>Opens the account withdrawal.</summary>
    public SceneObject? btnWithdraw;

    /// <summary>Aim indicator: the plain kind.</summary>
    public SceneObject? btnIndicatorTypeOne;

    /// <summary>Aim indicator: the wind kind.</summary>
    public SceneObject? btnIndicatorTypeTwo;

    /// <summary>Shown while the plain kind is selected.</summary>
    public SceneObject? objIndicatorOneON;

    /// <summary>Shown while the wind kind is selected.</summary>
    public SceneObject? objIndicatorTwoON;

    /// <summary>The running confirmation-text routine, if any.</summary>
    public IEnumerator? activateLabelMessage;

    /// <summary>Index of the next cross-promotion page; kept across closings so each opening shows the next.</summary>
    public int m_nCrossPromotionIndex;

    /// <summary>The cross-promotion page shown, if any.</summary>
    public CCrossPromotionPage? m_crossPromotionInfo;

    /// <summary>Asset id of the reward icon asked for; an icon arriving under another name is not shown.</summary>
    public string m_assetid_loginreward = string.Empty;

    /// <summary>The language current when the language panel opened; empty while it is closed.</summary>
    public string m_prevLanguage = string.Empty;

    /// <summary>The selected language row.</summary>
    public UIObjectLanguage? m_activatedLanguage;

    /// <summary>Run after a language change (the lobby re-translates its quest texts).</summary>
    public OnChangeLanguage? onChangeLanguageCallback;

    /// <summary>The version text <see cref="labelServer"/> shows, this client's own build version unless set; hidden when empty.</summary>
    public string ApplicationVersion
    {
        get => m_applicationVersion;
        set => m_applicationVersion = value ?? string.Empty;
    }

    private string m_applicationVersion = Assets.Web.Version.CAOS.Version;

    /// <summary>True while the language panel is shown.</summary>
    public bool IsLanguagePanelOpen => objRootLanguage.IsAlive() && objRootLanguage.ActiveSelf;

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
            HookButtons();
        SafeSetActive(objNotificationRoot, true);
        if (uiGridIconOptions.IsAlive())
            uiGridIconOptions.Reposition();
        SafeSetActive(objFB, true);

        var network = GolfNetworkManager.Instance;
        network.OnInterlockedPlatformLogoutCallback -= OnPlatformLogout;
        network.OnInterlockedPlatformLogoutCallback += OnPlatformLogout;
        network.OnInterlockPlatformCallBack -= OnPlatformLinked;
        network.OnInterlockPlatformCallBack += OnPlatformLinked;
        RefreshLinkState();

        CloseLanguagePanel();
        if (labelServer.IsAlive())
        {
            labelServer.SceneObject.SetActive(ApplicationVersion.Length > 0);
            labelServer.Text = ApplicationVersion;
        }
        if (labelVersion.IsAlive())
            labelVersion.Text = Utility.SafeStringFormat("{0}_{1}_{2}", ClientVersion.BuildVersionDetailString, ClientVersion.ResVersion, ClientVersion.ABVersion);
        RefreshPolicyLabels();
        ShowNextCrossPromotion();
        SafeSetActive(labelMessage, false);
        RefreshPush();
        RefreshSound();
        RefreshHand();
        RefreshIndicator();
    }

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        var network = GolfNetworkManager.Instance;
        network.OnInterlockedPlatformLogoutCallback -= OnPlatformLogout;
        network.OnInterlockPlatformCallBack -= OnPlatformLinked;
        if (scriptTooltip.IsAlive())
            scriptTooltip.OnActive(false);
        if (TemplateManager.panelMainRight is { } mainRight)
            mainRight.SetNoti();
    }

    /// <inheritdoc/>
    public override void OnBackButton()
    {
        base.OnBackButton();
        if (IsLanguagePanelOpen)
            CloseLanguagePanel();
        else
            Out();
    }

    /// <summary>Carries out the click of <paramref name="button"/>; a step moves on to its next state.</summary>
    public void OnClickBtn(SceneObject button)
    {
        if (button is null)
            return;
        if (button == btnExit)
            Out();
        else if (button == btnExitLang)
            CloseLanguagePanel();
        else if (button == objLanguageRoot)
            OpenLanguagePanel();
        else if (button == btnFB)
            LinkFacebook();
        else if (button == btnAppleLogin)
            LinkApple();
        else if (button == btnAnotherAccount)
            OpenLoginAccount();
        else if (button == btnCrossPromotion)
            OpenCrossPromotion();
        else if (button == btnWithdraw)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupAccountWithdraw, false, UIPopupLevel.Bottom);
        else if (button == btnTermofUse)
            OpenServicePage(CommonDefine.ServicePageURLType.TermOfUse);
        else if (button == btnPrivacyPolicy)
            OpenPrivacy();
        else if (button == btnServicePolicy)
            OpenServicePage(CommonDefine.ServicePageURLType.ServicePolicy);
        else if (button == btnAllSoundOn || button == btnOnlyEffectSound || button == btnAllSoundOff)
            StepSound(button);
        else if (button == btnAllNotiOn || button == btnNightNotiOff || button == btnAllNotiOff)
            StepPush(button);
        else if (button == btnRightHand || button == btnLeftHand)
            StepHand(button);
        else if (button == btnIndicatorTypeOne && CommonDefine.IsWindIndicator)
            SetIndicator(false);
        else if (button == btnIndicatorTypeTwo && !CommonDefine.IsWindIndicator)
            SetIndicator(true);
    }

    /// <summary>
    /// The names of the language list, in order: trimmed, without empty names and without names holding a letter of a
    /// script that has no letter case (ideographs, kana, Hangul), which the shipped fonts cannot draw.
    /// </summary>
    public static List<string> ListedLanguages(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var listed = new List<string>();
        foreach (string raw in names)
        {
            string name = (raw ?? string.Empty).Trim();
            if (name.Length > 0 && !HasCaselessLetter(name))
                listed.Add(name);
        }
        return listed;
    }

    /// <summary>Shows the language panel with a row per listed language, the current one selected.</summary>
    public void OpenLanguagePanel()
    {
        SafeSetActive(objRootLanguage, true);
        var localization = LocalizationManager.Of(Host);
        var names = ListedLanguages(localization.GetEnabledLanguages());
        var rows = Rows();
        for (int i = rows.Count - 1; i >= names.Count; i--)
        {
            rows[i].SceneObject.DestroyImmediate();
            rows.RemoveAt(i);
        }
        m_prevLanguage = localization.CurrentLanguage;
        m_activatedLanguage = null;
        for (int i = 0; i < names.Count; i++)
        {
            UIObjectLanguage? row = i < rows.Count ? rows[i] : AddRow();
            if (row is null)
                break;
            bool selected = names[i] == m_prevLanguage;
            row.SetData(OwnName(localization, names[i]), names[i], selected, OnClickLanguage);
            if (selected)
                m_activatedLanguage = row;
        }
        if (transScrollRoot.IsAlive() && transScrollRoot.SceneObject.GetComponent<UIGrid>() is { } grid)
            grid.Reposition();
        if (scroll.IsAlive())
            scroll.ResetPosition();
    }

    /// <summary>
    /// A language's name in that language ("Deutsch", "Français"), as a player who reads only it looks for it; the name
    /// as listed where the language has no text for its own name.
    /// </summary>
    public static string OwnName(LocalizationManager localization, string language)
    {
        ArgumentNullException.ThrowIfNull(localization);
        foreach (var source in localization.Sources)
        {
            if (source.ContainsTerm(language) && source.GetTranslation(language, language) is { Length: > 0 } own)
                return own.Trim();
        }
        return language;
    }

    /// <summary>Hides the language panel and forgets its selection.</summary>
    public void CloseLanguagePanel()
    {
        SafeSetActive(objRootLanguage, false);
        m_prevLanguage = string.Empty;
        m_activatedLanguage = null;
    }

    /// <summary>A language row was clicked: its language becomes current; the panel stays open.</summary>
    public void OnClickLanguage(UIObjectLanguage row)
    {
        if (row is null || row == m_activatedLanguage)
            return;
        if (m_activatedLanguage.IsAlive())
            m_activatedLanguage.Activate(false);
        m_activatedLanguage = row;
        row.Activate(true);
        LocalizationManager.Of(Host).CurrentLanguage = row.Language;
        RefreshPolicyLabels();
        onChangeLanguageCallback?.Invoke();
    }

    /// <summary>Shows <paramref name="descTxt"/> as the confirmation text, replacing one still showing.</summary>
    public void ShowLabelMessage(string descTxt) => UtilRoutine.PlayRoutine(ref activateLabelMessage, ActivateLabelMessage(descTxt), this);

    /// <summary>The confirmation text: fully visible for two seconds, then fading over one and a half.</summary>
    public IEnumerator ActivateLabelMessage(string descTxt)
    {
        if (!labelMessage.IsAlive() || !spriteMessageBack.IsAlive())
            yield break;
        float remaining = MessageFadeSeconds;
        SetAlpha(labelMessage, 1f);
        SetAlpha(spriteMessageBack, 1f);
        // One step for the whole fade, from the frame it starts in.
        float step = TimeHelper.updateDeltaTime / MessageFadeSeconds;
        labelMessage.SceneObject.SetActive(true);
        labelMessage.Text = descTxt ?? string.Empty;
        yield return new WaitSeconds(MessageHoldSeconds);
        while (remaining > 0f)
        {
            SetAlpha(labelMessage, labelMessage.Color.A - step);
            SetAlpha(spriteMessageBack, spriteMessageBack.Color.A - step);
            remaining -= TimeHelper.updateDeltaTime;
            yield return null;
        }
        labelMessage.SceneObject.SetActive(false);
    }

    private void HookButtons()
    {
        SceneObject?[] buttons =
        [
            btnExit, btnFB, btnAppleLogin, btnAnotherAccount, btnTermofUse, btnPrivacyPolicy, btnServicePolicy, btnExitLang,
            btnAllSoundOn, btnOnlyEffectSound, btnAllSoundOff, btnAllNotiOn, btnNightNotiOff, btnAllNotiOff,
            btnRightHand, btnLeftHand, objLanguageRoot, btnIndicatorTypeOne, btnIndicatorTypeTwo, btnWithdraw,
            btnCrossPromotion,
        ];
        foreach (var button in buttons)
        {
            if (button.IsAlive())
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        }
        SafeSetActive(objAnotherAccount, true);
        SafeSetActive(objLanguageItem, false);
    }

    private void OnPlatformLogout(EErrorCode code, EPlatform platform)
    {
        if (code == EErrorCode.SUCCESS)
            RefreshLinkState();
    }

    private void OnPlatformLinked(EErrorCode code, long pid, string? nickname, bool isNew, EPlatform platform, string? platformId)
    {
        if (code == EErrorCode.SUCCESS)
            RefreshLinkState();
    }

    private void RefreshLinkState()
    {
        SafeSetActive(objAppleLogin, false);
        if (labelSecured.IsAlive())
            UITemplateParts.Show(labelSecured, GolfAccountManager.Instance.IsPlatformSecured() ? UITemplateParts.Term("SettingsMenuLogin_String2", "Your account is secured.") : UITemplateParts.Term("SettingsMenuLogin_String1", "Your account is not secured."));
        RefreshFacebook();
        if (uiGridPlatform.IsAlive())
            uiGridPlatform.Reposition();
    }

    private void RefreshFacebook()
    {
        var account = GolfAccountManager.Instance;
        if (account.GetPlatformID(EPlatform.Facebook).Length > 0)
        {
            SafeSetActive(objRootFacebookReward, false);
            SafeSetActive(objConnectedFB, true);
            return;
        }
        SafeSetActive(objConnectedFB, false);
        var reward = DataManager.Instance.GetRewardData((byte)ERewardConditionType.FirstFacebookLogin, (int)CommonDefine.StoreType);
        if (reward is null)
        {
            SafeSetActive(objRootFacebookReward, false);
            return;
        }
        SafeSetActive(objRootFacebookReward, !account.ListPlatformRewardInfo.Contains(ERewardConditionType.FirstFacebookLogin));
        SafeSetActive(texFacebookReward, false);
        if (labelFacebookRewardAmount.IsAlive())
            labelFacebookRewardAmount.Text = "+" + UIUtility.GetNumberChange(reward.rewardAmount);
        var rewards = RewardManager.Instance;
        var itemType = (EItemType)reward.rewardType;
        rewards.GetRewardItemInfo(itemType, reward.rewardKey, out _, out m_assetid_loginreward, out _, out _, out _);
        rewards.GetRewardIcon(itemType, reward.rewardKey, m_assetid_loginreward, OnRewardIcon, false);
    }

    private void OnRewardIcon(string name, TextureRef icon)
    {
        // An answer to an earlier request may come after the account changed the reward.
        if (name != m_assetid_loginreward || !texFacebookReward.IsAlive() || icon is null)
            return;
        texFacebookReward.MainTexture = icon;
        texFacebookReward.SceneObject.SetActive(true);
    }

    private static void LinkFacebook()
    {
        AdjustManager.Instance.SNSConnect();
        // Nothing to start while the account is linked or a social user is already signed in.
        if (GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook).Length == 0 && !FacebookManager.Instance.IsLoggedIn)
            FacebookManager.Instance.Login(null, true);
    }

    private void ShowNextCrossPromotion()
    {
        var promotion = CrossPromotionManager.Instance;
        bool hasPages = promotion.IsSettingInfo() && promotion.m_listSettingInfo.Count > 0;
        // Without a page the banner would be an empty bar with nothing to open.
        if (btnCrossPromotion.IsAlive())
            btnCrossPromotion.SetActive(hasPages);
        if (!hasPages)
            return;
        if (m_nCrossPromotionIndex < 0 || m_nCrossPromotionIndex >= promotion.m_listSettingInfo.Count)
            m_nCrossPromotionIndex = 0;
        if (promotion.m_listSettingInfo[m_nCrossPromotionIndex] is { } page)
        {
            m_crossPromotionInfo = page;
            promotion.GetCrossTexture(page, image =>
            {
                if (uiTextureCrossPromotion.IsAlive())
                    uiTextureCrossPromotion.MainTexture = image;
            });
        }
        m_nCrossPromotionIndex++;
    }

    private void OpenCrossPromotion()
    {
        var promotion = CrossPromotionManager.Instance;
        if (!promotion.IsSettingInfo() || m_crossPromotionInfo is null)
            return;
        // The page's address comes from the promotion service: only absolute web addresses leave the game.
        if (WebLink.TryGetSafe(m_crossPromotionInfo.LinkURL, out var link))
            Host.OpenUrl(link);
    }

    private static void OpenLoginAccount()
    {
        var login = TemplateManager.panelPopupLoginAccount;
        if (login is null)
            return;
        login.SetInfo(true, null);
        UIPopupPanelManager.Instance.PlayPopup(login, true, UIPopupLevel.Bottom);
    }

    private void OpenPrivacy()
    {
        if (GolfAccountManager.Instance.IsEnableTargetedAds)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupGDPROption, true, UIPopupLevel.Bottom);
        else
            OpenServicePage(CommonDefine.ServicePageURLType.PrivacyPolicy);
    }

    private void LinkApple()
    {
        if (!GolfAccountManager.Instance.DetailServices.Platform.Apple.IsAvailable)
            return;
        AdjustManager.Instance.AppleLoginConnect();
        AppleSignInChain.Start(this, OnAppleSignedIn);
    }

    // Called on the main thread with the cloud service's user id, which is what the link request carries.
    private void OnAppleSignedIn(string userId)
    {
        GolfAccountManager.Instance.AppleLoginID = userId;
        SendAppleCheck();
    }

    private void SendAppleCheck()
    {
        var network = GolfNetworkManager.Instance;
        network.OnCheckInterlockPlayerCallback = OnAppleLoginCheckInterlockedPlayerInfo;
        network.SendCheckInterlockedPlatformPlayerReq(EPlatform.Apple, GolfAccountManager.Instance.AppleLoginID);
    }

    /// <summary>Which account the signed-in Apple user belongs to, and what the player is offered for it.</summary>
    public void OnAppleLoginCheckInterlockedPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var network = GolfNetworkManager.Instance;
        if (network.OnCheckInterlockPlayerCallback == OnAppleLoginCheckInterlockedPlayerInfo)
            network.OnCheckInterlockPlayerCallback = null;
        var manager = UIPopupPanelManager.Instance;
        switch (reply.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                if (TemplateManager.panelPopupAccountSync is not { } sync)
                    return;
                sync.SetAccountSyncType(reply);
                sync.SetOtherInfo(EPlatform.Apple, reply.Level, reply.Nickname, reply.MaxUnlockStageID, reply.Trophy, reply.Coin, reply.Cash, reply.Credit, reply.PID, OnAppleAccountChoice);
                manager.PlayPopup(sync, true, UIPopupLevel.Bottom);
                break;
            case EErrorCode.DORMANCY_PLAYER:
                if (TemplateManager.panelPopupDormantNotice is not { } dormant)
                    return;
                dormant.SetCallback(OnAppleDormantReleased, reply.PID, false);
                manager.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                break;
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, EPlatform.Apple);
                break;
            default:
                manager.SetNoticeError((int)reply.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
                break;
        }
    }

    private static void OnAppleAccountChoice(CommonDefine.OverWriteLoginTypes choice)
    {
        if (choice == CommonDefine.OverWriteLoginTypes.Other)
            GolfAccountManager.Instance.SwitchAccount(false, EPlatform.Apple);
    }

    private void OnAppleDormantReleased(bool released)
    {
        if (released)
            SendAppleCheck();
    }

    private void RefreshPolicyLabels()
    {
        if (labelPrivacyPolicy.IsAlive())
            labelPrivacyPolicy.Text = LocalizeUtility.Localize(GolfAccountManager.Instance.IsEnableTargetedAds ? "Settings_GDPR" : "Settings_Policy");
        if (labelServicePolicy.IsAlive())
            labelServicePolicy.Text = LocalizeUtility.Localize("Settings_ServicePolicy");
    }

    private void OpenServicePage(CommonDefine.ServicePageURLType type)
    {
        // Only absolute web addresses leave the game; anything else in the table is ignored.
        if (WebLink.TryGetSafe(CommonDefine.GetServicePageURL((int)type), out var link))
            Host.OpenUrl(link);
    }

    private void RefreshPush()
    {
        if (!objNotificationRoot.IsAlive() || !btnAllNotiOn.IsAlive() || !btnNightNotiOff.IsAlive() || !btnAllNotiOff.IsAlive())
            return;
        bool push = CommonDefine.GetLocalConfig(EPlayerConfigType.Push);
        bool night = CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush);
        ShowOne(push && night ? btnAllNotiOn : push ? btnNightNotiOff : btnAllNotiOff, btnAllNotiOn, btnNightNotiOff, btnAllNotiOff);
    }

    private void StepPush(SceneObject button)
    {
        if (!btnAllNotiOn.IsAlive() || !btnNightNotiOff.IsAlive() || !btnAllNotiOff.IsAlive())
            return;
        // The stored switches follow the server's answer; the popup only sends the new policy and shows it.
        var network = GolfNetworkManager.Instance;
        if (button == btnAllNotiOn)
        {
            ShowOne(btnNightNotiOff, btnAllNotiOn, btnNightNotiOff, btnAllNotiOff);
            network.SendChangePushPolicy(true, false);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_PushNightOff_desc"));
        }
        else if (button == btnNightNotiOff)
        {
            ShowOne(btnAllNotiOff, btnAllNotiOn, btnNightNotiOff, btnAllNotiOff);
            network.SendChangePushPolicy(false, false);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_PushOff_desc"));
        }
        else
        {
            ShowOne(btnAllNotiOn, btnAllNotiOn, btnNightNotiOff, btnAllNotiOff);
            network.SendChangePushPolicy(true, true);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_PushOn_desc"));
        }
    }

    private void RefreshSound()
    {
        if (!btnAllSoundOn.IsAlive() || !btnOnlyEffectSound.IsAlive() || !btnAllSoundOff.IsAlive())
            return;
        var audio = AudioManager.Instance;
        var shown = audio.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMLobby) ? btnAllSoundOn
            : audio.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx) ? btnOnlyEffectSound
            : btnAllSoundOff;
        ShowOne(shown, btnAllSoundOn, btnOnlyEffectSound, btnAllSoundOff);
    }

    private void StepSound(SceneObject button)
    {
        if (!btnAllSoundOn.IsAlive() || !btnOnlyEffectSound.IsAlive() || !btnAllSoundOff.IsAlive())
            return;
        var audio = AudioManager.Instance;
        if (button == btnAllSoundOn)
        {
            ShowOne(btnOnlyEffectSound, btnAllSoundOn, btnOnlyEffectSound, btnAllSoundOff);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMLobby, false);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMRounding, false);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, true);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_SoundsOn_desc"));
        }
        else if (button == btnOnlyEffectSound)
        {
            ShowOne(btnAllSoundOff, btnAllSoundOn, btnOnlyEffectSound, btnAllSoundOff);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, false);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_SoundsOff_desc"));
        }
        else
        {
            ShowOne(btnAllSoundOn, btnAllSoundOn, btnOnlyEffectSound, btnAllSoundOff);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMLobby, true);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMRounding, true);
            audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, true);
            ShowLabelMessage(LocalizeUtility.Localize("Settings_SoundsAllOn_desc"));
        }
    }

    private void RefreshHand()
    {
        bool right = GolfAccountManager.Instance.IsRightHanded;
        SafeSetActive(btnRightHand, right);
        SafeSetActive(btnLeftHand, !right);
    }

    private void StepHand(SceneObject button)
    {
        if (!btnRightHand.IsAlive() || !btnLeftHand.IsAlive())
            return;
        bool toRight = button == btnLeftHand;
        GolfAccountManager.Instance.SetHandType(toRight);
        RefreshHand();
        ShowLabelMessage(LocalizeUtility.Localize(toRight ? "Settings_HandRight_desc" : "Settings_HandLeft_desc"));
    }

    private void SetIndicator(bool isWindIndicator)
    {
        GolfAccountManager.Instance.SetIndicatorType(isWindIndicator);
        RefreshIndicator();
    }

    private void RefreshIndicator()
    {
        SafeSetActive(objIndicatorTwoON, CommonDefine.IsWindIndicator);
        SafeSetActive(objIndicatorOneON, !CommonDefine.IsWindIndicator);
    }

    private List<UIObjectLanguage> Rows()
    {
        var rows = new List<UIObjectLanguage>();
        if (!transScrollRoot.IsAlive())
            return rows;
        foreach (var child in transScrollRoot.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectLanguage>() is { } row && !child.SceneObject.IsDestroyPending)
                rows.Add(row);
        }
        return rows;
    }

    private UIObjectLanguage? AddRow()
    {
        if (!objLanguageItem.IsAlive() || !transScrollRoot.IsAlive())
            return null;
        var copy = objLanguageItem.Clone(transScrollRoot);
        copy.SetActive(true);
        return copy.GetComponent<UIObjectLanguage>();
    }

    private static bool HasCaselessLetter(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherLetter)
                return true;
        }
        return false;
    }

    private static void ShowOne(SceneObject shown, params SceneObject?[] all)
    {
        foreach (var button in all)
        {
            if (button.IsAlive())
                button.SetActive(button == shown);
        }
    }

    private static void SafeSetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }

    private static void SafeSetActive(Component? component, bool active)
    {
        if (component.IsAlive())
            component.SceneObject.SetActive(active);
    }

    private static void SetAlpha(UIWidget widget, float alpha) => widget.Color = widget.Color with { A = alpha };
}
