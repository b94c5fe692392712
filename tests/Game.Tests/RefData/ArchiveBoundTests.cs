/*
 * Builds zip archives in memory, hands them to the table loader or the extractor and checks both
 * the answer and the memory spent on it. Zip writes well-formed archives, and Claiming forges
 * header fields in a copy of one. Memory is the growth of the runtime's allocation counter for the
 * current thread around a single call, so the archive must be built before the first reading and
 * work moved to another thread would not be counted.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using GolfGame.Tables;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

/// <summary>Archives whose headers lie, or whose entries inflate far beyond any table: refused, without taking the memory they claim.</summary>
public class ArchiveBoundTests
{
    private const int MIB = 1024 * 1024;

    // Another writer than ours, without encryption: the reader takes unencrypted entries too.
    private static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        // Disposing the archive writes the central directory, so the bytes may be taken only after
        // this block; leaveOpen keeps the memory stream usable until then.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // Closed at the end of each round, because an archive being created allows one
                // open entry at a time.
                using var stream = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
                stream.Write(data);
            }
        }
        return output.ToArray();
    }

    /// <summary>The archive with its first entry's size (or checksum) replaced, in the local and the central header alike.</summary>
    private static byte[] Claiming(byte[] archive, uint? size = null, uint? crc = null)
    {
        byte[] patched = (byte[])archive.Clone();
        // The local header of the first entry starts at byte 0; the central one is found by its
        // signature.
        int central = archive.AsSpan().IndexOf("PK\u0001\u0002"u8);
        if (size is { } s)
        {
            // The uncompressed size lies 22 bytes into the local header and 24 into the central
            // one.
            BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(22), s);
            BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(central + 24), s);
        }
        if (crc is { } c)
        {
            // The checksum lies at 14 and 16 in the same two headers.
            BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(14), c);
            BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(central + 16), c);
        }
        return patched;
    }

    private static byte[] Small() => Zip(("RefBall.ref", "1;Ball_A;1;A;IconA;1;0;0;0;0;1;0;0;0"u8.ToArray()));

    /// <summary>
    /// The row holds 36 bytes, so 35 is one too few. 2 GiB is the first size that a signed 32-bit
    /// number cannot hold, and 4 GiB less a byte the largest that the field can.
    /// </summary>
    public static TheoryData<string, byte[]> LyingHeaders => new()
    {
        { "2 GiB less a byte", Claiming(Small(), size: int.MaxValue) },
        { "2 GiB", Claiming(Small(), size: 1u << 31) },
        { "1 GiB", Claiming(Small(), size: 1u << 30) },
        { "4 GiB less a byte", Claiming(Small(), size: uint.MaxValue) },
        { "a byte fewer than it holds", Claiming(Small(), size: 35) },
        { "a checksum it does not have", Claiming(Small(), crc: 0x12345678) },
    };

    [Theory]
    [MemberData(nameof(LyingHeaders))]
    public void Load_EntryHeaderThatTheDataDoesNotBearOut_FailsWithoutTakingWhatItClaims(string what, byte[] archive)
    {
        var refs = new CReferenceManager();
        // Shows that the archive reads well before it is forged, and gets first-use allocations of
        // the extractor out of the way of the measurement.
        Assert.True(CFileCompressor.ExtractToDataStrings(Small(), out _));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool loaded = refs.Load(archive);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(loaded, what);
        Assert.NotNull(refs.LastLoadError);
        // Far under the smallest of the huge claims, 1 GiB, so a buffer sized from the header
        // would be noticed.
        Assert.InRange(allocated, 0, 4 * MIB);
    }

    [Fact]
    public void Load_EntryOfZerosPastTheDefaultCap_FailsWithinAFewTimesTheCap()
    {
        // 33 MiB of zeros deflate to about 33 KiB; 4 GiB would deflate to about 4 MiB and take the same way.
        byte[] bomb = Zip(("RefBall.ref", new byte[RefArchiveSettings.DEFAULT_MAX_ENTRY_INFLATED_BYTES + MIB]));
        var refs = new CReferenceManager();

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool loaded = refs.Load(bomb);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(loaded);
        // With a cap of 32 MiB the bound is 96 MiB, which leaves room for buffers that grow by
        // copying.
        Assert.InRange(allocated, 0, 3L * RefArchiveSettings.DEFAULT_MAX_ENTRY_INFLATED_BYTES);
    }

    /// <summary>
    /// An entry has 614,400 bytes and the three together 1,843,200. A cap equal to the size is
    /// accepted, one byte less refuses.
    /// </summary>
    public static TheoryData<string, int, long, bool> Caps => new()
    {
        // Three entries of 600 KiB each.
        { "each and all within", MIB, 2 * MIB, true },
        { "one entry past its cap", 600 * 1024 - 1, 2 * MIB, false },
        { "all together past the archive's cap", MIB, 3 * 600 * 1024 - 1, false },
        { "exactly at both caps", 600 * 1024, 3 * 600 * 1024, true },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void ExtractToDataStrings_EntriesAgainstTheCaps_RefusedPastEither(string what, int maxEntry, long maxArchive, bool expected)
    {
        byte[] archive = Zip(("A.ref", new byte[600 * 1024]), ("B.ref", new byte[600 * 1024]), ("C.ref", new byte[600 * 1024]));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool ok = CFileCompressor.ExtractToDataStrings(archive, new CFileCompressor.InflateLimits(maxEntry, maxArchive), out var tables);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ok == expected, what);
        // A refusal must hand out no tables, not even those read before the cap was passed.
        Assert.Equal(expected, tables is not null);
        Assert.InRange(allocated, 0, 16 * MIB);
    }

    [Fact]
    public void ExtractToDataStrings_NoBytes_AnswersFalse()
    {
        Assert.False(CFileCompressor.ExtractToDataStrings([], out var tables));
        Assert.Null(tables);
    }
}
