/*
 * Pairs an item, given as type, id and amount, with the content unlocked and a rewarded flag.
 */
namespace Galloran.Shared;

/// <summary>The career path record.</summary>
public class CCareerPathInfo
{
    public int CareerID;
    public EItemType ItemType;
    public int ItemID;
    public int ItemValue;
    public bool IsRewarded;
    public EUnlockContentType UnlockContentType;
    public byte UnlockContentValue;
}
