/*
 * Tests FacebookManager against a scripted SDK that records requests and gives prepared replies.
 * The constructor installs the script with a known user and an SDK already started, but nobody
 * signed in; a test signs the user in where it needs one. The Name, Friends and Config helpers
 * prepare replies and settings and have to run before the call that uses them. The Hold switches
 * keep answers back, so a test can look at the state between request and reply. A request without
 * a prepared reply counts as failed.
 */
using System.Text.Json.Nodes;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData3;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The social manager over a scripted SDK: start-up, token check, link sign-in, names and their cache, friends, dialogs, switches.</summary>
public sealed class FacebookManagerTests : HostedTest
{
    private const string Me = "1001";
    private readonly RecordingDetailServices m_Services = new();

    public FacebookManagerTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        Social.User = new PlatformUser(Me, "Pat Putter", "Pat", "Putter");
        // The tests of the start itself set this back to false; the others can go straight to the
        // call they check.
        Social.IsInitialized = true;
    }

    private ScriptedSocialSignIn Social => m_Services.Social;

    private static FacebookManager Manager => FacebookManager.Instance;

    /// <summary>
    /// Replies are looked up by this text, so it has to match the manager's request character for
    /// character, including the order of the fields.
    /// </summary>
    private static string NamePath(string id) => "/" + id + "?fields=id,first_name,email,last_name";

    /// <summary>
    /// The last name is "L" plus the first name, so "Pat" gives "LPat", and a mix-up of the two
    /// fields would show.
    /// </summary>
    private void Name(string id, string first, string email = "pat@example.test") =>
        Social.GraphReplies[NamePath(id)] = new SocialGraphReply(string.Empty, new JsonObject { ["id"] = id, ["first_name"] = first, ["last_name"] = "L" + first, ["email"] = email }.ToJsonString());

    /// <summary>
    /// Replaces the host's tables with one holding just these settings, so it must run before the
    /// manager reads them.
    /// </summary>
    private void Config(params (string Name, int Value)[] values) =>
        Host.Services.Set(SampleData.LoadedTables(("RefCommonConfig", values.Select(v => SampleData.Row<CRefCommonConfig>(("name", v.Name), ("value", v.Value))).ToArray())));

    /// <summary>
    /// The IDs run from 5001 to 5000 plus the count, so no two friends share one and a repeated
    /// selection can be noticed.
    /// </summary>
    private void Friends(int count, bool installed) =>
        Social.GraphReplies["/me/friends?fields=installed,first_name,id&limit=5000"] = new SocialGraphReply(string.Empty,
            new JsonObject { ["data"] = new JsonArray(Enumerable.Range(1, count).Select(i => (JsonNode)new JsonObject { ["id"] = (5000 + i).ToString(), ["first_name"] = "F" + i, ["installed"] = installed }).ToArray()) }.ToJsonString());

    [Fact]
    public void Init_AlreadyStarted_NobodySignedIn_ReturnsFalse_AndNeverCallsBack()
    {
        int called = 0;

        // The callback is passed in but stays unused: the false result is the only answer the
        // caller gets.
        Assert.False(Manager.Init(() => called++));

        Assert.Equal(0, called);
        Assert.Empty(Social.GraphRequests);
    }

    [Theory]
    // names answered | friends answered
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Init_WithASignedInUser_CallsBackOnlyAfterTheNameAndFriendReplies_AlsoWhenBothFail(bool names, bool friends)
    {
        // Undoes the constructor's setting and holds both the start and the replies, so that each
        // step is released by hand.
        Social.IsInitialized = false;
        Social.HoldInit = true;
        Social.SignInSilently();
        // In the false rows no reply is prepared, which makes both requests fail.
        if (names)
            Name(Me, "Pat");
        if (friends)
            Friends(2, true);
        Social.HoldGraph = true;
        int called = 0;

        Assert.True(Manager.Init(() => called++));
        Social.CompleteInit();
        // Without a name cache the cached name is asked for first, then the own name, then the friends.
        while (Social.PendingGraphCount > 0)
        {
            // Checked before each release, so a callback that comes ahead of the last reply is
            // caught.
            Assert.Equal(0, called);
            Social.ReleaseGraph();
        }

        Assert.Equal(1, called);
        // The list is the same in both rows: a failed name request does not cut the sequence
        // short.
        Assert.Equal([NamePath(Me), NamePath(Me), "/me/friends?fields=installed,first_name,id&limit=5000"], Social.GraphRequests);
        Assert.Equal(names ? "Pat" : string.Empty, Manager.FacebookName);
    }

    [Fact]
    public void HideHandler_PausesAndResumesTheGame()
    {
        // The manager hands its hide handler to the SDK while starting it, so the start must still
        // be open here.
        Social.IsInitialized = false;
        Manager.Init(null);

        // The argument tells whether the game is shown: false stops time, true lets it run again.
        Social.HideHandler!(false);
        Assert.Equal(0f, Host.Time.TimeScale);
        Social.HideHandler(true);
        Assert.Equal(1f, Host.Time.TimeScale);
    }

    /// <summary>
    /// With 60 or 10.5 days left the token is refreshed, with 3 it is used as it is, and an expired
    /// one leads to a new sign-in.
    /// </summary>
    [Theory]
    // days until the token expires (null: signed out) | refreshed | signed in again | answer
    [InlineData(60.0, true, false, true)]
    [InlineData(3.0, false, false, true)]
    [InlineData(10.5, true, false, true)]
    [InlineData(-1.0, false, true, true)]
    [InlineData(null, false, true, true)]
    public void TokenCheck_ByExpiry(double? days, bool refreshed, bool signsIn, bool answer)
    {
        // A null row skips this block and so stays signed out.
        if (days is { } d)
        {
            Social.SignInSilently();
            Social.TokenExpiry = DateTime.UtcNow.AddDays(d);
        }
        var answers = new List<bool>();

        Manager.Login(answers.Add, true);

        Assert.Equal(refreshed ? 1 : 0, Social.RefreshCount);
        Assert.Equal(signsIn ? 1 : 0, Social.SignInCount);
        // The caller hears exactly one answer, whichever way was taken.
        Assert.Equal([answer], answers);
        // Permissions are asked for only by a sign-in, so the other rows have none to compare.
        if (signsIn)
            Assert.Equal(FacebookManager.CheckPermissions, Social.LastReadPermissions);
    }

    [Fact]
    public void LinkLogin_DropsAPendingCallerUnanswered_AndItsFailureSignsOutQuietly()
    {
        // Holds the first sign-in open, so its caller is still waiting when the second one begins.
        Social.HoldAnswers = true;
        var answers = new List<bool>();
        Manager.Login(answers.Add, true);
        Social.HoldAnswers = false;
        Social.Outcome = SignInStatus.Declined;

        // A null callback marks the link sign-in, which asks for the link permissions instead of
        // the check permissions. It also takes the place of the waiting caller.
        Manager.Login(null, true);
        // The first sign-in's answer arrives only now, after its caller was dropped, and must
        // reach nobody.
        Social.ReleaseAnswers();

        Assert.Equal(FacebookManager.LinkPermissions, Social.LastReadPermissions);
        Assert.Empty(answers);
        Assert.False(Manager.IsLoggedIn);
    }

    [Fact]
    public void NameReply_ForAnotherUser_GoesToTheCallback_TheOwnNameAndCacheStay()
    {
        Social.SignInSilently();
        Name(Me, "Pat");
        Name("2002", "Sam", "sam@example.test");
        // Fills the own name and writes the cache file that the second request must leave alone.
        Manager.GetUserName(Me, null);
        string cache = Manager.NameCachePath()!;
        string before = File.ReadAllText(cache);
        var heard = new List<(bool, string)>();

        Manager.GetUserName("2002", (ok, name) => heard.Add((ok, name)));

        Assert.Equal([(true, "Sam")], heard);
        Assert.Equal(("Pat", "pat@example.test", "LPat"), (Manager.FacebookName, Manager.FacebookEmail, Manager.FacebookLastName));
        // Comparing the content also catches a rewrite with the other user's data, which a mere
        // check for the file would miss.
        Assert.Equal(before, File.ReadAllText(cache));
    }

    /// <summary>
    /// A usable reply is a JSON object with both an ID and a first name. Lacking either one is a
    /// failure, and so is valid JSON that is only an array.
    /// </summary>
    [Theory]
    // the reply's raw text | success
    [InlineData("not json", false)]
    [InlineData("[1,2]", false)]
    [InlineData("{\"id\":\"3\"}", false)]
    [InlineData("{\"first_name\":\"X\"}", false)]
    [InlineData("{\"id\":\"3\",\"first_name\":\"X\"}", true)]
    public void NameReply_Malformed_FailsWithAnEmptyName(string raw, bool success)
    {
        Social.GraphReplies[NamePath("3")] = new SocialGraphReply(string.Empty, raw);
        var heard = new List<(bool, string)>();

        Manager.GetUserName("3", (ok, name) => heard.Add((ok, name)));

        Assert.Equal([(success, success ? "X" : string.Empty)], heard);
    }

    [Fact]
    public void NameQueue_OneAtATime_InOrder_NonDigitIdsNeverReachThePath()
    {
        Social.HoldGraph = true;
        Name("1", "A");
        Name("2", "B");
        var heard = new List<string>();

        Manager.GetUserName("1", (_, n) => heard.Add(n));
        Manager.GetUserName("../x", (ok, _) => heard.Add("bad:" + ok));
        Manager.GetUserName("2", (_, n) => heard.Add(n));
        // Three names have been asked for, but the second request waits for the first reply.
        Assert.Single(Social.GraphRequests);
        Social.ReleaseGraph();
        Social.ReleaseGraph();

        // The refused ID is answered between A and B: it keeps its turn in the queue although it
        // sends no request.
        Assert.Equal(["A", "bad:False", "B"], heard);
        Assert.Equal([NamePath("1"), NamePath("2")], Social.GraphRequests);
    }

    [Fact]
    public void NameCache_IsNamedByAHash_PlainAscii_AndReadBack_DeletedOnCancel()
    {
        Social.SignInSilently();
        // The letter outside ASCII shows that the name is encoded in the file and comes back
        // whole.
        Name(Me, "Zoë");
        Manager.GetUserName(Me, null);
        string path = Manager.NameCachePath()!;

        Assert.DoesNotContain(Me, Path.GetFileName(path));
        // Saved now, because Initialize(true) below deletes the file.
        byte[] bytes = File.ReadAllBytes(path);
        // The range 32 to 126 is printable ASCII, so line breaks are excluded too.
        Assert.All(bytes, b => Assert.InRange(b, (byte)32, (byte)126));
        Manager.Initialize(true);
        Assert.False(File.Exists(path));

        // Asks again after the first deletion, so the file is written and removed once more before
        // the saved bytes are put back.
        Manager.GetUserName(Me, null);
        Manager.Initialize(true);
        File.WriteAllBytes(path, bytes);
        // No request is made here, so the name must come from the restored file.
        Manager.Load();
        Assert.Equal("Zoë", Manager.FacebookName);

        Manager.CancelLogin(false);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AccountReset_DeletesEveryUsersNameCache_AlsoOfUsersSignedOutSince()
    {
        Social.SignInSilently();
        Name(Me, "Pat");
        Manager.GetUserName(Me, null);
        // Has to be read while the user is signed in, since the path is null after the sign-out.
        string earlier = Manager.NameCachePath()!;
        Social.SignOut();

        // The reset goes through the network manager and has to reach the cache although no user
        // is left to name it by.
        GolfNetworkManager.Instance.ResetAccount();

        Assert.False(File.Exists(earlier));
        Assert.Equal(0, GolfAccountManager.Instance.PID);
    }

    [Fact]
    public void CancelLogin_SignedOut_DeletesNoFile()
    {
        Social.SignInSilently();
        Name(Me, "Pat");
        Manager.GetUserName(Me, null);
        string path = Manager.NameCachePath()!;
        Social.SignOut();

        // The file to delete is found through the signed-in user; with nobody signed in there is
        // no path, so the earlier file stays.
        Manager.CancelLogin(false);

        Assert.True(File.Exists(path));
        Assert.Null(Manager.NameCachePath());
    }

    [Fact]
    public void FriendList_AfterASuccess_AnswersAtOnceAndSendsNothing()
    {
        Friends(3, true);
        var heard = new List<bool>();
        Manager.GetFriendList(heard.Add);
        // The loaded list answers this call, which is why two answers stand against a single
        // request.
        Manager.GetFriendList(heard.Add);

        Assert.Equal([true, true], heard);
        Assert.Single(Social.GraphRequests);
    }

    /// <summary>
    /// Type 0 takes only friends who have the game, so four without it give none. Type 1 takes
    /// those too. The bound caps the result: 10 friends with a bound of 5 give 5, and a bound of 0
    /// gives none.
    /// </summary>
    [Theory]
    // friends | installed | process type | bound | selected
    [InlineData(10, true, 0, 5, 5)]
    [InlineData(10, true, 0, 0, 0)]
    [InlineData(4, false, 0, 10, 0)]
    [InlineData(4, false, 1, 10, 4)]
    [InlineData(4, true, 1, 3, 3)]
    public void FriendList_SelectsByConfiguration(int count, bool installed, int processType, int bound, int selected)
    {
        Config(("FaceBookFriendListProcessType", processType), ("FBFriendsIsInstallSendingToServerCountMax", bound));
        Friends(count, installed);

        Manager.GetFriendList(null);

        Assert.Equal(selected, Manager.AppFriendList.Count);
        // Equal counts prove that the selection under the bound never takes the same friend twice.
        Assert.Equal(selected, Manager.AppFriendList.Distinct().Count());
        // Loaded means that the reply came, so it holds in the rows that select nobody as well.
        Assert.True(Manager.IsFriendListLoaded);
    }

    [Fact]
    public void FriendList_Failed_StaysUnloaded_AndTheServerGetsAnEmptyList()
    {
        var heard = new List<bool>();

        // No friends reply was prepared, so this request fails.
        Manager.GetFriendList(heard.Add);

        Assert.Equal([false], heard);
        Assert.False(Manager.IsFriendListLoaded);
        Assert.Empty(Manager.AppFriendList);
    }

    /// <summary>
    /// Code 4201 means a cancel, both as a field of its own and inside the text of an error answer,
    /// where it wins over the error. Other codes, an error without it and unreadable text are
    /// errors.
    /// </summary>
    [Theory]
    // raw dialog answer | class
    [InlineData("oops", FacebookManager.RESULT_STATE.ERROR)]
    [InlineData("{\"error\":{},\"x\":\"facebookErrorCode: 4201,\"}", FacebookManager.RESULT_STATE.CANCEL)]
    [InlineData("{\"error\":{}}", FacebookManager.RESULT_STATE.ERROR)]
    [InlineData("{\"error_code\":\"4201\"}", FacebookManager.RESULT_STATE.CANCEL)]
    [InlineData("{\"error_code\":\"17\"}", FacebookManager.RESULT_STATE.ERROR)]
    [InlineData("{\"cancelled\":true}", FacebookManager.RESULT_STATE.CANCEL)]
    [InlineData("{\"to\":\"1,2\"}", FacebookManager.RESULT_STATE.SUCCESS)]
    public void IsSuccess_Classifies(string raw, FacebookManager.RESULT_STATE state) =>
        Assert.Equal(state, FacebookManager.IsSuccess(raw));

    [Fact]
    public void SendRequestFriend_WithoutRecipients_DoesNothingAndNeverCallsBack()
    {
        int called = 0;

        // An empty list and null are treated alike: no dialog opens, so there is no answer to pass
        // on.
        Manager.SendRequestFriend("hi", [], (_, _) => called++);
        Manager.SendRequestFriend("hi", null, (_, _) => called++);

        Assert.Equal(0, called);
        Assert.Empty(Social.Calls);
    }

    /// <summary>
    /// The empty entry in "11,,12" is dropped. An answer without a "to" field counts as failed even
    /// though it reports no error.
    /// </summary>
    [Theory]
    // dialog answer | success | ids
    [InlineData("{\"to\":\"11,,12\"}", true, "11|12")]
    [InlineData("{\"cancelled\":true}", false, "")]
    [InlineData("{\"request\":\"r\"}", false, "")]
    public void AppRequests_ReportTheRecipients(string raw, bool success, string ids)
    {
        Social.AppRequestReply = new SocialGraphReply(string.Empty, raw);
        var heard = new List<(bool, string)>();

        Manager.SendRequestFriend("hi", ["11", "12"], (ok, to) => heard.Add((ok, string.Join("|", to))));
        Manager.InviteFriend("come", (ok, to) => heard.Add((ok, string.Join("|", to))));

        Assert.Equal([(success, ids), (success, ids)], heard);
        // The friend request names its recipients, while the invitation names none and sends a
        // filter instead.
        Assert.Equal(["AppRequest(hi,11+12,-,2)", "AppRequest(come,-,app_non_users,-)"], Social.Calls);
    }

    /// <summary>
    /// Type 0 stays off even with the server flag set, and type 1 stays on without it; only type 3
    /// lets the flag decide. For 7 no options are set at all.
    /// </summary>
    [Theory]
    // flag type | server flag | options set
    [InlineData(0, true, "DataProcessing([],0,0)")]
    [InlineData(1, false, "DataProcessing([LDU],1,1000)")]
    [InlineData(2, true, "DataProcessing([LDU],0,0)")]
    [InlineData(3, true, "DataProcessing([LDU],1,1000)")]
    [InlineData(3, false, "DataProcessing([],0,0)")]
    [InlineData(7, true, null)]
    public void SetLDU_ActivatesTheAppThenAppliesTheOption(int flagType, bool serverFlag, string? options)
    {
        Config(("LDUFlagType", flagType));

        Manager.SetLDU(serverFlag);

        // The order matters here: the app is activated first and the options follow, and
        // activation happens even when no option is applied.
        Assert.Equal(options is null ? ["ActivateApp"] : ["ActivateApp", options], Social.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConsentSwitches_FollowTheConsent(bool consent)
    {
        Manager.SetGDPR(consent);
        // Given the opposite value on purpose, so a setter that touched the other one's switch
        // would fail the check.
        Manager.SetAdvertiserTrackingEnabled(!consent);

        Assert.Equal((consent, consent, !consent), (Social.AutoLogAppEvents, Social.AdvertiserIdCollection, Social.AdvertiserTracking));
    }
}
