/*
 * Tests two timed popups, the maintenance notice with its countdown and the short toast message,
 * without waiting in real time. Each class builds its popup on an inactive root, wires the labels
 * by hand and advances the clock with Host.Tick. The notice tests follow the remaining seconds
 * down to the end text and check what the Ok button does on either side of it. The toast tests
 * sample the label after each step to see queueing, closing and reopening.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Localization;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI.Popups;

public class MaintenanceNoticeTests : LocalizedTest
{
    /// <summary>
    /// The placeholders are filled with unpadded numbers, which is why the tests expect "1:2:5" and
    /// not "01:02:05".
    /// </summary>
    private const string MaintenanceTerms =
        "Key,English (en),German (de)\n" +
        "Maintenance_Title,Maintenance,Wartung\nMaintenance_Body01,Under maintenance,Wartung läuft\nMaintenance_Body02,Come back later,Später\n" +
        "Maintenance_Body03,Maintenance is over,Wartung beendet\nMaintenance_TimeHMS,{0}:{1}:{2},{0}:{1}:{2}\nMaintenance_TimeMS,{0}m {1}s,{0} Min. {1} Sek.\nMaintenance_TimeS,{0}s,{0} Sek.\n";

    private readonly PanelPopupNotice _notice;

    public MaintenanceNoticeTests()
    {
        Engine.Localization.CsvImport.Import(Package.MainSource, MaintenanceTerms);
        var root = new SceneObject(Host, "PanelPopupNotice");
        root.SetActive(false);
        _notice = root.AddComponent<PanelPopupNotice>();
        _notice.m_NoticeTitle = Label(root, "title");
        _notice.m_NoticeContent1 = Label(root, "body1");
        _notice.m_NoticeContent2 = Label(root, "body2");
        _notice.m_NoticeTime = Label(root, "time");
        _notice.m_btnOk = new SceneObject(Host, "ok");
        _notice.m_btnOk.Transform.SetParent(root.Transform, false);
    }

    private UILabel Label(SceneObject parent, string name)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<UILabel>();
    }

    [Fact]
    public void Countdown_At3725Seconds_ShowsHoursMinutesSecondsAndTicksEachSecond_ThenSwitchesAndOkDisconnects()
    {
        // 3725 is 1 * 3600 + 2 * 60 + 5. The time is set before Open, and the label is already
        // filled without a tick.
        _notice.SetRemainSecond(3725, "https://status.example/");
        _notice.Open(UIPopupLevel.Sky);
        Assert.Equal("1:2:5", _notice.m_NoticeTime!.Text);
        Assert.True(_notice.m_NoticeTime.SceneObject.ActiveSelf);

        // Half a second leaves the text alone; the second half completes a whole second and takes
        // one off.
        Host.Tick(0.5f);
        Assert.Equal("1:2:5", _notice.m_NoticeTime.Text);
        Host.Tick(0.5f);
        Assert.Equal("1:2:4", _notice.m_NoticeTime.Text);

        // One second has already gone, so 3724 more one-second ticks bring the remaining time to
        // exactly zero.
        for (int i = 0; i < 3724; i++)
            Host.Tick(1f);
        Assert.Equal("Maintenance is over", _notice.m_NoticeContent1!.Text);
        Assert.False(_notice.m_NoticeContent2!.SceneObject.ActiveSelf);
        Assert.False(_notice.m_NoticeTime.SceneObject.ActiveSelf);
        Assert.Equal(0, _notice.m_RemainTime);

        // Goes through the click listener hooked to the button, which shows that opening the
        // notice connected it. With the time run out, Ok must leave the application running.
        UIEventListener.Get(_notice.m_btnOk!).Click!(_notice.m_btnOk!);
        Assert.False(Utility.IsApplicationQuit);
    }

    /// <summary>
    /// Hours are not wrapped into days: 90000 / 3600 gives 25. A fraction is rounded up before the
    /// form is chosen, so 59.2 counts as 60 and reads "1m 0s" instead of using the seconds form.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1:2:5")]
    [InlineData(90_000f, "25:0:0")]
    [InlineData(61f, "1m 1s")]
    [InlineData(59.2f, "1m 0s")]
    [InlineData(1f, "1s")]
    public void FormatRemaining_ShowsTotalHours(float seconds, string expected) =>
        Assert.Equal(expected, PanelPopupNotice.FormatRemaining(seconds));

    [Fact]
    public void Opened_WithNoTimeLeft_HidesTheTimeAndShowsTheEnd_OkDoesNotQuit()
    {
        // Zero seconds at opening leads straight to the end state, with no tick needed.
        _notice.SetRemainSecond(0, string.Empty);
        _notice.Open(UIPopupLevel.Sky);

        Assert.False(_notice.m_isAppQuit);
        Assert.False(_notice.m_NoticeTime!.SceneObject.ActiveSelf);
        Assert.Equal("Maintenance is over", _notice.m_NoticeContent1!.Text);
    }

    [Fact]
    public void Ok_DuringMaintenance_QuitsTheApplication()
    {
        _notice.SetRemainSecond(100, string.Empty);
        _notice.Open(UIPopupLevel.Sky);

        // With 100 seconds left the same button quits, the opposite of its effect after the
        // countdown.
        _notice.OnClickFunction(_notice.m_btnOk!);

        Assert.True(Utility.IsApplicationQuit);
    }
}

public class ToastTests : LocalizedTest
{
    private readonly PanelPopupClanMsgNoti _toast;

    public ToastTests()
    {
        var root = new SceneObject(Host, "PanelPopupClanMsgNoti");
        root.SetActive(false);
        _toast = root.AddComponent<PanelPopupClanMsgNoti>();
        var label = new SceneObject(Host, "msg");
        label.Transform.SetParent(root.Transform, false);
        _toast.labelMsg = label.AddComponent<UILabel>();
    }

    private List<string> Run(float seconds, float step = 0.25f)
    {
        var seen = new List<string>();
        // The small tolerance keeps rounding in the summed float from adding an extra step.
        // Run(1.75f) gives seven samples, each taken after its tick, with "-" for an inactive
        // toast.
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            Host.Tick(step);
            seen.Add(_toast._activeSelf ? _toast.labelMsg!.Text : "-");
        }
        return seen;
    }

    [Fact]
    public void Show_SameTextQueuedOrOnScreen_IsShownOnce_ADifferentOneFollowsAfterTheDelay()
    {
        // Four calls leave two messages. "one" lasts 1 second, so the samples at 0.25 to 0.75 show
        // it and the one at 1.0 already shows "two". That lasts 0.5 seconds, through 1.25; the
        // label is empty at 1.5 and the toast is gone at 1.75.
        _toast.Show("one", 1f, UIPopupLevel.Bottom);
        _toast.Show("one", 1f, UIPopupLevel.Bottom);
        _toast.Show("two", 0.5f, UIPopupLevel.Bottom);
        _toast.Show("two", 0.5f, UIPopupLevel.Bottom);

        Assert.Equal("one", _toast.labelMsg!.Text);
        // The label empties as the toast starts closing; it is gone a frame later.
        Assert.Equal(["one", "one", "one", "two", "two", "", "-"], Run(1.75f));
    }

    [Fact]
    public void Show_WhileTheToastCloses_OpensItAgainWithTheNewText()
    {
        _toast.Show("one", 0.5f, UIPopupLevel.Bottom);
        // Uses up the whole duration in one tick, which leaves the toast closing but not yet gone,
        // the state in which the next Show must cancel the closing.
        Host.Tick(0.5f);
        Assert.True(_toast.IsClosing);

        _toast.Show("two", 0.5f, UIPopupLevel.Top);

        Assert.False(_toast.IsClosing);
        Assert.Equal("two", _toast.labelMsg!.Text);
        // The second call's level replaces the Bottom of the first.
        Assert.Equal(UIPopupLevel.Top, _toast.Level);
        Assert.Equal(["two", "", "-"], Run(0.75f));
    }
}
