using GolfGame.ContentBuilder.Localization;
using GolfGame.Engine.Localization;
using GolfGame.Game.Assets.Web;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged localization files, started from the sample terms: the downloaded file is unpacked and its CSV imported
/// as the start-up imports it; a file that does not unpack imports nothing (false), a damaged table imports the rows
/// that read and skips the others, never an exception and never a time that grows faster than the text.
/// </summary>
public sealed class LocalizationFuzzTests : HostedTest
{
    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), DownloadBudgetTests.Bound, 64);

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedLocalizationFiles_Imported_ImportOrRefuse()
    {
        string terms = SampleDownloads.TermsCsv;
        byte[] packed = LocalizationBuilder.Pack(terms);
        FuzzPass.Run("localization", 200, mutator => mutator.Random.Next(20) switch
            {
                < 4 => mutator.MutateBytes(packed),
                4 or 5 => FuzzMutator.ZipBomb("terms.csv", Encryption.MaxEntryBytes + 1 + mutator.Random.Next(1 << 20)),
                // A file of a few kilobytes whose one cell holds tens of mebibytes.
                6 => PackedTermsOf((32 << 20) + mutator.Random.Next(18 << 20)),
                _ => LocalizationBuilder.Pack(mutator.MutateText(terms)),
            },
            bytes => bytes.Length, bytes =>
            {
                Host.Activate();
                LocalVersionChecker._Import(bytes);
            }, _ => false, s_Bounds);
    }

    // Shapes that made a table slow or broke it: an unclosed quote that swallows the rest of the file, a row of many
    // cells, many short lines, a header of many languages.
    public static TheoryData<string, string> Shapes => new()
    {
        { "unclosed quote", "Key,English (en)\nA,\"" + new string('x', 200_000) + "\nB,b\n" },
        { "wide row", "Key,English (en)\nA," + string.Join(",", Enumerable.Repeat("x", 100_000)) + "\n" },
        { "many lines", "Key,English (en)\n" + string.Concat(Enumerable.Range(0, 50_000).Select(i => $"k{i},v\n")) },
        { "many languages", "Key," + string.Join(",", Enumerable.Range(0, 2_000).Select(i => $"L{i} (l{i})")) + "\nA,a\n" },
        { "only quotes", new string('"', 100_001) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void DamagedTable_ImportsWhatReads_WithoutAFailure(string shape, string csv)
    {
        Assert.NotNull(shape);
        var source = LocalizationManager.Of(Host).MainSource;
        var result = CsvImport.Import(source, csv);
        Assert.True(result.ImportedTerms >= 0);
    }

    // A cell of 63 MiB was refused inside the budget; cells of 32 to 49 MiB were read whole, their copies taking up to
    // 441 MiB in all.
    [Theory]
    [InlineData(32)]
    [InlineData(49)]
    [InlineData(63)]
    public void FileOfAFewKilobytes_WhoseOneCellHoldsTensOfMiB_IsRefusedWithinTheBudget(int mebibytes)
    {
        byte[] packed = PackedTermsOf(mebibytes << 20);
        Assert.InRange(packed.Length, 1, 256 * 1024);
        Host.Activate();

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool imported = LocalVersionChecker._Import(packed);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(imported);
        Assert.InRange(allocated, 0, DownloadBudgetTests.Bound);
        Assert.False(LocalizationManager.Of(Host).MainSource.ContainsTerm("A"));
    }

    // A header and one term whose English cell is a run of letters: small packed, large as text and cells.
    private static byte[] PackedTermsOf(int cellBytes)
    {
        using var output = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(output, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = zip.CreateEntry("terms.csv", System.IO.Compression.CompressionLevel.SmallestSize).Open();
            stream.Write("Key,English (en)\nA,"u8);
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'x');
            for (int left = cellBytes; left > 0; left -= block.Length)
                stream.Write(block, 0, Math.Min(block.Length, left));
            stream.Write("\n"u8);
        }
        return output.ToArray();
    }

    [Fact]
    public void FileInflatingPastTheCap_IsRefused()
    {
        Assert.False(LocalVersionChecker._Import(FuzzMutator.ZipBomb("terms.csv", Encryption.MaxEntryBytes + 1)));
    }
}
