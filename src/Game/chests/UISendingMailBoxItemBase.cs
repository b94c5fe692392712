using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>One entry of the sent-to-inbox notice: a club point's icon and amount.</summary>
public class UISendingMailBoxItemBase : SceneBehaviourObject
{
    /// <summary>The icon.</summary>
    public UITexture? m_texIcon;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>Fills the entry from <paramref name="info"/>; nothing for no reward.</summary>
    public void SetData(CRewardInfo? info)
    {
        if (info is null)
            return;
        string assetID = RewardManager.Instance.GetRewardAssetID(info.ItemType, info.ItemID);
        RewardManager.Instance.GetRewardIcon(info.ItemType, info.ItemID, assetID, OnCompleteTexture, false);
        SafeUtility.SafeSetData(m_labelAmount, "X" + info.ItemValue.ToString(CultureInfo.InvariantCulture));
    }

    private void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef picture && !string.IsNullOrEmpty(name))
            SafeUtility.SafeSetData(m_texIcon, picture);
    }
}
