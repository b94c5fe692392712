using System.Globalization;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// What a new local account starts with: coins, one club of each kind, one ball, a clubhouse and a caddie, taken from
/// the sample reference tables (the first row of each club type, the first ball, the first free clubhouse and caddie).
/// </summary>
public sealed class StarterAccount
{
    /// <summary>The coins a new account starts with.</summary>
    public const long START_COIN = 5000;

    /// <summary>The gold bars a new account starts with.</summary>
    public const long START_CASH = 50;

    /// <summary>The character a new account owns and wears.</summary>
    public const int START_CHARACTER = 1;

    /// <summary>The starter clubs: id and slot.</summary>
    public IReadOnlyList<CClubInfo> Clubs { get; }

    /// <summary>The starter ball.</summary>
    public CBallInfo Ball { get; }

    /// <summary>The clubhouse a new account owns and wears; 0 when the tables have none.</summary>
    public int ClubhouseID { get; private init; }

    /// <summary>The caddie a new account owns and has with it; 0 when the tables have none.</summary>
    public int CaddieID { get; private init; }

    /// <summary>The first stage, the only one unlocked at the start.</summary>
    public int FirstStageID { get; }

    /// <summary>The gold-bar price of a later nickname change: start, rise per earlier change, cap (RefCommonConfig).</summary>
    public (int Start, int Increment, int Max) NicknamePrice { get; private init; }

    /// <summary>The gold-bar price of a nickname change after <paramref name="count"/> earlier ones; the first is free.</summary>
    public long NicknameCost(int count) =>
        count <= 0 ? 0 : Math.Max(0, Math.Min(NicknamePrice.Start + (long)count * NicknamePrice.Increment, NicknamePrice.Max));

    private StarterAccount(IReadOnlyList<CClubInfo> clubs, CBallInfo ball, int firstStageID)
    {
        Clubs = clubs;
        Ball = ball;
        FirstStageID = firstStageID;
    }

    /// <summary>Reads the starter items from RefClub.txt and RefBall.txt, and the first stage from RefStage.txt, in <paramref name="refDataFolder"/>.</summary>
    /// <exception cref="InvalidDataException">A table is missing a column or has no rows.</exception>
    public static StarterAccount Load(string refDataFolder)
    {
        var clubs = new List<CClubInfo>();
        foreach (var row in _Rows(Path.Combine(refDataFolder, "RefClub.txt"), "ID", "type"))
        {
            int type = row[1];
            // The first slot of each club kind: Driver1, Wood1, LongIron1 and so on, two slots per kind.
            var slot = (EClubSlot)(type * 2 - 1);
            if (type >= 1 && Enum.IsDefined(slot) && clubs.All(x => x.Slot != slot))
                clubs.Add(new CClubInfo { ID = row[0], Slot = slot, Level = 1, CardAmount = 0 });
        }
        var ball = _Rows(Path.Combine(refDataFolder, "RefBall.txt"), "ID").FirstOrDefault()
            ?? throw new InvalidDataException("RefBall.txt has no rows");
        if (clubs.Count == 0)
            throw new InvalidDataException("RefClub.txt has no clubs");
        var stage = _Rows(Path.Combine(refDataFolder, "RefStage.txt"), "stageID").FirstOrDefault()
            ?? throw new InvalidDataException("RefStage.txt has no rows");
        return new StarterAccount(clubs, new CBallInfo { ID = ball[0], IsAttached = true, Amount = 1 }, stage[0])
        {
            NicknamePrice = _NicknamePrice(Path.Combine(refDataFolder, "RefCommonConfig.txt")),
            ClubhouseID = _FreeRow(Path.Combine(refDataFolder, "RefClubhouse.txt")),
            CaddieID = _FreeRow(Path.Combine(refDataFolder, "RefCaddie.txt")),
        };
    }

    // The first row that costs nothing, else the first row: every player owns one clubhouse and one caddie from the
    // start, so that the lobby has its 3D view. A missing table gives 0 (none).
    private static int _FreeRow(string path)
    {
        if (!File.Exists(path))
            return 0;
        var rows = _Rows(path, "ID", "priceNormal").ToList();
        return (rows.FirstOrDefault(static r => r[1] == 0) ?? rows.FirstOrDefault())?[0] ?? 0;
    }

    /// <summary>The sample tables' folder: content/refdata found upwards from <paramref name="start"/>.</summary>
    public static string? FindRefDataFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "refdata");
            if (File.Exists(Path.Combine(candidate, "RefClub.txt")))
                return candidate;
        }
        return null;
    }

    /// <summary>The sample tables' folder found upwards from the working folder, or else from the program's; null when neither has one.</summary>
    public static string? FindSampleRefDataFolder() =>
        FindRefDataFolder(Environment.CurrentDirectory) ?? FindRefDataFolder(AppContext.BaseDirectory);

    /// <summary>The sample tables' folder of <see cref="FindSampleRefDataFolder"/>, for the tables named <paramref name="what"/> loaded on first use.</summary>
    /// <exception cref="DirectoryNotFoundException">Neither folder has the sample tables.</exception>
    public static string RequireSampleRefDataFolder(string what) =>
        FindSampleRefDataFolder() ?? throw new DirectoryNotFoundException($"content/refdata not found for the {what}");

    // The three price settings of a nickname change; a missing table or value counts as 0.
    private static (int, int, int) _NicknamePrice(string path)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            foreach (string line in File.ReadLines(path).Skip(1))
            {
                var cells = line.Split(';');
                if (cells.Length >= 2 && int.TryParse(cells[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
                    values[cells[0]] = value;
            }
        }
        return (values.GetValueOrDefault("PlayerName_Change_PriceStart_Gold"), values.GetValueOrDefault("PlayerName_Change_PriceIncrement_Gold"),
            values.GetValueOrDefault("PlayerName_Change_PriceMax_Gold"));
    }

    private static IEnumerable<int[]> _Rows(string path, params string[] columns)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            throw new InvalidDataException($"{Path.GetFileName(path)} is empty");
        var header = lines[0].Split(';');
        var indexes = columns.Select(c => Array.IndexOf(header, c)).ToArray();
        if (indexes.Any(i => i < 0))
            throw new InvalidDataException($"{Path.GetFileName(path)} lacks a column of {string.Join(",", columns)}");
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length < header.Length)
                continue;
            var values = new int[indexes.Length];
            bool ok = true;
            for (int i = 0; i < indexes.Length && ok; i++)
                ok = int.TryParse(cells[indexes[i]], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]);
            if (ok)
                yield return values;
        }
    }
}
