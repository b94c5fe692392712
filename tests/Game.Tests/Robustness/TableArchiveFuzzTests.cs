using GolfGame.Tables;
using GolfGame.TestSupport.Fuzz;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged table archives, started from the sample's: the downloaded file is loaded as the start-up loads it. A file
/// that does not read, or a table that does not load, answers false with its error and changes no table; never an
/// exception, and never more than one downloaded file's budget.
/// </summary>
public sealed class TableArchiveFuzzTests
{
    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), DownloadBudgetTests.Bound, 64);

    private static readonly Lazy<byte[]> s_Archive = new(() =>
        File.ReadAllBytes(Directory.EnumerateFiles(SampleDownloads.Folder, "*.refs").Order(StringComparer.Ordinal).First()));

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedTableArchives_Loaded_LoadOrRefuse()
    {
        byte[] archive = s_Archive.Value;
        FuzzPass.Run("table archive", 60, mutator => mutator.Random.Next(10) switch
            {
                0 or 1 or 2 => mutator.MutateBytes(archive),
                3 => FuzzMutator.ZipBomb("RefBall.ref", (64 << 20) + mutator.Random.Next(1 << 20)),
                _ => _WithOneTableMutated(archive, mutator),
            },
            bytes => bytes.Length, bytes =>
            {
                var refs = new CReferenceManager();
                if (!refs.Load(bytes))
                    Assert.NotNull(refs.LastLoadError);
            }, _ => false, s_Bounds);
    }

    // The archive again, one of its tables' text damaged: the rows and cells a damaged table is read through.
    private static byte[] _WithOneTableMutated(byte[] archive, FuzzMutator mutator)
    {
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, out var tables));
        int damaged = mutator.Random.Next(tables!.Count);
        var entries = tables.Select((table, i) => new CFileCompressor.Entry(table.Key + ".ref",
            System.Text.Encoding.UTF8.GetBytes(i == damaged ? mutator.MutateText(table.Value) : table.Value), new DateTime(2026, 1, 1)));
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output, entries, RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }
}
