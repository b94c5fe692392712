using System.Security.Cryptography;
using System.Text;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The device maker's sign-in as a test controls it: the credential the next login gives (or holds), how the cloud
/// sign-in ends, and every call. The cloud sign-in completes on a pool thread, as the real service may.
/// </summary>
[StandIn("AppleSignInSdk", "the device maker's own sign-in service; none exists on the desktop")]
public sealed class ScriptedAppleSignIn : ScriptedSignIn, IAppleSignIn
{
    private readonly Queue<Action<AppleLoginResult>> m_heldLogins = new();

    /// <summary>What the next logins answer; a credential for <see cref="ScriptedSignIn.User"/> when null.</summary>
    public AppleLoginResult? NextLogin { get; set; }

    /// <summary>When true, login answers wait for <see cref="ReleaseLogins"/>.</summary>
    public bool HoldLogins { get; set; }

    /// <summary>How many logins were asked for.</summary>
    public int LoginCount { get; private set; }

    /// <summary>How the cloud sign-ins end.</summary>
    public CloudSignInOutcome CloudOutcome { get; set; }

    /// <summary>The identity tokens the cloud sign-in was given, in order.</summary>
    public List<string> CloudTokens { get; } = [];

    /// <summary>The managed thread id the last cloud sign-in completed on; 0 before any.</summary>
    public int CloudCompletionThreadId { get; private set; }

    /// <summary>The user ids whose credential state was asked.</summary>
    public List<string> CredentialQueries { get; } = [];

    /// <summary>The cloud user id for the maker's user <paramref name="userId"/>: the same for the same account.</summary>
    public static string CloudIdOf(string userId) =>
        "cloud-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId)))[..20];

    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => BeginSignIn(onAnswer);

    /// <inheritdoc />
    public void Login(Action<AppleLoginResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        LoginCount++;
        if (HoldLogins)
            m_heldLogins.Enqueue(onAnswer);
        else
            onAnswer(DecideLogin());
    }

    /// <summary>Raises every held login answer with the credential set now.</summary>
    public void ReleaseLogins()
    {
        while (m_heldLogins.TryDequeue(out var onAnswer))
            onAnswer(DecideLogin());
    }

    /// <inheritdoc />
    public void GetCredentialState(string userId, Action<AppleCredentialState> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        CredentialQueries.Add(userId);
        onAnswer(CurrentUser?.Id == userId ? AppleCredentialState.Authorized : AppleCredentialState.NotFound);
    }

    /// <inheritdoc />
    public Task<CloudUser> SignInWithCredentialAsync(string identityToken, string rawNonce)
    {
        CloudTokens.Add(identityToken);
        var outcome = CloudOutcome;
        string id = CloudIdOf(User.Id);
        return Task.Run(() =>
        {
            CloudCompletionThreadId = Environment.CurrentManagedThreadId;
            return outcome switch
            {
                CloudSignInOutcome.Success => new CloudUser(id),
                CloudSignInOutcome.Cancel => throw new OperationCanceledException("the cloud sign-in was cancelled"),
                _ => throw new InvalidOperationException("the cloud authentication service refused the credential"),
            };
        });
    }

    private AppleLoginResult DecideLogin()
    {
        if (!IsAvailable)
            return AppleLoginResult.Failed("unsupported");
        if (NextLogin is { } scripted)
            return scripted;
        SignInSilently();
        return new AppleLoginResult(User.Id, "identity-token-" + User.Id, "nonce-" + User.Id, string.Empty);
    }
}
