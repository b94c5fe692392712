using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>The database's writer, taken by a connection of its own (another process's, as it were) until disposed.</summary>
internal static class HeldWriter
{
    /// <summary>Takes the writer of the database file at <paramref name="path"/>; returns once it is held.</summary>
    public static SqliteConnection Take(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return connection;
    }
}
