namespace Galloran.Shared;

/// <summary>The field player other record.</summary>
public class CFieldPlayerOtherInfo
{
    public long PID;
    public int IconID;
    public int PrevKingdomDivisionID;
}
