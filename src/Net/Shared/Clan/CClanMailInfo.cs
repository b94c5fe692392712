/*
 * Holds one clan mail with its sender, receiver and expiry; MailType and ChangeMemberType are
 * separate enums that both start at None.
 */
namespace Galloran.Shared;

/// <summary>The clan mail record.</summary>
public class CClanMailInfo
{
    public int ClanID;
    public short Icon;
    public string? Name;
    public short Location;
    public EClanMailType MailType;
    public EClanChangeMemberType ChangeMemberType;
    public long SenderPID;
    public string? SenderName;
    public long ReceiverPID;
    public string? Title;
    public string? Message;
    public DateTime ExpirationTime;
}
