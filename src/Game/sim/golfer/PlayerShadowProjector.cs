using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The golfer's blob shadow: its own silhouette seen from the sun, painted under it while the match camera is farther
/// away than the real-time shadows reach.
/// </summary>
/// <remarks>The distance check runs every 0.1 s of game time from when the component is enabled with the check flag set.</remarks>
public class PlayerShadowProjector : SceneBehaviourObject
{
    private const float CheckInterval = 0.1f;

    /// <summary>The object that paints the shadow.</summary>
    public SceneObject? m_ShadowObject;

    /// <summary>The draw target that renders the golfer's body into the shadow's texture.</summary>
    public ShadowDrawTarget? m_DrawTargetObject;

    private bool m_isActiveShadow = true;
    private bool m_isCheckCameraPos;

    /// <summary>True while the shadow object is meant to be shown.</summary>
    public bool IsActiveShadow => m_isActiveShadow;

    /// <summary>True while the camera distance check is to run.</summary>
    public bool IsCheckCameraPos => m_isCheckCameraPos;

    /// <summary>Binds the shadow to a golfer's body, lit by the match's sun; switched off without a draw target or body.</summary>
    public void InitShadowProjector(Transform? objPlayer)
    {
        if (m_DrawTargetObject is null || m_DrawTargetObject.IsDestroyed || objPlayer is null || objPlayer.SceneObject.IsDestroyed)
        {
            SetActive(false);
            return;
        }

        m_isCheckCameraPos = true;
        m_DrawTargetObject.Target = objPlayer;
        if (RoundManager.Instance_noneCreate?.m_Sun is { } sun && !sun.IsDestroyed)
            m_DrawTargetObject.LightDirection = sun.Transform;
    }

    /// <summary>Switches the projector on or off; off also ends the distance check and hides the shadow.</summary>
    public override void SetActive(bool state)
    {
        if (!state)
        {
            m_isCheckCameraPos = false;
            SetActiveShadow(false);
        }

        base.SetActive(state);
    }

    /// <summary>Shows or hides the shadow object.</summary>
    public void SetActiveShadow(bool isActive)
    {
        if (m_isActiveShadow == isActive)
            return;
        m_isActiveShadow = isActive;
        if (m_ShadowObject.IsAlive())
            m_ShadowObject!.SetActive(isActive);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (m_isCheckCameraPos)
            StartRoutine(CheckCameraPosRoutine());
    }

    /// <summary>Shows the shadow only while the match camera is strictly farther than the shadow distance less 1.</summary>
    public IEnumerator CheckCameraPosRoutine()
    {
        if (GolfFollowCamera.Instance_noneCreate?.MainCamera is not { } camera)
            yield break;
        float checkDistance = Host.Quality.ShadowDistance - 1f;
        while (m_ShadowObject.IsAlive() && !camera.IsDestroyed && !camera.SceneObject.IsDestroyed)
        {
            float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, Transform.Position);
            SetActiveShadow(distance > checkDistance);
            yield return Wait.Seconds(CheckInterval);
        }
    }
}
