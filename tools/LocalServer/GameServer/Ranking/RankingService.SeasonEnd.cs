using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Ranking;

// The end of a weekly-league or coin-rush season: every player of the season is settled once, when the season first
// rolls over (on the timer, at a match's end, or at the next login or search that finds it due): the final rank, the
// reward of that rank into the gift inbox, and for the weekly league the division of the next season. The result is
// told to a connected player at once (the gift, then the result, then the new seasons) and to an absent one at the
// next login, once.
public sealed partial class RankingService
{
    /// <summary>Ends the running season of <paramref name="kind"/> now: it is settled, told to the connected players, and the next one starts.</summary>
    public void EndSeasonNow(ERankingType kind)
    {
        using (_AllLocked())
        using (var unit = m_Accounts.BeginUnit())
        {
            var now = _Now();
            var season = _RolledSeason(kind, now);
            m_Accounts.Rankings.StoreRankingSeason(season with { EndTime = now });
            _RolledSeason(kind, now);
            unit.Complete();
        }
        Hooks.Log?.Invoke("[Ranking] season ended by hand");
        _TellResults();
        PushSeasons();
    }

    /// <summary>The last rank promoted and the first rank demoted in a group of <paramref name="players"/> of <paramref name="league"/>; 0 for none.</summary>
    /// <remarks>
    /// As ranks unless <paramref name="isPercent"/> ("League_Standard" not 0); then as percentages of groups of six and more, the promotion bound
    /// the ceiling and the demotion bound the floor of range × players / 100, in whole numbers.
    /// </remarks>
    public static (int Promotion, int Demotion) BoundsOf(RankingTables.LeagueDivision? league, int players, bool isPercent)
    {
        if (league is null)
            return (0, 0);
        if (!isPercent)
            return (Math.Max(0, league.PromotionRange), Math.Max(0, league.DemotionRange));
        if (players < 6)
            return (0, 0);
        long promotion = league.PromotionRange <= 0 ? 0 : ((long)league.PromotionRange * players + 99) / 100;
        long demotion = league.DemotionRange <= 0 ? 0 : (long)league.DemotionRange * players / 100;
        return ((int)Math.Min(promotion, players), (int)Math.Min(demotion, players + 1));
    }

    // Called inside the roll-over's unit, before the next season is stored.
    private void _Settle(ERankingType kind, int seasonNum)
    {
        if (kind is not (ERankingType.WeeklyLeague or ERankingType.CoinRush))
            return;
        foreach (var players in m_Accounts.Rankings.UnsettledRankingEntries((int)kind, seasonNum).GroupBy(e => e.GroupID))
        {
            var ranked = Rank(kind, m_Accounts.Rankings.RankingGroupOf((int)kind, seasonNum, players.Key));
            foreach (var entry in players)
            {
                int rank = ranked.Find(r => r.PID == entry.PID)?.Rank ?? 0;
                _SettleOne(kind, seasonNum, entry, rank, ranked.Count);
            }
        }
    }

    private void _SettleOne(ERankingType kind, int seasonNum, StoredRankingEntry entry, int rank, int players)
    {
        int next = kind == ERankingType.WeeklyLeague ? _NextDivision(entry.DivisionID, rank, players) : entry.DivisionID;
        if (!m_Accounts.Rankings.AddRankingResult(new StoredRankingResult((int)kind, seasonNum, entry.PID, entry.GroupID, entry.DivisionID, next, 0, false)))
            return;
        if (kind == ERankingType.WeeklyLeague)
            m_Accounts.Rankings.StoreRankingDivision(entry.PID, next);
        if (m_Tables.RewardOf(kind, entry.DivisionID, rank) is { RewardType: > 0 } reward)
        {
            var giftType = kind == ERankingType.WeeklyLeague ? EGiftType.WeeklyLeagueRanking : EGiftType.CoinRushRanking;
            var gift = m_Accounts.Gifts.AddGifts(entry.PID, [new StoredGift(0, (int)giftType, reward.RewardType, reward.RewardKey, reward.RewardAmount)])[0];
            m_Accounts.Rankings.StoreRankingResultGift((int)kind, seasonNum, entry.PID, gift.GiftID);
        }
    }

    // A promoted player moves one division up and a demoted one down, where the table has that division.
    private int _NextDivision(int division, int rank, int players)
    {
        var (promotion, demotion) = BoundsOf(m_Tables.League.GetValueOrDefault(division), players, m_Tables.IsPercentStandard);
        if (rank >= 1 && promotion >= 1 && rank <= promotion && m_Tables.League.ContainsKey(division + 1))
            return division + 1;
        if (rank >= 1 && demotion >= 1 && rank >= demotion && m_Tables.League.ContainsKey(division - 1))
            return division - 1;
        return division;
    }

    // Every connected player is told the results waiting for them.
    private void _TellResults()
    {
        foreach (var (session, pid) in _ConnectedSessions())
            _TellResults(session, pid);
    }

    // The waiting results of one player, each marked as told as it is sent: its gift (when still in the inbox), then the
    // result. The marks are the player's rows, under its lock; the result's group rows name the other players as stored,
    // read after it under no lock of theirs.
    private void _TellResults(GameSession session, long pid)
    {
        var told = new List<(StoredGift? Gift, StoredRankingResult Result)>();
        using (_Locked(pid))
        {
            foreach (var result in m_Accounts.Rankings.PendingRankingResults(pid))
            {
                if (!m_Accounts.Rankings.MarkRankingResultDelivered(result.Kind, result.SeasonNum, pid))
                    continue;
                told.Add((result.GiftID > 0 ? m_Accounts.Gifts.FindGift(pid, result.GiftID) : null, result));
            }
        }
        var notices = new List<CProtocolData>();
        using (_SharedLocked())
        {
            foreach (var (gift, result) in told)
            {
                if (gift is not null)
                    notices.Add(_GiftNotice(gift));
                notices.Add(_ResultNotice(result));
            }
        }
        foreach (var notice in notices)
            session.Send(notice);
    }

    // Called under the lock: the final rows of the result's group, each with the reward of its rank.
    private GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 _ResultNotice(StoredRankingResult result)
    {
        var kind = (ERankingType)result.Kind;
        var rows = _WithPortraits(Rank(kind, m_Accounts.Rankings.RankingGroupOf(result.Kind, result.SeasonNum, result.GroupID), _Names));
        return new GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2
        {
            RankingType = kind,
            DivisionID = result.DivisionID,
            CurDivisionID = result.CurDivisionID,
            GiftID = result.GiftID,
            PrevSeasonRankingRecordInfos = [.. rows.Select(r =>
            {
                var reward = m_Tables.RewardOf(kind, result.DivisionID, r.Rank);
                return new CPrevSeasonRankingRecordInfo_V2
                {
                    PID = r.PID,
                    Rank = r.Rank,
                    Score = r.Score,
                    Nickname = r.Nickname,
                    FacebookID = r.FacebookID,
                    ItemType = reward is null ? null : (EItemType)reward.RewardType,
                    ItemID = reward?.RewardKey,
                    ItemAmount = reward?.RewardAmount,
                };
            })],
        };
    }

    private static GS2CProtocolData.CNotifyGiftInfos _GiftNotice(StoredGift gift) => new()
    {
        GiftInfos =
        [
            new CGiftInfo
            {
                GiftID = gift.GiftID,
                GiftType = (EGiftType)gift.GiftType,
                ItemType = (EItemType)gift.ItemType,
                ItemID = gift.ItemID,
                ItemValue = gift.ItemValue,
                Comment = gift.Comment,
                ExpirationTime = gift.ExpirationTime,
                RetryingChestRewardInfos = [],
            },
        ],
    };
}
