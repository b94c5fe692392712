/*
 * Keeps a trail's transform under the finger, one unit in front of the camera, while a press
 * lasts. Update switches on m_isDraging: a press sets it, the release clears it, and the frames
 * between reposition the trail.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>A trail that follows the finger while it drags.</summary>
public class DragLineRenderer : SceneBehaviourObject
{
    public Camera? gameCamera;
    public bool m_isDraging;
    public TrailRenderer? m_trailRenderer;
    public Transform? m_trailRendererTransform;

    protected override void Wake()
    {
        m_trailRenderer = _sceneObject.GetComponent<TrailRenderer>();
        m_trailRendererTransform = m_trailRenderer?.Transform;
        gameCamera ??= Host.FindFirst<Camera>();
    }

    protected override void Update()
    {
        if (!m_isDraging)
        {
            // The starting frame only sets the flag; the trail first moves on the next update that
            // still finds the press held.
            if (InputHelper.IsPressed)
                StartDrag();
            return;
        }

        if (!InputHelper.IsPress)
            StopDrag();
        else
            UpdateDrag();
    }

    public void StartDrag() => m_isDraging = true;

    public void StopDrag() => m_isDraging = false;

    public void UpdateDrag()
    {
        if (gameCamera is null || m_trailRendererTransform is null)
            return;
        var touch = InputHelper.TouchPos;
        var screen = Host.Screen.Size;
        // Y is flipped against the screen height: on a screen 1080 high, a touch at Y 100 is
        // passed as 980.
        var ray = gameCamera.ScreenPointToRay(new Vector2(touch.X, screen.Y - touch.Y), screen);
        // Depth 1 is measured along the camera's view from the camera itself; the ray starts at the near plane.
        var eye = gameCamera.Transform;
        var along = Vector3.Dot(ray.Direction, eye.Forward);
        var depth = Vector3.Dot(ray.Origin - eye.Position, eye.Forward);
        // With depth 0.3 and along 0.5 the step is 0.7 / 0.5 = 1.4 along the ray. An along of zero
        // or less would divide by zero or step backwards, so the ray's origin is used.
        m_trailRendererTransform.Position = along > 0f ? ray.Origin + ray.Direction * ((1f - depth) / along) : ray.Origin;
    }
}
