namespace Galloran.Shared;

/// <summary>The tournament medal record.</summary>
public class CTournamentMedalInfo
{
    public int MedalID;
    public int Rank;
    public DateTime SeasonStartTime;
}
