using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>
/// A row that shows the reward of its rank beside the score: a chest in its box, any other reward as an icon with its
/// amount from two on. A click on a chest or an item reward opens its information; coins, gold bars and credits open
/// nothing.
/// </summary>
public abstract class UIObjectRewardRankItem : UIObjectBaseRankItem
{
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

    /// <summary>The score in short form.</summary>
    public UILabel? labelTrophy;

    /// <summary>The reward's asset name asked for.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The texture the asked-for icon goes to.</summary>
    public UITexture? m_targetTex;

    /// <summary>The reward's kind and id.</summary>
    public EItemType m_ItemType;

    /// <inheritdoc cref="m_ItemType"/>
    public int m_ItemID;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        if (texMoney.IsAlive())
            ButtonEventUtility.SetSafeClickEvent(texMoney.SceneObject, OnClickFunction);
        if (texBox.IsAlive())
            ButtonEventUtility.SetSafeClickEvent(texBox.SceneObject, OnClickFunction);
    }

    /// <summary>Opens the reward's information for a chest or item reward; coins, gold bars and credits open nothing.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        bool isReward = (texBox.IsAlive() && obj == texBox.SceneObject) || (texMoney.IsAlive() && obj == texMoney.SceneObject);
        if (isReward && (int)m_ItemType > (int)EItemType.Credit && m_ItemID > 0)
            UIPopupPanelManager.Instance.ShowPopupItemInfo(m_ItemType, m_ItemID, null, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_assetID = string.Empty;
        m_targetTex = null;
        if (texMoney.IsAlive())
            texMoney.MainTexture = null;
        if (texBox.IsAlive())
            texBox.MainTexture = null;
    }

    /// <summary>Fills the row and its rank's reward, (type, id, amount) or none.</summary>
    protected void SetData(CRankingRecordInfo_V4 data, bool is_mine, (int Type, int Key, int Amount)? reward, Action<long>? callback)
    {
        base.SetData(data, is_mine, callback);
        SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(data.Score));
        if (reward is not { Type: not 0 } r)
        {
            SafeUtility.SafeSetActive(objRewardMoney, false);
            SafeUtility.SafeSetActive(objRewardBoxRoot, false);
            m_ItemType = EItemType.None;
            m_ItemID = 0;
            return;
        }
        m_ItemID = r.Key;
        m_ItemType = (EItemType)r.Type;
        m_assetID = RewardManager.Instance.GetRewardAssetID(m_ItemType, m_ItemID);
        bool isChest = m_ItemType is EItemType.Chest or EItemType.VariationChest;
        SafeUtility.SafeSetActive(objRewardBoxRoot, isChest);
        m_targetTex = isChest ? texBox : texMoney;
        if (!isChest)
            SafeUtility.SafeSetData(labelCount, r.Amount >= 2 ? r.Amount.ToString(CultureInfo.InvariantCulture) : string.Empty);
        SafeUtility.SafeSetActive(objRewardMoney, !isChest);
        RewardManager.Instance.GetRewardIcon(m_ItemType, m_ItemID, m_assetID, OnRewardIcon, false);
    }

    private void OnRewardIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_targetTex.IsAlive() && obj is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_assetID, StringComparison.Ordinal))
            m_targetTex.MainTexture = texture;
    }
}
