using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>An invitation row with accept and decline; it slides out sideways once answered.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendInvitesSlot : UISocialBaseSlot
{
    /// <summary>Accepts the invitation.</summary>
    public SceneObject? m_btnAccept;

    /// <summary>Declines it.</summary>
    public SceneObject? m_btnDecline;

    /// <summary>The row's resting local x.</summary>
    public float m_OriX;

    /// <summary>The local x it slides to.</summary>
    public float m_DestX = SocialRowSlide.DefaultDestX;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnAccept, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnDecline, OnClickFunction);
        (m_OriX, m_DestX) = SocialRowSlide.Measure(this, m_DestX);
    }

    /// <inheritdoc />
    public override void OnActiveSlot()
    {
        base.OnActiveSlot();
        InitPos();
    }

    /// <summary>Puts the row back at its resting place.</summary>
    public void InitPos() => SocialRowSlide.InitPos(this, m_OriX);

    /// <summary>Fills the row with the invitation at <paramref name="realIndex"/>; a Team invitation names the team.</summary>
    public override void UpdateItem(int realIndex)
    {
        base.UpdateItem(realIndex);
        if (FriendManager.Instance.GetFriendInvitesInfo(realIndex) is not { } invite)
            return;
        m_PID = invite.PID;
        string message = invite.InvitationType == EFriendInvitationType.Team ? "uifriendinvite_item" : string.Empty;
        SetBaseInfo(CommonDefine.SocialFriendTabTypes.Invites, invite.Nickname, invite.Trophy, string.Empty, EFriendState.None,
            invite.RegistrationTime, 0, true, message, invite.TeamName);
    }

    /// <summary>The row's slide out.</summary>
    public IEnumerator PlaySendInvites() => SocialRowSlide.Slide(this, m_OriX, m_DestX);

    /// <summary>Accept or decline the row's invitation.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_PID <= 0)
            return;
        if (go == m_btnAccept)
            GolfNetworkManager.Instance.SendAcceptFriendInvitationMessageReq(m_PID);
        else if (go == m_btnDecline)
            GolfNetworkManager.Instance.SendRejectFriendInvitationMessageReq(m_PID);
    }
}
