using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

// The golden challenge over the account service's players: runs kept beside their accounts, fees and currencies in
// their wallets, the season the sample's when asked for.
public sealed partial class GoldenChallengeService
{
    /// <summary>Plays the golden challenge over <paramref name="account"/>'s players, kept in <paramref name="accounts"/>, its matches through <paramref name="match"/>.</summary>
    internal void AttachTo(IModeAccounts account, IModeSamples samples, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        Tables = GoldenChallengeTables.Load(refDataFolder);
        Clock = account.Clock;
        // The sample account plays in a season that runs now; any other waits for a test to set one.
        if (samples.SampleAccount || samples.SampleGoldenChallengeRun)
            Season = GoldenChallengeSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime);
        StartInRun = samples.SampleGoldenChallengeRun;
        UseAccounts(accounts, account.Wallet.InventoryCoinAndCash, account.Wallet.CreditOf, match);
        Rewards = account.Rewards;
    }
}
