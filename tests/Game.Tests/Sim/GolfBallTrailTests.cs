/*
 * Checks how a ball's trail handles its particle systems: sorting them by looping, fading out when
 * switched off and running on while the clock is paused. Each test works on one looping system on
 * the trail's own object and one single burst on a child.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class GolfBallTrailTests : HostedTest
{
    private const float Frame = 0.05f;
    private readonly GolfBallTrail _trail;
    private readonly ParticleSystem _loop;
    private readonly ParticleSystem _burst;

    /// <summary>
    /// The loop flags and the child must be in place before Initialize, which sorts the systems it
    /// finds into the two lists.
    /// </summary>
    public GolfBallTrailTests()
    {
        var obj = new SceneObject(Host, "trail");
        _loop = obj.AddComponent<ParticleSystem>();
        _loop.Loop = true;
        var child = new SceneObject(Host, "burst");
        child.Transform.SetParent(obj.Transform, false);
        _burst = child.AddComponent<ParticleSystem>();
        _burst.Loop = false;
        _trail = obj.AddComponent<GolfBallTrail>();
        _trail.Initialize();
    }

    [Fact]
    public void Initialize_SortsLoopingFromOtherSystems()
    {
        Assert.Equal([_loop], _trail.m_listLoopParticleObj);
        Assert.Equal([_burst], _trail.m_listParticleObj);
        Assert.Equal(2, _trail.m_listParticleSystems.Count);
    }

    /// <summary>
    /// Switching off only ends the looping; the object stays active until the particles are gone.
    /// The wait is limited to 200 frames, 10 s.
    /// </summary>
    [Fact]
    public void SwitchedOff_LoopingSystemsFinishThenTheTrailHides()
    {
        _trail.SetActive(true, false);
        _loop.Play();
        Host.Tick(Frame);

        _trail.SetActive(false, false);

        Assert.False(_loop.Loop);
        Assert.True(_trail.SceneObject.ActiveSelf);
        for (var i = 0; i < 200 && _trail.SceneObject.ActiveSelf; i++)
            Host.Tick(Frame);
        Assert.False(_trail.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With the time scale at 0 the trail marks itself as advanced by real time, and the first
    /// frame of a running clock clears the mark.
    /// </summary>
    [Fact]
    public void PausedClock_AdvancesByRealTime_ThenPlays()
    {
        _trail.SetActive(true, false);
        Host.Time.TimeScale = 0f;
        Host.Tick(Frame);
        Assert.True(_trail.m_isUntimeScalePlay);

        Host.Time.TimeScale = 1f;
        Host.Tick(Frame);

        Assert.False(_trail.m_isUntimeScalePlay);
    }
}
