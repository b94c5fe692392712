using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// A member's entry, text or emoticon, in one of two layouts: the player's own, or another member's, each with the
/// author's role icon and name, the age and a member menu. A tap on another member's entry opens its menu (profile,
/// report) and closes every other menu of the list; the player's own entries open none.
/// </summary>
public abstract class UIObjectClanChatMemberSlot : UIObjectClanChatSlotBase
{
    /// <summary>One layout of a member's entry, as the template holds it: the player's own, or another member's.</summary>
    public abstract class ChatLook
    {
        /// <summary>The layout's root.</summary>
        public SceneObject? objRoot;

        /// <summary>The role icons: leader, co-leader, senior, member.</summary>
        public SceneObject? objIconLeader, objIconCoLeader, objIconSenior, objIconMember;

        /// <summary>The author's role name, the entry's age and the author's name.</summary>
        public UILabel? labelPos, labelTime, labelUserName;

        /// <summary>The member menu a tap opens.</summary>
        public SceneObject? objRequest;

        /// <summary>The menu's profile and report buttons, and its backing, which closes the menu when tapped.</summary>
        public SceneObject? BtnProfile, BtnReport, BtnBG;
    }

    private readonly HashSet<SceneObject> m_wired = [];

    /// <summary>The layout of other members' entries.</summary>
    protected abstract ChatLook OtherLook { get; }

    /// <summary>The layout of the player's own entries.</summary>
    protected abstract ChatLook MineLook { get; }

    /// <summary>The layout in use, or null before an entry is bound.</summary>
    public abstract ChatLook? CurrentLook { get; protected set; }

    /// <summary>The author's name in the layout in use.</summary>
    public UILabel? m_labelName => CurrentLook?.labelUserName;

    /// <summary>The author's role name in the layout in use.</summary>
    public UILabel? m_labelRole => CurrentLook?.labelPos;

    /// <summary>The entry's age in the layout in use.</summary>
    public UILabel? m_labelTime => CurrentLook?.labelTime;

    /// <summary>The roots of the own layout and of the other members' layout.</summary>
    public SceneObject? m_objMine => MineLook.objRoot;

    /// <summary>The root of the other members' layout.</summary>
    public SceneObject? m_objOther => OtherLook.objRoot;

    /// <summary>The role icons of the layout in use.</summary>
    public SceneObject? m_objIconLeader => CurrentLook?.objIconLeader;

    /// <summary>The co-leader icon of the layout in use.</summary>
    public SceneObject? m_objIconCoLeader => CurrentLook?.objIconCoLeader;

    /// <summary>The senior icon of the layout in use.</summary>
    public SceneObject? m_objIconSenior => CurrentLook?.objIconSenior;

    /// <summary>The member icon of the layout in use.</summary>
    public SceneObject? m_objIconMember => CurrentLook?.objIconMember;

    /// <summary>The member menu of the layout in use.</summary>
    public SceneObject? m_objRequestPopup => CurrentLook?.objRequest;

    /// <summary>The menu's profile button in the layout in use.</summary>
    public SceneObject? m_btnProfile => CurrentLook?.BtnProfile;

    /// <summary>The menu's report button in the layout in use.</summary>
    public SceneObject? m_btnReport => CurrentLook?.BtnReport;

    /// <summary>The menu's backing in the layout in use.</summary>
    public SceneObject? m_btnBG => CurrentLook?.BtnBG;

    /// <summary>True when the entry shown is the player's own.</summary>
    public bool IsMine => m_ClanChatInfo is { } info && info.PID == GolfAccountManager.Instance.PID;

    /// <summary>The layout's bubble, which toggles the menu; the entry itself unless the layout names one.</summary>
    protected virtual SceneObject? BubbleOf(ChatLook look) => _sceneObject;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        SetSetRequestPopUpDisable();
        if (_info is null)
            return;
        var look = IsMine ? MineLook : OtherLook;
        CurrentLook = look;
        foreach (var button in new[] { BubbleOf(look), look.BtnProfile, look.BtnReport, look.BtnBG })
        {
            if (button is not null && m_wired.Add(button))
                ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        }

        var other = ReferenceEquals(look, MineLook) ? OtherLook : MineLook;
        UITools.SetActive(other.objRoot, false);
        UITools.SetActive(look.objRoot, true);
        SetSetRequestPopUpDisable();
        SetRoleAndName(_info);
        LocalizeUtility.ObserveLocalizeEvent(this, true, SetTexts);
    }

    /// <summary>Hides the member menu.</summary>
    public void SetSetRequestPopUpDisable()
    {
        foreach (var look in new[] { OtherLook, MineLook })
        {
            UITools.SetActive(look.objRequest, false);
            UITools.SetActive(look.BtnBG, false);
        }
    }

    /// <summary>
    /// The entry toggles the menu (the list closes the others first), the menu's buttons open the profile or the
    /// report, and a tap on the menu's backing only closes the menu.
    /// </summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_ClanChatInfo is not { } info || CurrentLook is not { } look)
            return;
        if (go == look.BtnProfile)
        {
            SetSetRequestPopUpDisable();
            if (IsMine)
                TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false);
            else
                GolfNetworkManager.Instance.SendProfileInfoReq(info.PID, EProfileSceneType.OutGame);
        }
        else if (go == look.BtnReport)
        {
            SetSetRequestPopUpDisable();
            OpenReport(info);
        }
        else if (go == look.BtnBG)
        {
            SetSetRequestPopUpDisable();
        }
        else
        {
            if (IsMine || look.objRequest is null)
                return;
            var shown = look.objRequest.ActiveSelf;
            CallBack();
            look.objRequest.SetActive(!shown);
            UITools.SetActive(look.BtnBG, !shown);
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
