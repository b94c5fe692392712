using System.Text;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Settings;

/// <summary>
/// The stand-in for the platform's protected credential storage: one small file per entry in a folder that only the
/// user can read, kept apart from the plain <see cref="StoredSettings"/>.
/// </summary>
/// <remarks>
/// <para>On Unix-like systems the folder is kept at mode 0700 and each entry file with mode 0600 before any
/// byte of the value is written; on Windows the files inherit the user profile's access rules.</para>
/// <para>Writes go to a temporary file that is renamed over the entry, so an entry is always either the old value or
/// the new one whole; a write of the value the entry already holds, with its mode, writes nothing. Entry names are plain names (letters, digits, '_', '-', '.'), never paths.</para>
/// <para>Main thread only. Values are never logged.</para>
/// </remarks>
[StandIn("SystemCredentialStore", "the platform's own protected credential storage; none exists on the desktop")]
public sealed class ProtectedStorage
{
    private const string LogTag = "Protected";
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode EntryMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Opens the protected entries kept in <paramref name="folder"/>; the folder is created by the first write.</summary>
    public ProtectedStorage(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The folder the entries live in.</summary>
    public string Folder { get; }

    /// <summary>True when an entry named <paramref name="name"/> exists.</summary>
    /// <exception cref="ArgumentException"><paramref name="name"/> is not a plain entry name.</exception>
    public bool HasKey(string name) => File.Exists(EntryPath(name));

    /// <summary>The value of the entry, or <paramref name="defaultValue"/> when it is absent or cannot be read.</summary>
    /// <exception cref="ArgumentException"><paramref name="name"/> is not a plain entry name.</exception>
    public string GetString(string name, string defaultValue = "")
    {
        string path = EntryPath(name);
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return defaultValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"could not read entry {name}: {e.GetType().Name}");
            return defaultValue;
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="name"/>, readable only by the user.</summary>
    /// <returns>False when the entry could not be written (reported through the log); the old value then stays.</returns>
    /// <exception cref="ArgumentException"><paramref name="name"/> is not a plain entry name.</exception>
    public bool SetString(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string path = EntryPath(name);
        string temp = path + ".tmp";
        try
        {
            CreateFolder();
            var bytes = Encoding.UTF8.GetBytes(value);
            // Every known player's start stores the same key again; a flush to the disk for it is wasted.
            if (Holds(path, bytes))
                return true;
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = EntryMode;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A temporary file left by an older run keeps its old mode; the rename must never publish a wider one.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temp, EntryMode);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, $"could not write entry {name}: {e.GetType().Name}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Removes the entry; nothing happens when it is absent.</summary>
    /// <exception cref="ArgumentException"><paramref name="name"/> is not a plain entry name.</exception>
    public void DeleteKey(string name) => TryDelete(EntryPath(name));

    /// <summary>Removes every entry; nothing happens when there are none.</summary>
    public void DeleteAll()
    {
        if (!Directory.Exists(Folder))
            return;
        foreach (string file in Directory.EnumerateFiles(Folder))
            TryDelete(file);
    }

    private static bool Holds(string path, byte[] bytes)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists || entry.Length != bytes.Length)
            return false;
        if (!OperatingSystem.IsWindows() && entry.UnixFileMode != EntryMode)
            return false;
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An entry that cannot be read back is written anew.
            return false;
        }
    }

    private void CreateFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Folder);
            return;
        }
        if (Directory.Exists(Folder))
            File.SetUnixFileMode(Folder, FolderMode);
        else
            Directory.CreateDirectory(Folder, FolderMode);
    }

    private string EntryPath(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
                throw new ArgumentException("An entry name holds only letters, digits, '_', '-' and '.'.", nameof(name));
        }
        if (name is "." or ".." || name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("Not an entry name.", nameof(name));
        return Path.Combine(Folder, name);
    }

    private static void TryDelete(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"could not remove {Path.GetFileName(path)}: {e.GetType().Name}");
        }
    }
}
