using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// What the game server pushes for the costume shop: the player's emote subscriptions, the daily deal's period and
/// its offers. Each push replaces the held value as received; nothing is merged.
/// </summary>
/// <remarks>Main thread only: the pushes arrive through the request hub's main-thread dispatch. One per host.</remarks>
public class CostumeShopManager : Singleton<CostumeShopManager>
{
    /// <summary>The running emote subscriptions, replaced whole by each push.</summary>
    public List<CCostumeSubscribeInfo>? m_listCostumeSubscribeInfos = [];

    /// <summary>The daily deal's period; none before its first push.</summary>
    public CCostumeDailyDealManagingInfo? m_costumeDailyDealManagingInfo;

    /// <summary>The daily-deal offers, replaced whole by each push.</summary>
    public List<CCostumeDailyDealInfo>? m_listCostumeDailyDealInfos = [];

    public List<CCostumeSubscribeInfo>? GetCostumeSubscribeInfoList => m_listCostumeSubscribeInfos;

    public CCostumeDailyDealManagingInfo? GetCostumeDailyDealManagingInfo => m_costumeDailyDealManagingInfo;

    public List<CCostumeDailyDealInfo>? GetCostumeDailyDealInfosList => m_listCostumeDailyDealInfos;

    public void OnCostumeSubscribeInfos(List<CCostumeSubscribeInfo>? list) => m_listCostumeSubscribeInfos = list;

    public void OnCostumeDailyDealManagingInfo(CCostumeDailyDealManagingInfo? info) => m_costumeDailyDealManagingInfo = info;

    public void OnNotifyCostumeDailyDealInfos(List<CCostumeDailyDealInfo>? list) => m_listCostumeDailyDealInfos = list;

    /// <summary>Back to the state before the first push: both lists empty, in place, and no period.</summary>
    public void Clear()
    {
        // A push may have held none; the cleared state always has a list to read.
        if (m_listCostumeSubscribeInfos is null)
            m_listCostumeSubscribeInfos = [];
        else
            m_listCostumeSubscribeInfos.Clear();
        if (m_listCostumeDailyDealInfos is null)
            m_listCostumeDailyDealInfos = [];
        else
            m_listCostumeDailyDealInfos.Clear();
        m_costumeDailyDealManagingInfo = null;
    }
}
