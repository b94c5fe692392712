namespace VORN.ReferenceTable;

/// <summary>A row of RefTournamentMedal: medals that a tournament result awards.</summary>
public class CRefTournamentMedal
{
    /// <summary>Medal id (key), as the server gives it in a player's medal list.</summary>
    public int MedalID { get; set; }

    /// <summary>Localization key of the award name.</summary>
    public string? MedalName { get; set; }

    /// <summary>Name of the level of the medal (not read by the client).</summary>
    public string? LevelName { get; set; }

    /// <summary>Picture of the medal: the built-in texture "TournamentMedal/" followed by this value.</summary>
    public string? AssetID { get; set; }

    /// <summary>Localization key of the description; when it is "TournamentMedalDesc2" the text is a format whose first argument is the rank text ("RankDisplay_1", "RankDisplay_2", "RankDisplay_3" for ranks 1 to 3, otherwise "RankDisplay_etc", each formatted with the rank).</summary>
    public string? DescKey { get; set; }

    /// <summary>Medal kind; kinds 1 and 2 show no rank on the profile's medal slot, every other kind shows the player's rank.</summary>
    public int MedalType { get; set; }

    /// <summary>Level mark of the medal, counting from 1: the medal popup shows only the mark at that position.</summary>
    public int MedalLevel { get; set; }
}
