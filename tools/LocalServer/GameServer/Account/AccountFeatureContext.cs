using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>What an account feature is put together with: the server, its tables, the accounts and the matches.</summary>
public sealed class AccountFeatureContext
{
    private IReadOnlyList<GameService>? m_Services;
    private MatchService? m_Match;

    internal AccountFeatureContext(GameServer gameServer, string dataFolder, string refDataFolder, AccountStore accounts, AccountService service)
    {
        GameServer = gameServer;
        DataFolder = dataFolder;
        RefDataFolder = refDataFolder;
        Accounts = accounts;
        Service = service;
    }

    /// <summary>The server whose requests the features answer.</summary>
    public GameServer GameServer { get; }

    /// <summary>The server's request handlers.</summary>
    public ServerMessageHandlers Handlers => GameServer.Handlers;

    /// <summary>Where the accounts (and the replays) are kept.</summary>
    public string DataFolder { get; }

    /// <summary>The folder of the reference tables.</summary>
    public string RefDataFolder { get; }

    /// <summary>The account database.</summary>
    public AccountStore Accounts { get; }

    /// <summary>The account service, whose players every feature serves.</summary>
    public AccountService Service { get; }

    /// <summary>The request-reply services; set once they answer, before any feature's handlers.</summary>
    public IReadOnlyList<GameService> Services
    {
        get => m_Services ?? throw new InvalidOperationException("the request-reply services are not registered yet");
        internal set => m_Services = value;
    }

    /// <summary>The matching service over these accounts; set before any feature's handlers.</summary>
    public MatchService Match
    {
        get => m_Match ?? throw new InvalidOperationException("the matches are not put together yet");
        internal set => m_Match = value;
    }

    /// <summary>The request-reply service of type <typeparamref name="T"/>.</summary>
    public T Single<T>() where T : GameService => Services.OfType<T>().Single();
}
