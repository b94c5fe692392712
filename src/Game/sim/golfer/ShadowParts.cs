using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The golfer template's blob shadow: the projector straight above the golfer's feet looking down, and the draw target
/// that renders the bound body seen from the sun into the projector's texture.
/// </summary>
internal static class ShadowParts
{
    /// <summary>How high above the golfer's feet the projector stands; the ground lies that far ahead of it.</summary>
    public const float ProjectorHeight = 1.5f;

    /// <summary>The shadow's opacity over the ground.</summary>
    public const float ShadowAlpha = 0.45f;

    /// <summary>Puts the projector, the draw target and the shadow component on <paramref name="shadow"/>.</summary>
    public static PlayerShadowProjector Build(SceneObject shadow)
    {
        var paint = new SceneObject(shadow.Host, "Projector") { Layer = shadow.Layer };
        paint.Transform.SetParent(shadow.Transform, false);
        paint.Transform.LocalPosition = new Vector3(0f, ProjectorHeight, 0f);
        paint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var projector = paint.AddComponent<Projector>();
        projector.GroundDepth = ProjectorHeight;
        projector.OrthographicSize = 1.2f;
        var material = new Material("PlayerShadow", Shader.Register("Projector/Multiply", blended: true)) { Color = new Color(0f, 0f, 0f, 1f) };
        material.SetFloat(Projector.AlphaProperty, ShadowAlpha);
        projector.SharedMaterial = material;

        var drawTarget = shadow.AddComponent<ShadowDrawTarget>();
        drawTarget.Projector = projector;
        drawTarget.CaptureSize = projector.OrthographicSize;
        var component = shadow.AddComponent<PlayerShadowProjector>();
        component.m_ShadowObject = paint;
        component.m_DrawTargetObject = drawTarget;
        return component;
    }
}
