namespace VORN.ReferenceTable;

/// <summary>A row of RefKingdomDivision: one row per kingdom division; grades run from 1 to the number of rows, and the row count is the top grade.</summary>
public class CRefKingdomDivision
{
    /// <summary>Division grade; the server's division id of a kingdom participation.</summary>
    public byte Grade { get; set; }

    /// <summary>Stage (a CRefStage row) played in this division; the assets of every division's stage are fetched ahead when the kingdom assets are cached.</summary>
    public int StageID { get; set; }

    /// <summary>Localization key of the division name; a name without its level is the localized text with every decimal digit removed.</summary>
    public string? Name { get; set; }

    /// <summary>Asset name of the division icon.</summary>
    public string? DivisionIconID { get; set; }

    /// <summary>Grade at which the next season starts for a member of this division (not read by the client).</summary>
    public byte NextStartingGrade { get; set; }

    /// <summary>Points with which the next season starts (not read by the client).</summary>
    public int NextStartingPoint { get; set; }

    /// <summary>Kingdom points gained by a win.</summary>
    public int PointWin { get; set; }

    /// <summary>Kingdom points lost by a defeat; the confirmation for leaving a kingdom match shows it with "PanelPause_KingdomDesc", or with the entry fee through "PanelPause_KingdomDesc2" when the division charges one.</summary>
    public int PointLose { get; set; }

    /// <summary>Points that fill the division's gauge; progress shown is points divided by this value.</summary>
    public int PointCap { get; set; }

    /// <summary>Season reward: item type.</summary>
    public byte SeasonRewardType { get; set; }

    /// <summary>Season reward: item key.</summary>
    public int SeasonRewardKey { get; set; }

    /// <summary>Season reward: amount.</summary>
    public int SeasonRewardAmount { get; set; }

    /// <summary>Asset name of the profile photo frame that players of this division show on every profile, ranking, matching and replay slot.</summary>
    public string? SeasonRewardPhotoFrame { get; set; }

    /// <summary>Kingdom lives given on promotion into this division; non-zero selects the promotion notice that announces lives.</summary>
    public byte KingdomLifeGift { get; set; }

    /// <summary>Coins paid to enter a kingdom match in this division.</summary>
    public int EntryFee { get; set; }

    /// <summary>Coins won by a kingdom match win in this division.</summary>
    public int Prize { get; set; }
}
