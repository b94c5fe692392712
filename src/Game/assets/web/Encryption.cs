using System.IO.Compression;
using System.Text;

namespace GolfGame.Game.Assets.Web;

/// <summary>Unpacking of single-entry zip data.</summary>
public static class Encryption
{
    /// <summary>Default of <see cref="MaxEntryBytes"/>: far above any map description or term table, far below a zip bomb.</summary>
    public const long DEFAULT_MAX_ENTRY_BYTES = 64L * 1024 * 1024;

    private static long s_MaxEntryBytes = DEFAULT_MAX_ENTRY_BYTES;

    /// <summary>
    /// The largest entry unpacked (a map description, the localization file); a larger one is refused whatever its
    /// headers claim.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public static long MaxEntryBytes
    {
        get => Volatile.Read(ref s_MaxEntryBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Volatile.Write(ref s_MaxEntryBytes, value);
        }
    }

    /// <summary>The first entry's contents; null for no input or an archive without entries.</summary>
    /// <exception cref="InvalidDataException">Not a readable zip archive, or an entry above <see cref="MaxEntryBytes"/>.</exception>
    public static byte[]? UnzipDataOneFile(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
            return null;
        using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        ZipArchiveEntry? entry = archive.Entries.Count > 0 ? archive.Entries[0] : null;
        if (entry is null)
            return null;
        long cap = MaxEntryBytes;
        if (entry.Length > cap)
            throw new InvalidDataException("The archive's entry is too large");
        using Stream stream = entry.Open();
        using var output = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > cap)
                throw new InvalidDataException("The archive's entry is too large");
            output.Write(chunk, 0, read);
        }
        return output.ToArray();
    }

    /// <summary>Base64 text of a single-entry zip whose entry is UTF-16 little-endian text; null for no input.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="InvalidDataException">Not a readable zip archive.</exception>
    public static string? UnzipDataOneFile(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        byte[]? entry = UnzipDataOneFile(Convert.FromBase64String(text));
        return entry is null ? null : Encoding.Unicode.GetString(entry);
    }
}
