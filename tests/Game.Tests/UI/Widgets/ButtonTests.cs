/*
 * Drives the button widgets through simulated clicks and presses, or through direct calls, and
 * checks which looks are shown and what reaches the handlers. WidgetTest supplies the camera, the
 * input and helpers such as AddWidget, Click and Tick. NewOnOff builds the two-look button in the
 * order its setup needs, and the small components at the end record enables and received messages.
 * Where input is driven by hand, a Tick must follow before its effect can be checked.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class ButtonTests : WidgetTest
{
    [Fact]
    public void OnOffButton_WithoutOwnCollider_ClicksOnEitherLookReachTheButtonsHandler()
    {
        var (button, enable, disable) = NewOnOff(ownCollider: false);
        var clicks = new List<SceneObject>();
        UIOnOffButtonUtil.SetSafeClickEvent(button, clicks.Add);

        Click(enable);
        button.SetEnable(false);
        Click(disable);

        // The handler is given the button's object both times and not the look that was hit, so
        // callers need not know which look was showing.
        Assert.Equal([button.SceneObject, button.SceneObject], clicks);
        Assert.False(button.IsEnabled);
    }

    [Fact]
    public void OnOffButton_WithOwnCollider_LooksAreNotWired()
    {
        var (button, enable, _) = NewOnOff(ownCollider: true);
        var clicks = new List<SceneObject>();
        UIOnOffButtonUtil.SetSafeClickEvent(button, clicks.Add);

        // The look sits over the button and takes the hit; it reports nothing to the button.
        Click(enable);

        Assert.Empty(clicks);
    }

    [Fact]
    public void OnOffButton_ShownAgainAfterHiding_ShowsTheDisabledLookItHad()
    {
        var (button, enable, disable) = NewOnOff(ownCollider: false);
        button.SetEnable(false);
        button.SetActive(false);
        Assert.False(button.IsActivated());

        button.SetActive(true);

        // SetActive(true) must not fall back to the enabled look; the disabled state survives
        // being hidden.
        Assert.False(enable.SceneObject.ActiveSelf);
        Assert.True(disable.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnOffButton_ComparedWithObjects_EqualOnlyToItsOwnOrBothMissing()
    {
        var (button, enable, _) = NewOnOff(ownCollider: false);
        // Typed nulls make the compiler pick the operators that compare a button with a scene
        // object. Those must treat two missing sides as equal and cope with null on either side.
        UIOnOffButton? missing = null;
        SceneObject? none = null;

        Assert.True(button == button.SceneObject);
        Assert.True(button.SceneObject == button);
        Assert.True(button != enable.SceneObject);
        Assert.True(button != none);
        Assert.True(missing == none);
        Assert.True(missing != button.SceneObject);
    }

    [Fact]
    public void Tooltip_ClickedAgainWhileFading_BecomesFullyVisibleForItsTimeAgain()
    {
        var widget = AddWidget<UIWidget>("tip button", Camera.Transform, Vector2.Zero);
        var tipLabel = AddWidget<UILabel>("tip", widget.Transform, new Vector2(0f, 100f), collider: false);
        var tip = widget.SceneObject.AddComponent<UIToolTipButton>();
        tip.m_TargerObject = tipLabel;
        tip.m_ActiveTime = 0.5f;
        tip.m_Deactivation = 1f;
        Tick();

        Click(widget);
        // The tick counts depend on the frame length set by WidgetTest. 40 must pass the active
        // time of 0.5 and stop inside the fade, 25 must stay within the active time, and 120 must
        // outlast what is left of both.
        Tick(40);
        Assert.InRange(tipLabel.Alpha, 0.01f, 0.99f);

        Click(widget);
        Assert.Equal(1f, tipLabel.Alpha);
        // If the second click did not restart the timing, the tip would already be fading again by
        // the end of these ticks.
        Tick(25);
        Assert.Equal(1f, tipLabel.Alpha);
        Tick(120);
        Assert.False(tipLabel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, true, null)]
    [InlineData(90, true, false, "-")]
    [InlineData(90, false, false, "")]
    public void UnlockButton_SetTime_LockedWithTimeOnlyWhileAboveZero(double seconds, bool minus, bool unlocked, string? prefix)
    {
        var obj = NewChild("unlock");
        var button = obj.AddComponent<UIUnlockButton>();
        button.m_objLock = NewChild("lock", obj.Transform);
        button.m_objUnlock = NewChild("open", obj.Transform);
        button.m_labelLockTime = AddWidget<UILabel>("time", obj.Transform, Vector2.Zero, collider: false);

        button.SetTime(seconds, minus);

        Assert.Equal(unlocked, button.m_objUnlock.ActiveSelf);
        Assert.Equal(!unlocked, button.m_objLock.ActiveSelf);
        // A null prefix skips the label, since no time is shown once unlocked. An empty prefix
        // means the text must not start with a minus.
        if (prefix is not null)
            Assert.Equal(prefix == "-", button.m_labelLockTime.Text.StartsWith('-'));
    }

    [Fact]
    public void EffectButton_ShowingAShownEffect_RestartsIt()
    {
        var obj = NewChild("effect button");
        var effect = NewChild("effect", obj.Transform);
        var restarts = effect.AddComponent<EnableCounter>();
        var button = obj.AddComponent<UILabelEffectButton>();
        button.m_objEffect = effect;
        button.SetVisibleEffect(true);
        // Counted after the first call, so only enables caused by the second one matter.
        int before = restarts.Enables;

        button.SetVisibleEffect(true);

        // The effect was already active, so OnEnable can run again only if the button switches it
        // off and on.
        Assert.Equal(before + 1, restarts.Enables);
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void HoverButton_PressAndRelease_SwitchesTheLooksAndReports()
    {
        var widget = AddWidget<UIWidget>("hover", Camera.Transform, Vector2.Zero);
        var hover = widget.SceneObject.AddComponent<UIHoverButton>();
        hover.m_NoneActvieTarget = NewChild("normal", widget.Transform);
        hover.m_OnHoverActiveTarget = NewChild("pressed", widget.Transform);
        var log = new List<bool>();
        hover.SetCallback(log.Add);
        var p = ScreenOf(widget);

        // The button stays held until Release, so the pressed look is checked in between. One Tick
        // follows each change to let the widgets take up the input.
        Input.MoveTo(p.X, p.Y).Press();
        Tick();
        Assert.True(hover.m_OnHoverActiveTarget.ActiveSelf);
        Input.Release();
        Tick();

        Assert.Equal([true, false], log);
        Assert.True(hover.m_NoneActvieTarget.ActiveSelf);
    }

    /// <summary>
    /// The press message is sent with true on press and false on release, and the click message
    /// follows the release. With children included, each message reaches the target first and then
    /// its child, before the next message is sent.
    /// </summary>
    [Theory]
    [InlineData(false, "target:OnPressed True,target:OnPressed False,target:OnClicked True")]
    [InlineData(true, "target:OnPressed True,child:OnPressed True,target:OnPressed False,child:OnPressed False,target:OnClicked True,child:OnClicked True")]
    public void CustomButtonMessage_RealClick_SendsItsNamedMessagesToTheTarget(bool includeChildren, string expected)
    {
        var widget = AddWidget<UIWidget>("button", Camera.Transform, Vector2.Zero);
        var target = NewChild("target");
        var child = NewChild("child", target.Transform);
        var log = new List<string>();
        // Target and child write to one shared list, so the order between the two objects can be
        // checked too.
        target.AddComponent<MessageLog>().Log = log;
        child.AddComponent<MessageLog>().Log = log;
        var sender = widget.SceneObject.AddComponent<UICustomButtonMessage>();
        sender.target = target;
        sender.includeChildren = includeChildren;
        sender.functionPressName = "OnPressed";
        sender.functionClickName = "OnClicked";
        Tick();

        Click(widget);

        Assert.Equal(expected, string.Join(",", log));
    }

    private (UIOnOffButton Button, UIWidget Enable, UIWidget Disable) NewOnOff(bool ownCollider)
    {
        var root = ownCollider ? AddWidget<UIWidget>("button", Camera.Transform, Vector2.Zero, 200, 100).SceneObject : NewChild("button");
        // Kept inactive while it is put together, so the button wakes with both looks already
        // assigned. The order matters: switching the root on before the two fields are set would
        // wake it without them.
        root.SetActive(false);
        var enable = AddWidget<UIWidget>("enable", root.Transform, Vector2.Zero, 200, 100);
        var disable = AddWidget<UIWidget>("disable", root.Transform, Vector2.Zero, 200, 100);
        // Puts both looks in front of the button's own widget, so a click lands on a look even
        // when the button has a collider.
        enable.Depth = disable.Depth = 5;
        var button = root.AddComponent<UIOnOffButton>();
        button.objRootEnable = enable.SceneObject;
        button.objRootDisable = disable.SceneObject;
        root.SetActive(true);
        button.SetEnable(true);
        Tick();
        return (button, enable, disable);
    }

    private sealed class EnableCounter : ScriptComponent
    {
        public int Enables;

        /// <summary>
        /// Runs on each change from inactive to active, which makes a restart countable.
        /// </summary>
        protected override void OnEnable() => Enables++;
    }

    private sealed class MessageLog : ScriptComponent
    {
        public List<string> Log = new();

        /// <summary>
        /// Reached by name through functionPressName, as OnClicked is through functionClickName.
        /// Renaming either method without its string in the test would leave the log without those
        /// entries.
        /// </summary>
        private void OnPressed(bool value) => Log.Add($"{Name}:OnPressed {value}");

        private void OnClicked(bool value) => Log.Add($"{Name}:OnClicked {value}");
    }
}
