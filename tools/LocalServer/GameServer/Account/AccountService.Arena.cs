using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Arena;

namespace GolfGame.LocalServer.GameServer.Account;

// The arena over these accounts: entries, hearts and records kept beside them, heart prices paid from their wallets.
public sealed partial class AccountService
{
    /// <summary>With the sample arena: the season ends this long after the start, each new player already in the sample league.</summary>
    public TimeSpan? SampleArenaEndsIn { get; set; }

    /// <summary>The arena service over these accounts; set once attached.</summary>
    public ArenaService? Arena { get; private set; }

    /// <summary>The sample arena: a season running since yesterday and ending in six days, each new player holding three hearts.</summary>
    public bool SampleArena { get; set; }

    /// <summary>Makes <paramref name="handlers"/> answer the arena over these accounts in place of the answers without state; the season is the sample's when asked for, none otherwise.</summary>
    public ArenaService UseArena(ServerMessageHandlers handlers, AccountStore accounts, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var arena = new ArenaService(Hooks);
        arena.Register(handlers);
        AttachArena([arena], accounts, refDataFolder);
        return arena;
    }

    internal void AttachArena(IEnumerable<GameService> services, AccountStore accounts, string refDataFolder)
    {
        var arena = services.OfType<ArenaService>().Single();
        arena.AttachTo(this, accounts, refDataFolder);
        Arena = arena;
        m_RewardSources.ArenaHearts = arena;
    }
}
