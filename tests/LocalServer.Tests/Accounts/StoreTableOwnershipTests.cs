using System.Text.RegularExpressions;
using GolfGame.LocalServer.Accounts;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.Accounts;

/// <summary>
/// Every table of the server's database has one owner, the class whose source creates it, and no other class's SQL
/// names it: a feature reaches another feature's rows only through that feature's store.
/// </summary>
public sealed partial class StoreTableOwnershipTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-store-owners-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(m_Data))
            Directory.Delete(m_Data, true);
    }

    [Fact]
    public void NoClass_NamesATableAnotherClassCreates()
    {
        var owners = new Dictionary<string, string>();
        foreach (var (owner, literals) in _ServerSources())
        {
            foreach (string table in _Created(literals))
                Assert.True(owners.TryAdd(table, owner), $"{table} is created by both {owners.GetValueOrDefault(table)} and {owner}");
        }
        Assert.NotEmpty(owners);
        List<string> trespasses = [];
        foreach (var (owner, literals) in _ServerSources())
        {
            foreach (string table in _Named(literals, owners.Keys).Where(t => owners[t] != owner))
                trespasses.Add($"{owner} names {table}, which {owners[table]} owns");
        }
        Assert.Empty(trespasses.Distinct());
    }

    [Fact]
    public void EachFeatureStore_ClaimsTheTablesItCreates_AndTheDatabaseHoldsThem()
    {
        var created = new Dictionary<string, List<string>>();
        foreach (var (owner, literals) in _ServerSources())
            created[owner] = [.. created.GetValueOrDefault(owner) ?? [], .. _Created(literals)];
        using var accounts = new AccountStore(m_Data);
        Assert.NotEmpty(accounts.Features);
        var inFile = _TablesInFile();
        foreach (var feature in accounts.Features)
        {
            Assert.Equal(created[feature.GetType().Name].Order(), feature.Tables.Order());
            Assert.All(feature.Tables, table => Assert.Contains(table, inFile));
        }
    }

    private HashSet<string> _TablesInFile()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(m_Data, AccountStore.FILE_NAME)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
        using var reader = command.ExecuteReader();
        var tables = new HashSet<string>();
        while (reader.Read())
            tables.Add(reader.GetString(0));
        return tables;
    }

    // The string literals of each source file of the server with the class it holds, read one file at a time: the scan
    // keeps no source alive beside the tests that measure the process's memory.
    private static IEnumerable<(string Owner, string Literals)> _ServerSources()
    {
        foreach (string file in Directory.EnumerateFiles(_ServerFolder(), "*.cs", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            // A store's own class first: its file may declare the records it keeps before it.
            var match = StoreClassName().Match(text);
            if (!match.Success)
                match = ClassName().Match(text);
            if (match.Success)
                yield return (match.Groups[1].Value, string.Join('\n', Literal().Matches(text).Select(static m => m.Value)));
        }
    }

    private static IEnumerable<string> _Created(string literals) => CreateTable().Matches(literals).Select(static m => m.Groups[1].Value);

    // A table is named by a literal that is its name alone (a table constant, a row helper's argument) or by SQL that
    // holds it as a word.
    private static IEnumerable<string> _Named(string literals, IReadOnlyCollection<string> tables)
    {
        var named = new HashSet<string>();
        foreach (Match literal in Literal().Matches(literals))
        {
            string text = literal.Value.Trim('$', '@', '"');
            if (tables.Contains(text))
                named.Add(text);
            else if (SqlWord().IsMatch(text))
                named.UnionWith(Word().Matches(text).Select(static w => w.Value).Where(tables.Contains));
        }
        return named;
    }

    private static string _ServerFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string server = Path.Combine(folder.FullName, "tools", "LocalServer");
            if (File.Exists(Path.Combine(folder.FullName, "GolfGame.slnx")) && Directory.Exists(server))
                return server;
        }
        throw new DirectoryNotFoundException("tools/LocalServer not found above the test's folder");
    }

    [GeneratedRegex(@"\bclass\s+(\w+Store)\b")]
    private static partial Regex StoreClassName();

    [GeneratedRegex(@"\b(?:class|record)\s+(\w+)")]
    private static partial Regex ClassName();

    [GeneratedRegex(@"\$?""""""[\s\S]*?""""""|\$?@?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"CREATE TABLE IF NOT EXISTS (\w+)")]
    private static partial Regex CreateTable();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\b(SELECT|INSERT|UPDATE|DELETE|REPLACE|CREATE|FROM|INTO|JOIN)\b")]
    private static partial Regex SqlWord();
}
