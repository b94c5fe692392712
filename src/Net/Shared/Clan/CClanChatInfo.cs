/*
 * Carries one chat entry, whose Message is JSON for some kinds.
 */
namespace Galloran.Shared;

/// <summary>The clan chat record.</summary>
public class CClanChatInfo
{
    public int ClanID;
    public long PID;
    public EClanChatType ChatType;
    public string? Message;
    public DateTime CreatedTime;
}
