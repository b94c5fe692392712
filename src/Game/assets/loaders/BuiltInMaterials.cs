using GolfGame.Engine.Assets;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// The materials the loaders copy when they put downloaded textures on a model (the standard, the simple standard and
/// the default ball material) and the hidden player's silhouette, made in code since no bundle carries them.
/// </summary>
public static class BuiltInMaterials
{
    /// <summary>The shader of the standard materials.</summary>
    public const string StandardShader = "Standard";

    /// <summary>The shader of the simple standard material, which costume parts, clubs and balls take their textures in: it takes the world's light.</summary>
    public const string SimpleStandardShader = "Mobile/Diffuse";

    /// <summary>The path of the hidden player's material.</summary>
    public const string HiddenPlayerPath = "Material/HiddenPlayer";

    /// <summary>Registers the four materials with <paramref name="resources"/> under the paths the loaders ask for.</summary>
    public static void Register(BuiltInResources resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(CommonDefine.MaterialFilePath, new Material("Standard", Shader.Register(StandardShader)));
        resources.Register(CommonDefine.SimpleMaterialFilePath, new Material("SimpleStandard", Shader.RegisterLit(SimpleStandardShader)));
        resources.Register(CommonDefine.DefaultBallMatPath, new Material("defaultBall", Shader.Register(StandardShader)) { Color = Color.White });
        // One flat dark tone: the presented opponent shows as a silhouette.
        resources.Register(HiddenPlayerPath, new Material("HiddenPlayer", Shader.Register(StandardShader)) { Color = new Color(0.16f, 0.17f, 0.2f, 1f) });
    }
}
