/*
 * Keeps the character, costume and emote rows, one per int ID, and gives typed access to them.
 * Each Regist method feeds one table, and the matching Find and GetRef methods read from that
 * table alone. The fields are created with the manager, so the tables exist before any rows are
 * registered.
 */
namespace VORN.ReferenceTable;

// The character, costume and emote tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefCharacter> m_DicRefCharacter = new(nameof(CRefCharacter.ID));
    public bool RegistRefCharacter(List<object>? listObjData) => m_DicRefCharacter.Regist(listObjData);
    public CRefCharacter? FindRefCharacter(int Key) => m_DicRefCharacter.Find(Key);
    public IReadOnlyDictionary<int, CRefCharacter> GetRefCharacters() => m_DicRefCharacter.Map;

    public readonly CRefUniqueTable<int, CRefCostume> m_DicRefCostume = new(nameof(CRefCostume.ID));
    public bool RegistRefCostume(List<object>? listObjData) => m_DicRefCostume.Regist(listObjData);
    public CRefCostume? FindRefCostume(int Key) => m_DicRefCostume.Find(Key);
    public IReadOnlyDictionary<int, CRefCostume> GetRefCostumes() => m_DicRefCostume.Map;

    /// <summary>
    /// Sets and single costumes are numbered independently. ID 5 may exist in both tables, so a
    /// caller must know which kind of id it holds before choosing the lookup.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefCostumeSet> m_DicRefCostumeSet = new(nameof(CRefCostumeSet.ID));
    public bool RegistRefCostumeSet(List<object>? listObjData) => m_DicRefCostumeSet.Regist(listObjData);
    public CRefCostumeSet? FindRefCostumeSet(int Key) => m_DicRefCostumeSet.Find(Key);
    public IReadOnlyDictionary<int, CRefCostumeSet> GetRefCostumeSets() => m_DicRefCostumeSet.Map;

    public readonly CRefUniqueTable<int, CRefEmoticon> m_DicRefEmoticon = new(nameof(CRefEmoticon.ID));
    public bool RegistRefEmoticon(List<object>? listObjData) => m_DicRefEmoticon.Regist(listObjData);
    public CRefEmoticon? FindRefEmoticon(int Key) => m_DicRefEmoticon.Find(Key);
    public IReadOnlyDictionary<int, CRefEmoticon> GetRefEmoticons() => m_DicRefEmoticon.Map;

    /// <summary>
    /// Keyed by the ID of the subscription row itself; nothing here links it to an emoticon's ID.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefEmoteSubscribe> m_DicRefEmoteSubscribe = new(nameof(CRefEmoteSubscribe.ID));
    public bool RegistRefEmoteSubscribe(List<object>? listObjData) => m_DicRefEmoteSubscribe.Regist(listObjData);
    public CRefEmoteSubscribe? FindRefEmoteSubscribe(int Key) => m_DicRefEmoteSubscribe.Find(Key);
    public IReadOnlyDictionary<int, CRefEmoteSubscribe> GetRefEmoteSubscribes() => m_DicRefEmoteSubscribe.Map;
}
