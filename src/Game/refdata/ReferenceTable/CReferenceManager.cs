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
            return _Fail(CRefLoadError.Archive("the archive is empty"));
        // One budget for the archive's texts and the rows made of them: each alone can fit and both together not.
        var budget = ReadBudget.Start();
        if (!CFileCompressor.ExtractToDataStrings(bytesFileData, CFileCompressor.InflateLimits.FromSettings(), budget, out var tables))
            return _Fail(CRefLoadError.Archive("the archive cannot be read"));
        return _LoadTables(tables!, budget);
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
        return _LoadTables(tables!, budget);
    }

    private bool _LoadTables(OrderedDictionary<string, string> tables, ReadBudget budget)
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
                return _Fail(error);
            updates.Add(update);
        }
        foreach (var update in updates)
            update.Commit();
        LastLoadError = null;
        Log.Info(LogTag, $"loaded {updates.Count} tables");
        return true;
    }

    private bool _Fail(CRefLoadError error)
    {
        LastLoadError = error;
        Log.Warning(LogTag, $"load failed: {error}");
        return false;
    }
}
