/*
 * Links a player to an arena season, division and league by id.
 */
namespace Galloran.Shared;

/// <summary>The arena participation record.</summary>
public class CArenaParticipationInfo
{
    public long PID;
    public int SeasonNum;
    public int DivisionID;
    public int LeagueID;
}
