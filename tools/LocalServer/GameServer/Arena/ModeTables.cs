using System.Globalization;
using System.Numerics;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Arena;

/// <summary>
/// What the arena and the shoot-out challenge need of the sample tables: the arena maps' shot limits and flag
/// thresholds, the hole cups, the challenge maps and the challenge's distance rewards.
/// </summary>
/// <remarks>Immutable once loaded.</remarks>
public sealed class ModeTables
{
    /// <summary>One arena map: strokes allowed, star thresholds in yards (highest star first) and the flags of each star count.</summary>
    public sealed record ArenaMap(int MapID, int ShotLimit, IReadOnlyList<int> StarYards, IReadOnlyList<int> Flags);

    /// <summary>One distance reward of the challenge; the range is in tenths of a yard, its far end excluded.</summary>
    public sealed record ShootOutReward(int ID, int Difficulty, long MinTenths, long MaxTenths, int ChestID = 0);

    /// <summary>No tables: every map gets the default limit and no flags, and a world unit is a yard.</summary>
    public static readonly ModeTables Empty = new([], [], [], [], 1f);

    /// <summary>The strokes of a map without a row.</summary>
    public const int DEFAULT_SHOT_LIMIT = 3;

    private readonly Dictionary<int, ArenaMap> m_Arena;
    private readonly Dictionary<int, Vector3> m_Holes;

    private ModeTables(Dictionary<int, ArenaMap> arena, Dictionary<int, Vector3> holes, List<int> challengeMaps, List<ShootOutReward> rewards, float yardsPerUnit)
    {
        YardsPerUnit = yardsPerUnit;
        m_Arena = arena;
        m_Holes = holes;
        ChallengeMaps = challengeMaps;
        Rewards = rewards;
    }

    /// <summary>
    /// The yards of one world unit, as the client converts them: the equipment configuration's "kestrel100PowerRatio"
    /// in hundredths; 1 without it.
    /// </summary>
    public float YardsPerUnit { get; }

    /// <summary>The maps the challenge is played on, in file order.</summary>
    public IReadOnlyList<int> ChallengeMaps { get; }

    /// <summary>The challenge's distance rewards, in file order.</summary>
    public IReadOnlyList<ShootOutReward> Rewards { get; }

    /// <summary>The arena row of a map; a default row when there is none.</summary>
    public ArenaMap ArenaMapOf(int mapID) => m_Arena.TryGetValue(mapID, out var row) ? row : new ArenaMap(mapID, DEFAULT_SHOT_LIMIT, [], []);

    /// <summary>Where the hole of a map is; the origin when unknown.</summary>
    public Vector3 HoleOf(int mapID) => m_Holes.GetValueOrDefault(mapID);

    /// <summary>The tables found upwards from the program, or <see cref="Empty"/>.</summary>
    public static ModeTables Find()
    {
        string? folder = StarterAccount.FindSampleRefDataFolder();
        return folder is null ? Empty : Load(folder);
    }

    /// <summary>Reads RefArenaMap, RefMapHoleCup, RefShootoutpoint, RefShootoutReward and RefEquipConfig in <paramref name="refDataFolder"/>; a missing table is empty.</summary>
    public static ModeTables Load(string refDataFolder)
    {
        var arena = new Dictionary<int, ArenaMap>();
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefArenaMap.txt"))
        {
            if (_Int(r, "MapID") is { } map && !arena.ContainsKey(map))
                arena[map] = new ArenaMap(map, _Int(r, "ShotCountLimit") ?? DEFAULT_SHOT_LIMIT, _List(r, "FlagGainDistanceYard"), _List(r, "FlagGain"));
        }

        var holes = new Dictionary<int, Vector3>();
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefMapHoleCup.txt"))
        {
            if (_Int(r, "mapID") is { } map)
                holes[map] = new Vector3(_Float(r, "holeCupPosX"), _Float(r, "holeCupPosY"), _Float(r, "holeCupPosZ"));
        }

        var maps = ReferenceRows.Read(refDataFolder, "RefShootoutpoint.txt").Select(r => _Int(r, "mapID")).OfType<int>().ToList();
        var rewards = ReferenceRows.Read(refDataFolder, "RefShootoutReward.txt")
            .Where(r => _Int(r, "ID") is not null && _Int(r, "difficulty") is not null)
            .Select(r => new ShootOutReward(_Int(r, "ID")!.Value, _Int(r, "difficulty")!.Value, _Int(r, "minDistance") ?? 0, _Int(r, "maxDistance") ?? 0, _Int(r, "rewardVChestID") ?? 0))
            .ToList();
        var ratio = ReferenceRows.Read(refDataFolder, "RefEquipConfig.txt").FirstOrDefault(r => r.GetValueOrDefault("name") == "kestrel100PowerRatio") is { } row
            ? _Float(row, "value") * 0.01f
            : 0f;
        return new ModeTables(arena, holes, maps, rewards, ratio > 0f ? ratio : 1f);
    }

    private static int? _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var cell) && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static float _Float(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var cell) && float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    private static List<int> _List(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var cell)
            ? [.. cell.Split(',').Select(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? (int?)v : null).OfType<int>()]
            : [];
}
