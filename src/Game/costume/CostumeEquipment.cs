using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>A costume part: its row, its part kind and the ownership facts.</summary>
public class CostumeEquipment : BaseEquipment
{
    public CostumeEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Costume;
    }

    public CRefCostume? RefData { get; set; }

    /// <summary>The part of the golfer it dresses; None without a row.</summary>
    public ECostumePart Type { get; set; }

    public override void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        Bind(EquipmentRefs.FindRefCostume(item_id));
        base.Init(item_id, isUnlock, amount, is_equiped);
    }

    /// <summary>Binds a given row, for showing a part the player may not own.</summary>
    public void Init(CRefCostume? refMain)
    {
        Bind(refMain);
        base.Init(refMain?.ID ?? 0, false, 0, false);
    }

    public override void UpdateData(int amount, bool isAttach, bool isUnlock, bool isNew)
    {
        base.UpdateData(amount, isAttach, isUnlock, isNew);
        RefreshRefData();
    }

    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    /// <summary>The part's bonus to one club stat for one club type; a bonus whose club type is 0 applies to no club.</summary>
    public float GetStat(CommonDefine.ClubStatTypes type, EClubType club_type)
    {
        var row = RefData;
        if (row is null || row.bonusStatType != (int)type || row.bonusStatClubType == 0 || row.bonusStatClubType != (int)club_type)
            return 0f;
        return row.bonusStatAmount;
    }

    public override void RefreshRefData() => Bind(EquipmentRefs.FindRefCostume(ItemID));

    public override void Clear()
    {
        base.Clear();
        Bind(null);
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is CostumeEquipment costume)
            Bind(costume.RefData);
    }

    private static CReferenceManager EquipmentRefs => DataManager.Instance.RefManager;

    private void Bind(CRefCostume? row)
    {
        RefData = row;
        Type = row is null ? ECostumePart.None : (ECostumePart)row.costumePart;
    }
}
