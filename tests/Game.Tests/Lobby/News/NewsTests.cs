/*
 * Feeds news lists to NewsManager, as a server notice would, and checks which items are shown, how
 * many count as new, how the popup lays them out and what each link does. Item builds a visible
 * news entry whose arguments each test bends. The link tests deliver one entry, usually with the
 * popup open over the lobby, and pass it to NewsLink.Run. Browser calls are read from the recorded
 * Urls through Opened, so no address is really opened. NewsManager is a singleton, so its list and
 * counters last from one notice to the next within a test.
 */
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Lobby.News;

// The pushed news: filter, new-item counter, the popup's slots, the age texts and the link actions.
public sealed class NewsTests : SelectStageScene
{
    /// <summary>
    /// The server's time, not the machine's, since the news windows are compared against it.
    /// </summary>
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// By default an item is shown: it started an hour ago, ends in 24 hours and has no platform or
    /// stage limit. Start and end are given in hours from now, so a negative end is already over.
    /// </summary>
    private static CNewsInfo Item(int id, ENewsDisplayType display = ENewsDisplayType.Normal, double startHours = -1, double endHours = 24,
        int min = 0, int max = 0, EOSType os = EOSType.All, ENewsType type = ENewsType.None, string? value = null) => new()
    {
        ID = id, OS = os, StartTime = Now.AddHours(startHours), EndTime = Now.AddHours(endHours), MaxUnlockStageIDMin = min, MaxUnlockStageIDMax = max,
        DisplayType = display, Type = type, TypeValue = value, MessageLocalID = 1,
    };

    private static NewsManager News => NewsManager.Instance;

    // The player's highest unlocked stage is 2; the desktop runs as the Windows desktop player.
    [Theory]
    [InlineData("plain", -1, 24, 0, 0, EOSType.All, true)]
    [InlineData("ended", -1, -0.5, 0, 0, EOSType.All, false)]
    [InlineData("ahead", 1, 24, 0, 0, EOSType.All, false)]
    [InlineData("max 0 min 1", -1, 24, 1, 0, EOSType.All, false)]
    [InlineData("stage above max", -1, 24, 1, 1, EOSType.All, false)]
    [InlineData("stage in range", -1, 24, 2, 3, EOSType.All, true)]
    [InlineData("stage below min", -1, 24, 3, 3, EOSType.All, false)]
    [InlineData("phone only", -1, 24, 0, 0, EOSType.AOS, false)]
    [InlineData("desktop", -1, 24, 0, 0, EOSType.Steam, true)]
    public void Filter_PlatformStageAndWindow(string why, double start, double end, int min, int max, EOSType os, bool shown)
    {
        // With stage 2, the range 2 to 3 includes the player while 1 to 1 and 3 to 3 do not. A
        // minimum and maximum of 0 together mean no limit, but a maximum of 0 beside a minimum of
        // 1 hides the item.
        Records(2);

        News.OnNotifyNews(0, [Item(1, startHours: start, endHours: end, min: min, max: max, os: os)]);

        Assert.True(shown == (News.ShowNewsCount == 1), why);
    }

    [Fact]
    public void Counter_WithoutTheStoredId_CountsEveryShownItem_AfterOpeningOnlyLargerIds()
    {
        // Item 5 has ended, so it neither counts nor raises the last ID, which stays at 2.
        News.OnNotifyNews(9, [Item(1), Item(2), Item(5, endHours: -1)]);
        Assert.Equal((2, 2), (News.NewNewsCounter, News.LastNewsID));

        // Opening and closing the popup marks the IDs up to 2 as seen, so in the next notice only
        // item 3 is new.
        OpenPopup();
        TemplateManager.panelPopupNews!.OutNow();
        News.OnNotifyNews(9, [Item(1), Item(2), Item(3)]);

        Assert.Equal((1, 3), (News.NewNewsCounter, News.LastNewsID));
    }

    /// <summary>
    /// An empty notice does not clear what came before: both items and the last ID 7 stay, while
    /// the counter and the number of shown items drop to 0.
    /// </summary>
    [Fact]
    public void EmptyNotice_ZeroesTheCounter_KeepsTheListAndId()
    {
        News.OnNotifyNews(0, [Item(4), Item(7)]);
        News.OnNotifyNews(0, []);

        Assert.Equal((0, 7, 2), (News.NewNewsCounter, News.LastNewsID, News.TotalNewsInfosList.Count));
        Assert.True(News.IsNewsInfo);
        Assert.Equal(0, News.ShowNewsCount);
    }

    [Fact]
    public void SecondLogin_StillDeliversTheNews()
    {
        Assert.Same(News, NewsManager.Instance);
        GolfAccountManager.Instance.Logout(false);
        Tick();

        // The notice comes through the network callback and not by a direct call, to prove that
        // the manager is still subscribed after a logout. Were the callback null, nothing would
        // happen and the count below would fail.
        GolfNetworkManager.Instance.OnNotifyNewsInfoCallback?.Invoke(0, [Item(8)]);

        Assert.Equal(1, News.ShowNewsCount);
    }

    /// <summary>
    /// Up to 24 hours the text is the "recent" one, marked here by 0 days. After that hours become
    /// rounded days: 36 hours is 1.5 and gives 2, 60 is 2.5 and also gives 2 because halves go to
    /// the even number, and 83 gives 3.
    /// </summary>
    [Theory]
    [InlineData(24, "News_Date_recent", 0)]
    [InlineData(0, "News_Date_recent", 0)]
    [InlineData(36, "News_Date", 2)]
    [InlineData(60, "News_Date", 2)]
    [InlineData(83, "News_Date", 3)]
    public void AgeText_RecentOrDays(double hours, string term, int days)
    {
        string expected = days == 0 ? LocalizeUtility.Localize(term) : LocalizeUtility.LocalizeFormat(term, days);
        // One reading of the clock: a second one, a moment later, would put a start "now" in the future.
        var now = Now;

        Assert.Equal(expected, NewsLink.GetTime(now, now.AddHours(-hours)));
    }

    /// <summary>
    /// 84 hours is 3.5 days, just past the 83 that still show as days; a start two hours ahead has
    /// no age, so it shows the date too.
    /// </summary>
    [Theory]
    [InlineData(84)]
    [InlineData(-2)]
    public void AgeText_OldOrAhead_ShowsTheDate(double hours)
    {
        var now = Now;
        var start = now.AddHours(-hours);

        Assert.Equal(string.Format(UIUtility.CultureInfo, "{0:yyyy/M/d HH:mm}", start), NewsLink.GetTime(now, start));
    }

    [Theory]
    [InlineData("https://example.org/page", "https://example.org/page")]
    [InlineData("www.example.org/page", "https://www.example.org/page")]
    [InlineData("ftp://example.org/file", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("nohost", null)]
    [InlineData("", null)]
    public void OpenableAddress_OnlyHttpS_ASchemelessValueGetsHttps(string value, string? expected)
    {
        Assert.Equal(expected, NewsLink.OpenableAddress(value));
    }

    /// <summary>
    /// The array holds the browser calls expected, empty for a value that cannot be opened. None of
    /// these links closes the popup, so the last column is false throughout.
    /// </summary>
    public static TheoryData<string, ENewsType, string, string[], bool> Links => new()
    {
        { "web", ENewsType.Web, "example.org/a", ["OpenURL(https://example.org/a)"], false },
        { "video", ENewsType.YouTube, "https://video.example.org/v?x=1", ["OpenURL(https://video.example.org/v?x=1)"], false },
        { "bad web", ENewsType.Web, "not a url", [], false },
        { "facebook without the app", ENewsType.Facebook, "https://www.facebook.com/golf", ["OpenURL(https://www.facebook.com/golf)"], false },
        { "bad facebook", ENewsType.Facebook, "golf", [], false },
        { "none", ENewsType.None, "", [], false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void LinkActions(string why, ENewsType type, string value, string[] calls, bool closes)
    {
        OpenLobby();
        News.OnNotifyNews(0, [Item(1, type: type, value: value)]);
        OpenPopup();

        NewsLink.Run(News.ShowNewsInfosList[0]);

        Assert.Equal(calls, Opened());
        // The popup must be open exactly when the link is not meant to close it.
        Assert.True(closes != TemplateManager.panelPopupNews!.IsActive, why);
    }

    [Fact]
    public void RewardBoxLink_ClosesTheNews_AndOpensTheGiftInbox()
    {
        OpenLobby();
        News.OnNotifyNews(0, [Item(1, type: ENewsType.RewardBox)]);
        OpenPopup();

        NewsLink.Run(News.ShowNewsInfosList[0]);

        Assert.False(TemplateManager.panelPopupNews!.IsActive);
        Assert.True(TemplateManager.panelPopupRewardBox!.IsActive);
        // A link inside the game must not reach the browser as well.
        Assert.Empty(Urls.Opened);
    }

    [Fact]
    public void QuestPassLink_ClosesTheNews_AndOpensTheQuestPopup()
    {
        OpenLobby();
        News.OnNotifyNews(0, [Item(1, type: ENewsType.QuestPass)]);
        OpenPopup();

        NewsLink.Run(News.ShowNewsInfosList[0]);

        Assert.False(TemplateManager.panelPopupNews!.IsActive);
        Assert.True(TemplateManager.panelPopupQuestSystem!.IsActive);
    }

    // The shortcut tabs are set apart so that each currency shows which one it opened.
    [Theory]
    [InlineData("Coin", "Money,0")]
    [InlineData("Cash", "Money,0")]
    [InlineData("Credit", "Money,0")]
    [InlineData("Ball", "Ball,0")]
    [InlineData("Chest", "Chest,0")]
    [InlineData("None", null)]
    [InlineData("ball", null)]
    [InlineData("Nothing", null)]
    public void ShopLink_ClosesThePopup_AndSwitchesToTheShopOnTheNamedTab(string value, string? moved)
    {
        var shop = ShopManager.Instance;
        (shop.m_CoinTab, shop.m_CashTab, shop.m_CreditTab) = (31, 32, 33);
        OpenLobby();
        News.OnNotifyNews(0, [Item(1, type: ENewsType.Shop, value: value)]);
        OpenPopup();

        NewsLink.Run(News.ShowNewsInfosList[0]);

        Assert.False(TemplateManager.panelPopupNews!.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.Shop, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
        // The shop opens in every case, but null means that no tab was chosen: "None", an unknown
        // name and "ball", since case matters. Coin, Cash and Credit all land on "Money,0",
        // whatever the three shortcut tabs hold.
        Assert.Equal(moved, Shop.ShopRefreshLog.MoveOf(TemplateManager.panelShop!));
        Assert.Empty(Urls.Opened);
    }

    [Fact]
    public void FacebookLink_WithTheAppInstalled_OpensTheAppsPageLink()
    {
        // The app has to be listed before the link runs, because its presence decides between the
        // app's own address and the web page.
        GameServices.Get<LobbyPlatformServices>().InstalledApps = new OfflineInstalledApps(["com.facebook.katana"]);
        News.OnNotifyNews(0, [Item(1, type: ENewsType.Facebook, value: "https://www.facebook.com/golf")]);

        NewsLink.Run(News.ShowNewsInfosList[0]);

        // Only the page name, "golf", is carried over from the web address into the app's link.
        Assert.Equal(["OpenURL(fb://facewebmodal/f?href=golf)"], Opened());
    }

    [Fact]
    public void StageSelectLink_SwitchesToTheStageSelection()
    {
        OpenLobby();
        News.OnNotifyNews(0, [Item(1, type: ENewsType.StageSelect, value: "")]);
        OpenPopup();

        NewsLink.Run(News.ShowNewsInfosList[0]);
        // The switch needs a few ticks before the stage panel is active.
        Tick(3);

        Assert.Equal(CommonDefine.MainStateTypes.SelectStage, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
        Assert.True(Stage.IsActive);
    }

    [Fact]
    public void Popup_ShowsHighlightsWithPageMarks_AndNormals_AndSingleHighlightHidesTheMarks()
    {
        // Two highlights and one normal item fill the popup; item 4, with display type None,
        // appears in neither list.
        News.OnNotifyNews(0, [Item(1, ENewsDisplayType.Highlight, startHours: -3), Item(2, ENewsDisplayType.Highlight, startHours: -2), Item(3, startHours: -1), Item(4, ENewsDisplayType.None)]);
        var popup = OpenPopup();

        Assert.Equal((2, 1, 2), (popup.m_listHighlightSlots.Count, popup.m_listNormalSlots.Count, popup.m_listIndicators.Count));
        // There is one page mark per highlight, and only the first is lit on opening.
        Assert.Equal([true, false], popup.m_listIndicators.Select(i => i.m_on!.ActiveSelf));
        Assert.True(popup.m_highlightPageNumIndicatorBase!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("News_Welcome_Title"), popup.m_listHighlightSlots[0].m_labelNewsBoxTitle!.Text);
        Assert.Equal(3, popup.m_listNormalSlots[0].m_newsInfo!.ID);

        // Closing empties the slots, so the second opening builds them anew from the new notice;
        // with a single highlight there is nothing to page through.
        popup.OutNow();
        Assert.Empty(popup.m_listHighlightSlots);
        News.OnNotifyNews(0, [Item(1, ENewsDisplayType.Highlight)]);
        popup = OpenPopup();
        Assert.False(popup.m_highlightPageNumIndicatorBase!.ActiveSelf);
    }

    [Fact]
    public void Image_NotAbsoluteHttpS_IsNotFetched()
    {
        var texture = new GolfGame.Engine.Core.SceneObject(Host, "T").AddComponent<GolfGame.Engine.UI.UITexture>();
        var routine = NewsLink.DownloadAndSetImageTexture("file:///etc/passwd", texture, false);

        // The routine is stepped by hand: ending on its first step shows that it gave up before
        // waiting for any download.
        Assert.False(routine.MoveNext());
        Assert.Null(texture.MainTexture);
    }

    private PanelPopupNews OpenPopup()
    {
        var popup = TemplateManager.panelPopupNews!;
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(2);
        return popup;
    }

    // The addresses handed to the system browser, as "OpenURL(address)".
    private string[] Opened() => [.. Urls.Opened.Select(static u => $"OpenURL({u.OriginalString})")];
}
