using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>One shop ball package entry: price, count and the ball's icon.</summary>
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
    public void SetActive(bool on) => UITools.SetActive(Root, on);

    /// <summary>Shows the entry with the row's price and count and the ball's icon.</summary>
    public void SetData(CRefShopBall row, string ballIcon, object? owner)
    {
        ArgumentNullException.ThrowIfNull(row);
        RefShopBall = row;
        SetActive(true);
        SafeUtility.SafeSetData(Count, "X" + row.offerCount.ToString(UIUtility.CultureInfo));
        SafeUtility.SafeSetData(Price, UIUtility.GetNumberChange(row.priceAmount));
        if (PriceIcon.IsAlive())
            PriceIcon.SpriteName = UIUtility.GetCostIconName((Galloran.Shared.ECostType)row.priceType);
        AssetID = ballIcon;
        ResourceManager.GetGolfBallIcon(ballIcon, (_, name, _, obj) =>
        {
            if (obj is TextureRef picture && name.Contains(AssetID, StringComparison.Ordinal))
                SafeUtility.SafeSetData(Image, picture);
        });
    }
}
