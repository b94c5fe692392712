using System.Globalization;
using System.Text.Json;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Settings;

/// <summary>
/// The stored settings: text, integer and float values by key, kept in one file in a folder and read back by the
/// next run.
/// </summary>
/// <remarks>
/// <para>Each value keeps its type. Reading a key with another type's getter gives that getter's default, as if the
/// key were absent; <see cref="HasKey"/> is true for a key of any type, and setting a key with another type replaces
/// the value and its type.</para>
/// <para>Changes live in memory until <see cref="Save"/>. Saving writes a temporary file in the same folder, flushes
/// it to the disk and renames it over the settings file, so the file on disk is always either the old one or the new
/// one whole. A temporary file left by a crash is never read and is overwritten by the next save. A save whose
/// content is what the file already holds (as this object last read or wrote it) writes nothing.</para>
/// <para>The host's settings save once per frame at most: a save asked for during a frame is handed, when the frame
/// ends, to a write off the main thread, so no frame waits for the disk; saves asked for while that write waits join
/// it, and at quit the main thread waits for it and writes what is still asked for. Settings opened on the same file
/// in the same process wait for that write before they read.</para>
/// <para>The file carries a checksum of its values, and the file it replaced is kept beside it (<see cref="BackupFileName"/>),
/// so a torn write or a damaged byte never loses every value: a file that does not parse or whose checksum does not
/// match is renamed aside for inspection (never overwritten: <see cref="DamagedCopyPath"/>), and the values come back
/// from the backup when it is whole, else from the entries of the damaged file that still read. What was done is told
/// by <see cref="Recovery"/>. Files written before the checksum existed load as they are.</para>
/// <para>Thread-safe: calls from several threads are serialised.</para>
/// </remarks>
public sealed class StoredSettings
{
    /// <summary>The settings file's name inside the folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The name of the previous good settings file, kept beside it.</summary>
    public const string BackupFileName = FileName + ".bak";

    private const string LogTag = "Settings";
    private const int FormatVersion = 1;

    private readonly object _gate = new();
    // Guards whether a save waits and whether a write is handed off; held briefly, never across a write.
    private readonly object _saveGate = new();
    // Writes share one temporary file, so two at once would collide: one at a time, on whichever thread. Values stay
    // readable, and saves can be asked for, while a write runs.
    private readonly object _writeGate = new();
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Func<bool>? _deferSaves;
    private bool _savePending;
    // The write handed off the main thread (guarded by _saveGate); a queued one reads the values when it starts.
    private Task _queuedWrite = Task.CompletedTask;
    private bool _writeQueued;
    // The writes handed off the main thread by settings file, so that settings opened on the same file in this process
    // read what is about to be written rather than what it replaces.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task> s_queuedWrites = new(StringComparer.Ordinal);
    // The file's content as last read or written by this object; null when unknown, so the next save writes.
    private byte[]? _onDisk;
    // Counts the changes of values; a save with none since the last write (or the read) is not even serialized.
    private long _changes;
    private long _changesOnDisk = -1;
    // Whether the file under FilePath is known whole (read and checked, or written by this object): only such a file
    // may become the backup, so a damaged one never replaces a good backup.
    private bool _fileTrusted;

    /// <summary>Opens the settings kept in <paramref name="folder"/>, reading the file when there is one.</summary>
    /// <param name="folder">The user's data folder (a test's own folder in tests); created by the first save when missing.</param>
    public StoredSettings(string folder)
        : this(folder, null)
    {
    }

    /// <summary>Settings whose saves wait for <see cref="WritePendingSave"/> while <paramref name="deferSaves"/> is true.</summary>
    internal StoredSettings(string folder, Func<bool>? deferSaves)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _deferSaves = deferSaves;
        if (s_queuedWrites.TryGetValue(FilePath, out var queued))
            ((IAsyncResult)queued).AsyncWaitHandle.WaitOne();
        Load();
    }

    /// <summary>The folder the settings live in.</summary>
    public string Folder { get; }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    private string BackupPath => Path.Combine(Folder, BackupFileName);

    /// <summary>What the read of the settings file had to do: nothing, or how the values were brought back from damage.</summary>
    public SettingsRecovery Recovery { get; private set; }

    /// <summary>Where the damaged settings file was kept aside when it was read; null when none was.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>The per-user data folder for an application: the platform's local application data plus <paramref name="applicationName"/>.</summary>
    public static string UserDataFolder(string applicationName)
    {
        ArgumentException.ThrowIfNullOrEmpty(applicationName);
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Path.Combine(root, applicationName);
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Text ? v.Text! : defaultValue;
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Integer ? v.Integer : defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : defaultValue;
    }

    /// <summary>Stores text under <paramref name="key"/>, replacing any value of any type.</summary>
    /// <exception cref="ArgumentException">The key or the value holds a lone surrogate, which no text file can keep.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckText(value, nameof(value));
        Set(key, new StoredValue(ValueKind.Text, value, 0, 0f));
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, new StoredValue(ValueKind.Integer, null, value, 0f));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, new StoredValue(ValueKind.Float, null, 0, value));

    /// <summary>Removes <paramref name="key"/> and its value; nothing happens when it is absent.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            _changes += _values.Remove(key) ? 1 : 0;
    }

    /// <summary>Removes every key and value.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _changes += _values.Count > 0 ? 1 : 0;
            _values.Clear();
        }
    }

    /// <summary>Writes every value to the settings file, atomically; the host's settings wait for the frame's end when asked during a frame.</summary>
    /// <returns>False when the file could not be written (reported through the log); the old file is then untouched.
    /// True when the write waits for the frame's end.</returns>
    public bool Save()
    {
        lock (_saveGate)
        {
            if (_deferSaves?.Invoke() == true)
            {
                _savePending = true;
                return true;
            }

            _savePending = false;
        }
        return WriteNow();
    }

    /// <summary>At a frame's end: hands a waiting save to a write off the main thread; nothing when none waits.</summary>
    /// <remarks>While a handed-off write has not started, later saves join it: it writes the values as they are when it starts.</remarks>
    internal void QueuePendingSave()
    {
        lock (_saveGate)
        {
            if (!_savePending)
                return;
            _savePending = false;
            if (_writeQueued)
                return;
            _writeQueued = true;
            var write = _queuedWrite.ContinueWith(_ => WriteQueued(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _queuedWrite = write;
            s_queuedWrites[FilePath] = write;
            write.ContinueWith(done => s_queuedWrites.TryRemove(new KeyValuePair<string, Task>(FilePath, done)), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    /// <summary>At quit: waits for the write handed off, then writes a save still waiting, on the calling thread.</summary>
    internal void WritePendingSave()
    {
        WaitForQueuedWrite();
        bool pending;
        lock (_saveGate)
        {
            pending = _savePending;
            _savePending = false;
        }
        if (pending)
            WriteNow();
    }

    /// <summary>Returns once the write handed off the main thread is done; a failure of it other than the disk's is thrown here.</summary>
    internal void WaitForQueuedWrite()
    {
        Task queued;
        lock (_saveGate)
            queued = _queuedWrite;
        queued.GetAwaiter().GetResult();
    }

    private void WriteQueued()
    {
        lock (_saveGate)
            _writeQueued = false;
        WriteNow();
    }

    private bool WriteNow()
    {
        lock (_writeGate)
            return Write();
    }

    /// <summary>Called between the temporary file's flush and its rename; tests stop a save there as a crash would.</summary>
    internal Action? BeforeRename { get; set; }

    private bool Write()
    {
        byte[] content;
        long changes;
        lock (_gate)
        {
            changes = _changes;
            if (changes == _changesOnDisk && _onDisk is not null && new FileInfo(FilePath) is { Exists: true } unchanged && unchanged.Length == _onDisk.Length)
                return true;
            content = Serialize();
        }
        // A start that puts back the values it read would otherwise pay a flush to the disk for nothing.
        if (_onDisk is not null && content.AsSpan().SequenceEqual(_onDisk) && new FileInfo(FilePath) is { Exists: true } file && file.Length == content.Length)
        {
            _changesOnDisk = changes;
            return true;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // The data must be on the disk before the rename, or a power cut could leave the new name on empty blocks.
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            // The file being replaced becomes the backup when it is known whole. Between the two renames no settings
            // file exists; a read in that moment takes the backup, which is the last good one.
            if (_fileTrusted && File.Exists(FilePath))
                File.Move(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            _fileTrusted = true;
            _onDisk = content;
            _changesOnDisk = changes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, $"could not save {FileName}: {e.Message}");
            TryDelete(TempPath);
            return false;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckText(key, nameof(key));
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value)
                return;
            _values[key] = value;
            _changes++;
        }
    }

    private void Load()
    {
        byte[]? content = ReadFile(FilePath);
        if (content is not null && TryRead(content, _values))
        {
            _onDisk = content;
            _changesOnDisk = _changes;
            _fileTrusted = true;
            return;
        }

        // One line tells what was found and what was done.
        string kept = "";
        if (content is not null)
        {
            DamagedCopyPath = KeepAside();
            kept = DamagedCopyPath is null ? " (it could not be kept aside)" : $" (kept as {Path.GetFileName(DamagedCopyPath)})";
        }

        byte[]? backup = ReadFile(BackupPath);
        if (backup is not null && TryRead(backup, _values))
        {
            // Written as it is at the next save; the backup stays until then.
            Recovery = SettingsRecovery.FromBackup;
            Log.Warning(LogTag, content is null ? $"{FileName} is missing, read {BackupFileName}" : $"{FileName} is damaged{kept}, read {BackupFileName}");
            return;
        }
        if (content is null)
            return;

        // No whole copy: the entries that still read, the damaged file's first and the backup's for the keys it lacks.
        Salvage(content, _values);
        if (backup is not null)
        {
            var older = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            Salvage(backup, older);
            foreach (var (key, value) in older)
                _values.TryAdd(key, value);
        }
        Recovery = _values.Count > 0 ? SettingsRecovery.Salvaged : SettingsRecovery.Lost;
        Log.Warning(LogTag, $"{FileName} is damaged{kept}, no whole backup, {_values.Count} entries recovered");
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"could not read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    // Parses and checks a whole file into `into`; false (with `into` untouched) when it is damaged.
    private static bool TryRead(byte[] content, Dictionary<string, StoredValue> into)
    {
        var read = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            string? checksum = Parse(content, read);
            if (checksum is not null && !string.Equals(checksum, Checksum(read), StringComparison.Ordinal))
                return false;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException or ArgumentException)
        {
            return false;
        }
        foreach (var (key, value) in read)
            into[key] = value;
        return true;
    }

    // The damaged file goes aside under a name of its own, so neither the next save nor a later damage overwrites it.
    private string? KeepAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 100; n++)
        {
            string path = Path.Combine(Folder, n == 0 ? $"{FileName}.damaged-{stamp}" : $"{FileName}.damaged-{stamp}-{n}");
            if (File.Exists(path))
                continue;
            try
            {
                File.Move(FilePath, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(LogTag, $"could not keep the damaged {FileName} aside: {e.Message}");
                return null;
            }
        }
        return null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteString("checksum", Checksum(_values));
            WriteValues(writer, _values);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // A hash of the values in their written form, whatever the file's layout; readers that know no checksum skip it.
    private static string Checksum(Dictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteValues(writer, values);
            writer.WriteEndObject();
        }
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(buffer.ToArray()));
    }

    private static void WriteValues(Utf8JsonWriter writer, Dictionary<string, StoredValue> values)
    {
            writer.WriteStartArray("values");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject();
                writer.WriteString("key", key);
                switch (value.Kind)
                {
                    case ValueKind.Text:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", value.Text);
                        break;
                    case ValueKind.Integer:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", value.Integer);
                        break;
                    default:
                        writer.WriteString("type", "float");
                        // As text, because JSON numbers cannot hold NaN or the infinities; "R" reads back bit for bit.
                        writer.WriteString("value", value.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
    }

    // Reads a whole file into `into` and gives its checksum (null in files written before checksums).
    private static string? Parse(byte[] content, Dictionary<string, StoredValue> into)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        int format = root.GetProperty("format").GetInt32();
        if (format != FormatVersion)
            throw new FormatException($"unknown format {format}");
        foreach (var item in root.GetProperty("values").EnumerateArray())
        {
            string key = item.GetProperty("key").GetString() ?? throw new FormatException("key is null");
            var value = item.GetProperty("value");
            into[key] = item.GetProperty("type").GetString() switch
            {
                "string" => new StoredValue(ValueKind.Text, value.GetString() ?? throw new FormatException("text is null"), 0, 0f),
                "int" => new StoredValue(ValueKind.Integer, null, value.GetInt32(), 0f),
                "float" => new StoredValue(ValueKind.Float, null, 0,
                    float.Parse(value.GetString() ?? "", NumberStyles.Float, CultureInfo.InvariantCulture)),
                var other => throw new FormatException($"unknown type '{other}'"),
            };
        }
        return root.TryGetProperty("checksum", out var checksum) ? checksum.GetString() ?? throw new FormatException("checksum is null") : null;
    }

    // The entries of a damaged file that still read whole, up to the first break in its text; entries of a known type
    // whose value reads, others skipped.
    private static void Salvage(byte[] content, Dictionary<string, StoredValue> into)
    {
        var reader = new Utf8JsonReader(content, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1 || !reader.ValueTextEquals("values"))
                    continue;
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
                    return;
                while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                {
                    if (SalvageEntry(ref reader) is { } entry)
                        into[entry.Key] = entry.Value;
                }
                return;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // The text breaks here; what was read before it stays.
        }
    }

    private static KeyValuePair<string, StoredValue>? SalvageEntry(ref Utf8JsonReader reader)
    {
        string? key = null, type = null, text = null;
        int? integer = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString() ?? string.Empty;
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.String:
                    string value = reader.GetString() ?? string.Empty;
                    if (name == "key") key = value;
                    else if (name == "type") type = value;
                    else if (name == "value") text = value;
                    break;
                case JsonTokenType.Number when name == "value":
                    integer = reader.TryGetInt32(out int number) ? number : null;
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject || key is null || !IsValidUtf16(key))
            return null;
        StoredValue? stored = type switch
        {
            "string" when text is not null && IsValidUtf16(text) => new StoredValue(ValueKind.Text, text, 0, 0f),
            "int" when integer is { } i => new StoredValue(ValueKind.Integer, null, i, 0f),
            "float" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => new StoredValue(ValueKind.Float, null, 0, f),
            _ => null,
        };
        return stored is { } v ? new KeyValuePair<string, StoredValue>(key, v) : null;
    }

    private static void CheckText(string text, string parameterName)
    {
        if (!IsValidUtf16(text))
            throw new ArgumentException("Text with a lone surrogate cannot be stored.", parameterName);
    }

    private static bool IsValidUtf16(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"could not remove {Path.GetFileName(path)}: {e.Message}");
        }
    }

    private enum ValueKind
    {
        Text,
        Integer,
        Float,
    }

    private readonly record struct StoredValue(ValueKind Kind, string? Text, int Integer, float Float);
}

/// <summary>What reading the settings file had to do.</summary>
public enum SettingsRecovery
{
    /// <summary>The file read whole, or there was none.</summary>
    None,

    /// <summary>The file was damaged (or missing) and the previous good file was read.</summary>
    FromBackup,

    /// <summary>The file was damaged, no whole copy was left, and the entries that still read were kept.</summary>
    Salvaged,

    /// <summary>The file was damaged and no entry could be read.</summary>
    Lost,
}
