using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// The purchase popup of a daily-deal slot: the offer as its slot shows it and the price of its pieces, the rarity's
/// configured value times the pieces in the rarity's currency. A rarity without a price is not for sale.
/// </summary>
/// <remarks>Main thread only. Listens to the shop's purchase success while enabled.</remarks>
public class UICostumeShopDailyDealBuyPopup : SceneBehaviourObject
{
    public UITexture? m_texItem;
    public UIEquipGradeObject? m_Grade;
    public UILabel? m_labelNumHave;
    public UILabel? m_labelInfoNumHave;
    public UIProgressBar? m_spNumeGauge;
    public UISprite? m_genderIcon;
    public UILabel? m_labelItemName;
    public UILabel? labelStatEffect;
    public UILabel? labelStat;
    public SceneObject? m_objRootStat;
    public SceneObject? m_btnBuy;
    public UISprite? m_buyIcon;
    public UILabel? m_labelBuyValue;
    public SceneObject? m_btnClose;

    /// <summary>Shown instead of the buy button when the offer's rarity has no price.</summary>
    public SceneObject? m_objNotSale;

    public string m_AssetID = string.Empty;
    public ECostType m_CostType;
    public int m_price;
    public int m_slotID;
    public int m_tabID;

    /// <summary>Whether the shown offer can be bought: its rarity has a price.</summary>
    public bool IsForSale { get; private set; }

    private CCostumeDailyDealInfo? m_info;
    private CostumeEquipment? m_costume;
    private Action? m_text;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent += OnCompletePurchaseProductSuccess;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent -= OnCompletePurchaseProductSuccess;
        base.OnDisable();
    }

    /// <summary>The rarity's currency and price per piece from the configuration; null outside 1 to 4.</summary>
    public static (ECostType CostType, int Price)? UnitPrice(int rarity)
    {
        string? name = rarity switch { 1 => "Normal", 2 => "Rare", 3 => "Epic", 4 => "Legendary", _ => null };
        if (name is null)
            return null;
        var data = DataManager.Instance;
        return ((ECostType)data.GetCostumeShopConfig<int>($"CostumeDailyDeal_{name}Type"), data.GetCostumeShopConfig<int>($"CostumeDailyDeal_{name}Value"));
    }

    /// <summary>Shows the offer and its price; nothing without the costume's row.</summary>
    public void Activate(CCostumeDailyDealInfo? info, CostumeEquipment? costume)
    {
        if (info is null || costume?.RefData is not { } row)
            return;
        _sceneObject.SetActive(true);
        (m_info, m_costume) = (info, costume);
        // A rarity without a price must not send the price of the offer shown before it.
        var unit = UnitPrice(row.rarity);
        IsForSale = unit is { CostType: > 0, Price: > 0 };
        (m_CostType, m_price) = IsForSale ? (unit!.Value.CostType, unit.Value.Price * info.Piece) : (ECostType.None, 0);
        m_slotID = info.Slot;
        m_tabID = DataManager.Instance.GetCostumeShopConfig<int>("CostumeShopDailyDeal_tabID");
        m_text ??= _Write;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_text);
        m_AssetID = row.assetIconID ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, false);
        ResourceManager.GetCostumeIcon(m_AssetID, costume.Type, OnCallbackIcon);
        UITools.SetActive(m_btnBuy, IsForSale);
        UITools.SetActive(m_objNotSale, !IsForSale);
        if (m_buyIcon is not null)
            m_buyIcon.SpriteName = UIUtility.GetCostIconName(m_CostType);
        if (m_labelBuyValue is not null)
            m_labelBuyValue.Text = m_price.ToString("n0", UIUtility.CultureInfo);
    }

    private void _Write()
    {
        if (m_costume is { } costume && m_info is { } info)
            UICostumeShopDailyDealCard.Fill(costume, info.Piece, m_Grade, m_labelNumHave, m_labelInfoNumHave, m_spNumeGauge, m_genderIcon, m_labelItemName, labelStatEffect, labelStat, m_objRootStat);
    }

    /// <summary>The buy and close buttons.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnClose)
        {
            OnBackButton();
            return;
        }
        if (button != m_btnBuy || !IsForSale)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        if (ShopManager.Instance.ValidCostCheck(m_CostType, m_price))
            ShopManager.Instance.SendCheckPurchaseProductReq(m_tabID, m_slotID, m_CostType, m_price);
        else
            ShopManager.Instance.ShowEnoughPopup(m_CostType);
    }

    /// <summary>Hides the popup.</summary>
    public void OnBackButton() => _sceneObject.SetActive(false);

    /// <summary>A purchase went through: the popup closes.</summary>
    public void OnCompletePurchaseProductSuccess(EShopTabType tabType) => _sceneObject.SetActive(false);

    /// <summary>The icon, when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum category, object? picture)
    {
        if (m_texItem is null || name != m_AssetID)
            return;
        m_texItem.SceneObject.SetActive(true);
        m_texItem.MainTexture = picture as TextureRef;
    }
}
