using System.Globalization;
using System.Security.Cryptography;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// The mark that a saved file was found whole: its length and hash, in a file of the same name in the folder "whole"
/// beside it. A later start that reads the same bytes knows them whole by the mark, without opening them again; any
/// other bytes (a file cut short, changed or replaced) miss the mark and are checked in full.
/// </summary>
/// <remarks>Any thread: each call reads or writes only its own file's mark.</remarks>
public static class WholeFileMark
{
    /// <summary>The folder of the marks, inside the folder of the files they mark.</summary>
    public const string FolderName = "whole";

    /// <summary>True when <paramref name="bytes"/>, read from <paramref name="path"/>, are the bytes its mark was written for.</summary>
    public static bool Matches(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        string text;
        try
        {
            text = File.ReadAllText(MarkPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No mark (or none readable): the bytes are checked in full.
            return false;
        }
        return text == Of(bytes);
    }

    /// <summary>Marks <paramref name="bytes"/>, found whole, as the content of <paramref name="path"/>; a failure only costs a full check next time.</summary>
    public static void Write(string path, byte[] bytes) => AtomicFile.Write(MarkPath(path), System.Text.Encoding.ASCII.GetBytes(Of(bytes)), overwrite: true);

    /// <summary>Deletes the mark of <paramref name="path"/>.</summary>
    public static void Delete(string path) => AtomicFile.TryDelete(MarkPath(path));

    private static string MarkPath(string path) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, FolderName, Path.GetFileName(path));

    private static string Of(byte[] bytes) =>
        bytes.Length.ToString(CultureInfo.InvariantCulture) + " " + Convert.ToHexStringLower(SHA256.HashData(bytes));
}
