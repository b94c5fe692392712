using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>A golfer (face): its gender and model, and the flat club-stat bonus of its row.</summary>
public class CharacterEquipment : BaseEquipment
{
    public CharacterEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Character;
    }

    public CRefCharacter? RefData { get; set; }

    /// <summary>The row's model asset id.</summary>
    public string PartsName { get; set; } = string.Empty;

    public CommonDefine.GenderTypes GenderType { get; set; }

    public override void Init(int id, bool isUnlock, int amount, bool is_equiped)
    {
        RefData = DataManager.Instance.RefManager.FindRefCharacter(id);
        SetCharacterInfo();
        base.Init(id, isUnlock, amount, is_equiped);
    }

    /// <summary>Binds a given row, for showing a golfer the player may not own.</summary>
    public void Init(CRefCharacter? refMain)
    {
        RefData = refMain;
        SetCharacterInfo();
        base.Init(refMain?.ID ?? 0, false, 0, false);
    }

    /// <summary>Switches the record to another golfer id and re-reads its row.</summary>
    public void RefreshCharacterData(int itemID)
    {
        ItemID = itemID;
        RefreshRefData();
    }

    public void SetCharacterInfo()
    {
        if (RefData is null)
            return;
        GenderType = (CommonDefine.GenderTypes)RefData.gender;
        PartsName = RefData.assetID ?? string.Empty;
    }

    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    public string GetHairAssetID() => RefData?.hairAssetID ?? string.Empty;

    /// <summary>The golfer's bonus to one club stat for one club type; a bonus whose club type is 0 applies to no club.</summary>
    public float GetStat(CommonDefine.ClubStatTypes type, EClubType club_type)
    {
        var row = RefData;
        if (row is null || row.bonusStatType != (int)type || row.bonusStatClubType == 0 || row.bonusStatClubType != (int)club_type)
            return 0f;
        return row.bonusStatAmount;
    }

    public override void RefreshRefData()
    {
        RefData = DataManager.Instance.RefManager.FindRefCharacter(ItemID);
        SetCharacterInfo();
    }

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        PartsName = string.Empty;
        GenderType = CommonDefine.GenderTypes.None;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is not CharacterEquipment character)
            return;
        GenderType = character.GenderType;
        PartsName = character.PartsName;
        RefData = character.RefData;
    }
}
