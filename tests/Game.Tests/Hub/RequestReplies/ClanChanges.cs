using System.Globalization;
using GolfGame.Game.Clan;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>
/// What the clan's competition state shows, read as a log: each read appends the parts that changed since the last
/// read (previous league rank, medal, league points, division, hall of fame, bonus road result).
/// </summary>
internal sealed class ClanChanges
{
    private readonly List<string> m_log = [];
    private string[] m_last;

    public ClanChanges() => m_last = _Parts();

    public List<string> Read()
    {
        var now = _Parts();
        for (int i = 0; i < now.Length; i++)
        {
            if (now[i] != m_last[i])
                m_log.Add(now[i]);
        }
        m_last = now;
        return m_log;
    }

    private static string[] _Parts()
    {
        var clans = ClanManager.Instance;
        var result = clans.GetBonusRoadResult();
        return
        [
            string.Create(CultureInfo.InvariantCulture, $"PrevRank={clans.ClanPrevRank}"),
            string.Create(CultureInfo.InvariantCulture, $"Medal={clans.ClanMedalID}"),
            string.Create(CultureInfo.InvariantCulture, $"LeaguePoint={clans.ClanLeaguePoint}"),
            string.Create(CultureInfo.InvariantCulture, $"Division={clans.m_clanPrevLeagueDivision}"),
            string.Create(CultureInfo.InvariantCulture, $"HallOfFame={clans.GetHallofFame()?.Count ?? -1}"),
            result is null ? "BonusRoadResult=none"
                : string.Create(CultureInfo.InvariantCulture, $"BonusRoadResult({result.SeasonNum},{result.PlayerPoint},{result.ClanPoint},{result.UnlockCount},{result.MaxUnlockCount},{result.ClanMemberInfos.Count})"),
        ];
    }
}
