/*
 * Repeats the fields of CPrevSeasonRankingRecordInfo and adds two ids; it does not inherit, so a
 * change needed in both must be made twice.
 */
namespace Galloran.Shared;

/// <summary>The previous season ranking record, layout 2.</summary>
public class CPrevSeasonRankingRecordInfo_V2
{
    public long PID;
    public int Rank;
    public long Score;
    public string? FacebookID;
    public string? Nickname;
    public EItemType? ItemType;
    public int? ItemID;
    public int? ItemAmount;
    public int IconID;
    public int PrevKingdomDivisionID;
}
