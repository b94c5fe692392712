using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Challenge;

// The shoot-out challenge over the account service's players, its season the sample's when the account service asks for it.
public sealed partial class ShootOutChallengeService
{
    /// <summary>Plays the shoot-out challenge over <paramref name="account"/>'s players, with the tables of <paramref name="refDataFolder"/>.</summary>
    internal void AttachTo(AccountService account, string refDataFolder)
    {
        Clock = account.Clock;
        UseAccounts(account, refDataFolder);
        if (account.SampleShootOutChallenge)
            Season = ShootOutChallengeSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime);
        EveryTryWins = account.SampleShootOutEveryTryWins;
    }
}
