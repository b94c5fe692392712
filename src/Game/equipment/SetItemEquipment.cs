/*
 * Holds one costume set with the pieces held and needed, and derives its unlock state from the
 * two. Init fills the object, UpdateData renews only the counts and flags, and RefreshRefData
 * fetches the reference row again by ItemID. SetItemInfo takes the gender from that row, so it
 * runs after RefData is set.
 */
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>A costume set: unlocked once the pieces held reach the pieces it needs. Built by the costume manager, never by the factory.</summary>
public class SetItemEquipment : BaseEquipment
{
    public SetItemEquipment()
    {
        EquipType = CommonDefine.EquipTypes.SetItem;
    }

    public CRefCostumeSet? RefData { get; set; }

    /// <summary>Pieces the set needs.</summary>
    public int SetItemCount { get; set; }

    public CommonDefine.GenderTypes GenderType { get; set; }

    public bool IsEquipped { get; set; }

    public void Init(CRefCostumeSet? refMain, int amount, int setitemCount, bool isAttach, bool isEquipped)
    {
        RefData = refMain;
        IsEquipped = isEquipped;
        SetItemCount = setitemCount;
        SetItemInfo();
        // A null row gives ID 0. With 3 pieces of 4 the set stays locked; the fourth unlocks it.
        base.Init(refMain?.ID ?? 0, amount >= setitemCount, amount, isAttach);
    }

    public void UpdateData(int amount, int setitemcount, bool isAttach, bool isEquipped)
    {
        IsAttach = isAttach;
        Amount = amount;
        SetItemCount = setitemcount;
        IsEquipped = isEquipped;
        // Recomputed on each update, so a set locks again when its count falls below the need.
        IsUnLock = amount >= setitemcount;
    }

    public void SetItemInfo()
    {
        // Without a row the earlier gender stays.
        if (RefData is not null)
            GenderType = (CommonDefine.GenderTypes)RefData.gender;
    }

    /// <summary>The set's only picture.</summary>
    public string GetAssetIconID() => RefData?.assetID ?? string.Empty;

    public override void RefreshRefData()
    {
        RefData = DataManager.Instance.RefManager.FindRefCostumeSet(ItemID);
        SetItemInfo();
    }

    public override void Clear()
    {
        RefData = null;
        SetItemCount = 0;
        GenderType = CommonDefine.GenderTypes.None;
        IsEquipped = false;
        base.Clear();
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        // Other equipment types give only their base fields; a set also shares its reference row,
        // not a copy.
        if (origin is not SetItemEquipment set)
            return;
        RefData = set.RefData;
        GenderType = set.GenderType;
        SetItemCount = set.SetItemCount;
        IsEquipped = set.IsEquipped;
    }
}
