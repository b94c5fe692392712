using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>Quests and their timers.</summary>
[StandIn("QuestManager", "the quests, the quest pass, the career path and the timed events")]
public class QuestManager : Singleton<QuestManager>
{
    /// <summary>The quests as the last notice gave them.</summary>
    public GS2CProtocolData.CNotifyQuestInfos_V2? m_QuestInfos;

    /// <summary>The quest chest as the last notice gave it.</summary>
    public GS2CProtocolData.CNotifyQuestChestInfo? m_QuestChestInfo;

    /// <summary>The daily gifts as the last notice gave them.</summary>
    public GS2CProtocolData.CNotifyDailyGiftInfos? m_DailyGiftInfos;

    /// <summary>The quest-pass tiers as the last notice gave them.</summary>
    public GS2CProtocolData.CNotifyQuestPassTierInfos? m_QuestPassInfo;

    public void SetQuestInfos(GS2CProtocolData.CNotifyQuestInfos_V2? notice) => m_QuestInfos = notice;

    public void SetQuestChestInfo(GS2CProtocolData.CNotifyQuestChestInfo? notice) => m_QuestChestInfo = notice;

    public void SetDailyGiftInfos(GS2CProtocolData.CNotifyDailyGiftInfos? notice) => m_DailyGiftInfos = notice;

    public void SetQuestPassInfo(GS2CProtocolData.CNotifyQuestPassTierInfos? notice) => m_QuestPassInfo = notice;

    /// <summary>The price of changing a quest.</summary>
    public int m_ChangeQuestPrice;

    /// <summary>The premium quest pass is active (it opens equipment slots 2 and 3).</summary>
    public bool IsPremiumActivation { get; set; }

    /// <summary>The premium quest pass's cut of victory-chest unlock times, in percent; null reads the quest-pass configuration.</summary>
    public float? UnlockVictroyChestReducePercent { get; set; }

    /// <summary>The share of a victory chest's unlock time the premium quest pass removes; 0 while it is not active.</summary>
    public float UnlockVictroyChestReduce => IsPremiumActivation
        ? (UnlockVictroyChestReducePercent ?? RefData.DataManager.Instance.GetQuestPassConfig<int>("QuestPass_Premium_Perk_ReduceVictoryChestUnlockTime_Percent")) / 100f
        : 0f;

    /// <summary>The quest pass season state: Ready 1, Running 2 and NewSeason 5 offer the pass.</summary>
    public int QuestPassSeasonState { get; set; }

    /// <summary>True while the quest-pass season state is Ready, Running or NewSeason.</summary>
    public bool IsQuestPassSeasonOn => QuestPassSeasonState is 1 or 2 or 5;

    /// <summary>The quest pass's offer row in the shop; 0 while unknown.</summary>
    public int QuestPassOfferID { get; set; }

    /// <summary>The player holds the premium quest pass.</summary>
    public bool IsPremium { get; set; }

    /// <summary>What is left of the premium pass's sale; zero without season information.</summary>
    public TimeSpan QuestPassPremiumSaleEndTime { get; set; }

    /// <summary>Whether the premium pass can be offered; whether it is also not held yet with <paramref name="checkOwned"/>.</summary>
    public bool ValidBuyPremiumPass(bool checkOwned) =>
        IsQuestPassSeasonOn && QuestPassOfferID > 0 && QuestPassPremiumSaleEndTime > TimeSpan.Zero && !(checkOwned && IsPremium);

    /// <summary>The season's bonus bank; null when the season has none.</summary>
    public Galloran.Shared.CQuestPassSeasonInfo.CPremiumBonusInfo? QuestPassBonusBank { get; set; }

    /// <summary>The banked currency's display name and picture asset.</summary>
    public (string Name, string AssetID) GetBonusBankNameAndAssetID(Galloran.Shared.EItemType type) =>
        (type.ToString(), "BonusBank_" + type.ToString());

    public void Clear()
    {
    }
}
