/*
 * Exercises the input blocker through the panel manager, from its creation under the UI camera to
 * its effect on clicks and the back key. A test raises it with OpenTouchDefence or one of the
 * SetInputDefence calls, lets frames pass with Tick, and closes it by hand or by its timer. It
 * then reads the manager's flags, a callback log or a click count. Delays are given in seconds but
 * Tick counts frames, so the timed tests depend on the length of a frame.
 */
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The input blocker: raising, the delayed icon, timed closes, callbacks, and what a click reaches while it is up.</summary>
public sealed class InputBlockerTests : PanelScene
{
    [Fact]
    public void Blocker_IsMadeOnceUnderTheUICamera_AtDepth20000_AllPartsHidden()
    {
        var blocker = Manager.UserTouchDefence!;
        Assert.Same(Camera.Transform, blocker.Transform.Parent);
        Assert.Equal(20000, blocker.GetComponent<UIPanel>()!.Depth);
        // The blocker's object stays active even when nothing is raised; the three flags below
        // tell whether it blocks or shows anything.
        Assert.True(blocker.SceneObject.ActiveSelf);
        Assert.False(Manager.IsInputDefence);
        Assert.False(Manager.IsInputDefenceLoadingIcon);
        Assert.False(Manager.IsInputDefenceBlackBack);

        // A second Init must keep the existing blocker, since two of them would leave one that the
        // manager does not control.
        Manager.Init();
        Assert.Single(Host.FindAll<UserTouchDefence>());
    }

    [Fact]
    public void NamedRaise_ClosedWithinTheIconDelay_NeverShowsTheIcon_AndRunsTheCallbackOnce()
    {
        int calls = 0;
        // The 0 sets no timed close and the 1 is the icon's delay in seconds. The close after 30
        // frames comes before that delay ends.
        Manager.SetInputDefenceLoadingIcon("SendX", 0f, 1f, () => calls++);
        Assert.True(UIPopupPanelManager.IsActiveInputDefence);
        Assert.Equal("SendX", Manager.InputDefenceName);
        Tick(30);

        Manager.CloseTouchDefence();
        // These frames run past the moment the icon was due, which shows that closing cancelled it
        // and did not just come first.
        Tick(60);

        Assert.False(Manager.IsInputDefenceLoadingIcon);
        Assert.False(Manager.IsInputDefence);
        Assert.Equal(string.Empty, Manager.InputDefenceName);
        Assert.Equal(1, calls);
        // The first close used up the callback, so closing again must not run it a second time.
        Manager.CloseTouchDefence();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Icon_ShowsAfterItsDelay_InPlaceOfTheBackdrop()
    {
        Manager.SetInputDefenceBlackBack();
        Assert.True(Manager.IsInputDefenceBlackBack);
        Manager.SetInputDefenceLoadingIcon(0f, 0.5f);
        // At sixty frames a second, 20 frames are about 0.33 s and 40 about 0.67 s, either side of
        // the half-second delay.
        Tick(20);
        Assert.False(Manager.IsInputDefenceLoadingIcon);
        Tick(20);
        Assert.True(Manager.IsInputDefenceLoadingIcon);
        Assert.False(Manager.IsInputDefenceBlackBack);

        // The backdrop variant cancels the pending icon and hides a shown one: never both.
        Manager.SetInputDefenceLoadingIcon(0f, 0.5f);
        Manager.SetInputDefenceBlackBack();
        Tick(60);
        Assert.True(Manager.IsInputDefenceBlackBack);
        Assert.False(Manager.IsInputDefenceLoadingIcon);
    }

    [Fact]
    public void TwoRaisesWithCallbacks_OneClose_RunsOnlyTheSecond()
    {
        var log = new List<string>();
        Manager.SetInputDefenceLoadingIcon("A", 0f, 1f, () => log.Add("A"));
        // There is room for one callback only: the second raise overwrites the first, whose
        // callback is dropped without running. Raises are not counted either, so a single close
        // takes the blocker down.
        Manager.SetInputDefenceLoadingIcon("B", 0f, 1f, () => log.Add("B"));

        Manager.CloseTouchDefence();

        Assert.Equal(["B"], log);
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void TimedClose_StaysPendingThroughALaterUntimedRaise()
    {
        int delegates = 0;
        Manager.SetInvokeTouchDefenceDelegate(() => delegates++);
        Manager.OpenTouchDefence(3f);
        Tick(60);
        // A raise with 0 starts no timer and leaves the earlier one running. At sixty frames a
        // second, 160 frames are about 2.7 s, so the blocker is still up; 30 more pass the 3 s
        // mark and it closes.
        Manager.OpenTouchDefence(0f);
        Tick(100);
        Assert.True(Manager.IsInputDefence);

        Tick(30);

        Assert.False(Manager.IsInputDefence);
        // The untimed raise forgot the timed close's delegate.
        Assert.Equal(0, delegates);
    }

    [Fact]
    public void TimedClose_RunsItsDelegateThenCloses()
    {
        var log = new List<string>();
        Manager.SetInputDefenceLoadingIcon(0.5f, 1f, () => log.Add("close"));
        // Set after the raise, because a later raise can drop a stored delegate. When the half
        // second is over, the delegate runs first and the close callback second.
        Manager.SetInvokeTouchDefenceDelegate(() => log.Add("delegate"));

        Tick(40);

        Assert.Equal(["delegate", "close"], log);
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void Close_WithTheBlockerDown_StillRunsAStoredCallback()
    {
        int calls = 0;
        Manager.SetInputDefenceLoadingIcon(0f, 1f, () => calls++);
        // Switching the collider off takes the blocker down without a close, so the callback is
        // still waiting. CloseTouchDefence has to run it whatever state the blocker is in.
        Manager.UserTouchDefence!.SetCollider(false);

        Manager.CloseTouchDefence();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ClickUnderTheRaisedBlocker_ReachesNothing_AndReachesTheButtonOnceItIsDown()
    {
        var screen = Panel("Screen");
        var button = UITemplateParts.Button(screen.Transform, "Button", "Go", Engine.Rendering.Color.White, 1, new System.Numerics.Vector2(0f, 0f));
        int clicks = 0;
        UIEventListener.Get(button).Click = _ => clicks++;
        Manager.Play(screen, UIPopupLevel.Middle);
        Tick();

        // The button itself stays enabled; the raised blocker lies above the middle level and
        // takes the click in its place.
        Manager.SetInputDefenceLoadingIcon("SendX");
        Click(button);
        Assert.Equal(0, clicks);

        Manager.CloseTouchDefence();
        Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TopNotice_StaysClickableWhileTheBlockerIsUp()
    {
        int oks = 0;
        Manager.SetInputDefenceLoadingIcon("SendX");
        Manager.SetNoticeError(1004, NoticeButtonType.Ok, () => oks++);
        var notice = TemplateManager.panelPopupCommon!;
        Tick();

        Click(notice.m_CenterOkBtn!);

        Assert.Equal(1, oks);
        Assert.False(notice.IsActive);
        // Answering the notice closes the notice alone; the blocker stays up until it gets a close
        // of its own.
        Assert.True(Manager.IsInputDefence);
    }

    [Fact]
    public void Notice_AtTopDrawsAboveTheBlocker_APopupAtBottomBelowIt()
    {
        Manager.SetNoticeError(1);
        var below = Panel("Buy");
        Manager.PlayPopup(below, true, UIPopupLevel.Bottom);
        // The blocker's depth of 20000 divides the popup levels: a notice at its default level
        // opens above it and can be answered, while a bottom popup is covered.
        int blocker = Manager.UserTouchDefence!.GetComponent<UIPanel>()!.Depth;

        Assert.True(RootDepth(TemplateManager.panelPopupCommon!) > blocker);
        Assert.True(RootDepth(below) < blocker);
    }

    [Fact]
    public void Blocker_StaysUpThroughCloseAll()
    {
        Manager.OpenTouchDefence();
        // CloseAll does not lower the blocker, so whoever raised it must still call
        // CloseTouchDefence.
        Manager.CloseAll();
        Assert.True(Manager.IsInputDefence);
    }

    [Fact]
    public void OutFromBackButton_IgnoresTheKeyWhileBlockedOrUnfocused()
    {
        var panel = Panel("Closable");
        UITemplateParts.Child(panel.Transform, "Back").AddComponent<UIPopupPanelOutFromBackButton>();
        Manager.PlayPopup(panel);
        Tick();

        // Being blocked and being out of focus are tried one at a time, so each is shown to be
        // enough to ignore the key. The single OnOut at the end shows that the ignored presses
        // were not saved up.
        Manager.OpenTouchDefence();
        PressBack();
        Assert.True(panel.IsActive);
        Manager.CloseTouchDefence();

        panel.LostFocus();
        PressBack();
        Assert.True(panel.IsActive);

        panel.Focus();
        PressBack();
        Assert.False(panel.IsActive);
        Assert.Equal(1, panel.Count("OnOut"));
    }

    [Fact]
    public void OutFromButton_WithoutDelay_ClosesAtItsFirstStepAfterTheClick()
    {
        var panel = Panel("WithClose");
        var button = UITemplateParts.Button(panel.Transform, "Close", "X", Engine.Rendering.Color.White, 1, default);
        button.AddComponent<UIPopupPanelOutFromButton>();
        Manager.PlayPopup(panel);
        Tick();

        // The click lands in the release frame; the close runs in that frame's update.
        Input.MoveTo(Camera.GetScreenPosition(button.GetComponent<UIWidget>()!).X, Camera.GetScreenPosition(button.GetComponent<UIWidget>()!).Y).Press();
        Tick();
        // Pressing alone must not close the panel; the click counts only on release.
        Assert.True(panel.IsActive);
        Input.Release();
        Tick();

        Assert.False(panel.IsActive);
        Assert.Equal(1, panel.Count("OnOut"));
    }


    /// <summary>
    /// A report needs both the switch and a name: the second row lacks the switch, and the third
    /// raises the blocker with an empty name.
    /// </summary>
    [Theory]
    [InlineData("SendX", true, true)]
    [InlineData("SendX", false, false)]
    [InlineData("", true, false)]
    public void IngameCheck_ReportsANamedBlockerOnlyWhenSwitchedOn(string name, bool switchedOn, bool reported)
    {
        CommonDefine.IsInputDefFunctionNameGoogleAnalytic = switchedOn;
        Manager.SetInputDefenceLoadingIcon(name);

        Manager.InputDefenceLoadingIngameCheck();

        var sent = ExceptionHandler.SentMessages;
        Assert.Equal(reported ? [("Ingame InputDefenceLoading !!!!!Why", "?????????PID....my???why????????? Fuction Name SendX")] : [], sent);
    }
}
