/*
 * Serves quest, campaign, chest and pass rows by key, after the matching Regist call has handed
 * the rows to their table. Quests use int keys, while the other tables here use byte keys, which
 * leaves them at most 256 different keys each. Campaigns are the one grouped table, so their
 * lookup gives a list and the rest give a single row.
 */
namespace VORN.ReferenceTable;

// The quest and quest-pass tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefQuest> m_DicRefQuest = new(nameof(CRefQuest.ID));
    public bool RegistRefQuest(List<object>? listObjData) => m_DicRefQuest.Regist(listObjData);
    public CRefQuest? FindRefQuest(int Key) => m_DicRefQuest.Find(Key);
    public IReadOnlyDictionary<int, CRefQuest> GetRefQuests() => m_DicRefQuest.Map;

    public readonly CRefUniqueTable<byte, CRefQuestBuyTiers> m_DicRefQuestBuyTiers = new(nameof(CRefQuestBuyTiers.ID));
    public bool RegistRefQuestBuyTiers(List<object>? listObjData) => m_DicRefQuestBuyTiers.Regist(listObjData);
    public CRefQuestBuyTiers? FindRefQuestBuyTiers(byte Key) => m_DicRefQuestBuyTiers.Find(Key);
    /// <summary>
    /// The getter's name is the row type's name plus an s, even where that doubles the letter, as
    /// in GetRefQuestPasss.
    /// </summary>
    public IReadOnlyDictionary<byte, CRefQuestBuyTiers> GetRefQuestBuyTierss() => m_DicRefQuestBuyTiers.Map;

    /// <summary>
    /// Campaign rows may repeat an ID: four rows with ID 2 form one list under key 2, so ID alone
    /// does not pick out a row.
    /// </summary>
    public readonly CRefGroupTable<byte, CRefQuestCampaign> m_DicRefQuestCampaign = new(nameof(CRefQuestCampaign.ID));
    public bool RegistRefQuestCampaign(List<object>? listObjData) => m_DicRefQuestCampaign.Regist(listObjData);
    public List<CRefQuestCampaign>? FindRefQuestCampaign(byte Key) => m_DicRefQuestCampaign.Find(Key);
    public IReadOnlyDictionary<byte, List<CRefQuestCampaign>> GetRefQuestCampaigns() => m_DicRefQuestCampaign.Map;

    /// <summary>
    /// Keyed by grade, so the map has one chest row for each grade and the caller needs no separate
    /// chest ID.
    /// </summary>
    public readonly CRefUniqueTable<byte, CRefQuestChest> m_DicRefQuestChest = new(nameof(CRefQuestChest.grade));
    public bool RegistRefQuestChest(List<object>? listObjData) => m_DicRefQuestChest.Regist(listObjData);
    public CRefQuestChest? FindRefQuestChest(byte Key) => m_DicRefQuestChest.Find(Key);
    public IReadOnlyDictionary<byte, CRefQuestChest> GetRefQuestChests() => m_DicRefQuestChest.Map;

    public readonly CRefUniqueTable<byte, CRefQuestPass> m_DicRefQuestPass = new(nameof(CRefQuestPass.ID));
    public bool RegistRefQuestPass(List<object>? listObjData) => m_DicRefQuestPass.Regist(listObjData);
    public CRefQuestPass? FindRefQuestPass(byte Key) => m_DicRefQuestPass.Find(Key);
    public IReadOnlyDictionary<byte, CRefQuestPass> GetRefQuestPasss() => m_DicRefQuestPass.Map;
}
