using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// Base of a feature of the signed-in player's account (quests, the locker, the costume shop…): its own handlers and
/// state, the account's wallet reached through <see cref="IAccountCore"/>.
/// </summary>
/// <remarks>Requests are applied under the requesting player's lock, which every feature that pays or sells shares.</remarks>
public abstract class AccountFeatureService : GameService
{
    /// <summary>Creates the feature over <paramref name="account"/>, sharing its hooks, its players' locks and clock.</summary>
    protected AccountFeatureService(IAccountCore account)
        : base((account ?? throw new ArgumentNullException(nameof(account))).Hooks, () => account.Clock) => Account = account;

    /// <summary>The account the feature belongs to.</summary>
    protected IAccountCore Account { get; }

    /// <summary>The accounts' database.</summary>
    protected AccountStore Store => Account.Store;

    /// <summary>The grant table every reward goes through.</summary>
    public Rewards.IRewardTable Rewards => Account.Rewards;

    /// <summary>The player of the session's last successful login; 0 when none.</summary>
    protected long _PlayerOf(GameSession session) => Hooks.PlayerOf(session);

    /// <summary>The moment on the account's clock.</summary>
    protected DateTime _Now() => Clock.GetUtcNow().UtcDateTime;
}
