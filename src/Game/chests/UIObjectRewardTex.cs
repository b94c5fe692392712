using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Chests;

/// <summary>A reward item with its own icon (a ball, costume, club or golfer) and its count.</summary>
/// <remarks>Main thread only. A late icon of an earlier item is dropped: it must answer under the asset id kept.</remarks>
public class UIObjectRewardTex : UIObjectRewardBase
{
    /// <summary>The icon.</summary>
    public UITexture? texImage;

    /// <summary>The item shown.</summary>
    public int m_itemID;

    /// <summary>The icon asset id of the item shown.</summary>
    public string m_assetID = string.Empty;

    /// <summary>Shows <paramref name="amount"/> of the item and loads its icon.</summary>
    public void SetData(EItemType _itemType, int itemID, int amount)
    {
        SetCount(amount);
        m_itemID = itemID;
        m_assetID = RewardManager.Instance.GetRewardAssetID(_itemType, itemID);
        if (m_assetID.Length > 0)
            RewardManager.Instance.GetRewardIcon(_itemType, itemID, m_assetID, OnCompleteTexture, false);
    }

    /// <summary>Applies the icon answered under the asset id kept.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is null || !texImage.IsAlive() || string.IsNullOrEmpty(name) || name != m_assetID)
            return;
        texImage.MainTexture = obj as TextureRef;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        if (texImage.IsAlive())
            texImage.MainTexture = null;
    }
}
