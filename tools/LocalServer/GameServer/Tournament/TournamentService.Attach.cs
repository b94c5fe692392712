using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Tournament;

// The tournament over the account service's players: participations kept beside their accounts, fees and prizes in
// their wallets, the season the sample's when asked for.
public sealed partial class TournamentService
{
    /// <summary>Plays the tournament over <paramref name="account"/>'s players, kept in <paramref name="accounts"/>, its matches through <paramref name="match"/>.</summary>
    internal void AttachTo(IModeAccounts account, IModeSamples samples, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        Tables = TournamentTables.Load(refDataFolder);
        Clock = account.Clock;
        CountryOf = () => account.CountryCode;
        UseAccounts(accounts, account.Wallet.InventoryCoinAndCash, account.Wallet.CreditOf, account.Wallet.TrophiesOf, account.WeeklyDivisionOf, match);
        // The sample account finds a season in its first qualifying round; any other waits for a test to set one.
        if (samples.SampleAccount || samples.SampleTournament)
        {
            SampleStartRound = samples.SampleTournamentRound;
            SampleRoundResultUntold = samples.SampleTournamentResult;
            Season = TournamentSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime, samples.SampleTournamentRound is 4 or 5 ? samples.SampleTournamentRound : 1);
        }
        // The sample season grants two offers with banners: the starter pack for two hours, the premium chest for a day.
        if (samples.SampleTournament)
            GrantOffers((3001, TimeSpan.FromHours(2)), (1003, TimeSpan.FromDays(1)));
    }
}
