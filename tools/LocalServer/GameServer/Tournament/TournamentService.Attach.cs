using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Tournament;

// The tournament over the account service's players: participations kept beside their accounts, fees and prizes in
// their wallets, the season the sample's when the account service asks for it.
public sealed partial class TournamentService
{
    /// <summary>Plays the tournament over <paramref name="account"/>'s players, kept in <paramref name="accounts"/>, its matches through <paramref name="match"/>.</summary>
    internal void AttachTo(AccountService account, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        Tables = TournamentTables.Load(refDataFolder);
        Clock = account.Clock;
        UseAccounts(accounts, pid =>
        {
            var inventory = account.Wallet.InventoryOf(pid);
            return (inventory.Coin, inventory.Cash);
        }, account.Wallet.CreditOf, account.Wallet.TrophiesOf, pid => account.Rankings?.RecordOf(pid, ERankingType.WeeklyLeague, false)?.DivisionID ?? 0, match);
        // The sample account finds a season in its first qualifying round; any other waits for a test to set one.
        if (account.SampleAccount || account.SampleTournament)
        {
            SampleStartRound = account.SampleTournamentRound;
            SampleRoundResultUntold = account.SampleTournamentResult;
            Season = TournamentSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime, account.SampleTournamentRound is 4 or 5 ? account.SampleTournamentRound : 1);
        }
        // The sample season grants two offers with banners: the starter pack for two hours, the premium chest for a day.
        if (account.SampleTournament)
            GrantOffers((3001, TimeSpan.FromHours(2)), (1003, TimeSpan.FromDays(1)));
    }
}
