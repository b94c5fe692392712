using GolfGame.Engine.Diagnostics;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The game-data load: the archive into the registry, the derived lists and maps, and the settings copied into
// CommonDefine. Each build step empties what it builds first, so a load never keeps anything of an earlier one.
public sealed partial class DataManager
{
    private const string LoadLogTag = "GameData";

    private readonly List<DataLoadProblem> m_LoadProblems = [];

    internal bool m_isLoadTable;

    /// <summary>Where the archive bytes come from; null until the asset subsystem provides it, and then no archive is loaded.</summary>
    public IReferenceArchiveSource? ArchiveSource { get; set; }

    /// <summary>The managers that the load tells; none until their subsystems start.</summary>
    public IDataLoadHooks Hooks { get; set; } = new OfflineDataLoadHooks();

    /// <summary>True once the load sequence has run over an archive that loaded whole; false at start and after <see cref="Clear"/>.</summary>
    public bool IsLoadTable => m_isLoadTable;

    /// <summary>Why the last load's archive was refused (table, row and column); null when it loaded or there was none.</summary>
    public CRefLoadError? LastArchiveError { get; private set; }

    /// <summary>The rows and configuration values that the last load could not use as written, in the order met.</summary>
    public IReadOnlyList<DataLoadProblem> LoadProblems => m_LoadProblems;

    /// <summary>Runs the load sequence unless the data is already loaded.</summary>
    /// <returns>
    /// True when the data counts as loaded. False when the archive was refused: the derived data is then built from
    /// the tables the registry kept, <see cref="LastArchiveError"/> says why, and the data does not count as loaded,
    /// so the next call tries again.
    /// </returns>
    public bool Load()
    {
        if (m_isLoadTable)
            return true;
        m_LoadProblems.Clear();
        bool archiveLoaded = _LoadArchive();

        _BuildClubs();
        _BuildBalls();
        _BuildCostumes();
        _BuildCareerPath();
        _BuildShop();
        _BuildDefaultLooks();
        _BuildQuestPassShortcuts();
        _LoadConfigValues();
        _BuildIgnoreCollisions();
        _BuildCostumeShop();

        m_isLoadTable = archiveLoaded;
        foreach (var problem in m_LoadProblems)
            Log.Warning(LoadLogTag, problem.ToString());
        return archiveLoaded;
    }

    /// <summary>Forgets the derived data; the registry, the shop tab list and the <see cref="CommonDefine"/> settings stay.</summary>
    public void Clear()
    {
        m_isLoadTable = false;
        m_toYardValue = 1f;
        m_timeWarningTime = 0;
        m_AvailableClubsInShootout = null;
        m_arrMaleSkinColors = null;
        m_arrFemaleSkinColors = null;
        m_dicAvailableClubs.Clear();
        m_dicMapConfig.Clear();
        m_dicClubs.Clear();
        m_listBalls.Clear();
        m_dicSetItem.Clear();
        m_dicCostumeItem.Clear();
        m_listCareerPath.Clear();
        m_dicRequireTrophyStageInfos.Clear();
        m_dicRequireTrophyClubItem.Clear();
        m_listEmoticon.Clear();
        m_listTexticon.Clear();
        m_dicShopOffers.Clear();
        m_dicDefaultClub.Clear();
        m_dicDefaultCostumes.Clear();
        m_dicDefaultCharacter.Clear();
        m_listDefaultPartsNames.Clear();
        m_listQuestPassShortcut.Clear();
        m_listIgnoreCollision.Clear();
        m_listCostumeShopTab.Clear();
        m_listCostumeInSubscribe.Clear();
        m_listCostumeShopEmoteSubscribe.Clear();
    }

    /// <summary>Loads a newer table set while the game runs: clears, loads, then lets owned items, chests and quests re-read their rows.</summary>
    /// <returns>The result of <see cref="Load"/>.</returns>
    public bool ReloadReferenceData()
    {
        Clear();
        bool loaded = Load();
        Hooks.RefreshEquipmentData();
        Hooks.ChestManagerRefreshRefData();
        Hooks.QuestManagerRefreshRefData();
        return loaded;
    }

    private bool _LoadArchive()
    {
        LastArchiveError = null;
        var bytes = ArchiveSource?.GetCacheData();
        if (bytes is null || bytes.Length == 0)
        {
            // Nothing to load: the registry keeps what it has, as at a first start without data.
            Log.Warning(LoadLogTag, "no table archive; the registry keeps its tables");
            return true;
        }
        if (m_RefManager.Load(bytes))
            return true;
        // The registry swaps tables in only when the whole archive reads, so it still holds the previous set.
        LastArchiveError = m_RefManager.LastLoadError;
        Log.Warning(LoadLogTag, $"table archive refused ({LastArchiveError}); the data does not count as loaded");
        return false;
    }

    private void _Problem(string table, string row, string message) => m_LoadProblems.Add(new DataLoadProblem(table, row, message));
}
