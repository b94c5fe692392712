/*
 * Checks the toggles that show one of several object lists, and the controller that keeps one of
 * them chosen. The constructor builds a bar of three tabs with a callback that writes each report
 * into a list, so a test can compare what the player sees with what was reported. Choices are made
 * by direct calls or by clicks through the pointer. The badge, switch and locked variants are
 * tested on objects of their own, outside the bar. Unlocking runs as a routine, so its tests also
 * follow the clock.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Anim;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class ToggleTests : WidgetTest
{
    private readonly UIObjectToggleController _controller;
    /// <summary>
    /// Held in index order, so position i is also the toggle's index until a test changes
    /// m_ToggleIndex.
    /// </summary>
    private readonly List<UIObjectToggle> _toggles = new();
    /// <summary>
    /// One entry for each callback, the index followed by " locked" if the toggle was locked when
    /// reported.
    /// </summary>
    private readonly List<string> _reports = new();

    public ToggleTests()
    {
        // Built switched off, as a template is: the controller wires the toggles of its list when it wakes.
        var bar = NewChild("Tabs");
        bar.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            // The tabs are 150 wide and 200 apart, so they do not overlap and a click at the
            // centre of one cannot hit its neighbour.
            var widget = AddWidget<UIWidget>($"tab{i}", bar.Transform, new Vector2(-200f + 200f * i, 0f), 150, 80);
            var toggle = widget.SceneObject.AddComponent<UIObjectToggle>();
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(NewChild($"on{i}", widget.Transform));
            toggle.m_listOffObjects.Add(NewChild($"off{i}", widget.Transform));
            toggle.m_listLockObjects.Add(NewChild($"lock{i}", widget.Transform));
            _toggles.Add(toggle);
        }
        _controller = bar.AddComponent<UIObjectToggleController>();
        _controller.m_listToggles.AddRange(_toggles);
        _controller.SetCallback(t => _reports.Add($"{t.ToggleIndex}{(t.IsLocked ? " locked" : "")}"));
        bar.SetActive(true);
        Tick();
    }

    /// <summary>
    /// One word per toggle in list order, read from the first object of its lists. On is tested
    /// before off, so a toggle showing both reads as on; the lock object is left out and needs its
    /// own assertion.
    /// </summary>
    private string Looks => string.Join(",", _toggles.Select(t => t.m_listOnObjects[0]!.ActiveSelf ? "on" : t.m_listOffObjects[0]!.ActiveSelf ? "off" : "-"));

    /// <summary>
    /// A negative id falls back to the first toggle, unlike an id that is merely unknown, which
    /// leaves none chosen.
    /// </summary>
    [Fact]
    public void ResetToggle_NegativeId_FirstOnOthersOffWithoutReport()
    {
        _controller.ResetToggle(-1, false);

        Assert.Equal("on,off,off", Looks);
        Assert.Empty(_reports);
    }

    [Fact]
    public void ResetToggle_UnknownId_SwitchesEveryToggleOff()
    {
        // Starts with one toggle on, so that the unknown id 7 has something to switch off.
        _controller.ResetToggle(0, false);
        _controller.ResetToggle(7, true);

        Assert.Equal("off,off,off", Looks);
        Assert.Empty(_reports);
    }

    [Fact]
    public void Clicks_ThroughTheHitPath_ReportNewChoicesAndIgnoreTheChosenOneUnlessSelectIgnore()
    {
        _controller.ResetToggle(0, false);

        Click(Widget(1));
        Assert.Equal("off,on,off", Looks);
        // The second click lands on the toggle already chosen and adds no report, so the list
        // still holds a single "1". With SetSelectIgnore(true) the same click is reported again.
        Click(Widget(1));
        Assert.Equal(["1"], _reports);

        _controller.SetSelectIgnore(true);
        Click(Widget(1));
        Assert.Equal(["1", "1"], _reports);
    }

    [Fact]
    public void Click_LockedToggle_ReportedWithoutAnyLookChanging()
    {
        _controller.ResetToggle(0, false);
        _controller.SetLockToggle(2, true, true);
        // Taken after locking, because only the click must leave the looks alone.
        string before = Looks;

        Click(Widget(2));

        Assert.Equal(["2 locked"], _reports);
        Assert.Equal(before, Looks);
        Assert.True(_toggles[2].m_listLockObjects[0]!.ActiveSelf);
    }

    [Fact]
    public void Selection_InactiveToggle_KeepsItsLookAndIsNotReported()
    {
        _controller.ResetToggle(1, false);
        _toggles[1].SceneObject.SetActive(false);

        // The choice is forced by a direct call, since an inactive toggle could not be clicked.
        _controller.OnToggleCallback(1, true);

        Assert.Empty(_reports);
        // ActiveSelf is the object's own switch, so it can still be true under an inactive parent;
        // that makes the kept look visible here.
        Assert.True(_toggles[1].m_listOnObjects[0]!.ActiveSelf);
    }

    [Fact]
    public void NewToggle_DataZero_HidesBadgeAndShowsZero()
    {
        var obj = NewChild("new");
        var toggle = obj.AddComponent<UINewObjectToggle>();
        toggle.m_objNew = NewChild("badge", obj.Transform);
        toggle.m_labelNewCount = AddWidget<UILabel>("count", obj.Transform, Vector2.Zero, collider: false);

        toggle.SetData([3]);
        Assert.True(toggle.m_objNew.ActiveSelf);
        toggle.SetData([0]);

        Assert.False(toggle.m_objNew.ActiveSelf);
        Assert.Equal("0", toggle.m_labelNewCount.Text);
        // Nothing is asserted for an empty or a null list: the test passes if neither call throws.
        toggle.SetData([]);
        toggle.SetData(null);
    }

    [Fact]
    public void SwitchToggle_SecondSetWhileOn_ShowsItsOnLookAndHidesTheFirstSet()
    {
        var obj = NewChild("switch");
        var toggle = obj.AddComponent<UISwitchButtonObjectToggle>();
        var on1 = NewChild("on1", obj.Transform);
        var off1 = NewChild("off1", obj.Transform);
        var on2 = NewChild("on2", obj.Transform);
        var off2 = NewChild("off2", obj.Transform);
        toggle.m_listOnObjects.Add(on1);
        toggle.m_listOffObjects.Add(off1);
        toggle.m_listSwitchOnObjects.Add(on2);
        toggle.m_listSwitchOffObjects.Add(off2);
        // The toggle is on before the data arrives, so SetData itself has to swap the sets; no
        // further OnToggle call follows.
        toggle.OnToggle(true);

        toggle.SetData([true]);

        Assert.Equal([false, false, true, false], new[] { on1, off1, on2, off2 }.Select(o => o.ActiveSelf));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void LockedToggle_PlayUnlock_UnlocksAfterTheClipOrAtOnceWithout(float length)
    {
        var obj = NewChild("locked");
        var toggle = obj.AddComponent<UIObjectLockedToggle>();
        toggle.objNew = NewChild("badge", obj.Transform);
        toggle.objNew.SetActive(false);
        // With length 0 no player is assigned, which is the case where unlocking has no clip to
        // wait for.
        if (length > 0f)
        {
            var player = obj.AddComponent<ClipPlayer>();
            player.DefaultClip = new AnimationClip("unlock", length);
            toggle.aniUnlock = player;
        }
        toggle.SetLockToggle(true, true);
        Tick();

        toggle.StartRoutine(toggle.PlayUnlock());
        // Read before any frame passes: without a clip the routine has already unlocked inside
        // StartRoutine, with one it is still waiting.
        Assert.Equal(length == 0f, !toggle.IsLocked);
        // 0.5 s is 30 frames at 60 per second, and two more leave room for the routine to resume.
        Tick((int)(length * 60f) + 2);

        Assert.False(toggle.IsLocked);
        Assert.True(toggle.objNew.ActiveSelf);
    }

    [Fact]
    public void LockedToggle_PlayUnlock_ShowsTheClipsFirstPoseAtOnceAndUnlocksExactlyItsLengthLater()
    {
        var obj = NewChild("locked");
        var toggle = obj.AddComponent<UIObjectLockedToggle>();
        toggle.objNew = NewChild("badge", obj.Transform);
        toggle.objNew.SetActive(false);
        var player = obj.AddComponent<ClipPlayer>();
        // The clip moves x from 5 to 15 in 0.5 s, so the pose tells the playing time: 5 at the
        // start and 10 after 0.25 s.
        player.AddClip(AnimFixture.MoveX("unlock", 0.5f, 5f, 15f));
        player.DefaultClip = player["unlock"]!.Clip;
        toggle.aniUnlock = player;
        toggle.SetLockToggle(true, true);
        // Played halfway first, so that the jump back to 5 proves that PlayUnlock rewinds the clip
        // and applies its first pose without waiting for a frame.
        player.Play("unlock");
        Host.Tick(0.25f);
        Assert.Equal(10f, AnimFixture.X(player), 3);

        toggle.StartRoutine(toggle.PlayUnlock());

        Assert.Equal(5f, AnimFixture.X(player), 3);
        var lockedAfter = new List<bool>();
        // Four steps of 0.125 s add up to exactly 0.5 s, with no rounding in binary. The toggle
        // must stay locked through 0.375 s and open on the fourth step.
        for (int i = 0; i < 4; i++)
        {
            Host.Tick(0.125f);
            lockedAfter.Add(toggle.IsLocked);
        }
        Assert.Equal([true, true, true, false], lockedAfter);
        Assert.True(toggle.objNew.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetVisibleToggle_SharedIndex_ShowsOrHidesOnlyTheFirstToggleWithIt(bool visible)
    {
        // Two toggles now share index 1, and the first of them starts in the opposite state, so
        // that the call has a change to make in both cases.
        _toggles[2].m_ToggleIndex = 1;
        _toggles[1].SceneObject.SetActive(!visible);

        _controller.SetVisibleToggle(visible, 1);
        // No toggle has index 9, so this call must change nothing; the assertions on the other two
        // toggles would show it.
        _controller.SetVisibleToggle(false, 9);

        Assert.Equal(visible, _toggles[1].SceneObject.ActiveSelf);
        Assert.True(_toggles[2].SceneObject.ActiveSelf);
        Assert.True(_toggles[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The widget shares its object with the toggle, which makes it the thing to aim a click at.
    /// </summary>
    private UIWidget Widget(int i) => _toggles[i].SceneObject.GetComponent<UIWidget>()!;
}
