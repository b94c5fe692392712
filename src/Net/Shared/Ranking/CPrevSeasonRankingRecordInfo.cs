/*
 * Gives a player's rank and score in the previous season, with an item whose three fields can be
 * null.
 */
namespace Galloran.Shared;

/// <summary>The previous season ranking record.</summary>
public class CPrevSeasonRankingRecordInfo
{
    public long PID;
    public int Rank;
    public long Score;
    public string? FacebookID;
    public string? Nickname;
    public EItemType? ItemType;
    public int? ItemID;
    public int? ItemAmount;
}
