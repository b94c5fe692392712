/*
 * Ties a player's subscription to a costume and the time it ends.
 */
namespace Galloran.Shared;

/// <summary>The costume subscribe record.</summary>
public class CCostumeSubscribeInfo
{
    public long PID;
    public int SubscribeID;
    public int CostumeID;
    public DateTime EndTime;
}
