namespace VORN.ReferenceTable;

/// <summary>A row of RefChest: one row per chest; the item id of a chest item is its chestID.</summary>
public class CRefChest
{
    /// <summary>Chest id (key).</summary>
    public int chestID { get; set; }

    /// <summary>Chest kind, an EChestType value; sent as the chest type of the open-chest request. A chest whose kind is 0 is not opened: the open attempt ends at once.</summary>
    public byte chestType { get; set; }

    /// <summary>Localization key of the chest name.</summary>
    public string? chestName { get; set; }

    /// <summary>Localization key of the chest description.</summary>
    public string? chestDescription { get; set; }

    /// <summary>Asset name of the chest picture (victory-chest slots, pack screens, reward icons, club-point slots).</summary>
    public string? chestIconID { get; set; }

    /// <summary>Waiting time, in seconds, until an unlocking victory chest opens.</summary>
    public int totalOpenTime { get; set; }

    /// <summary>Cash price of opening the chest at once when the whole waiting time is left.</summary>
    public int totalOpenCost { get; set; }

    /// <summary>How the cards are chosen, an EChestMethodType value; no client reader.</summary>
    public byte chestMethodType { get; set; }

    /// <summary>RefChestClubGroup group of the clubs that the chest can hold; no client reader.</summary>
    public int clubGroupID { get; set; }

    /// <summary>No client reader.</summary>
    public float adaptiveShare { get; set; }

    /// <summary>No client reader.</summary>
    public float expelledBundleCount { get; set; }

    /// <summary>Number of cards in the chest, shown on the pack screens.</summary>
    public short totalCardAmount { get; set; }

    /// <summary>Least number of Rare cards; the Rare line shows only when it is 1 or more.</summary>
    public short minRareCardAmount { get; set; }

    /// <summary>Least number of Epic cards, shown the same way.</summary>
    public short minEpicCardAmount { get; set; }

    /// <summary>Least number of Legendary cards, shown the same way.</summary>
    public short minLegendaryCardAmount { get; set; }

    /// <summary>Most Rare cards; the screens show one number when it equals the least number, else the range.</summary>
    public short maxRareCardAmount { get; set; }

    /// <summary>Most Epic cards, shown the same way.</summary>
    public short maxEpicCardAmount { get; set; }

    /// <summary>Most Legendary cards, shown the same way.</summary>
    public short maxLegendaryCardAmount { get; set; }

    /// <summary>RefChestCoinGroup group of the coin amounts; the screens show the coin range when it is above 0.</summary>
    public int coinGroupID { get; set; }

    /// <summary>RefChestCashGroup group of the cash amounts, shown the same way.</summary>
    public int cashGroupID { get; set; }

    /// <summary>RefChestCreditGroup group of the credit amounts, shown the same way.</summary>
    public int creditGroupID { get; set; }

    /// <summary>RefGuaranteedClubGroup group of the clubs guaranteed in addition to the cards.</summary>
    public int guaranteedClubGroupID { get; set; }

    /// <summary>RefGuaranteedBallGroup group of the guaranteed balls.</summary>
    public int guaranteedBallGroupID { get; set; }

    /// <summary>RefGuaranteedCharacterGroup group of the guaranteed characters.</summary>
    public int guaranteedCharacterGroupID { get; set; }

    /// <summary>RefGuaranteedCostumeGroup group of the guaranteed costumes.</summary>
    public int guaranteedCostumeGroupID { get; set; }

    /// <summary>Most re-draws of an opened pack; the retry button shows the remaining re-draws sent by the server over this number.</summary>
    public short retryMaxCount { get; set; }

    /// <summary>No client reader (the server sends the price of the next re-draw).</summary>
    public int retryPriceInitial { get; set; }

    /// <summary>No client reader.</summary>
    public int retryPriceIncrement { get; set; }

    /// <summary>No client reader.</summary>
    public int totalMaxBundleCount { get; set; }

    /// <summary>No client reader.</summary>
    public int rareMaxBundleCount { get; set; }

    /// <summary>No client reader.</summary>
    public int epicMaxBundleCount { get; set; }

    /// <summary>No client reader.</summary>
    public int legendaryMaxBundleCount { get; set; }

    /// <summary>1: the pack screens show the player's ranking-division bonus beside the card counts; any other value: no bonus line.</summary>
    public short DivisionBonus { get; set; }

    /// <summary>No client reader.</summary>
    public short chestGrade { get; set; }

    /// <summary>No client reader.</summary>
    public int guarantedIconGroupID { get; set; }

    /// <summary>No client reader.</summary>
    public short BallGroupID { get; set; }

    /// <summary>Number of random balls in the chest; when 1 or more the pack screen shows one random-ball slot with this count instead of the guaranteed balls.</summary>
    public short BalltotalCount { get; set; }

    /// <summary>No client reader.</summary>
    public short BallMinBundleCount { get; set; }

    /// <summary>No client reader.</summary>
    public short BallMaxBundleCount { get; set; }

    /// <summary>No client reader.</summary>
    public int SponsorShipGroupID { get; set; }

    /// <summary>Number of sponsorships in the chest; a sponsorship slot shows when it is 1 or more.</summary>
    public int SponsorShipTotalAmount { get; set; }

    /// <summary>RefChestSponsorEXPGroup group; no client reader.</summary>
    public int SponsorEXPGroupID { get; set; }

    /// <summary>Asset name of the sponsorship slot's icon.</summary>
    public string? SponsorShipIconID { get; set; }

    /// <summary>RefChestKingdomLifeGroup group of the kingdom lives; the range shows when it is above 0.</summary>
    public int KingdomLifeGroupID { get; set; }

    /// <summary>Master club points in the chest; a slot shows when above 0.</summary>
    public int MasterClubPointCount { get; set; }

    /// <summary>Rare club points in the chest; a slot shows when 1 or more.</summary>
    public int RareClubPointCount { get; set; }

    /// <summary>Epic club points in the chest; a slot shows when above 0.</summary>
    public int EpicClubPointCount { get; set; }

    /// <summary>No client reader.</summary>
    public int LegendaryClubPointCount { get; set; }

    /// <summary>RefChestArenaHeartGroup group of the arena hearts; the range shows when above 0.</summary>
    public int ArenaHeartGroupID { get; set; }
}
