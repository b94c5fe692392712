using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

// The golden challenge over the account service's players: runs kept beside their accounts, fees and currencies in
// their wallets, the season the sample's when the account service asks for it.
public sealed partial class GoldenChallengeService
{
    /// <summary>Plays the golden challenge over <paramref name="account"/>'s players, kept in <paramref name="accounts"/>, its matches through <paramref name="match"/>.</summary>
    internal void AttachTo(AccountService account, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        Tables = GoldenChallengeTables.Load(refDataFolder);
        Clock = account.Clock;
        // The sample account plays in a season that runs now; any other waits for a test to set one.
        if (account.SampleAccount || account.SampleGoldenChallengeRun)
            Season = GoldenChallengeSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime);
        StartInRun = account.SampleGoldenChallengeRun;
        UseAccounts(accounts, pid =>
        {
            var inventory = account.Wallet.InventoryOf(pid);
            return (inventory.Coin, inventory.Cash);
        }, account.Wallet.CreditOf, match);
        Rewards = account.Rewards;
    }
}
