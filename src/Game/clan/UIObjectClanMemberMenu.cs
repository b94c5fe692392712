using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The small menu over a member of lower rank: profile, and as the player's role allows kick, promote and demote,
/// each change confirmed before it is sent. Any click on the clan screen closes it.
/// </summary>
/// <remarks>Main thread only. The change's result arrives as the server's member push; the menu waits for nothing.</remarks>
public class UIObjectClanMemberMenu : ScriptComponent
{
    /// <summary>Opens the member's profile.</summary>
    public SceneObject? btnProfile;

    /// <summary>Kicks the member; its disabled look while the player may not kick.</summary>
    public UIOnOffButton? btnKick;

    /// <summary>Promotes the member.</summary>
    public SceneObject? btnPromote;

    /// <summary>Demotes the member.</summary>
    public SceneObject? btnDemote;

    /// <summary>The background of one button.</summary>
    public SceneObject? obj1BtnsBG;

    /// <summary>The background of two buttons (profile and kick).</summary>
    public SceneObject? obj2BtnsBG;

    /// <summary>The items of the three-button layout (profile, kick, promote).</summary>
    public SceneObject?[] obj3BtnsItems = [];

    /// <summary>The items of the four-button layout.</summary>
    public SceneObject?[] obj4BtnsItems = [];

    /// <summary>The member the menu is for; 0 while closed.</summary>
    public long m_targetPID;

    /// <summary>The member's name.</summary>
    public string m_name = string.Empty;

    /// <summary>The member's role.</summary>
    public EClanRoleType m_role;

    private SceneObject? m_selfObject;

    /// <summary>The menu's own scene object.</summary>
    public SceneObject SelfObject => m_selfObject ??= SceneObject;

    /// <summary>The menu's own transform.</summary>
    public Transform SelfTrans => SelfObject.Transform;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnProfile, OnClickEvent);
        UIOnOffButtonUtil.SetSafeClickEvent(btnKick, OnClickEvent);
        ButtonEventUtility.SetSafeClickEvent(btnPromote, OnClickEvent);
        ButtonEventUtility.SetSafeClickEvent(btnDemote, OnClickEvent);
    }

    /// <summary>
    /// Opens the menu for a member the player outranks at <paramref name="wpos"/> (world space), with the buttons of
    /// the player's role; for anyone else the member's profile opens instead.
    /// </summary>
    public void Activate(long pid, string? name, EClanRoleType role, Vector3 wpos)
    {
        m_name = name ?? string.Empty;
        m_targetPID = pid;
        m_role = role;
        var own = ClanManager.Instance.ClanMynfo;
        if (own is not null && own.Role != EClanRoleType.None && own.Role < role)
        {
            var parent = SelfTrans.Parent;
            var local = parent is null ? wpos : parent.InverseTransformPoint(wpos);
            SelfTrans.LocalPosition = new Vector3(SelfTrans.LocalPosition.X, local.Y, 0f);
            SelfObject.SetActive(true);
            UITools.SetActive(obj1BtnsBG, false);
            if (btnKick.IsAlive())
            {
                btnKick.SetActive(true);
                btnKick.SetEnable(IsAbleKick());
            }
            bool isSenior = own.Role >= EClanRoleType.Senior;
            UITools.SetActive(obj2BtnsBG, isSenior);
            bool isThree = !isSenior && role == EClanRoleType.Member;
            bool isFour = !isSenior && !isThree;
            // The four-button items go first: the two layouts may share a button.
            foreach (var item in obj4BtnsItems)
                UITools.SetActive(item, isFour);
            foreach (var item in obj3BtnsItems)
                UITools.SetActive(item, isThree);
            if (isFour)
                UITools.SetActive(btnPromote, true);
        }
        else
        {
            OnClickEvent(btnProfile);
        }
        UIObjectSubPanelJoined.callbackClicked += OnClicked;
    }

    /// <summary>Whether the player may kick now: Leader and CoLeader always, a Senior outside its kick cool time.</summary>
    public bool IsAbleKick()
    {
        if (ClanManager.Instance.ClanMynfo is not { } own)
            return false;
        return own.Role switch
        {
            EClanRoleType.Leader or EClanRoleType.CoLeader => true,
            EClanRoleType.Senior => ClanManager.Instance.IsKickCooltimeOk(own.PID),
            _ => false,
        };
    }

    /// <summary>A click on one of the menu's buttons.</summary>
    public void OnClickEvent(SceneObject? obj)
    {
        if (obj is null)
            return;
        if (obj == btnProfile)
        {
            if (m_targetPID != 0)
                GolfNetworkManager.Instance.SendProfileInfoReq(m_targetPID, EProfileSceneType.OutGame);
            Clear();
        }
        else if (btnKick.IsAlive() && obj == btnKick.SceneObject && m_targetPID >= 1)
        {
            if (!IsAbleKick())
            {
                TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelProfile_ClanMenuMsg_CooltimeError"), 1f, UIPopupLevel.Bottom);
                Clear();
                return;
            }
            long target = m_targetPID;
            Confirm("PanelProfile_ClanMenu_Kick", LocalizeUtility.LocalizeFormat("PanelProfile_ClanMenuMsg_Kick", m_name), EClanChangeMemberType.Kick, target, Clear);
        }
        else if (obj == btnPromote && m_targetPID >= 1)
        {
            string role = RoleText(m_role - 1);
            string term = m_role == EClanRoleType.CoLeader ? "PanelProfile_ClanMenuMsg_PromoteLeader" : "PanelProfile_ClanMenuMsg_Promote";
            Confirm("PanelProfile_ClanMenu_Promote", LocalizeUtility.LocalizeFormat(term, m_name, role), EClanChangeMemberType.Promote, m_targetPID, Clear);
        }
        else if (obj == btnDemote && m_targetPID >= 1)
        {
            // Cancelling a demotion leaves the menu open.
            Confirm("PanelProfile_ClanMenu_Demote", LocalizeUtility.LocalizeFormat("PanelProfile_ClanMenuMsg_Demote", m_name, RoleText(m_role + 1)), EClanChangeMemberType.Demote, m_targetPID, null);
        }
    }

    /// <summary>Any click on the clan screen: the menu closes.</summary>
    public void OnClicked() => Clear();

    /// <summary>Closes the menu and forgets its member.</summary>
    public void Clear()
    {
        UIObjectSubPanelJoined.callbackClicked -= OnClicked;
        m_targetPID = 0;
        m_name = string.Empty;
        m_role = EClanRoleType.None;
        SelfObject.SetActive(false);
    }

    private void Confirm(string title, string message, EClanChangeMemberType type, long target, Action? onCancel) =>
        UIPopupPanelManager.Instance.SetNoticePopup(message, LocalizeUtility.Localize(title), NoticeType.None, NoticeButtonType.CancelOk,
            () =>
            {
                GolfNetworkManager.Instance.SendChangeClanMemberReq(type, target);
                Clear();
            },
            onCancel, "OK", UIPopupLevel.Top);

    private static string RoleText(EClanRoleType role) => LocalizeUtility.Localize(CommonDefine.GetClanRoleLocalKey(role));
}
