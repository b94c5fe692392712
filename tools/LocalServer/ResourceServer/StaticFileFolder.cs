namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// One folder whose files are served by relative path. A path resolves only to a regular file inside the folder:
/// no "." or ".." segment, no empty segment, no rooted or drive path, no backslash, and no symbolic link anywhere
/// below the folder, whatever the request's encoding made of it.
/// </summary>
public sealed class StaticFileFolder
{
    private readonly string m_Root;

    /// <summary>Serves the files under <paramref name="root"/>; the folder need not exist yet.</summary>
    public StaticFileFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The served folder, as a full path.</summary>
    public string Root => m_Root;

    /// <summary>Finds the file for a decoded relative request path.</summary>
    /// <returns>False for any path that is not a regular file inside the folder.</returns>
    public bool TryResolve(string? relativePath, out string fullPath)
    {
        fullPath = string.Empty;
        if (string.IsNullOrEmpty(relativePath) || relativePath.Contains('\\') || relativePath.Contains('\0')
            || relativePath.Contains(':') || Path.IsPathRooted(relativePath))
            return false;

        string current = m_Root;
        foreach (string segment in relativePath.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                return false;
            current = Path.Combine(current, segment);
            // Every link is refused, even one that points back inside: no link target ever needs resolving.
            FileSystemInfo entry = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (!entry.Exists || entry.LinkTarget is not null)
                return false;
        }

        if (!File.Exists(current) || !current.StartsWith(m_Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return false;
        fullPath = current;
        return true;
    }
}
