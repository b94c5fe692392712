/*
 * Holds a club's level and card count; Slot is None until set.
 */
namespace Galloran.Shared;

/// <summary>The club record.</summary>
public class CClubInfo
{
    public int ID;
    public EClubSlot Slot;
    public int Level;
    public int CardAmount;
}
