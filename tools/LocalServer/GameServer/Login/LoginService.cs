using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Login;

/// <summary>
/// Answers the client's login: a player without an id gets a new guest account; a returning player is signed in to
/// the account of its id when its access key is that account's.
/// </summary>
/// <remarks>Runs on the session's receive thread; the account store is thread-safe.</remarks>
public sealed class LoginService
{
    /// <summary>The country every local account is in.</summary>
    public const string COUNTRY_CODE = "US";

    private readonly AccountStore m_Accounts;

    /// <summary>The accounts the logins are checked against.</summary>
    public AccountStore Accounts => m_Accounts;

    /// <summary>Creates the service over an account store; the caller keeps the store.</summary>
    public LoginService(AccountStore accounts)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        m_Accounts = accounts;
    }

    /// <summary>Receives short tagged log lines; never an access key.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// Makes <paramref name="gameServer"/> answer logins from the accounts kept in <paramref name="dataFolder"/>.
    /// </summary>
    /// <returns>The account store; the caller disposes of it when the server stops.</returns>
    public static AccountStore Attach(GameServer gameServer, string dataFolder, Action<string>? log)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        var accounts = new AccountStore(dataFolder, new ServerClock(gameServer));
        new LoginService(accounts) { Log = log }.Register(gameServer.Handlers);
        return accounts;
    }

    /// <summary>Makes <paramref name="handlers"/> answer the client's login requests with this service.</summary>
    public void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        handlers.Register<C2GSProtocolData.CLoginReq_v4>(C2GSProtocol.LoginReq_v4,
            (session, request) => session.Send(Answer(request?.LoginInfo)));
    }

    /// <summary>The reply to a login with <paramref name="info"/>; an account is made for a player without an id.</summary>
    public GS2CProtocolData.CLoginAck Answer(CLoginInfo? info)
    {
        if (info is null)
            return _Refuse(EErrorCode.INVALID, "login without its record");
        if (info.PID == 0)
        {
            var (created, accessKey) = m_Accounts.Create();
            Log?.Invoke($"[Login] new guest account {created.PID}");
            _StorePushId(created.PID, info.PushID);
            return _Accept(created, accessKey);
        }
        var account = m_Accounts.Find(info.PID, info.AccessKey);
        if (account is null)
            return _Refuse(EErrorCode.NOT_EXIST_PLAYER_INFO, $"player {info.PID}: no such account or another key");
        Log?.Invoke($"[Login] account {account.PID} signed in");
        _StorePushId(account.PID, info.PushID);
        return _Accept(account, info.AccessKey);
    }

    private static GS2CProtocolData.CLoginAck _Accept(Accounts.Account account, string? accessKey) => new()
    {
        ErrorCode = EErrorCode.SUCCESS,
        PID = account.PID,
        AccessKey = accessKey,
        CountryCode = COUNTRY_CODE,
        ProgressingMatchMode = EMatchMode.None,
        CreatedTime = account.CreatedTime,
        BlockReason = EBlockReason.None,
    };

    // The token itself is never logged: only that one was kept.
    private void _StorePushId(long pid, string? pushId)
    {
        if (m_Accounts.Logins.StorePushId(pid, pushId))
            Log?.Invoke($"[Login] account {pid} push id stored ({pushId!.Length} characters)");
    }

    private GS2CProtocolData.CLoginAck _Refuse(EErrorCode errorCode, string reason)
    {
        Log?.Invoke($"[Login] refused: {reason}");
        return new GS2CProtocolData.CLoginAck { ErrorCode = errorCode };
    }
}
