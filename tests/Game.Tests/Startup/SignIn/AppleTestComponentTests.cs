/*
 * Tests the component that tries out Apple sign-in and the one-time report of a social link. The
 * Apple side is scripted through the recording services, so a button press gives a known user,
 * token and nonce. The tests then check where these values are kept and which calls they lead to.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The developer Apple test component and the one-time social-link attribution report.</summary>
public sealed class AppleTestComponentTests : HostedTest
{
    private readonly RecordingDetailServices m_Services = new();

    public AppleTestComponentTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        // The expected token and nonce are built from this ID, as in "identity-token-apple-7".
        m_Services.Apple.User = new PlatformUser("apple-7", "A");
    }

    private SignInWithAppleTest Component()
    {
        var component = new SceneObject(Host, "AppleTest").AddComponent<SignInWithAppleTest>();
        // One frame passes before any button is pressed, so the component's start-up has run.
        Host.Tick(1f / 60f);
        return component;
    }

    [Fact]
    public async Task Login_KeepsIdTokenAndNonceOnlyInProtectedStorage_AndSignsInToTheCloud()
    {
        var component = Component();
        Assert.True(component.SceneObject.ActiveSelf);

        component.ButtonPress();
        // The press only starts the cloud sign-in; awaiting its task makes sure the result is
        // there.
        var user = await component.LastCloudSignIn!;

        Assert.Equal(ScriptedAppleSignIn.CloudIdOf("apple-7"), user.UserId);
        var storage = GolfAccountManager.Instance.ProtectedEntries;
        Assert.Equal(("apple-7", "identity-token-apple-7", "nonce-apple-7"),
            (storage.GetString(SignInWithAppleTest.UserIdKey), storage.GetString(SignInWithAppleTest.TokenKey), storage.GetString(SignInWithAppleTest.NonceKey)));
        Assert.False(Host.Settings.HasKey(SignInWithAppleTest.UserIdKey));
        // Searches the text of the settings files as well, since the key check alone would miss a
        // token written under another name.
        string plain = string.Join("\n", Directory.GetFiles(SettingsFolder).Select(File.ReadAllText));
        Assert.DoesNotContain("identity-token-apple-7", plain, StringComparison.Ordinal);

        // No ID is passed in, so the query must take it from the protected entries.
        component.CredentialButton();
        Assert.Equal(["apple-7"], m_Services.Apple.CredentialQueries);
        component.CloudSignInButton();
        // One token came from the login and the second from this button, which reuses the stored
        // values.
        Assert.Equal(2, m_Services.Apple.CloudTokens.Count);
    }

    [Fact]
    public async Task Login_WithoutNonce_KeepsNothing_AndAFailedCloudSignInIsSilent()
    {
        var component = Component();
        // This login brings a user and a token but no nonce. That is enough to start no cloud
        // sign-in and store nothing, which leaves the credential button without an ID to ask
        // about.
        m_Services.Apple.NextLogin = new AppleLoginResult("apple-7", "token", string.Empty, string.Empty);
        component.ButtonPress();
        Assert.Null(component.LastCloudSignIn);
        Assert.False(GolfAccountManager.Instance.ProtectedEntries.HasKey(SignInWithAppleTest.UserIdKey));
        component.CredentialButton();
        Assert.Empty(m_Services.Apple.CredentialQueries);

        // Null returns the script to its normal login, so this press gets as far as the cloud,
        // whose failure shows as an empty user ID and not as an exception.
        m_Services.Apple.NextLogin = null;
        m_Services.Apple.CloudOutcome = CloudSignInOutcome.Failure;
        component.ButtonPress();
        Assert.Equal(string.Empty, (await component.LastCloudSignIn!).UserId);
    }

    [Fact]
    public void SnsConnect_ReportsOncePerInstallation()
    {
        var adjust = AdjustManager.Instance;

        adjust.SNSConnect();
        // The first call stored 1 under the key, and this second one must find it and report
        // nothing.
        adjust.SNSConnect();

        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.SnsConnectKey));
        Assert.Equal(1, Host.Settings.GetInt(AdjustManager.SnsConnectKey));
    }
}
