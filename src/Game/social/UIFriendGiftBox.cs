using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>
/// The gift box tab: the gifts friends sent, each collectable once the sender's receive cool-down passed, a
/// collect-all button (after one social request back to every sender with a social id) and the fan-page banner.
/// Rows show the gifts of friends only, in the box's order.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendGiftBox : UISocialBaseContents
{
    /// <summary>The text of the social request sent with collect-all.</summary>
    public const string RequestAllMessage = "I am playing Puttmere! Join me for a game?";

    /// <summary>Opens the fan page.</summary>
    public SceneObject? m_btnBanner;

    /// <summary>The explanation.</summary>
    public UILabel? m_labelGiftBoxInfo;

    /// <summary>Collects every collectable gift.</summary>
    public SceneObject? m_btnAcceptReturnAll;

    /// <summary>The greyed collect-all button.</summary>
    public SceneObject? m_btnAcceptReturnAllDisable;

    /// <summary>The social ids gathered for the collect-all request.</summary>
    public readonly List<string> m_listFacebookFriend = [];

    /// <inheritdoc />
    public override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnAcceptReturnAll, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBanner, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn()
    {
        m_listFacebookFriend.Clear();
        if (m_labelGiftBoxInfo.IsAlive())
            m_labelGiftBoxInfo.Text = LocalizeUtility.LocalizeFormat("FriendGiftBox_Info", DataManager.Instance.GetSocialConfig<int>("CooldownOpenGiftMinute") / 60);
        RefreshUI(true);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_listFacebookFriend.Clear();
    }

    /// <summary>The gifts a row can show: those of senders on the friend list, in the box's order.</summary>
    public static List<CFriendGiftInfo> ShownGifts()
    {
        var friends = FriendManager.Instance;
        var shown = new List<CFriendGiftInfo>();
        for (int i = 0; i < friends.GetFriendGiftBoxCount(); i++)
        {
            if (friends.GetFriendGiftBoxInfo(i) is { } gift && friends.GetFriendInfo(gift.PID) is not null)
                shown.Add(gift);
        }
        return shown;
    }

    /// <inheritdoc />
    public override void RefreshUI(bool isResetPos)
    {
        int count = ShownGifts().Count;
        _RefreshCount(count, isResetPos);
        SetAcceptReturnAll(count >= 1 && FriendManager.Instance.GetFriendActiveRecvGiftBox() > 0);
    }

    /// <summary>The collect-all button when <paramref name="isVisible"/>, its greyed twin when not.</summary>
    public void SetAcceptReturnAll(bool isVisible)
    {
        UITools.SetActive(m_btnAcceptReturnAll, isVisible);
        UITools.SetActive(m_btnAcceptReturnAllDisable, !isVisible);
    }

    /// <inheritdoc />
    public override void UpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIFriendGiftBoxSlot>() is { } slot)
            slot.UpdateItem(Math.Abs(realIndex));
    }

    /// <summary>Collect-all gathers the senders' social ids and asks them first; the banner opens the fan page.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnAcceptReturnAll)
        {
            m_listFacebookFriend.Clear();
            var friends = FriendManager.Instance;
            foreach (var gift in friends.m_listGiftBox)
            {
                if (gift is not null && friends.GetFriendInfo(gift.PID) is { FacebookID: { Length: > 0 } id })
                    m_listFacebookFriend.Add(id);
            }
            if (m_listFacebookFriend.Count == 0)
                SendRecvFriendGift();
            else
                SendRequestFriend();
        }
        else if (go == m_btnBanner)
        {
            string? url = DataManager.Instance.GetCommonConfig<string>("FanPage_URL");
            if (!string.IsNullOrEmpty(url))
                ApplicationUtil.OpenURL(url);
        }
    }

    /// <summary>Sends the social request to the gathered ids; the collect follows its answer.</summary>
    public void SendRequestFriend() => FacebookManager.Instance.SendRequestFriend(RequestAllMessage, [.. m_listFacebookFriend], OnCompleteFacebookRequest);

    /// <summary>Collects everything collectable.</summary>
    public void SendRecvFriendGift() => GolfNetworkManager.Instance.SendRecvFriendGiftReq(null);

    /// <summary>The social request ended, well or not: the collect goes.</summary>
    public void OnCompleteFacebookRequest(bool success, string[] sendrequestIds) => SendRecvFriendGift();
}
