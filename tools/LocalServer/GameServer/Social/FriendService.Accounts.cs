using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.GameServer.Social;

// The friend service over the account service's players: their names, trophies, builds and sponsors.
public sealed partial class FriendService
{
    /// <summary>
    /// Answers the friend requests of <paramref name="gameServer"/> for the players of <paramref name="account"/>,
    /// whose friendships <paramref name="accounts"/> keeps, seating friend matches through <paramref name="match"/>.
    /// </summary>
    public static FriendService Attach(GameServer gameServer, AccountService account, MatchService match, AccountStore accounts, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(account);
        var service = new FriendService(account.Hooks, accounts, match)
        {
            Tables = FriendTables.Load(refDataFolder),
            Clock = account.Clock,
            NicknameOf = pid => account.FindPlayer(pid)?.Nickname,
            TrophiesOf = account.TrophiesOf,
            BuildVersionOf = pid => account.FindPlayer(pid)?.BuildVersion,
        };
        service.SponsorActiveOf = pid => account.SponsorOf(pid).ExpirationTime is { } end && end > service.Now();
        ArgumentNullException.ThrowIfNull(gameServer);
        service.Register(gameServer.Handlers);
        return service;
    }
}
