using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>A clubhouse, owned for good or rented until <see cref="ExpireTime"/>.</summary>
public class ClubhouseEquipment : BaseEquipment
{
    public ClubhouseEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Clubhouse;
    }

    public CRefClubhouse? RefData { get; set; }

    /// <summary>End of the rental; null when it does not end.</summary>
    public DateTime? ExpireTime { get; set; }

    public override void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        base.Init(item_id, isUnlock, amount, is_equiped);
        RefData = DataManager.Instance.RefManager.FindRefClubhouse(item_id);
    }

    /// <summary>Binds a given row, for clubhouses listed for sale or rent.</summary>
    public void Init(CRefClubhouse? refData)
    {
        base.Init(refData?.ID ?? 0, false, 0, false);
        RefData = refData;
        ExpireTime = null;
    }

    public void SetExpireTime(DateTime? time) => ExpireTime = time;

    /// <summary>The lobby's clubhouse model.</summary>
    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    public override void RefreshRefData() => RefData = DataManager.Instance.RefManager.FindRefClubhouse(ItemID);

    public override bool IsNotHaveItem() => !IsUnLock;

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        ExpireTime = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is not ClubhouseEquipment clubhouse)
            return;
        RefData = clubhouse.RefData;
        ExpireTime = clubhouse.ExpireTime;
    }
}
