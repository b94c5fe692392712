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

namespace GolfGame.Game.Social;

/// <summary>A row of a finished season's standings: rank, photo, name, score and the reward the rank was paid.</summary>
/// <remarks>Main thread only. Late pictures are applied only when they are the ones the row asked for last.</remarks>
public class UIObjectRankingResultItem : SceneBehaviourObject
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

    /// <summary>The record's rank and score.</summary>
    public int m_nRank;

    /// <inheritdoc cref="m_nRank"/>
    public long m_Score;

    /// <summary>The social id of the picture asked for.</summary>
    public string m_photoID = string.Empty;

    /// <summary>Fills the row from <paramref name="data"/>; without one the row is emptied.</summary>
    public void SetData(CPrevSeasonRankingRecordInfo_V2? data, bool is_mine)
    {
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
        if (data is null)
        {
            Clear();
            return;
        }
        m_nRank = data.Rank;
        SafeUtility.SafeSetData(labelRank, m_nRank.ToString(CultureInfo.InvariantCulture));
        m_photoID = data.FacebookID ?? string.Empty;
        if (is_mine)
            PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
        else
            PhotoManager.Instance.GetPhoto(data.FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(data.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
        SafeUtility.SafeSetData(labelName, data.Nickname ?? string.Empty);
        m_Score = data.Score;
        SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(m_Score));
        if (data.ItemType is not { } type || type == EItemType.None)
        {
            SafeUtility.SafeSetActive(objRewardMoney, false);
            SafeUtility.SafeSetActive(objRewardBoxRoot, false);
            return;
        }
        int id = data.ItemID ?? 0;
        m_assetID = RewardManager.Instance.GetRewardAssetID(type, id);
        bool isChest = type is EItemType.Chest or EItemType.VariationChest;
        SafeUtility.SafeSetActive(objRewardBoxRoot, isChest);
        m_targetTex = isChest ? texBox : texMoney;
        if (!isChest)
            SafeUtility.SafeSetData(labelCount, data.ItemAmount is { } amount && amount > 1 ? amount.ToString(CultureInfo.InvariantCulture) : string.Empty);
        SafeUtility.SafeSetActive(objRewardMoney, !isChest);
        RewardManager.Instance.GetRewardIcon(type, id, m_assetID, OnCallbackIcon, false);
    }

    /// <summary>Empties the row and withdraws a pending picture request.</summary>
    public void Clear()
    {
        m_assetID = string.Empty;
        m_assetKingdomFrameID = string.Empty;
        m_targetTex = null;
        SafeUtility.SafeSetData(texKingdomFrame, (TextureRef?)null);
        m_Score = 0;
        m_nRank = 0;
        SafeUtility.SafeSetActive(objRewardMoney, false);
        SafeUtility.SafeSetActive(objRewardBoxRoot, false);
        if (m_photoID.Length > 0)
        {
            PhotoManager.Instance.Clear(m_photoID, OnCompletePhoto);
            m_photoID = string.Empty;
        }
        SafeUtility.SafeSetData(texBox, (TextureRef?)null);
        SafeUtility.SafeSetData(texMoney, (TextureRef?)null);
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
    }

    /// <summary>A reward icon arrived; shown when its name holds the asked-for asset id.</summary>
    public void OnCallbackIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_targetTex.IsAlive() && obj is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_assetID, StringComparison.Ordinal))
            m_targetTex.MainTexture = texture;
    }

    /// <summary>A profile picture arrived; shown when it is the one asked for last.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string facebookID)
    {
        if (texPhoto.IsAlive() && tex is not null && StringUtility.IsEqual(m_photoID, facebookID))
            texPhoto.MainTexture = tex;
    }

    /// <summary>A photo frame arrived; shown when it is the one asked for last.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }
}
