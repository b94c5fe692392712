namespace Galloran.Shared;

/// <summary>The tournament end match score record.</summary>
public class CTournamentEndMatchScoreInfo
{
    public long PID;
    public long PrevScore;
    public long CurScore;
}
