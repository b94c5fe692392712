namespace VORN.ReferenceTable;

/// <summary>A row of RefTournamentRound: earlier form of the round table, loaded and read by nothing.</summary>
public class CRefTournamentRound
{
    /// <summary>Round id (key, in the round id form).</summary>
    public int roundID { get; set; }

    /// <summary>Round type, an ETournamentRoundType value (not read by the client; the round id carries it).</summary>
    public int roundType { get; set; }

    /// <summary>Level of the round (not read by the client).</summary>
    public int levelID { get; set; }

    /// <summary>Games a player may play in the round; the player may play while the played count is below it.</summary>
    public byte maxGames { get; set; }

    /// <summary>How ranking groups are formed (not read by the client).</summary>
    public byte groupCreateMethod { get; set; }

    /// <summary>Parameter of the group forming (not read by the client).</summary>
    public byte groupCreateMethodID { get; set; }

    /// <summary>Players in one ranking group; the round result shows the player's rank and this number as the two arguments of the localized text "Tournament_RankRound".</summary>
    public int groupMemberCount { get; set; }

    /// <summary>Percentage of a group that qualifies for the next round: the ranking list draws the qualification line after the first ceiling(qualificationRange times entries divided by 100) entries; 0 or less draws no line.</summary>
    public int qualificationRange { get; set; }

    /// <summary>Penalty strokes of the round (not read by the client).</summary>
    public byte penaltyStroke { get; set; }

    /// <summary>Lowest stage used for victory packs (not read by the client).</summary>
    public int victoryPackStageMin { get; set; }

    /// <summary>Highest stage used for victory packs (not read by the client).</summary>
    public int victoryPackStageMax { get; set; }

    /// <summary>Map group (a RefTournamentMapGroup key) on which the round is played; the join request lists the group's maps whose assets are on the device, and the screens fetch the group's assets ahead.</summary>
    public int tournamentMapGroupID { get; set; }

    /// <summary>Tee zone used in the round.</summary>
    public byte teeZoneLocation { get; set; }

    /// <summary>Shoot-out position used in the round.</summary>
    public byte shootOutLocation { get; set; }

    /// <summary>Weakest wind of the round.</summary>
    public float windMin { get; set; }

    /// <summary>Strongest wind of the round.</summary>
    public float windMax { get; set; }

    /// <summary>Time spent matching among local players.</summary>
    public int localMatchingPeriod { get; set; }

    /// <summary>Time spent matching among all players.</summary>
    public int globalMatchingPeriod { get; set; }

    /// <summary>Chests may be opened on the result screen.</summary>
    public bool isAllowOpenChestAtResult { get; set; }

    /// <summary>The opponent's details are shown.</summary>
    public bool isProvideOpponentDetail { get; set; }

    /// <summary>The map's details are shown.</summary>
    public bool isProvideMapDetail { get; set; }

    /// <summary>Clan points per game won.</summary>
    public int winClanPoint { get; set; }

    /// <summary>Share of opponents given a guest profile.</summary>
    public int aiGuestProfileRatio { get; set; }

    /// <summary>Offer shown after passing the round.</summary>
    public int offerID_IfSuccess { get; set; }

    /// <summary>Offer shown after failing the round.</summary>
    public int offerID_IfFailure { get; set; }
}
