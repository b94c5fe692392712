namespace Galloran.Shared;

/// <summary>The waiting friend match record.</summary>
public class CWaitingFriendMatchInfo
{
    public long PID;
    public long RequesterPID;
    public int StageID;
    public DateTime ExpirationTime;
}
