namespace VORN.ReferenceTable;

/// <summary>A row of RefTournamentLevel: one row per tournament level.</summary>
public class CRefTournamentLevel
{
    /// <summary>Level id (key): 1 Rookie, 2 Challenger, 3 Premier, 4 KingofKings in the numbering of CommonDefine.TournamentLevelType; two digits of every round id.</summary>
    public int levelID { get; set; }

    /// <summary>Name of the level (not read by the client).</summary>
    public string? name { get; set; }

    /// <summary>1 offers the level: only such rows are listed on the tournament main screen and in the level selection, in file order; any other value hides it.</summary>
    public byte levelOnOff { get; set; }

    /// <summary>Who may enter, in the numbering of ETournamnetLevelEntryRestrictionType: 1 players whose weekly-league division lies in the division range, 2 players whose trophies lie in the trophy range, any other value everyone.</summary>
    public byte entryRestrictionType { get; set; }

    /// <summary>Lowest weekly-league division id (a CRefLeagueDivision ID) allowed, inclusive.</summary>
    public byte entryRestrictionDivisionMin { get; set; }

    /// <summary>Highest weekly-league division id allowed, inclusive.</summary>
    public byte entryRestrictionDivisionMax { get; set; }

    /// <summary>Fewest trophies allowed, inclusive; the selection shows the range as "{0}~{1}".</summary>
    public int entryRestrictionTrophyMin { get; set; }

    /// <summary>Most trophies allowed, inclusive.</summary>
    public int entryRestrictionTrophyMax { get; set; }

    /// <summary>Coins paid once to enter the level; 0 shows the free entry button, and a player with fewer coins than a non-zero fee is sent to the coin shortage popup instead of entering.</summary>
    public int admissionFee { get; set; }

    /// <summary>Coins per game in the level.</summary>
    public int entryFee { get; set; }

    /// <summary>Coins won per game won, shown for players and for clans.</summary>
    public int prize { get; set; }

    /// <summary>Rental fee of the level (not read by the client).</summary>
    public int rentalFee { get; set; }

    /// <summary>Clan points earned per game won.</summary>
    public int winClanPoint { get; set; }
}
