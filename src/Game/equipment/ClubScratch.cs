namespace GolfGame.Game.Equipment;

/// <summary>Scratch club records one level up and at the highest level, as the level-up popup and the comparison draw them.</summary>
public static class ClubScratch
{
    /// <summary>A record of <paramref name="club"/> one level higher; its cards are the owned cards plus what its own next level needs.</summary>
    public static ClubEquipment Next(ClubEquipment club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var next = new ClubEquipment();
        next.Init(club.ItemID, club.Level + 1 > 0, club.Level + 1, 0, club.SlotIndex);
        AddCards(next, club.Amount);
        return next;
    }

    /// <summary>A record of <paramref name="club"/> at its highest level.</summary>
    public static ClubEquipment Max(ClubEquipment club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var max = new ClubEquipment();
        int level = max.GetMaxLevel(club.ItemID);
        max.Init(club.ItemID, level > 0, level, 0, club.SlotIndex);
        AddCards(max, club.Amount);
        return max;
    }

    private static void AddCards(ClubEquipment record, int owned)
    {
        if (record.RefLevelData is { } row)
            record.UpdateData(owned + row.cardAmount);
    }
}
