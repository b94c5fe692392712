using GolfGame.Game.Modes;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>
/// A row of the rise popup: rank, photo, name, score and the rank's reward; drawn one place higher with its rank
/// less one while the player's row overtakes it.
/// </summary>
/// <remarks>Main thread only. Late pictures are applied only when they are the ones the row asked for last.</remarks>
public class UIObjectPromotionItem : UIObjectBasePromotionItem
{
    /// <summary>The backgrounds of another player's row and of the player's own.</summary>
    public SceneObject? objNormalBack, objMyBack;

    /// <summary>The rank, name and score.</summary>
    public UILabel? labelRank, labelName, labelTrophy;

    /// <summary>The profile picture and its kingdom frame.</summary>
    public UITexture? texPhoto, texKingdomFrame;

    /// <summary>The money reward's block, icon and amount.</summary>
    public SceneObject? objRewardMoney;

    /// <inheritdoc cref="objRewardMoney"/>
    public UITexture? texMoney;

    /// <inheritdoc cref="objRewardMoney"/>
    public UILabel? labelCount;

    /// <summary>The chest reward's block and picture.</summary>
    public SceneObject? objRewardBoxRoot;

    /// <inheritdoc cref="objRewardBoxRoot"/>
    public UITexture? texBox;

    /// <summary>The reward icon's asset id; only a picture whose name holds it is shown.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The full asset name of the photo frame asked for.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>The texture the reward icon goes to.</summary>
    public UITexture? m_targetTex;

    /// <summary>The record's real rank.</summary>
    public int m_nRank;

    /// <summary>The record's real score.</summary>
    public long m_Score;

    /// <summary>The social id whose picture the row waits for.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>Fills the row with the coin-rush reward row of its rank (none without one), then shows a fake rank and score when above 0.</summary>
    public void SetData(CRankingRecordInfo_V4 data, bool is_mine, CRefRushReward? reward, int fake_rank, long fake_score)
    {
        SetData(data, is_mine, reward is null ? EItemType.None : (EItemType)reward.rewardType, reward?.rewardKey ?? 0, reward?.rewardAmount ?? 0);
        ShowFake(fake_rank, fake_score);
    }

    /// <summary>Fills the row with the weekly-league reward row of its rank (none without one), then shows a fake rank and score when above 0.</summary>
    public void SetData(CRankingRecordInfo_V4 data, bool is_mine, CRefLeagueReward? reward, int fake_rank, long fake_score)
    {
        SetData(data, is_mine, reward is null ? EItemType.None : (EItemType)reward.rewardType, reward?.rewardKey ?? 0, reward?.rewardAmount ?? 0);
        ShowFake(fake_rank, fake_score);
    }

    /// <summary>Fills the row from <paramref name="data"/> with a reward of the given kind, id and amount.</summary>
    public void SetData(CRankingRecordInfo_V4 data, bool is_mine, EItemType reward_type, int reward_key, int reward_amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
        m_nRank = data.Rank;
        SafeUtility.SafeSetData(labelRank, m_nRank.ToString(CultureInfo.InvariantCulture));
        if (texPhoto.IsAlive())
        {
            m_textureURL = data.FacebookID ?? string.Empty;
            PhotoManager.Instance.GetPhoto(data.FacebookID, OnCompletePhoto);
        }
        if (KingdomPictures.FrameAssetOf(data.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
        SafeUtility.SafeSetData(labelName, PlayerNames.Shown(data.Nickname, data.PID));
        m_Score = data.Score;
        SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(m_Score));
        if (reward_type == EItemType.None)
        {
            SafeUtility.SafeSetActive(objRewardMoney, false);
            SafeUtility.SafeSetActive(objRewardBoxRoot, false);
            return;
        }
        m_assetID = RewardManager.Instance.GetRewardAssetID(reward_type, reward_key);
        bool isChest = reward_type is EItemType.Chest or EItemType.VariationChest;
        SafeUtility.SafeSetActive(objRewardBoxRoot, isChest);
        m_targetTex = isChest ? texBox : texMoney;
        if (!isChest)
            SafeUtility.SafeSetData(labelCount, reward_amount >= 2 ? reward_amount.ToString(CultureInfo.InvariantCulture) : string.Empty);
        SafeUtility.SafeSetActive(objRewardMoney, !isChest);
        RewardManager.Instance.GetRewardIcon(reward_type, reward_key, m_assetID, OnCallbackIcon, false);
    }

    /// <summary>The height of the row's widgets, in its own space; measured also while the row is hidden, as the floating row is before the rise.</summary>
    public float GetHeight() => UITools.CalculateRelativeWidgetBounds(Transform, Transform, considerInactive: true).Size.Y;

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_assetID = string.Empty;
        m_targetTex = null;
        m_Score = 0;
        m_nRank = 0;
        SafeUtility.SafeSetData(texBox, (TextureRef?)null);
        SafeUtility.SafeSetData(texMoney, (TextureRef?)null);
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
        SafeUtility.SafeSetData(texKingdomFrame, (TextureRef?)null);
        m_textureURL = string.Empty;
        m_assetKingdomFrameID = string.Empty;
    }

    /// <summary>Shows the rank before the rise: one less than the real rank.</summary>
    public override void ApplyFadeData() => SafeUtility.SafeSetData(labelRank, (m_nRank - 1).ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    public override void RestoreData()
    {
        base.RestoreData();
        SafeUtility.SafeSetData(labelRank, m_nRank.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(m_Score));
    }

    /// <summary>A reward icon arrived; shown when its name holds the asked-for asset id.</summary>
    public void OnCallbackIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_targetTex.IsAlive() && obj is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_assetID, StringComparison.Ordinal))
            m_targetTex.MainTexture = texture;
    }

    /// <summary>A profile picture arrived; shown when it is the one asked for last.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (texPhoto.IsAlive() && tex is not null && StringUtility.IsEqual(m_textureURL, textureURL))
            texPhoto.MainTexture = tex;
    }

    /// <summary>A photo frame arrived; shown when it is the one asked for last.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }

    private void ShowFake(int fake_rank, long fake_score)
    {
        if (fake_rank > 0)
            SafeUtility.SafeSetData(labelRank, fake_rank.ToString(CultureInfo.InvariantCulture));
        if (fake_score > 0)
            SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(fake_score));
    }
}
