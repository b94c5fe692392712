/*
 * Tests the side menu: its slide in and out, the popups and addresses behind its buttons, its
 * badges and the way into the shot tutorial. OpenMenu starts the slide-in, and tests that click a
 * button afterwards run about 30 frames first so that the slide has ended. Text, badge and address
 * rules are tested through static methods without opening the menu. Opened addresses are collected
 * in Urls.Opened, so a test can tell whether one went out.
 */
using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

// The side menu's badges and the addresses it opens.
public sealed class SideMenuTests : PanelScene
{
    /// <summary>
    /// Returns while the slide-in is still playing. A test that needs the menu at rest has to run
    /// frames itself.
    /// </summary>
    private PanelMainRight OpenMenu()
    {
        var menu = TemplateManager.panelMainRight!;
        Manager.PlayPopup(menu, false, UIPopupLevel.Bottom);
        return menu;
    }

    /// <summary>
    /// Position of the sliding child, not of the panel. It grows as the menu slides out.
    /// </summary>
    private float MenuX(PanelMainRight menu) => menu.Transform.Find("Menu")!.LocalPosition.X;

    [Theory]
    // button | the popup it opens
    [InlineData("Settings", "Options")]
    [InlineData("Friend", "Social")]
    public void Buttons_SettingsOpensTheOptionsPopup_FriendTheSocialPopup(string button, string popup)
    {
        var menu = OpenMenu();
        Tick(30);

        Click(button == "Settings" ? menu.m_btnSettings! : menu.m_btnFriend!);
        Tick(2);

        // Both popups are checked in both rows, so a button that opens the wrong one, or both,
        // fails. The social popup may not have been created yet, and the pattern counts null as
        // not open.
        Assert.Equal(popup == "Options", TemplateManager.panelPopupOption!.IsActive);
        Assert.Equal(popup == "Social", TemplateManager.FindCachedPanelPopupSocial() is { IsActive: true });
    }

    [Fact]
    public void Buttons_ReadTheirTranslatedLabels_NotTheirIds()
    {
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        // The terms are imported before the menu opens, so that its labels find their
        // translations.
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
        var menu = OpenMenu();
        Tick(30);

        string Label(GolfGame.Engine.Core.SceneObject? button) => button!.GetComponentInChildren<GolfGame.Engine.UI.UILabel>()!.Text;
        Assert.Equal(["Friends", "Replays", "Rewards", "Course guide", "Settings", "Support", "Shot tutorial"],
            [Label(menu.m_btnFriend), Label(menu.m_btnReplay), Label(menu.m_btnRewards), Label(menu.m_btnMapInfo),
                Label(menu.m_btnSettings), Label(menu.m_btnSupport), Label(menu.m_btnShotTutorial)]);
    }

    [Fact]
    public void Rewards_OpensTheGiftInboxOnItsGiftTab()
    {
        // The gift is added before the menu opens; the inbox then counts it as 1 on its gift tab.
        GolfGame.Game.Chests.RewardManager.Instance.AddRewardBoxItem([new Galloran.Shared.CGiftInfo { GiftID = 4, ItemType = Galloran.Shared.EItemType.Coin, ItemValue = 10 }]);
        var menu = OpenMenu();
        Tick(30);

        Click(menu.m_btnRewards!);
        Tick(2);

        var inbox = TemplateManager.panelPopupRewardBox!;
        Assert.True(inbox.IsActive);
        Assert.Equal(GolfGame.Game.Chests.PanelPopupRewardBox.State.RewardBox, inbox.m_state);
        Assert.Equal("1", inbox.m_labelGiftNoti!.Text);
    }

    [Fact]
    public void Opening_SlidesIn_CloseWhileItPlaysDoesNothing_AfterItSlidesOutAndCloses()
    {
        var menu = OpenMenu();
        Assert.True(menu.isMenuAnimationActive);
        // Five frames in, the slide is still running, so the back click is dropped and not kept
        // for later: the menu is still open after the slide has ended.
        Tick(5);
        Click(menu.m_btnBack!);
        Tick(2);
        Assert.True(menu.IsActive);

        Tick(30);
        Assert.False(menu.isMenuAnimationActive);
        // The resting position, taken as the reference for the slide-out. Five frames after the
        // second click X must be larger, while the panel stays active until the slide is over.
        float shown = MenuX(menu);
        Click(menu.m_btnBack!);
        Assert.True(menu.isMenuAnimationActive);
        Tick(5);
        Assert.True(MenuX(menu) > shown);
        Tick(30);

        Assert.False(menu.IsActive);
        Assert.False(menu.isMenuAnimationActive);
        // Opened again, it slides in again.
        OpenMenu();
        Assert.True(menu.isMenuAnimationActive);
    }

    [Fact]
    public void BackKey_AfterTheSlideIn_ClosesThroughTheSlideOut_RefreshingTheTopBarBadge()
    {
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        var menu = OpenMenu();
        Tick(30);
        // Added after the top bar was drawn, so its badge can come on only through a refresh. The
        // check follows OnBackButton without a frame between, which shows that the badge is
        // refreshed when closing starts, not when the slide ends.
        GolfGame.Game.Chests.RewardManager.Instance.AddRewardBoxItem([.. Enumerable.Range(1, 2).Select(i => new Galloran.Shared.CGiftInfo { GiftID = i })]);

        menu.OnBackButton();
        Assert.True(TemplateManager.panelMainTop!.m_notiMainRight!.ActiveSelf);
        Tick(30);

        Assert.False(menu.IsActive);
    }

    [Fact]
    public void WithoutItsClips_OpensAndClosesWithoutSliding()
    {
        var menu = TemplateManager.panelMainRight!;
        // Cleared before the popup is played, because the slide starts on opening. Without clips
        // the menu must not report a running animation, or it would refuse to close.
        menu.m_menuAnimationClip = [null, null];
        Manager.PlayPopup(menu, false, UIPopupLevel.Bottom);

        Assert.False(menu.isMenuAnimationActive);
        Assert.True(menu.IsActive);
    }

    /// <summary>
    /// Asking takes both a Korean account and missing consent: the second row lacks one condition,
    /// the third the other. No address is opened in any of the three rows.
    /// </summary>
    [Theory]
    // country, agreed to the customer-centre policy | consent asked first
    [InlineData("kr", false, true)]
    [InlineData("KR", true, false)]
    [InlineData("us", false, false)]
    public void Support_KoreanAccountWithoutConsent_AsksFirst_ElseNothingOpensWithoutAPage(string country, bool agreed, bool asks)
    {
        var account = GolfAccountManager.Instance;
        account.Login(new GS2CProtocolData.CLoginAck { PID = 8, AccessKey = "side-menu-support-key-19c4", CountryCode = country });
        account.IsAgreeCustomerCenterPolicy = agreed;

        TemplateManager.panelMainRight!.OnClickSupport();

        Assert.Equal(asks, TemplateManager.panelPopupISMSPrivacy!.IsActive);
        Assert.Empty(Urls.Opened);
    }

    /// <summary>
    /// Zero and negative counts give null, meaning no badge. 99 is the last number written out, and
    /// 100 and above become 99+.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(1, "1")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void BadgeText_ByCount(int count, string? text) => Assert.Equal(text, PanelMainRight.BadgeText(count));

    [Fact]
    public void SetNoti_MailsPlusGifts_Shows99Plus_NoFriendGiftsHidesTheirBadge()
    {
        var menu = TemplateManager.panelMainRight!;
        // The two labels are made by hand, so SetNoti can be tested without opening the menu.
        menu.m_labelNotifriend = UITemplateParts.Label(menu.Transform, "Friend", "", 16, default, 1);
        menu.m_labelNotiRewardBox = UITemplateParts.Label(menu.Transform, "Inbox", "", 16, default, 1);
        // 95 mails and 5 gifts make 100, the first sum shown as 99+. Neither number alone would
        // reach it, so the check proves that they are added.
        LobbyServices.Instance.NewMailCount = 95;
        GolfGame.Game.Chests.RewardManager.Instance.AddRewardBoxItem([.. Enumerable.Range(1, 5).Select(i => new Galloran.Shared.CGiftInfo { GiftID = i })]);

        menu.SetNoti();

        Assert.False(menu.m_labelNotifriend.SceneObject.ActiveSelf);
        Assert.Equal((true, "99+"), (menu.m_labelNotiRewardBox.SceneObject.ActiveSelf, menu.m_labelNotiRewardBox.Text));
    }

    [Fact]
    public void SupportAddress_EscapesEveryValue_TheLastTwoTwice()
    {
        string address = PanelMainRight.SupportAddress("https://support.example.com/?s={0}&v={1}&p={2}&d={3}&o={4}&c={5}&n={6}",
            "AOS", "1.0.0", 42, "Pixel 7&x=1", "Linux 6.1 #1", "Read this", "A&B");

        // The device text is escaped once, so its "&x=1" cannot become a parameter of its own. The
        // last two values are escaped twice: "Read this" becomes "Read+this" and then
        // "Read%2Bthis", and "A&B" becomes "A%26B" and then "A%2526B".
        Assert.Equal("https://support.example.com/?s=AOS&v=1.0.0&p=42&d=Pixel%207%26x%3D1&o=Linux%206.1%20%231&c=Read%2Bthis&n=A%2526B", address);
    }

    /// <summary>
    /// The first template asks for index 9 where the seven values end at 6, and the second leaves
    /// its brace open. Both give an empty address and one log line instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("https://support.example.com/?x={9}")]
    [InlineData("https://support.example.com/?x={0")]
    public void SupportAddress_MalformedTemplate_GivesNothing_OneLogLine(string template)
    {
        var lines = new List<string>();
        using (Log.Capture(new ListSink(lines)))
            Assert.Equal(string.Empty, PanelMainRight.SupportAddress(template, "AOS", "1", 1, "d", "o", "c", "n"));
        Assert.Single(lines);
    }

    /// <summary>
    /// The scheme decides: http and https open, other schemes do not, and an address without a
    /// scheme is not absolute.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/map", true)]
    [InlineData("http://example.com/map", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com/map", false)]
    public void Open_OnlyAbsoluteHttpAddresses(string address, bool opens)
    {
        TemplateManager.panelMainRight!.Open(address);

        // Comparing with exactly one also fails an accepted address that is opened twice.
        Assert.Equal(opens, Urls.Opened.Count == 1);
    }

    /// <summary>
    /// Writes into the list the test passes in, so the test can count the lines after the capture
    /// has ended.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }

    [Fact]
    public void ShotTutorial_LoadsTheCourse_ASecondTapDoesNothing_ThenEntersTheTutorial()
    {
        var content = GolfGame.Game.Startup.TitleTutorialContent.Instance;
        content.CanLoadTutorialMap = true;
        // Holding this at false keeps the menu in its loading state until the test sets it, so the
        // time in between can be examined.
        content.IsLoadComplete = false;
        var menu = OpenMenu();
        Tick(30);

        Click(menu.m_btnShotTutorial!);
        Assert.True(menu.IsTutorialLoading);
        Assert.True(Manager.IsInputDefence);
        Assert.Equal(Galloran.Shared.EFTUEStep.ShotTutorial, GolfAccountManager.Instance.TrainTutorialStep);
        // Called directly because input is being held off at this point. The second call must
        // leave the running load as it is.
        menu.OnClickShotTutorial();
        Tick(10);
        Assert.True(menu.IsTutorialLoading);

        // The menu notices the finished load within two frames, enters the tutorial phase and
        // gives input back; without that release the UI would stay blocked.
        content.IsLoadComplete = true;
        Tick(2);

        Assert.Equal(GolfGame.Game.RefData.CommonDefine.Phase.TutorialReady, GolfGame.Game.Startup.PhaseManager.Instance.CurrentPhase);
        Assert.False(menu.IsTutorialLoading);
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void ShotTutorial_CourseCannotLoad_NothingHappens()
    {
        // The refusal has to come before any state changes: no loading flag, no hold on input and
        // no tutorial step may remain behind.
        GolfGame.Game.Startup.TitleTutorialContent.Instance.CanLoadTutorialMap = false;
        var menu = OpenMenu();
        Tick(30);

        Click(menu.m_btnShotTutorial!);

        Assert.False(menu.IsTutorialLoading);
        Assert.False(Manager.IsInputDefence);
        Assert.Equal(Galloran.Shared.EFTUEStep.None, GolfAccountManager.Instance.TrainTutorialStep);
    }

    [Fact]
    public void InboxBadge_FollowsTheClansUnreadMails_OnlyWhileTheMenuIsOpen()
    {
        GolfGame.Game.Chests.RewardManager.Instance.AddRewardBoxItem([.. Enumerable.Range(1, 1).Select(i => new Galloran.Shared.CGiftInfo { GiftID = i })]);
        var menu = OpenMenu();
        Tick(30);
        var clan = GolfGame.Game.Clan.ClanManager.Instance;

        // The badge adds one gift and three clan mails to make 4, and it follows the change
        // without a redraw from the test.
        clan.UpdateNewMailCount(3);
        Assert.Equal("4", menu.m_labelNotiRewardBox!.Text);

        menu.CloseMenu();
        Tick(40);
        Assert.False(menu.IsActive);
        // With the menu closed the label keeps its old 4 although the count has changed. Opening
        // again reads the current sum, 1 + 120 = 121, which is shown as 99+.
        clan.UpdateNewMailCount(120);
        Assert.Equal("4", menu.m_labelNotiRewardBox.Text);
        OpenMenu();
        Assert.Equal("99+", menu.m_labelNotiRewardBox.Text);
    }
}
