using System.IO.Compression;
using System.Text.Json;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The bundle cache of one host: a file "{name}.{hash}.bundle" per bundle name and version hash, and an index
/// ("index.json") of each file's size, write time and last use. A copy counts as cached only while it is the file
/// that was checked: a file whose size or write time changed is checked against its hash again, and one that fails
/// the check or does not open as a bundle is deleted.
/// </summary>
/// <remarks>
/// <para>The index lives in memory and is written at the end of the first frame that leaves it unchanged after
/// frames that changed it, once no bundle load is in flight (<see cref="LoadsInFlight"/>), and at quit: a load that
/// opens many cached bundles over several frames writes it once. A crash between two writes costs only what the index learnt since
/// the last one (uses, a check); every stored file is still found, since a file the index does not know is checked
/// whole on its next use. A damaged index is rebuilt from the files in the folder, each checked on its next use.</para>
/// <para>Main thread only. Bundles are stored exactly as downloaded (our bundle files are compressed zips), so that a
/// stored copy can always be checked against its hash; <see cref="Compress"/> is kept as the setting it was given.</para>
/// </remarks>
public sealed class BundleCache : IBundleCache
{
    private const string LogTag = "BundleCache";
    private const string IndexFileName = "index.json";
    private const string FilesFolderName = "files";

    private readonly string _folder;
    private readonly Func<string, UInt128, bool> _isOpen;
    private readonly Dictionary<string, Record> _records = new(StringComparer.Ordinal);
    private long _useCounter;
    private bool _indexChanged;
    private bool _changedThisFrame;

    internal BundleCache(string folder, Func<string, UInt128, bool> isOpen)
    {
        _folder = Path.GetFullPath(folder);
        _isOpen = isOpen;
        try
        {
            Directory.CreateDirectory(_folder);
            ReadIndex();
            Ready = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, $"the cache folder cannot be used: {e.Message}");
        }
    }

    /// <summary>The cache folder, as a full path.</summary>
    public string Folder => _folder;

    /// <inheritdoc />
    public bool Ready { get; }

    /// <inheritdoc />
    public bool Compress { get; set; } = true;

    /// <inheritdoc />
    public long MaximumBytes { get; set; } = IBundleCache.DefaultMaximumBytes;

    /// <summary>The bytes of every stored bundle.</summary>
    public long StoredBytes => _records.Values.Sum(r => r.Length);

    /// <summary>The bundle name of an address: its last path segment without extension, lower case.</summary>
    public static string NameOf(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        string path = Uri.TryCreate(url, UriKind.Absolute, out var uri) && !uri.IsFile ? uri.AbsolutePath : url;
        string file = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        return Path.GetFileNameWithoutExtension(file).ToLowerInvariant();
    }

    /// <inheritdoc />
    public Func<bool>? LoadsInFlight { get; set; }

    /// <inheritdoc />
    public bool IsCached(string url, UInt128 hash) => Ready && hash != UInt128.Zero && Check(NameOf(url), hash);

    /// <inheritdoc />
    public void MarkUsed(string url, UInt128 hash)
    {
        if (_records.TryGetValue(FileName(NameOf(url), hash), out var record))
        {
            record.LastUse = ++_useCounter;
            IndexChanged();
        }
    }

    /// <inheritdoc />
    public void DropOtherVersions(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        name = name.ToLowerInvariant();
        var versions = _records.Values.Where(r => r.Name == name).OrderByDescending(r => r.LastUse).ToList();
        bool changed = false;
        foreach (var record in versions.Skip(1))
        {
            if (!_isOpen(record.Name, record.Hash))
            {
                Delete(record);
                changed = true;
            }
        }
        if (changed)
            IndexChanged();
    }

    /// <summary>Deletes every stored copy that is not open now, with the pictures written out of them.</summary>
    public void ClearAll()
    {
        bool changed = false;
        foreach (var record in _records.Values.ToList())
        {
            if (!_isOpen(record.Name, record.Hash))
            {
                Delete(record);
                changed = true;
            }
        }
        try
        {
            // The folder itself may have gone with the application's temporary folder.
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"the cache folder cannot be made again: {e.Message}");
        }
        if (changed)
            IndexChanged();
    }

    /// <summary>The file of a stored copy, when it is stored and passes the check.</summary>
    internal string? PathIfCached(string name, UInt128 hash) => Ready && hash != UInt128.Zero && Check(name, hash) ? PathOf(name, hash) : null;

    /// <summary>Stores a checked download and makes room under the cap; false when the file cannot be written.</summary>
    internal bool Store(string name, UInt128 hash, byte[] bytes)
    {
        if (!Ready || hash == UInt128.Zero || !IsPlainName(name))
            return false;
        string path = PathOf(name, hash);
        try
        {
            string partial = path + ".partial";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, $"{name}: the download cannot be stored: {e.Message}");
            return false;
        }
        var info = new FileInfo(path);
        _records[FileName(name, hash)] = new Record
        {
            Name = name, HashText = BundleHash.ToText(hash), Length = info.Length, WriteTicks = info.LastWriteTimeUtc.Ticks, LastUse = ++_useCounter,
        };
        Trim(keep: FileName(name, hash));
        IndexChanged();
        return true;
    }

    /// <summary>Forgets and deletes a stored copy that turned out unusable.</summary>
    internal void Discard(string name, UInt128 hash)
    {
        if (_records.TryGetValue(FileName(name, hash), out var record))
            Delete(record);
        else
            TryDelete(PathOf(name, hash));
        IndexChanged();
    }

    private bool Check(string name, UInt128 hash)
    {
        if (!IsPlainName(name))
            return false;
        string path = PathOf(name, hash);
        var info = new FileInfo(path);
        _records.TryGetValue(FileName(name, hash), out var record);
        if (!info.Exists)
        {
            if (record is not null)
            {
                _records.Remove(FileName(name, hash));
                IndexChanged();
            }
            return false;
        }
        if (record is not null && record.Length == info.Length && record.WriteTicks == info.LastWriteTimeUtc.Ticks)
            return true;

        // Unknown to the index, or changed since it was checked: the whole file is checked again.
        if (!Verify(path, hash))
        {
            Log.Warning(LogTag, $"{name}: the stored copy is damaged and was deleted");
            _records.Remove(FileName(name, hash));
            TryDelete(path);
            DeleteWrittenFiles(name, hash);
            IndexChanged();
            return false;
        }
        info.Refresh();
        _records[FileName(name, hash)] = new Record
        {
            Name = name, HashText = BundleHash.ToText(hash), Length = info.Length, WriteTicks = info.LastWriteTimeUtc.Ticks,
            LastUse = record?.LastUse ?? ++_useCounter,
        };
        IndexChanged();
        return true;
    }

    private static bool Verify(string path, UInt128 hash)
    {
        try
        {
            if (BundleHash.OfFile(path) != hash)
                return false;
            using var zip = ZipFile.OpenRead(path);
            using var manifest = zip.GetEntry(BundleFormat.ManifestEntryName)?.Open();
            if (manifest is null)
                return false;
            using var buffer = new MemoryStream();
            manifest.CopyTo(buffer);
            BundleManifest.Read(buffer.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The least recently used copies go first; open bundles and the copy just stored stay.
    private void Trim(string keep)
    {
        long total = StoredBytes;
        foreach (var record in _records.Values.OrderBy(r => r.LastUse).ToList())
        {
            if (total <= MaximumBytes)
                break;
            if (FileName(record.Name, record.Hash) == keep || _isOpen(record.Name, record.Hash))
                continue;
            total -= record.Length;
            Delete(record);
        }
    }

    private void Delete(Record record)
    {
        _records.Remove(FileName(record.Name, record.Hash));
        TryDelete(PathOf(record.Name, record.Hash));
        DeleteWrittenFiles(record.Name, record.Hash);
    }

    /// <summary>The folder that the pictures of a stored bundle are written to.</summary>
    internal string WrittenFilesFolder(string name, UInt128 hash) => Path.Combine(_folder, FilesFolderName, $"{name}.{BundleHash.ToText(hash)}");

    // Pictures written out of a version go with it; a version still open is never deleted, so none is in use.
    private void DeleteWrittenFiles(string name, UInt128 hash)
    {
        string folder = WrittenFilesFolder(name, hash);
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"{name}: its written files cannot be deleted: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"{Path.GetFileName(path)} cannot be deleted: {e.Message}");
        }
    }

    private string PathOf(string name, UInt128 hash) => Path.Combine(_folder, FileName(name, hash));

    private static string FileName(string name, UInt128 hash) => $"{name}.{BundleHash.ToText(hash)}{BundleFormat.CacheFileExtension}";

    private static bool IsPlainName(string name) => BundleManifest.IsPlainEntry(name) && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private void ReadIndex()
    {
        string path = Path.Combine(_folder, IndexFileName);
        if (!File.Exists(path))
            return;
        List<Record>? records;
        try
        {
            records = JsonSerializer.Deserialize<List<Record>>(File.ReadAllBytes(path));
        }
        catch (JsonException)
        {
            records = null;
        }
        // One bad record and the whole index is suspect: none of it is kept.
        if (records is null || records.Exists(r => r is null || !IsPlainName(r.Name) || !BundleHash.TryParse(r.HashText, out _) || r.Length < 0))
        {
            RebuildIndex();
            return;
        }
        foreach (var record in records)
        {
            _records[FileName(record.Name, record.Hash)] = record;
            _useCounter = Math.Max(_useCounter, record.LastUse);
        }
    }

    // Every stored file found in the folder, in the order it was written, marked as never checked (no write time), so
    // that its first use checks it whole.
    private void RebuildIndex()
    {
        string suffix = BundleFormat.CacheFileExtension;
        var found = new List<(Record Record, DateTime Written)>();
        foreach (var file in new DirectoryInfo(_folder).EnumerateFiles("*" + suffix))
        {
            string stem = file.Name[..^suffix.Length];
            int dot = stem.LastIndexOf('.');
            if (dot <= 0 || !BundleHash.TryParse(stem[(dot + 1)..], out var hash) || file.Name != FileName(stem[..dot], hash) || !IsPlainName(stem[..dot]))
                continue;
            found.Add((new Record { Name = stem[..dot], HashText = stem[(dot + 1)..], Length = file.Length }, file.LastWriteTimeUtc));
        }
        foreach (var (record, _) in found.OrderBy(f => f.Written))
        {
            record.LastUse = ++_useCounter;
            _records[FileName(record.Name, record.Hash)] = record;
        }
        Log.Warning(LogTag, $"the cache index is damaged; rebuilt from the {found.Count} stored copies in the folder, each checked on its next use");
        IndexChanged();
    }

    private void IndexChanged()
    {
        _indexChanged = true;
        _changedThisFrame = true;
    }

    /// <summary>
    /// The host's call at each frame's end and at quit: the index is written once the frames that changed it are
    /// over (at the end of the first frame that changes nothing) and no load is in flight, so that a load spread over
    /// frames writes it once; at quit it is written whenever it changed.
    /// </summary>
    internal void WriteIndexAtFrameEnd(bool quitting)
    {
        bool settling = !quitting && (_changedThisFrame || (_indexChanged && LoadsInFlight?.Invoke() == true));
        _changedThisFrame = false;
        if (!_indexChanged || settling)
            return;
        _indexChanged = false;
        WriteIndex();
    }

    private void WriteIndex()
    {
        if (!Ready && _records.Count == 0)
            return;
        try
        {
            string path = Path.Combine(_folder, IndexFileName);
            string partial = path + ".partial";
            File.WriteAllBytes(partial, JsonSerializer.SerializeToUtf8Bytes(_records.Values.ToList()));
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"the cache index cannot be written: {e.Message}");
        }
    }

    private sealed class Record
    {
        public string Name { get; set; } = string.Empty;

        public string HashText { get; set; } = string.Empty;

        public long Length { get; set; }

        public long WriteTicks { get; set; }

        public long LastUse { get; set; }

        [System.Text.Json.Serialization.JsonIgnore]
        public UInt128 Hash => BundleHash.TryParse(HashText, out var hash) ? hash : UInt128.Zero;
    }
}
