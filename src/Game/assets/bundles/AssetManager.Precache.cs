using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Assets.Bundles;

public partial class AssetManager
{
    /// <summary>Bundles queued from the built-in preload list; every release through <see cref="GetBundleListsToPass"/> keeps them.</summary>
    public List<string> m_listPreloadAssets = [];

    /// <summary>Queues the built-in preload list with <paramref name="save_flag"/> and the given bundles as background caching.</summary>
    public void PreloadAssetData(int save_flag, List<string>? list_to_preload)
    {
        m_listPreloadAssets.Clear();
        if (BuiltInText.Load(PRELOADLIST_FILENAME) is { } text)
        {
            foreach (string line in text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n'))
            {
                string[] fields = line.Split(',');
                if (fields.Length != 2 || GetAssetVersion(fields[0]) < 0)
                    continue;
                // One bad line in a packaged file must not stop the title screen: it is skipped like any other.
                if (!bool.TryParse(fields[1].Trim(), out bool parse))
                {
                    Log.Warning(LogTag, $"Preload line \"{line}\" has no truth value; skipped");
                    continue;
                }
                m_listPreloadAssets.Add(fields[0]);
                ProcessDownLoad(fields[0], null, save_flag, true, parse, null);
            }
        }
        if (list_to_preload is null)
            return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in list_to_preload)
        {
            string bundle = GetBundleFileName(name);
            if (bundle.Length > 0 && seen.Add(bundle))
                ProcessDownLoad(bundle, null, SaveFlag.Caching, false, false, null);
        }
    }

    /// <summary>Queues background caching: the reachable stages' courses first, then every other listed bundle but the later stages' courses.</summary>
    /// <returns>Always true.</returns>
    public bool PreCachedAssets(int unlock_stage_id)
    {
        List<string> a = [], b = [], c = [];
        for (int stage = 1; ; stage++)
        {
            bool reachable = stage <= unlock_stage_id + 1;
            if (!GetMapAssetsToLoad(stage, reachable ? a : c, reachable ? b : c))
                break;
        }
        AppendNew(a, b);
        if (GetActivatedAssetData() is { } active)
        {
            foreach (string bundle in active.Keys)
            {
                if (IsPreCached(bundle) || a.Contains(bundle) || m_dicLoadedAssetBundles.ContainsKey(bundle) || c.Contains(bundle)
                    || Queues().Any(queue => Find(queue, bundle) is not null))
                    continue;
                a.Add(bundle);
            }
        }
        foreach (string bundle in a)
            ProcessDownLoad(bundle, null, SaveFlag.Caching, false, false, null);
        return true;
    }

    /// <summary>Collects the uncached bundles of a stage's maps: the first map's into <paramref name="list_first"/>, the others' into <paramref name="list"/>.</summary>
    /// <returns>False when the stage has no map list.</returns>
    public bool GetMapAssetsToLoad(int stage_id, List<string>? list_first, List<string>? list) =>
        CollectMapAssets(DataManager.Instance.GetMapListFromStage(stage_id), list_first, list);

    /// <summary>The same for a tournament map group.</summary>
    public bool GetTournamentMapAssetsToLoad(int mapGroupID, List<string>? list_first, List<string>? list) =>
        CollectMapAssets(DataManager.Instance.GetTournamentMapListFromStage(mapGroupID), list_first, list);

    /// <summary>The same for the arena's maps.</summary>
    public bool GetArenaMapAssetsToLoad(List<string>? list_first, List<string>? list) =>
        CollectMapAssets(DataManager.Instance.GetArenaMapList(), list_first, list);

    /// <summary>Caches the first map of a stage at first priority; the queued list, or none when the stage has no maps.</summary>
    public List<string>? SetCachingMapAssets(int stage_id)
    {
        List<string> a = [];
        if (!GetMapAssetsToLoad(stage_id, a, null))
            return null;
        return QueueFirst(a);
    }

    /// <summary>Caches every map of a tournament map group at first priority.</summary>
    public List<string>? SetCachingTournamentMapAssets(int mapGroupID)
    {
        List<string> a = [], b = [];
        return GetTournamentMapAssetsToLoad(mapGroupID, a, b) ? QueueFirst(AppendNew(a, b)) : null;
    }

    /// <summary>
    /// Caches every map of a stage at first priority, for the golden challenge's entry. A bundle the asset list does
    /// not hold has nothing to download and is left out: waiting for it would keep the entry waiting for ever.
    /// </summary>
    public List<string>? SetCachingeGoldenChallengeAssets(int stage_id)
    {
        List<string> a = [], b = [];
        return GetMapAssetsToLoad(stage_id, a, b) ? QueueFirst([.. AppendNew(a, b).Where(bundle => GetAssetHash(bundle).Length > 0)]) : null;
    }

    /// <summary>Caches every arena map at first priority.</summary>
    public List<string>? SetCachingeArenaAssets()
    {
        List<string> a = [], b = [];
        return GetArenaMapAssetsToLoad(a, b) ? QueueFirst(AppendNew(a, b)) : null;
    }

    /// <summary>
    /// Caches every map of every kingdom-division stage at first priority; none, and nothing queued, when one stage has
    /// no maps. A bundle the asset list does not hold has nothing to download and is left out: waiting for it would
    /// keep the kingdom's entry waiting for ever.
    /// </summary>
    public List<string>? SetCachingeKingdomAssets()
    {
        List<string> a = [], b = [];
        var stages = DataManager.Instance.RefManager.GetRefKingdomDivisions().Values.Select(row => row.StageID).Distinct();
        foreach (int stage in stages)
        {
            if (!GetMapAssetsToLoad(stage, a, b))
                return null;
        }
        return QueueFirst([.. AppendNew(a, b).Where(bundle => GetAssetHash(bundle).Length > 0)]);
    }

    /// <summary>Fills <paramref name="maps"/> with the map ids of a stage in list order; with <paramref name="isPreCache"/> only maps whose bundles are all cached.</summary>
    public void GetAvailableMapID(int stageID, ref List<int>? maps, bool isPreCache) =>
        FillMaps(DataManager.Instance.GetMapListFromStage(stageID), ref maps, isPreCache);

    /// <summary>The same for a tournament map group.</summary>
    public void GetTournamentAvailableMapID(int mapGroupID, ref List<int>? maps, bool isPreCache) =>
        FillMaps(DataManager.Instance.GetTournamentMapListFromStage(mapGroupID), ref maps, isPreCache);

    /// <summary>Releases everything (title screen, logout), and cancels a pending load start.</summary>
    public void Clear()
    {
        ClearIngameAssets();
        ClearAssets();
        CancelCall(nameof(IvkSetNextLoad));
    }

    /// <summary>Releases what only a match needed, and resumes background caching.</summary>
    public void ClearIngameAssets()
    {
        foreach (var (name, record) in m_dicLoadedAssetBundles.ToArray())
        {
            record.saveFlag = DeleteFlag(record.saveFlag, SaveFlag.Ingame);
            if (record.saveFlag != SaveFlag.None)
                continue;
            record.Clear();
            m_dicLoadedAssetBundles.Remove(name);
        }
        foreach (var source in m_dicSourceAssetBundles.Values)
            source.Clear();
        m_dicSourceAssetBundles.Clear();
        SetPauseCaching(false);
    }

    /// <summary>Releases every bundle and stops all downloading and loading; pending callbacks are dropped unanswered.</summary>
    public void ClearAssets()
    {
        StopRoutine(nameof(DownloadAssetbundle));
        m_activeBundleRequest?.Dispose();
        m_activeBundleRequest = null;
        m_listBundlesToDownload.Clear();
        m_listBundlesToDownloadFirst.Clear();
        m_listBundlesToDownloadLate.Clear();
        m_activatedDownloadData = null;
        SetPauseCaching(false);
        StopRoutine(nameof(LoadAssets));
        StopRoutine(nameof(LoadAssetbundle));
        StopRoutine(nameof(GetNextDownload));
        foreach (var record in m_dicCallbackData.Values)
        {
            if (m_listBundlesToLoad.Contains(record) || m_listBundlesToLoadFirst.Contains(record))
                record.ClearBundle();
        }
        m_dicCallbackData.Clear();
        m_listBundlesToLoad.Clear();
        m_listBundlesToLoadFirst.Clear();
        m_activatedLoadData?.ClearBundle();
        m_activatedLoadData = null;
        foreach (var record in m_dicLoadedAssetBundles.Values)
            record.Clear();
        m_dicLoadedAssetBundles.Clear();
        m_listPreloadAssets.Clear();
    }

    /// <summary>Releases every bundle not in <paramref name="list_using_bundles"/> (lower-case bundle names); its callbacks are dropped unanswered.</summary>
    public void ClearAssets(List<string>? list_using_bundles)
    {
        bool Used(string bundle) => list_using_bundles?.Contains(bundle) == true;
        foreach (var (name, record) in m_dicLoadedAssetBundles.ToArray())
        {
            if (Used(name))
                continue;
            record.Clear();
            m_dicLoadedAssetBundles.Remove(name);
        }
        m_listBundlesToDownload.RemoveAll(data => !Used(data.bundleName));
        m_listBundlesToDownloadFirst.RemoveAll(data => !Used(data.bundleName));
        foreach (var (name, record) in m_dicCallbackData.ToArray())
        {
            if (Used(name))
                continue;
            record.ClearBundle();
            m_dicCallbackData.Remove(name);
        }
        foreach (var queue in new[] { m_listBundlesToLoad, m_listBundlesToLoadFirst })
        {
            foreach (var record in queue.ToArray())
            {
                if (Used(record.bundleName))
                    continue;
                record.ClearBundle();
                queue.Remove(record);
            }
        }
    }

    /// <summary>The bundles of <paramref name="list_assets"/> followed by the preload bundles; none when both are empty.</summary>
    public List<string>? GetBundleListsToPass(List<string>? list_assets)
    {
        if ((list_assets is null || list_assets.Count == 0) && m_listPreloadAssets.Count == 0)
            return null;
        var result = new List<string>();
        foreach (string name in list_assets ?? [])
        {
            string bundle = GetBundleFileName(name);
            if (!result.Contains(bundle))
                result.Add(bundle);
        }
        return AppendNew(result, m_listPreloadAssets);
    }

    private bool CollectMapAssets(List<CRefMap>? maps, List<string>? list_first, List<string>? list)
    {
        if (maps is null)
            return false;
        for (int i = 0; i < maps.Count; i++)
        {
            if (loaderMap.GetAssetListToLoad(maps[i].mapAssetName) is not { } bundles)
                continue;
            var target = i == 0 ? list_first : list;
            if (target is null)
                break;
            foreach (string bundle in bundles)
            {
                if (!IsPreCached(bundle) && !target.Contains(bundle))
                    target.Add(bundle);
            }
        }
        return true;
    }

    private List<string> QueueFirst(List<string> bundles)
    {
        foreach (string bundle in bundles)
            ProcessDownLoad(bundle, null, SaveFlag.Caching, true, false, null);
        return bundles;
    }

    private static List<string> AppendNew(List<string> target, List<string> more)
    {
        foreach (string name in more)
        {
            if (!target.Contains(name))
                target.Add(name);
        }
        return target;
    }

    private void FillMaps(List<CRefMap>? source, ref List<int>? maps, bool isPreCache)
    {
        maps ??= [];
        maps.Clear();
        if (source is null)
            return;
        foreach (var map in source)
        {
            if (isPreCache && !IsCached(loaderMap.GetAssetListToLoad(map.mapAssetName)?.ToArray()))
                continue;
            maps.Add(map.mapID);
        }
    }
}
