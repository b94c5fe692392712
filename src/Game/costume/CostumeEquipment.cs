using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>A costume part or emote: its row, its part kind, its gender and the ownership facts.</summary>
public class CostumeEquipment : BaseEquipment
{
    public CostumeEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Costume;
    }

    public CRefCostume? RefData { get; set; }

    /// <summary>The part of the golfer it dresses; None without a row.</summary>
    public ECostumePart Type { get; set; }

    /// <summary>The row's model asset; empty after a clear.</summary>
    public string PartsName { get; set; } = string.Empty;

    /// <summary>The gender of the row.</summary>
    public CommonDefine.GenderTypes GenderType { get; set; }

    /// <summary>An emote not owned that a running emote subscription lets the player use.</summary>
    public bool IsSubs { get; set; }

    public override void RefreshRefData()
    {
        RefData = EquipmentRefs.FindRefCostume(ItemID);
        SetCostumInfo();
    }

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        Type = ECostumePart.None;
        GenderType = CommonDefine.GenderTypes.None;
        PartsName = string.Empty;
    }

    public override void UpdateData(int amount, bool isAttach, bool isUnlock, bool isNew)
    {
        base.UpdateData(amount, isAttach, isUnlock, isNew);
        SetCostumInfo();
    }

    public override void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        RefData = EquipmentRefs.FindRefCostume(item_id);
        base.Init(item_id, isUnlock, amount, is_equiped);
        SetCostumInfo();
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is not CostumeEquipment costume)
            return;
        Type = costume.Type;
        GenderType = costume.GenderType;
        PartsName = costume.PartsName;
        RefData = costume.RefData;
    }

    /// <summary>Binds a given row as a locked placeholder, for showing a part the player does not own.</summary>
    public void Init(CRefCostume? refMain)
    {
        RefData = refMain;
        base.Init(refMain?.ID ?? 0, false, 0, false);
        SetCostumInfo();
    }

    /// <summary>Switches the record to another costume id and re-reads its row.</summary>
    public void RefreshCostumeData(int itemID)
    {
        ItemID = itemID;
        RefData = EquipmentRefs.FindRefCostume(itemID);
        SetCostumInfo();
    }

    /// <summary>
    /// Applies the row: part, gender and asset, and whether a running subscription of the row's gender covers this
    /// emote while it is not owned. Without a row nothing changes.
    /// </summary>
    public void SetCostumInfo()
    {
        var row = RefData;
        if (row is null)
            return;
        Type = (ECostumePart)row.costumePart;
        GenderType = (CommonDefine.GenderTypes)row.gender;
        PartsName = row.assetID ?? string.Empty;
        IsSubs = false;
        if (IsCompletion() || row.costumePart != (byte)ECostumePart.Emote || row.isInSubscribe != 1)
            return;
        var held = CostumeShopManager.Instance.GetCostumeSubscribeInfoList;
        foreach (var offer in DataManager.Instance.GetRefCostumeShopEmoteSubscribeList)
        {
            if (offer.gender != row.gender)
                continue;
            var info = held?.Find(s => s.SubscribeID == offer.ID);
            if (info is not null && (info.CostumeID == 0 || info.CostumeID == row.ID))
            {
                IsSubs = true;
                return;
            }
        }
    }

    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetMaterialAssetID() => RefData?.materialID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    /// <summary>The part's bonus to one club stat for one club type; a bonus whose club type is 0 applies to no club.</summary>
    public float GetStat(CommonDefine.ClubStatTypes type, EClubType club_type)
    {
        var row = RefData;
        if (row is null || row.bonusStatType != ((int)type & 0xFF) || row.bonusStatClubType == 0 || row.bonusStatClubType != (int)club_type)
            return 0f;
        return row.bonusStatAmount;
    }

    private static CReferenceManager EquipmentRefs => DataManager.Instance.RefManager;
}
