using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// Offers clubhouses whose rental ended and which are on sale again, one page each, with the rental length, the
/// price and a button to rent again.
/// </summary>
public class PanelPopupExpiredClubhouse : UIPopupPanel
{
    /// <summary>The configuration value of the most clubhouses offered at once; 0 turns the popup off.</summary>
    public const string LimitKey = "ClubhouseRepurchasePopupLimit";

    /// <summary>Closes the popup.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The clubhouse's icon.</summary>
    public UITexture? m_texClubhouse;

    /// <summary>The clubhouse's name.</summary>
    public UILabel? m_labelClubhouse;

    /// <summary>The clubhouse's benefit.</summary>
    public UILabel? m_labelEffectDesc;

    /// <summary>The rental length offered.</summary>
    public UILabel? m_labelRentAgain;

    /// <summary>Rents the clubhouse again.</summary>
    public SceneObject? m_btnBuy;

    /// <summary>The price.</summary>
    public UILabel? m_labelPrice;

    /// <summary>The price's currency icon.</summary>
    public UISprite? m_sprCostType;

    /// <summary>The previous page.</summary>
    public SceneObject? m_btnLeft;

    /// <summary>The next page.</summary>
    public SceneObject? m_btnRight;

    /// <summary>The clubhouses offered.</summary>
    public List<CRefClubhouse>? m_listClubhouse;

    /// <summary>The clubhouse on the current page.</summary>
    public CRefClubhouse? m_CurrClubhouse;

    /// <summary>The current page.</summary>
    public int m_CurrIndex;

    /// <summary>The icon being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The translated name on the page.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The currency of the page's price.</summary>
    public ECostType m_CurrCostType;

    /// <summary>The page's price.</summary>
    public int m_CurrPrice;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(m_btnLeft, _ => MovePage(true));
        ButtonEventUtility.SetSafeClickEvent(m_btnRight, _ => MovePage(false));
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, _ => OnClickBuy());
    }

    /// <summary>
    /// Takes the first clubhouses of <paramref name="list"/> up to the configured limit (none missing); false for no
    /// list or with the popup switched off.
    /// </summary>
    public bool SetClubhouseData(List<CRefClubhouse>? list)
    {
        if (list is not { Count: > 0 })
            return false;
        int limit = DataManager.Instance.GetCommonConfig<int>(LimitKey);
        if (limit == 0)
            return false;
        m_listClubhouse = list.Take(Math.Max(0, Math.Min(list.Count, limit))).Where(row => row is not null).ToList();
        return true;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_listClubhouse is not { Count: > 0 } list)
        {
            OutNow();
            return;
        }
        bool paged = list.Count > 1;
        UITools.SetActive(m_btnLeft, paged);
        UITools.SetActive(m_btnRight, paged);
        m_CurrIndex = 0;
        SetUIData();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_listClubhouse?.Clear();
        m_listClubhouse = null;
        m_CurrClubhouse = null;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The previous or next page, wrapping at both ends.</summary>
    public void MovePage(bool isLeft)
    {
        if (m_listClubhouse is not { Count: > 0 } list)
            return;
        m_CurrIndex += isLeft ? -1 : 1;
        if (m_CurrIndex < 0)
            m_CurrIndex = list.Count - 1;
        else if (m_CurrIndex >= list.Count)
            m_CurrIndex = 0;
        SetUIData();
    }

    /// <summary>The buy button: confirmation and the rent request when the player can pay, otherwise the not-enough popup.</summary>
    public void OnClickBuy()
    {
        if (m_CurrClubhouse is not { } row)
            return;
        var shop = ShopManager.Instance;
        if (shop.ValidCostCheck(m_CurrCostType, m_CurrPrice))
            shop.ConfirmSoftPurchase(m_ItemName, () => GolfNetworkManager.Instance.SendBuyClubHouseReq(row.ID), m_CurrCostType, m_CurrPrice);
        else
            shop.ShowEnoughPopup(m_CurrCostType);
    }

    /// <summary>The price asked: the discounted price while the discount runs, or when that is below 1 the rate off the normal price.</summary>
    public static int Price(CRefClubhouse row, bool discountValid)
    {
        if (!discountValid)
            return row.priceNormal;
        return row.priceDiscounted >= 1 ? row.priceDiscounted : UISaleButton.DiscountedPrice(row.priceNormal, row.discountRate);
    }

    private void SetUIData()
    {
        if (m_listClubhouse is not { Count: > 0 } list || m_CurrIndex < 0 || m_CurrIndex >= list.Count)
            return;
        var row = list[m_CurrIndex];
        m_CurrClubhouse = row;
        m_ItemName = LocalizeUtility.Localize(row.name);
        SetText(m_labelClubhouse, m_ItemName);
        SetText(m_labelEffectDesc, LocalizeUtility.Localize(row.utilityDesc));
        m_AssetID = row.assetIconID ?? string.Empty;
        ResourceManager.GetClubhouseIcon(row.assetIconID, OnIcon);
        SetText(m_labelRentAgain, LocalizeUtility.LocalizeFormat("ClubhouseRentAgain", row.rewardDurationDay));
        var details = GolfAccountManager.Instance.DetailServices;
        bool onSale = details.ValidSale(row.salePolicy, row.saleStartTime, row.saleEndTime);
        UITools.SetActive(m_btnBuy, onSale);
        if (!onSale)
            return;
        m_CurrCostType = (ECostType)row.priceType;
        m_CurrPrice = Price(row, details.ValidSale(row.discountPolicy, row.discountStartTime, row.discountEndTime));
        SetText(m_labelPrice, UIUtility.GetNumberChange(m_CurrPrice));
        if (m_sprCostType.IsAlive())
            m_sprCostType.SpriteName = UIUtility.GetCostIconName(m_CurrCostType);
    }

    // A picture for a page the popup has since left is dropped.
    private void OnIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (image is TextureRef texture && !string.IsNullOrEmpty(name) && m_AssetID.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal)
            && m_texClubhouse.IsAlive())
            m_texClubhouse.MainTexture = texture;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
