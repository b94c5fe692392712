namespace Galloran.Shared;

/// <summary>A kingdom match result; carried by no message.</summary>
public class CMatchKingdomResultInfo
{
    public long PID;
    public int DivisionID;
    public int Point;
}
