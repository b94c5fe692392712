/*
 * Checks where taps land while a popup covers a screen. The constructor plays a screen whose
 * button fills the design area and counts its clicks, so a tap that gets past a popup shows up in
 * _coveredClicks. Open raises a popup by its key and returns its panel, and TapAt sends a press
 * and a release at a given point. The tests also cover the cases where the screen should answer:
 * after the popup closes, and under a toast.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>
/// A popup opened over a screen takes every tap that misses its own controls: a tap on the notice's body, beside
/// its box or beyond the design area never reaches the button behind; the popup's own buttons still act, and once
/// it closes the button behind answers again. A toast leaves the screen behind to the player.
/// </summary>
public sealed class ModalPopupTests : PanelScene
{
    private readonly RecordingPanel _screen;
    private readonly SceneObject _covered;
    private int _coveredClicks;

    public ModalPopupTests()
    {
        // A screen whose one wide button lies under the middle of every popup and beyond the popup's box.
        Host.Templates.Register("Test/ScreenWithButton", h =>
        {
            var root = UITemplateParts.Root<RecordingPanel>(h, "ScreenWithButton");
            UITemplateParts.Button(root.Transform, "Buy", "Buy", Color.FromBytes(40, 160, 60), 5, Vector2.Zero, UIRoot.DesignWidth, UIRoot.DesignHeight);
            return root.SceneObject;
        });
        // Read builds the panel from the template registered under this path, so the registration
        // has to come first.
        _screen = Registry.Read<RecordingPanel>("Test/ScreenWithButton")!;
        Manager.Play(_screen);
        _covered = _screen.Transform.Find("Buy")!.SceneObject;
        UIEventListener.Get(_covered).Click = _ => _coveredClicks++;
        Tick();
    }

    /// <summary>
    /// Each key must match a case in Open. "claim" has none and is reached through the default
    /// branch, so a misspelt key would open the claim popup and still pass.
    /// </summary>
    public static TheoryData<string> ModalPopups => new() { "notice", "confirmation", "buy", "maintenance", "claim" };

    private UIPopupPanel Open(string which)
    {
        switch (which)
        {
            case "notice":
                Manager.SetNoticeError(20);
                return TemplateManager.panelPopupCommon!;
            case "confirmation":
                // The same panel as for "notice", but with cancel and OK buttons, so the two keys
                // test two layouts of one popup.
                Manager.SetNoticePopup("Kick this member?", NoticeType.None, NoticeButtonType.CancelOk, () => { }, null);
                return TemplateManager.panelPopupCommon!;
            case "buy":
                Manager.SetCommonBuyPopup(CommonBuyType.None, NoticeButtonType.CenterBuy, ECostType.Cash, 10, () => { });
                return TemplateManager.panelPopupCommonBuy!;
            case "maintenance":
                Manager.PlayPopup(TemplateManager.panelPopupNotice, false, UIPopupLevel.Sky);
                return TemplateManager.panelPopupNotice!;
            default:
                Manager.ShowItemClaim(EItemType.Coin, 0, 100);
                return TemplateManager.panelPopupCommonClaim!;
        }
    }

    private void TapAt(float x, float y)
    {
        Input.MoveTo(x, y).Press();
        // Press and release get a frame each, so that the UI sees the button go down before it
        // comes up.
        Tick();
        Input.Release();
        Tick();
    }

    [Theory]
    [MemberData(nameof(ModalPopups))]
    public void OpenPopup_TapsOnItsBodyBesideItAndBeyondTheScreen_NeverReachTheButtonBehind(string which)
    {
        var popup = Open(which);
        Tick();
        Assert.True(popup.IsActive, which);

        // The three points are the middle of the popup, a spot near the edge at mid-width, and a
        // corner. All of them lie on the button behind, so a count of zero means the popup stopped
        // each tap.
        TapAt(UIRoot.DesignWidth / 2f, UIRoot.DesignHeight / 2f);
        TapAt(UIRoot.DesignWidth / 2f, 40f);
        TapAt(8f, UIRoot.DesignHeight - 8f);

        Assert.Equal(0, _coveredClicks);
        Assert.True(popup.IsActive, which);
    }

    [Fact]
    public void Notice_ItsOwnButtonActs_ThenTheScreenAnswersAgain()
    {
        int oks = 0;
        Manager.SetNoticeError(20, NoticeButtonType.Ok, () => oks++);
        var notice = TemplateManager.panelPopupCommon!;
        Tick();

        TapAt(UIRoot.DesignWidth / 2f, UIRoot.DesignHeight / 2f);
        Click(notice.m_CenterOkBtn!);
        Tick();
        // The zero covers the tap on the middle made while the notice was open; the same tap
        // counts once it is closed.
        Assert.Equal((1, 0, false), (oks, _coveredClicks, notice.IsActive));

        TapAt(UIRoot.DesignWidth / 2f, UIRoot.DesignHeight / 2f);
        Assert.Equal(1, _coveredClicks);
    }

    [Fact]
    public void PopupOpenedAsAFullScreenPanel_CarriesNoBlocker_AndAToastLetsTheScreenAnswer()
    {
        var notice = TemplateManager.panelPopupCommon!;
        Manager.SetNoticeError(20);
        Assert.NotNull(notice.ModalBlocker);
        notice.OutNow();
        // The same panel object is used again, now as a full-screen panel, so Play has to remove
        // the modal blocker that it carried as a popup.
        Manager.Play(notice);
        Assert.Null(notice.ModalBlocker);
        notice.OutNow();
        Tick();

        // The toast is set to stay for 5 seconds, so it is still showing when the tap arrives a
        // frame later.
        TemplateManager.panelPopupClanMsgNoti!.Show("Saved.", 5f, UIPopupLevel.Top);
        Tick();
        TapAt(UIRoot.DesignWidth / 2f, UIRoot.DesignHeight / 2f);
        Assert.Equal(1, _coveredClicks);
    }
}
