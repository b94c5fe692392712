using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The member's clan settings: the clan's tag, join type and requirements, the chat word filter (saved only when it
/// changed) and leaving the clan, which a notice confirms.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanSetting : UIPopupPanel
{
    /// <summary>Closes without saving.</summary>
    public SceneObject? btnExit;

    /// <summary>Leaves the clan.</summary>
    public SceneObject? btnLeave;

    /// <summary>The chat word filter; the enabled look means on.</summary>
    public UIOnOffButton? btnSlangFilter;

    /// <summary>Saves the filter.</summary>
    public UIOnOffButton? btnSave;

    /// <summary>The clan's tag, join type, required division and trophies.</summary>
    public UILabel? labelTag, labelType, labelDivision, labelTrophy;

    private bool m_FilterEnabled;
    private bool m_isWired;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(btnExit, OnClickBtn);
            ButtonEventUtility.SetSafeClickEvent(btnLeave, OnClickBtn);
            UIOnOffButtonUtil.SetSafeClickEvent(btnSlangFilter, OnClickBtn);
            UIOnOffButtonUtil.SetSafeClickEvent(btnSave, OnClickBtn);
        }
        m_FilterEnabled = CommonDefine.GetLocalConfig(EPlayerConfigType.FilterAbuse);
        btnSlangFilter?.SetEnable(m_FilterEnabled);
        btnSave?.SetEnable(false);
        var clan = ClanManager.Instance.ActivatedClan;
        SafeUtility.SafeSetData(labelTag, clan?.Tag ?? string.Empty);
        SafeUtility.SafeSetData(labelType, clan is null ? string.Empty : UIObjectClanInfo.ClanTypeText(clan.Type));
        SafeUtility.SafeSetData(labelDivision, clan is null ? string.Empty : UIObjectClanInfo.RequiredDivisionText(clan.RequireDivision));
        SafeUtility.SafeSetData(labelTrophy, clan is null ? string.Empty : UIUtility.GetNumberChange(clan.RequireTrophies));
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The popup's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnExit)
        {
            OutNow();
        }
        else if (btnSlangFilter.IsAlive() && obj == btnSlangFilter.SceneObject)
        {
            btnSlangFilter.SetEnable(!btnSlangFilter.m_bEnabled);
            btnSave?.SetEnable(btnSlangFilter.m_bEnabled != m_FilterEnabled);
        }
        else if (btnSave.IsAlive() && obj == btnSave.SceneObject)
        {
            if (!btnSave.IsEnabled)
                return;
            CommonDefine.UpdateLocalConfig(EPlayerConfigType.FilterAbuse, btnSlangFilter?.m_bEnabled == true ? 1 : 0);
            // The open chat redraws its entries with the new filter.
            GolfNetworkManager.Instance.OnNotifyClanChatInfosCallback?.Invoke(null, true);
            OutNow();
        }
        else if (obj == btnLeave)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize("PanelClan_LeaveClan_Msg"), LocalizeUtility.Localize("PanelClan_LeaveClan_Title"), NoticeType.None, NoticeButtonType.CancelOk,
                () =>
                {
                    GolfNetworkManager.Instance.SendChangeClanMemberReq(EClanChangeMemberType.Leave, GolfAccountManager.Instance.PID);
                    OutNow();
                }, null, "OK", UIPopupLevel.Top);
        }
    }
}
