/*
 * Follows the camera rig from its first build to its reuse. Entering the ready phase destroys a
 * GolfFollowCamera that has no Camera component and puts a complete rig in its place; hiding the
 * rig only disables its camera, and EnsureCameraRig switches the same one on again.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The matching builds the follow camera's rig the match is seen through, once, and the lobby hides it.
public sealed class MatchCameraRigTests : HostedTest
{
    public MatchCameraRigTests()
    {
        // The phase component is put in the scene before PhaseManager is reached, because Ready
        // later looks the phase up there.
        new SceneObject(Host, nameof(PhaseGolfReady)).AddComponent<PhaseGolfReady>();
        _ = PhaseManager.Instance;
    }

    private static PhaseGolfReady Ready => (PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!;

    [Fact]
    public void Matching_ReplacesABareFollowCameraWithTheRig_ReusesItNextTime_LobbyHidesIt()
    {
        var bare = GolfFollowCamera.Instance;
        Assert.Null(bare.SceneObject.GetComponent<Camera>());

        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        Host.Tick(1f / 60f);

        var rig = GolfFollowCamera.Instance_noneCreate!;
        Assert.NotSame(bare, rig);
        Assert.True(bare.SceneObject.IsDestroyed);
        var camera = rig.SceneObject.GetComponent<Camera>()!;
        Assert.NotNull(rig.m_TargetProjector);
        Assert.NotNull(rig.m_CameraCenter);

        PhaseGolfReady.ShowCameraRig(false);
        Assert.False(camera.Enabled);
        Ready.EnsureCameraRig();
        Assert.Same(rig, GolfFollowCamera.Instance_noneCreate);
        Assert.True(camera.Enabled);
        // A single follow camera in the scene shows that the second call built no further rig.
        Assert.Single(Host.FindAll<GolfFollowCamera>());
    }
}
