namespace VORN.ReferenceTable;

/// <summary>A row of RefClubLevelUpGroup: price of reaching one level; a group holds one row per level.</summary>
public class CRefClubLevelUpGroup
{
    /// <summary>Level-up group (key).</summary>
    public int groupID { get; set; }

    /// <summary>Level that the level-up reaches; a club at level L levels up with the row of level L + 1, and a club whose group has no such row is at its highest level.</summary>
    public int level { get; set; }

    /// <summary>Club cards needed; the level-up is allowed when the owned card count is at least this.</summary>
    public int cardAmount { get; set; }

    /// <summary>Currency of the level-up price, an ECostType value.</summary>
    public int costType { get; set; }

    /// <summary>Level-up price in that currency.</summary>
    public int costAmount { get; set; }

    /// <summary>Player experience gained by the level-up (shown on the level-up screen).</summary>
    public int playerExp { get; set; }
}
