using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim;

// Re-dressing one part of a match golfer with another item, as the hidden look on the matching stage does and undoes.
public partial class GolfPlayerManager
{
    /// <summary>
    /// Re-binds the costume a match golfer wears in <paramref name="part"/> to the row of <paramref name="itemID"/> and
    /// loads it at once; nothing for no such golfer or a part it does not wear.
    /// </summary>
    public void ChangeCostume(long pid, ECostumePart part, int itemID)
    {
        if (GetPlayer(pid) is not { } golfer || golfer.GetLinkCostumeAsset(part) is not { } item)
            return;
        item.RefreshCostumeData(itemID);
        golfer.LoadCostumeByForce(item, true);
    }

    /// <summary>The same for a match golfer's character: re-bound to <paramref name="itemID"/>'s row and dressed at once.</summary>
    public void ChangeFace(long pid, int itemID)
    {
        if (GetPlayer(pid) is not { } golfer || golfer.GetLinkCostumeAsset(CommonDefine.EquipTypes.Character) is not CharacterEquipment item)
            return;
        item.RefreshCharacterData(itemID);
        golfer.LoadFaceShapeByForce(item);
    }
}
