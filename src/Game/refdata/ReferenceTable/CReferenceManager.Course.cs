/*
 * Keeps the course rows in memory, one table object per row type, each wrapped in the same three
 * calls. A Regist method hands a list of untyped row objects to its table, and the Find method and
 * the map getter then read from that table. Nothing here fills a table by itself, so lookups
 * depend on an earlier Regist call.
 */
namespace VORN.ReferenceTable;

// The course tables: maps, map groups, hole cups, stages and stage modifiers.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefMap> m_DicRefMap = new(nameof(CRefMap.mapID));
    public bool RegistRefMap(List<object>? listObjData) => m_DicRefMap.Regist(listObjData);
    public CRefMap? FindRefMap(int Key) => m_DicRefMap.Find(Key);
    public IReadOnlyDictionary<int, CRefMap> GetRefMaps() => m_DicRefMap.Map;

    /// <summary>
    /// Several rows can share one mapGroupID, so a lookup gives a list: three rows with group 7
    /// come back together under key 7.
    /// </summary>
    public readonly CRefGroupTable<int, CRefMapGroup> m_DicRefMapGroup = new(nameof(CRefMapGroup.mapGroupID));
    public bool RegistRefMapGroup(List<object>? listObjData) => m_DicRefMapGroup.Regist(listObjData);
    public List<CRefMapGroup>? FindRefMapGroup(int Key) => m_DicRefMapGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefMapGroup>> GetRefMapGroups() => m_DicRefMapGroup.Map;

    /// <summary>
    /// Keyed by mapID like m_DicRefMap but filled by its own call, so a map found there may still
    /// have no row here.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefMapHoleCup> m_DicRefMapHoleCup = new(nameof(CRefMapHoleCup.mapID));
    public bool RegistRefMapHoleCup(List<object>? listObjData) => m_DicRefMapHoleCup.Regist(listObjData);
    public CRefMapHoleCup? FindRefMapHoleCup(int Key) => m_DicRefMapHoleCup.Find(Key);
    public IReadOnlyDictionary<int, CRefMapHoleCup> GetRefMapHoleCups() => m_DicRefMapHoleCup.Map;

    public readonly CRefUniqueTable<int, CRefStage> m_DicRefStage = new(nameof(CRefStage.stageID));
    public bool RegistRefStage(List<object>? listObjData) => m_DicRefStage.Regist(listObjData);
    public CRefStage? FindRefStage(int Key) => m_DicRefStage.Find(Key);
    public IReadOnlyDictionary<int, CRefStage> GetRefStages() => m_DicRefStage.Map;

    /// <summary>
    /// Holds at most one row per stageID, so a stage cannot carry two of these rows at once.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefStageSuffix> m_DicRefStageSuffix = new(nameof(CRefStageSuffix.stageID));
    public bool RegistRefStageSuffix(List<object>? listObjData) => m_DicRefStageSuffix.Regist(listObjData);
    public CRefStageSuffix? FindRefStageSuffix(int Key) => m_DicRefStageSuffix.Find(Key);
    public IReadOnlyDictionary<int, CRefStageSuffix> GetRefStageSuffixs() => m_DicRefStageSuffix.Map;
}
