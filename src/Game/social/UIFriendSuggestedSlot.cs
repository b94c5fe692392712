using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>A suggested player's row with the invite button; it slides out sideways once the server answers.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendSuggestedSlot : UISocialBaseSlot
{
    /// <summary>Sends the friend invitation.</summary>
    public SceneObject? m_btnSendInvite;

    /// <summary>The row's resting local x.</summary>
    public float m_OriX;

    /// <summary>The local x it slides to.</summary>
    public float m_DestX = SocialRowSlide.DefaultDestX;

    /// <summary>The shown player's nickname (a computer player is known by it).</summary>
    public string m_NickName = string.Empty;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnSendInvite, OnClickFunction);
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

    /// <summary>Fills the row with the suggestion at <paramref name="realIndex"/>.</summary>
    public override void UpdateItem(int realIndex)
    {
        base.UpdateItem(realIndex);
        if (FriendManager.Instance.GetFriendSuggestedInfo(realIndex) is not { } suggestion)
            return;
        m_PID = suggestion.PID;
        m_NickName = suggestion.Nickname ?? string.Empty;
        SetBaseInfo(CommonDefine.SocialFriendTabTypes.Suggested, suggestion.Nickname, suggestion.Trophy, string.Empty, EFriendState.None,
            suggestion.LatestPlayedTime, 0, true, string.Empty, string.Empty);
    }

    /// <summary>The row's slide out.</summary>
    public IEnumerator PlaySendSuggested() => SocialRowSlide.Slide(this, m_OriX, m_DestX);

    /// <summary>The invite button sends the friend invitation.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnSendInvite)
            GolfNetworkManager.Instance.SendInviteSuggestedFriendReq(m_PID, m_NickName, null);
    }
}
