using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using GolfGame.Tables;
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
    /// <summary>
    /// One cell: the column (at its position in the table's rows) of the rows whose first cell is the key (every row
    /// when the key is null).
    /// </summary>
    public sealed record Cell(string Table, string? Key, string Column, int ColumnIndex, string Value)
    {
        /// <summary>The cell of <typeparamref name="TRow"/>'s column <paramref name="column"/>.</summary>
        /// <exception cref="ArgumentException">The row class has no such column.</exception>
        public static Cell Of<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string? key, string column, string value)
            where TRow : class =>
            new(typeof(TRow).Name[1..], key, column, CRefRowSchema<TRow>.IndexOf(column), value);
    }

    /// <summary>The flags and the cells each switches, in the order their versions count them.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, Cell[]>> Flags =
    [
        // The home screen's offer-wall button and the notice after the wall, for the second visit on.
        new("--sample-offer-walls",
        [
            Cell.Of<CRefCommonConfig>("OfferWall_MainButton_OnOff", nameof(CRefCommonConfig.value), "1"),
            Cell.Of<CRefCommonConfig>("Offerwall_InfoCount", nameof(CRefCommonConfig.value), "2"),
        ]),
        // The interstitial after a match back in the lobby, from a day's first match on, on every store.
        new("--sample-interstitials",
        [
            Cell.Of<CRefCommonConfig>("Ads_Interstitial_OnOff", nameof(CRefCommonConfig.value), "1"),
            Cell.Of<CRefCommonConfig>("Ads_Interstitial_OS", nameof(CRefCommonConfig.value), "2"),
            Cell.Of<CRefCommonConfig>("Ads_Interstitial_PU", nameof(CRefCommonConfig.value), "3"),
            Cell.Of<CRefInterstitialAdsGroup>(null, nameof(CRefInterstitialAdsGroup.DayFirstActivateGamePlayCountMin), "0"),
            Cell.Of<CRefInterstitialAdsGroup>(null, nameof(CRefInterstitialAdsGroup.DayReActivateGamePlayCountMin), "0"),
        ]),
        // The opponent's costume hidden on the matching stage, on every stage, which then shows no opponent profile.
        new("--sample-hidden-opponent",
        [
            Cell.Of<CRefCommonConfig>("IsHideCharacterCosutmeInMatching", nameof(CRefCommonConfig.value), "1"),
            Cell.Of<CRefStage>(null, nameof(CRefStage.isProvideOpponentProfile), "0"),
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
    /// <exception cref="InvalidDataException">The archive cannot be read, or a cell's table or row is missing.</exception>
    public static byte[] Switch(byte[] archive, IEnumerable<Cell> cells)
    {
        if (!CFileCompressor.ExtractToDataStrings(archive, out var tables) || tables is null)
            throw new InvalidDataException("the table archive cannot be read");
        foreach (var cell in cells)
        {
            if (!tables.TryGetValue(cell.Table, out string? text))
                throw new InvalidDataException($"the tables have no {cell.Table}");
            int column = cell.ColumnIndex;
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
            RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }
}
