using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>The left column once linked: the reward for a friend who joins, the share-link and the invite buttons.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendLeftConnected : SceneBehaviourObject
{
    /// <summary>The social part of the column.</summary>
    public SceneObject? m_rootFacebook;

    /// <summary>The column's title.</summary>
    public UILabel? m_labelFacebookTitle;

    /// <summary>The reward's picture.</summary>
    public UITexture? m_texFacebookReward;

    /// <summary>The reward's amount.</summary>
    public UILabel? m_labelFacebookRewardAmount;

    /// <summary>Shares an invite link.</summary>
    public SceneObject? m_btnFacebookShare;

    /// <summary>Invites social friends who do not play yet.</summary>
    public SceneObject? m_btnFacebookInvite;

    /// <summary>The icon asset id of the reward shown.</summary>
    public string m_assetid_loginreward = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnFacebookShare, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnFacebookInvite, OnClickFunction);
    }

    /// <summary>Shows the joining friend's reward (empty texts without one), then the title.</summary>
    public void OnIn()
    {
        UITools.SetActive(m_rootFacebook, true);
        var reward = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookFriendJoin, (int)CommonDefine.StoreType);
        UITools.SetActive(m_texFacebookReward?.SceneObject, false);
        if (reward is not null)
        {
            var type = (Galloran.Shared.EItemType)reward.rewardType;
            RewardManager.Instance.GetRewardItemInfo(type, reward.rewardKey, out _, out m_assetid_loginreward, out _, out _, out _);
            RewardManager.Instance.GetRewardIcon(type, reward.rewardKey, m_assetid_loginreward, OnComplteFacebookTexture, false);
            if (m_labelFacebookRewardAmount.IsAlive())
                m_labelFacebookRewardAmount.Text = Utility.SafeStringFormat("X{0}", reward.rewardAmount);
        }
        else
        {
            if (m_labelFacebookTitle.IsAlive())
                m_labelFacebookTitle.Text = string.Empty;
            if (m_labelFacebookRewardAmount.IsAlive())
                m_labelFacebookRewardAmount.Text = string.Empty;
        }
        RefreshFacebook();
    }

    /// <summary>Refreshes the title.</summary>
    public void RefreshUI() => RefreshFacebook();

    /// <summary>The title names the joining friend's reward and its amount.</summary>
    public void RefreshFacebook()
    {
        var reward = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookFriendJoin, (int)CommonDefine.StoreType);
        if (reward is null || !m_labelFacebookTitle.IsAlive())
            return;
        string item = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName((Galloran.Shared.EItemType)reward.rewardType, reward.rewardKey));
        m_labelFacebookTitle.Text = LocalizeUtility.LocalizeFormat("FriendTab_FB_Invite_Push_msg", reward.rewardAmount, item);
    }

    /// <summary>Shows the reward picture when it is still the one asked for.</summary>
    public void OnComplteFacebookTexture(string name, TextureRef obj)
    {
        if (name != m_assetid_loginreward || obj is null || !m_texFacebookReward.IsAlive())
            return;
        m_texFacebookReward.MainTexture = obj;
        m_texFacebookReward.SceneObject.SetActive(true);
    }

    /// <summary>Share asks for an invitation token (its reply opens the share sheet); invite asks social friends to join.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnFacebookShare)
            GolfNetworkManager.Instance.SendIssueShareInvitationTokenReq();
        else if (go == m_btnFacebookInvite)
            FacebookManager.Instance.InviteFriend(LocalizeUtility.Localize("FriendTab_FB_Invite_Send_msg"), null, null);
    }
}
