/*
 * Checks the slow motion as a ball nears the hole, and the hit effects of a tee shot. The tests
 * put the ball's step, position and velocity in place by hand instead of playing a flight, then
 * read the host's clock, the ball's step and the follow camera's flag. These three belong
 * together: the approach sets them and stopping the flight must undo them all.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class GolfBallSlowCameraTests : HostedTest
{
    private readonly GolfBall _ball;

    public GolfBallSlowCameraTests()
    {
        GameLayers.Register();
        var obj = new SceneObject(Host, "ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        obj.AddComponent<SphereCollider>().Radius = 0.025f;
        _ball = obj.AddComponent<GolfBall>();
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 100f);
    }

    /// <summary>
    /// The slow time is a clock scale that falls as speed rises: 0.5 at speed 6, down to 0.1 at 40.
    /// </summary>
    [Theory]
    [InlineData(6f, 0.5f)]
    [InlineData(8f, 0.1875f)]
    [InlineData(12f, 0.1667f)]
    [InlineData(40f, 0.1f)]
    public void GetSlowTime_BySpeed(float speed, float scale) => Assert.Equal(scale, _ball.GetSlowTime(speed), 4);

    /// <summary>
    /// The switch is on but no scale is given, so the clock stays at 1 and speed 6 still yields the
    /// plain 0.5.
    /// </summary>
    [Fact]
    public void ChaseScaleOnWithoutScale_CountsAsOff()
    {
        Golfers.Config(Host, "ChaseBallMultipleOnOff;1");

        _ball.InitSlowCamera(1);

        Assert.Equal(1f, Host.Time.TimeScale);
        Assert.Equal(0.5f, _ball.GetSlowTime(6f), 4);
    }

    /// <summary>
    /// The configured 0.5 goes onto the clock at once and also multiplies the slow time: 0.5 * 0.5
    /// = 0.25 at speed 6.
    /// </summary>
    [Fact]
    public void ChaseScale_ScalesTheClockAndTheSlowTime()
    {
        Golfers.Config(Host, "ChaseBallMultipleOnOff;1##ChaseBallMultipleScale;0.5");

        _ball.InitSlowCamera(1);

        Assert.Equal(0.5f, Host.Time.TimeScale);
        Assert.Equal(0.25f, _ball.GetSlowTime(6f), 4);
    }

    /// <summary>
    /// Each case ends the same slow approach by another call, and each must restore the clock, the
    /// step and the camera by itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FlightStoppedDuringTheSlowApproach_PutsTheClockBack(int stop)
    {
        _ball.m_SlowCameraStep = 3;
        Host.Time.TimeScale = 0.1f;
        GolfFollowCamera.Instance.SlowCamera(true);

        switch (stop)
        {
            case 0: _ball.ResetBallState(); break;
            case 1: _ball.StopBallRoutine(); break;
            default: _ball.Clear(); break;
        }

        Assert.Equal(1f, Host.Time.TimeScale);
        Assert.Equal(0, _ball.m_SlowCameraStep);
        Assert.False(GolfFollowCamera.Instance.m_isSlowCamera);
    }

    /// <summary>
    /// The ball is 3 units short of the hole at z = 100 and moves towards it at 6, so the clock
    /// takes the 0.5 that GetSlowTime gives for that speed.
    /// </summary>
    [Fact]
    public void SlowCameraUpdate_Near_SlowsAndArmsTheCamera()
    {
        _ball.m_SlowCameraStep = 2;
        _ball._position = new Vector3(0f, 0f, 97f);
        _ball.m_Velocety = new Vector3(0f, 0f, 6f);
        var slow = false;

        _ball.SlowCameraUpdate(EBallState.HoleIn, false, ref slow);

        Assert.True(slow);
        Assert.Equal(3, _ball.m_SlowCameraStep);
        Assert.Equal(0.5f, Host.Time.TimeScale, 4);
        Assert.True(GolfFollowCamera.Instance.m_isSlowCamera);
    }

    [Fact]
    public void ShowHitEffet_FromTheTee_ShowsTheTeeHitAndTheTeeShot()
    {
        _ball.InStageType = EBallState.Tee;

        _ball.ShowHitEffet(false, 1f);

        var effects = GolfEffectManager.Instance;
        Assert.Equal([CommonDefine.EffectTypes.Tee_Hit, CommonDefine.EffectTypes.Ball_Tee_Shot], effects.m_EffectUse.Keys.Where(effects.IsShowEffect).Order());
    }
}
