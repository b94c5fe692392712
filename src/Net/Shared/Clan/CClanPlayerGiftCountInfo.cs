namespace Galloran.Shared;

/// <summary>The clan player gift count record.</summary>
public class CClanPlayerGiftCountInfo
{
    public long PID;
    public long ReceiverPID;
    public int SendCount;
}
