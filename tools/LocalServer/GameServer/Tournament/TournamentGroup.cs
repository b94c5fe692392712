using System.Globalization;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Tournament;

/// <summary>
/// The player's group in a round: bots with fixed scores, games, clans and hole scores, and the player, ranked by score
/// (the player ahead of a bot of the same score, bots in their order). The last player of each run of equal scores
/// carries the run's tie map, ranks in order, valued by player id.
/// </summary>
public static class TournamentGroup
{
    /// <summary>The first bot's player id; bot i is this plus i.</summary>
    public const long BOT_PID = 900_000_000;

    private static readonly string[] Names = ["Ava", "Bram", "Cleo", "Dario", "Elif", "Finn", "Greta", "Hugo", "Iris", "Jonas", "Kira", "Luca", "Mira", "Nils", "Olga", "Pavel"];

    /// <summary>Whether <paramref name="pid"/> is one of the bots.</summary>
    public static bool IsBot(long pid) => pid > BOT_PID && pid <= BOT_PID + 1000;

    /// <summary>The score of bot <paramref name="index"/> (1 to members - 1): spread evenly from every game won down to nothing.</summary>
    public static long BotScore(int index, int members, int maxGames)
    {
        long best = maxGames * (long)TournamentService.WIN_SCORE;
        int bots = Math.Max(1, members - 1);
        return bots == 1 ? best : best * (bots - index) / (bots - 1);
    }

    /// <summary>The shots of bot <paramref name="index"/>'s games in round <paramref name="roundType"/>.</summary>
    public static List<int> BotShots(int index, int roundType, int maxGames) =>
        [.. Enumerable.Range(0, maxGames).Select(g => 3 + ((index + (g * 2) + roundType) % 3))];

    /// <summary>
    /// The group of <paramref name="members"/> players with the player
    /// <paramref name="pid"/> at <paramref name="score"/> after <paramref name="games"/> games, ranked; the player's row
    /// carries <paramref name="country"/>, each bot its own.
    /// </summary>
    public static List<CTournamentRecordInfo_V4> Build(int members, int maxGames, long pid, string nickname, long score, int games, SamplePortraits? portraits = null, string? country = null)
    {
        var rows = new List<CTournamentRecordInfo_V4>
        {
            new() { PID = pid, Nickname = nickname, Score = score, PlayCnt = games, CountryCode = country },
        };
        for (int i = 1; i < Math.Max(2, members); i++)
        {
            bool hasClan = i % 3 != 0;
            rows.Add(new CTournamentRecordInfo_V4
            {
                PID = BOT_PID + i,
                Nickname = Names[(i - 1) % Names.Length] + (i > Names.Length ? (i / Names.Length).ToString(CultureInfo.InvariantCulture) : string.Empty),
                Score = BotScore(i, members, maxGames),
                PlayCnt = maxGames,
                CountryCode = SampleCountries.Of(BOT_PID + i),
                FacebookID = portraits?.Of(BOT_PID + i) ?? string.Empty,
                ClanIcon = hasClan ? (short)(1 + (i % 5)) : (short)0,
                ClanName = hasClan ? "Clan " + Names[(i + 3) % Names.Length] : null,
                ClanLeaguePrevRank = hasClan ? i * 40 : 0,
            });
        }
        // Stable: the player, first in the list, stays ahead of the bots of the same score.
        var ranked = rows.OrderByDescending(r => r.Score).ToList();
        for (int i = 0; i < ranked.Count; i++)
            ranked[i].Rank = i + 1;
        for (int start = 0; start < ranked.Count;)
        {
            int end = start;
            while (end + 1 < ranked.Count && ranked[end + 1].Score == ranked[start].Score)
                end++;
            if (end > start)
            {
                ranked[end].RankingCriterionInfo = new CRankingCriterionInfo
                {
                    RankingCriterionType = ERankingCriterionType.PID,
                    DicCriterionValue = ranked.Skip(start).Take(end - start + 1).ToDictionary(r => r.Rank, r => r.PID),
                };
            }
            start = end + 1;
        }
        return ranked;
    }

    /// <summary>Shots as the score card reads them: "4,5,3".</summary>
    public static string ShotsText(IEnumerable<int> shots) => string.Join(',', shots.Select(s => s.ToString(CultureInfo.InvariantCulture)));
}
