/*
 * Describes one suggested player, with IsAI as a plain flag and the expiry stored rather than
 * checked here.
 */
namespace Galloran.Shared;

/// <summary>The suggested friend record.</summary>
public class CSuggestedFriendInfo
{
    public long PID;
    public int Trophy;
    public bool IsAI;
    public DateTime LatestPlayedTime;
    public DateTime ExpirationTime;
    public string? Nickname;
}
