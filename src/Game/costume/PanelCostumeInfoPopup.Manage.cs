using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The clubhouse and caddie block: name, description, picture, the clubhouse's benefit and the buy button, priced by
// the management lists' own rule so that the request asks what the server takes.
public partial class PanelCostumeInfoPopup
{
    public UILabel? m_labelManageName;
    public UILabel? m_labelManageDesc;
    public UITexture? m_textureClubHouseItem;
    public UITexture? m_textureCaddieItem;
    public SceneObject? m_objEffectInfo;
    public UILabel? m_labelBenefitDesc;
    public UILabel? m_labelBenefitNum;
    public UITexture? m_texBenefitItem;
    public UISaleButton? m_btnManageBuy;

    /// <summary>The id of the benefit's picture asked for last; empty without a benefit.</summary>
    public string m_BenefitAssetID = string.Empty;

    private (string? Name, string? Desc, (int Days, int Amount)? Benefit) m_manageTexts;
    private Action? m_manageTextCallback;

    private bool _ShowManage(BaseEquipment item)
    {
        if (item.EquipType is not (CommonDefine.EquipTypes.Clubhouse or CommonDefine.EquipTypes.Caddie))
            return false;
        UITools.SetActive(m_objRootCharacter, false);
        UITools.SetActive(m_objRootManage, true);
        switch (item)
        {
            case ClubhouseEquipment clubhouse:
                RefreshInfo(clubhouse);
                break;
            case CaddieEquipment caddie:
                RefreshInfo(caddie);
                break;
        }
        return true;
    }

    /// <summary>The benefit's picture, when it is the one last asked for.</summary>
    public void OnCompleteBenefitTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum kind, object? obj)
    {
        if (obj is not TextureRef texture || m_texBenefitItem is null || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(m_BenefitAssetID)
            || !name.Contains(m_BenefitAssetID, StringComparison.Ordinal))
            return;
        m_texBenefitItem.MainTexture = texture;
    }

    /// <summary>A clubhouse's texts, picture, benefit and price.</summary>
    public void RefreshInfo(ClubhouseEquipment? item)
    {
        if (item?.RefData is not { } row)
            return;
        m_ItemName = LocalizeUtility.Localize(row.name);
        _ObserveManage(row.name, row.desc, row.rewardType != 0 ? (row.rewardDurationDay, row.rewardAmount) : null);
        UITools.SetActive(m_textureCaddieItem?.SceneObject, false);
        m_AssetID = row.assetIconID ?? string.Empty;
        if (m_textureClubHouseItem is not null)
            ResourceManager.GetClubhouseIcon(m_AssetID, OnCallbackManageIcon);
        UITools.SetActive(m_objEffectInfo, row.rewardType != 0);
        if (row.rewardType != 0)
        {
            var type = (EItemType)row.rewardType;
            m_BenefitAssetID = Chests.RewardManager.Instance.GetRewardAssetID(type, row.rewardKey);
            Chests.RewardManager.Instance.GetRewardIcon(type, row.rewardKey, m_BenefitAssetID, OnCompleteBenefitTexture, false);
        }
        else
        {
            m_BenefitAssetID = string.Empty;
        }
        _SetManageBuy(ShopFields.Of(row), row.rewardDurationDay >= 1 ? LocalizeUtility.LocalizeFormat("ClubhouseRentNow", row.rewardDurationDay) : null);
    }

    /// <summary>A caddie's texts, picture and price.</summary>
    public void RefreshInfo(CaddieEquipment? item)
    {
        if (item?.RefData is not { } row)
            return;
        m_ItemName = LocalizeUtility.Localize(row.name);
        _ObserveManage(row.name, row.desc, null);
        UITools.SetActive(m_objEffectInfo, false);
        UITools.SetActive(m_textureClubHouseItem?.SceneObject, false);
        m_AssetID = row.assetIconID ?? string.Empty;
        if (m_textureCaddieItem is not null)
            ResourceManager.GetCaddieIcon(m_AssetID, OnCallbackManageIcon);
        _SetManageBuy(ShopFields.Of(row), LocalizeUtility.Localize("RecruitNow"));
    }

    // One callback for the block, reading the texts of the item shown last.
    private void _ObserveManage(string? name, string? desc, (int Days, int Amount)? benefit)
    {
        m_manageTexts = (name, desc, benefit);
        m_manageTextCallback ??= () => _WriteManage(m_manageTexts.Name, m_manageTexts.Desc, m_manageTexts.Benefit);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_manageTextCallback);
    }

    private void _WriteManage(string? name, string? desc, (int Days, int Amount)? benefit)
    {
        if (m_labelManageName is not null)
            m_labelManageName.Text = LocalizeUtility.Localize(name);
        if (m_labelManageDesc is not null)
            m_labelManageDesc.Text = LocalizeUtility.Localize(desc);
        if (benefit is not { } b)
            return;
        if (m_labelBenefitDesc is not null)
            m_labelBenefitDesc.Text = LocalizeUtility.LocalizeFormat("ClubHouse_utilityDesc_new", b.Days);
        if (m_labelBenefitNum is not null)
            m_labelBenefitNum.Text = "X" + b.Amount.ToString("n0", UIUtility.CultureInfo);
    }

    private void _SetManageBuy(ShopFields f, string? text)
    {
        if (m_btnManageBuy is not { } button)
            return;
        if (!ShopManager.ValidSale(f.SalePolicy, f.SaleStart, f.SaleEnd))
        {
            button.SetNotSale();
            return;
        }
        if (ShopManager.ValidSale(f.DiscountPolicy, f.DiscountStart, f.DiscountEnd))
            button.SetDiscountBuyButton(f.DiscountPolicy, f.SalePolicy, f.DiscountEnd, f.SaleEnd, (ECostType)f.PriceType, f.DiscountRate, f.PriceNormal, f.PriceDiscounted, true, -1, text);
        else
            button.SetBuyButton(f.SalePolicy, f.PriceNormal, (ECostType)f.PriceType, f.SaleEnd, false, true, text);
    }

    // The shown clubhouse or caddie on sale: confirmed with its own name, or the not-enough popup.
    private void _OnClickManageBuy()
    {
        // A discounted row without its own discounted price sells at the rate off, as the lists and the server price it.
        if (PanelManage.Offer(m_SelectEquipment) is not { } offer)
            return;
        var cost = (ECostType)offer.PriceType;
        if (ShopManager.Instance.ValidCostCheck(cost, offer.Price))
            ShopManager.Instance.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, cost, offer.Price);
        else
            ShopManager.Instance.ShowEnoughPopup(cost);
    }

    /// <summary>Buys the shown clubhouse or caddie; nothing without one.</summary>
    public void BuyItemOkCallback()
    {
        if (m_SelectEquipment is null)
            return;
        if (m_SelectEquipment is ClubhouseEquipment)
            GolfNetworkManager.Instance.SendBuyClubHouseReq(m_SelectEquipment.ItemID);
        else
            GolfNetworkManager.Instance.SendBuyCaddieReq(m_SelectEquipment.ItemID);
    }

    /// <summary>The clubhouse or caddie picture, when it is the one last asked for.</summary>
    public void OnCallbackManageIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        var target = m_SelectEquipment switch
        {
            CaddieEquipment => m_textureCaddieItem,
            ClubhouseEquipment => m_textureClubHouseItem,
            _ => null,
        };
        if (target is null || name != m_AssetID)
            return;
        target.SceneObject.SetActive(true);
        if (obj is TextureRef texture)
            target.MainTexture = texture;
    }
}
