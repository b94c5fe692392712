/*
 * Checks how an account keeps its linked sign-in platforms, reacts to the reply to a link request
 * and signs in to the game service. SetPlatformInfos feeds in links directly, while a reply is
 * played by calling the handler that the account registered with the recording services. Results
 * are read from the account, from the recorded calls joined with "|", and from a restarted account
 * where storage matters.
 */
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;

namespace GolfGame.Game.Tests.Account2;

public sealed class PlatformLinkTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Gives each kind an id made from its enum name, such as "Facebook-id", so ids differ between
    /// kinds.
    /// </summary>
    private static List<CInterlockedPlaformInfo> Links(params EPlatform[] kinds) =>
        [.. kinds.Select(k => new CInterlockedPlaformInfo { PlatformType = k, PlatformID = k + "-id" })];

    [Theory]
    // linked kinds | more than guest | secured | messenger only
    [InlineData(new[] { EPlatform.Guest }, false, false, false)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line }, true, false, true)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line, EPlatform.Facebook }, true, true, false)]
    [InlineData(new[] { EPlatform.None, EPlatform.Apple }, true, true, false)]
    public void Queries_LinkedKinds_AnswerSecuredAndMessengerOnly(EPlatform[] kinds, bool linked, bool secured, bool lineOnly)
    {
        m_Fixture.Account.SetPlatformInfos(Links(kinds));

        // Guest and None do not count as links. Line alone counts as a link but not as a secured
        // one, which makes it messenger only; adding Facebook secures the account and turns
        // messenger only off.
        Assert.Equal((linked, secured, lineOnly), (m_Fixture.Account.IsPlatformLogin(), m_Fixture.Account.IsPlatformSecured(), m_Fixture.Account.IsOnlyLineLoginSecured()));
        // No row links this kind, so the answer must be an empty string and not null.
        Assert.Equal("", m_Fixture.Account.GetPlatformID(EPlatform.GooglePlayGames));
    }

    [Fact]
    public void LaterNotice_ReplacesIdsByKindAndKeepsTheRest()
    {
        var account = m_Fixture.Account;
        account.SetPlatformInfos(Links(EPlatform.Guest, EPlatform.Facebook));

        // Names Facebook alone: its id is replaced in place, and Guest stays listed ahead of it
        // although the notice leaves it out.
        account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = "new" }]);

        Assert.Equal([EPlatform.Guest, EPlatform.Facebook], account.GetPlatformList);
        Assert.Equal("new", account.GetPlatformID(EPlatform.Facebook));
    }

    [Fact]
    public void LinkReply_AnotherPlayersPlatform_SwitchesAccountKeepingTheKeyOutOfLogAndSettings()
    {
        var account = m_Fixture.Account;
        account.Save(7, "own-key");
        // Started before the reply is played, so that whatever the switch logs is caught.
        using var log = TestLogSink.Start();

        // The reply carries player 99 while the account is 7, which is what makes it a switch to
        // another account and not a link.
        m_Fixture.Services.InterlockCallback!(EErrorCode.SUCCESS, 99, "their-secret-key", false, EPlatform.Apple, "apple-1");

        Assert.Equal(99, account.PID);
        // Read through a restarted account, which proves that the key was stored; the next check
        // then proves that it was not stored in the plain settings file.
        Assert.Equal("their-secret-key", m_Fixture.Restart().AccessKey);
        Assert.DoesNotContain("their-secret-key", File.ReadAllText(m_Fixture.Settings.FilePath));
        Assert.Equal(0, log.CountContaining("their-secret-key"));
        // Without this, the check for zero entries with the key would also pass if nothing had
        // been logged at all.
        Assert.True(log.Entries.Count > 0);
    }

    [Theory]
    // platform | error | calls
    [InlineData(EPlatform.Facebook, 0, "FacebookFriends|PlatformReward FirstFacebookLogin")]
    [InlineData(EPlatform.Apple, 0, "")]
    [InlineData(EPlatform.Apple, 10003, "")]
    [InlineData(EPlatform.Apple, 5, "Error 5")]
    [InlineData(EPlatform.Facebook, 10003, "DiffAccount")]
    [InlineData(EPlatform.Facebook, 5, "Error 5|CancelFacebook")]
    public void LinkReply_ThisAccount_LinksOrReports(EPlatform platform, int error, string calls)
    {
        m_Fixture.Account.Save(7, "key");

        // The reply names the account's own player, so no switch happens. Error 10003 brings up
        // the different-account notice for Facebook but stays silent for Apple; error 5 is
        // reported for both, and Facebook is also signed out of.
        m_Fixture.Services.InterlockCallback!((EErrorCode)error, 7, "key", false, platform, "p-1");

        Assert.Equal(calls, string.Join("|", m_Fixture.Services.Calls));
        // Only a reply without error stores the platform id; otherwise the kind stays unlinked.
        Assert.Equal(error == 0 ? "p-1" : "", m_Fixture.Account.GetPlatformID(platform));
    }

    [Theory]
    [InlineData(EPlatform.Facebook, false, "")]
    [InlineData(EPlatform.Facebook, true, "Interlock Facebook fb Ann Lee True")]
    [InlineData(EPlatform.Apple, false, "Interlock Apple apple-7   True")]
    [InlineData(EPlatform.GooglePlayGames, false, "Interlock GooglePlayGames g-7 Gamer  True")]
    public void SwitchAccount_SignedInPlatform_SendsItsIdentity(EPlatform platform, bool facebookSignedIn, string expected)
    {
        var services = m_Fixture.Services;
        (services.IsFacebookLoggedIn, services.FacebookID, services.FacebookFirstName, services.FacebookLastName) = (facebookSignedIn, "fb", "Ann", "Lee");
        services.GameServices.User = new PlatformUser("g-7", "Gamer");
        m_Fixture.Account.AppleLoginID = "apple-7";
        // Signs in without a callback first, so that the account holds "g-7" and "Gamer" for the
        // GooglePlayGames row.
        m_Fixture.Account.GameCenterLogin(null);

        m_Fixture.Account.SwitchAccount(true, platform);

        // Missing names leave their blanks in the text: Apple sends neither name, hence three
        // spaces before True, and the game service sends one, hence two. Facebook sends nothing
        // unless it is signed in.
        Assert.Equal(expected, string.Join("|", services.Calls));
    }

    [Fact]
    public void GameCenterLogin_Declined_AnswersWithoutIdAndClearedCallbackIsNotCalled()
    {
        var games = m_Fixture.Services.GameServices;
        games.Outcome = SignInStatus.Declined;
        var answers = new List<(bool, string)>();

        m_Fixture.Account.GameCenterLogin((ok, id) => answers.Add((ok, id)));
        // Holds back the second answer so that the callback can be cleared while the sign-in is
        // still under way.
        games.HoldAnswers = true;
        games.Outcome = SignInStatus.SignedIn;
        m_Fixture.Account.GameCenterLogin((ok, id) => answers.Add((ok, id)));
        m_Fixture.Account.GameCenterLoginCallbackClear();
        games.ReleaseAnswers();

        Assert.Equal([(false, "")], answers);
        // Clearing the callback drops only the answer to the caller. The sign-in itself still
        // completes and its user id is kept.
        Assert.Equal("scripted-user", m_Fixture.Account.GetGameCenterID);
        Assert.True(m_Fixture.Account.IsGameCenterLogin);
    }

    [Fact]
    public void GameCenterInit_TurnsDebugOffAndActivates()
    {
        m_Fixture.Account.GameCenterInit();

        Assert.False(m_Fixture.Services.GameServices.DebugLogEnabled);
        Assert.True(m_Fixture.Services.GameServices.IsActive);
    }
}
