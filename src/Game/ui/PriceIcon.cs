using Galloran.Shared;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The currency picture beside a price.</summary>
public static class PriceIcon
{
    /// <summary>
    /// Shows <paramref name="type"/>'s picture on <paramref name="sprite"/>; hidden for a store price (its text names its
    /// currency) and for no price at all.
    /// </summary>
    public static void Show(UISprite? sprite, ECostType type)
    {
        if (sprite is null)
            return;
        bool shown = type is not (ECostType.None or ECostType.IAP);
        sprite.SceneObject.SetActive(shown);
        if (shown)
            sprite.SpriteName = UIUtility.GetCostIconName(type);
    }

    /// <summary>Shows <paramref name="type"/>'s picture on the price <paramref name="price"/>, as <see cref="Show(UISprite?, ECostType)"/>.</summary>
    public static void Show(UIPrice? price, ECostType type)
    {
        Show(price?.Currency, type);
        if (price is null)
            return;
        price.NamesItsCurrency = type == ECostType.IAP;
        price.Arrange();
    }
}
