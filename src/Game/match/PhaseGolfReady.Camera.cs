using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// The follow camera's rig is built before the round: the set-up and the turn loop talk to it from the first
// matching step, and the course is seen only through it.
public partial class PhaseGolfReady
{
    /// <summary>
    /// Whether the matching builds the rig; true in the game. Headless runs on a test course that aims by the bare
    /// follow camera's default switch it off.
    /// </summary>
    public bool BuildsCameraRig { get; set; } = true;

    /// <summary>
    /// Builds the match camera rig unless one is in place. A follow camera asked for earlier (a lobby reset of the
    /// match state) is a bare component without a view: it makes way for the rig. The rig outlives scene loads, so
    /// every later match reuses it.
    /// </summary>
    public void EnsureCameraRig()
    {
        if (!BuildsCameraRig)
            return;
        if (GolfFollowCamera.Instance_noneCreate is { } existing)
        {
            if (existing.SceneObject.GetComponent<Camera>() is not null)
            {
                ShowCameraRig(true);
                return;
            }
            existing.SceneObject.DestroyImmediate();
        }

        var rig = MatchCameraFactory.Create(Host).Transform.Parent?.SceneObject;
        rig?.KeepAcrossLoads();
    }

    /// <summary>
    /// Lets the rig's camera draw or not. Back in the lobby it would clear the screen in the sky's colour under the
    /// lobby's own view; the next matching shows it again.
    /// </summary>
    public static void ShowCameraRig(bool shown)
    {
        if (GolfFollowCamera.Instance_noneCreate?.SceneObject.GetComponent<Camera>() is { } camera)
            camera.Enabled = shown;
    }
}
