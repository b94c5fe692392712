namespace Galloran.Shared;

/// <summary>The line friend invitation record.</summary>
public class CLineFriendInvitationInfo
{
    public long PID;
    public int DailyCount;
    public int TotalCount;
    public DateTime ResetTime;
}
