namespace VORN.ReferenceTable;

/// <summary>A row of RefLeagueDivision: one row per weekly-league division; the division screens list them by ID, highest first.</summary>
public class CRefLeagueDivision
{
    /// <summary>Division id (key), as the server gives it in the player's weekly-league record; also the division range of tournament entry conditions.</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the division name.</summary>
    public string? divisionName { get; set; }

    /// <summary>Reward bonus of the division in percent; a player's total bonus is this value plus the divisionBonusValue of the player's clan-league division while that division's bonus is active for the player.</summary>
    public int divisionBonusValue { get; set; }

    /// <summary>Asset name of the division icon.</summary>
    public string? divisionAssetID { get; set; }

    /// <summary>Players in one league group (not read by the client).</summary>
    public int groupUserCnt { get; set; }

    /// <summary>Promotion range of a group: a percentage of the ranked entries when the common configuration value "League_Standard" is non-zero, else the rank after which the line falls; 0 draws no line.</summary>
    public int groupPromotionRange { get; set; }

    /// <summary>Demotion range of a group: a percentage of the ranked entries when the common configuration value "League_Standard" is non-zero, else the rank before which the line falls; 0 draws no line.</summary>
    public int groupDemotionRange { get; set; }

    /// <summary>Minutes before the season's end from which a player without a group can no longer enter: with fewer minutes left, the ranking screens treat the player as not entered.</summary>
    public int endGroupCreationOffsetMinute { get; set; }
}
