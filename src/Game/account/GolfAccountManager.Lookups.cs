using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// The lookups the equipment, costume, management, shop and match screens make over the owned items.
public sealed partial class GolfAccountManager
{
    /// <summary>The owned item of a kind and id, or null.</summary>
    public BaseEquipment? GetEquipmentInfo(CommonDefine.EquipTypes equipType, int id) =>
        TableOf(equipType).GetValueOrDefault(equipType)?.Find(e => e.ItemID == id);

    public BallEquipment? GetBallEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Ball, id) as BallEquipment;

    public ClubEquipment? GetClubEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Club, id) as ClubEquipment;

    public ClubhouseEquipment? GetClubhouseEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Clubhouse, id) as ClubhouseEquipment;

    public CaddieEquipment? GetCaddieEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Caddie, id) as CaddieEquipment;

    public CostumeEquipment? GetCostumeEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Costume, id) as CostumeEquipment;

    public CharacterEquipment? GetCharacterEquipment(int id) => GetEquipmentInfo(CommonDefine.EquipTypes.Character, id) as CharacterEquipment;

    /// <summary>The first owned club of a club type in an equip slot (1 to 3), or null.</summary>
    public ClubEquipment? GetEquippedClubSlot(EClubType type, int slotIndex) =>
        Owned(CommonDefine.EquipTypes.Club).OfType<ClubEquipment>().FirstOrDefault(c => c.GetClubType() == type && c.SlotIndex == slotIndex);

    public BallEquipment? GetEquippedBall() => FirstEquipped(CommonDefine.EquipTypes.Ball) as BallEquipment;

    /// <summary>The equipped golfer.</summary>
    public CharacterEquipment? GetEquippedFace() => FirstEquipped(CommonDefine.EquipTypes.Character) as CharacterEquipment;

    public CaddieEquipment? GetEquippedCaddie() => FirstEquipped(CommonDefine.EquipTypes.Caddie) as CaddieEquipment;

    public ClubhouseEquipment? GetEquippedClubhouse() => FirstEquipped(CommonDefine.EquipTypes.Clubhouse) as ClubhouseEquipment;

    /// <summary>The first worn costume part of a part kind and gender (the player's gender for None).</summary>
    public CostumeEquipment? GetEquippedCostume(ECostumePart type, CommonDefine.GenderTypes gender)
    {
        var wanted = gender == CommonDefine.GenderTypes.None ? m_GenderType : gender;
        return Owned(CommonDefine.EquipTypes.Costume).OfType<CostumeEquipment>()
            .FirstOrDefault(c => c.IsAttach && c.Type == type && CostumeGender(c) == wanted);
    }

    /// <summary>
    /// The set that dresses and equips the player's golfer: every usable ball, the worn golfer and costume parts of
    /// the gender (the player's for None), and the equipped items of the other kinds but clubhouses.
    /// </summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetEquiped(CommonDefine.GenderTypes gendertype)
    {
        var gender = gendertype == CommonDefine.GenderTypes.None ? m_GenderType : gendertype;
        var equipped = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>();
        foreach (var table in (ReadOnlySpan<Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>>)[m_MyTotalEquipItem, m_MyManageItem])
        {
            foreach (var (type, records) in table)
            {
                if (equipped.ContainsKey(type) || type == CommonDefine.EquipTypes.Clubhouse)
                    continue;
                equipped[type] = type switch
                {
                    CommonDefine.EquipTypes.Ball => records.FindAll(r => r.IsCompletion()),
                    CommonDefine.EquipTypes.Character => records.FindAll(r => r.IsAttach && (r as CharacterEquipment)?.GenderType == gender),
                    CommonDefine.EquipTypes.Costume => records.FindAll(r => r.IsAttach && r is CostumeEquipment c && CostumeGender(c) == gender),
                    _ => records.FindAll(r => r.IsAttach),
                };
            }
        }
        return equipped;
    }

    /// <summary>A new map over the main table's lists (the lists are shared, not copied).</summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetAllEquips() => new(m_MyTotalEquipItem);

    /// <summary>A new map with the golfer and costume lists only.</summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetCostumeEquipItems()
    {
        var map = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>();
        foreach (var type in (ReadOnlySpan<CommonDefine.EquipTypes>)[CommonDefine.EquipTypes.Character, CommonDefine.EquipTypes.Costume])
        {
            if (m_MyTotalEquipItem.TryGetValue(type, out var list))
                map[type] = list;
        }
        return map;
    }

    /// <summary>
    /// The state of a costume set: <paramref name="amount"/> displayed parts owned and complete out of
    /// <paramref name="setitemcount"/> displayed parts, and <paramref name="isEquipped"/> when every one is owned and worn.
    /// </summary>
    public void CheckEquippedSetItem(int id, out bool isEquipped, out int amount, out int setitemcount)
    {
        isEquipped = false;
        amount = 0;
        setitemcount = 0;
        var rows = DataManager.Instance.GetSetItemList(id);
        if (rows is not { Count: > 0 })
            return;
        setitemcount = rows.Count;
        isEquipped = true;
        foreach (var row in rows)
        {
            if (row.isDisplay == 0)
            {
                setitemcount--;
                continue;
            }
            var owned = GetCostumeEquipment(row.ID);
            if (owned is null || !owned.IsCompletion())
                continue;
            amount++;
            if (!owned.IsAttach)
                isEquipped = false;
        }
        if (amount != setitemcount)
            isEquipped = false;
    }

    private List<BaseEquipment> Owned(CommonDefine.EquipTypes type) => TableOf(type).GetValueOrDefault(type) ?? [];

    private BaseEquipment? FirstEquipped(CommonDefine.EquipTypes type) => Owned(type).Find(e => e.IsAttach);

    private static CommonDefine.GenderTypes CostumeGender(CostumeEquipment costume) =>
        (CommonDefine.GenderTypes)(costume.RefData?.gender ?? 0);
}
