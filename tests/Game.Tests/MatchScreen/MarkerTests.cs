/*
 * Places the match screen's markers through real frames and compares where they land with the
 * projection of a fixed camera. Scene swaps that camera in for the follow camera's own and settles
 * the screen in the top view; a test then activates a marker, runs frames and reads its position,
 * visibility or colour. Expected points come from the view's half sizes at depth 10 or from
 * projecting the world point, and Near compares them in pixels. The later tests check that the
 * distance card keeps clear of other widgets, using Overlap on their boxes.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using Galloran.Protocol;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The markers over the course, seen through a fixed match camera at the origin looking along +Z (vertical field of
/// view 55°, the 640 × 960 design screen): where each lands on screen, and when it shows.
/// </summary>
public sealed class MarkerTests
{
    // At 10 ahead the view is 2 × 10 × tan 27.5° high and two thirds of that wide.
    private static readonly float HalfHeightAt10 = 10f * MathF.Tan(27.5f * MathF.PI / 180f);
    /// <summary>
    /// About 3.47 world units, from a half height of about 5.21. Static fields initialise in
    /// textual order, so this one must stay below HalfHeightAt10 or it would be computed from zero.
    /// </summary>
    private static readonly float HalfWidthAt10 = HalfHeightAt10 * 640f / 960f;

    private sealed class Scene : MatchScreenScene
    {
        /// <summary>
        /// The camera has to be swapped before the frames run, since the markers project through
        /// it. The 20 frames let the content animation and the change to the top view play before a
        /// test measures anything.
        /// </summary>
        public Scene()
            : base(true)
        {
            var obj = new SceneObject(Host, "Fixed Match Camera");
            Fixed = obj.AddComponent<Camera>();
            Fixed.FieldOfView = 55f;
            Fixed.NearClip = 0.3f;
            Fixed.FarClip = 500f;
            Camera.m_Camera = Fixed;
            Screen.PlayAnimationContentUI(true);
            Screen.ChangeView(State.TopView);
            Tick(20);
        }

        public Camera Fixed { get; }

        public PanelInGameUI Ui => Screen;

        public GolfPlayer Me => Golfer;

        public void Frames(int n) => Tick(n);

        /// <summary>Where a marker's transform lands on screen, in pixels from the top left.</summary>
        public Vector2 OnScreen(Transform marker) => UICamera.WorldToScreenPoint(marker.Position);

        /// <summary>Where the match camera draws a world point, in pixels from the top left.</summary>
        public Vector2 Drawn(Vector3 world)
        {
            // Drops the depth that the projection also returns, leaving a point that can be
            // compared with OnScreen.
            var p = Fixed.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Half a pixel by default, which absorbs rounding in the two projections without hiding a real
    /// offset.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A null point means the marker must be hidden. Half of the half width is 160 pixels, so the
    /// marker lands at 320 + 160 = 480; half of the half height is 240 pixels, and as Y runs down
    /// the screen, up means 480 - 240 = 240.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2?> HolePoints => new()
    {
        { "straight ahead: the middle", new Vector3(0f, 0f, 10f), new Vector2(320f, 480f) },
        { "half way to the right edge", new Vector3(HalfWidthAt10 * 0.5f, 0f, 10f), new Vector2(480f, 480f) },
        { "half way to the top edge", new Vector3(0f, HalfHeightAt10 * 0.5f, 10f), new Vector2(320f, 240f) },
        { "behind the camera", new Vector3(0f, 0f, -10f), null },
        { "past the left edge", new Vector3(-HalfWidthAt10 * 1.2f, 0f, 10f), null },
        { "beyond the far plane", new Vector3(0f, 0f, 600f), null },
    };

    [Theory]
    [MemberData(nameof(HolePoints))]
    public void HoleMarker_SitsOnItsPointWhileSeen_HiddenOtherwise(string where, Vector3 point, Vector2? expected)
    {
        using var s = new Scene();
        var hole = s.Ui.scriptHole!;

        hole.Activate(point);
        s.Frames(1);

        // The root object is what hides; the marker's own object stays active, so its update can
        // bring the root back when the point is seen again.
        Assert.True((expected is not null) == hole.objRoot!.ActiveSelf, where);
        if (expected is { } at)
            Near(at, s.OnScreen(hole.Transform));
    }

    [Fact]
    public void HoleMarker_PointLeavingTheView_HidesOnTheSameFrame_AndAViewChangeStopsIt()
    {
        using var s = new Scene();
        var hole = s.Ui.scriptHole!;
        hole.Activate(new Vector3(1f, 0f, 10f));
        s.Frames(2);
        Assert.True(hole.objRoot!.ActiveSelf);

        // Half a turn about the vertical puts the point at Z = 10 behind the camera. A single
        // frame follows, so a marker hiding one frame late would fail.
        s.Fixed.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        s.Frames(1);
        Assert.False(hole.objRoot.ActiveSelf);

        // Leaving the top view must end the update routine and reset the target; otherwise a later
        // activation could start from a stale point.
        s.Ui.ChangeView(State.NomalView);
        Assert.Null(hole.m_UpdateRoutine);
        Assert.Equal(Vector3.Zero, hole.m_targetWorldPos);
        Assert.False(hole.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Directions here have Y up, unlike the pixel points above. At depth 10 the view reaches about
    /// 3.47 sideways and 5.21 upwards, so 30 and 40 lie well outside it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2?> ArrowPoints => new()
    {
        { "on screen: no arrow", new Vector3(1f, 0f, 10f), null },
        { "off to the right", new Vector3(30f, 0f, 10f), new Vector2(1f, 0f) },
        { "off above", new Vector3(0f, 40f, 10f), new Vector2(0f, 1f) },
        // Behind the camera the projection comes out mirrored to the left; the arrow still points right.
        { "behind, to the right", new Vector3(5f, 0f, -10f), new Vector2(1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ArrowPoints))]
    public void HoleArrow_ShowsOnlyWhileTheHoleIsOffScreen_PointingTowardsIt(string where, Vector3 hole, Vector2? pointing)
    {
        using var s = new Scene();
        var arrow = s.Ui.m_scriptHoleArrow!;
        arrow.SceneObject.SetActive(true);

        arrow.Activate(hole);
        s.Frames(1);

        Assert.True((pointing is not null) == arrow.m_obtRoot!.ActiveSelf, where);
        if (pointing is not { } dir)
            return;
        // The arrow points up when unturned, so rotating the up axis by its local rotation gives
        // the direction it shows.
        var up = Vector3.Transform(Vector3.UnitY, arrow.m_trObject!.LocalRotation);
        Assert.True(Vector2.Distance(dir, Vector2.Normalize(new Vector2(up.X, up.Y))) < 0.01f, $"{where}: up {up}");
    }

    /// <summary>
    /// A hole straight behind has no sideways or vertical offset, so there is no direction to
    /// normalise; a division by that zero length would put NaN into the rotation. The first
    /// activation gives the arrow a known direction to keep.
    /// </summary>
    [Fact]
    public void HoleArrow_HoleStraightBehind_KeepsItsLastDirection()
    {
        using var s = new Scene();
        var arrow = s.Ui.m_scriptHoleArrow!;
        arrow.SceneObject.SetActive(true);
        arrow.Activate(new Vector3(30f, 0f, 10f));
        s.Frames(1);
        var before = arrow.m_trObject!.LocalRotation;

        arrow.Activate(new Vector3(0f, 0f, -10f));
        s.Frames(2);

        Assert.True(arrow.m_obtRoot!.ActiveSelf);
        Assert.Equal(before, arrow.m_trObject.LocalRotation);
        Assert.False(float.IsNaN(arrow.m_trObject.LocalRotation.W));
    }

    /// <summary>
    /// Activate takes the aim marker's point first and the finger's second. The marker follows the
    /// finger, and the gap between the two points decides whether it looks normal or red and
    /// shaking.
    /// </summary>
    [Fact]
    public void AimPointMarker_WithinReachStaysOnTheAimMarker_BeyondTurnsRedShakes_ReleaseGlidesBackInAQuarterSecond()
    {
        using var s = new Scene();
        var drag = s.Ui.scriptShotCenter!;
        var aim = new Vector3(0f, 0f, 10f);
        var normal = drag.m_sprIcon!.Color;
        drag.Activate(aim);
        s.Frames(1);
        Near(new Vector2(320f, 480f), s.OnScreen(drag.Transform));

        // Within reach the finger and the aim marker agree.
        drag.Activate(aim + Vector3.UnitX, aim + Vector3.UnitX);
        s.Frames(1);
        Assert.Equal(normal, drag.m_sprIcon.Color);
        Near(s.Drawn(aim + Vector3.UnitX), s.OnScreen(drag.Transform));

        // Beyond reach the aim marker stops while the finger goes on.
        var finger = aim + new Vector3(2.5f, 0f, 0f);
        drag.SetClick(true);
        drag.Activate(aim + Vector3.UnitX, finger);
        s.Frames(1);
        // The aim marker stays at X = 1 while the finger moves on from 2.5 to 2.6, so the drag
        // marker has to be drawn at the finger's newest point.
        drag.Activate(aim + Vector3.UnitX, finger + new Vector3(0.1f, 0f, 0f));
        finger += new Vector3(0.1f, 0f, 0f);
        s.Frames(1);
        Assert.Equal(new Color(1f, 0f, 0f, normal.A), drag.m_sprIcon.Color);
        Assert.True(drag.m_ani!.IsStatePlaying(drag.clipShake!.Name));
        Near(s.Drawn(finger), s.OnScreen(drag.Transform));

        drag.SetClick(false);
        Assert.True(drag.m_isMoveStart);
        // Still gliding after 7 frames and finished after 7 + 9 = 16: at sixty frames a second
        // that is about 0.12 and 0.27 seconds, one on each side of the quarter second.
        s.Frames(7);
        Assert.True(drag.m_isMoveStart);
        s.Frames(9);
        Assert.False(drag.m_isMoveStart);
        // The glide ends on the aim marker's point, not on the finger's, and ending it also
        // restores the colour and the normal clip.
        Assert.Equal(aim + Vector3.UnitX, drag.m_MousePoint);
        Assert.Equal(normal, drag.m_sprIcon.Color);
        Assert.True(drag.m_ani.IsStatePlaying(drag.clipNormal!.Name));
    }

    /// <summary>
    /// With one point given, finger and aim marker coincide, so letting go leaves no distance to
    /// glide over.
    /// </summary>
    [Fact]
    public void AimPointMarker_ReleaseOnTheAimMarker_DoesNotGlide()
    {
        using var s = new Scene();
        var drag = s.Ui.scriptShotCenter!;
        drag.Activate(new Vector3(0f, 0f, 10f));
        drag.SetClick(true);
        drag.SetClick(false);

        Assert.False(drag.m_isMoveStart);
    }

    // The aim marker moved this turn in a live match; the finger let go beyond the club's reach or on the marker.
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void AimPointMarker_Release_SendsThePlacementOnce_OnlyAwayFromTheMarkerAfterAMove(bool beyondReach, bool moved, bool myTurn, int sends)
    {
        using var s = new Scene();
        var players = GolfPlayerManager.Instance;
        // The stage and match type make this a live match, and the turn's sending state is started
        // before the turn flag is set for the case at hand.
        players.m_StageType = CommonDefine.StageTypes.Multi;
        players.m_MatchType = CommonDefine.MatchTypes.OneVsOne;
        var ai = AIManager.Instance;
        ai.StartTurnSend(false);
        players.m_isMyTurn = myTurn;
        var drag = s.Ui.scriptShotCenter!;
        var aim = new Vector3(0f, 0f, 10f);
        drag.Activate(aim);
        s.Frames(1);
        if (moved)
            ai.SendTargetProjectorPos(aim, false);
        // Counted after the prepared move, so whatever that move sends is left out and the
        // difference at the end belongs to the release alone.
        int before = Outbox.Count<C2GSProtocolData.CNotifyTargetPointActionInfo>();

        // Press and release go through the event, not through SetClick on the marker, so that
        // other listeners to the click take part as they do in play.
        EventManager.ExecuteEvent_UpdateProjectorClick(true);
        drag.Activate(aim, beyondReach ? aim + new Vector3(2.5f, 0f, 0f) : aim);
        s.Frames(2);
        EventManager.ExecuteEvent_UpdateProjectorClick(false);
        // The glide back and the frames after it send nothing more.
        s.Frames(30);

        Assert.Equal(sends, Outbox.Count<C2GSProtocolData.CNotifyTargetPointActionInfo>() - before);
    }

    [Fact]
    public void ProfilePhoto_FollowsItsBall_HidesOverTheHole_FadesNearIt_AndHidesWithoutItsBall()
    {
        using var s = new Scene();
        var ball = GolfBallController.Instance.CreateBall(MatchScreenScene.MyPid, null, 0)!;
        var thumb = s.Ui.m_listThumbnailProfile[0]!;
        thumb.SceneObject.SetActive(true);
        thumb.SetTarget(s.Me);
        thumb.Activate(true);
        Assert.True(thumb.m_isActivated);
        var photo = thumb.m_texPlayer!.Width;
        // World units per pixel at depth 10, about 10.41 / 960 = 0.0108. It turns distances given
        // in photo widths into ball positions.
        var unitsPerPixel = 2f * HalfHeightAt10 / 960f;

        // The hole lies in the middle of the view and the ball moves sideways from it. At 3 photo
        // widths the photo is opaque, at 0.75 it is faded, and at 0.4 it is hidden.
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 10f);
        ball._position = new Vector3(photo * 3f * unitsPerPixel, 0f, 10f);
        s.Frames(1);
        Assert.True(thumb.objRoot!.ActiveSelf);
        Near(s.Drawn(ball._position), s.OnScreen(thumb.Transform));
        Assert.Equal(1f, thumb.m_panel!.Alpha);

        ball._position = new Vector3(photo * 0.75f * unitsPerPixel, 0f, 10f);
        s.Frames(1);
        Assert.True(thumb.objRoot.ActiveSelf);
        Assert.Equal(UIProfileThumbnail.NearHoleAlpha, thumb.m_panel.Alpha);

        ball._position = new Vector3(photo * 0.4f * unitsPerPixel, 0f, 10f);
        s.Frames(1);
        Assert.False(thumb.objRoot.ActiveSelf);

        // Moving the ball away again brings the photo back first, so that the hiding which follows
        // can be put down to the destroyed ball and not to the hole.
        ball._position = new Vector3(photo * 3f * unitsPerPixel, 0f, 10f);
        s.Frames(1);
        Assert.True(thumb.objRoot.ActiveSelf);
        ball.SceneObject.DestroyImmediate();
        s.Frames(1);
        Assert.False(thumb.objRoot.ActiveSelf);
    }

    [Fact]
    public void ProfilePhoto_TurnDepth_LatePhotoAfterClear_AndNoPlayerStaysHidden()
    {
        using var s = new Scene();
        var thumb = s.Ui.m_listThumbnailProfile[1]!;
        var rival = Golfers.Register(99, 1);
        rival.m_FacebookID = "rival-photo";
        thumb.SetTarget(rival);
        // The rival's photo comes to the top when the turn is the rival's, and goes to the bottom
        // when the turn passes to the other player.
        thumb.SetTurnState(99);
        Assert.Equal(UIProfileThumbnail.THUMBNAIL_PANEL_DEPTH_TOP, thumb.m_panel!.Depth);
        thumb.SetTurnState(MatchScreenScene.MyPid);
        Assert.Equal(UIProfileThumbnail.THUMBNAIL_PANEL_DEPTH_BOTTOM, thumb.m_panel.Depth);

        var late = new TextureRef("late.png", 8, 8);
        // The photo arrives under the very id the rival had, so clearing the target is what makes
        // it stale.
        thumb.Clear();
        thumb.OnCompletePhoto(false, late, "rival-photo");
        Assert.Null(thumb.m_texPlayer!.MainTexture);

        // Without a player, switching the thumbnail on must leave it hidden, and Activate must be
        // refused too.
        thumb.SetActive(false);
        thumb.SetActive(true);
        Assert.False(thumb.SceneObject.ActiveSelf);
        Assert.False(thumb.ValidProfileThumbnail());
        thumb.Activate(true);
        Assert.False(thumb.m_isActivated);
    }

    /// <summary>
    /// The label shows the size of the difference to one decimal, without a sign: -1.06 reads 1.1.
    /// The arrows carry the sign, and a level target takes the down arrow.
    /// </summary>
    public static TheoryData<string, Vector3, bool, string> ClubTargets => new()
    {
        { "2.34 higher", new Vector3(0f, 2.34f, 10f), true, "2.3" },
        { "level", new Vector3(0f, 0f, 10f), false, "0.0" },
        { "lower", new Vector3(0f, -1.06f, 10f), false, "1.1" },
    };

    [Theory]
    [MemberData(nameof(ClubTargets))]
    public void ClubMarker_HeightSignAndDifference(string where, Vector3 target, bool up, string height)
    {
        using var s = new Scene();
        var club = s.Ui.scriptClub!;

        club.Activate(Vector3.Zero, target, null);

        Assert.True(up == club.objUp!.ActiveSelf, where);
        Assert.True(up != club.objDown!.ActiveSelf, where);
        Assert.Equal(height, club.labelHeight!.Text);
    }

    /// <summary>
    /// The ground offset is 6 by 8, so the distance is 10. With the height difference of 5 counted
    /// in, it would be about 11.2.
    /// </summary>
    [Fact]
    public void ClubMarker_DistanceIgnoresHeight_InYards_WhiteWithoutPowerBonus()
    {
        using var s = new Scene();
        var club = s.Ui.scriptClub!;

        club.Activate(new Vector3(1f, 0f, 2f), new Vector3(7f, 5f, 10f), s.Me);

        var yards = DataManager.Instance.ChangeToYard(10f);
        Assert.Equal(yards.ToString("F1", Game.UI.UIUtility.CultureInfo), club.labelDistance!.Text);
        Assert.Equal(Color.White, club.labelDistance.Color);
    }

    /// <summary>
    /// With the guide line along +Z the anchor moves along +X, a quarter turn to the side, by half
    /// the aim marker's size. A zero guide line gives no side, so the anchor is the target itself.
    /// </summary>
    [Fact]
    public void ClubMarker_StandsHalfAnAimMarkerBesideTheTarget_OnTheGuideLinesTurnedSide()
    {
        using var s = new Scene();
        var marker = GolfFollowCamera.Instance.m_TargetProjector!;
        marker.m_GuidlineDir = new Vector3(0f, 0f, 1f);
        var size = marker.GetOrthographicSize();
        var club = s.Ui.scriptClub!;
        var target = new Vector3(0f, 0f, 20f);

        club.Activate(Vector3.Zero, target, null);
        s.Frames(1);

        Assert.Equal(target + new Vector3(size * 0.5f, 0f, 0f), UIObjectSelectedClub.Anchor(target, marker));
        Assert.True(club.m_Root!.ActiveSelf);
        Near(s.Drawn(target + new Vector3(size * 0.5f, 0f, 0f)), s.OnScreen(club.Transform));
        marker.m_GuidlineDir = Vector3.Zero;
        Assert.Equal(target, UIObjectSelectedClub.Anchor(target, marker));
    }

    // The distance card stands beside the aim marker, on the anchor's side, and leaves the marker itself in sight.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ClubMarker_Card_LeavesTheAimMarkerInSight(float along)
    {
        using var s = new Scene();
        var marker = GolfFollowCamera.Instance.m_TargetProjector!;
        // Reversing the guide line moves the anchor to the other side, so the two cases cover a
        // card on the right and on the left.
        marker.m_GuidlineDir = new Vector3(0f, 0f, along);
        var club = s.Ui.scriptClub!;
        var target = new Vector3(0f, 0f, 20f);

        club.Activate(Vector3.Zero, target, null);
        s.Frames(1);

        var card = club.m_Root!.GetComponent<Engine.UI.UIWidget>()!;
        var centre = s.OnScreen(club.m_Root.Transform);
        var aim = s.Drawn(target);
        var beside = s.Drawn(UIObjectSelectedClub.Anchor(target, marker));
        // The card's centre must be at least half its width from the aim point, which keeps its
        // near edge from crossing that point.
        Assert.True(MathF.Abs(centre.X - aim.X) >= card.Width * 0.5f, $"the card at {centre} covers the aim marker at {aim}");
        Assert.Equal(MathF.Sign(beside.X - aim.X), MathF.Sign(centre.X - aim.X));
    }

    // An aim marker just left of and below the spin ball (as the tee's default aim stands in the top view): the card on
    // the anchor's side would lie under the spin ball's corner, so it stands on the marker's other side, still leaving
    // the marker in sight; once the aim moves away from the spin ball it is back on the anchor's side.
    [Fact]
    public void ClubMarker_Card_UnderTheSpinBall_StandsOnTheAimMarkersOtherSide()
    {
        using var s = new Scene();
        var marker = GolfFollowCamera.Instance.m_TargetProjector!;
        marker.m_GuidlineDir = new Vector3(0f, 0f, 1f);
        var club = s.Ui.scriptClub!;
        var spin = s.Ui.scriptSpin!.m_texBall!;
        // A hidden spin ball would give the card nothing to avoid, and the overlap check would
        // prove nothing.
        Assert.True(spin.SceneObject.ActiveInHierarchy);
        var spinAt = s.OnScreen(spin.Transform);
        var card = club.m_Root!.GetComponent<Engine.UI.UIWidget>()!;

        // Finds a world point that is drawn at a chosen pixel, 20 units along the ray through it,
        // so the layout can be set up in screen terms.
        Vector3 Aim(Vector2 screen) => s.Fixed.ScreenPointToRay(screen).GetPoint(20f);
        // 130 pixels left of the spin ball's centre and 30 below it, since Y grows downwards.
        var target = Aim(spinAt + new Vector2(-130f, 30f));
        club.Activate(Vector3.Zero, target, null);
        s.Frames(1);

        var aim = s.Drawn(target);
        var centre = s.OnScreen(club.m_Root.Transform);
        Assert.False(Overlap(card, spin), $"the card at {centre} lies under the spin ball at {spinAt}");
        Assert.True(centre.X < aim.X - card.Width * 0.5f, $"the card at {centre} is not left of the aim marker at {aim}");

        // The hole's mark shown just beyond and left of the marker, where the card on the other side would lie: the
        // spin ball, which takes taps, stays in sight before it.
        s.Ui.scriptHole!.Activate(Aim(spinAt + new Vector2(-150f, 5f)));
        s.Frames(2);
        Assert.True(s.Ui.scriptHole.objRoot!.ActiveSelf);
        Assert.False(Overlap(card, spin), $"the card at {s.OnScreen(club.m_Root.Transform)} lies under the spin ball at {spinAt}");

        // Changes the target directly, without a new Activate, so the running update must choose
        // the side afresh and not hold on to the earlier choice.
        club.m_targetPos = Aim(new Vector2(200f, 600f));
        s.Frames(1);
        Assert.True(s.OnScreen(club.m_Root.Transform).X > s.Drawn(club.m_targetPos).X);
    }

    // The second own turn's top view aims between the players' cards at the top: beside the marker the card lay over
    // the rival's card, on its other side over the player's; it stands under the marker, clear of both.
    [Fact]
    public void ClubMarker_Card_BetweenThePlayersCards_StandsUnderTheAimMarker()
    {
        using var s = new Scene();
        GolfFollowCamera.Instance.m_TargetProjector!.m_GuidlineDir = new Vector3(0f, 0f, 1f);
        var club = s.Ui.scriptClub!;
        // The middle of the screen's width, 172 pixels from the top, where the players' cards
        // leave no room on either side.
        var target = s.Fixed.ScreenPointToRay(new Vector2(320f, 172f)).GetPoint(20f);
        club.Activate(Vector3.Zero, target, null);
        s.Frames(2);

        var card = club.m_Root!.GetComponent<Engine.UI.UIWidget>()!;
        // The card must be showing, or the overlap checks below would say nothing about what the
        // player sees; each profile gets the same check.
        Assert.True(card.SceneObject.ActiveInHierarchy);
        var centre = s.OnScreen(club.m_Root.Transform);
        foreach (var profile in s.Ui.m_listProfile)
        {
            var shown = profile!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
            Assert.True(shown.SceneObject.ActiveInHierarchy);
            Assert.False(Overlap(card, shown), $"the card at {centre} lies over {profile.SceneObject.Name} at {s.OnScreen(profile.Transform)}");
        }

        Assert.False(Overlap(card, s.Ui.scriptSpin!.m_texBall!), $"the card at {centre} lies under the spin ball");
        // Pixel Y grows downwards, so a larger value means the card is lower than the aim marker.
        Assert.True(centre.Y > s.Drawn(target).Y, $"the card at {centre} is not under the aim marker at {s.Drawn(target)}");
    }

    // At a turn's start the aim marker stands where the top view frames the default aim, in its upper part (the
    // sample hole's tee aim is drawn at 320, 310); the aim's guide shown then leaves the distance card beside the marker
    // whole, where it covered the card's lower line.
    [Theory]
    [InlineData(320f, 310f)]
    [InlineData(200f, 450f)]
    [InlineData(450f, 200f)]
    [InlineData(320f, 600f)]
    public void AimGuide_AtTheTurnsStart_LeavesTheDistanceCardWhole(float x, float y)
    {
        using var s = new Scene();
        GolfFollowCamera.Instance.m_TargetProjector!.m_GuidlineDir = new Vector3(0f, 0f, 1f);
        var club = s.Ui.scriptClub!;
        club.Activate(Vector3.Zero, s.Fixed.ScreenPointToRay(new Vector2(x, y)).GetPoint(20f), null);
        // The guide is switched on after the card has its target, and the frames that follow let
        // both settle before their boxes are compared.
        var guide = s.Ui.scriptTutorial!.GetTutoData(UIObjectTutorialChecker.TutoType.TopView_ProjectorMove)!.listTarget[0]!;
        guide.SetActive(true);
        s.Frames(2);

        var card = club.m_Root!.GetComponent<Engine.UI.UIWidget>()!;
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.True(guide.ActiveInHierarchy);
        Assert.False(Overlap(card, guide.GetComponent<Engine.UI.UIWidget>()!), $"the aim's guide covers the card at {s.OnScreen(club.m_Root.Transform)}");
    }

    /// <summary>
    /// Compares the upright boxes around both widgets' corners. The comparisons are strict, so
    /// boxes that merely touch do not overlap: 0 to 10 against 10 to 20 fails at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Engine.UI.UIWidget a, Engine.UI.UIWidget b)
    {
        static (Vector2 Min, Vector2 Max) Box(Engine.UI.UIWidget w)
        {
            var c = w.WorldCorners;
            return (new Vector2(c.Min(p => p.X), c.Min(p => p.Y)), new Vector2(c.Max(p => p.X), c.Max(p => p.Y)));
        }

        var (aMin, aMax) = Box(a);
        var (bMin, bMax) = Box(b);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    [Fact]
    public void ClubMarker_UnknownClub_PosesTheChangeClipsEnd_KnownClubPlaysIt()
    {
        using var s = new Scene();
        var club = s.Ui.scriptClub!;
        club.Activate(Vector3.Zero, new Vector3(0f, 0f, 10f), null);
        var clips = club.SceneObject.GetComponent<Engine.Animation.ClipPlayer>()!;
        var root = club.m_Root!.Transform;
        // A squeezed scale is set by hand so that posing the clip's end can be seen: it has to
        // bring X back to 1 without the clip playing.
        root.LocalScale = new Vector3(0.3f, 1f, 1f);

        club.UpdateClubData(987654, 1, null);
        Assert.False(clips.IsStatePlaying(club.m_clipChangeClub!.Name));
        Assert.Equal(1f, root.LocalScale.X, 3);

        root.LocalScale = new Vector3(0.3f, 1f, 1f);
        // With no clip there is no end to pose, so the scale stays at 0.3, yet the shown club and
        // its level must still be recorded.
        club.m_clipChangeClub = null;
        club.UpdateClubData(987654, 1, null);
        Assert.Equal((987654, 1), club.Shown);
        Assert.Equal(0.3f, root.LocalScale.X, 3);
    }

    /// <summary>
    /// The direction's X becomes the dot's X and its Z the dot's Y, each times the rate: Z = -1 at
    /// 0.5 gives -0.5 of the half ball. The 0.7 given as the direction's Y must have no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, -1f, 0.5f, 0f, -0.5f)]
    public void SpinDot_SitsAtTheDirectionTimesHalfTheBall(float x, float z, float rate, float dotX, float dotY)
    {
        using var s = new Scene();
        var spin = s.Ui.scriptSpin!;

        spin.UpdateSpin(new Vector3(x, 0.7f, z), rate);

        var half = PanelInGameUITemplate.SpinBallSize * 0.5f;
        Assert.Equal(new Vector3(dotX * half, dotY * half, 0f), spin.m_trBallSpinPoint!.LocalPosition);
    }

    [Fact]
    public void WindMarker_TurnsByMinusTheAngle_AndLevelsItsParent()
    {
        using var s = new Scene();
        var obj = new SceneObject(s.Ui.Host, "Wind Marker");
        var parent = new SceneObject(s.Ui.Host, "Tilt");
        parent.Transform.SetParent(obj.Transform);
        // The parent starts tilted by 0.4 radians, so finding it level afterwards shows that the
        // call did it.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        var arrow = new SceneObject(s.Ui.Host, "Arrow");
        arrow.Transform.SetParent(parent.Transform);
        var wind = obj.AddComponent<UIWindObjectThumbnail>();
        wind.m_trWind = arrow.Transform;
        wind.m_trWindParent = parent.Transform;

        wind.OnRotationWind(90f, true);

        // A turn of +90 about the vertical would send +Z to +X; the expected -X shows that the
        // angle is applied with its sign reversed.
        var along = Vector3.Transform(Vector3.UnitZ, arrow.Transform.LocalRotation);
        Assert.Equal(-1f, along.X, 4);
        Assert.Equal(Quaternion.Identity, parent.Transform.Rotation);
    }
}
