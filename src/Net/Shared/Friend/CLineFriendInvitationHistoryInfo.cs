namespace Galloran.Shared;

/// <summary>The line friend invitation history record.</summary>
public class CLineFriendInvitationHistoryInfo
{
    public long PID;
    public string? LineID;
    public DateTime InvitationTime;
}
