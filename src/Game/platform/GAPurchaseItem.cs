namespace GolfGame.Game.Platform;

/// <summary>An analytics purchase item.</summary>
public sealed class GAPurchaseItem
{
    /// <summary>The stock-keeping id.</summary>
    public string _sku;

    /// <summary>The product's name.</summary>
    public string _productName;

    /// <summary>The category, if any.</summary>
    public string? _category;

    /// <summary>The price.</summary>
    public decimal _price;

    /// <summary>How many.</summary>
    public int _quantity = 1;

    /// <summary>One item.</summary>
    public GAPurchaseItem(string sku, string productName, decimal price) => (_sku, _productName, _price) = (sku, productName, price);

    /// <summary>Several.</summary>
    public GAPurchaseItem(string sku, string productName, decimal price, int quantity) : this(sku, productName, price) => _quantity = quantity;

    /// <summary>One, of a category.</summary>
    public GAPurchaseItem(string sku, string productName, string category, decimal price) : this(sku, productName, price) => _category = category;

    /// <summary>Several, of a category.</summary>
    public GAPurchaseItem(string sku, string productName, string category, decimal price, int quantity) : this(sku, productName, category, price) => _quantity = quantity;
}
