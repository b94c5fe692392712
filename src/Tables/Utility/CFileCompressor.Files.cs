using System.Text;
using GolfGame.Tables;
using ICSharpCode.SharpZipLib.Zip;

namespace VORN.Engine.Utility;

// Writing archives and extracting them to files: used by the tools that build archives, not by the client.
public static partial class CFileCompressor
{
    private const int MAX_LINK_DEPTH = 64;

    /// <summary>One entry to write: its name, content and date.</summary>
    public readonly record struct Entry(string Name, byte[] Data, DateTime Time);

    /// <summary>
    /// Writes (or overwrites) the archive at <paramref name="compressFilePath"/> with every file directly inside
    /// <paramref name="folderPath"/> whose extension is ".ref", ".sch" or a server build extension.
    /// </summary>
    /// <returns>False when the folder holds no files at all.</returns>
    public static bool CompressFiles(string folderPath, string compressFilePath)
    {
        var files = Directory.GetFiles(folderPath);
        if (files.Length == 0)
            return false;
        var entries = files
            .Where(f => f.EndsWith(".ref", StringComparison.Ordinal) || f.EndsWith(".sch", StringComparison.Ordinal) || _IsServerBuildFile(f))
            .Select(f => new Entry(Path.GetFileName(f), File.ReadAllBytes(f), File.GetLastWriteTime(f)));
        using var output = File.Create(compressFilePath);
        CompressEntries(output, entries, RefArchiveSettings.ArchivePassword);
        return true;
    }

    /// <summary>Writes an archive of <paramref name="entries"/>, in order, each protected with <paramref name="password"/>.</summary>
    /// <remarks>The stream is left open.</remarks>
    public static void CompressEntries(Stream output, IEnumerable<Entry> entries, string password)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(entries);
        using var zip = new ZipOutputStream(output, s_Codec) { IsStreamOwner = false, Password = password };
        foreach (var entry in entries)
        {
            zip.PutNextEntry(new ZipEntry(entry.Name) { DateTime = entry.Time, Size = entry.Data.Length });
            zip.Write(entry.Data, 0, entry.Data.Length);
            zip.CloseEntry();
        }
        zip.Finish();
    }

    /// <summary>Writes every file entry as UTF-8 text below <paramref name="extractPath"/>, then deletes the archive.</summary>
    /// <returns>False, writing nothing, when the archive cannot be read, an entry would land outside the folder, or
    /// the entries and their texts take more than <see cref="ArchiveReadBudget.DefaultBytes"/> to read.</returns>
    public static bool ExtractToTextFiles(string compressFilePath, string extractPath) =>
        _Extract(compressFilePath, extractPath, ArchiveReadBudget.DefaultBytes, static (bytes, budget) =>
        {
            // The decoded text (two bytes a character at most one a byte) and its UTF-8 again.
            budget.Take(3L * bytes.Length, "An extracted text file");
            return new UTF8Encoding(false).GetBytes(_DecodeText(bytes));
        });

    /// <summary>Writes every file entry's bytes below <paramref name="extractPath"/>, then deletes the archive.</summary>
    /// <returns>False, writing nothing, when the archive cannot be read or an entry would land outside the folder.</returns>
    public static bool ExtractToFiles(string compressFilePath, string extractPath) =>
        // Files are kept whole until every one is checked, so the archive's caps are what bounds them.
        _Extract(compressFilePath, extractPath, long.MaxValue, null);

    internal static bool _IsServerBuildFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            return false;
        string extension = Path.GetExtension(fileName);
        return Array.Exists(m_ServerBuildFileExtensions, e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase));
    }

    // Reads every entry within budgetBytes, each changed by convert (under the same budget) when given, then writes them all.
    private static bool _Extract(string compressFilePath, string extractPath, long budgetBytes, Func<byte[], ArchiveReadBudget, byte[]>? convert)
    {
        try
        {
            var limits = InflateLimits.FromSettings();
            var files = new List<(string Path, byte[] Bytes)>();
            string root = Path.GetFullPath(extractPath);
            using (var zip = _Open(File.OpenRead(compressFilePath)))
            {
                long inflated = 0;
                var budget = ArchiveReadBudget.Start(budgetBytes);
                foreach (ZipEntry entry in zip)
                {
                    if (!entry.IsFile)
                        continue;
                    if (!_TryTargetPath(root, entry.Name, out string? target))
                    {
                        TableLog.Warning(LogTag, $"entry outside the target folder refused: {entry.Name}");
                        return false;
                    }
                    byte[] bytes = [];
                    int length = _ReadEntry(zip, entry, limits, ref inflated, ref bytes, budget);
                    bytes = bytes.Length == length ? bytes : bytes[..length];
                    files.Add((target, convert is null ? bytes : convert(bytes, budget)));
                }
            }
            // A link already in the target folder would carry a write elsewhere, whatever the names say: every
            // target is resolved through the links on its way, and all of them are checked before the first write.
            string realRoot = _ResolveLinks(root);
            foreach (var (path, _) in files)
            {
                if (!_IsInside(realRoot, _ResolveLinks(path)))
                {
                    TableLog.Warning(LogTag, $"entry led outside the target folder by a link refused: {Path.GetRelativePath(root, path)}");
                    return false;
                }
            }
            foreach (var (path, bytes) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            File.Delete(compressFilePath);
            return true;
        }
        catch (Exception e)
        {
            TableLog.Warning(LogTag, $"extraction failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Where <paramref name="fullPath"/> really leads: each part that exists is followed through its links.</summary>
    private static string _ResolveLinks(string fullPath, int depth = 0)
    {
        // Links that lead into each other would never end.
        if (depth > MAX_LINK_DEPTH)
            throw new IOException($"too many links on the way to {fullPath}");
        string? parent = Path.GetDirectoryName(fullPath);
        // The file-system root, or a path already made of nothing but its root.
        if (parent is null)
            return fullPath;
        string current = Path.Combine(_ResolveLinks(parent, depth), Path.GetFileName(fullPath));
        FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
        // A link that leads nowhere is followed too: writing through it would create its target.
        if (info.LinkTarget is null)
            return current;
        var final = info.ResolveLinkTarget(returnFinalTarget: true);
        return final is null
            ? Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(current)!)
            : _ResolveLinks(Path.GetFullPath(final.FullName), depth + 1);
    }

    private static bool _IsInside(string root, string path)
    {
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(rootWithSeparator, StringComparison.Ordinal);
    }

    private static bool _TryTargetPath(string root, string entryName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? target)
    {
        target = null;
        string name = entryName.Replace('\\', '/');
        // A rooted name (or a drive-qualified one on any platform) would ignore the target folder.
        if (name.Length == 0 || name.StartsWith('/') || name.Contains(':') || Path.IsPathRooted(name))
            return false;
        string full = Path.GetFullPath(Path.Combine(root, name));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            return false;
        target = full;
        return true;
    }
}
