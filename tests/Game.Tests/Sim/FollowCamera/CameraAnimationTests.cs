/*
 * Checks where cameraanimation puts its object after a frame: in self space, in world space and
 * without a target. The constructor sets up a target turned a quarter round Y and an offset from
 * it. Each test changes what it needs before Host.Tick runs the component.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The follower component: fixed in its target's frame, or gliding after it in world space.
public sealed class CameraAnimationTests : HostedTest
{
    private readonly Transform m_Target;
    private readonly cameraanimation m_Follower;

    public CameraAnimationTests()
    {
        m_Target = new SceneObject(Host, "Target").Transform;
        m_Target.Position = new Vector3(10f, 0f, 0f);
        m_Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        m_Follower = new SceneObject(Host, "Follower").AddComponent<cameraanimation>();
        m_Follower.target = m_Target;
        m_Follower.offsetposition = new Vector3(0f, 2f, -4f);
    }

    [Fact]
    public void SelfSpace_EveryFrame_StandsAtTheOffsetInTheTargetsFrameLookingAtIt()
    {
        Host.Tick(1f / 60f);

        // The quarter turn takes the offset (0, 2, −4) to (−4, 2, 0), which from the target at x =
        // 10 gives (6, 2, 0); an offset left unturned would give (10, 2, −4).
        Assert.True(Vector3.Distance(new Vector3(6f, 2f, 0f), m_Follower.Transform.Position) < 1e-4f);
        var toTarget = Vector3.Normalize(m_Target.Position - m_Follower.Transform.Position);
        Assert.True(Vector3.Dot(toTarget, m_Follower.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void WorldSpace_EachFrame_ClosesTheSameShareOfTheGap()
    {
        m_Follower.offsetpositionspace = cameraanimation.Space.World;
        var wanted = m_Target.Position + m_Follower.offsetposition;
        var d0 = Vector3.Distance(wanted, m_Follower.Transform.Position);

        Host.Tick(1f / 60f);
        var d1 = Vector3.Distance(wanted, m_Follower.Transform.Position);
        Host.Tick(1f / 60f);
        var d2 = Vector3.Distance(wanted, m_Follower.Transform.Position);

        Assert.True(d1 < d0);
        // Closing a fixed share leaves both ratios equal, while a constant speed would make the
        // second one smaller.
        Assert.Equal(d1 / d0, d2 / d1, 4);
    }

    [Fact]
    public void NoTarget_LeavesTheObjectWhereItIs()
    {
        m_Follower.target = null;
        m_Follower.Transform.Position = new Vector3(1f, 2f, 3f);

        Host.Tick(1f / 60f);

        Assert.Equal(new Vector3(1f, 2f, 3f), m_Follower.Transform.Position);
    }
}
