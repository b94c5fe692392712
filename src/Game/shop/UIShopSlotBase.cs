using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// One product slot of a shop list: its name, purchase counts and sold-out mark, its price options and the price
/// shown, and the start of a purchase from the shop (confirmation, the not-enough-currency popup, the purchase check).
/// </summary>
public abstract partial class UIShopSlotBase : SceneBehaviourObject
{
    /// <summary>The product picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The product name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The purchases left of the limit.</summary>
    public UILabel? m_labelAvailableCount;

    /// <summary>The cost icon.</summary>
    public UISprite? m_sprPrice;

    /// <summary>The price.</summary>
    public UILabel? m_labelItemPrice;

    /// <summary>The sold-out mark.</summary>
    public SceneObject? m_objSoldOut;

    /// <summary>The buy button.</summary>
    public SceneObject? m_btnBuy;

    /// <summary>Sold out.</summary>
    public bool m_isSoldOut;

    /// <summary>The asset id of the picture being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The product id of the row shown.</summary>
    public int m_TableID;

    /// <summary>The cost type of the price shown.</summary>
    public ECostType m_CurrCostType;

    /// <summary>The price shown.</summary>
    public int m_CurrPrice;

    /// <summary>The product's price options, in the order given.</summary>
    public List<ShopPriceInfo> m_listPriceInfo = [];

    /// <summary>The shop tab the purchase is made under.</summary>
    public int m_ShowTabID;

    /// <summary>The store product id of a real-money product.</summary>
    public string m_ProductID = string.Empty;

    /// <summary>The translated product name, for the confirmation.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The product name's term.</summary>
    public string m_ItemNameKey = string.Empty;

    /// <summary>The purchase limit; 0 or less is none.</summary>
    public int m_ableMaxCount;

    /// <summary>The purchases made so far.</summary>
    public int m_ableCount;

    /// <summary>The price number the price label formats.</summary>
    public int m_priceKey;

    /// <summary>The shop tab the purchase is made under.</summary>
    public int ShowTabID => m_ShowTabID;

    /// <summary>The product id of the row shown.</summary>
    public int TableID => m_TableID;

    /// <summary>Sold out.</summary>
    public bool IsSoldOut => m_isSoldOut;

    /// <summary>The cost type of the price shown.</summary>
    public ECostType CurrCostType => m_CurrCostType;

    /// <summary>The price shown.</summary>
    public int CurrPrice => m_CurrPrice;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, OnClickFunction);
        OnAwake();
    }

    /// <summary>Shows or hides the slot; hiding drops its language callbacks so a reused slot carries no stale labels.</summary>
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (!state)
            LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    /// <summary>Runs once the slot exists, after the buy button is bound; nothing here.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>A tap on one of the slot's buttons; nothing here.</summary>
    public virtual void OnClickFunction(SceneObject go)
    {
    }

    /// <summary>Fills the slot with one price option: <paramref name="costType"/> None leaves it without a price.</summary>
    public virtual void SetBaseInfo(int sortID, int tableID, int tabID, string? name, ECostType costType, int price, int ableCount, int ableMaxCount, string? productID)
    {
        SetBaseData(sortID, tableID, tabID, name, ableCount, ableMaxCount, productID);
        InitPriceInfo();
        if (costType == ECostType.None)
        {
            SetCostUI(ECostType.None, 0);
            return;
        }
        m_listPriceInfo.Add(new ShopPriceInfo { CostType = costType, Price = price });
        UpdatePrice();
    }

    /// <summary>
    /// Fills the slot with the price options of two texts paired by position ("2,1" with "100,20000": 100 gold bars
    /// or 20000 coins). Texts that are empty, differ in count or do not parse leave the slot without options.
    /// </summary>
    public virtual void SetBaseInfo(int sortID, int tableID, int tabID, string? name, string? szCostTypes, string? szPrice, int ableCount, int ableMaxCount, string? productID)
    {
        SetBaseData(sortID, tableID, tabID, name, ableCount, ableMaxCount, productID);
        InitPriceInfo();
        var options = ParsePriceInfo(szCostTypes, szPrice);
        if (options.Count == 0)
            return;
        m_listPriceInfo.AddRange(options);
        UpdatePrice();
    }

    /// <summary>
    /// The price options of two texts paired by position ("2,1" with "100,20000": 100 gold bars or 20000 coins); none
    /// when the texts are empty, differ in count or do not parse.
    /// </summary>
    public static List<ShopPriceInfo> ParsePriceInfo(string? szCostTypes, string? szPrice)
    {
        var options = new List<ShopPriceInfo>();
        if (string.IsNullOrEmpty(szCostTypes) || string.IsNullOrEmpty(szPrice))
            return options;
        string[] types = szCostTypes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        string[] prices = szPrice.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (types.Length != prices.Length)
            return options;
        for (int i = 0; i < types.Length; i++)
        {
            if (!int.TryParse(types[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                || !int.TryParse(prices[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
            {
                options.Clear();
                return options;
            }
            options.Add(new ShopPriceInfo { CostType = (ECostType)type, Price = price });
        }
        return options;
    }

    /// <summary>The option in force for the player: the first that is real money or that they can pay, else the first; null without options.</summary>
    public static ShopPriceInfo? PriceInForce(IReadOnlyList<ShopPriceInfo> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var shop = ShopManager.Instance;
        foreach (var option in options)
        {
            if (option.CostType == ECostType.IAP || shop.ValidCostCheck(option.CostType, option.Price))
                return option;
        }
        return options.Count > 0 ? options[0] : null;
    }

    /// <summary>Shows the first option that is real money or that the player can pay, else the first option.</summary>
    public virtual void UpdatePrice() => ShowChosenPrice();

    /// <summary>Stores the flag and shows or hides the sold-out mark.</summary>
    public virtual void SetVisibleSoldOut(bool isSoldOut)
    {
        m_isSoldOut = isSoldOut;
        if (m_objSoldOut.IsAlive())
            m_objSoldOut.SetActive(isSoldOut);
    }

    /// <summary>Applies a loaded picture only when it is the one the slot expects now.</summary>
    public virtual void OnCompleteLoad(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (m_texItem.IsAlive() && image is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texItem.MainTexture = texture;
    }

    /// <summary>Moves the price label to <paramref name="pos"/>.</summary>
    public virtual void SetPosPrice(System.Numerics.Vector3 pos)
    {
        if (m_labelItemPrice.IsAlive())
            m_labelItemPrice.Transform.LocalPosition = pos;
    }

    /// <summary>
    /// Starts a purchase: nothing when sold out; real money goes to the check at once; a price the player can pay asks
    /// for confirmation first; otherwise the not-enough-currency popup opens, or switches when it is already open.
    /// </summary>
    public virtual void BuyItem()
    {
        if (m_isSoldOut)
            return;
        var shop = ShopManager.Instance;
        if (m_CurrCostType == ECostType.IAP)
        {
            BuyItemOkCallback();
            return;
        }
        if (shop.ValidCostCheck(m_CurrCostType, m_CurrPrice))
        {
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, m_CurrCostType, m_CurrPrice);
            return;
        }
        if (TemplateManager.Instance.FindCached(SoftPurchaseTemplate.Path) is PanelPopupSoftPurchase { IsActive: true } open)
            open.ChangeSlotInfo(m_CurrCostType);
        else
            shop.ShowEnoughPopup(m_CurrCostType);
    }

    /// <summary>Records the purchase and sends the check to the game server.</summary>
    public virtual void BuyItemOkCallback() => ShopManager.Instance.SendCheckPurchaseProductReq(ShowTabID, TableID, CurrCostType, CurrPrice);
}
