using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>A caddie: its row and whether it is owned and attached.</summary>
public class CaddieEquipment : BaseEquipment
{
    public CaddieEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Caddie;
    }

    /// <summary>The caddie row; its asset id names the model.</summary>
    public CRefCaddie? RefData { get; set; }

    public override void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        base.Init(item_id, isUnlock, amount, is_equiped);
        RefData = DataManager.Instance.RefManager.FindRefCaddie(item_id);
    }

    /// <summary>Binds a given row: not owned, not attached.</summary>
    public void Init(CRefCaddie? row)
    {
        base.Init(row?.ID ?? 0, false, 0, false);
        RefData = row;
    }

    /// <summary>The caddie's model asset; empty without a row.</summary>
    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    public override bool IsNotHaveItem() => !IsUnLock;

    public override void RefreshRefData() => RefData = DataManager.Instance.RefManager.FindRefCaddie(ItemID);

    public override void Clear()
    {
        base.Clear();
        RefData = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is CaddieEquipment caddie)
            RefData = caddie.RefData;
    }
}
