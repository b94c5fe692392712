using System.IO.Compression;
using GolfGame.Engine.Assets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Downloaded files small on the wire and inside every cap of their format that build far more than they hold: each
/// reader stops near the budget of one downloaded file and answers with its documented failure.
/// </summary>
public sealed class DownloadBudgetTests
{
    private const int MIB = 1024 * 1024;

    /// <summary>What a read may allocate: the budget, and one step of a reader past it (a check every few megabytes).</summary>
    internal const long Bound = ReadBudget.DefaultBytes + 48 * MIB;

    // Entries of repeated rows compress to a few hundred bytes a megabyte.
    private static byte[] Zip(params (string Name, int Bytes)[] entries)
    {
        byte[] row = "1;Ball_A;1;A;IconA;1;0;0;0;0;1;0;0;0##"u8.ToArray();
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name, CompressionLevel.SmallestSize).Open();
                for (int written = 0; written < bytes; written += row.Length)
                    stream.Write(row, 0, Math.Min(row.Length, bytes - written));
            }
        }
        return output.ToArray();
    }

    // Four tables fit the archive's cap; a fifth trips it, after four were read.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void TableArchive_TablesOf31MiB_RefusedWithinTheBudget(int tables)
    {
        string[] names = ["RefBall.ref", "RefClub.ref", "RefCostume.ref", "RefShopOffer.ref", "RefStage.ref"];
        byte[] archive = Zip([.. names.Take(tables).Select(name => (name, 31 * MIB))]);
        Assert.InRange(archive.Length, 1, 500 * 1024);
        var refs = new CReferenceManager();

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool loaded = refs.Load(archive);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(loaded);
        Assert.NotNull(refs.LastLoadError);
        Assert.InRange(allocated, 0, Bound);
    }
}
