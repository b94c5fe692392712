using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim;

// A ball of 5 cm is a fraction of a pixel a hundred metres away: far from the match camera it is drawn larger, and
// its trail wider, so that a player can follow it. Only the drawn look grows; its collider and radius stay.
public partial class GolfBall
{
    /// <summary>The smallest diameter the ball is drawn across, in points of the 960-point-high design screen.</summary>
    public const float MinScreenDiameter = 9f;

    private const float DesignHeight = 960f;

    // The trail's width grows in steps of a quarter octave, so that its ribbon is restyled a few times a flight and
    // not every frame.
    private const float TrailGrowSteps = 4f;

    private float m_LookScale;

    /// <summary>How many times its true size the ball is drawn this frame (1 when near enough).</summary>
    public float ScreenGrow { get; private set; } = 1f;

    protected override void BeforeCameraDraw() => KeepVisibleSize();

    /// <summary>Draws the ball at least <see cref="MinScreenDiameter"/> across in the match camera's view.</summary>
    public void KeepVisibleSize()
    {
        if (!m_LookFilter.IsAlive())
            return;
        var look = m_LookFilter.Transform;
        if (m_LookScale <= 0f)
            m_LookScale = look.LocalScale.X;
        var grow = GrowFor(GolfFollowCamera.Instance_noneCreate?.MainCamera);
        if (grow == ScreenGrow)
            return;
        ScreenGrow = grow;
        look.LocalScale = new Vector3(m_LookScale * grow);
        if (m_BallTrail is null)
            return;
        var steps = MathF.Ceiling(MathF.Log2(grow) * TrailGrowSteps) / TrailGrowSteps;
        var width = GolfBallTemplate.TrailWidth * MathF.Pow(2f, steps);
        foreach (var trail in m_BallTrail.m_listTrailRenderers)
        {
            trail.StartWidth = width;
            trail.EndWidth = width * 0.25f;
        }
    }

    // The factor that brings the ball's diameter in the camera's view up to the minimum; 1 without a perspective camera
    // in front of the ball.
    private float GrowFor(Camera? camera)
    {
        if (!camera.IsAlive() || !camera.Enabled || camera.Orthographic)
            return 1f;
        var eye = camera.Transform;
        var depth = Vector3.Dot(_transform.Position - eye.Position, eye.Forward);
        if (!(depth > camera.NearClip))
            return 1f;
        var viewHeight = 2f * depth * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        // The look's mesh is one unit across, scaled to the ball's size under the ball's own scale.
        var diameter = m_LookScale * MathF.Abs(_transform.LossyScale.X);
        var shown = diameter / viewHeight * DesignHeight;
        return shown >= MinScreenDiameter || !(shown > 0f) ? 1f : MinScreenDiameter / shown;
    }
}
