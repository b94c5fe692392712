/*
 * Drives the components that scale, switch, resize or restore an object from its position or the
 * screen, and the two splash components. Most tests place objects, advance the host by a tick and
 * read back the transform, collider or flags; a few act without a tick to pin what happens
 * immediately. The Item helper builds the scaled object with its fields set before it first
 * becomes active, and the distance tests rely on that order.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Placement;
using GolfGame.Game.UI.Splash;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Placement;

public class PlacementComponentTests : HostedTest
{
    /// <summary>
    /// Distance 50 lies halfway between the near factor 1.2 and the far factor 1, giving 1.1, and
    /// 150 stays at the far factor. The collider takes 2 minus the factor, not its reciprocal: at
    /// 1.2 the width is 40 * 0.8 = 32. Depth is left alone on both.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 0.8f)]
    [InlineData(50f, 1.1f, 0.9f)]
    [InlineData(150f, 1f, 1f)]
    public void ScaleObjectFromDistance_Distance_ScalesWidthAndHeightAndCounterScalesTheCollider(float distance, float factor, float collider)
    {
        var target = new SceneObject(Host, "centre").Transform;
        var item = Item(target, new Vector3(2f, 3f, 5f), 1.2f, 1f);
        item.Transform.Position = new Vector3(distance, 0f, 0f);

        Host.Tick(0.02f);

        Assert.Equal(new Vector3(2f * factor, 3f * factor, 5f), item.Transform.LocalScale);
        Assert.Equal(40f * collider, item.boxCollider!.Size.X, 3);
        Assert.Equal(20f * collider, item.boxCollider.Size.Y, 3);
        Assert.Equal(7f, item.boxCollider.Size.Z);
    }

    [Theory]
    [InlineData(DistanceMovement.Horizontal, 1.1f)]
    [InlineData(DistanceMovement.Vertical, 1.2f)]
    [InlineData(DistanceMovement.Custom, 1f)]
    public void ScaleObjectFromDistance_Movement_MeasuresAlongItsAxis(DistanceMovement movement, float factor)
    {
        var target = new SceneObject(Host, "centre").Transform;
        var item = Item(target, Vector3.One, 1.2f, 1f);
        item.movement = movement;
        // The axes are given different distances to tell the modes apart: 50 across gives 1.1 and
        // 0 up gives 1.2. Custom expects 1, which neither of those distances would produce.
        item.Transform.Position = new Vector3(50f, 0f, 300f);

        Host.Tick(0.02f);

        Assert.Equal(factor, item.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ScaleObjectFromDistance_ParentTarget_ComparesTheNegatedPanelOffset()
    {
        var panel = new SceneObject(Host, "panel").Transform;
        var item = Item(panel, Vector3.One, 2f, 1f);
        item.SceneObject.Transform.SetParent(panel, keepWorld: false);
        // With a parent target, the item's local position is compared with the panel's offset
        // negated: 40 against -(-40) is a distance of 0, hence the full near factor 2. The plain
        // distance between the two objects would be 40 and give less.
        item.isParentTarget = true;
        item.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        panel.LocalPosition = new Vector3(-40f, 0f, 0f);

        Host.Tick(0.02f);

        Assert.Equal(2f, item.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Equal limits leave no span to blend across, so the factor must jump instead of dividing by
    /// zero: 49 is still near, and 50 itself already counts as far.
    /// </summary>
    [Theory]
    [InlineData(49f, 1.2f)]
    [InlineData(50f, 1f)]
    public void ScaleObjectFromDistance_EqualDistances_NearBeforeTheDistanceFarFromIt(float distance, float factor)
    {
        var item = Item(new SceneObject(Host, "c").Transform, Vector3.One, 1.2f, 1f);
        item.minDistance = 50f;
        item.maxDistance = 50f;

        Assert.Equal(factor, item.FactorAt(distance));
    }

    [Fact]
    public void ScaleObjectFromDistance_Enabled_StartsAtTheFarScaleUnmultiplied()
    {
        var item = Item(new SceneObject(Host, "c").Transform, new Vector3(3f, 3f, 3f), 1.2f, 0.5f);
        item.Enabled = false;

        item.Enabled = true;

        // Enabling writes the far scale as it stands, 0.5, and not 3 * 0.5 = 1.5; no tick has run
        // yet.
        Assert.Equal(new Vector3(0.5f), item.Transform.LocalScale);
    }

    [Fact]
    public void ActiveObjectFromDistance_SwitchesOnlyOnCrossingsAndSkipsEmptySlots()
    {
        var target = new SceneObject(Host, "target").Transform;
        var mover = new SceneObject(Host, "mover");
        var shown = new SceneObject(Host, "shown");
        var watcher = mover.AddComponent<ActiveObjectFromDistance>();
        watcher.targetTransform = target;
        // The null slot must be passed over at every switch, or the tick would throw.
        watcher.m_ActiveObj = [shown, null];

        // Being 50 off to the side does not hide the object, as -0.5 in height is still within
        // reach.
        mover.Transform.Position = new Vector3(50f, -0.5f, 0f);
        Host.Tick(0.02f);
        Assert.True(shown.ActiveSelf);
        mover.Transform.Position = new Vector3(0f, 0.8f, 0f);
        Host.Tick(0.02f);
        Assert.False(shown.ActiveSelf);
        // Shows the object from outside, to check that the return to 0.75 leaves it on while the
        // flag turns true again.
        shown.SetActive(true);
        mover.Transform.Position = new Vector3(0f, 0.75f, 0f);
        Host.Tick(0.02f);
        Assert.True(shown.ActiveSelf);
        Assert.True(watcher.m_isActive);
        mover.Transform.Position = new Vector3(0f, -0.9f, 0f);
        Host.Tick(0.02f);

        Assert.False(watcher.m_isActive);
        // The flag has dropped at -0.9 but the object is still on, so one cannot be read from the
        // other.
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// The factor is height over width divided by 1.5: 1920 / 1080 / 1.5 = 1.185 and 2048 / 1536 /
    /// 1.5 = 0.889. A factor above 1 needs isSizeUp and one below 1 needs isSizeDown; otherwise the
    /// scale is untouched.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, false, 1.185f)]
    [InlineData(1080, 1920, false, true, 1f)]
    [InlineData(1536, 2048, false, true, 0.889f)]
    [InlineData(1536, 2048, true, false, 1f)]
    [InlineData(1920, 1080, false, true, 0.375f)]
    public void AutoResizer_Screen_ScalesByItsAspectWhereAllowed(int width, int height, bool up, bool down, float expected)
    {
        ((HeadlessGraphics)Host.Graphics).ScreenSize = new(width, height);
        var obj = new SceneObject(Host, "resized");
        obj.Transform.LocalScale = new Vector3(2f);
        var resizer = obj.AddComponent<AutoResizer>();
        resizer.isSizeUp = up;
        resizer.isSizeDown = down;

        Host.Tick(0.02f);

        Assert.Equal(2f * expected, obj.Transform.LocalScale.X, 3);
        Assert.Equal(height, resizer.m_screenHeight);
    }

    [Fact]
    public void TransformControl_Reset_PutsBackThePlacementOfWake()
    {
        var obj = new SceneObject(Host, "placed");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.LocalScale = new Vector3(2f);
        // Adding the component wakes it and records the placement, so the values to restore must
        // be set before this and the changes made after it. The rotation was still identity at
        // that point.
        var control = obj.AddComponent<TransformControl>();
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        control.Reset();

        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.Position);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, obj.Transform.Rotation);
    }

    [Fact]
    public void SplashPanel_LoadsTheMainSceneOneFramePlusOnePointFiveSecondsAfterItStarts()
    {
        var loadedAt = -1f;
        Host.Scenes.Register(SplashPanel.MainSceneName, _ => loadedAt = Host.Time.Time);
        // Moves the clock off zero before the panel exists, so the delay has to be counted from
        // the panel's start.
        Host.Tick(0.1f);
        var splash = new SceneObject(Host, "splash").AddComponent<SplashPanel>();
        Host.Tick(0.1f);
        Assert.True(splash.HasStarted);
        var startedAt = Host.Time.Time;

        // Three seconds of ticks comfortably cover the expected 1.6; if the scene never loaded,
        // loadedAt would still be -1.
        for (var i = 0; i < 30; i++)
            Host.Tick(0.1f);

        Assert.Equal(startedAt + 0.1f + 1.5f, loadedAt, 2);
        Assert.Equal(SplashPanel.MainSceneName, Host.Scenes.Active.Name);
    }

    [Fact]
    public void PanelPopupSplash_EachTapOnItsOwnArea_StartsTheReplayOnce()
    {
        var popup = new SceneObject(Host, "PanelPopupSplash").AddComponent<PanelPopupSplash>();
        var starts = new List<CommonDefine.Phase>();
        PhaseManager.Instance.PhaseChanged += (_, to) => starts.Add(to);
        var click = UIEventListener.Get(popup.SceneObject).Click!;

        click(popup.SceneObject);
        click(popup.SceneObject);
        // A click reported for another object is ignored, so three calls give two starts. The
        // second tap still counts although Replay was already started, and the popup stays open.
        popup.OnClickFunction(new SceneObject(Host, "elsewhere"));

        Assert.Equal([CommonDefine.Phase.Replay, CommonDefine.Phase.Replay], starts);
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    private ScaleObjectFromDistance Item(Transform target, Vector3 scale, float near, float far)
    {
        var obj = new SceneObject(Host, "item");
        // Kept inactive until the fields are filled, so that the component is first enabled with
        // its target, factors and collider in place.
        obj.SetActive(false);
        // Must be set before the component is active, because enabling overwrites the scale with
        // farScale and the tests expect factors of this original scale.
        obj.Transform.LocalScale = scale;
        var collider = obj.AddComponent<BoxColliderUI>();
        collider.FitWidget = false;
        collider.Size = new Vector3(40f, 20f, 7f);
        var item = obj.AddComponent<ScaleObjectFromDistance>();
        item.targetTransform = target;
        item.targetScale = near;
        item.farScale = far;
        item.boxCollider = collider;
        item.autoColliderKeep = true;
        obj.SetActive(true);
        return item;
    }
}
