using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Account;

/// <summary>Which clubs a club-point gift of one grade may go to: its rarity, and its two configuration switches.</summary>
internal sealed class ClubPointFilter
{
    private const int NoDropStage = -1;

    private readonly string m_Prefix;
    private readonly byte? m_Rarity;

    private ClubPointFilter(string prefix, byte? rarity)
    {
        m_Prefix = prefix;
        m_Rarity = rarity;
    }

    /// <summary>The filter of a club-point item type; null for any other item type, which takes every club.</summary>
    public static ClubPointFilter? For(EItemType itemType) => itemType switch
    {
        EItemType.RareClubPoint => new ClubPointFilter("Rare", 2),
        EItemType.EpicClubPoint => new ClubPointFilter("Epic", 3),
        EItemType.LegendaryClubPoint => new ClubPointFilter("Legendary", 4),
        EItemType.MasterClubPoint => new ClubPointFilter("Master", null),
        _ => null,
    };

    /// <summary>Whether the gift may go to the club of <paramref name="row"/>; <paramref name="owned"/> is the player's record of it, if any.</summary>
    public bool Accepts(CRefClub row, ClubEquipment? owned, int maxUnlockStageID)
    {
        if (m_Rarity is { } rarity && row.rarity != rarity)
            return false;
        if (IsSwitchOn("ClubPointStageLimit") && maxUnlockStageID < row.dropStageID)
            return false;
        if (IsSwitchOn("ClubPointIsOwned") && (owned is null || !owned.IsCompletion()))
            return false;
        if (row.dropStageID == NoDropStage)
            return false;
        return owned is null || !owned.IsMaxLevel();
    }

    // A switch is on only at exactly 1.
    private bool IsSwitchOn(string suffix) => DataManager.Instance.GetCommonConfig<int>(m_Prefix + suffix) == 1;
}
