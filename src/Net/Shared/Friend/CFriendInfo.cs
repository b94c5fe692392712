/*
 * Carries one friend's identity, presence and match tallies; the two cooldown times are nullable,
 * so an absent time stays distinct from a default DateTime.
 */
namespace Galloran.Shared;

/// <summary>The friend record.</summary>
public class CFriendInfo
{
    public long PID;
    public EFriendType FriendType;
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
}
