using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// A developer component for a test scene's buttons: signs in with the device maker's account and the cloud
/// authentication service on their own, and asks for the credential state. What it keeps (the user id, the identity
/// token and the nonce) goes to the protected credential storage only; its failures are silent.
/// </summary>
public class SignInWithAppleTest : SceneBehaviourObject
{
    /// <summary>The protected entry of the user id.</summary>
    public const string UserIdKey = "playerprefs_user_id";

    /// <summary>The protected entry of the identity token.</summary>
    public const string TokenKey = "playerprefs_token_id";

    /// <summary>The protected entry of the nonce.</summary>
    public const string NonceKey = "playerprefs_nonce";

    private string m_userID = string.Empty;
    private Task<CloudUser>? m_lastCloudSignIn;

    private static IAppleSignIn Apple => GolfAccountManager.Instance.DetailServices.Platform.Apple;

    /// <summary>The user id of the last login.</summary>
    public string UserID => m_userID;

    /// <summary>The last cloud sign-in started; its result is only awaited.</summary>
    public Task<CloudUser>? LastCloudSignIn => m_lastCloudSignIn;

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        Open();
    }

    /// <summary>Shows the component's object.</summary>
    public void Open() => SetActive(true);

    /// <summary>Hides the component's object.</summary>
    public void Close() => SetActive(false);

    /// <summary>Logs in with the maker's account.</summary>
    public void ButtonPress() => Apple.Login(OnLogin);

    /// <summary>The login's result: with a token and a nonce, signs in to the cloud service and keeps all three protected.</summary>
    public void OnLogin(AppleLoginResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        m_userID = result.UserId;
        if (result.IdentityToken.Length == 0 || result.RawNonce.Length == 0)
            return;
        Log.RegisterSecret(result.IdentityToken);
        Log.RegisterSecret(result.RawNonce);
        m_lastCloudSignIn = SignInQuietly(result.IdentityToken, result.RawNonce);
        // An id is all a link request needs, so it is kept with the credentials rather than in plain settings.
        var storage = GolfAccountManager.Instance.ProtectedEntries;
        storage.SetString(UserIdKey, result.UserId);
        storage.SetString(TokenKey, result.IdentityToken);
        storage.SetString(NonceKey, result.RawNonce);
    }

    /// <summary>Asks the credential state of the kept user id; the answer is not used.</summary>
    public void CredentialButton()
    {
        string userId = GolfAccountManager.Instance.ProtectedEntries.GetString(UserIdKey);
        if (userId.Length > 0)
            Apple.GetCredentialState(userId, static _ => { });
    }

    /// <summary>Signs in to the cloud service with the kept token and nonce.</summary>
    public void CloudSignInButton()
    {
        var storage = GolfAccountManager.Instance.ProtectedEntries;
        string token = storage.GetString(TokenKey);
        string nonce = storage.GetString(NonceKey);
        if (token.Length > 0 && nonce.Length > 0)
            m_lastCloudSignIn = SignInQuietly(token, nonce);
    }

    /// <summary>Looks the sign-in up and does nothing more.</summary>
    public void isSupportlButton() => _ = Apple.IsAvailable;

    private static async Task<CloudUser> SignInQuietly(string token, string nonce)
    {
        try
        {
            return await Apple.SignInWithCredentialAsync(token, nonce).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException or OperationCanceledException)
        {
            return new CloudUser(string.Empty);
        }
    }
}
