using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// A member's entry, text or emoticon: the player's own entries in their own look, other members' with the author's
/// role and name. A tap on another member's entry opens its member menu (profile, report) and closes every other
/// menu of the list; the player's own entries open none.
/// </summary>
public class UIObjectClanChatMemberSlot : UIObjectClanChatSlotBase
{
    /// <summary>The author's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The author's role name.</summary>
    public UILabel? m_labelRole;

    /// <summary>The entry's age.</summary>
    public UILabel? m_labelTime;

    /// <summary>The look of the player's own entries and of other members' entries.</summary>
    public SceneObject? m_objMine, m_objOther;

    /// <summary>The role icons: leader, co-leader, senior, member.</summary>
    public SceneObject? m_objIconLeader, m_objIconCoLeader, m_objIconSenior, m_objIconMember;

    /// <summary>The member menu a tap opens.</summary>
    public SceneObject? m_objRequestPopup;

    /// <summary>The menu's profile and report buttons.</summary>
    public SceneObject? m_btnProfile, m_btnReport;

    /// <summary>The menu's backing, which closes the menu when tapped.</summary>
    public SceneObject? m_btnBG;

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
            foreach (var button in new[] { _sceneObject, m_btnProfile, m_btnReport, m_btnBG })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        }

        SetSetRequestPopUpDisable();
        if (_info is null)
            return;
        var mine = IsMine;
        UITools.SetActive(m_objMine, mine);
        UITools.SetActive(m_objOther, !mine);
        SetRoleAndName(_info);
        LocalizeUtility.ObserveLocalizeEvent(this, true, SetTexts);
    }

    /// <summary>Hides the member menu.</summary>
    public void SetSetRequestPopUpDisable()
    {
        UITools.SetActive(m_objRequestPopup, false);
        UITools.SetActive(m_btnBG, false);
    }

    /// <summary>
    /// The entry toggles the menu (the list closes the others first), the menu's buttons open the profile or the
    /// report, and a tap on the menu's backing only closes the menu.
    /// </summary>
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
        else if (go == m_btnBG)
        {
            SetSetRequestPopUpDisable();
        }
        else
        {
            if (IsMine || m_objRequestPopup is null)
                return;
            var shown = m_objRequestPopup.ActiveSelf;
            CallBack();
            m_objRequestPopup.SetActive(!shown);
            UITools.SetActive(m_btnBG, !shown);
        }

        OnMenuChanged();
    }

    /// <summary>Runs after a tap that opened, closed or used the menu.</summary>
    protected virtual void OnMenuChanged()
    {
    }

    /// <summary>The texts a language change sets again.</summary>
    protected virtual void SetTexts()
    {
        if (m_ClanChatInfo is { } info)
        {
            SafeUtility.SafeSetData(m_labelTime, UIUtility.GetTimeClanChatCreateString(info.CreatedTime));
            SetRoleAndName(info);
        }
    }

    // A member shows the icon and name of the role and, on other members' entries, the nickname; one who has left
    // shows no icon and the unknown-member term for both.
    private void SetRoleAndName(CClanChatInfo info)
    {
        var member = ClanManager.Instance.GetMember(info.PID);
        var role = member?.Role ?? EClanRoleType.None;
        UITools.SetActive(m_objIconLeader, role == EClanRoleType.Leader);
        UITools.SetActive(m_objIconCoLeader, role == EClanRoleType.CoLeader);
        UITools.SetActive(m_objIconSenior, role == EClanRoleType.Senior);
        UITools.SetActive(m_objIconMember, role == EClanRoleType.Member);
        if (member is null)
        {
            var unknown = LocalizeUtility.Localize("ClanChatting_ChatMsg_Unknown");
            SafeUtility.SafeSetData(m_labelRole, unknown);
            SafeUtility.SafeSetData(m_labelName, unknown);
            return;
        }

        SafeUtility.SafeSetData(m_labelRole, LocalizeUtility.Localize(CommonDefine.GetClanRoleLocalKey(role)));
        if (!IsMine)
            SafeUtility.SafeSetData(m_labelName, member.Nickname ?? string.Empty);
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
