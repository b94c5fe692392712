/*
 * Holds one player's points and wins for a numbered kingdom season and division.
 */
namespace Galloran.Shared;

/// <summary>The kingdom participation record.</summary>
public class CKingdomParticipationInfo
{
    public long PID;
    public int SeasonNum;
    public int DivisionID;
    public int Point;
    public int WinCount;
}
