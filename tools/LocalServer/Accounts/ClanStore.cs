using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The clans: their members, actions, join requests, gift counts and seeds, the league seasons with the bonus road,
/// the chats, the gifts, the champions with their histories and the hall of fame, and the clan mails with the invite
/// tokens.
/// </summary>
public sealed partial class ClanStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public ClanStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } =
    [
        "Clans", "ClanMembers", "ClanActions", "ClanJoinRequests", "ClanGiftCounts", "ClanSeeds",
        "ClanSeasons", "ClanLeagues", "ClanBonusRoadClaims", "ClanBonusRoadResults",
        "ClanChats", "ClanGifts", "ClanGiftSends",
        "ClanChampions", "ClanChampionsHistory", "ClanHallOfFame", "ClanSeasonResults", "ClanSeasonResultsTold",
        "ClanMails", "ClanInviteTokens",
    ];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateClanTables(command);
        _CreateClanLeagueTables(command);
        _CreateClanChatTables(command);
        _CreateClanGiftTables(command);
        _CreateClanChampionsTables(command);
        _CreateClanMailTable(command);
    }

    /// <summary>The mark of a clan bonus road tier: claimed once a season.</summary>
    public static ClaimMark ClanBonusRoadTaken(long pid, int seasonNum, int tierID) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO ClanBonusRoadClaims (PID, SeasonNum, TierID) VALUES ($pid, $num, $tier)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$tier", tierID);
        return command.ExecuteNonQuery() > 0;
    };
}
