/*
 * Forwards keys to the reference registry in m_RefManager and keeps no state of its own, so
 * answers depend on the tables held there. Most methods hand back the registry's result as it is,
 * while GetDivisionInfos builds a new list that callers may reorder. GetClanLocation checks the
 * range before narrowing to short, since 65537 would otherwise wrap to 1 and could match another
 * location.
 */
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Thin lookups: the registry's answer for a key, or null when the key is absent.
public sealed partial class DataManager
{
    public CRefCostume? GetCostumeItem(int id) => m_RefManager.FindRefCostume(id);

    /// <summary>
    /// GetValidSkills passes an item's three skill ids through here and skips those that give null.
    /// </summary>
    public CRefEquipSkill? GetSkillInfo(int id) => m_RefManager.FindRefEquipSkill(id);

    public CRefStage? GetGolfStageData(int stage_id) => m_RefManager.FindRefStage(stage_id);

    public IReadOnlyDictionary<int, CRefStage> GetGolfStages() => m_RefManager.GetRefStages();

    public CRefMap? GetGolfMapData(int map_id) => m_RefManager.FindRefMap(map_id);

    public IReadOnlyDictionary<int, CRefMap> GetGolfMapDatas() => m_RefManager.GetRefMaps();

    /// <summary>
    /// No copy is made here, so copy the list before sorting or editing it.
    /// </summary>
    public List<CRefMapGroup>? GetGolfMapGroup(int mapGroupID) => m_RefManager.FindRefMapGroup(mapGroupID);

    public List<CRefTournamentMapGroup>? GetTournamentMapGroup(int mapGroupID) => m_RefManager.FindRefTournamentMapGroup(mapGroupID);

    public CRefTournamentRound_New? GetTournamentRound(int roundID) => m_RefManager.FindRefTournamentRound_New(roundID);

    /// <summary>
    /// Keyed by stage id, unlike GetGolfMapData, which takes a map id.
    /// </summary>
    public CRefStageSuffix? GetMapSuffix(int stage_id) => m_RefManager.FindRefStageSuffix(stage_id);

    public CRefMapAsset? GetMapAssets(string mapAssetName) => m_RefManager.FindRefMapAsset(mapAssetName);

    public CRefLeagueDivision? GetDivisionInfo(int division_id) => m_RefManager.FindRefLeagueDivision(division_id);

    /// <summary>A new list of every weekly-league division, in table order.</summary>
    public List<CRefLeagueDivision> GetDivisionInfos() => [.. m_RefManager.GetRefLeagueDivisions().Values];

    public CRefEmoticon? FindEmoticonRef(int id) => m_RefManager.FindRefEmoticon(id);

    /// <summary>The clan location of a location code.</summary>
    public CRefClanLocation? GetClanLocation(int code) =>
        code is >= short.MinValue and <= short.MaxValue ? m_RefManager.FindRefClanLocation((short)code) : null;

    public CRefClanLeagueDivision? GetClanDivision(int division_id) => m_RefManager.FindRefClanLeagueDivision(division_id);
}
