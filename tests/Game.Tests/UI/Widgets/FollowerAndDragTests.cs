/*
 * Checks small per-frame behaviours: a helper that turns touches into drag vectors, and components
 * that follow, spin, tilt or keep a rotation. The drag tests move a pointer one tick at a time and
 * read the helper's static state, which holds only the latest drag and so must be read in the
 * frame of interest. The other tests set up one object, tick, and compare its transform. NewTilt
 * and EulerZ serve the tests of tilt by distance.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class FollowerAndDragTests : WidgetTest
{
    [Fact]
    public void DragHelper_StraightSwipeInSteps_OneDragOfTheWholeVectorAndDuration()
    {
        // Reading Instance brings the helper into play before the press, so it sees the whole
        // drag.
        var helper = DragHelper.Instance;
        Input.MoveTo(100f, 500f).Press();
        Tick();
        for (int i = 1; i <= 5; i++)
        {
            Input.MoveTo(100f + 40f * i, 500f);
            Tick();
        }
        // A touch still counts in the frame it ends: the drag ends in the frame after.
        Input.Release();
        Tick(2);

        Assert.True(DragHelper.IsDraged);
        Assert.Equal(200f, DragHelper.LastDragVector.X, 3);
        Assert.Equal(0f, DragHelper.LastDragVector.Y, 3);
        // The frame of the press, five moves and the frame of the release make seven, and the
        // duration spans them all.
        Assert.Equal(7 * Frame, DragHelper.LastDragTime, 3);
        Assert.Equal("_DragHelper", helper.Name);
    }

    [Fact]
    public void DragHelper_RightAngleTurn_EndsTheFirstLegAtTheTurn()
    {
        _ = DragHelper.Instance;
        Input.MoveTo(100f, 500f).Press();
        Tick();
        // Two steps right, then two up. Screen Y grows downward while the drag vector's Y grows
        // upward, so going from 460 to 420 gives +40.
        var path = new[] { new Vector2(140f, 500f), new Vector2(180f, 500f), new Vector2(180f, 460f), new Vector2(180f, 420f) };
        bool cut = false;
        foreach (var p in path)
        {
            Input.MoveTo(p.X, p.Y);
            Tick();
            // Both flags in one frame mark a turn: one leg has ended and the next has begun. Its
            // vector stops at the corner, 80 to the right, without the first upward step.
            if (DragHelper.IsDraged && DragHelper.IsDragStarted)
            {
                cut = true;
                Assert.Equal(new Vector3(80f, 0f, 0f), DragHelper.LastDragVector);
            }
        }
        Input.Release();
        Tick(2);

        Assert.True(cut);
        // The second leg counts from (180, 460), so only the last 40 of the upward move belong to
        // it.
        Assert.Equal(new Vector3(0f, 40f, 0f), DragHelper.LastDragVector);
    }

    [Fact]
    public void DragHelper_HeldStill_RestartsAfterTheRestTime()
    {
        _ = DragHelper.Instance;
        Input.MoveTo(100f, 500f).Press();
        Tick();
        int restarts = 0;
        for (int i = 0; i < 30; i++)
        {
            Tick();
            if (DragHelper.IsDragStarted)
                restarts++;
        }

        // Without movement the drag begins anew after each rest time. Three to five restarts in 30
        // frames mean one every six to ten frames, and the touch still counts as dragging.
        Assert.InRange(restarts, 3, 5);
        Assert.True(DragHelper.IsDraging);
    }

    [Fact]
    public void FixedWorldRotation_ParentSpins_ChildKeepsItsWorldRotation()
    {
        var parent = NewChild("parent");
        var child = NewChild("child", parent.Transform);
        var keep = child.AddComponent<FixedWorldRotation2>();
        var before = child.Transform.Rotation;

        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Tick();

        // A dot product near 1 means nearly equal rotations; exact equality would fail on the
        // rounding of turning back the parent's spin.
        Assert.True(Quaternion.Dot(before, child.Transform.Rotation) > 0.9999f);
        _ = keep;
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void FollowObject_TargetMoves_KeepsTheStartOffsetOrSitsOnIt(bool keepOffset, float offset)
    {
        var target = NewChild("target");
        var follower = NewChild("follower", position: new Vector2(0f, 2f));
        // Inactive until the target and the offset choice are set, since the start offset has to
        // be taken against that target.
        follower.SetActive(false);
        var follow = follower.AddComponent<FollowObject>();
        follow.followObject = target.Transform;
        follow.IsStartPos = keepOffset;
        follower.SetActive(true);
        Tick();

        target.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        Tick();

        // The follower began 2 above its target, so a target at Y = 1 puts it at 3 when the offset
        // is kept and at 1 when it is not.
        Assert.Equal(new Vector3(5f, 1f + offset, 0f), follower.Transform.LocalPosition);
    }

    [Fact]
    public void RotateObject_Defaults_TurnsTenDegreesASecondAndStandsStillWhenPaused()
    {
        var obj = NewChild("spinner").AddComponent<RotateObject>();
        Tick(60);
        // W is the cosine of half the angle, hence the doubling. The clamp keeps a value rounded
        // just above 1 from making Acos return NaN.
        float angle = 2f * MathF.Acos(Math.Clamp(obj.Transform.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(10f, angle, 1);

        Host.Time.TimeScale = 0f;
        var at = obj.Transform.LocalRotation;
        Tick(30);
        Assert.Equal(at, obj.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(615f, 0.5f, 0.5f)]
    [InlineData(1230f, 1f, 1f)]
    [InlineData(2000f, 1f, 1f)]
    public void RotationObjectFromDistance_WideScreen_DropsAndTiltsWithTheDistance(float x, float drop, float tilt)
    {
        Graphics.ScreenSize = new Vector2(1080f, 1920f);
        Tick();
        var (item, moved) = NewTilt(x, minDistance: 0f, maxDistance: null);

        // No maximum was given, so the item worked out 1230 itself. At 615 it is halfway, giving a
        // Y of 20 and a tilt of -10 degrees, and beyond 1230 both stay at their full amount.
        Assert.Equal(1230f, item.maxDistance);
        Assert.Equal(40f * drop, moved.LocalPosition.Y, 2);
        Assert.Equal(-20f * tilt, EulerZ(moved), 1);
    }

    [Theory]
    [InlineData(99f, 0f)]
    [InlineData(100f, 1f)]
    [InlineData(150f, 1f)]
    public void RotationObjectFromDistance_EqualBounds_OffBeforeTheDistanceFullFromIt(float x, float t)
    {
        // Equal bounds leave no span to divide by, so the effect becomes a switch: nothing at 99,
        // the full 40 from 100 on.
        var (_, moved) = NewTilt(x, minDistance: 100f, maxDistance: 100f);

        Assert.Equal(40f * t, moved.LocalPosition.Y, 2);
    }

    [Fact]
    public void FixedWorldDirection_ZeroDirection_KeepsTheRotation()
    {
        var obj = NewChild("facing");
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var before = obj.Transform.Rotation;
        obj.AddComponent<FixedWorldDirection>();
        // The direction is left at its default. A zero vector points nowhere, so no rotation can
        // be built from it and the old one has to stay.
        Tick();
        Assert.Equal(before, obj.Transform.Rotation);
    }

    private (RotationObjectFromDistance Item, Transform Moved) NewTilt(float x, float minDistance, float? maxDistance)
    {
        var container = NewChild("container");
        var itemObject = NewChild("item", container.Transform, new Vector2(x, 0f));
        var moved = NewChild("visual", itemObject.Transform);
        var item = itemObject.AddComponent<RotationObjectFromDistance>();
        item.targetTransform = container.Transform;
        item.m_MoveObject = moved.Transform;
        item.minDistance = minDistance;
        // With null the component's own maximum stays untouched, which lets a test see the value
        // it works out.
        if (maxDistance is { } max)
            item.maxDistance = max;
        item.m_yPos = 40f;
        item.m_zRotate = 20f;
        // The fields are all set before this first tick, in which the item measures its distance
        // from the container and moves the visual.
        Tick();
        return (item, moved.Transform);
    }

    private static float EulerZ(Transform t)
    {
        var q = t.LocalRotation;
        // Takes the turn about Z out of the quaternion as a signed angle. For a pure Z turn the
        // two arguments are its sine and cosine, so -20 degrees gives -0.342 and 0.940 and comes
        // back as -20, not 340.
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * 180f / MathF.PI;
    }
}
