using System.Globalization;
using System.Numerics;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.Tables;
using VORN.ReferenceTable;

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
        foreach (var r in RefSourceTable.Read<CRefArenaMap>(refDataFolder))
        {
            if (!arena.ContainsKey(r.MapID))
                arena[r.MapID] = new ArenaMap(r.MapID, r.ShotCountLimit, _List(r.FlagGainDistanceYard), _List(r.FlagGain));
        }

        var holes = new Dictionary<int, Vector3>();
        foreach (var r in RefSourceTable.Read<CRefMapHoleCup>(refDataFolder))
        {
            holes[r.mapID] = new Vector3(r.holeCupPosX, r.holeCupPosY, r.holeCupPosZ);
        }

        var maps = RefSourceTable.Read<CRefShootoutpoint>(refDataFolder).Select(r => r.mapID).ToList();
        var rewards = RefSourceTable.Read<CRefShootoutReward>(refDataFolder)
            .Select(r => new ShootOutReward(r.ID, r.difficulty, r.minDistance, r.maxDistance, r.rewardVChestID))
            .ToList();
        var ratio = RefSourceTable.Read<CRefEquipConfig>(refDataFolder).FirstOrDefault(r => r.name == "kestrel100PowerRatio") is { } row
            ? _Float(row.value) * 0.01f
            : 0f;
        return new ModeTables(arena, holes, maps, rewards, ratio > 0f ? ratio : 1f);
    }

    private static float _Float(string? cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    private static List<int> _List(string? cell) =>
        cell is null ? [] : [.. cell.Split(',').Select(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? (int?)v : null).OfType<int>()];
}
