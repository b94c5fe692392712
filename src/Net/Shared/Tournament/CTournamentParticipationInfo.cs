/*
 * Holds one PID's place in a season's round with its play count and score; both enums start at
 * None, their zero value.
 */
namespace Galloran.Shared;

/// <summary>The tournament participation record.</summary>
public class CTournamentParticipationInfo
{
    public long PID;
    public int SeasonNum;
    public ETournamentRoundType RoundType;
    public int LevelID;
    public int DivisionID;
    public int LeagueID;
    public ETournamentPlayerState State;
    public int PlayCnt;
    public long Score;
}
