using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// The kingdom over the account service's players: entries, lives and histories kept beside their accounts, ranking
// rewards paid into their wallets, the season and pass the sample's when asked for.
public sealed partial class KingdomService
{
    /// <summary>Plays the kingdom over <paramref name="account"/>'s players, kept in <paramref name="accounts"/>, its matches through <paramref name="match"/>.</summary>
    internal void AttachTo(IModeAccounts account, IModeSamples samples, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        UseMatches(match);
        Clock = account.Clock;
        Tables = KingdomTables.Load(refDataFolder);
        CreditOf = account.Wallet.CreditOf;
        if (samples.SampleKingdom || samples.SampleKingdomPass)
        {
            FirstLives = SAMPLE_KINGDOM_LIVES;
            FirstKingdom = SampleHistory;
            var season = KingdomSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime);
            Season = season;
            if (samples.SampleKingdomPass)
            {
                FirstLives = SAMPLE_KINGDOM_PASS_LIVES;
                FirstKingdom = k => SamplePass(k, season.SeasonNum, Tables.DivisionOf(2)?.PointCap ?? 0);
            }
        }
        // The kingdom reads names and wallets straight from the store, never under the player's lock: a shop purchase
        // holds that lock while it adds bought lives under the kingdom's, so the kingdom, under its own, must not wait
        // for that one. A player who never chose a name goes by the default name, as at sign-in.
        UseAccounts(accounts, account.Wallet.MaxUnlockStage,
            accounts.Names.ShownNicknameOf, account.Wallet.CoinAndCash);
        Rewards = account.Rewards;
    }
}
