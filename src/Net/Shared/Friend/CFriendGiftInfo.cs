/*
 * Describes one gift as an item type, id and amount, together with player identity fields whose
 * strings may be null.
 */
namespace Galloran.Shared;

/// <summary>The friend gift record.</summary>
public class CFriendGiftInfo
{
    public long PID;
    public EFriendGiftType GiftType;
    public EItemType ItemType;
    public int ItemID;
    public int ItemAmount;
    public DateTime RegistrationTime;
    public string? FacebookID;
    public string? FacebookName;
    public string? Nickname;
}
