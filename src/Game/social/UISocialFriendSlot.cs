using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

/// <summary>A friend row: the send-gift button, or the cool-down overlay counting down to the next gift.</summary>
/// <remarks>Main thread only.</remarks>
public class UISocialFriendSlot : UISocialBaseSlot
{
    /// <summary>The tab the row belongs to.</summary>
    public UISocialFriends? m_Parent;

    /// <summary>Sends this friend a gift.</summary>
    public SceneObject? m_btnSendGift;

    /// <summary>The cool-down overlay.</summary>
    public SceneObject? m_objDisable;

    /// <summary>The cool-down countdown.</summary>
    public UILabel? m_lableTime;

    /// <summary>Marks a social friend who plays the game.</summary>
    public SceneObject? m_fbFriendBack;

    /// <summary>The running countdown.</summary>
    public IEnumerator? m_GiftTimeCheckRoutine;

    /// <summary>The end of the send cool-down being counted down.</summary>
    public DateTime? m_GiftTime;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnSendGift, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnActiveSlot()
    {
        base.OnActiveSlot();
        if (m_GiftTime is { } end)
            UtilRoutine.PlayRoutine(ref m_GiftTimeCheckRoutine, GiftTimeCheckRoutine(end), this);
    }

    /// <summary>Fills the row with the friend at <paramref name="realIndex"/>; a row past the list shows no buttons and gifts no one.</summary>
    public override void UpdateItem(int realIndex)
    {
        base.UpdateItem(realIndex);
        var friends = FriendManager.Instance;
        if (friends.GetFriendInfo(realIndex) is not { } friend)
        {
            // The previous entry's id must not stay behind the send button.
            m_PID = 0;
            m_GiftTime = null;
            UtilRoutine.ClearRoutine(ref m_GiftTimeCheckRoutine, this);
            UITools.SetActive(m_btnSendGift, false);
            UITools.SetActive(m_objDisable, false);
            return;
        }
        m_PID = friend.PID;
        bool canSend = friends.ValidGiftFriend(friend, true);
        UITools.SetActive(m_objDisable, !canSend);
        if (canSend)
        {
            m_GiftTime = null;
            UtilRoutine.ClearRoutine(ref m_GiftTimeCheckRoutine, this);
        }
        else
        {
            m_GiftTime = friend.SendCoolTime;
        }
        UITools.SetActive(m_btnSendGift, canSend);
        UITools.SetActive(m_fbFriendBack, GolfAccountManager.Instance.IsFacebookBackView(friend.FacebookID));
        SetBaseInfo(CommonDefine.SocialFriendTabTypes.Friends, friend.Nickname, friend.Trophy, friend.FacebookID, friend.FriendState,
            friend.LastLoginTime, friend.PrevKingdomDivisionID, true, string.Empty, string.Empty);
    }

    /// <summary>The row opens the option bubble; the send button gifts this friend.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject)
            m_Parent?.OnClickSlot(this);
        else if (go == m_btnSendGift && m_PID > 0)
            GolfNetworkManager.Instance.SendFriendGift(m_PID);
    }

    /// <summary>Counts down to <paramref name="endTime"/> every 0.3 s on <see cref="m_lableTime"/>; ends at zero.</summary>
    public IEnumerator GiftTimeCheckRoutine(DateTime endTime) => GiftCountdown(this, m_lableTime, endTime, () => m_GiftTimeCheckRoutine = null);

    /// <summary>The send and receive cool-down countdown of the friend and gift rows.</summary>
    internal static IEnumerator GiftCountdown(ScriptComponent owner, UILabel? label, DateTime endTime, Action onEnd)
    {
        _ = owner;
        if (!label.IsAlive())
        {
            onEnd();
            yield break;
        }
        while (true)
        {
            var remaining = endTime - CNetworkManager.Instance.ServerTime;
            if (remaining <= TimeSpan.Zero)
            {
                onEnd();
                yield break;
            }
            label.Text = UIUtility.GetTimeString(remaining);
            yield return new WaitSeconds(0.3f);
        }
    }
}
