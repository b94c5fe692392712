/*
 * Runs the offline and scripted sign-in services through shared expectations. Offline and Scripted
 * build a service by its name in the table, and Wrap pairs it with one action that starts its
 * sign-in, whatever the service's own method looks like. The table tests call that action and
 * collect the answers in a list, which also shows that a request is answered once. The other tests
 * take single services for what the table does not cover: availability, held answers, friends, and
 * the defaults of PlatformServices.
 */
using GolfGame.Engine.Platform;

namespace GolfGame.Engine.Tests.Platform;

public sealed class SignInServiceTests
{
    // Each service reduced to "ask for a sign-in, get the answer", so one table covers all four.
    public static TheoryData<string> Services => new() { "social", "game services", "apple", "line" };

    /// <summary>
    /// The last arm serves line and any unknown name as well, so a service added to the table needs
    /// its own arm, or line is tested twice.
    /// </summary>
    private static (ISignInService Service, Action<Action<SignInResult>> SignIn) Offline(string name) => name switch
    {
        "social" => Wrap(new OfflineSocialSignIn()),
        "game services" => Wrap(new OfflineGameServices()),
        "apple" => Wrap(new OfflineAppleSignIn()),
        _ => Wrap(new OfflineLineSignIn()),
    };

    private static (ScriptedSignIn Service, Action<Action<SignInResult>> SignIn) Scripted(string name) => name switch
    {
        "social" => Wrap(new ScriptedSocialSignIn()),
        "game services" => Wrap(new ScriptedGameServices()),
        "apple" => Wrap(new ScriptedAppleSignIn()),
        _ => Wrap(new ScriptedLineSignIn()),
    };

    /// <summary>
    /// Keeps the concrete type T in the tuple, so Scripted can still hand out a ScriptedSignIn,
    /// whose User the test sets. For game services CurrentUser must already be set when the flag
    /// arrives, because the widened answer reads it at that moment.
    /// </summary>
    private static (T, Action<Action<SignInResult>>) Wrap<T>(T service) where T : ISignInService => service switch
    {
        ISocialSignIn social => (service, answer => social.SignIn(["public_profile"], answer)),
        // Game services answer with a flag only; it is widened so the table can compare outcomes.
        IGameServices games => (service, answer => games.Authenticate(ok => answer(ok ? SignInResult.SignedIn(games.CurrentUser!) : SignInResult.Declined))),
        IAppleSignIn apple => (service, apple.SignIn),
        ILineSignIn line => (service, line.SignIn),
        _ => throw new ArgumentOutOfRangeException(nameof(service)),
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void Offline_SignIn_AnswersOnceWithoutUser(string name)
    {
        var (service, signIn) = Offline(name);
        var answers = new List<SignInResult>();

        signIn(answers.Add);

        var answer = Assert.Single(answers);
        Assert.False(answer.IsSignedIn);
        Assert.Null(answer.User);
        Assert.False(service.IsAvailable);
        Assert.False(service.IsSignedIn);
        Assert.Null(service.CurrentUser);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void Scripted_ToldToSucceed_SignsInTheUserUntilSignOut(string name)
    {
        var (service, signIn) = Scripted(name);
        service.User = new PlatformUser("u-7", "Seven", "Sev", "En");
        var answers = new List<SignInResult>();

        signIn(answers.Add);

        Assert.Equal("u-7", Assert.Single(answers).User?.Id);
        Assert.Equal("u-7", service.CurrentUser?.Id);
        service.SignOut();
        Assert.False(service.IsSignedIn);
    }

    /// <summary>
    /// Availability wins over the outcome: the last row is told to succeed but is unavailable, so
    /// the answer is Unavailable and carries no user.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Declined, true)]
    [InlineData(SignInStatus.Unavailable, true)]
    [InlineData(SignInStatus.SignedIn, false)]
    public void Scripted_NotSignedIn_AnswersWithoutUser(SignInStatus outcome, bool available)
    {
        var service = new ScriptedAppleSignIn { Outcome = outcome, IsAvailable = available };
        SignInResult? answer = null;

        service.SignIn(r => answer = r);

        Assert.Equal(available ? outcome : SignInStatus.Unavailable, answer?.Status);
        Assert.Null(answer?.User);
        Assert.False(service.IsSignedIn);
    }

    [Fact]
    public void Scripted_HeldAnswers_ComeInOrderWithTheOutcomeSetAtRelease()
    {
        var service = new ScriptedGameServices { HoldAnswers = true };
        var answers = new List<string>();

        service.Authenticate(ok => answers.Add("first " + ok));
        service.Authenticate(ok => answers.Add("second " + ok));
        Assert.Empty(answers);
        Assert.Equal(2, service.PendingCount);

        // Changed after both requests were made; both answers come out False, so the outcome is
        // read at release and not at the request.
        service.Outcome = SignInStatus.Declined;
        service.ReleaseAnswers();

        Assert.Equal(["first False", "second False"], answers);
        Assert.Equal(0, service.PendingCount);
        // Counts requests, not successes: both were declined.
        Assert.Equal(2, service.SignInCount);
    }

    [Fact]
    public void SocialFriends_OnlyWhileSignedIn()
    {
        var social = new ScriptedSocialSignIn();
        social.AppFriendIds.AddRange(["f1", "f2"]);
        IReadOnlyList<string>? friends = null;

        social.RequestAppFriendIds(f => friends = f);
        Assert.Empty(friends!);

        social.SignInSilently();
        social.RequestAppFriendIds(f => friends = f);
        Assert.Equal(["f1", "f2"], friends);

        // friends still holds f1 and f2 here, so an empty list proves that the offline service
        // called back.
        new OfflineSocialSignIn().RequestAppFriendIds(f => friends = f);
        Assert.Empty(friends!);
    }

    [Fact]
    public void SignInResult_SignedInWithoutUser_Throws()
    {
        // The factory refuses a signed-in result without a user, instead of leaving the null for
        // whoever reads the result later.
        Assert.Throws<ArgumentNullException>(() => SignInResult.For(SignInStatus.SignedIn, null));
    }

    [Fact]
    public void PlatformServices_Unset_AreOffline()
    {
        var services = new PlatformServices();

        Assert.False(services.Social.IsAvailable);
        Assert.False(services.GameServices.IsAvailable);
        Assert.False(services.Apple.IsAvailable);
        Assert.False(services.Line.IsAvailable);
    }
}
