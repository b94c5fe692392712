using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>One rung of the watch-ad ladder: its reward's icon and amount, and the claimed mark.</summary>
public class UIWatchAdRewardSlot : ScriptComponent
{
    /// <summary>The reward's icon.</summary>
    public UITexture? textureReward;

    /// <summary>The amount, or the item's name on the last rung.</summary>
    public UILabel? labelCount;

    /// <summary>The claimed mark's animation.</summary>
    public ClipPlayer? aniClaimed;

    /// <summary>The glow of the rung just received.</summary>
    public SceneObject? objClaimedGlow;

    /// <summary>The claimed mark.</summary>
    public SceneObject? objClaimed;

    /// <summary>The claimed animation's clip name.</summary>
    public string claimedAniName = "ClaimedCheck";

    /// <summary>The icon asked for; a late icon of another name is dropped.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The rung's row.</summary>
    public CRefMainAdsReward? m_info;

    /// <summary>The rung was rewarded.</summary>
    public bool m_isRewarded;

    /// <summary>The rung's row.</summary>
    public CRefMainAdsReward? GetRewardInfo => m_info;

    /// <summary>Shows <paramref name="info"/>, marked claimed when <paramref name="isRewarded"/> (with glow and animation when also current).</summary>
    public void Set(CRefMainAdsReward info, bool isRewarded, bool isCurOrderID)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_info = info;
        m_isRewarded = isRewarded;
        var type = (EItemType)info.rewardType;
        if (labelCount.IsAlive())
        {
            labelCount.Text = info.rewardOrder == 7
                ? LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(type, info.rewardKey))
                : UIUtility.GetNumberChange(info.rewardAmount);
        }
        if (textureReward.IsAlive() && info.rewardType is >= 1 and <= 13)
        {
            string asset = RewardManager.Instance.GetRewardAssetID(type, info.rewardKey);
            m_AssetID = asset;
            RewardManager.Instance.GetRewardIcon(type, info.rewardKey, asset, (Action<string, TextureRef>)OnIcon, false);
        }
        if (!objClaimed.IsAlive())
            return;
        if (isRewarded && isCurOrderID)
        {
            objClaimed.SetActive(true);
            SetActive(objClaimedGlow, true);
            if (aniClaimed.IsAlive())
            {
                aniClaimed.Stop();
                Utility.PlayCallback(aniClaimed, claimedAniName, null);
            }
        }
        else
        {
            objClaimed.SetActive(isRewarded);
            if (isRewarded)
                SetActive(objClaimedGlow, false);
        }
    }

    private void OnIcon(string name, TextureRef texture)
    {
        if (!string.IsNullOrEmpty(name) && m_AssetID.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal) && textureReward.IsAlive())
            textureReward.MainTexture = texture;
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }
}
