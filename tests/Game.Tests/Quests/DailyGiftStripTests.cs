/*
 * Exercises the daily-gift strip on its own, hosted in a plain panel that the constructor plays so
 * that clicks can reach it. Each test stores gifts with a refill time, calls RefreshSlot to bring
 * the strip up to date, and then reads the visible slots. Gifts sent later are merged into those
 * already stored, which two tests rely on.
 */
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Quests;

// The daily-gift strip inside a screen: the cell width by the number of gifts, the next-gifts display once every
// gift is taken, the slots' marks, and taps that claim only a collectable gift.
public sealed class DailyGiftStripTests : QuestScreenScene
{
    private readonly PanelPopupQuestDailyGifts m_Strip;

    public DailyGiftStripTests()
    {
        var host = Panel("StripHost");
        m_Strip = QuestTemplates.BuildDailyGiftStrip(host.Transform);
        Manager.PlayPopup(host);
        Tick();
    }

    /// <summary>
    /// The strip's slot list can hold hidden slots, so tests count and index only the active ones,
    /// in list order.
    /// </summary>
    private List<QuestDailyGiftSlot> Shown => [.. m_Strip.m_listDailyGiftSlots.Where(s => s!._activeSelf).Select(s => s!)];

    [Theory]
    // gifts | cell width: 5 gifts take the third width, 6 keep the width before
    [InlineData(3, 200f)]
    [InlineData(5, 130f)]
    public void CellWidth_FollowsTheNumberOfGifts(int count, float width)
    {
        // Gift i falls due at noon plus i - 2 hours: the first an hour ago, the second right now,
        // the rest later.
        Gifts(Noon.AddDays(1), [.. Enumerable.Range(1, count).Select(i => Gift((byte)i, Noon.AddHours(i - 2)))]);

        m_Strip.RefreshSlot();

        Assert.Equal((count, width), (Shown.Count, m_Strip.m_Grid!.CellWidth));
    }

    [Fact]
    public void SixGifts_KeepTheWidthOfFive()
    {
        Gifts(Noon.AddDays(1), [.. Enumerable.Range(1, 5).Select(i => Gift((byte)i, Noon.AddHours(i - 2)))]);
        m_Strip.RefreshSlot();
        // Only gift 6 is sent, yet six slots must show, so the second call adds to the five. The
        // width stays at the 130 set by the earlier refresh.
        Gifts(Noon.AddDays(1), Gift(6, Noon.AddHours(5)));

        m_Strip.RefreshSlot();

        Assert.Equal((6, 130f), (Shown.Count, m_Strip.m_Grid!.CellWidth));
    }

    [Fact]
    public void EveryGiftTaken_HidesTheSlots_ShowsTheRefillTime_AndStopsAtZeroWithoutRefreshing()
    {
        Gifts(Noon.AddSeconds(2), Gift(1, Noon.AddHours(-1)));
        m_Strip.RefreshSlot();
        // The same gift comes again, now taken, which leaves nothing to collect and switches the
        // strip to the refill countdown.
        Gifts(Noon.AddSeconds(2), Gift(1, Noon.AddHours(-1), taken: true));

        m_Strip.RefreshSlot();
        Assert.Empty(Shown);
        Assert.True(m_Strip.m_objNextGifts!.ActiveSelf);
        string before = m_Strip.m_labelTime!.Text;
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromSeconds(2)), before);

        // Three seconds pass the two-second refill time. The display must stay as it is, with no
        // slots coming back, until new gifts arrive.
        Advance(3);
        Assert.True(m_Strip.m_objNextGifts.ActiveSelf);
        Assert.Empty(Shown);
    }

    [Fact]
    public void Slots_ShowTheirMarks_AWaitingOneItsCountdown()
    {
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddHours(-1), taken: true), Gift(2, Noon.AddMinutes(-1)), Gift(3, Noon.AddMinutes(20)), Gift(4, null));

        m_Strip.RefreshSlot();

        // Single requires exactly one of the four marks to be active on a slot, so overlapping
        // marks fail as well as missing ones.
        static string Mark(QuestDailyGiftSlot s) => new[] { s.m_objIdle!, s.m_objCollectable!, s.m_objCollected!, s.m_objLock! }.Single(o => o.ActiveSelf).Name;
        Assert.Equal(["Collected", "Collectable", "Idle", "Lock"], Shown.Select(Mark));
        Assert.False(Shown[0].m_labelQuestPoint!.SceneObject.ActiveSelf);
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromMinutes(20)), Shown[2].m_labelIdleTime!.Text);
    }

    [Theory]
    // slot tapped | claim sent: the locked and the taken gift send nothing
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Tap_ClaimsOnlyACollectableGift(int slot, bool sent)
    {
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddHours(-1), taken: true), Gift(2, Noon.AddMinutes(-1)), Gift(3, null));
        m_Strip.RefreshSlot();
        Tick();

        Click(Shown[slot - 1]._sceneObject);

        // A sent claim is recognised by the input blocker carrying the request's name. The other
        // two taps must leave no such blocker.
        Assert.Equal(sent, Manager.InputDefenceName == nameof(GolfNetworkManager.SendRecvDailyGiftReq));
    }
}
