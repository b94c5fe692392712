using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// The wardrobe: copies of the account's characters and costumes, a locked placeholder for every displayed row the
/// player lacks, and the costume sets, with what is worn for each gender. The locker room tries items on here without
/// touching the account; the account changes only when the server confirms a change.
/// </summary>
/// <remarks>
/// Main thread only. Lists keep insertion order: the account's items first, in the account's order, then the
/// placeholders in table order. One per host.
/// </remarks>
public partial class CostumeManager : Singleton<CostumeManager>
{
    /// <summary>The wardrobe's items by kind: Character, Costume and SetItem; a list exists from its first item.</summary>
    public readonly Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> m_dicCostumeItem = [];

    /// <summary>True from a rebuild to the next clear; while false, confirmed changes leave the wardrobe alone.</summary>
    public bool m_isCoustumDataActive;

    /// <summary>The gender being dressed.</summary>
    public CommonDefine.GenderTypes m_CurrGenderType;

    /// <summary>The gender being dressed: the player's after a rebuild, the worn character's after a change.</summary>
    public CommonDefine.GenderTypes CurrGenderType => m_CurrGenderType;

    /// <summary>Rebuilds the whole wardrobe from the account and the tables, and makes it active.</summary>
    public void SetCostumeItem()
    {
        Clear();
        var account = GolfAccountManager.Instance;
        foreach (var (type, records) in account.GetCostumeEquipItems())
        {
            foreach (var record in records)
                AddCostumeItem(CopyOf(type, record));
        }

        var refs = DataManager.Instance.RefManager;
        foreach (var row in refs.GetRefCharacters().Values)
        {
            if (row.isDisplay == 0 || GetFaceEquipment(row.ID) is not null)
                continue;
            var placeholder = new CharacterEquipment();
            placeholder.Init(row);
            AddCostumeItem(placeholder);
        }

        for (var part = ECostumePart.Cap; part <= ECostumePart.Emote; part++)
        {
            foreach (var row in DataManager.Instance.GetCostumeItemType(part) ?? [])
            {
                if (GetCostumeEquipment(row.ID) is { } held)
                {
                    // The subscription flag follows the pushes since the account's record was made.
                    if (row.costumePart == (byte)ECostumePart.Emote)
                        held.SetCostumInfo();
                    continue;
                }
                if (row.isDisplay == 0)
                    continue;
                var placeholder = new CostumeEquipment();
                placeholder.Init(row);
                AddCostumeItem(placeholder);
            }
        }

        foreach (var (setID, rows) in DataManager.Instance.GetSetItemDictionary())
        {
            if (rows.Count == 0 || refs.FindRefCostumeSet(setID) is not { isDisplay: not 0 } setRow)
                continue;
            account.CheckEquippedSetItem(setID, out bool isEquipped, out int amount, out int count);
            var set = new SetItemEquipment();
            set.Init(setRow, amount, count, isEquipped, isEquipped);
            AddCostumeItem(set);
        }

        m_isCoustumDataActive = true;
        m_CurrGenderType = account.GenderType;
    }

    /// <summary>Empties every list and the map; the wardrobe becomes inactive with no gender.</summary>
    public void Clear()
    {
        foreach (var list in m_dicCostumeItem.Values)
            list.Clear();
        m_dicCostumeItem.Clear();
        m_isCoustumDataActive = false;
        m_CurrGenderType = CommonDefine.GenderTypes.None;
    }

    /// <summary>Leaves the locker room: the lobby golfer is rebuilt from the account, every try-on is dropped.</summary>
    public void ApplyCostumeItem()
    {
        GolfPlayerManager.Instance.ApplyCostumeItem();
        Clear();
    }

    /// <summary>Appends <paramref name="item"/> to the list of its kind; none is ignored.</summary>
    public void AddCostumeItem(BaseEquipment? item)
    {
        if (item is null)
            return;
        if (!m_dicCostumeItem.TryGetValue(item.EquipType, out var list))
            m_dicCostumeItem[item.EquipType] = list = [];
        list.Add(item);
    }

    // A field-by-field copy, so that wearing something here changes nothing in the account.
    private static BaseEquipment CopyOf(CommonDefine.EquipTypes type, BaseEquipment record)
    {
        BaseEquipment copy = type == CommonDefine.EquipTypes.Character ? new CharacterEquipment() : new CostumeEquipment();
        copy.Copy(record);
        return copy;
    }

    private List<BaseEquipment>? ListOf(CommonDefine.EquipTypes type) => m_dicCostumeItem.GetValueOrDefault(type);
}
