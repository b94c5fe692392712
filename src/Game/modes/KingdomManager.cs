using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom league.</summary>
[StandIn("KingdomManager", "the kingdom league")]
public class KingdomManager : Singleton<KingdomManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The stage of the player's current kingdom division; -1 without a participation.</summary>
    public int m_DivisionStageID = -1;

    /// <summary>Wins of the previous season.</summary>
    public int prevSeasonWinCount;

    /// <summary>The previous season's history, as last received.</summary>
    public GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? prevSeasonHistoryInfo;

    /// <summary>The stage of the current kingdom division; -1 without a participation.</summary>
    public int StageID() => m_DivisionStageID;

    /// <summary>Keeps the participation, remembering the previous one.</summary>
    public void SetParticipationInfo(CKingdomParticipationInfo? info) => m_calls.Add($"SetParticipationInfo({info is not null})");

    /// <summary>Queues a kingdom notice popup.</summary>
    public void PlayKingdomNoticePopup(int type) => m_calls.Add($"PlayKingdomNoticePopup({type})");

    /// <summary>Keeps the season's top ranking.</summary>
    public void SetSeasonRankingInfo(CKingdomSeasonRankingRecordInfo? info) => m_calls.Add($"SetSeasonRankingInfo({info is not null})");

    /// <summary>Keeps the kingdom offers.</summary>
    public void SetKingdomOfferInfo(List<CKingdomOfferInfo>? infos)
    {
        m_calls.Add($"SetKingdomOfferInfo({infos?.Count ?? -1})");
        kingdomOfferInfos = infos;
    }

    /// <summary>The kingdom's shop offers, as last received.</summary>
    public List<CKingdomOfferInfo>? kingdomOfferInfos;

    /// <summary>
    /// Whether the kingdom's offers may show: the kingdom or its season is active, the player reached its opening stage
    /// and its A/B test lets the player in.
    /// </summary>
    public bool IsKingdomOfferOpen { get; set; }

    /// <summary>When the kingdom's season ends.</summary>
    public DateTime SeasonEndTime { get; set; }

    /// <summary>Seconds left in the kingdom's season by the server clock; 0 or less when it is over.</summary>
    public double SeasonLeftTime => (SeasonEndTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime).TotalSeconds;

    /// <summary>The last kingdom-pass notice; null before one arrives.</summary>
    public GS2CProtocolData.CNotifyKingdomPassTierInfos? kingdomPassInfo;

    /// <summary>Keeps the kingdom pass.</summary>
    public void SetKingdomPassInfo(GS2CProtocolData.CNotifyKingdomPassTierInfos notice)
    {
        kingdomPassInfo = notice;
        m_calls.Add($"SetKingdomPassInfo({notice.SeasonNum})");
    }

    /// <summary>Marks a pass tier's reward as claimed.</summary>
    public void UpdateKingdomPassRewardInfo(GS2CProtocolData.CRewardKingdomPassTierAck reply) => m_calls.Add($"UpdateKingdomPassRewardInfo({reply.TierID},{reply.RewardType})");

    /// <summary>Re-reads the season's and the pass's state; the home screen calls it on each opening.</summary>
    public void UpdateKingdomState() => m_calls.Add("UpdateKingdomState()");

    /// <summary>The player's kingdom lives as the top bar counts them.</summary>
    public int CurrentLife { get; set; }

    /// <summary>The highest unlocked stage from which the kingdom is open.</summary>
    public int OpenMaxUnlockedStage { get; set; }

    /// <summary>The player's kingdom lives now.</summary>
    public int GetLifeRefillTime() => CurrentLife;

    /// <summary>The highest unlocked stage from which the kingdom is open.</summary>
    public int GetKingdomOpenMaxUnlockedStage() => OpenMaxUnlockedStage;

    /// <summary>Keeps the player's kingdom lives.</summary>
    public void SetLifeInfo(CKingdomLifeInfo? info) => m_calls.Add($"SetLifeInfo({info is not null})");

    public void Clear()
    {
    }

    /// <summary>The kingdom pass's offer row in the shop; 0 while unknown.</summary>
    public int KingdomPassID { get; set; }

    /// <summary>The player holds the premium kingdom pass.</summary>
    public bool IsPremium { get; set; }

    /// <summary>Whether the premium kingdom pass can be bought: not held, season time left and its offer known.</summary>
    public bool IsValidBuyPremiumPass() => !IsPremium && SeasonLeftTime > 0 && KingdomPassID > 0;

    /// <summary>The entry fee of the kingdom match being played.</summary>
    public long EntryFee { get; set; }

    /// <summary>The prize of the kingdom match being played.</summary>
    public long Prize { get; set; }

    /// <summary>The entry fee of the kingdom match just played.</summary>
    public long PrevEntryFee { get; set; }

    /// <summary>The prize of the kingdom match just played.</summary>
    public long PrevPrize { get; set; }

    /// <summary>A promotion match is pending.</summary>
    public bool IsPromotionMatchAvailable { get; set; }

    /// <summary>A demotion match is pending.</summary>
    public bool IsDemotionMatchAvailable { get; set; }

    /// <summary>The player's division; 0 without a participation.</summary>
    public int CurrentDivisionID => participationInfo?.DivisionID ?? 0;

    /// <summary>The table row of the player's division; null without a participation or a row.</summary>
    public VORN.ReferenceTable.CRefKingdomDivision? CurrentRefKingdomDivision =>
        CurrentDivisionID is > 0 and <= byte.MaxValue ? VORN.ReferenceTable.CReferenceManager.Instance.FindRefKingdomDivision((byte)CurrentDivisionID) : null;

    /// <summary>The player's standing in the current season; null without a participation.</summary>
    public CKingdomParticipationInfo? participationInfo { get; set; }

    /// <summary>The player's division at the end of the previous season; 0 when none.</summary>
    public int PrevSeasonDivisionID { get; set; }

    /// <summary>The lobby is moving to the kingdom's stage selection.</summary>
    public bool IsKingdomStageSelectMove { get; set; }

    /// <summary>The kingdom's main panel is open.</summary>
    public bool IsKingdomMainPanelOn { get; set; }

    /// <summary>Divisions per tier.</summary>
    public const int DivisionsPerTier = 5;

    /// <summary>The number of division tiers.</summary>
    public int MaxDivisionTier => (MaxDivisionID() + DivisionsPerTier - 1) / DivisionsPerTier;

    /// <summary>The entry fee of the kingdom match being played.</summary>
    public long GetEntryFee() => EntryFee;

    /// <summary>The prize of the kingdom match being played.</summary>
    public long GetPrize() => Prize;

    /// <summary>The entry fee of the kingdom match just played.</summary>
    public long GetPrevEntryFee() => PrevEntryFee;

    /// <summary>The prize of the kingdom match just played.</summary>
    public long GetPrevPrize() => PrevPrize;

    /// <summary>The player's division at the end of the previous season; 0 when none.</summary>
    public int GetPrevSeasonDivisionID() => PrevSeasonDivisionID;

    /// <summary>The tier of division <paramref name="divisionID"/>: five divisions a tier, from 1.</summary>
    public static int GetDivisionTier(int divisionID) => (divisionID - 1) / DivisionsPerTier + 1;

    /// <summary>The level of division <paramref name="divisionID"/> within its tier, 1 to 5.</summary>
    public static int GetDivisionLevel(int divisionID)
    {
        int level = divisionID % DivisionsPerTier;
        return level == 0 ? DivisionsPerTier : level;
    }

    /// <summary>The top division: the number of division rows.</summary>
    public int MaxDivisionID() => VORN.ReferenceTable.CReferenceManager.Instance.GetRefKingdomDivisions().Count;

    /// <summary>The division's name without its level: the translated name of its row, empty without one.</summary>
    public static string GetDivisionNameWithoutLevel(int divisionID) =>
        divisionID is > 0 and <= byte.MaxValue && VORN.ReferenceTable.CReferenceManager.Instance.FindRefKingdomDivision((byte)divisionID) is { } row
            ? UI.LocalizeUtility.Localize(row.Name)
            : string.Empty;
}
