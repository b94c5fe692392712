/*
 * Gives keyed access to the rows for events, gifts, ad rewards, career steps and player levels.
 * Each Regist call passes its list straight to one table and returns that table's bool, so a
 * caller loading several tables has to check each result separately. Reads go through Find, which
 * may give null, or through the map getter when all rows are needed. Key types differ between
 * tables, and the Find parameter always matches the key type of its table.
 */
namespace VORN.ReferenceTable;

// The event, gift, ad-reward, career and level tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefEvent> m_DicRefEvent = new(nameof(CRefEvent.ID));
    public bool RegistRefEvent(List<object>? listObjData) => m_DicRefEvent.Regist(listObjData);
    public CRefEvent? FindRefEvent(int Key) => m_DicRefEvent.Find(Key);
    public IReadOnlyDictionary<int, CRefEvent> GetRefEvents() => m_DicRefEvent.Map;

    /// <summary>
    /// Grouped by EventGroup because one event can have several rows. The key is that group number,
    /// not the ID used by m_DicRefEvent.
    /// </summary>
    public readonly CRefGroupTable<int, CRefFirstPurchaseEvent> m_DicRefFirstPurchaseEvent = new(nameof(CRefFirstPurchaseEvent.EventGroup));
    public bool RegistRefFirstPurchaseEvent(List<object>? listObjData) => m_DicRefFirstPurchaseEvent.Regist(listObjData);
    public List<CRefFirstPurchaseEvent>? FindRefFirstPurchaseEvent(int Key) => m_DicRefFirstPurchaseEvent.Find(Key);
    public IReadOnlyDictionary<int, List<CRefFirstPurchaseEvent>> GetRefFirstPurchaseEvents() => m_DicRefFirstPurchaseEvent.Map;

    /// <summary>
    /// Uses a member named EventGroup as m_DicRefFirstPurchaseEvent does, but the tables are
    /// separate, so the same group number leads to a different row type in each.
    /// </summary>
    public readonly CRefGroupTable<int, CRefGoldConsumptionEvent> m_DicRefGoldConsumptionEvent = new(nameof(CRefGoldConsumptionEvent.EventGroup));
    public bool RegistRefGoldConsumptionEvent(List<object>? listObjData) => m_DicRefGoldConsumptionEvent.Regist(listObjData);
    public List<CRefGoldConsumptionEvent>? FindRefGoldConsumptionEvent(int Key) => m_DicRefGoldConsumptionEvent.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGoldConsumptionEvent>> GetRefGoldConsumptionEvents() => m_DicRefGoldConsumptionEvent.Map;

    /// <summary>
    /// The byte key limits slots to 0 through 255. An int of 256 cast without overflow checking
    /// becomes 0 and would ask for slot 0.
    /// </summary>
    public readonly CRefUniqueTable<byte, CRefDailyGift> m_DicRefDailyGift = new(nameof(CRefDailyGift.slot));
    public bool RegistRefDailyGift(List<object>? listObjData) => m_DicRefDailyGift.Regist(listObjData);
    public CRefDailyGift? FindRefDailyGift(byte Key) => m_DicRefDailyGift.Find(Key);
    public IReadOnlyDictionary<byte, CRefDailyGift> GetRefDailyGifts() => m_DicRefDailyGift.Map;

    /// <summary>
    /// One stageID can lead to several reward rows, unlike m_DicRefStage, which keeps a single row
    /// for a stage.
    /// </summary>
    public readonly CRefGroupTable<int, CRefMainAdsReward> m_DicRefMainAdsReward = new(nameof(CRefMainAdsReward.stageID));
    public bool RegistRefMainAdsReward(List<object>? listObjData) => m_DicRefMainAdsReward.Regist(listObjData);
    public List<CRefMainAdsReward>? FindRefMainAdsReward(int Key) => m_DicRefMainAdsReward.Find(Key);
    public IReadOnlyDictionary<int, List<CRefMainAdsReward>> GetRefMainAdsRewards() => m_DicRefMainAdsReward.Map;

    /// <summary>
    /// Despite the word Group in the row type, this is a unique table: Find gives one row, not a
    /// list.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefInterstitialAdsGroup> m_DicRefInterstitialAdsGroup = new(nameof(CRefInterstitialAdsGroup.ID));
    public bool RegistRefInterstitialAdsGroup(List<object>? listObjData) => m_DicRefInterstitialAdsGroup.Regist(listObjData);
    public CRefInterstitialAdsGroup? FindRefInterstitialAdsGroup(int Key) => m_DicRefInterstitialAdsGroup.Find(Key);
    public IReadOnlyDictionary<int, CRefInterstitialAdsGroup> GetRefInterstitialAdsGroups() => m_DicRefInterstitialAdsGroup.Map;

    public readonly CRefUniqueTable<short, CRefCareerPath> m_DicRefCareerPath = new(nameof(CRefCareerPath.ID));
    public bool RegistRefCareerPath(List<object>? listObjData) => m_DicRefCareerPath.Regist(listObjData);
    public CRefCareerPath? FindRefCareerPath(short Key) => m_DicRefCareerPath.Find(Key);
    public IReadOnlyDictionary<short, CRefCareerPath> GetRefCareerPaths() => m_DicRefCareerPath.Map;

    /// <summary>
    /// Keyed by the level itself. FindRefPlayerLevel does not clamp, so a level beyond the loaded
    /// rows needs handling by the caller.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefPlayerLevel> m_DicRefPlayerLevel = new(nameof(CRefPlayerLevel.playerLevel));
    public bool RegistRefPlayerLevel(List<object>? listObjData) => m_DicRefPlayerLevel.Regist(listObjData);
    public CRefPlayerLevel? FindRefPlayerLevel(int Key) => m_DicRefPlayerLevel.Find(Key);
    public IReadOnlyDictionary<int, CRefPlayerLevel> GetRefPlayerLevels() => m_DicRefPlayerLevel.Map;
}
