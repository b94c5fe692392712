/*
 * Exercises the cross-promotion manager's start counters, reply parsing, view marking, image cache
 * and requests, together with the text codecs it uses. Reply tests build JSON with Page and Reply,
 * and Take compresses it and passes it to TryTakeReply; the assertions then read the manager's
 * page lists. Tests that expect lobby pages call Initialize first, because those pages depend on
 * the start counts it stores and on the thresholds in Config. The tests reach the singleton
 * through the Manager property, which also puts it on the test's clock.
 */
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using static GolfGame.Game.Platform.CrossPromotionManager;

namespace GolfGame.Game.Tests.Promotion;

public class CrossPromotionManagerTests : HostedTest
{
    /// <summary>
    /// Both thresholds are 1, so a single Initialize is enough to let lobby pages through.
    /// </summary>
    private const string Config = "\"Config\": { \"ActivatableTotalSessionCnt\": 1, \"ActiveDailySessionCnt\": 1 }";

    /// <summary>
    /// The manager's local clock. A test moves it forward to act out a start on a later day.
    /// </summary>
    private DateTime m_now = new(2026, 3, 14, 10, 0, 0);

    private CrossPromotionManager Manager
    {
        get
        {
            // The delegate reads m_now when it is called, so a later change of the field takes
            // effect without assigning LocalNow again.
            var manager = CrossPromotionManager.Instance;
            manager.LocalNow = () => m_now;
            return manager;
        }
    }

    /// <summary>
    /// Compresses the JSON first, so a refusal comes from its content and not from the decoding.
    /// </summary>
    private bool Take(string json, out string error) => Manager.TryTakeReply(CrossPromotionUtility.CCompressor.Compress(json), out error);

    /// <summary>
    /// For replies that must be accepted; the parser's error becomes the message of a failed
    /// assertion.
    /// </summary>
    private void Take(string json) => Assert.True(Take(json, out string error), error);

    /// <summary>
    /// Takes raw JSON members without the outer braces. OSType 0 passes the platform filter, so a
    /// page built here is dropped only because of another field.
    /// </summary>
    private static string Page(string fields) => "{ \"OSType\": 0, " + fields + " }";

    private static string Reply(params string[] pages) => "{ " + Config + ", \"PopUpPages\": [" + string.Join(",", pages) + "] }";

    // Counters ------------------------------------------------------------------------------------------------------

    [Fact]
    public void Initialize_FirstStart_StoresCountOneAndToday()
    {
        Manager.Initialize();
        var settings = Host.Settings;
        // The total count is stored as text, the daily values as integers. The day is packed as
        // year, month and day digits: 14 March 2026 becomes 20260314.
        Assert.Equal(("1", 1, 20260314), (settings.GetString(GameConnectCountKey), settings.GetInt(ActiveDailyConnectCountKey), settings.GetInt(ActiveDailyKey)));
    }

    // days later | daily count after the second start
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    // The same day number a month later is another day: the whole date is compared.
    [InlineData(31, 1)]
    public void Initialize_SecondStart_CountsTheDayOnlyOnTheSameDate(int daysLater, int daily)
    {
        // The first start leaves both counts at 1. The second raises the total to 2 in each row,
        // while the daily count reaches 2 only if the date is unchanged and otherwise begins again
        // at 1.
        Manager.Initialize();
        m_now = m_now.AddDays(daysLater);
        Manager.Initialize();
        Assert.Equal(("2", daily), (Host.Settings.GetString(GameConnectCountKey), Host.Settings.GetInt(ActiveDailyConnectCountKey)));
    }

    [Fact]
    public void Initialize_StoredCountOfLetters_ReadsZero_StoresOne()
    {
        // The total is stored as text, so it can hold something that is not a number. Such a value
        // counts as 0 and this start makes it 1.
        Host.Settings.SetString(GameConnectCountKey, "abc");
        Manager.Initialize();
        Assert.Equal("1", Host.Settings.GetString(GameConnectCountKey));
    }

    // Reply -----------------------------------------------------------------------------------------------------------

    [Fact]
    public void Reply_ViewTypesAndLocations_LandInTheirLists()
    {
        // Lobby pages show from the configuration's first start on.
        Manager.Initialize();
        // View types 1 and 2 together give ALL. Location 7 and a missing location both become None
        // and stay in the general page list, whereas 5, 3 and 6 send their pages to the setting,
        // quit and lobby lists instead of the general one.
        Take(Reply(
            Page("\"ID\": 1, \"ViewTypes\": [1, 2], \"ViewLocation\": 1"),
            Page("\"ID\": 2, \"ViewLocation\": 7"),
            Page("\"ID\": 3"),
            Page("\"ID\": 4, \"ViewLocation\": 5"),
            Page("\"ID\": 5, \"ViewLocation\": 3"),
            Page("\"ID\": 6, \"ViewLocation\": 6")));
        var m = Manager;
        Assert.Equal([(1, EViewType.ALL, EViewLocation.Emblem), (2, EViewType.None, EViewLocation.None), (3, EViewType.None, EViewLocation.None)],
            m.GetPageInfo.Select(p => (p.ID, p.ViewType, p.ViewLocation)));
        // Arrays inside a tuple compare by reference by default, so this assertion needs a
        // comparer that looks at their contents.
        Assert.Equal(([4], [5], [6]), (m.GetSettingInfo.Select(p => p.ID).ToArray(), m.GetQuitInfo.Select(p => p.ID).ToArray(), m.GetLobbyInfo.Select(p => p.ID).ToArray()),
            new TupleOfArrays());
        // Only the page shown as a badge counts; those without view types never do.
        Assert.Equal(1, m.GetBadgeCount);
    }

    [Fact]
    public void Reply_ASecondOne_ReplacesTheListsRatherThanAddingToThem()
    {
        Manager.Initialize();
        string reply = Reply(Page("\"ID\": 1, \"ViewLocation\": 1"), Page("\"ID\": 4, \"ViewLocation\": 5"), Page("\"ID\": 5, \"ViewLocation\": 3"), Page("\"ID\": 6, \"ViewLocation\": 6"));
        Take(reply);
        // Taking the same reply again would double the entries if lists were added to. The third
        // reply has no setting or quit page, so those two lists have to become empty as well.
        Take(reply);
        Take(Reply(Page("\"ID\": 6, \"ViewLocation\": 6"), Page("\"ID\": 8, \"ViewLocation\": 2")));

        var m = Manager;
        Assert.Equal([8], m.GetPageInfo.Select(p => p.ID));
        Assert.Equal([6], m.GetLobbyInfo.Select(p => p.ID));
        Assert.False(m.IsSettingInfo() || m.IsQuitInfo());
    }

    // os type | kept
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Reply_PageOfAnotherPlatform_IsDropped(int osType, bool kept)
    {
        // Written out by hand because Page would add its own OSType 0. The types 0 and 1 are kept;
        // 2 and -1 are dropped.
        Take(Reply("{ \"ID\": 1, \"OSType\": " + osType + " }"));
        Assert.Equal(kept, Manager.IsClickPopUp());
    }

    // keep when installed | kept
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Reply_InstalledApp_IsDroppedUnlessKept(bool keep, bool kept)
    {
        // The installed app's name equals the page's ProviderKey. That match drops the page unless
        // IsImpressionWhenInstalled is true.
        GameServices.Get<LobbyPlatformServices>().InstalledApps = new OfflineInstalledApps(["com.example.other"]);
        Take(Reply(Page("\"ID\": 1, \"ProviderKey\": \"com.example.other\", \"IsImpressionWhenInstalled\": " + (keep ? "true" : "false"))));
        Assert.Equal(kept, Manager.IsClickPopUp());
    }

    // rewarded | shown
    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void Reply_LobbyPageViewed_ShowsOnlyWhenNotRewarded(string rewarded, bool shown)
    {
        Manager.Initialize();
        // The same reply carries page 6 and the note that it was viewed. Having been viewed does
        // not hide a lobby page; the reward having been given does.
        Take("{ " + Config + ", \"ViewedPopUpIDs\": [ { \"PopUpID\": 6, \"IsRewarded\": " + rewarded + " } ], \"PopUpPages\": [" + Page("\"ID\": 6, \"ViewLocation\": 6") + "] }");
        Assert.Equal(shown, Manager.IsLobbyInfo());
    }

    [Fact]
    public void Reply_WithoutConfig_NoLobbyPages_NoLoginPopup()
    {
        // A missing Config does not make the reply invalid, since Take asserts that it is
        // accepted. The pages in it just lead to no lobby page and no login popup.
        Take("{ \"PopUpPages\": [" + Page("\"ID\": 6, \"ViewLocation\": 6") + "," + Page("\"ID\": 1, \"ViewTypes\": [2]") + "] }");
        Assert.False(Manager.IsLobbyInfo());
        Assert.False(Manager.IsLoginPopUp());
    }

    [Fact]
    public void Reply_Pages_OrderedByViewOrderThenId()
    {
        // Page 8 comes first with view order 1. Pages 9 and 3 tie on 2, and the lower id wins,
        // although the reply names 9 first.
        Take(Reply(Page("\"ID\": 9, \"ViewOrder\": 2"), Page("\"ID\": 8, \"ViewOrder\": 1"), Page("\"ID\": 3, \"ViewOrder\": 2")));
        Assert.Equal([8, 3, 9], Manager.GetPageInfo.Select(p => p.ID));
    }

    // item type text | item type taken
    [Theory]
    [InlineData("Coin", Galloran.Shared.EItemType.Coin)]
    [InlineData("coin", Galloran.Shared.EItemType.None)]
    [InlineData("PremiumPass", Galloran.Shared.EItemType.PremiumPass)]
    [InlineData("", Galloran.Shared.EItemType.None)]
    public void Reply_RewardItemType_OnlyAnExactName(string text, Galloran.Shared.EItemType type)
    {
        Manager.Initialize();
        Take(Reply(Page("\"ID\": 6, \"ViewLocation\": 6, \"Reward\": { \"ID\": 3, \"TextKey\": \"k\", \"ItemType\": \"" + text + "\", \"ItemID\": 4, \"ItemAmount\": 5 }")));
        var reward = Manager.GetFirstLobbyInfo!.pReward;
        // An unknown type name costs only the type, which becomes None. The quest id 3, the text
        // key, the item id 4 and the amount 5 are still read, so the reward as a whole survives.
        Assert.Equal((3, "k", type, 4, 5), (reward.QuestID, reward.strTextKey, reward.ItemType, reward.ItemKey, reward.ItemAmount));
    }

    [Theory]
    [InlineData("not base64 %%")]
    [InlineData("AAAA")]
    public void Reply_NotDecodable_IsRefused_ListsStayEmpty(string body)
    {
        // The body goes in directly, without Take's compression, so the decoding itself is what
        // fails. The failure comes back as false and not as an exception.
        Assert.False(Manager.TryTakeReply(body, out _));
        Assert.False(Manager.IsClickPopUp() || Manager.IsLobbyInfo());
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("\"Error\"")]
    [InlineData("{ \"PopUpPages\": [ { \"ID\": 1, \"ViewTypes\": [\"one\"] } ] }")]
    [InlineData("{ \"PopUpPages\": [ { \"ID\": 1, \"ViewTypes\": [1.5] } ] }")]
    public void Reply_OfTheWrongKind_IsRefused_ChangesNothing(string json)
    {
        // A good reply comes first, so the surviving page 2 proves that a refused one leaves the
        // lists alone. The rows fail on a root that is not an object, or on view types that are
        // text or a fraction; the lists may therefore be replaced only once the whole reply has
        // been read.
        Take(Reply(Page("\"ID\": 2")));
        Assert.False(Take(json, out _));
        Assert.Equal([2], Manager.GetPageInfo.Select(p => p.ID));
    }

    // Views, banners, requests ------------------------------------------------------------------------------------------

    [Fact]
    public void View_Twice_MarksViewedOnce_AndClearsTheBadge()
    {
        Take(Reply(Page("\"ID\": 1, \"ViewTypes\": [1]")));
        Assert.Equal(1, Manager.GetBadgeCount);
        // The second view must not record id 1 again. Viewing also turns the page's view type to
        // None, and pages without a view type are left out of the badge count.
        Manager.View("42", 1);
        Manager.View("42", 1);
        Assert.Equal([1], Manager.m_listViewedPopUpID);
        Assert.Equal((EViewType.None, 0), (Manager.GetPageInfo[0].ViewType, Manager.GetBadgeCount));
    }

    [Fact]
    public void GetCrossTexture_Cached_AnswersBeforeItReturns()
    {
        var page = new CCrossPromotionPage { ImageURL = "https://example.com/b.png" };
        var texture = new TextureRef("b.png", 4, 4);
        // The cache is keyed by the image address. With the texture already there, the callback
        // runs inside the call, so a caller must have its own state ready before asking.
        Manager.m_dicCrossTextureImage[page.ImageURL] = texture;
        TextureRef? answered = null;
        Manager.GetCrossTexture(page, t => answered = t);
        Assert.Same(texture, answered);
    }

    [Fact]
    public async Task RequestPromotionInfo_TwoPendingRequests_EachCallbackRunsOnce()
    {
        // Nothing listens on the build's promotion port here: both requests fail, and each is answered.
        int first = 0, second = 0;
        Manager.RequestPromotionInfo("42", "ad", () => first++);
        Manager.RequestPromotionInfo("42", "ad", () => second++);
        // The answers arrive while the host ticks, so the test has to keep ticking until both are
        // in.
        await Pump.UntilAsync(() => Host.Tick(1f / 60f), () => first + second == 2, () => $"first {first}, second {second}");
        // Further ticks would expose a callback that is run a second time.
        for (int i = 0; i < 10; i++)
            Host.Tick(1f / 60f);
        Assert.Equal((1, 1), (first, second));
        Assert.False(Manager.IsClickPopUp());
    }

    [Fact]
    public void RequestAddress_CarriesTheFourMembersAsBase64_Unescaped()
    {
        string address = RequestAddress("https://h:1", "com.k", "42", "ad+/");
        Assert.StartsWith("https://h:1" + RequestPath, address, StringComparison.Ordinal);
        // Whatever follows the path is the base64 text as it stands; it is decoded without any
        // unescaping beforehand.
        string json = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(address[("https://h:1" + RequestPath).Length..]));
        Assert.Equal("{\"InstallationKey\":\"com.k\",\"UserID\":\"42\",\"ADID\":\"ad\\u002B/\",\"OSType\":1}", json);
    }

    [Theory]
    [InlineData("")]
    [InlineData("héllo wörld { \"a\": 1 }")]
    public void Codec_And_Scrambler_RoundTrip(string text)
    {
        // The second row has accented letters, so the round trip also depends on both directions
        // using the same byte encoding.
        Assert.Equal(text, CrossPromotionUtility.CCompressor.DeCompress(CrossPromotionUtility.CCompressor.Compress(text)));
        string scrambled = CrossPromotionUtility.CEncryptor.Encrypt(text);
        // A scrambled text that passed a query string has its "+" as spaces.
        Assert.Equal(text, CrossPromotionUtility.CEncryptor.Decrypt(scrambled.Replace('+', ' ')));
    }

    /// <summary>
    /// Compares the three arrays element by element, order included.
    /// </summary>
    private sealed class TupleOfArrays : IEqualityComparer<(int[], int[], int[])>
    {
        public bool Equals((int[], int[], int[]) a, (int[], int[], int[]) b) => a.Item1.SequenceEqual(b.Item1) && a.Item2.SequenceEqual(b.Item2) && a.Item3.SequenceEqual(b.Item3);

        /// <summary>
        /// Equal triples must share a hash code, and a constant meets that rule without reading the
        /// arrays.
        /// </summary>
        public int GetHashCode((int[], int[], int[]) obj) => 0;
    }
}
