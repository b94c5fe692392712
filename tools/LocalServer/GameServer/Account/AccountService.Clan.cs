using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Clan;

namespace GolfGame.LocalServer.GameServer.Account;

// The clans of the account service's players: their names and countries, and the sample clan.
public sealed partial class AccountService
{
    /// <summary>The clan service that keeps the players' clans; null until the service is attached.</summary>
    public ClanService? Clans { get; private set; }

    /// <summary>Every login leads the sample clan of twelve members (see <see cref="ClanService.SampleClan"/>).</summary>
    public bool SampleClan { get; set; }

    /// <summary>The store holds three clans to find, open, invitation-only and closed (see <see cref="ClanService.SeedFindableClans"/>).</summary>
    public bool SampleFindableClans { get; set; }

    /// <summary>Keeps the players' clans in <paramref name="accounts"/> through <paramref name="clans"/>, on this service's clock and names.</summary>
    public void UseClans(ClanService clans, AccountStore accounts, ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(clans);
        Clans = clans;
        clans.Clock = Clock;
        clans.SampleClan = SampleClan;
        clans.NicknameOf = pid => FindPlayer(pid)?.Nickname;
        clans.CountryOf = _ => CountryCode;
        clans.WalletOf = pid =>
        {
            var inventory = InventoryOf(pid);
            return (inventory.Coin, inventory.Cash);
        };
        clans.TakeCoins = (pid, delta) =>
        {
            var inventory = InventoryOf(pid);
            var (coin, cash) = accounts.AddCoin(pid, delta, inventory.Coin, inventory.Cash);
            return new Galloran.Protocol.GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = CreditOf(pid) };
        };
        clans.TrophiesOf = TrophiesOf;
        clans.MaxUnlockStageOf = Wallet.MaxUnlockStage;
        clans.Rewards = Rewards;
        clans.DivisionOf = pid => Rankings?.RecordOf(pid, Galloran.Shared.ERankingType.WeeklyLeague, false)?.DivisionID ?? 0;
        clans.UseAccounts(accounts, handlers);
        if (SampleFindableClans)
            clans.SeedFindableClans();
    }

    /// <summary>
    /// Makes a member's won match on <paramref name="match"/> count for the clan league and the bonus road, with the
    /// tables of <paramref name="refDataFolder"/>; for a server put together by hand (the attached one does it already).
    /// </summary>
    public void FollowClanPoints(Match.MatchService match, string refDataFolder) => _AttachClanPoints(match, refDataFolder);

    // A member's won match counts for the clan league and the bonus road, after the rankings have scored it.
    private void _AttachClanPoints(Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (Clans is not { } clans)
            return;
        clans.LeagueTables = ClanLeagueTables.Load(refDataFolder);
        clans.Crowns = ClanService.LoadCrowns(refDataFolder);
        var before = match.BeforeSeatResult;
        match.BeforeSeatResult = (pid, result) =>
        {
            var notices = before?.Invoke(pid, result)?.ToList() ?? [];
            if (result.ResultType == Galloran.Shared.EMatchResultType.Win)
                clans.OnMatchWon(pid);
            return notices;
        };
    }
}
