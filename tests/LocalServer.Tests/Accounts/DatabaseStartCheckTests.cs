using System.Diagnostics;
using GolfGame.LocalServer.Accounts;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.Accounts;

/// <summary>
/// The account database is checked as the server opens it: a damaged page, a cut-off file or a file that is no database
/// stops the server with a message that names the file and what to do, a non-zero exit and no exception's stack, and
/// the file is left as it was.
/// </summary>
public sealed class DatabaseStartCheckTests : IDisposable
{
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(60);
    private const int DAMAGED_EXIT = 3;

    private readonly string m_Root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "golf-db-check-" + Guid.NewGuid().ToString("N"))).FullName;

    private string Data => Path.Combine(m_Root, "data");

    private string File => Path.Combine(Data, AccountStore.FILE_NAME);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Root, true);
    }

    public enum EDamage
    {
        ZeroedPage,
        Truncated,
        Garbage,
    }

    [Theory]
    [InlineData(EDamage.ZeroedPage)]
    [InlineData(EDamage.Truncated)]
    [InlineData(EDamage.Garbage)]
    public async Task DamagedDatabase_StopsTheServer_WithTheFileAndWhatToDo_AndNoStack(EDamage damage)
    {
        _MakeDatabase();
        _Damage(damage);
        byte[] damaged = System.IO.File.ReadAllBytes(File);

        var (exit, output, error) = await _RunServerAsync();

        Assert.Equal(DAMAGED_EXIT, exit);
        Assert.Contains($"The account database '{File}' is damaged", error, StringComparison.Ordinal);
        // The copy of the last clean start is offered, and so is a fresh start.
        Assert.Contains($"copy '{AccountDatabase.GoodCopyOf(File)}' to '{File}'", error, StringComparison.Ordinal);
        Assert.Contains("To start afresh", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", error + output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error + output, StringComparison.Ordinal);
        Assert.DoesNotContain("[LocalServer] game server: ", output, StringComparison.Ordinal);
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(File));
    }

    [Theory]
    [InlineData(EDamage.ZeroedPage)]
    [InlineData(EDamage.Truncated)]
    [InlineData(EDamage.Garbage)]
    public void DamagedDatabase_IsRefusedAtOpening_AndItsGoodCopyOpensWithEveryAccount(EDamage damage)
    {
        var pids = _MakeDatabase();
        _Damage(damage);

        var refused = Assert.Throws<DamagedDatabaseException>(() => new AccountStore(Data));
        Assert.Equal(File, refused.Path);

        // Put back as the message says: the copy in the damaged file's place holds every account it held.
        System.IO.File.Move(File, File + ".damaged");
        System.IO.File.Copy(AccountDatabase.GoodCopyOf(File), File);
        using var restored = new AccountStore(Data);
        Assert.All(pids, pid => Assert.NotNull(restored.Find(pid.PID, pid.AccessKey)));
    }

    // A database of a few hundred accounts over many pages, its log folded into the file, with the copy a clean start keeps.
    private List<(long PID, string AccessKey)> _MakeDatabase()
    {
        var pids = new List<(long, string)>();
        using (var store = new AccountStore(Data))
        {
            for (int i = 0; i < 300; ++i)
            {
                var (account, key) = store.Create();
                pids.Add((account.PID, key));
            }
            store.KeepGoodCopy();
        }
        using (var connection = new SqliteConnection($"Data Source={File};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode=DELETE";
            command.ExecuteNonQuery();
        }
        SqliteConnection.ClearAllPools();
        return pids;
    }

    private void _Damage(EDamage damage)
    {
        switch (damage)
        {
            case EDamage.ZeroedPage:
            {
                // The accounts table's root: every account is reached through it.
                long root, pageSize;
                using (var connection = new SqliteConnection($"Data Source={File};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'Accounts'";
                    root = (long)command.ExecuteScalar()!;
                    command.CommandText = "PRAGMA page_size";
                    pageSize = (long)command.ExecuteScalar()!;
                }
                using var file = System.IO.File.OpenWrite(File);
                file.Position = (root - 1) * pageSize;
                file.Write(new byte[pageSize]);
                break;
            }
            case EDamage.Truncated:
            {
                using var file = System.IO.File.OpenWrite(File);
                file.SetLength(file.Length / 2);
                break;
            }
            case EDamage.Garbage:
                System.IO.File.WriteAllBytes(File, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 % 251))]);
                break;
        }
    }

    private async Task<(int Exit, string Output, string Error)> _RunServerAsync()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = m_Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GolfGame.LocalServer.dll"));
        foreach (string argument in new[] { "--port", "0", "--resource-port", "0", "--data", Data, "--content", Path.Combine(m_Root, "content") })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(GUARD);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        return (process.ExitCode, await output, await error);
    }
}
