namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan champions season result record.</summary>
public sealed class ClanChampionsSeasonResult
{
    /// <summary>The medal won; 0 for none.</summary>
    public int MedalID;

    /// <summary>The season's time.</summary>
    public DateTime SeasonTime;

    /// <summary>The ranking rows.</summary>
    public List<ClanChampionsRankRow> ClanLeagueChampionsRankingRecordInfos = new();
}
