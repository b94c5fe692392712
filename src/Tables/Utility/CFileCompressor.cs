using System.Text;
using GolfGame.Tables;
using ICSharpCode.SharpZipLib.Zip;

namespace VORN.Engine.Utility;

/// <summary>Reads and writes table archives: zip files whose entries are protected with the traditional zip password.</summary>
/// <remarks>
/// Every archive uses <see cref="RefArchiveSettings.ArchivePassword"/>. Failures are answered with false and one
/// tagged log line; the password never appears in either.
/// </remarks>
public static partial class CFileCompressor
{
    /// <summary>Extensions of the server build files that the archive writer takes besides the tables.</summary>
    public static readonly string[] m_ServerBuildFileExtensions = [".dll", ".exe", ".pdb", ".dat"];

    private const string LogTag = "RefZip";
    private const int LegacyCodePage = 437;
    // Entries start small and double: a header's claim of gigabytes allocates nothing before the data is there.
    private const int INITIAL_ENTRY_BUFFER = 64 * 1024;
    private static readonly StringCodec s_Codec = _CreateCodec();

    /// <summary>Reads every file entry of the archive at <paramref name="compressFilePath"/> into a map from table name to text, in entry order.</summary>
    /// <returns>False when the archive cannot be read whole; the map is then null.</returns>
    public static bool ExtractToDataStrings(string compressFilePath, out OrderedDictionary<string, string>? dicRefTableDataString)
    {
        dicRefTableDataString = null;
        try
        {
            return ExtractToDataStrings(File.ReadAllBytes(compressFilePath), out dicRefTableDataString);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TableLog.Warning(LogTag, $"archive file unreadable: {e.GetType().Name}");
            return false;
        }
    }

    /// <summary>Reads every file entry of the archive in <paramref name="datas"/> into a map from table name to text, in entry order.</summary>
    /// <returns>
    /// False when the bytes are empty or not a zip archive, the password does not fit, an entry is damaged, holds other
    /// than its header's size or checksum, or inflates past <see cref="RefArchiveSettings.MaxEntryInflatedBytes"/>, all
    /// entries together inflate past <see cref="RefArchiveSettings.MaxArchiveInflatedBytes"/>, or two entries have the
    /// same table name; the map is then null.
    /// </returns>
    /// <remarks>
    /// Also false when the texts built from the entries would take more than <see cref="ArchiveReadBudget.DefaultBytes"/>
    /// to read, counted from the call.
    /// </remarks>
    public static bool ExtractToDataStrings(byte[] datas, out OrderedDictionary<string, string>? dicRefTableDataString) =>
        ExtractToDataStrings(datas, InflateLimits.FromSettings(), ArchiveReadBudget.Start(), out dicRefTableDataString);

    internal static bool ExtractToDataStrings(byte[] datas, InflateLimits limits, out OrderedDictionary<string, string>? dicRefTableDataString) =>
        ExtractToDataStrings(datas, limits, ArchiveReadBudget.Start(), out dicRefTableDataString);

    /// <summary>As <see cref="ExtractToDataStrings(byte[], out OrderedDictionary{string, string}?)"/>, within a budget a caller shares with what it builds next.</summary>
    internal static bool ExtractToDataStrings(byte[] datas, InflateLimits limits, ArchiveReadBudget budget, out OrderedDictionary<string, string>? dicRefTableDataString)
    {
        ArgumentNullException.ThrowIfNull(datas);
        dicRefTableDataString = null;
        // The zip library opens no bytes at all as a new, empty archive.
        if (datas.Length == 0)
        {
            TableLog.Warning(LogTag, "archive unreadable: no bytes");
            return false;
        }
        var result = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var zip = _Open(new MemoryStream(datas, writable: false));
            long inflated = 0;
            // One buffer for every entry: a fresh one per entry would take each entry's bytes two and three times over.
            byte[] buffer = [];
            foreach (ZipEntry entry in zip)
            {
                if (!entry.IsFile)
                    continue;
                string table = TableName(entry.Name);
                int length = _ReadEntry(zip, entry, limits, ref inflated, ref buffer, budget);
                // The text takes two bytes a character, at most one character a byte.
                budget.Take(2L * length, $"table {table}");
                if (!result.TryAdd(table, _DecodeText(buffer.AsSpan(0, length))))
                {
                    TableLog.Warning(LogTag, $"two entries for table {table}");
                    return false;
                }
            }
        }
        // The zip library reports damaged data with whatever exception its decoder runs into; and an archive that
        // fits the caps may still not fit the memory left, which is no reason to take the caller down.
        catch (Exception e)
        {
            TableLog.Warning(LogTag, $"archive unreadable: {e.GetType().Name}: {e.Message}");
            return false;
        }
        dicRefTableDataString = result;
        return true;
    }

    /// <summary>The table name of an entry: its file name without folder and without extension.</summary>
    public static string TableName(string entryName)
    {
        int slash = entryName.LastIndexOfAny(['/', '\\']);
        string fileName = entryName[(slash + 1)..];
        int dot = fileName.LastIndexOf('.');
        return dot < 0 ? fileName : fileName[..dot];
    }

    /// <summary>How far the entries of one archive may inflate, each and together.</summary>
    internal readonly record struct InflateLimits(int MaxEntryBytes, long MaxArchiveBytes)
    {
        public static InflateLimits FromSettings() => new(RefArchiveSettings.MaxEntryInflatedBytes, RefArchiveSettings.MaxArchiveInflatedBytes);
    }

    private static ZipFile _Open(Stream stream) =>
        new(stream, leaveOpen: false, s_Codec) { Password = RefArchiveSettings.ArchivePassword };

    // The sizes in an entry's headers are the writer's claim: they set no allocation, and the data must bear them out.
    // The entry's bytes go to the start of the shared buffer, which grows (within the budget) as they arrive; the
    // answer is their length.
    private static int _ReadEntry(ZipFile zip, ZipEntry entry, InflateLimits limits, ref long archiveInflated, ref byte[] bytes, ArchiveReadBudget budget)
    {
        long archiveLeft = limits.MaxArchiveBytes - archiveInflated;
        int cap = (int)Math.Clamp(Math.Min(limits.MaxEntryBytes, archiveLeft), 0, Array.MaxLength);
        using var input = zip.GetInputStream(entry);
        if (bytes.Length == 0 && cap > 0)
            bytes = new byte[Math.Min(cap, INITIAL_ENTRY_BUFFER)];
        int length = 0;
        while (true)
        {
            if (length == Math.Min(bytes.Length, cap))
            {
                if (length == cap)
                {
                    // Full at the cap: one more byte, and the entry is refused.
                    if (input.ReadByte() < 0)
                        break;
                    throw new InvalidDataException(cap == limits.MaxEntryBytes
                        ? $"entry {entry.Name} inflates past {limits.MaxEntryBytes} bytes"
                        : $"the archive inflates past {limits.MaxArchiveBytes} bytes");
                }
                int grown = (int)Math.Min(bytes.Length * 2L, cap);
                budget.Take(grown, $"entry {entry.Name}");
                Array.Resize(ref bytes, grown);
            }
            int read = input.Read(bytes, length, Math.Min(bytes.Length, cap) - length);
            if (read == 0)
                break;
            length += read;
        }
        if (entry.Size >= 0 && length != entry.Size)
            throw new InvalidDataException($"entry {entry.Name} holds {length} bytes, its header says {entry.Size}");
        // The reader does not check the stored checksum, and a damaged deflate stream can still decode.
        if (entry.HasCrc)
        {
            var crc = new ICSharpCode.SharpZipLib.Checksum.Crc32();
            crc.Update(new ArraySegment<byte>(bytes, 0, length));
            if (crc.Value != entry.Crc)
                throw new InvalidDataException($"entry {entry.Name} is damaged");
        }
        archiveInflated += length;
        return length;
    }

    private static string _DecodeText(ReadOnlySpan<byte> span)
    {
        if (span.StartsWith("\uFEFF"u8))
            span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    private static StringCodec _CreateCodec()
    {
        // The runtime has no legacy code pages until their provider is registered; entry names without the UTF-8 flag
        // are read in the zip format's own code page.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return StringCodec.FromCodePage(LegacyCodePage);
    }
}
