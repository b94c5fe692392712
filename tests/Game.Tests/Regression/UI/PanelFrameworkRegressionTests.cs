/*
 * Exercises the popup manager and its touch blocker where timing or re-entrancy decides the
 * outcome: automatic closing, stacked depths, a manager without a camera, and callbacks that open
 * something new while the old one closes. Tests play panels through the inherited Manager, advance
 * frames with Tick, then read panel and manager state back. The camera test builds a host of its
 * own and shuts it down in a finally block, since it needs a manager that has no camera yet.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.UI;

/// <summary>One test per fault mended in the panel framework.</summary>
public sealed class PanelFrameworkRegressionTests : PanelScene
{
    [Fact]
    public void OutFromButton_WithNoPanelSet_KeepsTheFirstAutomaticClose()
    {
        var panel = Panel("AutoClose");
        // The component sits on a child and is given no panel, so the automatic close can only
        // work if it finds the panel above it.
        var closer = UITemplateParts.Child(panel.Transform, "Closer").AddComponent<UIPopupPanelOutFromButton>();
        closer.bIsDelayAutoOut = true;
        closer.delayAutoTime = 0.5f;

        Manager.PlayPopup(panel);
        // Forty frames must outlast the 0.5 s delay, so a frame has to last at least 12.5 ms.
        Tick(40);

        Assert.False(panel.IsActive);
    }

    [Fact]
    public void TenMiddleOpenings_StayBelowTheBlocker_AndTheLaterOfEqualDepthsComesFirst()
    {
        var panels = Enumerable.Range(0, 10).Select(i => Panel("M" + i)).ToList();
        foreach (var panel in panels)
            Manager.PlayPopup(panel, false, UIPopupLevel.Middle);

        Assert.All(panels, p => Assert.True(RootDepth(p) < 20000, $"{p.Name} at {RootDepth(p)}"));
        // The newest popup lands on 19000 exactly, under the strict limit of 20000 checked for all
        // ten.
        Assert.Equal(19000, RootDepth(panels[^1]));
        Assert.Same(panels[^1], Manager.CurrentPopup);
        Assert.Equal(panels[^1], Manager.OpenPopups.First());
        // Depth cannot tell equal popups apart, so the sibling index must rank the newest above
        // the one before it.
        Assert.True(panels[^1].Transform.SiblingIndex > panels[^2].Transform.SiblingIndex);
    }

    [Fact]
    public void Init_BeforeTheUICameraExists_MakesTheBlockerOnceItDoes()
    {
        // Declared outside the try, so the folder is disposed only after the finally block has
        // shut the host down.
        using var settings = new TempFolder("golf-ui");
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = settings.Path });
        try
        {
            GameTemplates.Register(host);
            var bare = new SceneObject(host, "Registry").AddComponent<TemplateManager>();
            var manager = UIPopupPanelManager.Instance;
            Assert.Null(manager.UserTouchDefence);
            // Without a blocker this call must do nothing, and the static flag has to stay false.
            manager.OpenTouchDefence();
            Assert.False(UIPopupPanelManager.IsActiveInputDefence);

            var root = UIRoot.Create(host);
            bare.UI2DCamera = root.Camera;
            // The camera has to be assigned before this Init, which can then build the blocker.
            manager.Init();

            Assert.NotNull(manager.UserTouchDefence);
            manager.OpenTouchDefence();
            Assert.True(UIPopupPanelManager.IsActiveInputDefence);
        }
        finally
        {
            host.Shutdown();
        }
    }

    [Fact]
    public void CloseCallback_ThatRaisesAgainWithACallback_KeepsTheNewOne()
    {
        var log = new List<string>();
        // Closing runs this callback, which raises the blocker again with a second one. Clearing
        // the stored callback after running it would lose B, and the second close would log
        // nothing.
        Manager.SetInputDefenceLoadingIcon("A", 0f, 1f, () =>
        {
            log.Add("A");
            Manager.SetInputDefenceLoadingIcon("B", 0f, 1f, () => log.Add("B"));
        });

        Manager.CloseTouchDefence();
        Assert.True(Manager.IsInputDefence);
        Manager.CloseTouchDefence();

        Assert.Equal(["A", "B"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoticeCallback_ThatOpensANotice_LeavesItOpenWithItsCallbacks(bool byBackKey)
    {
        int seconds = 0;
        Manager.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.Ok, () => Manager.SetNoticeError(7, NoticeButtonType.Ok, () => seconds++));
        var common = TemplateManager.panelPopupCommon!;
        Tick();

        if (byBackKey)
            PressBack();
        else
            Click(common.m_CenterOkBtn!);

        // Both notices share this one panel, so a close that finished after the callback would
        // hide the second notice or wipe its callbacks.
        Assert.True(common.IsActive);
        Assert.Equal("Error_7", common.m_NoticeLabel!.Text);
        Assert.NotNull(common.m_OkCallbakc);
        common.OnClickFunction(common.m_CenterOkBtn!);
        Assert.Equal(1, seconds);
    }

    [Fact]
    public void ShowPopupItemInfo_OfATypeWithoutPopup_PlacesNothing()
    {
        Manager.ShowPopupItemInfo(Galloran.Shared.EItemType.ClubPoint, 1, new System.Numerics.Vector3(1f, 2f, 3f), UIPopupLevel.Top);

        Assert.Empty(Manager.OpenPopups);
        Assert.Null(Manager.CurrentPopup);
    }
}
