/*
 * Holds one match or team invitation, told apart by InvitationType, with registration and expiry
 * times; TeamName may be null.
 */
namespace Galloran.Shared;

/// <summary>The friend invitation message record.</summary>
public class CFriendInvitationMessageInfo
{
    public long PID;
    public EFriendInvitationType InvitationType;
    public string? TeamName;
    public int Trophy;
    public DateTime RegistrationTime;
    public DateTime ExpirationTime;
    public string? Nickname;
}
