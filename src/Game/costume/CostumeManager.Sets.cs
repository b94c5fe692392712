using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Costume;

// Costume sets. A set item's worn flag tells that every part of the set is worn here, owned or tried on; its equipped
// flag tells that the account owns and wears the whole set.
public partial class CostumeManager
{
    /// <summary>
    /// Recomputes the set of <paramref name="costume"/>'s own row once some set has a part of its kind; nothing
    /// without a costume, a row or set items.
    /// </summary>
    public void RefreshSetItem(CostumeEquipment? costume)
    {
        if (costume?.RefData is not { } row || ListOf(CommonDefine.EquipTypes.SetItem) is not { } sets)
            return;
        foreach (var set in sets)
        {
            var parts = DataManager.Instance.GetSetItemList(set.ItemID);
            if (parts is null || !parts.Exists(p => p.costumePart == row.costumePart))
                continue;
            RefreshSetItem(row.setID, costume.GenderType);
            return;
        }
    }

    /// <summary>
    /// Recomputes one set for <paramref name="gender"/> (None: the current gender): every set item of that gender is
    /// taken off, then the set's item is brought in line with the account and the wardrobe; for no set (id 0 or no
    /// row) the set item marked equipped loses its mark. Nothing while the wardrobe is inactive.
    /// </summary>
    public void RefreshSetItem(int setID, CommonDefine.GenderTypes gender)
    {
        // An inactive wardrobe stays empty: a confirmed set change then only moves the preview golfer.
        if (!m_isCoustumDataActive)
            return;
        if (gender == CommonDefine.GenderTypes.None)
            gender = m_CurrGenderType;
        var remembered = GetEquippedSetItem();
        foreach (var set in Sets())
        {
            if (set.GenderType == gender)
                set.IsAttach = false;
        }

        if (setID <= 0 || DataManager.Instance.RefManager.FindRefCostumeSet(setID) is not { } row)
        {
            if (remembered is not null)
                remembered.IsEquipped = false;
            return;
        }

        GolfAccountManager.Instance.CheckEquippedSetItem(setID, out bool isEquipped, out int amount, out int count);
        CheckEquippedSetItem(setID, out bool isWorn);
        if (remembered is not null && amount >= 1)
            remembered.IsEquipped = false;
        if (GetSetitemEquipment(setID) is { } item)
        {
            item.UpdateData(amount, count, isWorn, isEquipped);
            return;
        }
        var added = new SetItemEquipment();
        added.Init(row, amount, count, isWorn, isEquipped);
        AddCostumeItem(added);
    }

    /// <summary><paramref name="isEquipped"/>: the set has rows and every displayed row whose costume the wardrobe holds is worn.</summary>
    public void CheckEquippedSetItem(int id, out bool isEquipped)
    {
        var rows = DataManager.Instance.GetSetItemList(id);
        isEquipped = rows is { Count: > 0 };
        foreach (var row in rows ?? [])
        {
            if (row.isDisplay != 0 && GetCostumeEquipment(row.ID) is { IsAttach: false })
            {
                isEquipped = false;
                return;
            }
        }
    }
}
