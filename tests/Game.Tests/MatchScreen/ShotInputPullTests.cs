/*
 * Drives the club handle with simulated presses, drags and releases and checks the shot that
 * reaches the match through the screen. Scene forwards to MatchScreenScene, so a test reads as
 * StartTurn, then Pull or Drag, then Let, then TickUntilShot. Shot stays null until the delayed
 * shot arrives, so a test waits before it reads the power or needle. A pull is given either as a
 * fraction of the power length or as a screen offset whose positive Y points down. The last test
 * feeds a recorded pull back through the AI calls and expects the same shot.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>A pull of the club handle through the hit path, on the touch build and on the desktop.</summary>
public sealed class ShotInputPullTests
{
    private sealed class Scene(bool pc, bool leftHanded = false) : MatchScreenScene(pc, leftHanded)
    {
        /// <summary>
        /// Hides the base method and forwards to it. Called without arguments it starts the
        /// player's own turn in the normal view; putts pass PutterView.
        /// </summary>
        public new void StartTurn(CommonDefine.FollowCameraState view = CommonDefine.FollowCameraState.NomalView, bool myTurn = true) =>
            base.StartTurn(view, myTurn);

        public void Pull(float fraction) => PullFraction(fraction);

        public void Drag(Vector2 offset) => PressAndPull(offset);

        public void Let() => Release();

        public void Frames(int n) => Tick(n);

        public void ResetShot() => ClearShot();

        /// <summary>
        /// Stops as soon as a shot is recorded and gives up after 60 ticks without failing, so the
        /// caller has to assert on Shot itself. If an earlier shot is still recorded the loop does
        /// not run at all, which is why ResetShot comes before a second shot.
        /// </summary>
        public void TickUntilShot()
        {
            for (var i = 0; i < 60 && Shot is null; i++)
                Tick();
        }

        public new List<string> Log => base.Log;

        public new (float Input, float Needle, float Power, float Covered)? Shot => base.Shot;

        public new float ShotTime => base.ShotTime;

        public new IReadOnlyList<EActionEventType> Sent => base.Sent;

        public new Game.InGame.PanelInGameUI Screen => base.Screen;

        public new Game.InGame.PanelInGameUI.InputUIData Set => base.Set;

        public float Length(float fraction) => LengthOf(fraction);

        /// <summary>
        /// Read from the host's clock, so it can be subtracted from ShotTime to measure the delay
        /// between release and shot.
        /// </summary>
        public float Now => Host.Time.Time;

        /// <summary>
        /// The tick after the button change lets a frame see it before the next change is made.
        /// </summary>
        public void PressRight() { Input.Press(MouseButton.Right); Tick(); }

        public void LiftLeft() { Input.Release(MouseButton.Left); Tick(); }

        public void LiftRight() { Input.Release(MouseButton.Right); Tick(); }

        public void Pause() => Host.NotifyApplicationPause(true);

        public void RightDownOnHandle() { Down(HandleScreen, MouseButton.Right); Tick(2); }

        public Vector2 ScreenOf(GolfGame.Engine.UI.UIWidget widget) => UICamera.GetScreenPosition(widget);

        public Vector2 HandleAt => HandleScreen;

        /// <summary>
        /// Runs the screen check on the current state and keeps the findings of one rule as text,
        /// so that a test can search them by widget path.
        /// </summary>
        public List<string> Findings(string rule) =>
            [.. Game.UI.GameScreenCheck.Run(Host, "pull").Where(f => f.Rule == rule).Select(f => f.ToString())];
    }

    /// <summary>
    /// Follows one pull from press to shot for both builds and both hands: first the catch event,
    /// then the shot event on release, and only later the shot itself.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Pull_ThenRelease_RunsInOrderAndShoots(bool pc, bool leftHanded)
    {
        using var s = new Scene(pc, leftHanded);
        // Called ahead of the turn in the tests that compare Sent.
        Outbox.SendingMyTurn();
        s.StartTurn();

        s.Pull(0.5f);
        Assert.Equal("StartInput(True)", s.Log[0]);
        // The pull is spread over several frames, so the log must show repeated input steps and
        // not a single jump. The whole log is printed on failure.
        Assert.True(s.Log.Count(l => l == "Inputting") >= 4, string.Join(",", s.Log));
        Assert.Equal([EActionEventType.IndicatorCatch], s.Sent);
        Assert.Equal(s.Length(0.5f), s.Screen.m_PullLength, 1);

        // Taken before Let, because the frames that Let may run already count towards the delay.
        var released = s.Now;
        s.Let();
        Assert.True(GolfBallController.Instance.m_isBallThrow);
        Assert.Equal([EActionEventType.IndicatorCatch, EActionEventType.Shot], s.Sent);
        // The ball is marked as thrown and the event is sent at once, but the shot is still
        // pending here.
        Assert.Null(s.Shot);
        s.TickUntilShot();

        Assert.NotNull(s.Shot);
        // The shot follows the release by 0.1 second, with up to three frames of a sixtieth
        // allowed on top: 0.1 to 0.15 second.
        Assert.InRange(s.ShotTime - released, 0.1f, 0.1f + 3f / 60f);
        // Half the power length gives 0.5 / 0.8 = 0.625, because full power already starts at 0.8.
        Assert.Equal(0.625f, s.Shot!.Value.Power, 3);
        Assert.NotEqual(EventManager.PuttIndicatorAngle, s.Shot.Value.Needle);
        // That entry is what a cancelled pull logs, so a completed shot must not leave one.
        Assert.DoesNotContain("StartInput(False)", s.Log);
        Assert.Equal(s.Set.defaultPos, s.Set.transClub!.LocalPosition);
    }

    /// <summary>
    /// A putt uses its own power curve: a pull of 0.3 is 0.3 / 0.8 = 0.375 on a full shot but
    /// 0.8212 on a putt.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Putt_Release_SendsThePuttMarkerAndNoShotClass(bool pc)
    {
        using var s = new Scene(pc);
        s.StartTurn(CommonDefine.FollowCameraState.PutterView);

        s.Pull(0.3f);
        s.Let();
        s.TickUntilShot();

        // The literal is float.MinValue, which no real needle angle reaches, so it can mark a shot
        // as a putt.
        Assert.Equal(-3.4028235e38f, s.Shot!.Value.Needle);
        Assert.Equal(0.8212f, s.Shot.Value.Power, 4);
        Assert.Equal(CommonDefine.ShotEffectType.None, s.Screen.GetShotEffectType);
    }

    /// <summary>
    /// A release too close to the rest position takes the catch back with a cancel event, puts the
    /// handle back and leaves the turn open for another pull.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeadZoneRelease_CancelsAndTheTurnGoesOn(bool pc)
    {
        using var s = new Scene(pc);
        Outbox.SendingMyTurn();
        s.StartTurn();

        s.Drag(new Vector2(0f, 20f));
        s.Let();
        // Twenty frames outlast the delay between release and shot, so a shot that was wrongly
        // queued would have arrived by now.
        s.Frames(20);

        Assert.Null(s.Shot);
        Assert.Contains("StartInput(False)", s.Log);
        Assert.Equal([EActionEventType.IndicatorCatch, EActionEventType.IndicatorCancel], s.Sent);
        Assert.Equal(s.Set.defaultPos, s.Set.transClub!.LocalPosition);
        Assert.Equal(0f, s.Screen.m_PullLength);

        // No new StartTurn here: the second pull must work in the turn that the cancel left
        // running.
        s.Pull(0.5f);
        s.Let();
        s.TickUntilShot();
        Assert.NotNull(s.Shot);
    }

    [Fact]
    public void RightButton_NeverStartsAPull()
    {
        using var s = new Scene(pc: true);
        s.StartTurn();

        s.RightDownOnHandle();

        Assert.False(s.Screen.IsInputStarted);
        Assert.DoesNotContain("StartInput(True)", s.Log);
    }

    /// <summary>
    /// With the switch on, a pause ends the pull on either build; with it off, the pull is still
    /// running afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void Pause_CancelsAPullOnlyWhenTheSwitchIsOn(bool pc, bool cancelSwitch, bool cancelled)
    {
        using var s = new Scene(pc);
        CommonDefine.IsBackgroundInputCancelOnOff = cancelSwitch;
        s.StartTurn();
        s.Pull(0.5f);

        s.Pause();

        Assert.Equal(!cancelled, s.Screen.IsInputStarted);
        Assert.Equal(cancelled, s.Log.Contains("StartInput(False)"));
    }

    // On the desktop a release the screen does not take (the right button held) leaves the left button up while the
    // pull runs; the frames after must not throw the handle to the longest pull.
    [Fact]
    public void ButtonUpDuringAPull_LeavesTheHandleWhereItWas()
    {
        using var s = new Scene(pc: true);
        s.StartTurn();
        s.Pull(0.5f);
        var held = s.Set.transClub!.LocalPosition;

        // The right button must go down before the left one lifts. The other way round, lifting
        // the left button would be an ordinary release and would shoot.
        s.PressRight();
        s.LiftLeft();
        s.Frames(5);

        Assert.True(s.Screen.IsInputStarted);
        Assert.Equal(held, s.Set.transClub.LocalPosition);
        Assert.Equal(s.Length(0.5f), s.Screen.m_PullLength, 1);
    }

    /// <summary>
    /// Pulls far beyond the limit. The longest pull is fraction 1.5 + 0.2 = 1.7, and the 0.2 is the
    /// flat stretch above full power that adds nothing, so the power ends at 1.5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LongPull_StopsAtTheLongestAndShootsAtTheClubsMaximum(bool pc)
    {
        using var s = new Scene(pc);
        s.StartTurn();

        s.Pull(3f);

        Assert.Equal((1.5f + 0.2f) * s.Set.powerLength + s.Set.cancelLength, s.Screen.GetMaxPullPower(), 3);
        Assert.Equal(s.Screen.GetMaxPullPower(), s.Screen.m_PullLength, 2);
        var gauge = s.Screen.m_stateCurrPowerAni!;
        // The power gauge's animation stands at its very end when the pull is at its longest.
        Assert.Equal(gauge.Length, gauge.Time, 3);
        s.Let();
        s.TickUntilShot();
        Assert.Equal(1.5f, s.Shot!.Value.Power, 4);
    }

    /// <summary>
    /// A drag of 300 across and 150 down points about 63 degrees off straight, beyond both limits.
    /// The left factor bounds positive pull angles and the right one negative, and the input angle
    /// is the pull angle with its sign turned.
    /// </summary>
    [Theory]
    [InlineData(false, 300f, 10f)]
    [InlineData(false, -300f, -20f)]
    [InlineData(true, 300f, 10f)]
    [InlineData(true, -300f, -20f)]
    public void SidewaysPull_IsHeldAtTheCurlLimits(bool pc, float sideways, float angle)
    {
        using var s = new Scene(pc);
        s.StartTurn();
        // Two different limits, so that swapping the sides would fail the test.
        s.Screen.m_leftSpinFactor = 10f;
        s.Screen.m_rightSpinFactor = 20f;

        s.Drag(new Vector2(sideways, 150f));

        Assert.Equal(angle, s.Screen.m_PullAngle, 3);
        Assert.Equal(-angle, s.Screen.GetInputAngle(), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeldAtFullPower_TheHandleAndItsGlowStandInsideTheScreen(bool leftHanded)
    {
        using var s = new Scene(pc: false, leftHanded);
        s.StartTurn();

        s.Pull(1f);
        s.Frames(2);

        // Exactly one of the glow objects may be showing; the array may hold empty entries.
        var glow = Assert.Single(s.Set.aniPower100Eff!, e => e is not null && e.SceneObject.ActiveInHierarchy)!.GetComponent<UIStyleBox>()!;
        Assert.DoesNotContain(s.Findings(GolfGame.Engine.UI.UIScreenRule.OffScreen), f => f.Contains("/Club", StringComparison.Ordinal));
        // The cue is the style's light round the handle, not a see-through square over the handle's area: it stands on
        // the handle's middle and reaches a little past its edge on every side.
        var club = s.Set.transClub!.SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!;
        Assert.Equal(UIStyleRole.Glow, glow.Role);
        Assert.Equal(s.ScreenOf(club), s.ScreenOf(glow));
        // Both share the same middle, so 32 more in width and height is 16 past the edge on each
        // side.
        Assert.Equal(club.Width + 32, glow.Width);
        Assert.Equal(club.Height + 32, glow.Height);
    }

    // The drawn track shows the handle's whole travel and its yellow mark where full power starts: a pull by the mouse
    // or finger to the mark, or to the track's end, shoots at full power, one a little short of the mark does not.
    [Theory]
    [InlineData(false, "FullMark", 0f, true)]
    [InlineData(true, "FullMark", 0f, true)]
    [InlineData(false, "FullMark", -12f, false)]
    [InlineData(true, "Track", 0f, true)]
    public void Pull_ToTheDrawnMarks_GivesFullPowerFromTheFullMarkToTheTracksEnd(bool pc, string drawn, float beyond, bool full)
    {
        using var s = new Scene(pc);
        s.StartTurn();
        // Single throws if the name is missing or used twice under the handle's root, so renaming
        // a drawn part breaks this test.
        var widget = s.Set.objRoot!.GetComponentsInChildren<GolfGame.Engine.UI.UIWidget>(true).Single(w => w.SceneObject.Name == drawn);
        // How far below the handle's rest the mark's middle, or the track's lower end, is drawn on the screen.
        var reach = s.ScreenOf(widget).Y - s.HandleAt.Y + (drawn == "Track" ? widget.Height / 2f : 0f);

        s.Drag(new Vector2(0f, reach + beyond));
        s.Let();
        s.TickUntilShot();

        Assert.NotNull(s.Shot);
        // The short pull is checked against a range, as its exact power depends on where the mark
        // is drawn.
        if (full)
            Assert.Equal(1f, s.Shot!.Value.Power, 4);
        else
            Assert.InRange(s.Shot!.Value.Power, 0.5f, 0.97f);
    }

    // A press while the address's intro still grows the handle's rail: the pull after it gives the power the finger
    // drew, as one after the intro does, and not the far stronger one of a press read in the half-grown rail.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void Pull_PressedWhileTheIntroGrowsTheRail_GivesThePowerDrawn(bool pc, int introFrames)
    {
        using var s = new Scene(pc);
        s.StartTurn();
        // Started after the turn and run for only one or four frames, so the press lands while the
        // rail is still growing.
        s.Set.PlayIntro();
        s.Frames(introFrames);

        s.Pull(0.4f);
        s.Let();
        s.TickUntilShot();

        Assert.NotNull(s.Shot);
        // 0.4 / 0.8 = 0.5, the same power as the pull gives on a fully grown rail.
        Assert.Equal(0.5f, s.Shot!.Value.Power, 2);
    }

    /// <summary>
    /// 0.9 lies in the stretch from 0.8 to 1.2 that counts as full power; 0.5 lies outside it and
    /// keeps 0.5 / 0.8 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1f)]
    [InlineData(0.5f, 0.625f)]
    public void Pull_NearFullPower_SnapsOntoIt(float fraction, float rate)
    {
        using var s = new Scene(pc: false);
        s.StartTurn();

        s.Pull(fraction);
        s.Let();
        s.TickUntilShot();

        Assert.Equal(rate, s.Shot!.Value.Power, 4);
    }

    /// <summary>
    /// Plays a pull by hand, then repeats it through the AI calls and expects the same input, power
    /// and direction.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReplayedPull_ReproducesTheLocalShot(bool pc)
    {
        using var s = new Scene(pc);
        s.StartTurn();
        var samples = new List<(float Length, float Angle)>();
        s.Screen.m_leftSpinFactor = 30f;
        s.Screen.m_rightSpinFactor = 30f;
        s.Drag(new Vector2(70f, 120f));
        // Sampled while the handle is still held, since the release sends it back to its rest
        // position.
        samples.Add((s.Screen.PullPower, s.Screen.DirAngle));
        var needle = s.Screen.GetIndicatorAngle();
        s.Let();
        s.TickUntilShot();
        var local = s.Shot!.Value;
        var localAngle = s.Screen.DirAngle;

        s.Log.Clear();
        // Without this the first shot would still be recorded, TickUntilShot would return at once,
        // and the test would compare the local shot with itself.
        s.ResetShot();
        s.StartTurn();
        s.Screen.m_leftSpinFactor = 30f;
        s.Screen.m_rightSpinFactor = 30f;
        // The replay keeps the order of a real pull: press, length and angle with a frame for each
        // sample, indicator, then the shot.
        s.Screen.SetAIStart(true);
        s.Screen.StartAIPressClub();
        foreach (var (length, angle) in samples)
        {
            s.Screen.UpdateAI(length, angle);
            s.Frames(1);
        }

        s.Screen.AIShowIndicator();
        // The recorded needle is set just before the shot, so the replay does not depend on where
        // the indicator happens to stand.
        s.Screen.SetIndicatorAngle(needle);
        s.Screen.ShotAI(true);
        s.TickUntilShot();

        Assert.Equal(local.Input, s.Shot!.Value.Input, 3);
        Assert.Equal(local.Power, s.Shot.Value.Power, 4);
        Assert.Equal(localAngle, s.Screen.DirAngle, 3);
    }
}
