using Galloran.Protocol;
using Galloran.Shared;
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
        service.Social = SocialConfig.Load(refDataFolder);
        service.Credit = (pid, costType, amount) => _CreditCoins(accounts, match, pid, costType, amount);
        ArgumentNullException.ThrowIfNull(gameServer);
        service.Register(gameServer.Handlers);
        return service;
    }

    // Friend gifts are coins in this server's tables; the wallet and its notice after the credit.
    private static GS2CProtocolData.CNotifyMoneyInfo? _CreditCoins(AccountStore accounts, MatchService match, long pid, int costType, long amount)
    {
        if (costType != (int)ECostType.Coin || amount <= 0)
            return null;
        var (coin, cash) = accounts.AddCoin(pid, amount, match.StartCoin, match.StartCash);
        return new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = match.CreditOf?.Invoke(pid) ?? 0 };
    }
}
