/*
 * Describes the gift in one slot, with quest points and a reward time that can be null.
 */
namespace Galloran.Shared;

/// <summary>The daily gift record.</summary>
public class CDailyGiftInfo
{
    public byte Slot;
    public EItemType ItemType;
    public int ItemID;
    public int ItemValue;
    public int QuestPoint;
    public DateTime? RewardTime;
    public bool IsRewarded;
}
