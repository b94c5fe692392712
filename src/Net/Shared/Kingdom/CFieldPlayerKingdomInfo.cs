namespace Galloran.Shared;

/// <summary>The field player kingdom record.</summary>
public class CFieldPlayerKingdomInfo
{
    public long PID;
    public int DivisionID;
    public int Point;
}
