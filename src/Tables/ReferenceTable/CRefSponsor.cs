namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsor: one row per sponsor level.</summary>
public class CRefSponsor
{
    /// <summary>Sponsor level (key), shown as "Lv." followed by the number.</summary>
    public int SponsorLevel { get; set; }

    /// <summary>Emblem logo of the level.</summary>
    public string? AssetID { get; set; }

    /// <summary>Localization key of the level's name.</summary>
    public string? Name { get; set; }

    /// <summary>Group of RefSponsorReward rows that the level rewards from.</summary>
    public int RewardGroupID { get; set; }

    /// <summary>Cool-down between activations, in minutes, shown in the level guide.</summary>
    public int SponsorCooltimeMinute { get; set; }

    /// <summary>Activations allowed per day; the sponsor cannot be activated again once the day's count reaches it.</summary>
    public short DayLimitCount { get; set; }

    /// <summary>Length of one activation in minutes; the activation gauge shows the seconds left against this many minutes.</summary>
    public short ActivateMinute { get; set; }

    /// <summary>Sponsor experience needed to unlock the next level; the next level's slot shows the player's experience against this value of the current level and offers the unlock once it is reached.</summary>
    public int RequiredSponsorEXPToLevelUp { get; set; }
}
