using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>The left column before linking: the reward of a first social login and the connect button.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendLeftConnect : SceneBehaviourObject
{
    /// <summary>The column's title.</summary>
    public UILabel? m_labelConnectTitle;

    /// <summary>Starts the social login.</summary>
    public SceneObject? m_btnFacebookConnect;

    /// <summary>The reward's picture.</summary>
    public UITexture? m_texReward;

    /// <summary>The icon asset id of the reward shown.</summary>
    public string m_assetid_loginreward = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnFacebookConnect, OnClickFunction);
    }

    /// <summary>Shows the first-login reward (or an empty title without one) and the connect button.</summary>
    public void OnIn()
    {
        SetActive(true);
        var reward = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookLogin, (int)CommonDefine.StoreType);
        UITools.SetActive(m_texReward?.SceneObject, false);
        if (reward is not null)
        {
            var type = (Galloran.Shared.EItemType)reward.rewardType;
            RewardManager.Instance.GetRewardItemInfo(type, reward.rewardKey, out _, out m_assetid_loginreward, out _, out _, out _);
            RewardManager.Instance.GetRewardIcon(type, reward.rewardKey, m_assetid_loginreward, OnComplteTexture, false);
            if (m_labelConnectTitle.IsAlive())
                m_labelConnectTitle.Text = LocalizeUtility.Localize("FriendTab_FB_Login_Push_msg");
        }
        else if (m_labelConnectTitle.IsAlive())
        {
            m_labelConnectTitle.Text = string.Empty;
        }
        UITools.SetActive(m_btnFacebookConnect, true);
    }

    /// <summary>Shows the reward picture when it is still the one asked for.</summary>
    public void OnComplteTexture(string name, TextureRef obj)
    {
        if (name != m_assetid_loginreward || obj is null || !m_texReward.IsAlive())
            return;
        m_texReward.MainTexture = obj;
        m_texReward.SceneObject.SetActive(true);
    }

    /// <summary>The connect button reports the link and starts the social login; the link reply switches the column.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != m_btnFacebookConnect)
            return;
        AdjustManager.Instance.SNSConnect();
        FacebookManager.Instance.Login(null, true);
    }
}
