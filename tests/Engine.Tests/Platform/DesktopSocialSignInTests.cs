/*
 * Checks DesktopSocialSignIn against real files and a clock moved by hand. Each test builds its
 * network through Network(), which hands over the same state file, friends and clock every time,
 * so a second call within one test plays a restart and moving the clock ages the token. Graph,
 * Request and Answer turn callback calls into plain return values, which the tests parse as JSON
 * or compare. xUnit makes a new instance for each case, so a case starts in a folder name of its
 * own, and Dispose removes what was written there.
 */
using System.Text.Json.Nodes;
using GolfGame.Engine.Platform;

namespace GolfGame.Engine.Tests.Platform;

// The desktop's social network: a user of its own signs in at once and stays signed in over a restart until the
// token's lifetime ends; the graph answers the names and friends the game asks for; the request dialogs reach the
// friends they may; nothing answers while nobody is signed in.
public sealed class DesktopSocialSignInTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "golf-desktop-social-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock m_Clock = new();

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private static readonly DesktopSocialFriend[] Friends = [new("2001", "Ada", true), new("2002", "Ben", false), new("2003", "Cy", false)];

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, true);
    }

    private string StateFile => Path.Combine(m_Folder, DesktopSocialSignIn.StateFileName);

    /// <summary>
    /// Without a user the network makes up one of its own and keeps it in the state file; tests
    /// that compare names or known ids pass a fixed one.
    /// </summary>
    private DesktopSocialSignIn Network(PlatformUser? user = null) =>
        new(new DesktopSocialOptions { StateFile = StateFile, User = user, Friends = Friends, Clock = m_Clock, TokenLifetime = TimeSpan.FromDays(60) });

    /// <summary>
    /// Works only because the network calls back before GraphGet returns; an answer given later
    /// would leave reply null here and fail the caller.
    /// </summary>
    private static SocialGraphReply Graph(ISocialSignIn network, string path)
    {
        SocialGraphReply? reply = null;
        network.GraphGet(path, r => reply = r);
        return reply!;
    }

    private static SocialGraphReply Request(ISocialSignIn network, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, int? max = null)
    {
        SocialGraphReply? reply = null;
        network.AppRequest("come and play", to, filters, max, string.Empty, string.Empty, r => reply = r);
        return reply!;
    }

    [Fact]
    public void SignIn_AnswersAtOnce_WithAnIdOfDigits_KeptOverARestart_UntilTheTokenEnds()
    {
        var network = Network();
        Assert.True(network.IsAvailable);
        Assert.False(network.IsSignedIn);
        Assert.True(Graph(network, "/me/friends?fields=installed,first_name,id&limit=5000").IsError);

        SignInResult? answer = null;
        network.SignIn(["email"], r => answer = r);

        Assert.True(answer!.Value.IsSignedIn);
        string id = network.CurrentUser!.Id;
        Assert.Matches("^[1-9][0-9]{14}$", id);
        Assert.Equal(m_Clock.Now.UtcDateTime.AddDays(60), network.TokenExpiryUtc);
        // The file may hold who is signed in and until when, but the word token must not occur in
        // it in any casing, not even as a property name.
        Assert.DoesNotContain("token", File.ReadAllText(StateFile), StringComparison.OrdinalIgnoreCase);

        // Another start over the same settings: the same user, still signed in; the token lapses with the clock.
        var again = Network();
        Assert.Equal(id, again.CurrentUser?.Id);
        // 61 days against a lifetime of 60, so the expiry is passed by one day. The clock object
        // is shared, and the network already running sees the change without being rebuilt.
        m_Clock.Now = m_Clock.Now.AddDays(61);
        Assert.False(again.IsSignedIn);
        Assert.Null(again.TokenExpiryUtc);
        again.SignIn(["email"], _ => { });
        Assert.Equal(id, again.CurrentUser!.Id);
        // Signing out ends the session but not the identity: a third start is signed out, yet its
        // next sign-in gives the same id, so the user must outlive the sign-out in the file.
        again.SignOut();
        var third = Network();
        Assert.False(third.IsSignedIn);
        third.SignIn(["email"], _ => { });
        Assert.Equal(id, third.CurrentUser!.Id);
    }

    /// <summary>
    /// The first text fails as JSON. The second parses and expires far beyond the manual clock, so
    /// an ended token cannot explain the signed-out start; its Id is not made of digits and its
    /// names are empty.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "Id": "../../x", "DisplayName": "", "FirstName": "", "LastName": "", "Expiry": "2099-01-01T00:00:00Z" }""")]
    public void ABrokenOrForeignStateFile_StartsAFreshUser_SignedOut(string text)
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(StateFile, text);

        var network = Network();

        Assert.False(network.IsSignedIn);
        network.SignIn(["email"], _ => { });
        Assert.Matches("^[0-9]+$", network.CurrentUser!.Id);
    }

    [Fact]
    public void Graph_AnswersTheUsersNames_TheFriendList_AndSeveralNames_ButNoPicture()
    {
        var network = Network(new PlatformUser("1001", "Pat Putter", "Pat", "Putter"));
        network.SignIn(["email"], _ => { });

        var me = JsonNode.Parse(Graph(network, "/1001?fields=id,first_name,email,last_name").RawText)!;
        Assert.Equal(("1001", "Pat", "Putter"), (me["id"]!.ToString(), me["first_name"]!.ToString(), me["last_name"]!.ToString()));
        var friends = JsonNode.Parse(Graph(network, "/me/friends?fields=installed,first_name,id&limit=5000").RawText)!["data"]!.AsArray();
        Assert.Equal(["2001:Ada:true", "2002:Ben:false", "2003:Cy:false"], friends.Select(f => $"{f!["id"]}:{f["first_name"]}:{f["installed"]!.ToString().ToLowerInvariant()}"));
        // Of the three ids, 2001 is a friend, 1001 is the user and 9999 is nobody; the unknown one
        // reads as null while the others are still answered.
        var names = JsonNode.Parse(Graph(network, "/?ids=2001,9999,1001").RawText)!;
        Assert.Equal(("Ada", "Pat Putter"), (names["2001"]!["name"]!.ToString(), names["1001"]!["name"]!.ToString()));
        Assert.Null(names["9999"]);
        Assert.True(Graph(network, "/2001/picture?type=square").IsError);
        Assert.Equal(["2001"], Answer(network.RequestAppFriendIds));
    }

    private static IReadOnlyList<string> Answer(Action<Action<IReadOnlyList<string>>> ask)
    {
        IReadOnlyList<string>? ids = null;
        ask(r => ids = r);
        return ids!;
    }

    // recipients named | filters | bound | recipients reached ("" a cancelled dialog)
    [Theory]
    [InlineData("2001", null, null, "2001")]
    [InlineData(null, "app_non_users", null, "2002,2003")]
    [InlineData(null, "app_non_users", 1, "2002")]
    [InlineData(null, "app_users", null, "2001")]
    [InlineData("", null, null, "")]
    public void AppRequest_ReachesTheFriendsItMay(string? to, string? filter, int? max, string reached)
    {
        var network = Network(new PlatformUser("1001", "Pat Putter", "Pat", "Putter"));
        network.SignIn(["email"], _ => { });

        // An empty text becomes an empty list, while null stays null; the last row therefore names
        // no recipients and no filter, and ends as a cancelled dialog.
        var reply = Request(network, to?.Split(',', StringSplitOptions.RemoveEmptyEntries), filter is null ? null : [filter], max);

        Assert.False(reply.IsError);
        var json = JsonNode.Parse(reply.RawText)!;
        Assert.Equal(reached, json["to"]?.ToString() ?? string.Empty);
        // A reply carries either the reached ids joined by commas or a cancelled entry, and a
        // cancelled dialog is still no error.
        Assert.Equal(reached.Length == 0, json["cancelled"] is not null);
    }

    [Fact]
    public void SignedOut_TheDialogsFail_AndAShareIsPostedOnceSignedIn()
    {
        var network = Network(new PlatformUser("1001", "Pat Putter", "Pat", "Putter"));
        Assert.True(Request(network, ["2001"], null).IsError);
        SocialGraphReply? shared = null;
        network.FeedShare("", "https://example.invalid/x", "x", "c", "d", "", r => shared = r);
        Assert.True(shared!.IsError);

        network.SignIn(["email"], _ => { });
        network.FeedShare("", "https://example.invalid/x", "x", "c", "d", "", r => shared = r);
        Assert.StartsWith("1001_", JsonNode.Parse(shared.RawText)!["post_id"]!.ToString(), StringComparison.Ordinal);
    }
}
