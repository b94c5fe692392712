using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>A reward item drawn from the UI atlas: a currency's cost icon, or a card count tinted by its rarity.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectRewardSprite : UIObjectRewardBase
{
    /// <summary>The sprite card counts show.</summary>
    public const string CardSprite = "PackReward_3";

    /// <summary>The gem that marks an opened card's grade, white for the grade's tint.</summary>
    public const string GradeSprite = "GradeGem";

    /// <summary>The picture.</summary>
    public UISprite? sprTarget;

    /// <summary>Shows <paramref name="amount"/> of <paramref name="type"/>: coins, gold bars and credits with their icon, clubs as a card of <paramref name="rarity"/>.</summary>
    public void SetData(EItemType type, int amount, ERarity rarity)
    {
        SetCount(amount);
        if (sprTarget is null)
            return;
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                sprTarget.Color = Color.White;
                sprTarget.SpriteName = UIUtility.GetCostIconName(UIUtility.GetCostType(type));
                break;
            case EItemType.Club:
                sprTarget.SpriteName = CardSprite;
                sprTarget.Color = rarity switch
                {
                    ERarity.Rare => CommonDefine.RareColor,
                    ERarity.Epic => CommonDefine.EpicColor,
                    ERarity.Legendary => CommonDefine.LegendColor,
                    _ => sprTarget.Color,
                };
                break;
        }
    }
}
