using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// Marks a label as a price or a wallet's count: the screen check then looks for its currency's picture, a sprite of
/// the currency icon atlas (<see cref="UICostIconAtlas"/>), in the label's part (its parent and what lies under it).
/// </summary>
public sealed class UIPriceMark : Component
{
    /// <summary>Marks <paramref name="label"/> as a price; returns the label.</summary>
    public static UILabel On(UILabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (label.SceneObject.GetComponent<UIPriceMark>() is null)
            label.SceneObject.AddComponent<UIPriceMark>();
        return label;
    }

    // The currency pictures' sprite names, one a currency.
    private static readonly HashSet<string> s_CurrencySprites = new(
        Enum.GetValues<Galloran.Shared.ECostType>().Select(UIUtility.GetCostIconName), StringComparer.Ordinal);

    /// <summary>True for a sprite set to a currency's picture (whether its atlas holds it is the missing-sprite rule's word).</summary>
    public static bool IsCurrencyPicture(UIWidget widget) =>
        widget is UISprite sprite && s_CurrencySprites.Contains(sprite.SpriteName ?? string.Empty);
}
