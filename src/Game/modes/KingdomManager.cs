using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom league.</summary>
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
    public void SetKingdomOfferInfo(List<CKingdomOfferInfo>? infos) => m_calls.Add($"SetKingdomOfferInfo({infos?.Count ?? -1})");

    /// <summary>Keeps the kingdom pass.</summary>
    public void SetKingdomPassInfo(GS2CProtocolData.CNotifyKingdomPassTierInfos notice) => m_calls.Add($"SetKingdomPassInfo({notice.SeasonNum})");

    /// <summary>Marks a pass tier's reward as claimed.</summary>
    public void UpdateKingdomPassRewardInfo(GS2CProtocolData.CRewardKingdomPassTierAck reply) => m_calls.Add($"UpdateKingdomPassRewardInfo({reply.TierID},{reply.RewardType})");

    /// <summary>Keeps the player's kingdom lives.</summary>
    public void SetLifeInfo(CKingdomLifeInfo? info) => m_calls.Add($"SetLifeInfo({info is not null})");

    public void Clear()
    {
    }
}
