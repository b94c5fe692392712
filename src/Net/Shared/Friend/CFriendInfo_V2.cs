/*
 * Matches CFriendInfo except that it has no FriendType and ends with LineID, so code that reads
 * FriendType cannot take this layout unchanged.
 */
namespace Galloran.Shared;

/// <summary>The friend record, layout 2.</summary>
public class CFriendInfo_V2
{
    public long PID;
    public string? FacebookID;
    public string? FacebookName;
    public int Trophy;
    public string? BuildVersion;
    public EFriendState FriendState;
    public DateTime LastLoginTime;
    public DateTime? SendCoolTime;
    public DateTime? RecvCoolTime;
    public int WinCnt;
    public int LoseCnt;
    public int DrawCnt;
    public string? Nickname;
    public string? LineID;
}
