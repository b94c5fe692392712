using System.Text;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using ICSharpCode.SharpZipLib.Checksum;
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
            Log.Warning(LogTag, $"archive file unreadable: {e.GetType().Name}");
            return false;
        }
    }

    /// <summary>Reads every file entry of the archive in <paramref name="datas"/> into a map from table name to text, in entry order.</summary>
    /// <returns>
    /// False when the bytes are not a zip archive, the password does not fit, an entry is damaged or two entries have
    /// the same table name; the map is then null.
    /// </returns>
    public static bool ExtractToDataStrings(byte[] datas, out OrderedDictionary<string, string>? dicRefTableDataString)
    {
        ArgumentNullException.ThrowIfNull(datas);
        dicRefTableDataString = null;
        var result = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var zip = _Open(new MemoryStream(datas, writable: false));
            foreach (ZipEntry entry in zip)
            {
                if (!entry.IsFile)
                    continue;
                string table = TableName(entry.Name);
                if (!result.TryAdd(table, _DecodeText(_ReadEntry(zip, entry))))
                {
                    Log.Warning(LogTag, $"two entries for table {table}");
                    return false;
                }
            }
        }
        // The zip library reports damaged data with whatever exception its decoder runs into.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(LogTag, $"archive unreadable: {e.GetType().Name}: {e.Message}");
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

    private static ZipFile _Open(Stream stream) =>
        new(stream, leaveOpen: false, s_Codec) { Password = RefArchiveSettings.ArchivePassword };

    private static byte[] _ReadEntry(ZipFile zip, ZipEntry entry)
    {
        using var input = zip.GetInputStream(entry);
        using var buffer = new MemoryStream(entry.Size > 0 && entry.Size < int.MaxValue ? (int)entry.Size : 0);
        input.CopyTo(buffer);
        byte[] bytes = buffer.ToArray();
        // The reader does not check the stored checksum, and a damaged deflate stream can still decode.
        if (entry.HasCrc)
        {
            var crc = new Crc32();
            crc.Update(bytes);
            if (crc.Value != entry.Crc)
                throw new InvalidDataException($"entry {entry.Name} is damaged");
        }
        return bytes;
    }

    private static string _DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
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
