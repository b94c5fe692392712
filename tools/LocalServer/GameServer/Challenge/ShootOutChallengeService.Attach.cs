using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Challenge;

// The shoot-out challenge over the account service's players, its season the sample's when asked for.
public sealed partial class ShootOutChallengeService
{
    /// <summary>Plays the shoot-out challenge over <paramref name="account"/>'s players (the sample season when <paramref name="samples"/> asks for it), with the tables of <paramref name="refDataFolder"/>.</summary>
    internal void AttachTo(IAccountCore account, IModeSamples samples, string refDataFolder)
    {
        Clock = account.Clock;
        UseAccounts(account, refDataFolder);
        if (samples.SampleShootOutChallenge)
            Season = ShootOutChallengeSeason.SampleAt(account.Clock.GetUtcNow().UtcDateTime);
        EveryTryWins = samples.SampleShootOutEveryTryWins;
    }
}
