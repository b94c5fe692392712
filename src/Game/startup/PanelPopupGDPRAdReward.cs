using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The targeted-ads consent question: before a rewarded video, or from the privacy options to give or revoke the
/// consent. The answer goes to the game server when it changes and to the caller once, when the popup closes.
/// </summary>
public class PanelPopupGDPRAdReward : UIPopupPanel
{
    /// <summary>The video form's area.</summary>
    public SceneObject? rootObjVedioAdNotAllowed;

    /// <summary>The settings form's area while consent is given.</summary>
    public SceneObject? rootObjSettingAllowed;

    /// <summary>The settings form's area while consent is not given.</summary>
    public SceneObject? rootObjSettingNotAllowed;

    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The question.</summary>
    public UILabel? labelBody;

    /// <summary>Video form: allow.</summary>
    public SceneObject? btnVedioAllow;

    /// <summary>Video form: do not allow.</summary>
    public SceneObject? btnVedioNotAllow;

    /// <summary>Settings form with consent: keep it.</summary>
    public SceneObject? btnSettingKeep;

    /// <summary>Settings form with consent: revoke it.</summary>
    public SceneObject? btnSettingRevoke;

    /// <summary>Settings form without consent: allow.</summary>
    public SceneObject? btnSettingAllow;

    /// <summary>Settings form without consent: do not allow.</summary>
    public SceneObject? btnSettingNotAllow;

    private bool m_isAllow;
    private Action<bool>? m_callBack;
    private CommonDefine.GDPRRewardPopupType m_popupType;
    private bool m_isBound;

    /// <summary>The answer that will be reported.</summary>
    public bool IsAllow => m_isAllow;

    /// <summary>Sets the form and the callback told the answer once.</summary>
    public void SetCallback(CommonDefine.GDPRRewardPopupType type, Action<bool>? callback)
    {
        m_popupType = type;
        m_callBack = callback;
    }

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
        foreach (var button in new[] { btnVedioAllow, btnVedioNotAllow, btnSettingKeep, btnSettingRevoke, btnSettingAllow, btnSettingNotAllow })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        Set();
    }

    private void Set()
    {
        switch (m_popupType)
        {
            case CommonDefine.GDPRRewardPopupType.VedioAdPopup:
                m_isAllow = false;
                Show(rootObjVedioAdNotAllowed, "GDPRAdReward_Title_3-2", "GDPRAdReward_Body_3-2");
                break;
            case CommonDefine.GDPRRewardPopupType.SettingPopup when GolfAccountManager.Instance.IsAllowTargetedAds:
                m_isAllow = true;
                Show(rootObjSettingAllowed, "GDPRAdREward_Tile_4-3", "GDPRAdREward_Body_4-3");
                break;
            case CommonDefine.GDPRRewardPopupType.SettingPopup:
                m_isAllow = false;
                Show(rootObjSettingNotAllowed, "GDPRAdREward_Tile_4-4", "GDPRAdREward_Body_4-4");
                break;
        }
    }

    private void Show(SceneObject? area, string title, string body)
    {
        foreach (var each in new[] { rootObjVedioAdNotAllowed, rootObjSettingAllowed, rootObjSettingNotAllowed })
            UITools.SetActive(each, each == area);
        if (labelTitle.IsAlive())
            labelTitle.Text = LocalizeUtility.Localize(title);
        if (labelBody.IsAlive())
            labelBody.Text = LocalizeUtility.Localize(body);
    }

    /// <summary>One of the answers was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnVedioAllow || button == btnSettingAllow)
        {
            m_isAllow = true;
            GolfNetworkManager.Instance.SendNofityChangeGDPRTargetAd(true);
        }
        else if (button == btnSettingRevoke)
        {
            m_isAllow = false;
            GolfNetworkManager.Instance.SendNofityChangeGDPRTargetAd(false);
        }
        else if (button != btnVedioNotAllow && button != btnSettingKeep && button != btnSettingNotAllow)
        {
            return;
        }
        OnBackButton();
    }

    /// <summary>Reports the answer once, then closes at once.</summary>
    public override void OnBackButton()
    {
        var callback = m_callBack;
        m_callBack = null;
        callback?.Invoke(m_isAllow);
        OutNow();
    }
}
