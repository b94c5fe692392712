namespace VORN.ReferenceTable;

/// <summary>A row of RefStage: one row per stage; stage selection lists the rows with isVisible set, in file order.</summary>
public class CRefStage
{
    /// <summary>Stage id (key).</summary>
    public int stageID { get; set; }

    /// <summary>Localization key of the stage name.</summary>
    public string? stageName { get; set; }

    /// <summary>Stage picture: the asset whose name is "Tex_" followed by the cell, through the asset lookup.</summary>
    public string? stageEmblemAssetID { get; set; }

    /// <summary>Map group (a RefMapGroup key) whose maps the stage plays.</summary>
    public int mapGroupID { get; set; }

    /// <summary>Tee position index (from 1): 1 front, 2 middle, 3 rear (any other value is shown as front).</summary>
    public byte teeZoneLocation { get; set; }

    /// <summary>Shoot-out position index (from 1).</summary>
    public byte shootOutLocation { get; set; }

    /// <summary>Weakest wind of the stage's holes.</summary>
    public float windMin { get; set; }

    /// <summary>Strongest wind of the stage's holes.</summary>
    public float windMax { get; set; }

    /// <summary>Coins paid to enter a match.</summary>
    public int entryFee { get; set; }

    /// <summary>Coins won by a win.</summary>
    public int prize { get; set; }

    /// <summary>Rental fee (not read by the client).</summary>
    public int rentalFee { get; set; }

    /// <summary>Trophies that the stage offers in all; the stage shows the player's trophies of the stage against it.</summary>
    public int offerTrophy { get; set; }

    /// <summary>Trophies gained by a win.</summary>
    public int winTrophy { get; set; }

    /// <summary>Trophies for a draw (not read by the client).</summary>
    public int drawTrophy { get; set; }

    /// <summary>Trophies lost by a defeat; leaving a match warns of the smaller of this and the player's trophies.</summary>
    public int loseTrophy { get; set; }

    /// <summary>Local matching period (not read by the client).</summary>
    public int localMatchingPeriod { get; set; }

    /// <summary>Global matching period (not read by the client).</summary>
    public int globalMatchingPeriod { get; set; }

    /// <summary>Non-zero: the result screen offers a rematch while rematches remain.</summary>
    public byte rematchType { get; set; }

    /// <summary>Rematch count (not read by the client).</summary>
    public int rematchCnt { get; set; }

    /// <summary>Fee increase per rematch (not read by the client).</summary>
    public int incrementalRematchFee { get; set; }

    /// <summary>Highest rematch fee (not read by the client).</summary>
    public int rematchFeeMax { get; set; }

    /// <summary>The stage can be chosen for a friend match.</summary>
    public bool isAllowFriendMatch { get; set; }

    /// <summary>Rental fee of a friend match (not read by the client).</summary>
    public int friendMatchRentalFee { get; set; }

    /// <summary>Coins paid to enter a friend match.</summary>
    public int friendMatchEntryFee { get; set; }

    /// <summary>Coins won by a friend-match win.</summary>
    public int friendMatchPrize { get; set; }

    /// <summary>A chest may be opened directly on the result screen.</summary>
    public bool isAllowOpenChestAtResult { get; set; }

    /// <summary>The opponent's details are shown.</summary>
    public bool isProvideOpponentDetail { get; set; }

    /// <summary>The map's details are shown.</summary>
    public bool isProvideMapDetail { get; set; }

    /// <summary>Clan matches allowed (not read by the client).</summary>
    public bool isAllowClanMatch { get; set; }

    /// <summary>Rental fee of a clan match (not read by the client).</summary>
    public int clanMatchRentalFee { get; set; }

    /// <summary>Entry fee of a clan match (not read by the client).</summary>
    public int clanMatchEntryFee { get; set; }

    /// <summary>Prize of a clan match (not read by the client).</summary>
    public int clanMatchPrize { get; set; }

    /// <summary>Clan points gained by a win, shown on the stage.</summary>
    public int winClanPoint { get; set; }

    /// <summary>Rematch wait time (not read by the client).</summary>
    public int rematchWaitTime { get; set; }

    /// <summary>Ratio of computer opponents with a guest profile (not read by the client).</summary>
    public int aiGuestProfileRatio { get; set; }

    /// <summary>Prize increase per rematch (not read by the client).</summary>
    public int incrementalRematchPrize { get; set; }

    /// <summary>Highest rematch prize (not read by the client).</summary>
    public int rematchPrizeMax { get; set; }

    /// <summary>Non-zero: the stage is listed in stage selection.</summary>
    public int isVisible { get; set; }

    /// <summary>Stage logo shown during a match, through the asset lookup.</summary>
    public string? stageLogoEmblemAssetID { get; set; }

    /// <summary>The opponent's profile is shown.</summary>
    public bool isProvideOpponentProfile { get; set; }

    /// <summary>Sponsor points gained by a win on the stage.</summary>
    public int SponsorPointWhenWin { get; set; }

    /// <summary>Sponsor points for a defeat on the stage.</summary>
    public int SponsorPointWhenLose { get; set; }
}
