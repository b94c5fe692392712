/*
 * Plans and flies an arc missile on a hosted scene object and checks its arcs, its end point and
 * its bounce sound. Each test calls InitializeMoveParams first, which lays out the arcs from the
 * target; ticking the host then moves the missile along them. The planning test never ticks, so it
 * reads the list before any flight.
 */
using System.Numerics;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class ArcMissileTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private readonly ArcMissile _missile;

    public ArcMissileTests()
    {
        GameLayers.Register();
        _missile = new SceneObject(Host, "missile").AddComponent<ArcMissile>();
    }

    [Theory]
    [InlineData(5f, 3)]
    [InlineData(0.9f, 1)]
    public void InitializeMoveParams_WithBounce_AddsArcsOfThreeTenthsWhileTheHeightIsAtLeastOne(float height, int arcs)
    {
        // A further arc has 0.3 of the last one's height and distance and follows only an arc at
        // least 1 high: 5 gives 1.5, 1.5 gives 0.45, and 0.45 ends the list.
        _missile.m_MaxHeight = height;

        _missile.InitializeMoveParams(new Vector3(0f, 0f, 10f), 0f, null, null, null, true, false, false, false, false);

        Assert.Equal(arcs, _missile.m_listBounces.Count);
        if (arcs == 3)
        {
            Assert.Equal([5f, 1.5f, 0.45f], _missile.m_listBounces.Select(b => MathF.Round(b.m_MaxHeight, 4)));
            Assert.Equal([10f, 3f, 0.9f], _missile.m_listBounces.Select(b => MathF.Round(b.m_Distance, 4)));
        }
    }

    [Fact]
    public void Flight_WithoutBounces_EndsExactlyAtTheTargetAfterItsTimeAndCallsBackOnceEach()
    {
        var mid = 0;
        var end = 0;
        // The 0.5 is added to the target's height of 2, so the flight ends at 2.5.
        _missile.InitializeMoveParams(new Vector3(3f, 2f, 10f), 0.5f, null, _ => mid++, _ => end++, false, false, false, false, false);

        for (var i = 0; i < 90; i++)
            Host.Tick(Frame);

        Assert.Equal((1, 1), (mid, end));
        Assert.Equal(new Vector3(3f, 2.5f, 10f), _missile._position);
        Assert.False(_missile.m_isActive);
    }

    [Fact]
    public void Bounce_OntoGroundHigherThanItsStart_EndsAtTheNewSpotAtThePreviousHeight()
    {
        var wall = new SceneObject(Host, "wall") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        // The box spans 12 to 14 along z and reaches up to 4, so the second arc, 3 long from 10 to
        // 13, comes down within it.
        wall.Transform.Position = new Vector3(0f, 2f, 13f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 2f);
        AudioManager.Instance.m_listInGameAudioClip.Add(AudioClip.Silence("bounce", 1f));
        _missile.SetBounceSound("bounce", true);
        _missile.InitializeMoveParams(new Vector3(0f, 0f, 10f), 0f, null, null, null, true, false, false, false, false);

        for (var i = 0; i < 120; i++)
            Host.Tick(Frame);

        Assert.Equal(new Vector3(0f, 0f, 13f), _missile._position);
        Assert.Equal(["bounce"], Speaker.Started);
    }
}
