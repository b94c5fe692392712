using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>The costume shop's emote subscriptions and daily deals.</summary>
[StandIn("CostumeShopManager", "the costume screen, the costume shop and dressing the golfer")]
public class CostumeShopManager : Singleton<CostumeShopManager>
{
    /// <summary>The emote subscriptions, replaced whole by each notice.</summary>
    public List<CCostumeSubscribeInfo>? m_listCostumeSubscribeInfos;

    /// <summary>The daily deal's refresh state.</summary>
    public CCostumeDailyDealManagingInfo? m_costumeDailyDealManagingInfo;

    /// <summary>The daily deals, replaced whole by each notice.</summary>
    public List<CCostumeDailyDealInfo>? m_listCostumeDailyDealInfos;

    public void Clear()
    {
    }
}
