using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Costume;

// Lookups, the outfit of one gender, and wearing or taking off one item in the wardrobe only. Taking off clears the
// worn flag of the item found worn; a copied account record then brings its own worn flag.
public partial class CostumeManager
{
    /// <summary>
    /// A new map of what is worn for <paramref name="gender"/> (None: the current gender): its worn characters and
    /// costumes, and its set items the account has equipped. Kinds the wardrobe lacks are absent.
    /// </summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetEquiped(CommonDefine.GenderTypes gender)
    {
        if (gender == CommonDefine.GenderTypes.None)
            gender = m_CurrGenderType;
        var equipped = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>();
        if (ListOf(CommonDefine.EquipTypes.Character) is { } characters)
            equipped[CommonDefine.EquipTypes.Character] = characters.FindAll(c => c.IsAttach && c is CharacterEquipment face && face.GenderType == gender);
        if (ListOf(CommonDefine.EquipTypes.Costume) is { } costumes)
            equipped[CommonDefine.EquipTypes.Costume] = costumes.FindAll(c => c.IsAttach && c is CostumeEquipment costume && costume.GenderType == gender);
        if (ListOf(CommonDefine.EquipTypes.SetItem) is { } sets)
            equipped[CommonDefine.EquipTypes.SetItem] = sets.FindAll(s => s is SetItemEquipment { IsEquipped: true } set && set.GenderType == gender);
        return equipped;
    }

    /// <summary>
    /// A new list of the items of <paramref name="type"/>: all of them for gender None, otherwise those whose row
    /// exists and is of that gender.
    /// </summary>
    public List<BaseEquipment> GetEquipItemList(CommonDefine.EquipTypes type, CommonDefine.GenderTypes gender)
    {
        if (ListOf(type) is not { } list)
            return [];
        if (gender == CommonDefine.GenderTypes.None)
            return [.. list];
        return list.FindAll(item => RowGender(item) == (int)gender);
    }

    /// <summary>A new list of the costumes of <paramref name="part"/> that have a row, of <paramref name="gender"/> unless None.</summary>
    public List<CostumeEquipment> GetCostumeItemList(ECostumePart part, CommonDefine.GenderTypes gender) =>
        [.. Costumes().Where(c => c.RefData is { } row && c.Type == part
            && (gender == CommonDefine.GenderTypes.None || row.gender == (byte)gender))];

    public CharacterEquipment? GetFaceEquipment(int id) => Faces().FirstOrDefault(f => f.ItemID == id);

    public CostumeEquipment? GetCostumeEquipment(int id) => Costumes().FirstOrDefault(c => c.ItemID == id);

    public SetItemEquipment? GetSetitemEquipment(int id) => Sets().FirstOrDefault(s => s.ItemID == id);

    /// <summary>The first worn character of the current gender.</summary>
    public CharacterEquipment? GetEquippedFaceItem() => Faces().FirstOrDefault(f => f.IsAttach && f.GenderType == m_CurrGenderType);

    /// <summary>The first worn costume of <paramref name="part"/> and of the current gender.</summary>
    public CostumeEquipment? GetEquippedCostumeItem(ECostumePart part) =>
        Costumes().FirstOrDefault(c => c.IsAttach && c.Type == part && c.GenderType == m_CurrGenderType);

    /// <summary>The first set item the account has equipped, of any gender.</summary>
    public SetItemEquipment? GetEquippedSetItem() => Sets().FirstOrDefault(s => s.IsEquipped);

    /// <summary>
    /// Brings one character or costume in line with the account's record, or, for one not owned, wears it here only;
    /// nothing while the wardrobe is inactive or holds no list of that kind.
    /// </summary>
    public void RefreshItem(CommonDefine.EquipTypes type, int id, bool isSetitemRefresh)
    {
        if (!m_isCoustumDataActive || ListOf(type) is not { } list)
            return;
        var record = GolfAccountManager.Instance.GetEquipmentInfo(type, id);
        if (record is null || !record.IsCompletion())
        {
            if (type == CommonDefine.EquipTypes.Costume)
            {
                var worn = ChangeCostumeItem(id);
                if (isSetitemRefresh)
                    RefreshSetItem(worn);
            }
            else if (type == CommonDefine.EquipTypes.Character)
            {
                CostumeChangeCharacter(id);
            }
            return;
        }

        var held = list.Find(item => item.ItemID == id);
        switch (record)
        {
            case CharacterEquipment face:
                LiftFaceItem();
                if (held is null)
                {
                    held = new CharacterEquipment();
                    held.Copy(face);
                    list.Add(held);
                }
                else
                {
                    held.Copy(face);
                }
                m_CurrGenderType = ((CharacterEquipment)held).GenderType;
                break;
            case CostumeEquipment costume:
                LiftCostumeItem(costume.Type);
                bool added = held is null;
                held ??= new CostumeEquipment();
                held.Copy(costume);
                if (isSetitemRefresh)
                    RefreshSetItem((CostumeEquipment)held);
                if (added)
                    list.Add(held);
                break;
        }
    }

    /// <summary>Wears the character <paramref name="id"/> here in place of the worn one, and dresses its gender; nothing for an unknown id.</summary>
    public void CostumeChangeCharacter(int id)
    {
        if (GetFaceEquipment(id) is not { } face)
            return;
        LiftFaceItem();
        face.IsAttach = true;
        m_CurrGenderType = face.GenderType;
    }

    /// <summary>Wears the costume <paramref name="id"/> here in place of the worn one of its part; none for an unknown id.</summary>
    public CostumeEquipment? ChangeCostumeItem(int id)
    {
        if (GetCostumeEquipment(id) is not { } costume)
            return null;
        LiftCostumeItem(costume.Type);
        costume.IsAttach = true;
        return costume;
    }

    /// <summary>Takes off the worn character of the current gender.</summary>
    public void LiftFaceItem()
    {
        if (GetEquippedFaceItem() is { } face)
            face.IsAttach = false;
    }

    /// <summary>Takes off the worn costume of <paramref name="part"/> of the current gender.</summary>
    public void LiftCostumeItem(ECostumePart part)
    {
        if (GetEquippedCostumeItem(part) is { } costume)
            costume.IsAttach = false;
    }

    private IEnumerable<CharacterEquipment> Faces() => (ListOf(CommonDefine.EquipTypes.Character) ?? []).OfType<CharacterEquipment>();

    private IEnumerable<CostumeEquipment> Costumes() => (ListOf(CommonDefine.EquipTypes.Costume) ?? []).OfType<CostumeEquipment>();

    private IEnumerable<SetItemEquipment> Sets() => (ListOf(CommonDefine.EquipTypes.SetItem) ?? []).OfType<SetItemEquipment>();

    // The gender of the item's row; -1 for an item without a row or of a kind the wardrobe does not filter.
    private static int RowGender(BaseEquipment item) => item switch
    {
        CharacterEquipment { RefData: { } row } => row.gender,
        CostumeEquipment { RefData: { } row } => row.gender,
        SetItemEquipment { RefData: { } row } => row.gender,
        _ => -1,
    };
}
