using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// One row of a package's or chest's content list: an icon and a count for one item, a random ball, a sponsorship
/// or a club to pick. A tap opens the item's information popup.
/// </summary>
public class UIShopPackageInfoSlot : SceneBehaviourObject
{
    /// <summary>The icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The count.</summary>
    public UILabel? m_labelNum;

    /// <summary>The asset id of the icon being loaded; an answer for another id is ignored.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The item type a tap shows; None for random-ball and sponsorship rows.</summary>
    public EItemType m_ItemType;

    /// <summary>The item id a tap shows.</summary>
    public int m_ItemID;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>An item row.</summary>
    public void SetInfo(EItemType _itemType, int itemID, long amount)
    {
        _SetCount(amount);
        m_ItemType = _itemType;
        m_ItemID = itemID;
        m_AssetID = RewardManager.Instance.GetRewardAssetID(_itemType, itemID);
        if (m_AssetID.Length == 0)
        {
            // A reused row must not keep the icon of the item it showed before.
            if (m_texItem.IsAlive())
                m_texItem.MainTexture = null;
            return;
        }
        RewardManager.Instance.GetRewardIcon(_itemType, itemID, m_AssetID, OnCompleteTexture, false);
    }

    /// <summary>A random-ball row; <paramref name="amount"/> is the count as text.</summary>
    public void SetRandomBallInfo(string amount)
    {
        _SetCount(amount);
        m_AssetID = "Currency^GolfBall";
        m_ItemType = EItemType.None;
        m_ItemID = 0;
        ResourceManager.GetRandomBallIcon(OnCompleteTexture);
    }

    /// <summary>A sponsorship row.</summary>
    public void SetSponsorShipInfo(long amount, string assetID)
    {
        _SetCount(amount);
        m_AssetID = assetID ?? string.Empty;
        m_ItemType = EItemType.None;
        m_ItemID = 0;
        ResourceManager.GetSponsorShipEtc(assetID, OnCompleteTexture);
    }

    /// <summary>A club-pick row.</summary>
    public void SetSelectClubInfo(long amount, string assetID, EItemType type, int itemID)
    {
        _SetCount(amount);
        m_AssetID = assetID ?? string.Empty;
        m_ItemType = type;
        m_ItemID = itemID;
        RewardManager.Instance.GetRewardIcon(type, itemID, assetID, OnCompleteTexture, false);
    }

    /// <summary>Takes a loaded icon when it is a picture of the row's current asset id.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not TextureRef picture || !m_texItem.IsAlive() || string.IsNullOrEmpty(name) || m_AssetID.Length == 0 || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        m_texItem.MainTexture = picture;
    }

    /// <summary>A tap opens the information popup of the row's item.</summary>
    public void OnClickFunction(SceneObject go) =>
        UIPopupPanelManager.Instance.ShowPopupItemInfo(m_ItemType, m_ItemID, null, UIPopupLevel.Top);

    private void _SetCount(object amount)
    {
        if (m_labelNum.IsAlive())
            m_labelNum.Text = Utility.SafeStringFormat("X{0}", amount);
    }
}
