namespace VORN.ReferenceTable;

/// <summary>A row of RefReward: one reward for one condition and store.</summary>
public class CRefReward
{
    /// <summary>Row id (key); no reader looks a row up by it.</summary>
    public int ID { get; set; }

    /// <summary>What earns the reward, a CommonDefine.RewardConditionTypes value (1 AppReveiw to 9 LineFriendAccumulateInvite).</summary>
    public byte conditionType { get; set; }

    /// <summary>Item kind of the reward, an EItemType value.</summary>
    public byte rewardType { get; set; }

    /// <summary>Item id of the reward.</summary>
    public int rewardKey { get; set; }

    /// <summary>Amount of the reward.</summary>
    public int rewardAmount { get; set; }

    /// <summary>Stores for which the row applies: comma-separated EStoreType numbers; the client asks with its own store, AOS (1).</summary>
    public string? OSType { get; set; }

    /// <summary>No client reader.</summary>
    public byte AddCondition { get; set; }
}
