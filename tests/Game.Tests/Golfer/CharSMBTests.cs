/*
 * Exercises an animator state behaviour that eases the "AvailablePowerRate" parameter towards a
 * target and fires an end trigger when done. Build makes a one-state controller around the
 * behaviour, and the tests then advance the host clock by fixed steps and read the parameter, the
 * trigger and the behaviour's own data. The easing lasts "StopAniSpeed" divided by the behaviour's
 * defaultXSpeed, in seconds of scaled time. A first tick comes before each direct Chase call, so
 * that the state is running.
 */
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;
using Kind = GolfGame.Game.Sim.Golfer.CharSMB.CheckingManualData.DataChangeType;

namespace GolfGame.Game.Tests.Golfer;

public sealed class CharSMBTests : HostedTest
{
    private const float Frame = 0.05f;
    private static readonly int Rate = Animator.StringToHash("AvailablePowerRate");
    private static readonly int Done = Animator.StringToHash("Done");

    /// <summary>
    /// The start value is the parameter's default, so it is the rate the easing begins from. The
    /// behaviour is fetched from the animator after the controller is assigned, so the tests act on
    /// the one the animator uses.
    /// </summary>
    private (Animator Animator, CharSMB Smb) Build(Kind kind, float stopSpeed, float xSpeed, float start = 0f)
    {
        var controller = new AnimatorController("smb")
            .AddParameter("AvailablePowerRate", AnimatorParameterType.Float, start)
            .AddParameter("StopAniSpeed", AnimatorParameterType.Float, stopSpeed)
            .AddParameter("Done", AnimatorParameterType.Trigger);
        var state = controller.AddLayer("L").AddState(new AnimatorState("L.Wind", new AnimationClip("wind", 1f)));
        state.Behaviours.Add(new CharSMB { data = { type = kind, defaultXSpeed = xSpeed, endTriggerName = "Done" } });
        var animator = new SceneObject(Host, "golfer").AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        var smb = animator.GetBehaviours<CharSMB>().Single();
        return (animator, smb);
    }

    /// <summary>
    /// The duration is 0.5 / 2 = 0.25 s. After 0.125 s the rate is halfway from 0 to 1, and after
    /// another 0.125 s it arrives and the trigger fires.
    /// </summary>
    [Fact]
    public void Chase_LastsStopSpeedOverXSpeed()
    {
        var (animator, smb) = Build(Kind.Chase, 0.5f, 2f);
        Host.Tick(Frame);
        // Clears the trigger so that the checks below see only one raised by this chase.
        animator.ResetTrigger(Done);
        smb.Chase(animator, 1f);

        Host.Tick(0.125f);
        Assert.Equal(0.5f, animator.GetFloat(Rate), 3);
        Assert.False(animator.GetBool(Done));
        Host.Tick(0.125f);
        Assert.Equal(1f, animator.GetFloat(Rate), 4);
        Assert.True(animator.GetBool(Done));
    }

    [Fact]
    public void Chase_ToTheCurrentValue_CompletesAtOnceAndFiresTheEndTrigger()
    {
        var (animator, smb) = Build(Kind.Chase, 0.5f, 1f, start: 0.3f);
        Host.Tick(Frame);

        animator.ResetTrigger(Done);
        // No tick follows: with the rate already at 0.3, completion and trigger must happen inside
        // the call itself.
        smb.Chase(animator, 0.3f);

        Assert.True(animator.GetBool(Done));
        Assert.True(smb.data.m_isComplete);
        Assert.Equal(0.3f, animator.GetFloat(Rate));
    }

    /// <summary>
    /// The easing lasts 1 s. The second chase comes at 0.5 s, yet the end falls between 0.95 s and
    /// 1.05 s; a restarted clock would have ended at 1.5 s.
    /// </summary>
    [Fact]
    public void SecondChase_KeepsTheFirstStartTime()
    {
        var (animator, smb) = Build(Kind.Chase, 1f, 1f);
        Host.Tick(Frame);
        smb.Chase(animator, 1f);
        var start = smb.data.m_startTime;
        Host.Tick(0.5f);

        smb.Chase(animator, 0.2f);

        Assert.Equal(start, smb.data.m_startTime);
        Host.Tick(0.45f);
        Assert.False(smb.data.m_isComplete);
        Host.Tick(0.1f);
        Assert.True(smb.data.m_isComplete);
        Assert.Equal(0.2f, animator.GetFloat(Rate), 4);
    }

    /// <summary>
    /// Chase ends at the given 0.7, while Decrease ends at 0 whatever the target. The ten ticks
    /// make 0.5 s, well past the 0.2 s easing.
    /// </summary>
    [Theory]
    [InlineData(Kind.Chase, 0.7f, 0.7f)]
    [InlineData(Kind.Decrease, 0.7f, 0f)]
    public void Enter_WithTargetRate_EasesAndResetsIt(Kind kind, float target, float end)
    {
        var (animator, smb) = Build(kind, 0.2f, 1f, start: 0.4f);
        smb.TargetRate = target;

        Host.Tick(Frame);
        // The target is used up on entering the state, so it cannot start another easing on a
        // later entry.
        Assert.Equal(0f, smb.TargetRate);
        for (var i = 0; i < 10; i++)
            Host.Tick(Frame);

        Assert.Equal(end, animator.GetFloat(Rate), 4);
    }

    [Theory]
    [InlineData(0f, 1f)]   // no "StopAniSpeed": 0 ÷ 0 in the easing
    [InlineData(0.5f, 0f)] // a 0 divisor: an endless easing
    public void DegenerateDuration_WritesTheTargetAtOnceAndCompletes(float stopSpeed, float xSpeed)
    {
        var (animator, smb) = Build(Kind.Chase, stopSpeed, xSpeed);
        Host.Tick(Frame);
        animator.ResetTrigger(Done);
        smb.Chase(animator, 0.8f);

        Host.Tick(Frame);

        // Compared without a tolerance: the target must be written directly, since interpolating
        // over such a duration would give NaN or never arrive.
        Assert.Equal(0.8f, animator.GetFloat(Rate));
        Assert.True(animator.GetBool(Done));
        Assert.True(smb.data.m_isComplete);
    }

    [Fact]
    public void PausedClock_FreezesTheEasing()
    {
        var (animator, smb) = Build(Kind.Chase, 1f, 1f);
        Host.Tick(Frame);
        smb.Chase(animator, 1f);
        // At scale 0 the ten ticks add no scaled time; at normal speed their 0.5 s would bring the
        // rate to about one half.
        Host.Time.TimeScale = 0f;
        for (var i = 0; i < 10; i++)
            Host.Tick(Frame);

        Assert.Equal(0f, animator.GetFloat(Rate));
    }
}
