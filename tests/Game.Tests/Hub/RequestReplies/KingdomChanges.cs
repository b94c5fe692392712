using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>
/// What the kingdom's state shows, read as a log: each read appends the parts that changed since the last read
/// (participation, ranking, offers, pass, taken rewards, lives, or the popup's ranking page).
/// </summary>
internal sealed class KingdomChanges
{
    private readonly bool m_ranking;
    private readonly List<string> m_log = [];
    private string[] m_last;

    public KingdomChanges(bool ranking = false)
    {
        m_ranking = ranking;
        m_last = _Parts();
    }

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

    private string[] _Parts()
    {
        if (m_ranking)
        {
            var page = TemplateManager.panelPopupKingdom!.kingdomRank!;
            return [$"rank page({page.exposedRankList.Count},{page.labelNoRank?.Text})"];
        }
        var kingdom = KingdomManager.Instance;
        var pass = kingdom.KingdomPassInfo;
        return
        [
            $"participation({kingdom.ParticipationInfo?.DivisionID.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"})",
            $"ranking({kingdom.SeasonRankingRecordInfos?.RankingRecordInfos?.Count ?? -1})",
            $"offers({kingdom.KingdomOfferInfos?.Count ?? -1})",
            $"pass({pass?.SeasonNum ?? -1})",
            $"taken({string.Join(",", pass?.KingdomPassTierInfos?.Select(t => $"{t.TierID}:{t.FreeRewardInfo?.IsRewarded}:{t.PremiumRewardInfo?.IsRewarded}") ?? [])})",
            $"lives({kingdom.GetLifeInfo?.Count ?? -1})",
        ];
    }
}
