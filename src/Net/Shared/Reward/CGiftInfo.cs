/*
 * Describes a gift of one item, with an expiration time that can be null.
 */
namespace Galloran.Shared;

/// <summary>The gift record.</summary>
public class CGiftInfo
{
    public long GiftID;
    public EGiftType GiftType;
    public EItemType ItemType;
    public int ItemID;
    /// <summary>
    /// Is long like CRewardInfo.ItemValue, so narrowing it to int could overflow.
    /// </summary>
    public long ItemValue;
    public string? Comment;
    public DateTime? ExpirationTime;
    public List<CRewardInfo>? RetryingChestRewardInfos;
}
