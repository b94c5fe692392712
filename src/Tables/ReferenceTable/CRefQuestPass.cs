namespace VORN.ReferenceTable;

/// <summary>A row of RefQuestPass: one tier of the quest pass.</summary>
public class CRefQuestPass
{
    /// <summary>Tier id (key), as the server names tiers in the pass information.</summary>
    public byte ID { get; set; }

    /// <summary>Tier number shown to the player for that tier.</summary>
    public byte tierNo { get; set; }

    /// <summary>The tier is a shortcut stop of the pass view; the data load collects the ids of these tiers in file order.</summary>
    public bool isShortcut { get; set; }

    /// <summary>Quest points needed to unlock the tier; the points still wanted are those of the tier after the highest unlocked one.</summary>
    public int requiredQuestPoint { get; set; }

    /// <summary>Free track reward: item type.</summary>
    public byte freeRewardType { get; set; }

    /// <summary>Free track reward: item key.</summary>
    public int freeRewardKey { get; set; }

    /// <summary>Free track reward: amount.</summary>
    public int freeRewardAmount { get; set; }

    /// <summary>Premium track reward: item type.</summary>
    public byte premiumRewardType { get; set; }

    /// <summary>Premium track reward: item key.</summary>
    public int premiumRewardKey { get; set; }

    /// <summary>Premium track reward: amount.</summary>
    public int premiumRewardAmount { get; set; }
}
