using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;

namespace GolfGame.Game.Sim;

// The ball's look keeps a least size on the screen: a real ball's 4.3 cm is a dot of one or two pixels a hundred metres
// from the camera, and the player loses it in flight. Only the look grows; the collider and the path stay the ball's.
public partial class GolfBall
{
    /// <summary>The least height of the ball's look on the screen, as a share of the screen's height (8 px of 960).</summary>
    public const float MinScreenShare = 8f / 960f;

    /// <inheritdoc />
    protected override void BeforeCameraDraw() => KeepLookOnScreen();

    /// <summary>Sizes the look for the match camera: the ball's own size, or larger when that would draw too small.</summary>
    public void KeepLookOnScreen()
    {
        if (!m_LookFilter.IsAlive())
            return;
        var size = 2f * GolfBallTemplate.Radius;
        if (GolfFollowCamera.Instance_noneCreate?.MainCamera is { Orthographic: false } camera && camera.IsAlive())
        {
            var distance = Vector3.Distance(camera.Transform.Position, _transform.Position);
            var seen = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            size = MathF.Max(size, seen * MinScreenShare);
        }

        var own = MathF.Abs(_transform.LossyScale.X);
        m_LookFilter!.Transform.LocalScale = new Vector3(own > float.Epsilon ? size / own : size);
        // The trail's puffs are as wide as the ball is drawn, so that its path stays a line behind it at any distance.
        m_Trail ??= objTrail.IsAlive() ? objTrail!.GetComponent<ParticleSystem>() : null;
        if (m_Trail is not null)
            m_Trail.StartSize = MathF.Max(TrailLeastSize, size);
    }

    // The trail's puffs near the camera.
    private const float TrailLeastSize = 0.08f;

    private ParticleSystem? m_Trail;
}
