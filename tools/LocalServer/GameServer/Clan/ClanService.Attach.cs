using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Clan;

// The clans of the account service's players: their names, countries, wallets and divisions, a member's won match
// counted for the league and the bonus road, and the sample clans when asked for.
public sealed partial class ClanService
{
    /// <summary>Keeps the clans of <paramref name="account"/>'s players in <paramref name="accounts"/>, on its clock and names, the sample clans when <paramref name="samples"/> asks for them.</summary>
    internal void AttachTo(IModeAccounts account, IModeSamples samples, AccountStore accounts, ServerMessageHandlers handlers)
    {
        Clock = account.Clock;
        SampleClan = samples.SampleClan;
        NicknameOf = pid => account.FindPlayer(pid)?.Nickname;
        CountryOf = _ => account.CountryCode;
        WalletOf = account.Wallet.InventoryCoinAndCash;
        TakeCoins = (pid, delta) =>
        {
            var inventory = account.Wallet.InventoryOf(pid);
            var (coin, cash) = accounts.Wallets.AddCoin(pid, delta, inventory.Coin, inventory.Cash);
            return new Galloran.Protocol.GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = account.Wallet.CreditOf(pid) };
        };
        TrophiesOf = account.Wallet.TrophiesOf;
        MaxUnlockStageOf = account.Wallet.MaxUnlockStage;
        Rewards = account.Rewards;
        DivisionOf = account.WeeklyDivisionOf;
        UseAccounts(accounts, handlers);
        if (samples.SampleFindableClans)
            SeedFindableClans();
    }

    /// <summary>Makes a member's won match on <paramref name="match"/> count for the clan league and the bonus road, after what scored it before, with the tables of <paramref name="refDataFolder"/>.</summary>
    internal void FollowMatchWins(Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(match);
        LeagueTables = ClanLeagueTables.Load(refDataFolder);
        Crowns = LoadCrowns(refDataFolder);
        var before = match.BeforeSeatResult;
        match.BeforeSeatResult = (pid, result) =>
        {
            var notices = before?.Invoke(pid, result)?.ToList() ?? [];
            if (result.ResultType == EMatchResultType.Win)
                OnMatchWon(pid);
            return notices;
        };
    }
}
