using System.IO.Compression;
using System.Text;
using GolfGame.Engine.Assets;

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
    /// <exception cref="InvalidDataException">
    /// Not a readable zip archive, an entry above <see cref="MaxEntryBytes"/>, or more to read than
    /// <see cref="ReadBudget.DefaultBytes"/>.
    /// </exception>
    public static byte[]? UnzipDataOneFile(byte[]? bytes) => UnzipDataOneFile(bytes, ReadBudget.Start());

    /// <summary>As <see cref="UnzipDataOneFile(byte[])"/>, within the budget of the read it is part of.</summary>
    /// <exception cref="InvalidDataException">Not a readable zip archive, an entry above <see cref="MaxEntryBytes"/>, or past the budget.</exception>
    public static byte[]? UnzipDataOneFile(byte[]? bytes, ReadBudget budget)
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
        // Sized by the header's claim, which the data must bear out: an honest entry is read without a copy, and a
        // lying one grows as its bytes arrive, within the cap and the budget.
        budget.Take(entry.Length, "The archive's entry");
        byte[] output = new byte[(int)entry.Length];
        int length = 0;
        while (true)
        {
            if (length == output.Length)
            {
                int next = stream.ReadByte();
                if (next < 0)
                    break;
                if (length + 1L > cap)
                    throw new InvalidDataException("The archive's entry is too large");
                int grown = (int)Math.Min(Math.Max(output.Length * 2L, 81920), cap);
                budget.Take(grown, "The archive's entry");
                Array.Resize(ref output, grown);
                output[length++] = (byte)next;
                continue;
            }
            int read = stream.Read(output, length, output.Length - length);
            if (read == 0)
                break;
            length += read;
        }
        if (length != output.Length)
            Array.Resize(ref output, length);
        return output;
    }

    /// <summary>Base64 text of a single-entry zip whose entry is UTF-16 little-endian text; null for no input.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="InvalidDataException">Not a readable zip archive, or more to read than <see cref="ReadBudget.DefaultBytes"/>.</exception>
    public static string? UnzipDataOneFile(string? text) => UnzipDataOneFile(text, ReadBudget.Start());

    /// <summary>As <see cref="UnzipDataOneFile(string)"/>, within the budget of the read it is part of.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="InvalidDataException">Not a readable zip archive, or past the budget.</exception>
    public static string? UnzipDataOneFile(string? text, ReadBudget budget)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        budget.Take(text.Length * 3L / 4, "The packed text");
        byte[]? entry = UnzipDataOneFile(Convert.FromBase64String(text), budget);
        if (entry is null)
            return null;
        budget.Take(entry.Length, "The packed text");
        return Encoding.Unicode.GetString(entry);
    }
}
