using System.Numerics;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The maps of a stage, of a tournament map group and of the arena, the stage that plays an arena map, and the camera
// bounds of a map.
public sealed partial class DataManager
{
    private const int MapBoundsPartCount = 6;

    /// <summary>The distinct maps of the stage's map group, in group order; null without the stage or its group.</summary>
    public List<CRefMap>? GetMapListFromStage(int stage_id)
    {
        var stage = m_RefManager.FindRefStage(stage_id);
        if (stage is null)
            return null;
        var group = m_RefManager.FindRefMapGroup(stage.mapGroupID);
        return group is null || group.Count == 0 ? null : _DistinctMaps(group.Select(row => row.mapID));
    }

    /// <summary>The distinct maps of a tournament map group, in group order; null without the group.</summary>
    public List<CRefMap>? GetTournamentMapListFromStage(int mapGroupID)
    {
        var group = m_RefManager.FindRefTournamentMapGroup(mapGroupID);
        return group is null || group.Count == 0 ? null : _DistinctMaps(group.Select(row => row.mapID));
    }

    /// <summary>The distinct maps of every arena division, in the arena's order; null when the arena has no maps.</summary>
    public List<CRefMap>? GetArenaMapList()
    {
        var arenaMaps = QueryServices.GetAllArenaMapList();
        return arenaMaps.Count == 0 ? null : _DistinctMaps(arenaMaps.Select(row => row.MapID));
    }

    /// <summary>
    /// The stage that plays an arena map: the first stage of the first map group (in key order) that lists the map;
    /// null when no group lists it, or when that group has no stage.
    /// </summary>
    public CRefStage? FindArenaGolfStageData(int map_id)
    {
        foreach (var group in m_RefManager.GetRefMapGroups().Values)
        {
            var row = group.Find(r => r.mapID == map_id);
            if (row is null)
                continue;
            // Only the first group that holds the map is asked, even when it has no stage.
            return row.mapGroupID > 0 ? m_RefManager.GetRefStages().Values.FirstOrDefault(s => s.mapGroupID == row.mapGroupID) : null;
        }
        return null;
    }

    /// <summary>
    /// The camera bounds of a map, from six whole numbers: the centre, then the half-extents. The centre is kept when
    /// only the extents fail; anything else gives empty bounds.
    /// </summary>
    public GolfMapBounds GetGolfMapBounds(int id)
    {
        var text = m_RefManager.FindRefMap(id)?.CameraBounds;
        if (CommonDefine.IsNullString(text))
            return default;
        var parts = text!.Split(',');
        if (parts.Length != MapBoundsPartCount || !_TryVector(parts, 0, out var center))
            return default;
        return _TryVector(parts, 3, out var extents) ? new GolfMapBounds(center, extents) : new GolfMapBounds(center, Vector3.Zero);
    }

    private List<CRefMap> _DistinctMaps(IEnumerable<int> mapIDs)
    {
        var result = new List<CRefMap>();
        foreach (int mapID in mapIDs)
        {
            var map = m_RefManager.FindRefMap(mapID);
            if (map is not null && !result.Contains(map))
                result.Add(map);
        }
        return result;
    }

    private static bool _TryVector(string[] parts, int start, out Vector3 vector)
    {
        vector = default;
        if (!CRefCellConverter.TryInt(parts[start], out int x) || !CRefCellConverter.TryInt(parts[start + 1], out int y) || !CRefCellConverter.TryInt(parts[start + 2], out int z))
            return false;
        vector = new Vector3(x, y, z);
        return true;
    }
}
