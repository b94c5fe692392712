using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The profile's clan section: badge, name and role, and a friend request between members of one clan.</summary>
public class UIObjectProfileClan : SceneBehaviourObject
{
    /// <summary>Asks the viewed clan mate to become a friend.</summary>
    public UIOnOffButton? btnFriendRequest;

    /// <summary>The clan badge.</summary>
    public UISprite? sprClanIcon;

    /// <summary>The effect of a clan in last season's top 100.</summary>
    public SceneObject? objTop100Eff;

    /// <summary>The clan's name.</summary>
    public UILabel? labelName;

    /// <summary>The leader's icon.</summary>
    public SceneObject? objIconLeader;

    /// <summary>The co-leader's icon.</summary>
    public SceneObject? objIconCoLeader;

    /// <summary>The senior's icon.</summary>
    public SceneObject? objIconSenior;

    /// <summary>The member's icon.</summary>
    public SceneObject? objIconMember;

    /// <summary>The role's name.</summary>
    public UILabel? labelRole;

    /// <summary>Shown for a player outside any clan.</summary>
    public SceneObject? objNoClan;

    /// <summary>The player a friend request goes to; 0 for none.</summary>
    public long m_targetPID;

    /// <summary>That player's name.</summary>
    public string m_targetNickName = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (btnFriendRequest.IsAlive())
            ButtonEventUtility.SetSafeClickEvent(btnFriendRequest.SceneObject, _ => OnClickFriendRequest());
    }

    /// <summary>Fills the section; a clan id of 0 shows the no-clan look.</summary>
    public void SetData(long pid, int clan_id, string? nickName, bool is_prev_top100, string? clan_name, int badge_index, int role)
    {
        if (clan_id == 0)
        {
            btnFriendRequest?.SetActive(false);
            SetBadge(0);
            UITools.SetActive(objTop100Eff, false);
            SetText(labelName, string.Empty);
            UITools.SetActive(objNoClan, true);
            ShowRole(null);
            SetText(labelRole, string.Empty);
            return;
        }
        m_targetPID = pid;
        m_targetNickName = nickName ?? string.Empty;
        SetBadge(badge_index);
        UITools.SetActive(objTop100Eff, is_prev_top100);
        SetText(labelName, clan_name ?? string.Empty);
        UITools.SetActive(objNoClan, false);
        var type = (EClanRoleType)role;
        ShowRole(type switch
        {
            EClanRoleType.Leader => objIconLeader,
            EClanRoleType.CoLeader => objIconCoLeader,
            EClanRoleType.Senior => objIconSenior,
            _ => objIconMember,
        });
        string key = CommonDefine.GetClanRoleLocalKey(type);
        string text = key.Length > 0 ? LocalizeUtility.Localize(key) : string.Empty;
        SetText(labelRole, text.Length > 0 ? text : type.ToString());
        DrawFriendButton(pid, clan_id);
    }

    /// <summary>Forgets the target.</summary>
    public void Clear()
    {
        m_targetPID = 0;
        m_targetNickName = string.Empty;
    }

    /// <summary>A click on the friend button: already friends gives a toast, otherwise the clan's friend invitation goes out.</summary>
    public void OnClickFriendRequest()
    {
        if (m_targetPID == 0 || btnFriendRequest is null)
            return;
        if (!btnFriendRequest.m_bEnabled)
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_PopDesc7"), 1f, UIPopupLevel.Top);
        else
            GolfNetworkManager.Instance.SendInviteSuggestedFriendReq(m_targetPID, m_targetNickName, true);
    }

    private void DrawFriendButton(long pid, int clan_id)
    {
        if (btnFriendRequest is null)
            return;
        var mine = ProfileServices.Instance.ClanMyInfo;
        bool show = mine is not null && mine.ClanID == clan_id && !GolfAccountManager.Instance.IsMyPidCheck(pid);
        btnFriendRequest.SetActive(show);
        if (show)
            btnFriendRequest.SetEnable(!ProfileServices.Instance.IsFriend(pid));
    }

    private void SetBadge(int index)
    {
        if (sprClanIcon.IsAlive())
            sprClanIcon.SpriteName = CommonDefine.GetClanBadgeName((short)Math.Clamp(index, short.MinValue, short.MaxValue));
    }

    private void ShowRole(SceneObject? shown)
    {
        foreach (var icon in new[] { objIconLeader, objIconCoLeader, objIconSenior, objIconMember })
            UITools.SetActive(icon, icon is not null && icon == shown);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
