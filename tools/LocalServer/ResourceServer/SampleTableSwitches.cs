using System.Globalization;
using System.Text;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// The sample states that need table rows other than the sample content's: each flag names the cells it switches, and
/// the server serves the content folder's latest table archive with those cells switched, under a version of its own
/// (above the archive's, one per set of flags), so that the client downloads it instead of its packaged copy.
/// </summary>
public static class SampleTableSwitches
{
    /// <summary>One cell: the column of the rows whose first cell is the key (every row when the key is null).</summary>
    public sealed record Cell(string Table, string? Key, string Column, string Value);

    /// <summary>The flags and the cells each switches, in the order their versions count them.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, Cell[]>> Flags =
    [
        // The home screen's offer-wall button and the notice after the wall, for the second visit on.
        new("--sample-offer-walls",
        [
            new("RefCommonConfig", "OfferWall_MainButton_OnOff", "value", "1"),
            new("RefCommonConfig", "Offerwall_InfoCount", "value", "2"),
        ]),
        // The interstitial after a match back in the lobby, from a day's first match on, on every store.
        new("--sample-interstitials",
        [
            new("RefCommonConfig", "Ads_Interstitial_OnOff", "value", "1"),
            new("RefCommonConfig", "Ads_Interstitial_OS", "value", "2"),
            new("RefCommonConfig", "Ads_Interstitial_PU", "value", "3"),
            new("RefInterstitialAdsGroup", null, "DayFirstActivateGamePlayCountMin", "0"),
            new("RefInterstitialAdsGroup", null, "DayReActivateGamePlayCountMin", "0"),
        ]),
        // The opponent's costume hidden on the matching stage, on every stage, which then shows no opponent profile.
        new("--sample-hidden-opponent",
        [
            new("RefCommonConfig", "IsHideCharacterCosutmeInMatching", "value", "1"),
            new("RefStage", null, "isProvideOpponentProfile", "0"),
        ]),
    ];

    private const string RowSeparator = "##";
    private const char CellSeparator = ';';
    // Versions of switched archives lie this far apart above the archive they switch, one step per flag set.
    private const int VERSION_STEP = 1000;
    private static readonly DateTime s_EntryTime = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The flags of <see cref="Flags"/> among <paramref name="args"/>, in their order there.</summary>
    public static IReadOnlyList<string> Given(IReadOnlyList<string> args) =>
        Flags.Select(f => f.Key).Where(args.Contains).ToList();

    /// <summary>
    /// The switched archive of the latest "{version}.refs" in <paramref name="folder"/> for <paramref name="flags"/>:
    /// its file name and bytes; null when no flag is given.
    /// </summary>
    /// <exception cref="InvalidDataException">The folder has no archive, it cannot be read, or a cell's row or column is missing.</exception>
    public static (string FileName, byte[] Bytes)? Build(string folder, IReadOnlyList<string> flags)
    {
        int set = 0;
        var cells = new List<Cell>();
        for (int i = 0; i < Flags.Count; i++)
        {
            if (!flags.Contains(Flags[i].Key))
                continue;
            set |= 1 << i;
            cells.AddRange(Flags[i].Value);
        }
        if (set == 0)
            return null;
        int version = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.refs")
                .Select(p => int.TryParse(Path.GetFileNameWithoutExtension(p), NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : 0)
                .DefaultIfEmpty(0).Max()
            : 0;
        if (version < 1)
            throw new InvalidDataException($"no table archive in {folder} to switch rows of");
        byte[] bytes = Switch(File.ReadAllBytes(Path.Combine(folder, version.ToString(CultureInfo.InvariantCulture) + ".refs")), cells);
        return ((version + VERSION_STEP * set).ToString(CultureInfo.InvariantCulture) + ".refs", bytes);
    }

    /// <summary>The table archive <paramref name="archive"/> with <paramref name="cells"/> switched.</summary>
    /// <exception cref="InvalidDataException">The archive cannot be read, or a cell's table, column or row is missing.</exception>
    public static byte[] Switch(byte[] archive, IEnumerable<Cell> cells)
    {
        if (!CFileCompressor.ExtractToDataStrings(archive, out var tables) || tables is null)
            throw new InvalidDataException("the table archive cannot be read");
        var registry = new CReferenceManager();
        foreach (var cell in cells)
        {
            if (!tables.TryGetValue(cell.Table, out string? text) || registry.FindTable(cell.Table) is not { } table)
                throw new InvalidDataException($"the tables have no {cell.Table}");
            int column = table.Columns.FirstOrDefault(c => c.Name == cell.Column)?.Index
                ?? throw new InvalidDataException($"{cell.Table} has no column {cell.Column}");
            bool found = false;
            string[] rows = text.Split(RowSeparator);
            for (int i = 0; i < rows.Length; i++)
            {
                string[] row = rows[i].Split(CellSeparator);
                if (cell.Key is not null && row[0] != cell.Key || column >= row.Length)
                    continue;
                row[column] = cell.Value;
                rows[i] = string.Join(CellSeparator, row);
                found = true;
            }
            if (!found)
                throw new InvalidDataException($"{cell.Table} has no row {cell.Key ?? "at all"} to switch");
            tables[cell.Table] = string.Join(RowSeparator, rows);
        }
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output,
            tables.Select(t => new CFileCompressor.Entry(t.Key + ".ref", Encoding.UTF8.GetBytes(t.Value), s_EntryTime)),
            GolfGame.Game.RefData.RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }
}
