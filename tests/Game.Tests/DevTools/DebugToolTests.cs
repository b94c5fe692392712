/*
 * Tests PanelDebugTool by writing log lines and clicking its buttons, then reading its queue and
 * its label. The constructor leaves the log panel open with errors and plain lines passing and
 * warnings filtered out, and the tests start from that state. A logged line is looked for in the
 * queue after a Tick. The label is rebuilt from the queue when a filter toggle is clicked, so
 * several tests click a toggle just to read fresh text.
 */
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.DevTools;

// The debug tool from its template with the developer switch on, driven by clicks on the hit path and by the host's
// log lines: what is queued under each filter, the coloured text, the row limit and the typed player id.
public sealed class DebugToolTests : PanelScene
{
    private const string Tag = "DevTest";

    private readonly PanelDebugTool m_Tool;

    /// <summary>
    /// The switch has to be on before the first Tick, because the tool removes itself at its start
    /// when it finds the switch off.
    /// </summary>
    public DebugToolTests()
    {
        DeveloperSettings.Of(Host).IsOn = true;
        m_Tool = TemplateManager.panelDebugTool!;
        m_Tool.SceneObject.SetActive(true);
        Tick();
        Click(m_Tool.debugLogBtn!);
    }

    /// <summary>
    /// Oldest entry first, with message and type paired, so one comparison covers the order, the
    /// text and the kind of each line.
    /// </summary>
    private List<(string, LogType)> Queued => m_Tool.queue.Select(l => (l.Message, l.Type)).ToList();

    [Fact]
    public void Opening_ShowsTheThreePanels_AndMarksTheWarningsFilteredOut()
    {
        Assert.True(m_Tool.debugToolPanel!.ActiveSelf && m_Tool.ingameTimeToolPanel!.ActiveSelf && m_Tool.profileToolPanel!.ActiveSelf);
        // An active X means that kind is filtered out: errors and plain lines pass from the start,
        // warnings do not.
        Assert.Equal((false, false, true), (m_Tool.errorXIcon!.ActiveSelf, m_Tool.logXIcon!.ActiveSelf, m_Tool.warningXIcon!.ActiveSelf));

        // The button that opened the panels in the constructor also closes them, all three at
        // once.
        Click(m_Tool.debugLogBtn!);

        Assert.False(m_Tool.debugToolPanel.ActiveSelf || m_Tool.ingameTimeToolPanel.ActiveSelf || m_Tool.profileToolPanel.ActiveSelf);
    }

    [Fact]
    public void LongLines_WrapInsideTheLogPanel_AndTheToolsOwnControlsAreClear()
    {
        // Measured as the window measures them.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        // The path holds no space, so it fits the panel's width only if the wrapping can break
        // inside a word.
        Log.Info(Tag, "screenshot out/developer/06-GolfTitle-ServerSelect-DebugTool-LogELw-Lines0-Profile-GroupRelease-Fps0x0-PanelServerForceSelect.png");
        Tick();
        // This click rebuilds the label with the first line alone; the later one rebuilds it with
        // both, so the long line is also measured with another below it.
        Click(m_Tool.warningToggleBtn!);
        Log.Info(Tag, "the next line");
        Tick();
        // Warnings filtered out again: the toggle shows its mark.
        Click(m_Tool.warningToggleBtn!);
        Tick();

        Assert.Contains("PanelServerForceSelect", m_Tool.logLabel!.Text, StringComparison.Ordinal);
        // The close marks' icon atlas is not built for a headless run: their missing sprites are not this check's.
        var findings = GameScreenCheck.Run(Host, "tool").Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite)
            .Select(f => f.ToString()).Where(f => f.Contains(" PanelDebugTool/", StringComparison.Ordinal)).ToList();
        Assert.Empty(findings);
    }

    [Fact]
    public void ThreeLineWarning_WithWarningsShown_QueuesThreeWarningLines()
    {
        // Warnings start filtered out, so without this click none of the three lines would be
        // queued.
        Click(m_Tool.warningToggleBtn!);
        Log.Warning(Tag, "one\ntwo\nthree");
        Tick();

        // The message is split at its newlines into entries of the same type. The tag stands in
        // front of the whole message, so only the first entry carries it.
        Assert.Equal([($"[{Tag}] one", LogType.Warning), ("two", LogType.Warning), ("three", LogType.Warning)], Queued);
        Assert.False(m_Tool.warningXIcon!.ActiveSelf);
    }

    [Fact]
    public void PlainLine_FilteredOut_IsNotQueued_AndTurningTheFilterOnBringsNothingBack()
    {
        // The filter acts when a line arrives, not when the label is built. A line dropped here is
        // stored nowhere, so turning the filter on again has nothing to show.
        Click(m_Tool.logToggleBtn!);
        Log.Info(Tag, "lost");
        Tick();
        Click(m_Tool.logToggleBtn!);
        Tick();

        Assert.Empty(Queued);
        Assert.False(m_Tool.logXIcon!.ActiveSelf);
    }

    [Fact]
    public void ExceptionAndAssert_PassWithEveryFilterOff_AndAreShownInTheirColours()
    {
        // Warnings are off already, so these two clicks leave every filter off.
        foreach (var toggle in new[] { m_Tool.errorToggleBtn!, m_Tool.logToggleBtn! })
            Click(toggle);
        // An error logged with an exception arrives as type Exception, which no toggle holds back.
        // The one after it has no exception, arrives as type Error and is dropped.
        Log.Error(Tag, "thrown", new InvalidOperationException("boom"));
        Log.Error(Tag, "plain error");
        Tick();
        // The assert is handed straight to the tool's receiver, bypassing Log.
        m_Tool.LogMessageReceived("assumed", string.Empty, LogType.Assert);
        // Turning warnings on adds no line here; the click is needed because it rebuilds the
        // label.
        Click(m_Tool.warningToggleBtn!);

        Assert.Equal([($"[{Tag}] thrown", LogType.Exception), ("assumed", LogType.Assert)], Queued);
        Assert.Equal($"[0000ff][Exception]: [{Tag}] thrown[-]\n[f00000][Assert]: assumed[-]\n", m_Tool.logLabel!.Text);
    }

    [Fact]
    public void Build_WritesTheQueueAfresh_InItsColours_AfterAClearFromNoLog()
    {
        Click(m_Tool.warningToggleBtn!);
        Log.Error(Tag, "e");
        Log.Warning(Tag, "w");
        Log.Info(Tag, "i");
        Tick();
        // First build, holding e, w and i. The click also filters warnings out, which does not
        // matter for the plain line j that follows, and the next click builds again with all four.
        Click(m_Tool.warningToggleBtn!);
        Log.Info(Tag, "j");
        Tick();
        Click(m_Tool.warningToggleBtn!);

        // Written once each: the second build does not append to the first.
        Assert.Equal($"[ff0000][Error]: [{Tag}] e[-]\n[FFFF00][Warning]: [{Tag}] w[-]\n[ffffff][Log]: [{Tag}] i[-]\n[ffffff][Log]: [{Tag}] j[-]\n", m_Tool.logLabel!.Text);

        Click(m_Tool.clearBtn!);
        // Clearing empties the queue and puts a placeholder in the label at once, without waiting
        // for a toggle.
        Assert.Equal("[NO LOG]", m_Tool.logLabel.Text);
        Assert.Empty(Queued);
    }

    [Fact]
    public void ClosedLogPanel_QueuesNothing()
    {
        // Errors pass the filters at this point, so an empty queue can only come from the panel
        // being closed.
        Click(m_Tool.hideDebugToolPanelBtn!);
        Log.Error(Tag, "unseen");
        Tick();

        Assert.Empty(Queued);
    }

    [Fact]
    public void HundredAndFiftyLinesInOneFrame_LeaveTheLastHundredAtItsEnd()
    {
        for (int i = 0; i < 150; i++)
            Log.Info(Tag, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Tick();

        Assert.Equal(100, m_Tool.queue.Count);
        Assert.Equal($"[{Tag}] 50", m_Tool.queue.Peek().Message);
        Assert.Equal($"[{Tag}] 149", m_Tool.queue.Last().Message);
    }

    /// <summary>
    /// Enters an id as a player would: the button brings up the screen keyboard, the text is typed
    /// and Enter confirms it. Each input gets its own frame, and two more pass after the release
    /// before a caller reads the id.
    /// </summary>
    private void TypePid(string text)
    {
        Click(m_Tool.inputPidBtn!);
        Assert.True(ScreenKeyboard.Of(Host).Visible);
        Input.Type(text);
        Tick();
        Input.HoldKey(Key.Enter);
        Tick();
        Input.ReleaseKey(Key.Enter);
        Tick(2);
    }

    /// <summary>
    /// Counts the profile requests sent by this test's host, which tells a refused click from one
    /// that went out.
    /// </summary>
    private int Sent() => SentMessages.OfCurrentHost.Count(C2GSProtocol.ProfileInfoReq);

    [Fact]
    public void TypedPid_OfTwoHundredCharacters_IsCutTo128()
    {
        TypePid(new string('7', 200));

        // The cut applies to the stored id as well as to the label, so both hold the same 128
        // characters.
        Assert.Equal(new string('7', 128), m_Tool.selectedPID);
        Assert.Equal("PID: " + new string('7', 128), m_Tool.labelPID!.Text);
    }

    /// <summary>
    /// Text that does not parse as a signed 64-bit number is refused with a warning, a missing
    /// connection with an error. The twenty nines are all digits but exceed the largest such
    /// number, 9223372036854775807, and so are refused like "12ab".
    /// </summary>
    [Theory]
    // typed | connected to a game server | profile requests sent | the tool's line of the refusal (none when sent)
    [InlineData("1234", true, 1, null)]
    [InlineData("12ab", true, 0, LogType.Warning)]
    [InlineData("99999999999999999999", true, 0, LogType.Warning)]
    [InlineData("1234", false, 0, LogType.Error)]
    public void LoadProfile_SendsOnlyForASigned64BitId_OnceConnected(string typed, bool connected, int sent, LogType? refusal)
    {
        m_Tool.CanAskProfiles = () => connected;
        // With warnings filtered out, a refusal of that type would not reach the queue and the row
        // would look as if nothing had been said.
        Click(m_Tool.warningToggleBtn!);
        TypePid(typed);
        // Marks where the click's own lines begin. Skipping by count works only while the queue is
        // below its 100-line limit, since dropped lines would shift the positions.
        int before = m_Tool.queue.Count;
        Click(m_Tool.loadProfileBtn!);
        Tick();

        Assert.Equal(sent, Sent());
        // Only the tool's own lines count; other lines logged during the click are passed over.
        var lines = m_Tool.queue.Skip(before).Where(l => l.Message.StartsWith("[DevTools] ", StringComparison.Ordinal)).Select(l => l.Type).ToList();
        Assert.Equal(refusal is { } kind ? [kind] : [], lines);
    }

    [Fact]
    public void Refusals_ShowAsYellowAndRedLines_OnTheNextBuild()
    {
        m_Tool.CanAskProfiles = () => false;
        Click(m_Tool.warningToggleBtn!);
        // There is no connection here either, yet "abc" brings the warning and not the error: the
        // id is checked before the connection.
        TypePid("abc");
        Click(m_Tool.loadProfileBtn!);
        TypePid("42");
        Click(m_Tool.loadProfileBtn!);
        Tick();
        // Filters plain lines out, which leaves the two queued refusals alone, and rebuilds the
        // label so that they can be read.
        Click(m_Tool.logToggleBtn!);

        Assert.Equal("[FFFF00][Warning]: [DevTools] \"abc\" is not a player id: no profile asked[-]\n"
            + "[ff0000][Error]: [DevTools] no game server connection yet: the profile of 42 is not asked[-]\n", m_Tool.logLabel!.Text);
    }

    [Fact]
    public void TimePanel_ShowsTheServerClock_TheTurnOnceOneRuns_AndTheRun()
    {
        var players = GolfGame.Game.Sim.GolfPlayerManager.Instance;
        var now = new DateTime(2026, 12, 30, 4, 40, 12, DateTimeKind.Utc);
        // The delegate reads the variable now at each call, so assigning a later time below moves
        // the server clock.
        players.ServerTime = () => now;
        var view = m_Tool.ingameTimeToolPanel!.GetComponent<IngameTimeView>()!;
        Tick();

        Assert.Equal(("Server 2026-12-30 04:40:12", "Turn -"), (view.serverLabel!.Text, view.turnLabel!.Text));
        Assert.StartsWith("Frame ", view.runLabel!.Text, StringComparison.Ordinal);

        // Both end times are set against the old clock, which then advances a second: 12.34 - 1
        // gives 11.3 after rounding, 12.8 - 1 gives 11.8, and 30.0 is the length of the turn.
        players.m_PlayerTurnTime = 30f;
        players.m_RemainTime = now.AddSeconds(12.34);
        players.m_ServerRemainTime = now.AddSeconds(12.8);
        now = now.AddSeconds(1);
        Tick();

        Assert.Equal(("Server 2026-12-30 04:40:13", "Turn 11.3 / 30.0 s, server 11.8 s"), (view.serverLabel.Text, view.turnLabel.Text));
        Click(m_Tool.hideIngameTimeToolPanelBtn!);
        Assert.False(m_Tool.ingameTimeToolPanel.ActiveSelf);
    }

    [Fact]
    public void WithoutTheSwitch_TheToolRemovesItselfAtItsStart()
    {
        // The constructor turned the switch on for its own tool, so it is turned off before a
        // second one is added. That one reads it when it starts, during the Tick.
        DeveloperSettings.Of(Host).IsOn = false;
        var other = new SceneObject(Host, "Other").AddComponent<PanelDebugTool>();
        Tick();

        Assert.False(other.IsAlive());
    }
}
