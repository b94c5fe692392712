using System.Buffers;
using System.IO.Compression;
using System.Text.Json;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The bundle cache of one host: a file "{name}.{hash}.bundle" per bundle name and version hash, and an index of
/// each file's size, write time and last use, one small record file per stored copy ("records/{name}.{hash}.record")
/// beside a use counter ("records/uses"). A copy counts as cached only while it is the file that was checked: a file
/// whose size or write time changed is checked against its hash again, and one that fails the check or does not open
/// as a bundle is deleted.
/// </summary>
/// <remarks>
/// <para>Opening the cache reads only the use counter, and a lookup only its own copy's record, so both take the same
/// time however many copies are stored; the whole index is read only to make room under the cap or to drop versions.
/// What the index learns lives in memory and is written, each changed record on its own, at the end of the first
/// frame that leaves it unchanged after frames that changed it, once no bundle load is in flight
/// (<see cref="LoadsInFlight"/>), and at quit. The frame's end only takes a copy of the changed records: they are
/// written off the main thread, one batch after another, and a record forgotten meanwhile (its copy deleted) is not
/// written again. A crash between two writes costs only what the index learnt since the last one (uses, a check);
/// every stored file is still found, since a file without a sound record is checked whole on its next use, and a torn
/// or damaged record is one such file.</para>
/// <para>Main thread only (but for the writes it hands off). Bundles are stored exactly as downloaded (our bundle
/// files are compressed zips), so that a stored copy can always be checked against its hash; <see cref="Compress"/> is
/// kept as the setting it was given.</para>
/// </remarks>
public sealed class BundleCache : IBundleCache
{
    private const string LogTag = "BundleCache";
    private const string RecordsFolderName = "records";
    private const string RecordExtension = ".record";
    private const string UsesFileName = "uses";
    private const string FilesFolderName = "files";
    private const int MaxKeptNames = 1024;

    private static readonly SearchValues<char> s_invalidFileNameChars = SearchValues.Create(Path.GetInvalidFileNameChars());
    // The index writes handed off the main thread by cache folder, so that a cache opened on the same folder in this
    // process reads what is about to be written rather than what it replaces.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task> s_queuedWrites = new(StringComparer.Ordinal);

    private readonly string _folder;
    private readonly Func<string, UInt128, bool> _isOpen;
    private readonly string _recordsFolder;
    private readonly Dictionary<string, Record> _records = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, UInt128 Hash), (string File, string Path, string WrittenFiles)> _names = [];
    private readonly HashSet<string> _changedRecords = new(StringComparer.Ordinal);
    private bool _allRead;
    private long _useCounter;
    private bool _indexChanged;
    private bool _changedThisFrame;
    // Held around each record file's write off the main thread and each delete of one on it, so that a record
    // forgotten on the main thread is never written back after its file went.
    private readonly object _recordFiles = new();
    private readonly Func<Action, Task> _runWrite;
    private Task _queuedWrite = Task.CompletedTask;

    internal BundleCache(string folder, Func<string, UInt128, bool> isOpen, Func<Action, Task>? runWrite = null)
    {
        _folder = Path.GetFullPath(folder);
        _recordsFolder = Path.Combine(_folder, RecordsFolderName);
        _isOpen = isOpen;
        _runWrite = runWrite ?? (write => Task.Run(write));
        WaitForQueuedWrites(_folder);
        try
        {
            Directory.CreateDirectory(_recordsFolder);
            ReadUseCounter();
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
    public long StoredBytes => AllRecords().Sum(r => r.Length);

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
        string name = NameOf(url);
        if (IsPlainName(name) && Find(FileName(name, hash)) is { } record)
        {
            record.LastUse = ++_useCounter;
            RecordChanged(record);
        }
    }

    /// <inheritdoc />
    public void DropOtherVersions(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        name = name.ToLowerInvariant();
        // Nearly always one version is stored: then nothing is dropped, and nothing is copied to find that out.
        ReadAllRecords();
        int stored = 0;
        foreach (var record in _records.Values)
        {
            if (record.Name == name)
                stored++;
        }
        if (stored < 2)
            return;
        var versions = AllRecords().Where(r => r.Name == name).OrderByDescending(r => r.LastUse).ToList();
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
        foreach (var record in AllRecords())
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
            Directory.CreateDirectory(_recordsFolder);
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
        var record = new Record
        {
            Name = name, HashText = BundleHash.ToText(hash), Length = info.Length, WriteTicks = info.LastWriteTimeUtc.Ticks, LastUse = ++_useCounter,
        };
        _records[FileName(name, hash)] = record;
        RecordChanged(record);
        Trim(keep: FileName(name, hash));
        return true;
    }

    /// <summary>Forgets and deletes a stored copy that turned out unusable.</summary>
    internal void Discard(string name, UInt128 hash)
    {
        if (IsPlainName(name) && Find(FileName(name, hash)) is { } record)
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
        var record = Find(FileName(name, hash));
        if (!info.Exists)
        {
            if (record is not null)
                Forget(record);
            return false;
        }
        if (record is not null && record.Length == info.Length && record.WriteTicks == info.LastWriteTimeUtc.Ticks)
            return true;

        // Unknown to the index, or changed since it was checked: the whole file is checked again.
        if (!Verify(path, hash))
        {
            Log.Warning(LogTag, $"{name}: the stored copy is damaged and was deleted");
            if (record is not null)
                Forget(record);
            else
                DeleteRecordFile(FileName(name, hash));
            TryDelete(path);
            DeleteWrittenFiles(name, hash);
            return false;
        }
        info.Refresh();
        var checkedRecord = new Record
        {
            Name = name, HashText = BundleHash.ToText(hash), Length = info.Length, WriteTicks = info.LastWriteTimeUtc.Ticks,
            LastUse = record is { LastUse: > 0 } ? record.LastUse : ++_useCounter,
        };
        _records[FileName(name, hash)] = checkedRecord;
        RecordChanged(checkedRecord);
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
        if (total <= MaximumBytes)
            return;
        foreach (var record in AllRecords().OrderBy(r => r.LastUse))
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
        Forget(record);
        TryDelete(PathOf(record.Name, record.Hash));
        DeleteWrittenFiles(record.Name, record.Hash);
    }

    // The record goes at once, before its file: a crash in between leaves a file without a record, checked on its next use.
    private void Forget(Record record)
    {
        string key = FileName(record.Name, record.Hash);
        _records.Remove(key);
        _changedRecords.Remove(key);
        lock (_recordFiles)
        {
            record.Forgotten = true;
            TryDelete(RecordPath(key));
        }
        IndexChanged();
    }

    private void DeleteRecordFile(string key)
    {
        lock (_recordFiles)
            TryDelete(RecordPath(key));
    }

    /// <summary>The folder that the pictures of a stored bundle are written to.</summary>
    internal string WrittenFilesFolder(string name, UInt128 hash) => NamesOf(name, hash).WrittenFiles;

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
        catch (DirectoryNotFoundException)
        {
            // Gone with its folder.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"{Path.GetFileName(path)} cannot be deleted: {e.Message}");
        }
    }

    private string PathOf(string name, UInt128 hash) => NamesOf(name, hash).Path;

    private string FileName(string name, UInt128 hash) => NamesOf(name, hash).File;

    // A stored copy's file name, path and folder of written files, made once per version rather than at each of the
    // several looks a load takes; the few versions a run meets are kept, forgotten all at once past a bound.
    private (string File, string Path, string WrittenFiles) NamesOf(string name, UInt128 hash)
    {
        if (_names.TryGetValue((name, hash), out var known))
            return known;
        if (_names.Count >= MaxKeptNames)
            _names.Clear();
        string version = $"{name}.{BundleHash.ToText(hash)}";
        string file = version + BundleFormat.CacheFileExtension;
        var names = (file, Path.Combine(_folder, file), Path.Combine(_folder, FilesFolderName, version));
        _names[(name, hash)] = names;
        return names;
    }

    private static bool IsPlainName(string name) => BundleManifest.IsPlainEntry(name) && name.AsSpan().IndexOfAny(s_invalidFileNameChars) < 0;

    private string RecordPath(string key) => Path.Combine(_recordsFolder, key + RecordExtension);

    // The counter that orders uses; a lost or torn one starts again from the highest use of the records read since.
    private void ReadUseCounter()
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(_recordsFolder, UsesFileName));
            if (long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long uses))
                _useCounter = uses;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
        }
    }

    // The record of one stored copy: the one in memory, else its own record file; null when it has none or a damaged one.
    private Record? Find(string key)
    {
        if (_records.TryGetValue(key, out var known))
            return known;
        if (_allRead)
            return null;
        var record = ReadRecord(key);
        if (record is not null)
            _records[key] = record;
        return record;
    }

    private Record? ReadRecord(string key)
    {
        string path = RecordPath(key);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"{key}: its cache record cannot be read: {e.Message}");
            return null;
        }
        Record? record;
        try
        {
            record = JsonSerializer.Deserialize<Record>(bytes);
        }
        catch (JsonException)
        {
            record = null;
        }
        // A record that does not name its own copy is taken for damaged: the copy is checked whole on its next use.
        if (record is null || !IsPlainName(record.Name) || !BundleHash.TryParse(record.HashText, out var hash) || record.Length < 0 || FileName(record.Name, hash) != key)
        {
            Log.Warning(LogTag, $"{key}: its cache record is damaged; the copy is checked whole on its next use");
            DeleteRecordFile(key);
            return null;
        }
        _useCounter = Math.Max(_useCounter, record.LastUse);
        return record;
    }

    // Every stored copy, read once: the records of the files in the folder, and for a file without a sound record
    // one never checked (no write time, the oldest use), so that its first use checks it whole.
    private List<Record> AllRecords()
    {
        ReadAllRecords();
        return [.. _records.Values];
    }

    private void ReadAllRecords()
    {
        if (!_allRead && Ready)
        {
            string suffix = BundleFormat.CacheFileExtension;
            try
            {
                foreach (var file in new DirectoryInfo(_folder).EnumerateFiles("*" + suffix))
                {
                    string stem = file.Name[..^suffix.Length];
                    int dot = stem.LastIndexOf('.');
                    if (dot <= 0 || !BundleHash.TryParse(stem[(dot + 1)..], out var hash) || file.Name != FileName(stem[..dot], hash) || !IsPlainName(stem[..dot]))
                        continue;
                    if (Find(file.Name) is null)
                        _records[file.Name] = new Record { Name = stem[..dot], HashText = stem[(dot + 1)..], Length = file.Length };
                }
                _allRead = true;
            }
            catch (DirectoryNotFoundException)
            {
                // The folder went, with the application's temporary folder: no copy is stored.
                _allRead = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(LogTag, $"the cache folder cannot be listed: {e.Message}");
            }
        }
    }

    private void RecordChanged(Record record)
    {
        _changedRecords.Add(FileName(record.Name, record.Hash));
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
    /// frames writes it once; at quit it is written whenever it changed, and the call returns once every write is done.
    /// </summary>
    internal void WriteIndexAtFrameEnd(bool quitting)
    {
        bool settling = !quitting && (_changedThisFrame || (_indexChanged && LoadsInFlight?.Invoke() == true));
        _changedThisFrame = false;
        if (_indexChanged && !settling)
        {
            _indexChanged = false;
            WriteIndex();
        }
        if (quitting)
            WaitForIndexWrites();
    }

    /// <summary>Waits until every index write handed off the main thread is on disk.</summary>
    internal void WaitForIndexWrites() => _queuedWrite.GetAwaiter().GetResult();

    /// <summary>Waits until the index writes queued in this process for a cache folder are on disk.</summary>
    internal static void WaitForQueuedWrites(string folder)
    {
        if (s_queuedWrites.TryGetValue(Path.GetFullPath(folder), out var queued))
            ((IAsyncResult)queued).AsyncWaitHandle.WaitOne();
    }

    // A copy of each changed record and of the counter, written after the batches before it, off the main thread.
    private void WriteIndex()
    {
        if (!Ready)
            return;
        var changed = new List<(Record Live, Record Copy, string Path)>(_changedRecords.Count);
        foreach (string key in _changedRecords)
        {
            if (_records.TryGetValue(key, out var record) && record.WriteTicks != 0)
                changed.Add((record, record.Copy(), RecordPath(key)));
        }
        _changedRecords.Clear();
        long uses = _useCounter;
        var before = _queuedWrite;
        var write = _runWrite(() =>
        {
            ((IAsyncResult)before).AsyncWaitHandle.WaitOne();
            WriteBatch(changed, uses);
        });
        _queuedWrite = write;
        s_queuedWrites[_folder] = write;
        write.ContinueWith(done => s_queuedWrites.TryRemove(new KeyValuePair<string, Task>(_folder, done)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    // Each record on its own, then the counter, each through a partial file: a torn write leaves the last one whole.
    private void WriteBatch(List<(Record Live, Record Copy, string Path)> changed, long uses)
    {
        try
        {
            // A cache folder gone with the temporary folder is not made again from here; its next store makes it.
            if (!Directory.Exists(_folder))
                return;
            Directory.CreateDirectory(_recordsFolder);
            foreach (var (live, copy, path) in changed)
            {
                byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(copy);
                lock (_recordFiles)
                {
                    if (!live.Forgotten)
                        WriteWhole(path, bytes);
                }
            }
            WriteWhole(Path.Combine(_recordsFolder, UsesFileName),
                System.Text.Encoding.ASCII.GetBytes(uses.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"the cache index cannot be written: {e.Message}");
        }
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        string partial = path + ".partial";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }

    private sealed class Record
    {
        public string Name { get; set; } = string.Empty;

        public string HashText { get; set; } = string.Empty;

        public long Length { get; set; }

        public long WriteTicks { get; set; }

        public long LastUse { get; set; }

        // Set, under the lock of the record files, once the record's copy is forgotten: its record is not written again.
        [System.Text.Json.Serialization.JsonIgnore]
        public bool Forgotten { get; set; }

        public Record Copy() => new() { Name = Name, HashText = HashText, Length = Length, WriteTicks = WriteTicks, LastUse = LastUse };

        [System.Text.Json.Serialization.JsonIgnore]
        public UInt128 Hash => BundleHash.TryParse(HashText, out var hash) ? hash : UInt128.Zero;
    }
}
