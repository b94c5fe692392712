using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

/// <summary>Tournament groups as the local server sends them: records, tie maps, the ranking reply and round rows.</summary>
public static class TournamentGroupFixture
{
    public static long Me => GolfAccountManager.Instance.PID;

    /// <summary>Player <paramref name="pid"/> at <paramref name="rank"/>.</summary>
    public static CTournamentRecordInfo_V4 Rec(long pid, int rank, long score = 0, int? prevRank = null, short clanIcon = 0, int clanPrevRank = 0) => new()
    {
        PID = pid, Rank = rank, Score = score, PlayCnt = 2, PrevRank = prevRank, Nickname = "P" + pid, CountryCode = "DE",
        ClanIcon = clanIcon, ClanName = clanIcon > 0 ? "Clan" : null, ClanLeaguePrevRank = clanPrevRank,
    };

    /// <summary>A group of <paramref name="count"/> in rank order, the player at <paramref name="myRank"/> (0 for none).</summary>
    public static List<CTournamentRecordInfo_V4> Group(int count, int myRank, int? myPrevRank = null) =>
        [.. Enumerable.Range(1, count).Select(rank => rank == myRank ? Rec(Me, rank, 100 - rank, myPrevRank) : Rec(Me + 1000 + rank, rank, 100 - rank))];

    /// <summary>A tie of <paramref name="ranks"/> on <paramref name="record"/>.</summary>
    public static CTournamentRecordInfo_V4 Tie(CTournamentRecordInfo_V4 record, params int[] ranks)
    {
        record.RankingCriterionInfo = new CRankingCriterionInfo { RankingCriterionType = ERankingCriterionType.PID, DicCriterionValue = ranks.ToDictionary(r => r, r => 500L + r) };
        return record;
    }

    /// <summary>The season ranking reply with <paramref name="records"/>, through the hub.</summary>
    public static void Reply(List<CTournamentRecordInfo_V4> records) =>
        GolfNetworkManager.Instance.OnSearchTournamentSeasonRankingRecordAck_V4Event(new GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4
        {
            ErrorCode = EErrorCode.SUCCESS,
            RankingType = ERankingType.Tournament,
            RankingSeasonRankingRecordInfo = new CTournamentSeasonRankingRecordInfo_V4 { RankingType = ERankingType.Tournament, RankingRecordInfos = records },
        });

    /// <summary>The round rows of level 1: each round of <paramref name="members"/> with <paramref name="range"/> percent qualifying.</summary>
    public static void Rounds(int members, int range, int maxGames = 3) =>
        Assert.True(CReferenceManager.Instance.RegistRefTournamentRound_New([.. Enumerable.Range(1, 5).Select(t => (object)new CRefTournamentRound_New
        {
            roundID = 10100 + t, roundType = t, levelID = 1, maxGames = (byte)maxGames, groupMemberCount = members, qualificationRange = t == 5 ? 0 : range, tournamentMapGroupID = 104,
        })]));
}
