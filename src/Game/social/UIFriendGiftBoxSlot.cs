using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>A gift row: collect (with a social request back for a social sender), or the receive cool-down.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendGiftBoxSlot : UISocialBaseSlot
{
    /// <summary>Collects and sends a social request back.</summary>
    public SceneObject? m_btnAcceptReturn;

    /// <summary>Collects.</summary>
    public SceneObject? m_btnAccept;

    /// <summary>The cool-down overlay.</summary>
    public SceneObject? m_objDisable;

    /// <summary>The cool-down countdown.</summary>
    public UILabel? m_labelTime;

    /// <summary>The gift currency's icon.</summary>
    public UISprite? m_sprGiftIcon;

    /// <summary>The gift's amount.</summary>
    public UILabel? m_labelGiftNum;

    /// <summary>The running countdown.</summary>
    public IEnumerator? m_GiftTimeCheckRoutine;

    /// <summary>The end of the receive cool-down being counted down.</summary>
    public DateTime? m_GiftTime;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnAcceptReturn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnAccept, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnActiveSlot()
    {
        base.OnActiveSlot();
        if (m_GiftTime is { } end)
            UtilRoutine.PlayRoutine(ref m_GiftTimeCheckRoutine, UISocialFriendSlot.GiftCountdown(this, m_labelTime, end, () => m_GiftTimeCheckRoutine = null), this);
    }

    /// <summary>Fills the row with the <paramref name="realIndex"/>-th gift of a friend.</summary>
    public override void UpdateItem(int realIndex)
    {
        base.UpdateItem(realIndex);
        var gifts = UIFriendGiftBox.ShownGifts();
        if (realIndex < 0 || realIndex >= gifts.Count || FriendManager.Instance.GetFriendInfo(gifts[realIndex].PID) is not { } sender)
            return;
        var gift = gifts[realIndex];
        m_PID = gift.PID;
        bool canCollect = FriendManager.Instance.ValidGiftFriend(sender, false);
        bool isSocial = !string.IsNullOrEmpty(sender.FacebookID);
        UITools.SetActive(m_objDisable, !canCollect);
        UITools.SetActive(m_btnAcceptReturn, canCollect && isSocial);
        UITools.SetActive(m_btnAccept, canCollect && !isSocial);
        if (canCollect)
        {
            m_GiftTime = null;
            UtilRoutine.ClearRoutine(ref m_GiftTimeCheckRoutine, this);
        }
        else
        {
            m_GiftTime = sender.RecvCoolTime;
        }
        if (m_sprGiftIcon.IsAlive())
            m_sprGiftIcon.SpriteName = UIUtility.GetCostIconName(UIUtility.GetCostType(gift.ItemType));
        if (m_labelGiftNum.IsAlive())
            m_labelGiftNum.Text = UIUtility.GetNumberChange(gift.ItemAmount);
        string message = gift.GiftType switch
        {
            EFriendGiftType.FacebookFriendRegistrationReward => "FriendInstallBonus",
            EFriendGiftType.Normal => "GiftForYou",
            _ => string.Empty,
        };
        SetBaseInfo(CommonDefine.SocialFriendTabTypes.GiftBox, sender.Nickname, sender.Trophy, sender.FacebookID, EFriendState.None,
            gift.RegistrationTime, sender.PrevKingdomDivisionID, true, message, string.Empty);
    }

    /// <summary>Collect takes this sender's gift; collect-and-return asks the social sender first.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnAccept)
            SendRecvFriendGift();
        else if (go == m_btnAcceptReturn)
        {
            if (m_FacebookID.Length > 0)
                SendRequestFriend();
            else
                SendRecvFriendGift();
        }
    }

    /// <summary>Collects this sender's gift.</summary>
    public void SendRecvFriendGift()
    {
        if (m_PID > 0)
            GolfNetworkManager.Instance.SendRecvFriendGiftReq(m_PID);
    }

    /// <summary>Sends the social request back to this sender; the collect follows its answer.</summary>
    public void SendRequestFriend() =>
        FacebookManager.Instance.SendRequestFriend(LocalizeUtility.Localize("FBRequestMessage"), [m_FacebookID], OnCompleteFacebookRequest);

    /// <summary>The social request ended, well or not: the collect goes.</summary>
    public void OnCompleteFacebookRequest(bool success, string[] sendrequestIds) => SendRecvFriendGift();
}
