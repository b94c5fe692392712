namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The account database failed its check at opening: a damaged page, a cut-off file, or a file that is no database.
/// Its message names the file and says what the player can do; the server stops on it and writes nothing more there.
/// </summary>
public sealed class DamagedDatabaseException : Exception
{
    /// <summary>Tells of the damage <paramref name="detail"/> found in <paramref name="path"/>.</summary>
    public DamagedDatabaseException(string path, string detail, Exception? inner = null)
        : base(_Message(path, detail), inner)
    {
        Path = path;
        Detail = detail;
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>What the check found.</summary>
    public string Detail { get; }

    private static string _Message(string path, string detail)
    {
        string copy = AccountDatabase.GoodCopyOf(path);
        string restore = File.Exists(copy)
            ? $"To go back to the accounts as they were at the last clean start ({File.GetLastWriteTimeUtc(copy):yyyy-MM-dd HH:mm} UTC), "
              + $"move the damaged file aside and copy '{copy}' to '{path}'. "
            : string.Empty;
        return $"The account database '{path}' is damaged or is not an account database ({detail}). The server did not start, "
            + "and it changed nothing in the file. "
            + restore
            + $"To start afresh with no accounts, move '{path}' (and any '{System.IO.Path.GetFileName(path)}-wal' and "
            + $"'{System.IO.Path.GetFileName(path)}-shm' beside it) out of the folder; the server then makes a new one.";
    }
}
