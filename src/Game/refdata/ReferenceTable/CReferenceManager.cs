using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Root;
using GolfGame.Tables;
using VORN.Engine.Utility;

namespace VORN.ReferenceTable;

/// <summary>
/// The registry of reference tables: one map per table, filled from the table archive and read by every feature.
/// </summary>
/// <remarks>
/// Main thread only; each client has its own (<see cref="CClientSingleton{T}.Instance"/>). A load reads and checks
/// every table of the archive before it replaces any, so a failed load leaves all tables as they were. A reading ahead
/// (<see cref="PrepareInBackground(byte[])"/>) runs on a thread of its own and changes no table.
/// </remarks>
public sealed partial class CReferenceManager : CClientSingleton<CReferenceManager>
{
    /// <summary>The extension of table archive files on disk.</summary>
    public const string REFS_FILE_EXTENSION = ".refs";

    private const string LogTag = "RefData";

    private readonly IRefTable[] m_Tables;
    private readonly Dictionary<string, IRefTable> m_TablesByName;
    private PreparedArchive? m_Prepared;

    /// <summary>An empty registry. The game uses <see cref="CClientSingleton{T}.Instance"/>; tools and tests make their own.</summary>
    public CReferenceManager()
    {
        // A tool or test reads tables without the game's root: the archive's lines still reach the engine's log.
        TableLogBridge.Attach();
        m_Tables = _CreateTableList();
        m_TablesByName = new Dictionary<string, IRefTable>(m_Tables.Length, StringComparer.Ordinal);
        foreach (var table in m_Tables)
            m_TablesByName.Add(table.Name, table);
    }

    /// <summary>Every table of the registry, in registration order.</summary>
    public IReadOnlyList<IRefTable> Tables => m_Tables;

    /// <summary>Why the last load returned false; null after a successful load.</summary>
    public CRefLoadError? LastLoadError { get; private set; }

    /// <summary>The table named <paramref name="name"/> (ordinal), or null when the client has no such table.</summary>
    public IRefTable? FindTable(string name) => m_TablesByName.GetValueOrDefault(name);

    /// <summary>Loads the table archive in <paramref name="bytesFileData"/>.</summary>
    /// <returns>
    /// True when every table entry of the archive was registered. False when the bytes are empty or unreadable or a
    /// table does not load; <see cref="LastLoadError"/> then says which table, row and column, and no table changes.
    /// </returns>
    public bool Load(byte[]? bytesFileData)
    {
        if (bytesFileData is null || bytesFileData.Length == 0)
        {
            _TakePrepared(null);
            return _Fail(CRefLoadError.Archive("the archive is empty"));
        }
        var read = _TakePrepared(bytesFileData) ?? _Read(bytesFileData, CFileCompressor.InflateLimits.FromSettings());
        return _Register(read);
    }

    /// <summary>
    /// Reads the table archive in <paramref name="bytesFileData"/> as <see cref="Load(byte[])"/> would and keeps what
    /// it read without registering any of it: the next <see cref="Load(byte[])"/> of the same bytes registers it
    /// without reading them again; a load of other bytes drops it.
    /// </summary>
    /// <remarks>
    /// Nothing is trusted before that load: the bytes a load is given are compared in full with these, and the
    /// caller hands the array over (it must not change it). A failure of the reading is the load's, as if it read them.
    /// </remarks>
    public void Prepare(byte[] bytesFileData)
    {
        ArgumentNullException.ThrowIfNull(bytesFileData);
        var prepared = new PreparedArchive(bytesFileData);
        prepared.End(_Read(bytesFileData, CFileCompressor.InflateLimits.FromSettings()));
        m_Prepared = prepared;
    }

    /// <summary>
    /// <see cref="Prepare(byte[])"/> on a thread of its own: the caller's frame goes on while the archive is read, and
    /// <see cref="IsPreparing"/> says when the reading has ended. A reading of the very same bytes already held,
    /// running or ended, is kept rather than started again.
    /// </summary>
    /// <remarks>
    /// The reading touches no table: every table is still swapped in by <see cref="Load(byte[])"/> on the main thread.
    /// A load of the same bytes while the reading runs does not wait for it: it reads the bytes itself, so a caller
    /// that wants the frame spared waits until <see cref="IsPreparing"/> is false. The size limits are those in force
    /// at this call.
    /// </remarks>
    public void PrepareInBackground(byte[] bytesFileData)
    {
        ArgumentNullException.ThrowIfNull(bytesFileData);
        if (m_Prepared is { } held && (!held.HasEnded || held.Read is not null) && held.Bytes.AsSpan().SequenceEqual(bytesFileData))
            return;
        var limits = CFileCompressor.InflateLimits.FromSettings();
        // A thread of its own rather than a pool thread: the pool may be busy with the start-up's transfers, and the
        // read's allocation budget counts the allocations of the thread it runs on.
        var prepared = m_Prepared = new PreparedArchive(bytesFileData);
        _ = Task.Factory.StartNew(() =>
        {
            ArchiveRead? read = null;
            try
            {
                read = _Read(bytesFileData, limits);
            }
            catch (Exception e)
            {
                // The load then reads the bytes itself and meets the same trouble on the main thread.
                Log.Warning(LogTag, $"the archive read ahead failed: {e.GetType().Name}");
            }
            prepared.End(read);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>True while a reading started by <see cref="PrepareInBackground(byte[])"/> runs.</summary>
    public bool IsPreparing => m_Prepared is { HasEnded: false };

    /// <summary>Loads the table archive file at <paramref name="refsFilePath"/>, which must have the extension ".refs".</summary>
    public bool Load(string refsFilePath)
    {
        ArgumentNullException.ThrowIfNull(refsFilePath);
        if (!string.Equals(Path.GetExtension(refsFilePath), REFS_FILE_EXTENSION, StringComparison.Ordinal))
            return _Fail(CRefLoadError.Archive($"not a {REFS_FILE_EXTENSION} file"));
        var budget = ArchiveReadBudget.Start();
        if (!CFileCompressor.ExtractToDataStrings(refsFilePath, out var tables))
            return _Fail(CRefLoadError.Archive("the archive cannot be read"));
        return _Register(_ReadTables(tables!, budget));
    }

    // What reading an archive gave: the tables ready to swap in, or why it was refused. Changes no table.
    private ArchiveRead _Read(byte[] bytesFileData, CFileCompressor.InflateLimits limits)
    {
        // One budget for the archive's texts and the rows made of them: each alone can fit and both together not.
        var budget = ArchiveReadBudget.Start();
        if (!CFileCompressor.ExtractToDataStrings(bytesFileData, limits, budget, out var tables))
            return new ArchiveRead(null, CRefLoadError.Archive("the archive cannot be read"));
        return _ReadTables(tables!, budget);
    }

    private ArchiveRead _ReadTables(OrderedDictionary<string, string> tables, ArchiveReadBudget budget)
    {
        var updates = new List<IRefTableUpdate>(tables.Count);
        foreach (var (name, text) in tables)
        {
            if (!m_TablesByName.TryGetValue(name, out var table))
            {
                Log.Debug(LogTag, $"entry {name} is no table of this client; skipped");
                continue;
            }
            if (!table.TryParse(text, budget, out var update, out var error))
                return new ArchiveRead(null, error);
            updates.Add(update);
        }
        return new ArchiveRead(updates, null);
    }

    private bool _Register(ArchiveRead read)
    {
        if (read.Updates is not { } updates)
            return _Fail(read.Error!);
        foreach (var update in updates)
            update.Commit();
        LastLoadError = null;
        Log.Info(LogTag, $"loaded {updates.Count} tables");
        return true;
    }

    // The prepared read when it was made of exactly these bytes and has ended; the slot is emptied either way, so a
    // prepared read serves one load at most. A read still running, or one that threw, is left to the load to do again:
    // it meets the same bytes and the same trouble on its own thread.
    private ArchiveRead? _TakePrepared(byte[]? bytesFileData)
    {
        var prepared = m_Prepared;
        m_Prepared = null;
        return prepared is { Read: { } read } && bytesFileData is not null && prepared.Bytes.AsSpan().SequenceEqual(bytesFileData) ? read : null;
    }

    private bool _Fail(CRefLoadError error)
    {
        LastLoadError = error;
        Log.Warning(LogTag, $"load failed: {error}");
        return false;
    }

    private sealed record ArchiveRead(List<IRefTableUpdate>? Updates, CRefLoadError? Error);

    // A read ahead of its load. The reading thread publishes its outcome once, whole; the main thread only looks.
    private sealed class PreparedArchive(byte[] bytes)
    {
        private ArchiveRead? m_Read;
        private bool m_HasEnded;

        public byte[] Bytes => bytes;

        // Null while the reading runs, or when it threw.
        public ArchiveRead? Read => Volatile.Read(ref m_HasEnded) ? m_Read : null;

        public bool HasEnded => Volatile.Read(ref m_HasEnded);

        public void End(ArchiveRead? read)
        {
            m_Read = read;
            Volatile.Write(ref m_HasEnded, true);
        }
    }
}
