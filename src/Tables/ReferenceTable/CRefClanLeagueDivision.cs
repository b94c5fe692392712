namespace VORN.ReferenceTable;

/// <summary>A row of RefClanLeagueDivision: one row per clan-league division; lists of divisions are ordered by ID, highest first.</summary>
public class CRefClanLeagueDivision
{
    /// <summary>Division id (key), as the server gives it in the clan's league record; also the required division of a clan.</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the division name.</summary>
    public string? divisionName { get; set; }

    /// <summary>Bonus of the division in percent, shown with the localized texts "PanelClan_BonusPack3" and "PanelClan_BonusPack3_new"; below 1 the text for no bonus.</summary>
    public int divisionBonusValue { get; set; }

    /// <summary>Clan-league points a member must have earned in the season before the division bonus applies to that member; until then the member's division counts as inactive and the screen shows the points still missing with "PanelClan_BonusPack2_new".</summary>
    public int divisionBonusActivationRequirementClanPoint { get; set; }

    /// <summary>Clan division icon: the built-in texture at the path "Clan" joined with this value; an empty value, or a name without a texture, shows "Clan/Clan_Division01".</summary>
    public string? divisionAssetID { get; set; }

    /// <summary>Clans in one league group (not read by the client).</summary>
    public int groupClanCnt { get; set; }

    /// <summary>Promotion range in percent of the ranked clans: the line falls after the first ceiling(range x 0.01 x N) of N entries, for groups of more than 5; 0 draws no line.</summary>
    public int groupPromotionRange { get; set; }

    /// <summary>Demotion range in percent of the ranked clans: the line falls just before position floor(range x 0.01 x N) of N entries, for groups of more than 5; 0 draws no line.</summary>
    public int groupDemotionRange { get; set; }

    /// <summary>Minutes before the season's end from which a clan without a group can no longer enter.</summary>
    public int endGroupCreationOffsetMinute { get; set; }
}
