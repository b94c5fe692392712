using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Challenge;

namespace GolfGame.LocalServer.GameServer.Account;

// The shoot-out challenge over these accounts, its season the sample's when asked for.
public sealed partial class AccountService
{
    /// <summary>The shoot-out challenge service over these accounts; set once attached.</summary>
    public ShootOutChallengeService? ShootOutChallenge { get; private set; }

    /// <summary>The shoot-out challenge runs a sample season now, with every player's free chance open.</summary>
    public bool SampleShootOutChallenge { get; set; }

    /// <summary>Every shoot-out try wins its difficulty's next open reward, wherever the ball stops (for scripted runs).</summary>
    public bool SampleShootOutEveryTryWins { get; set; }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the shoot-out challenge over these accounts in place of the answers
    /// without state; its season is the sample's when <see cref="SampleShootOutChallenge"/> is set, none otherwise.
    /// </summary>
    public ShootOutChallengeService UseShootOutChallenge(ServerMessageHandlers handlers, AccountStore accounts, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var challenge = new ShootOutChallengeService(Hooks) { Tables = LocalServer.GameServer.Arena.ModeTables.Load(refDataFolder) };
        challenge.Register(handlers);
        AttachShootOutChallenge([challenge], refDataFolder);
        return challenge;
    }

    internal void AttachShootOutChallenge(IEnumerable<GameService> services, string refDataFolder)
    {
        ShootOutChallenge = services.OfType<ShootOutChallengeService>().Single();
        ShootOutChallenge.AttachTo(this, refDataFolder);
    }
}
