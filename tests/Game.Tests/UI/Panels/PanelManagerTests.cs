/*
 * Drives the manager with recording panels and checks its popup list, panel stack, level counts
 * and the depths it hands out. Opening and closing calls change panels at once or at their next
 * update, while the lists and the current popup catch up in the manager's late update, so many
 * checks come after a Tick. PressBack runs two frames and therefore includes that upkeep. Panels
 * log the back key, which shows who received it.
 */
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>Opening, stacking, depths, the late-update upkeep, the back key and closing.</summary>
public sealed class PanelManagerTests : PanelScene
{
    [Fact]
    public void WorkedExample_GivesItsDepths_AndRoutesTheBackKeyDownTheList()
    {
        var main = Panel("PanelMain");
        var shop = Panel("PanelShop");
        var reward = Panel("PanelPopupReward", 5);
        var x = Panel("PanelPopupX");

        Manager.Play(main, UIPopupLevel.Bottom);
        Manager.Play(shop, UIPopupLevel.Middle);
        Manager.PlayPopup(reward, true, UIPopupLevel.Bottom);
        Manager.SetNoticeError(1004);
        var common = TemplateManager.panelPopupCommon!;
        Manager.PlayPopup(x, false, UIPopupLevel.Middle);

        // A raised depth is level × 10000, plus 1000 for each opening counted at that level, plus
        // the template depth. Shop is the first at Middle, 11000, and x the second, 12000, as
        // full-screen panels and popups share the count. Reward is 1000 + 5 at Bottom. Main, a
        // full-screen panel at Bottom, keeps its template's 0.
        Assert.Equal([0, 11000, 1005, 21010, 12000], new UIPopupPanel[] { main, shop, reward, common, x }.Select(RootDepth));
        // Popups are listed from the highest depth down, so the notice stays first and current
        // although x opened after it. The panel stack runs the other way, with the latest last.
        Assert.Equal<UIPopupPanel?>([common, x, reward], Manager.OpenPopups);
        Assert.Same(common, Manager.CurrentPopup);
        Assert.Equal<UIPopupPanel>([main, shop], Manager.PanelStack);

        // The notice closes on the back key; the next frame's upkeep makes X current and drops the Top count.
        PressBack();
        Assert.False(common.IsActive);
        Assert.Same(x, Manager.CurrentPopup);
        Assert.Equal(0, Manager.OpenPopupCount(UIPopupLevel.Top));

        // A recording panel merely logs the back key, so x needs this action to close and hand the
        // key on to reward.
        x.BackAction = p => p.OutNow();
        PressBack();
        Assert.Equal(1, x.Count("Back"));
        Assert.Same(reward, Manager.CurrentPopup);

        reward.OutNow();
        Tick();
        Assert.Null(Manager.CurrentPopup);
        Assert.Empty(Manager.OpenPopups);
        Assert.Equal(0, Manager.OpenPopupCount(UIPopupLevel.Bottom));
        Assert.Equal(0, Manager.OpenPopupCount(UIPopupLevel.Middle));

        // With no popup left, the key goes to the top of the panel stack, which is shop; main
        // beneath it gets nothing.
        PressBack();
        Assert.Equal(1, shop.Count("Back"));
        Assert.Equal(0, main.Count("Back"));
        Assert.Equal(0, reward.Count("Back"));
    }

    [Fact]
    public void Depths_FollowTheLevelCounts()
    {
        var first = Panel("First");
        var second = Panel("Second");
        Manager.PlayPopup(first);
        Manager.PlayPopup(second);
        Assert.Equal([1000, 2000], new[] { RootDepth(first), RootDepth(second) });

        // Two full-screen panels at Middle raise a later Middle popup to 13000, even after they closed.
        var a = Panel("A");
        var b = Panel("B");
        Manager.Play(a, UIPopupLevel.Middle);
        Manager.Play(b, UIPopupLevel.Middle);
        a.OutNow();
        b.OutNow();
        // Upkeep takes one closed panel off the top of the stack per frame, so two frames are
        // needed to remove both.
        Tick(2);
        var middle = Panel("Middle");
        Manager.PlayPopup(middle, false, UIPopupLevel.Middle);
        // This is the third opening counted at Middle: 10000 + 3 × 1000.
        Assert.Equal(13000, RootDepth(middle));

        // A Bottom panel keeps its template depth; the second Top panel is at 22000.
        var bottom = Panel("Bottom", 4);
        Manager.Play(bottom, UIPopupLevel.Bottom);
        Manager.Play(Panel("Top1"), UIPopupLevel.Top);
        var top2 = Panel("Top2");
        Manager.Play(top2, UIPopupLevel.Top);
        Assert.Equal(4, RootDepth(bottom));
        Assert.Equal(22000, RootDepth(top2));
    }

    [Fact]
    public void Play_OfAPanelInTheStack_MovesItToTheTop()
    {
        var a = Panel("A");
        var b = Panel("B");
        Manager.Play(a);
        Manager.Play(b);
        Manager.Play(a);
        // Playing a again moves its entry; the stack does not hold it twice.
        Assert.Equal<UIPopupPanel>([b, a], Manager.PanelStack);
    }

    [Fact]
    public void BackKey_GoesToTheHigherDepth_NotTheLaterOpening()
    {
        var high = Panel("High");
        var low = Panel("Low");
        // High opens first, at 11000, and low second, at 1000, so a rule that went by opening
        // order would send the key to low.
        Manager.PlayPopup(high, false, UIPopupLevel.Middle);
        Manager.PlayPopup(low, false, UIPopupLevel.Bottom);

        PressBack();

        Assert.Equal(1, high.Count("Back"));
        Assert.Equal(0, low.Count("Back"));
    }

    [Fact]
    public void BackKey_WhileTheBlockerIsUp_ReachesNobody()
    {
        var popup = Panel("Popup");
        var panel = Panel("Screen");
        Manager.Play(panel);
        Manager.PlayPopup(popup);
        Manager.OpenTouchDefence();

        PressBack();

        Assert.Equal(0, popup.Count("Back"));
        Assert.Equal(0, panel.Count("Back"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosePopup_KeepsTheMaintenanceNoticeOnlyWhenNotAll(bool isAll, bool noticeStays)
    {
        var notice = TemplateManager.panelPopupNotice!;
        var other = Panel("Other");
        var below = Panel("Below");
        Manager.PlayPopup(below);
        // The maintenance notice lies between two other popups in opening order, so keeping it
        // must depend on which popup it is, not on being first or last.
        Manager.PlayPopup(notice, false, UIPopupLevel.Sky);
        Manager.PlayPopup(other, false, UIPopupLevel.Top);

        Manager.ClosePopup(isAll);

        Assert.Equal(noticeStays, notice.IsActive);
        Assert.False(other.IsActive);
        Assert.False(below.IsActive);
        Assert.Equal(noticeStays ? notice : null, Manager.CurrentPopup);
        Assert.Equal(noticeStays ? [notice] : [], Manager.OpenPopups);
        // The level count must agree with the list: 1 while the notice stays open, 0 once it is
        // closed.
        Assert.Equal(noticeStays ? 1 : 0, Manager.OpenPopupCount(UIPopupLevel.Sky));
    }

    [Fact]
    public void CloseAll_ClosesASubPanelWhosePopupClosedBefore()
    {
        var popup = Panel("Popup");
        var sub = Panel("Sub");
        Manager.PlayPopup(popup, [sub], true);
        // Closing the popup leaves its sub panel active even after a frame of upkeep, so CloseAll
        // has to find the sub panel without its popup being open.
        popup.OutNow();
        Tick();
        Assert.True(sub.IsActive);

        Manager.CloseAll();

        Assert.False(sub.IsActive);
        // A count of 1 shows that CloseAll closed the sub panel through its normal path and did
        // not run the hook twice.
        Assert.Equal(1, sub.Count("OnOut"));
        Assert.Empty(Manager.PanelStack);
    }

    [Fact]
    public void Upkeep_DropsOneClosedTopPanelPerFrame()
    {
        var a = Panel("A");
        var b = Panel("B");
        var c = Panel("C");
        Manager.Play(a);
        Manager.Play(b);
        Manager.Play(c);
        c.StopPanel();
        b.StopPanel();

        Tick();
        // Both b and c are closed by now, but this frame removes c alone; b follows in the next.
        Assert.Equal<UIPopupPanel>([a, b], Manager.PanelStack);
        Tick();
        Assert.Equal<UIPopupPanel>([a], Manager.PanelStack);
    }

    [Fact]
    public void Popup_ClosedAsFirstOut_LeavesTheListBeforeItDeactivates()
    {
        var popup = Panel("Popup");
        Manager.PlayPopup(popup);
        popup.Out(isFirstOut: true);

        // One frame: the panel's update deactivates it and the manager's late update drops it.
        Tick();
        Assert.Empty(Manager.OpenPopups);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void Opening_PlacesThePanelLastUnderTheUICamera()
    {
        var a = Panel("A");
        var b = Panel("B");
        Manager.PlayPopup(a);
        Manager.PlayPopup(b);
        // The popup a is still open here; playing it again moves it behind b in the child order.
        Manager.PlayPopup(a);

        Assert.Same(Camera.Transform, a.Transform.Parent);
        Assert.True(a.Transform.SiblingIndex > b.Transform.SiblingIndex);
    }

    [Fact]
    public void PlayPopup_OfNothing_ChangesNothing()
    {
        Manager.PlayPopup(null);
        Manager.Play(null, UIPopupLevel.Top);
        Assert.Empty(Manager.OpenPopups);
        Assert.Empty(Manager.PanelStack);
        Assert.Null(Manager.CurrentPopup);
    }

    [Fact]
    public void DrawOrder_FollowsTheDepths()
    {
        var bottom = Panel("Bottom");
        var middle = Panel("Middle");
        UITemplateParts.Box(bottom.Transform, "B", 10, 10, Engine.Rendering.Color.White, 0);
        UITemplateParts.Box(middle.Transform, "M", 10, 10, Engine.Rendering.Color.White, 0);
        // The Middle popup opens first, so opening order would give M before B. The expected list
        // runs from the lower depth to the higher.
        Manager.PlayPopup(middle, false, UIPopupLevel.Middle);
        Manager.Play(bottom);

        Tick();

        var root = Registry.SceneObject.GetComponent<UIRoot>()!;
        // The scene's own widgets may be in the draw list too, so the names are filtered before
        // the order is compared.
        Assert.Equal(["B", "M"], root.DrawList.Entries.Select(e => e.Widget.Name).Where(n => n is "B" or "M"));
    }
}
