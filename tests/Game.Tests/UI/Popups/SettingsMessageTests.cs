/*
 * Checks the short message line of the settings popup, which appears with its backdrop, holds at
 * full opacity, fades and then switches off. The popup gets just a label and a backdrop sprite,
 * and time moves in steps of 0.1 seconds.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Popups;

public class SettingsMessageTests : HostedTest
{
    private readonly PanelPopupOption _popup;

    public SettingsMessageTests()
    {
        var root = new SceneObject(Host, "PanelPopupOption");
        _popup = root.AddComponent<PanelPopupOption>();
        var label = new SceneObject(Host, "message");
        label.Transform.SetParent(root.Transform, false);
        _popup.labelMessage = label.AddComponent<UILabel>();
        var back = new SceneObject(Host, "back");
        back.Transform.SetParent(root.Transform, false);
        _popup.spriteMessageBack = back.AddComponent<UISprite>();
        // Starts hidden, so an active label later proves that ShowLabelMessage turned it on.
        label.SetActive(false);
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += 0.1f)
            Host.Tick(0.1f);
    }

    [Fact]
    public void Message_HoldsTwoSecondsThenFades_ASecondMessageDuringTheFadeRestartsIt()
    {
        Host.Tick(0.1f);
        _popup.ShowLabelMessage("Left-handed");
        Assert.True(_popup.labelMessage!.SceneObject.ActiveSelf);
        Run(1.9f);
        Assert.Equal(1f, _popup.labelMessage.Color.A, 3);

        // This reaches 2.7 seconds after the message, about 0.7 past the two-second hold. The
        // range is wide because the test cares that the fade is under way, not about its exact
        // curve.
        Run(0.8f);
        float fading = _popup.labelMessage.Color.A;
        Assert.InRange(fading, 0.2f, 0.95f);
        Assert.Equal(fading, _popup.spriteMessageBack!.Color.A, 3);

        _popup.ShowLabelMessage("Right-handed");
        Assert.Equal(1f, _popup.labelMessage.Color.A, 3);
        Assert.Equal("Right-handed", _popup.labelMessage.Text);

        // Long enough for a full hold and fade counted from the second message.
        Run(3.6f);
        Assert.False(_popup.labelMessage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Message_WithoutBackdrop_ShowsNothing()
    {
        // A missing backdrop makes the call leave the label off as well.
        _popup.spriteMessageBack = null;

        _popup.ShowLabelMessage("x");

        Assert.False(_popup.labelMessage!.SceneObject.ActiveSelf);
    }
}
