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

    // The currency pictures' sprite names, one a currency.
    private static readonly HashSet<string> s_CurrencySprites = new(
        Enum.GetValues<ECostType>().Select(UIUtility.GetCostIconName), StringComparer.Ordinal);

    /// <summary>True for a sprite set to a currency's picture (whether its atlas holds it is the missing-sprite rule's word).</summary>
    public static bool IsCurrencyPicture(UIWidget widget) =>
        widget is UISprite sprite && s_CurrencySprites.Contains(sprite.SpriteName ?? string.Empty);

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
