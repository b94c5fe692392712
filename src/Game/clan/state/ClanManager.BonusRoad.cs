using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

// The bonus road of the current season: own and clan points, the tiers with their rewards, how many are unlocked and
// claimable, the reload throttle on the device clock and the season result waiting to be shown.
public partial class ClanManager
{
    /// <summary>Seconds of device time between two reloads of the bonus road.</summary>
    public const float BONUSROAD_REFRESH_TIME = 60f;

    /// <summary>The player's own bonus road points.</summary>
    public int m_nBonusPoint;

    /// <summary>The clan's bonus road points.</summary>
    public int m_nClanBonusPoint;

    /// <summary>How many stored tiers, from the first, are unlocked.</summary>
    public int m_unlockedTierCount;

    /// <summary>The current bonus road season; null before the first push.</summary>
    public CClanBonusRoadSeasonInfo? m_BonusRoadSeason;

    /// <summary>The tiers, by tier id.</summary>
    public readonly List<CClanBonusRoadTierInfo> m_listBonusRoadTier = [];

    /// <summary>Device time (seconds since start) of the last tier push applied in full.</summary>
    public float m_BonusRoadUpdateTime = float.NegativeInfinity;

    /// <summary>A throttled reload request is out.</summary>
    public bool m_bRequestBRUpdate;

    /// <summary>Tiers whose reward can be claimed now.</summary>
    public int m_nBonusRoadClaimableItemCount;

    /// <summary>The last season result received and not yet shown.</summary>
    public ClanBonusRoadResult? m_ClanBonusRoadResult;

    /// <summary>A season result request is out.</summary>
    public bool m_bRequestBRResult;

    /// <summary>The current bonus road season.</summary>
    public CClanBonusRoadSeasonInfo? BonusRoadSeason => m_BonusRoadSeason;

    /// <summary>Bonus road rewards the player may claim now.</summary>
    public int BonusRoadClaimableCount => m_nBonusRoadClaimableItemCount;

    /// <summary>Tiers unlocked, counted from the first.</summary>
    public int BonusRoadUnlocked => m_unlockedTierCount;

    /// <summary>The stored season's number; 0 without one.</summary>
    public int BonusRoadSeasonNumber => m_BonusRoadSeason?.SeasonNum ?? 0;

    /// <summary>
    /// A bonus road push: points, season and the tiers sent (merged by tier id), then the unlocked and claimable
    /// counts. Answers whether a season has just begun (reload) or its result is due.
    /// </summary>
    public BRRequestType UpdateBonusRoad(int my_point, int clan_point, int unlock_tier, CClanBonusRoadSeasonInfo? data, List<CClanBonusRoadTierInfo>? list_tiers, bool is_exist_result)
    {
        var before = m_BonusRoadSeason?.State ?? EClanBonusRoadSeasonState.None;
        m_nBonusPoint = my_point;
        m_nClanBonusPoint = clan_point;
        m_BonusRoadSeason = data;
        m_unlockedTierCount = 0;
        m_nBonusRoadClaimableItemCount = 0;
        if (list_tiers is { Count: > 0 })
        {
            foreach (var tier in list_tiers)
            {
                if (tier is null)
                    continue;
                int at = m_listBonusRoadTier.FindIndex(t => t.TierID == tier.TierID);
                if (at >= 0)
                    m_listBonusRoadTier[at].RewardInfo = tier.RewardInfo;
                else
                    m_listBonusRoadTier.Add(tier);
            }
            m_listBonusRoadTier.Sort((a, b) => a.TierID.CompareTo(b.TierID));
        }
        else
        {
            if (data is null || CNetworkManager.Instance.ServerTime > data.RewardEndTime)
                m_listBonusRoadTier.Clear();
            if (data is not null && data.State != before && data.State == EClanBonusRoadSeasonState.Running)
            {
                m_listBonusRoadTier.Clear();
                return BRRequestType.NeedTierInfos;
            }
        }
        var refs = CReferenceManager.Instance;
        for (int i = 0; i < m_listBonusRoadTier.Count; i++)
        {
            var tier = m_listBonusRoadTier[i];
            if (refs.FindRefClanBonusRoad(tier.TierID) is not { } row)
                continue;
            if (row.ID == unlock_tier)
                m_unlockedTierCount = i + 1;
            if (tier.RewardInfo is { IsRewarded: false } && IsBRPointEnough(row.requiredClanPointYou, row.requiredClanPointClan))
                m_nBonusRoadClaimableItemCount++;
        }
        m_BonusRoadUpdateTime = TimeHelper.realtimeSinceStartup;
        m_bRequestBRUpdate = false;
        if (is_exist_result && !m_bRequestBRResult)
        {
            m_bRequestBRResult = true;
            return BRRequestType.NeedResult;
        }
        return BRRequestType.None;
    }

    /// <summary>The player's bonus road points when <paramref name="is_individual"/>, the clan's otherwise.</summary>
    public int GetBonusRoadPoint(bool is_individual) => is_individual ? m_nBonusPoint : m_nClanBonusPoint;

    /// <summary>Whether own and clan points reach a tier's two requirements.</summary>
    public bool IsBRPointEnough(int individual_point, int clan_point) => m_nBonusPoint >= individual_point && m_nClanBonusPoint >= clan_point;

    /// <summary>The stored tiers, by tier id.</summary>
    public List<CClanBonusRoadTierInfo> GetBonusRoadRewards() => m_listBonusRoadTier;

    /// <summary>Whether a member who joined at <paramref name="create_time"/> counts in the stored season: joined at or before its start.</summary>
    public bool IsValidBonusRoad(DateTime create_time) => m_BonusRoadSeason is { } season && season.StartTime >= create_time;

    /// <summary>
    /// Asks the server for the bonus road: at once when forced; otherwise only when no reload is out and the last push
    /// is more than <see cref="BONUSROAD_REFRESH_TIME"/> seconds of device time old.
    /// </summary>
    public void CheckBonusRoadReload(bool is_force)
    {
        if (is_force)
        {
            GolfNetworkManager.Instance.SendClanBonusRoadInfoReq();
            return;
        }
        if (m_bRequestBRUpdate || TimeHelper.realtimeSinceStartup - m_BonusRoadUpdateTime <= BONUSROAD_REFRESH_TIME)
            return;
        GolfNetworkManager.Instance.SendClanBonusRoadInfoReq();
        m_bRequestBRUpdate = true;
    }

    /// <summary>The season result's reply: kept (members by rank) unless it failed, and the request is no longer out.</summary>
    public void UpdateBonusRoadResult(EErrorCode error, int season_num, int player_point, int clan_point, byte unlock_count, byte max_unlockcount, List<CClanMemberInfo_V2>? list)
    {
        m_bRequestBRResult = false;
        if (error != EErrorCode.SUCCESS)
            return;
        var result = m_ClanBonusRoadResult ??= new ClanBonusRoadResult();
        result.SeasonNum = season_num;
        result.PlayerPoint = player_point;
        result.ClanPoint = clan_point;
        result.UnlockCount = unlock_count;
        result.MaxUnlockCount = max_unlockcount;
        result.ClanMemberInfos.Clear();
        if (list is not null)
            result.ClanMemberInfos.AddRange(list.Where(m => m is not null).OrderBy(m => m.Rank));
    }

    /// <summary>The season result waiting to be shown; null for none.</summary>
    public ClanBonusRoadResult? GetBonusRoadResult() => m_ClanBonusRoadResult;

    /// <summary>Forgets the season result once it is queued for showing.</summary>
    public void ClearBonusRoadResult() => m_ClanBonusRoadResult = null;

    private void ClearBonusRoad()
    {
        m_nBonusPoint = 0;
        m_nClanBonusPoint = 0;
        m_BonusRoadSeason = null;
        m_unlockedTierCount = 0;
        m_nBonusRoadClaimableItemCount = 0;
        m_listBonusRoadTier.Clear();
        m_BonusRoadUpdateTime = float.NegativeInfinity;
        m_bRequestBRUpdate = false;
        m_bRequestBRResult = false;
        m_ClanBonusRoadResult = null;
    }
}
