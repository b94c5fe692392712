/*
 * Checks how a finger's pull on the club becomes power, angle and a shot, and which step of the
 * tutorial follows each release. The pure curve and rounding are called directly; the other tests
 * open a scene, start a stroke, pull, and where the release matters hold the needle before letting
 * go. Round 1 gives a tee shot and round 2 a putt. Results are read from the current step, the
 * logged bus events and the last recorded shot, which stays null until a shot is fired.
 */
using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>The tutorial's drag-to-shoot numbers and every release per step, driven through the hit path.</summary>
public sealed class TutorialInputTests
{
    /// <summary>
    /// Republishes the base scene's protected members, since the tests create the scene instead of
    /// deriving from it. The forwards hide members of the same name, so they must call base
    /// explicitly or they would call themselves.
    /// </summary>
    private sealed class Scene : TutorialScreenScene
    {
        public PanelInGameUITutorial Ui => Screen;

        public PanelInGameUITutorial.InputUIData Data => Set;

        public Step Now => StepNow;

        public new List<string> Log => base.Log;

        public new (float Input, float Needle, float Power, int Step)? Shot => base.Shot;

        public new float ShotTime => base.ShotTime;

        public new void StartStroke(int round = 1) => base.StartStroke(round);

        public new void PullFraction(float fraction) => base.PullFraction(fraction);

        public new void PressAndPull(Vector2 offset, int steps = 4) => base.PressAndPull(offset, steps);

        public new void HoldNeedle(float angle) => base.HoldNeedle(angle);

        public new void Release() => base.Release();

        public new void Tick(int frames = 1) => base.Tick(frames);

        public float Length(float fraction) => LengthOf(fraction);

        public Engine.Core.EngineHost H => Host;
    }

    /// <summary>
    /// The expected rates follow three pieces: fraction / 0.8 up to 0.8, a flat 1 up to 1.2, then
    /// fraction - 0.2. So 0.4 gives 0.5, and 1.3 gives 1.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)] // the dead zone's end
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.8f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    [InlineData(1.3f, 1.1f)]
    [InlineData(1.7f, 1.5f)] // the longest pull of a club with 1.5 at most
    public void PowerCurve_RampPlateauAndOverPower(float fraction, float rate) =>
        Assert.Equal(rate, PanelInGameUITutorial.PowerRateOf(fraction));

    /// <summary>
    /// In units of the fourth place, 1234.5 goes down to the even 1234 while 1235.5 goes up to
    /// 1236. NaN becomes 0, so it can't travel on as a power.
    /// </summary>
    [Theory]
    [InlineData(0.12345f, 0.1234f)]
    [InlineData(0.12355f, 0.1236f)]
    [InlineData(float.NaN, 0f)]
    public void Rounding_FourPlacesHalvesToEven(float rate, float rounded) =>
        Assert.Equal(rounded, PanelInGameUITutorial.RoundRate(rate));

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.4f, 0.5f, false)]
    [InlineData(0.9f, 1f, true)]
    [InlineData(1.1f, 1f, true)]
    [InlineData(3f, 1.5f, false)] // beyond the longest pull: the club's maximum
    public void Drag_MeasuredFromTheClubPicture_SnapBandCountsAsFull(float fraction, float rate, bool snapped)
    {
        using var s = new Scene();
        s.StartStroke();
        s.PullFraction(fraction);

        // Screen pixels and UI units differ by the root's scale: the rate is checked to a hundredth.
        Assert.Equal(rate, s.Ui.GetPulledPowerRate(), 2);
        // The pull is capped at 1.7, where the curve reaches the club's 1.5. AdjustPower may
        // rewrite its argument, hence the local copy.
        var length = s.Length(MathF.Min(fraction, 1.7f));
        Assert.Equal(snapped, s.Ui.AdjustPower(ref length));
    }

    /// <summary>
    /// The expected values fit 1 ± 0.2 × (d / 0.2)^5, with d the distance from full power. At 0.9,
    /// d is 0.1, so 0.2 × 0.5^5 = 0.00625 and the result is 0.99375. The band's edge at 0.8 stays
    /// where it is, which keeps the curve free of a jump there.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0.9f, 0.99375f)]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.19f, 1.15476f)]
    public void SnapBand_FlattensOntoFullPower(float before, float after)
    {
        using var s = new Scene();
        s.StartStroke();
        var length = s.Length(before);

        Assert.True(s.Ui.AdjustPower(ref length));

        // Undoes the scene's length formula, cancel length plus fraction times power length, to
        // compare fractions again.
        Assert.Equal(after, (length - s.Data.cancelLength) / s.Data.powerLength, 4);
    }

    /// <summary>
    /// The sides are crossed: a pull to the left is limited by the right spin factor, as -30, and a
    /// pull to the right by the left one, as 20. The two factors differ so that a mix-up would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(-300f, -30f)]
    [InlineData(300f, 20f)]
    public void PullAngle_HeldWithinTheCurlLimits(float sideways, float limit)
    {
        using var s = new Scene();
        s.StartStroke();
        s.Ui.m_leftSpinFactor = 20f;
        s.Ui.m_rightSpinFactor = 30f;
        s.PressAndPull(new Vector2(sideways, s.Length(0.3f)));

        Assert.Equal(limit, s.Ui.DirAngle, 3);
    }

    [Fact]
    public void TeeRelease_BelowFull_CancelsBackToDragWithoutFailure()
    {
        using var s = new Scene();
        s.StartStroke();
        s.PullFraction(0.5f);
        Assert.Equal(Step.TeeShotFullPower, s.Now);

        s.Release();

        Assert.Equal(Step.TeeShotDrag, s.Now);
        // The second event is the cancel; no StartShot entry may stand in the list.
        Assert.Equal(["StartInput(True)", "StartInput(False)"], s.Log);
        Assert.False(s.Ui.m_aniReleaseFail!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TeeRelease_FullButNotPerfect_FailureAnimationThenRetry_PressesIgnoredMeanwhile()
    {
        using var s = new Scene();
        s.StartStroke();
        s.PullFraction(1f);
        Assert.Equal(Step.TeeShotRelease, s.Now);
        // The scene's driver has a perfect angle of 2 degrees, so 15 is a clear miss although the
        // pull is full.
        s.HoldNeedle(15f);

        s.Release();

        Assert.Equal(Step.TeeShotReleaseFail, s.Now);
        Assert.True(s.Ui.m_aniReleaseFail!.SceneObject.ActiveSelf);
        // This pull alone runs 66 frames (2 after the press, 4 moves, 60 to settle), and the press
        // must still not start input.
        s.PullFraction(0.5f);
        Assert.False(s.Ui.m_isInputStarted);
        s.Tick(70);
        Assert.Equal(Step.TeeShotDrag, s.Now);
        Assert.False(s.Ui.m_aniReleaseFail.SceneObject.ActiveSelf);
        Assert.Null(s.Shot);
    }

    [Fact]
    public void TeeRelease_Perfect_FiresWithTutorialStep2AfterTheClubsReturn_PausedClockHoldsIt()
    {
        using var s = new Scene();
        s.StartStroke();
        s.PullFraction(1f);
        s.HoldNeedle(0f);

        s.Release();
        Assert.Equal(Step.TeeShotComplete, s.Now);
        var released = s.H.Time.Time;
        // With the time scale at 0, thirty frames pass without moving the game clock, so a delay
        // counted in frames or real time would fire here and fail the test.
        s.H.Time.TimeScale = 0f;
        s.Tick(30);
        Assert.Null(s.Shot);
        s.H.Time.TimeScale = 1f;
        s.Tick(10);

        Assert.Equal(2, s.Shot!.Value.Step);
        Assert.Equal(0f, s.Shot.Value.Needle);
        // Both times come from the scaled clock, so the pause adds nothing. The shot is due 0.1 s
        // after the release, which is 6 frames, with up to 3 more allowed for stepping.
        Assert.InRange(s.ShotTime - released, 0.1f, 0.1f + 3f / 60f);
    }

    /// <summary>
    /// Even a pull this short moves the step on to PuttingRelease; the minimum is applied only when
    /// the finger lifts.
    /// </summary>
    [Fact]
    public void PuttRelease_BelowMinimum_BackToDrag()
    {
        using var s = new Scene();
        s.StartStroke(2);
        s.PullFraction(0.02f);
        Assert.Equal(Step.PuttingRelease, s.Now);

        s.Release();

        Assert.Equal(Step.PuttingDrag, s.Now);
        Assert.Null(s.Shot);
    }

    [Fact]
    public void PuttRelease_OutsideTheBullsEye_FailureLowersTheFlagAndRetries()
    {
        using var s = new Scene();
        // The failure path sets the flag state back to Idle, so this test supplies a flag for the
        // round manager to hold.
        RoundManager.Instance.m_HoleFlag = new Engine.Core.SceneObject(s.H, "flag").AddComponent<HoleFlag>();
        s.StartStroke(2);
        s.PullFraction(0.5f);
        s.HoldNeedle(25f);

        s.Release();

        Assert.Equal(Step.PuttingReleaseFail, s.Now);
        s.Tick(70);
        Assert.Equal(Step.PuttingDrag, s.Now);
        Assert.Equal(HoleFlag.HoleFlagState.Idle, RoundManager.Instance.m_flagState);
        Assert.Null(s.Shot);
    }

    [Fact]
    public void PuttRelease_InsideTheBullsEye_FiresAsAPutt()
    {
        using var s = new Scene();
        s.StartStroke(2);
        s.PullFraction(0.5f);
        s.HoldNeedle(0f);
        s.Tick();
        Assert.True(s.Data.GetActivatedIndicator()!.BullsEyeActivated);

        s.Release();
        s.Tick(10);

        Assert.Equal(Step.PuttingComplete, s.Now);
        // A putt passes float.MinValue instead of the held needle angle of 0, and step 0 where the
        // perfect tee shot passes 2.
        Assert.Equal(-3.4028235e38f, s.Shot!.Value.Needle);
        Assert.Equal(0, s.Shot.Value.Step);
    }

    /// <summary>
    /// With no animation to wait for, the retry must come within a frame or so of the release. The
    /// second pull proves that input is open again, not just that the step was reset.
    /// </summary>
    [Fact]
    public void FailureWithoutItsAnimation_CancelsAtOnce()
    {
        using var s = new Scene();
        s.Ui.m_aniReleaseFail = null;
        s.StartStroke();
        s.PullFraction(1f);
        s.HoldNeedle(15f);

        s.Release();
        s.Tick();

        Assert.Equal(Step.TeeShotDrag, s.Now);
        s.PullFraction(0.5f);
        Assert.True(s.Ui.m_isInputStarted);
    }

    [Fact]
    public void MarkersWithoutPullLength_LogOnceAndGiveNoPower()
    {
        using var sink = TestLogSink.Start();
        using var s = new Scene();
        s.StartStroke();
        // Zeroed only after the stroke has started, because Data reads whichever input set is
        // active at that moment. The many frames of the pull then meet the bad length repeatedly,
        // yet a single log entry is allowed.
        s.Data.powerLength = 0f;
        s.PullFraction(1f);

        Assert.Equal(0f, s.Ui.GetPulledPowerRate());
        s.Release();
        Assert.Equal(Step.TeeShotDrag, s.Now);
        Assert.Null(s.Shot);
        Assert.Single(sink.Entries, e => e.Message.Contains("no pull length"));
    }
}
