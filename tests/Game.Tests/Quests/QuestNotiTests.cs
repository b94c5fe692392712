/*
 * Drives the quest progress toast through real frames and reads back what its labels, gauge and
 * step field hold. A quest is pushed twice where a toast is wanted: the first push gives the count
 * to start from, the second makes the queued entry. OpenToast then plays the toast over a plain
 * panel, and the wait helpers tick until its step reaches Intro or None. After that a test reads
 * the toast directly, so the order is push, open, wait, assert.
 */
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Quests;

// The progress toast under a screen: oldest entry first, waiting while a popup is open, the gauge counting from the
// old count to the new one within a second, and an entry without its row.
public sealed class QuestNotiTests : QuestScreenScene
{
    private static PanelQuestNoti Toast => TemplateManager.panelQuestNoti!;

    private void OpenToast()
    {
        Manager.Play(Panel("Under"), [Toast]);
        Tick(2);
    }

    // The toast's own steps: frames until it shows an entry, or gives up.
    private QuestData? WaitForIntro(int frames = 60)
    {
        // The frame cap turns a toast that never starts into a null result instead of an endless
        // loop. No frame passes if the step is already Intro.
        for (int i = 0; i < frames && Toast.m_CurrStep != CommonDefine.PopupNotiStep.Intro; i++)
            Tick();
        return Toast.m_CurrStep == CommonDefine.PopupNotiStep.Intro ? Toast.m_QuestData : null;
    }

    private void WaitForNone(int frames = 200)
    {
        // Needed between two WaitForIntro calls: while the step is still Intro, the second call
        // would return the entry already seen.
        for (int i = 0; i < frames && Toast.m_CurrStep != CommonDefine.PopupNotiStep.None; i++)
            Tick();
    }

    [Fact]
    public void ThreeToFiveOfTen_ShowsThreeAtTheIntro_AndCountsUpToFiveWithinASecond()
    {
        Push(Quest(1, 3, target: 10));
        Push(Quest(1, 5, target: 10));
        OpenToast();

        Assert.Equal(1, WaitForIntro()!.QuestID);
        Assert.Equal("3/10", Toast.labelGauge!.Text);
        Assert.True(Toast.m_objContents!.ActiveSelf);
        var seen = new List<string>();
        // Covers the fill, one clip length and 0.3 seconds of slack, turned into whole frames, so
        // the last text seen is the settled one.
        for (int i = 0; i < (int)((PanelQuestNoti.FillSeconds + QuestTemplates.ToastClipSeconds + 0.3f) / Frame); i++)
        {
            Tick();
            seen.Add(Toast.labelGauge.Text);
        }

        // The value between 3 and 5 must appear, which shows that the label counts up and does not
        // jump.
        Assert.Contains("4/10", seen);
        Assert.Equal("5/10", seen[^1]);
        Assert.InRange(Toast.spriteGauge!.Value, 0.49f, 0.51f);
    }

    // The toast comes and goes over a screen that stands still: on every frame it shows, its texts print at their
    // own size, never squeezed under the type's floor by its coming or going.
    [Fact]
    public void Toast_FromItsIntroToItsEnd_EveryFramePrintsItsTextsAtTheTypeFloor()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Push(Quest(1, 3, target: 10));
        Push(Quest(1, 5, target: 10));
        OpenToast();
        Assert.NotNull(WaitForIntro());
        var findings = new List<string>();
        int frames = 0;
        for (; frames < 600 && Toast.m_CurrStep != CommonDefine.PopupNotiStep.None; frames++)
        {
            findings.AddRange(GameScreenCheck.Run(Host, $"toast-{frames}")
                .Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextSmall && f.Path.StartsWith("PanelQuestNoti/", StringComparison.Ordinal))
                .Select(f => f.ToString()));
            Tick();
        }

        Assert.Equal(CommonDefine.PopupNotiStep.None, Toast.m_CurrStep);
        // At least two clip lengths must have been checked, and at most 599 frames shows that the
        // toast ended by itself before the cap of 600.
        Assert.InRange(frames, (int)(2 * QuestTemplates.ToastClipSeconds / Frame), 599);
        Assert.Empty(findings);
    }

    [Fact]
    public void SeveralQuests_AreShownOneAfterTheOther_OldestFirst()
    {
        Push(Quest(1, 1), Quest(2, 1));
        // Quest 2 comes first in this push, so the expected order 2, 1 follows the queue and not
        // the quest IDs.
        Push(Quest(2, 2), Quest(1, 2));
        OpenToast();

        var first = WaitForIntro()!.QuestID;
        WaitForNone();
        var second = WaitForIntro()!.QuestID;

        Assert.Equal((2, 1), (first, second));
    }

    [Fact]
    public void WhileAPopupIsOpen_TheEntriesStayQueued_AndTheToastStartsOnceItCloses()
    {
        Push(Quest(1, 1));
        Push(Quest(1, 2));
        var popup = Panel("Popup");
        Manager.PlayPopup(popup);
        OpenToast();

        // Thirty frames pass without an intro, and the entry must still be counted in the queue,
        // not dropped.
        Assert.Null(WaitForIntro(30));
        Assert.Equal(1, Quests.GetQueueProgressQuestCount);

        popup.OutNow();
        Assert.Equal(1, WaitForIntro()!.QuestID);
    }

    [Fact]
    public void AnEntryWithoutItsRow_ShowsTheGaugeButNoDescriptionOrRewards()
    {
        Push(Quest(999, 1, target: 4));
        Push(Quest(999, 2, target: 4));
        OpenToast();

        Assert.NotNull(WaitForIntro());

        // The gauge text needs only the pushed counts, 1 of 4, while the other three labels stay
        // blank without a row.
        Assert.Equal(("1/4", "", "", ""), (Toast.labelGauge!.Text, Toast.labelDesc!.Text, Toast.leftRewardAmount!.Text, Toast.rightRewardAmount!.Text));
    }

    [Fact]
    public void AGaugeOfATargetOfZero_StaysEmpty()
    {
        Push(Quest(1, 1, target: 0));
        Push(Quest(1, 2, target: 0));
        OpenToast();
        WaitForIntro();

        // Ninety frames let the fill run, so a division by the zero target would show up in the
        // gauge value.
        Tick(90);

        Assert.Equal(0f, Toast.spriteGauge!.Value);
    }
}
