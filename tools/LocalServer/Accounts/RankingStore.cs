using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The rankings: the running season of each kind, the rows of every group (players and sample rivals alike) and each
/// player's weekly-league division. A group is the rows of one kind, season and group id; the global list keeps its
/// rows under season 0, since trophies carry over from one global season to the next.
/// </summary>
public sealed partial class RankingStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public RankingStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["RankingSeasons", "RankingEntries", "RankingDivisions", "RankingResults"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateRankingTables(command);
    }

    private static void _CreateRankingTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS RankingSeasons (
                Kind INTEGER PRIMARY KEY,
                SeasonNum INTEGER NOT NULL,
                StartTicks INTEGER NOT NULL,
                EndTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS RankingEntries (
                Kind INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                GroupID INTEGER NOT NULL,
                DivisionID INTEGER NOT NULL,
                Score INTEGER NOT NULL,
                WinCnt INTEGER NOT NULL,
                UpdatedTicks INTEGER NOT NULL,
                PrevRank INTEGER,
                Nickname TEXT,
                CountryCode TEXT,
                Level INTEGER NOT NULL,
                IsRival INTEGER NOT NULL,
                PRIMARY KEY (Kind, SeasonNum, PID)
            );
            -- A group's rows and a season's last group are looked up at every match's end: without this, each looked
            -- through every row of the season, and every new player's group brings a few dozen rivals' rows.
            CREATE INDEX IF NOT EXISTS RankingEntriesByGroup ON RankingEntries (Kind, SeasonNum, GroupID);
            CREATE TABLE IF NOT EXISTS RankingDivisions (
                PID INTEGER PRIMARY KEY,
                DivisionID INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS RankingResults (
                Kind INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                GroupID INTEGER NOT NULL,
                DivisionID INTEGER NOT NULL,
                CurDivisionID INTEGER NOT NULL,
                GiftID INTEGER NOT NULL,
                Delivered INTEGER NOT NULL,
                PRIMARY KEY (Kind, SeasonNum, PID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored season of ranking kind <paramref name="kind"/>; null before one was stored.</summary>
    public StoredRankingSeason? RankingSeasonOf(int kind)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT SeasonNum, StartTicks, EndTicks FROM RankingSeasons WHERE Kind = $kind";
        command.Parameters.AddWithValue("$kind", kind);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new StoredRankingSeason(kind, reader.GetInt32(0), new DateTime(reader.GetInt64(1), DateTimeKind.Utc), new DateTime(reader.GetInt64(2), DateTimeKind.Utc))
            : null;
    }

    /// <summary>Replaces the season of its kind.</summary>
    public void StoreRankingSeason(StoredRankingSeason season)
    {
        ArgumentNullException.ThrowIfNull(season);
        m_SeasonWrites.Writing([StripedWriteCount.StripeOf(season.Kind)], () =>
        {
            using var connection = Database.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO RankingSeasons (Kind, SeasonNum, StartTicks, EndTicks) VALUES ($kind, $num, $start, $end)";
            command.Parameters.AddWithValue("$kind", season.Kind);
            command.Parameters.AddWithValue("$num", season.SeasonNum);
            command.Parameters.AddWithValue("$start", season.StartTime.Ticks);
            command.Parameters.AddWithValue("$end", season.EndTime.Ticks);
            return command.ExecuteNonQuery();
        });
    }

    // The writes of each kind's season, moved as one starts and again once it is stored.
    private readonly StripedWriteCount m_SeasonWrites = new();

    /// <summary>
    /// The count of the writes of <paramref name="kind"/>'s season: read before <see cref="RankingSeasonOf"/>, and while it
    /// reads the same, the season read is the stored one.
    /// </summary>
    public long SeasonWritesOf(int kind) => m_SeasonWrites.Of(StripedWriteCount.StripeOf(kind));

    /// <summary>The row of <paramref name="pid"/> in kind <paramref name="kind"/> and season <paramref name="seasonNum"/>; null when it has none.</summary>
    public StoredRankingEntry? RankingEntryOf(int kind, int seasonNum, long pid) =>
        _RankingEntries("Kind = $kind AND SeasonNum = $num AND PID = $pid", kind, seasonNum, pid).FirstOrDefault();

    /// <summary>Every row of one group, in no particular order.</summary>
    public List<StoredRankingEntry> RankingGroupOf(int kind, int seasonNum, int groupID) =>
        _RankingEntries("Kind = $kind AND SeasonNum = $num AND GroupID = $group", kind, seasonNum, 0, groupID);

    /// <summary>Every row of a kind and season, in no particular order.</summary>
    public List<StoredRankingEntry> RankingEntriesOf(int kind, int seasonNum) =>
        _RankingEntries("Kind = $kind AND SeasonNum = $num", kind, seasonNum, 0);

    /// <summary>A stored rival's row of any kind (its profile); null for an id that is no rival.</summary>
    public StoredRankingEntry? RankingRivalOf(long pid) =>
        _RankingEntries("PID = $pid AND IsRival = 1", 0, 0, pid).FirstOrDefault();

    /// <summary>The highest group id of a kind and season; 0 without groups.</summary>
    public int LastRankingGroupID(int kind, int seasonNum)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // A bare MAX, so that the database reads it off the end of the group index instead of going through the season.
        command.CommandText = "SELECT MAX(GroupID) FROM RankingEntries WHERE Kind = $kind AND SeasonNum = $num";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$num", seasonNum);
        return command.ExecuteScalar() is long last ? (int)last : 0;
    }

    // How many times the rows of each stripe of groups were written.
    private readonly StripedWriteCount m_GroupWrites = new();

    /// <summary>
    /// A count that moves whenever rows of the group may have been written: read it before reading the group, and
    /// while it still reads the same the rows read are the stored ones (see <see cref="StripedWriteCount"/>).
    /// </summary>
    public long GroupWritesOf(int kind, int seasonNum, int groupID) => m_GroupWrites.Of(_GroupStripe(kind, seasonNum, groupID));

    private static int _GroupStripe(int kind, int seasonNum, int groupID) => StripedWriteCount.StripeOf(HashCode.Combine(kind, seasonNum, groupID));

    /// <summary>Stores the rows, replacing the rows of the same kind, season and player, in one transaction.</summary>
    public void StoreRankingEntries(IEnumerable<StoredRankingEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var rows = entries as IReadOnlyCollection<StoredRankingEntry> ?? [.. entries];
        int[] stripes = [.. rows.Select(e => _GroupStripe(e.Kind, e.SeasonNum, e.GroupID)).Distinct()];
        m_GroupWrites.Writing(stripes, () =>
        {
            _StoreRankingEntries(rows);
            return true;
        });
    }

    private void _StoreRankingEntries(IReadOnlyCollection<StoredRankingEntry> entries)
    {
        if (entries.Count == 0)
            return;
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // One statement for the whole batch, its rows handed over as one array in order (a later row of the same
        // player replaces an earlier one): a new group's rivals are dozens of rows, and each row run as a statement
        // of its own cost a bind of every value and a run of its own, inside the match end's unit.
        command.CommandText =
            """
            INSERT OR REPLACE INTO RankingEntries (Kind, SeasonNum, PID, GroupID, DivisionID, Score, WinCnt, UpdatedTicks, PrevRank, Nickname, CountryCode, Level, IsRival)
            SELECT value ->> 0, value ->> 1, value ->> 2, value ->> 3, value ->> 4, value ->> 5, value ->> 6, value ->> 7, value ->> 8, value ->> 9, value ->> 10, value ->> 11, value ->> 12
            FROM json_each($rows) ORDER BY key
            """;
        command.Parameters.AddWithValue("$rows", _RowsJson(entries));
        command.ExecuteNonQuery();
    }

    // The rows as one array of arrays, each in the columns' order; a missing value as null.
    private static string _RowsJson(IReadOnlyCollection<StoredRankingEntry> entries)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(entries.Count * 96);
        using (var json = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var entry in entries)
            {
                json.WriteStartArray();
                json.WriteNumberValue(entry.Kind);
                json.WriteNumberValue(entry.SeasonNum);
                json.WriteNumberValue(entry.PID);
                json.WriteNumberValue(entry.GroupID);
                json.WriteNumberValue(entry.DivisionID);
                json.WriteNumberValue(entry.Score);
                json.WriteNumberValue(entry.WinCnt);
                json.WriteNumberValue(entry.UpdatedTime.Ticks);
                if (entry.PrevRank is { } prev)
                    json.WriteNumberValue(prev);
                else
                    json.WriteNullValue();
                json.WriteStringValue(entry.Nickname);
                json.WriteStringValue(entry.CountryCode);
                json.WriteNumberValue(entry.Level);
                json.WriteNumberValue(entry.IsRival ? 1 : 0);
                json.WriteEndArray();
            }
            json.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The weekly-league division of <paramref name="pid"/>; 0 while none was stored.</summary>
    public int RankingDivisionOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT DivisionID FROM RankingDivisions WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is long division ? (int)division : 0;
    }

    /// <summary>Stores the weekly-league division of <paramref name="pid"/>.</summary>
    public void StoreRankingDivision(long pid, int divisionID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO RankingDivisions (PID, DivisionID) VALUES ($pid, $division)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$division", divisionID);
        command.ExecuteNonQuery();
    }

    private List<StoredRankingEntry> _RankingEntries(string where, int kind, int seasonNum, long pid, int groupID = 0)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Kind, SeasonNum, PID, GroupID, DivisionID, Score, WinCnt, UpdatedTicks, PrevRank, Nickname, CountryCode, Level, IsRival FROM RankingEntries WHERE " + where;
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$group", groupID);
        using var reader = command.ExecuteReader();
        var list = new List<StoredRankingEntry>();
        while (reader.Read())
        {
            list.Add(new StoredRankingEntry(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt64(2), reader.GetInt32(3), reader.GetInt32(4),
                reader.GetInt64(5), reader.GetInt32(6), new DateTime(reader.GetInt64(7), DateTimeKind.Utc), reader.IsDBNull(8) ? null : reader.GetInt32(8),
                reader.IsDBNull(9) ? null : reader.GetString(9), reader.IsDBNull(10) ? null : reader.GetString(10), reader.GetInt32(11), reader.GetInt32(12) != 0));
        }
        return list;
    }
}
