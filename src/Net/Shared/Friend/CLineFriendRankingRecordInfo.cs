/*
 * One player's ranking row with the clan details held flat; PrevRank, unlike Rank, can be null, as
 * can the strings.
 */
namespace Galloran.Shared;

/// <summary>The line friend ranking record.</summary>
public class CLineFriendRankingRecordInfo
{
    public long PID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public string? Nickname;
    public string? CountryCode;
    public string? ClanName;
    public short ClanIcon;
    public int ClanLeaguePrevRank;
    public string? LineID;
}
