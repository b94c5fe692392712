namespace Galloran.Shared;

/// <summary>The clan player action record.</summary>
public class CClanPlayerActionInfo
{
    public int ClanID;
    public long PID;
    public EClanPlayerActionType Type;
    public long Value;
    public DateTime ExpirationTime;
}
