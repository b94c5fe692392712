namespace Galloran.Shared;

/// <summary>The costume daily deal record.</summary>
public class CCostumeDailyDealInfo
{
    public long PID;
    public byte Slot;
    public int CostumeID;
    public int Piece;
    public byte Purchased;
}
