namespace VORN.ReferenceTable;

/// <summary>A row of RefCareerPath: a milestone of the career path by trophies.</summary>
public class CRefCareerPath
{
    /// <summary>Milestone id (key), as the server names it in the player's career path records.</summary>
    public short ID { get; set; }

    /// <summary>Trophies that reach the milestone; rows with 0 or fewer are left out of the career path, which lists the others ordered by this value, ascending.</summary>
    public int requireTrophies { get; set; }

    /// <summary>Reward of the milestone: item type; 12 (ClubPoint) and 17 (CostumeSubscribe, whose key is an emote subscription id) get their own claim popups.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key; for a club reward the club's required trophies are taken from the first row that gives it.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }

    /// <summary>The milestone's slot is shown emphasized.</summary>
    public bool isEmphasis { get; set; }

    /// <summary>Content that the milestone unlocks, an EUnlockContentType value (1 Manage, 2 Quest, 3 VictoryChestSlot, 4 DailyDealSlot, 5 EquipSlot, 6 Stage, 7 GameMode; 0 none).</summary>
    public byte unlockContentType { get; set; }

    /// <summary>Id of the unlocked content within its kind (the stage id for type 6); the trophies required for a stage come from the first row that unlocks it.</summary>
    public byte unlockContentKey { get; set; }
}
