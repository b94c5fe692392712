using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>Attaches the application's shader named <see cref="shaderName"/> to the own material of <see cref="assetRenderer"/>.</summary>
public class AssetBundleShaderBugfix : SceneBehaviourObject
{
    /// <summary>The renderer to fix (content).</summary>
    public Renderer? assetRenderer;

    /// <summary>The name of the shader to attach (content).</summary>
    public string shaderName = string.Empty;

    /// <inheritdoc />
    protected override void Start()
    {
        if (!assetRenderer.IsAlive() || assetRenderer!.SharedMaterial is null || string.IsNullOrEmpty(shaderName))
            return;
        // Without such a shader the material keeps the one it came with.
        if (Shader.Find(shaderName) is { } shader)
            assetRenderer.Material!.Shader = shader;
    }
}
