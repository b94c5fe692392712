/*
 * Pairs a clan's identity and score with a season number and time; only Name can be null.
 */
namespace Galloran.Shared;

/// <summary>The hall of fame record.</summary>
public class CHallOfFameInfo
{
    public int ClanID;
    public int SeasonNum;
    public DateTime SeasonTime;
    public string? Name;
    public short Icon;
    public short Location;
    public long Score;
    public int ClanLeaguePrevRank;
}
