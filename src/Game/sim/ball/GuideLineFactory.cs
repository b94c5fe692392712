using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The guide line content: a line renderer with a two-alpha-key gradient and the four material groups (top view,
/// normal view, putting, putting guide) on one shader exposing "_MainTex" offset and "_Color", all textured with the
/// built-in flow strip, and the ground-hit projector with its built-in mark, both under the ball controller's object.
/// </summary>
public static class GuideLineFactory
{
    /// <summary>The one shader of the guide line's materials.</summary>
    public const string ShaderName = "Unlit/Transparent";

    /// <summary>The built-in picture repeated along the line, whose scrolling shows the line's flow.</summary>
    public const string FlowTexturePath = "Ingame/GuideLine/Flow";

    /// <summary>The built-in picture the ground-hit projector paints where the guide line first meets the ground.</summary>
    public const string GroundHitTexturePath = "Ingame/GuideLine/GroundHit";

    /// <summary>The line's scrolling, in texture repeats per second: negative, so the strip runs from the ball outward.</summary>
    public const float FlowSpeed = -1f;

    /// <summary>Builds the line and the mark for <paramref name="controller"/> unless it has a line.</summary>
    public static void Attach(GolfBallController controller)
    {
        if (controller.m_GuideLine is not null)
            return;
        var host = controller.Host;
        GameLayers.Register();
        var obj = new SceneObject(host, "GuideLine");
        obj.Transform.SetParent(controller.Transform, false);
        var line = obj.AddComponent<LineRenderer>();
        line.Width = 1f;
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        line.ColorGradient = gradient;
        var texture = obj.AddComponent<GuideLineTexture>();
        texture.m_Speed = FlowSpeed;
        var shader = Shader.Find(ShaderName);
        var flow = ResourceManager.Load(FlowTexturePath, true) as TextureRef;
        texture.groupMaterial =
        [
            Group(GuideLineTexture.TexGroup.TopView, shader, flow, new Color(1f, 1f, 1f, 0.9f), new Vector2(8f, 1f)),
            Group(GuideLineTexture.TexGroup.NormalView, shader, flow, new Color(1f, 1f, 0.6f, 0.9f), new Vector2(20f, 1f)),
            Group(GuideLineTexture.TexGroup.Putting, shader, flow, Color.White, new Vector2(10f, 1f)),
            Group(GuideLineTexture.TexGroup.PuttingGuide, shader, flow, new Color(1f, 1f, 1f, 0.5f), new Vector2(10f, 1f)),
        ];
        texture.m_isInited = false;
        texture.Init();
        controller.m_GuideLine = line;
        controller.m_GuideLineTexture = texture;

        var mark = new SceneObject(host, "GroundHitProjector");
        mark.Transform.SetParent(controller.Transform, false);
        var projector = mark.AddComponent<Projector>();
        projector.OrthographicSize = 1f;
        var hitMaterial = new Material("GroundHit", shader) { Color = new Color(1f, 1f, 1f, 0.8f) };
        hitMaterial.SetTexture(Projector.TextureProperty, ResourceManager.Load(GroundHitTexturePath, true) as TextureRef);
        projector.SharedMaterial = hitMaterial;
        var hit = mark.AddComponent<GolfHitGroundProjector>();
        hit.m_Projector = projector;
        hit.m_CheckLayerMask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        hit.Initialize();
        mark.SetActive(false);
        controller.scriptHitProjector = hit;
    }

    private static GuideLineTexture.MaterialGroup Group(GuideLineTexture.TexGroup type, Shader? shader, TextureRef? texture, Color color,
        Vector2 tiling)
    {
        var material = new Material("GuideLine_" + type, shader) { Color = color, MainTexture = texture, MainTextureScale = tiling };
        return new GuideLineTexture.MaterialGroup
        {
            groupType = type,
            matData = [new GuideLineTexture.MaterialGroup.MatData { mat = material, enable = shader, disable = shader }],
        };
    }
}
