using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// A member's entry, text or emoticon: a tap on another member's entry opens its member menu (profile, report) and
/// closes every other menu of the list; the player's own entries open none.
/// </summary>
public class UIObjectClanChatMemberSlot : UIObjectClanChatSlotBase
{
    /// <summary>The sender's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The member menu a tap opens.</summary>
    public SceneObject? m_objRequestPopup;

    /// <summary>The menu's profile and report buttons.</summary>
    public SceneObject? m_btnProfile, m_btnReport;

    private bool m_isWired;

    /// <summary>True when the entry shown is the player's own.</summary>
    public bool IsMine => m_ClanChatInfo is { } info && info.PID == GolfAccountManager.Instance.PID;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (!m_isWired)
        {
            m_isWired = true;
            foreach (var button in new[] { _sceneObject, m_btnProfile, m_btnReport })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        }

        SetSetRequestPopUpDisable();
    }

    /// <summary>Hides the member menu.</summary>
    public void SetSetRequestPopUpDisable() => UITools.SetActive(m_objRequestPopup, false);

    /// <summary>The entry toggles the menu (the list closes the others first), the menu's buttons open the profile or the report.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_ClanChatInfo is not { } info)
            return;
        if (go == m_btnProfile)
        {
            SetSetRequestPopUpDisable();
            if (IsMine)
                TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false);
            else
                GolfNetworkManager.Instance.SendProfileInfoReq(info.PID, EProfileSceneType.OutGame);
        }
        else if (go == m_btnReport)
        {
            SetSetRequestPopUpDisable();
            OpenReport(info);
        }
        else
        {
            if (IsMine || m_objRequestPopup is null)
                return;
            var shown = m_objRequestPopup.ActiveSelf;
            CallBack();
            m_objRequestPopup.SetActive(!shown);
        }

        OnMenuChanged();
    }

    /// <summary>Runs after a tap that opened, closed or used the menu.</summary>
    protected virtual void OnMenuChanged()
    {
    }

    // Asks before reporting; the report names the sender and the entry's time, also for one who has left the clan.
    private static void OpenReport(CClanChatInfo info)
    {
        var nickname = SenderName(info.PID);
        var body = Utility.SafeStringFormat(LocalizeUtility.Localize("ClanChatting_ChatMsg_ReportPopupDesc"), nickname);
        var title = Utility.SafeStringFormat(LocalizeUtility.Localize("ClanChatting_ChatMsg_ReportPopupTitle"), nickname);
        var (pid, created) = (info.PID, info.CreatedTime);
        UIPopupPanelManager.Instance.SetNoticePopup(body, title, NoticeType.None, NoticeButtonType.CancelOk,
            () => GolfNetworkManager.Instance.SendReportClanChatReq(pid, created), null, "OK", UIPopupLevel.Top);
    }
}
