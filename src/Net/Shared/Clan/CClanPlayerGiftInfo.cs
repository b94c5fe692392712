/*
 * Keeps one player's gift counters beside their maximum and the related times; nothing here
 * enforces or resets them.
 */
namespace Galloran.Shared;

/// <summary>The clan player gift record.</summary>
public class CClanPlayerGiftInfo
{
    public long PID;
    public int NowSendCount;
    public int MaxSendCount;
    public int OnePlayerSendCount;
    public int WeeklySendCount;
    public DateTime SendCoolTime;
    public DateTime RequestCoolTime;
    public DateTime ResetTime;
}
