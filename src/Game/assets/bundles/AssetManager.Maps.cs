using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Assets.Bundles;

public partial class AssetManager
{
    private readonly HashSet<int> m_CachedMaps = [];
    private readonly List<string> m_MapQueries = [];

    /// <summary>The map-list queries made, in order, as "Name(id,isPreCache)".</summary>
    public IReadOnlyList<string> MapQueries => m_MapQueries;

    /// <summary>Records whether every bundle of a map's set is on the device; the downloads report it as they finish.</summary>
    public void SetMapCached(int mapID, bool isCached)
    {
        if (isCached)
            m_CachedMaps.Add(mapID);
        else
            m_CachedMaps.Remove(mapID);
    }

    /// <summary>Fills <paramref name="maps"/> with the map ids of a stage in list order; with <paramref name="isPreCache"/> only the maps on the device.</summary>
    /// <param name="stageID">The stage.</param>
    /// <param name="maps">Created when absent, else emptied, then filled.</param>
    /// <param name="isPreCache">Only maps whose whole bundle set is cached.</param>
    public void GetAvailableMapID(int stageID, ref List<int>? maps, bool isPreCache)
    {
        m_MapQueries.Add($"{nameof(GetAvailableMapID)}({stageID},{isPreCache})");
        _FillMaps(DataManager.Instance.GetMapListFromStage(stageID), ref maps, isPreCache);
    }

    /// <summary>Fills <paramref name="maps"/> with the map ids of a tournament map group, as <see cref="GetAvailableMapID"/> does for a stage.</summary>
    public void GetTournamentAvailableMapID(int mapGroupID, ref List<int>? maps, bool isPreCache)
    {
        m_MapQueries.Add($"{nameof(GetTournamentAvailableMapID)}({mapGroupID},{isPreCache})");
        _FillMaps(DataManager.Instance.GetTournamentMapListFromStage(mapGroupID), ref maps, isPreCache);
    }

    /// <summary>Releases the loaded bundles; the lists, lookup table and base address stay.</summary>
    public void Clear()
    {
    }

    private void _FillMaps(List<CRefMap>? source, ref List<int>? maps, bool isPreCache)
    {
        maps ??= [];
        maps.Clear();
        if (source is null)
            return;
        foreach (var map in source)
        {
            if (!isPreCache || m_CachedMaps.Contains(map.mapID))
                maps.Add(map.mapID);
        }
    }
}
