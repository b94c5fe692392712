namespace Galloran.Shared;

/// <summary>Why and until when an account is blocked; carried by no message.</summary>
public class CBlockedInfo
{
    public EBlockReason BlockReason;
    public DateTime BlockedTime;
    public DateTime? ExpirationTime;
}
