using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.UI;

/// <summary>
/// The privacy options of the settings: the targeted-ads switch, which asks the consent question, and the privacy
/// policy and privacy notice pages.
/// </summary>
public class PanelPopupGDPROption : UIPopupPanel
{
    /// <summary>The targeted-ads switch; its enabled look means consent is given.</summary>
    public UIOnOffButton? btnAllowNotAllow;

    /// <summary>Opens the privacy policy.</summary>
    public SceneObject? btnPrivacyPolicy;

    /// <summary>Opens the privacy notice.</summary>
    public SceneObject? btnPrivacyNotice;

    /// <summary>Closes the options.</summary>
    public SceneObject? btnClose;

    private bool m_isBound;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        UIOnOffButtonUtil.SetSafeClickEvent(btnAllowNotAllow, _ => OnClickSwitch());
        ButtonEventUtility.SetSafeClickEvent(btnPrivacyPolicy, _ => OpenPage(CommonDefine.ServicePageURLType.PrivacyPolicy));
        ButtonEventUtility.SetSafeClickEvent(btnPrivacyNotice, _ => OpenPage(CommonDefine.ServicePageURLType.PrivacyPolicyGDPR));
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OutNow());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        AllowTargetAdsCallBack(GolfAccountManager.Instance.IsAllowTargetedAds);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The consent question's answer: the switch shows it.</summary>
    public void AllowTargetAdsCallBack(bool isAllow) => btnAllowNotAllow?.SetEnable(isAllow);

    private void OnClickSwitch()
    {
        if (StartupSignInTemplates.panelPopupGDPRAdReward is not { } consent)
            return;
        consent.SetCallback(CommonDefine.GDPRRewardPopupType.SettingPopup, AllowTargetAdsCallBack);
        UIPopupPanelManager.Instance.PlayPopup(consent, true, UIPopupLevel.Bottom);
    }

    private void OpenPage(CommonDefine.ServicePageURLType type)
    {
        // The address comes from the tables: only absolute web addresses leave the game.
        if (WebLink.TryGetSafe(CommonDefine.GetServicePageURL((int)type), out var link))
            Host.OpenUrl(link);
    }
}
