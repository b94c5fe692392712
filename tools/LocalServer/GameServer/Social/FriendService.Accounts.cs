using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Social;

// The friend service over the account service's players: their names, trophies, builds and sponsors.
public sealed partial class FriendService
{
    /// <summary>
    /// Answers the friend requests of <paramref name="gameServer"/> for the players of <paramref name="account"/>,
    /// whose friendships <paramref name="accounts"/> keeps, seating friend matches through <paramref name="match"/>.
    /// </summary>
    public static FriendService Attach(GameServer gameServer, IFriendAccounts account, MatchService match, AccountStore accounts, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(account);
        var service = new FriendService(account.Hooks, accounts, match)
        {
            Tables = FriendTables.Load(refDataFolder),
            Clock = account.Clock,
            NicknameOf = pid => account.FindPlayer(pid)?.Nickname,
            TrophiesOf = account.Wallet.TrophiesOf,
            BuildVersionOf = pid => account.FindPlayer(pid)?.BuildVersion,
        };
        service.SponsorActiveOf = pid => account.SponsorContracts.SponsorOf(pid).ExpirationTime is { } end && end > service.Now();
        service.Social = SocialConfig.Load(refDataFolder);
        service.Credit = (pid, costType, amount) => _CreditGift(accounts, account, match, pid, costType, amount);
        ArgumentNullException.ThrowIfNull(gameServer);
        service.Register(gameServer.Handlers);
        return service;
    }

    // A taken gift in its own currency: coins and gold bars in the wallet, credits and flags in the currencies row;
    // the notice of the changed currency after the credit.
    private static CProtocolData? _CreditGift(AccountStore accounts, IModeAccounts account, MatchService match, long pid, int costType, long amount)
    {
        if (amount <= 0)
            return null;
        switch ((ECostType)costType)
        {
            case ECostType.Coin:
            {
                var (coin, cash) = accounts.Wallets.AddCoin(pid, amount, match.StartCoin, match.StartCash);
                return new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = match.CreditOf?.Invoke(pid) ?? 0 };
            }
            case ECostType.Cash:
            {
                var (coin, cash) = accounts.Wallets.AddCash(pid, amount, match.StartCoin, match.StartCash);
                return new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = match.CreditOf?.Invoke(pid) ?? 0 };
            }
            case ECostType.Credit:
            {
                var inventory = account.Wallet.InventoryOf(pid);
                long credit = accounts.Wallets.AddCredit(pid, amount, (inventory.Credit, inventory.Flag));
                var (coin, cash) = accounts.Wallets.WalletOf(pid, match.StartCoin, match.StartCash);
                return new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = credit };
            }
            case ECostType.Flag:
            {
                var inventory = account.Wallet.InventoryOf(pid);
                return new GS2CProtocolData.CNotifyFlagInfo { Flag = accounts.Wallets.AddFlags(pid, amount, (inventory.Credit, inventory.Flag)) };
            }
            default:
                return null;
        }
    }
}
