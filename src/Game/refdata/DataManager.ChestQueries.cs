using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Value ranges of the chest groups and the chest row behind a reward item.
public sealed partial class DataManager
{
    public bool GetChestCoinGroup(int groupID, ref int min, ref int max) =>
        _ValueRange(m_RefManager.FindRefChestCoinGroup(groupID), row => row.coinAmount, ref min, ref max);

    public bool GetChestCashGroup(int groupID, ref int min, ref int max) =>
        _ValueRange(m_RefManager.FindRefChestCashGroup(groupID), row => row.cashAmount, ref min, ref max);

    public bool GetChestCreditGroup(int groupID, ref int min, ref int max) =>
        _ValueRange(m_RefManager.FindRefChestCreditGroup(groupID), row => row.creditAmount, ref min, ref max);

    public bool GetChestKingdomLifeGroup(int groupID, ref int min, ref int max) =>
        _ValueRange(m_RefManager.FindRefChestKingdomLifeGroup(groupID), row => row.Amount, ref min, ref max);

    public bool GetChestArenaLifeGroup(int groupID, ref int min, ref int max) =>
        _ValueRange(m_RefManager.FindRefChestArenaHeartGroup(groupID), row => row.Amount, ref min, ref max);

    /// <summary>The chest row of a reward item: a chest by its id, a variation chest by the player's highest unlocked stage; null for any other item.</summary>
    public CRefChest? GetChestRef(EItemType type, int id)
    {
        switch (type)
        {
            case EItemType.Chest:
                return m_RefManager.FindRefChest(id);
            case EItemType.VariationChest:
                int chestID = GetChestIDFromChestVariation(id, QueryServices.MaxUnlockStageID);
                return chestID < 1 ? null : m_RefManager.FindRefChest(chestID);
            default:
                return null;
        }
    }

    /// <summary>
    /// The chest that a variation chest stands for at a stage: the row of that stage, else the row of the group's
    /// highest stage (also when it is above the player's); 0 when the group has no row with a stage above 0.
    /// </summary>
    public int GetChestIDFromChestVariation(int id, int unlockstage)
    {
        var group = m_RefManager.FindRefChestVariationGroup(id);
        if (group is null)
            return 0;
        CRefChestVariationGroup? highest = null;
        foreach (var row in group)
        {
            if (row.stageID == unlockstage)
                return row.chestID;
            if (row.stageID > 0 && (highest is null || row.stageID > highest.stageID))
                highest = row;
        }
        return highest?.chestID ?? 0;
    }

    // With a group the range starts inverted and each row widens it; without one the caller's values stay, which is
    // why min and max are passed by reference.
    private static bool _ValueRange<TRow>(List<TRow>? group, Func<TRow, int> value, ref int min, ref int max)
    {
        if (group is null)
            return false;
        min = int.MaxValue;
        max = int.MinValue;
        foreach (var row in group)
        {
            min = Math.Min(min, value(row));
            max = Math.Max(max, value(row));
        }
        return true;
    }
}
