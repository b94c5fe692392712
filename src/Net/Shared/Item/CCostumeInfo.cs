/*
 * Resembles CCharacterInfo, but has a Slot in place of IsAttached.
 */
namespace Galloran.Shared;

/// <summary>The costume record.</summary>
public class CCostumeInfo
{
    public int CostumeID;
    public ECostumeSlot Slot;
    public bool IsUnlocked;
    public int PieceAmount;
}
