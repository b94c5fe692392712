namespace Galloran.Shared;

/// <summary>The clan player request to join record.</summary>
public class CClanPlayerRequestToJoinInfo
{
    public int ClanID;
    public long PID;
    public string? Message;
    public EClanRequestToJoinState State;
    public DateTime ExpirationTime;
}
