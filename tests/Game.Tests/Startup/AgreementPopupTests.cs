/*
 * Drives the agreement popups as a player would and checks ticks, confirm, downloaded terms and
 * the reply to a renewed agreement. Open shows a popup and counts its completions in m_Completed,
 * while toasts land in a recording service. Ticks and confirm are sent straight to the click
 * handlers, and Host.Tick supplies frames where routines must run. Network answers are imitated by
 * invoking the hub's callbacks or its acknowledgement handler.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup;

public class AgreementPopupTests : HostedTest
{
    private readonly RecordingToastService m_Toasts = new();
    private int m_Completed;

    /// <summary>
    /// The recording service is set before a test opens a popup, so every toast the ticks raise can
    /// be counted.
    /// </summary>
    public AgreementPopupTests() => Host.Services.Set(new StartupPlatformServices { Toast = m_Toasts });

    /// <summary>
    /// The callback is set anew on each opening, so a test that opens the same popup twice goes on
    /// counting in the same field.
    /// </summary>
    private T Open<T>(T? popup) where T : PanelPopupAgreePush
    {
        Assert.NotNull(popup);
        popup.SetCallback(() => m_Completed++);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
        return popup;
    }

    private static bool On(SceneObject? tick) => tick!.ActiveSelf;

    // Runs one text download on the popup to its end. The file is read off the main thread, so frames pass until
    // the read is in; the wall clock only guards against a read that never ends.
    private void RunDownload(PanelPopupAgreePush popup, System.Collections.IEnumerator download)
    {
        bool done = false;
        popup.StartRoutine(Finish(download, () => done = true));
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (!done && guard.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Yield();
            Host.Tick(1f / 60f);
        }
        Assert.True(done, "the download did not end");
    }

    /// <summary>
    /// Passes on whatever the wrapped routine yields, so the scheduler waits just as it would for
    /// the routine itself, and calls done only once the body has run out.
    /// </summary>
    private static System.Collections.IEnumerator Finish(System.Collections.IEnumerator body, Action done)
    {
        while (body.MoveNext())
            yield return body.Current;
        done();
    }

    /// <summary>
    /// Reads the rows from top to bottom by falling Y, because the order of the children need not
    /// be their order on screen. Inactive rows are left out, as they show nothing.
    /// </summary>
    private static List<string> RowTexts(CustomUIWrapContent list) =>
        [.. Enumerable.Range(0, list.Transform.ChildCount)
            .Select(i => list.Transform.GetChild(i).SceneObject)
            .Where(row => row.ActiveSelf)
            .OrderBy(row => -row.Transform.LocalPosition.Y)
            .Select(row => row.GetComponentInChildren<UILabel>(includeInactive: true)!.Text)];

    [Fact]
    public void ThePopup_NamesTheTermsOfUseOnce_ItsTitleNamesThePopup()
    {
        var popup = Open(StartupTemplates.panelPopupAgreePush);
        Host.Tick(1f / 60f);

        // Labels under an inactive parent are left out, so only text that the player can see
        // counts towards the single mention.
        var texts = popup.SceneObject.GetComponentsInChildren<UILabel>().Where(l => l.SceneObject.ActiveInHierarchy).Select(l => l.Text).ToList();

        Assert.Single(texts, t => t == "Terms of use");
        Assert.Equal("Before you play", popup.Transform.Find("Title")!.SceneObject.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void TextDownload_RowsShowItsLines_AFailedOneEmptiesTheLinesAndLeavesTheRows()
    {
        var popup = Open(StartupTemplates.panelPopupAgreePush);
        // The game reads files only from its own folders.
        var folder = Directory.CreateDirectory(Path.Combine(TemporaryCacheFolder, "legal"));
        try
        {
            var text = Path.Combine(folder.FullName, "terms.txt");
            // The sample mixes both kinds of line break, an empty line and outer spaces. The
            // breaks split alike, the empty line is kept as a row, and the spaces at both ends are
            // dropped.
            File.WriteAllText(text, "  Terms\r\nFirst rule\n\nLast rule  ");

            RunDownload(popup, popup.DownloadData(popup.wrapContentsTOU, popup.m_listTOUData, "file://" + text, false));

            Assert.Equal(["Terms", "First rule", "", "Last rule"], popup.m_listTOUData);
            Assert.Equal(["Terms", "First rule", "", "Last rule"], RowTexts(popup.wrapContentsTOU!));

            // The missing file lies in the same permitted folder, so its absence is the only cause
            // of failure. The line list is emptied, but the rows are not redrawn and keep the
            // earlier text.
            RunDownload(popup, popup.DownloadData(popup.wrapContentsTOU, popup.m_listTOUData, "file://" + Path.Combine(folder.FullName, "gone.txt"), false));

            Assert.Empty(popup.m_listTOUData);
            Assert.Equal(["Terms", "First rule", "", "Last rule"], RowTexts(popup.wrapContentsTOU!));
        }
        finally
        {
            // Runs even when an assertion fails, so the files do not stay behind for later tests.
            folder.Delete(true);
        }
    }

    [Theory]
    // presses, in order | terms, privacy, night push, agree-all ticks after them | confirm enabled
    [InlineData("all", true, true, true, true, true)]
    [InlineData("all,night", true, true, false, false, true)]
    [InlineData("all,all", false, false, false, false, false)]
    [InlineData("tou", true, false, false, false, false)]
    [InlineData("tou,pp,night", true, true, true, true, true)]
    [InlineData("night", false, false, true, false, false)]
    public void Ticks_AgreeAllFollowsTheThree_ConfirmNeedsTermsAndPrivacy(string presses, bool tou, bool pp, bool night, bool all, bool confirm)
    {
        var popup = Open(StartupTemplates.panelPopupAgreePush);
        foreach (string press in presses.Split(','))
        {
            // Each press toggles. After "all,night" the night tick is off and takes agree-all with
            // it, while confirm stays enabled because terms and privacy are still on. After
            // "tou,pp,night" agree-all comes on without being pressed.
            popup.OnClickTick(press switch
            {
                "tou" => popup.btnAgreeTOU!,
                "pp" => popup.btnAgreePP!,
                "night" => popup.btnAgreeNightPush!,
                _ => popup.btnAgreeAll!,
            });
        }

        Assert.Equal((tou, pp, night, all), (On(popup.objOnTOU), On(popup.objOnPP), On(popup.objOnNightPush), On(popup.objAgreeAll)));
        Assert.Equal(confirm, popup.btnConfirm!.m_bEnabled);
        // A toast is expected once a press touches the night push tick, directly or through
        // agree-all; only the case with terms alone expects none. The check asks for at least one,
        // not for an exact number.
        Assert.Equal(presses.Contains("night", StringComparison.Ordinal) || presses.StartsWith("all", StringComparison.Ordinal), m_Toasts.Shown.Count > 0);
    }

    [Fact]
    public void Confirm_WithoutTheTwoTicks_DoesNothing_ThoughTheButtonTakesTheTap()
    {
        var popup = Open(StartupTemplates.panelPopupAgreePush);
        popup.OnClickTick(popup.btnAgreeTOU!);

        // The handler is called directly, whatever the enabled state of the button, so the handler
        // itself must refuse when the privacy tick is missing. The popup has to stay open.
        popup.OnClickConfirm(popup.btnConfirm!.SceneObject);

        Assert.Equal(0, m_Completed);
        Assert.True(popup.IsActive);
    }

    [Fact]
    public void Confirm_NewPlayerCompletesAtOnce_ExistingPlayerWaitsForThePushPolicyNotice()
    {
        var popup = Open(StartupTemplates.panelPopupAgreePush);
        popup.OnClickTick(popup.btnAgreeAll!);
        // No account has been saved yet, so confirming completes within the call. Agree-all
        // included the night push, which is why the local setting turns true.
        popup.OnClickConfirm(popup.btnConfirm!.SceneObject);
        Assert.Equal(1, m_Completed);
        Assert.True(CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush));
        Host.Tick(1f / 60f);

        // A saved account turns the same popup into the existing player's case, where the push
        // policy has to be answered first.
        GolfAccountManager.Instance.Save(7, "key");
        Open(popup);
        // Ticks toggle, so these two presses switch terms and privacy on only if reopening has
        // cleared the ticks left by agree-all. If it had not, they would switch both off and
        // confirm would do nothing.
        popup.OnClickTick(popup.btnAgreeTOU!);
        popup.OnClickTick(popup.btnAgreePP!);
        popup.OnClickConfirm(popup.btnConfirm!.SceneObject);
        // The count is still that of the first pass, and the button is disabled while the answer
        // is awaited.
        Assert.Equal(1, m_Completed);
        Assert.False(popup.btnConfirm.m_bEnabled);

        // If confirming had registered no callback, the null-conditional call would do nothing and
        // the count below would stay at 1. The night tick was left off this time, so the stored
        // setting goes from true back to false.
        GolfNetworkManager.Instance.OnUpdatePushPolicyCallback?.Invoke();
        Assert.Equal(2, m_Completed);
        Assert.False(CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush));
    }

    [Fact]
    public void GdprTerms_WithoutTheAgeQuestion_HideItAndReportUnderSixteen()
    {
        var popup = Open(StartupTemplates.panelPopupGDPRAgreeTerm);

        // The age question is hidden but its tick object is already active, so terms and privacy
        // are the only ticks to give before confirm completes.
        Assert.False(popup.objRootAgainSixteen!.ActiveSelf);
        Assert.True(popup.objOnAgainSixteen!.ActiveSelf);
        popup.OnClickTick(popup.btnAgreeTOU!);
        popup.OnClickTick(popup.btnAgreePP!);
        popup.OnClickConfirm(popup.btnConfirm!.SceneObject);

        Assert.Equal(1, m_Completed);
        Assert.True(GolfAccountManager.Instance.IsUnderSixteen);
    }

    /// <summary>
    /// The error reply must hold the continuation back until the notice's OK action runs; the reply
    /// without an error set runs it inside the call.
    /// </summary>
    [Fact]
    public void ReagreementReply_ErrorShowsItsNoticeWhoseOkContinues_SuccessContinuesAtOnce()
    {
        var hub = GolfNetworkManager.Instance;
        int continued = 0;
        hub.m_reagreePolicyCallback = () => continued++;
        hub.OnReagreePolicyAck(new Galloran.Protocol.GS2CProtocolData.CReagreePolicyAck { ErrorCode = Galloran.Shared.EErrorCode.UNKNOWN });
        Assert.Equal(0, continued);
        var notice = UIPopupPanelManager.Instance.LastNotice!;
        Assert.StartsWith("Error_", notice.Term, StringComparison.Ordinal);
        notice.OkAction!();
        Assert.Equal(1, continued);

        // The continuation is assigned again before the second reply, so the test does not depend
        // on whether the hub keeps it after use.
        hub.m_reagreePolicyCallback = () => continued++;
        hub.OnReagreePolicyAck(new Galloran.Protocol.GS2CProtocolData.CReagreePolicyAck());
        Assert.Equal(2, continued);
        Assert.NotNull(UIPopupPanelManager.Instance.LastNotice);
    }
}
