using GolfGame.Engine.Assets;
using GolfGame.Engine.Diagnostics;
using VORN.Engine.Utility;

namespace VORN.ReferenceTable;

/// <summary>
/// The registry of reference tables: one map per table, filled from the table archive and read by every feature.
/// </summary>
/// <remarks>
/// Main thread only; each client has its own (<see cref="CClientSingleton{T}.Instance"/>). A load reads and checks
/// every table of the archive before it replaces any, so a failed load leaves all tables as they were.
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
        var read = _TakePrepared(bytesFileData) ?? _Read(bytesFileData);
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
        m_Prepared = new PreparedArchive(bytesFileData, _Read(bytesFileData));
    }

    /// <summary>Loads the table archive file at <paramref name="refsFilePath"/>, which must have the extension ".refs".</summary>
    public bool Load(string refsFilePath)
    {
        ArgumentNullException.ThrowIfNull(refsFilePath);
        if (!string.Equals(Path.GetExtension(refsFilePath), REFS_FILE_EXTENSION, StringComparison.Ordinal))
            return _Fail(CRefLoadError.Archive($"not a {REFS_FILE_EXTENSION} file"));
        var budget = ReadBudget.Start();
        if (!CFileCompressor.ExtractToDataStrings(refsFilePath, out var tables))
            return _Fail(CRefLoadError.Archive("the archive cannot be read"));
        return _Register(_ReadTables(tables!, budget));
    }

    // What reading an archive gave: the tables ready to swap in, or why it was refused. Changes no table.
    private ArchiveRead _Read(byte[] bytesFileData)
    {
        // One budget for the archive's texts and the rows made of them: each alone can fit and both together not.
        var budget = ReadBudget.Start();
        if (!CFileCompressor.ExtractToDataStrings(bytesFileData, CFileCompressor.InflateLimits.FromSettings(), budget, out var tables))
            return new ArchiveRead(null, CRefLoadError.Archive("the archive cannot be read"));
        return _ReadTables(tables!, budget);
    }

    private ArchiveRead _ReadTables(OrderedDictionary<string, string> tables, ReadBudget budget)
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

    // The prepared read when it was made of exactly these bytes; the slot is emptied either way, so a prepared read
    // serves one load at most.
    private ArchiveRead? _TakePrepared(byte[]? bytesFileData)
    {
        var prepared = m_Prepared;
        m_Prepared = null;
        return prepared is not null && bytesFileData is not null && prepared.Bytes.AsSpan().SequenceEqual(bytesFileData) ? prepared.Read : null;
    }

    private bool _Fail(CRefLoadError error)
    {
        LastLoadError = error;
        Log.Warning(LogTag, $"load failed: {error}");
        return false;
    }

    private sealed record ArchiveRead(List<IRefTableUpdate>? Updates, CRefLoadError? Error);

    private sealed record PreparedArchive(byte[] Bytes, ArchiveRead Read);
}
