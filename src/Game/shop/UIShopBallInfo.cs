using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>One shop ball package entry: price, count and the ball's icon.</summary>
[ClonedByValue]
public sealed class UIShopBallInfo
{
    /// <summary>The entry's object; a tap on it buys.</summary>
    public SceneObject? Root;

    /// <summary>The ball's icon.</summary>
    public UITexture? Image;

    /// <summary>How many balls.</summary>
    public UILabel? Count;

    /// <summary>The price.</summary>
    public UILabel? Price;

    /// <summary>The currency's icon.</summary>
    public UISprite? PriceIcon;

    /// <summary>The package shown, or null.</summary>
    public CRefShopBall? RefShopBall;

    /// <summary>The icon requested last.</summary>
    public string AssetID = string.Empty;

    /// <summary>Shows or hides the entry.</summary>
    public void SetActive(bool isActive) => UITools.SetActive(Root, isActive);

    /// <summary>
    /// Shows the entry with the row's price, its ball count in the player's language (rewritten on every language
    /// change through <paramref name="target"/>, which owns the callback) and the ball's icon.
    /// </summary>
    public void SetData(CRefShopBall? _ref, string? _assetID, ScriptComponent? target)
    {
        if (_ref is null)
            return;
        RefShopBall = _ref;
        SetActive(true);
        if (PriceIcon.IsAlive())
            PriceIcon.SpriteName = UIUtility.GetCostIconName((Galloran.Shared.ECostType)_ref.priceType);
        SafeUtility.SafeSetData(Price, UIUtility.GetNumberChange(_ref.priceAmount));
        if (Count.IsAlive())
            LocalizeUtility.ObserveLocalizeEvent(target, true, ShowCount);
        AssetID = _assetID ?? string.Empty;
        if (AssetID.Length > 0)
            ResourceManager.GetGolfBallIcon(AssetID, OnCompleteLoad);
    }

    // One method per entry, reading the row shown, so that filling the entry again adds no second callback.
    private void ShowCount()
    {
        if (Count.IsAlive() && RefShopBall is { } row)
            Count.Text = LocalizeUtility.LocalizeFormat("panelpopupshopballinfo_balls", row.offerCount);
    }

    /// <summary>Sets the picture only when it is the one asked for last, by its exact name.</summary>
    public void OnCompleteLoad(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef picture && string.Equals(name, AssetID, StringComparison.Ordinal))
            SafeUtility.SafeSetData(Image, picture);
    }
}
