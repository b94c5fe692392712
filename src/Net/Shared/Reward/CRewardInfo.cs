namespace Galloran.Shared;

/// <summary>A reward as item type, item id and amount; a chest reward also carries what the chest held.</summary>
public class CRewardInfo
{
    public EItemType ItemType;
    public int ItemID;
    public long ItemValue;
    public CChestRewardInfo? ChestRewardInfo;
}
