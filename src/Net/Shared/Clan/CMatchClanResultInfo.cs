namespace Galloran.Shared;

/// <summary>The match clan result record.</summary>
public class CMatchClanResultInfo
{
    public long PID;
    public int? ClanLeaguePoint;
}
