using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>The built-in simple standard material ("Material/SimpleStandard").</summary>
    public static Material? GetSimpleStandardMaterial() => Resources.GetSimpleStandardMaterial();

    /// <summary>The built-in standard material ("Material/Standard").</summary>
    public static Material? GetStandardMaterial() => Resources.GetStandardMaterial();

    /// <summary>The built-in default ball material ("DefaultObject/Material/defaultBall").</summary>
    public static Material? GetDefaultBallMaterial() => Resources.GetDefaultBallMaterial();

    /// <summary>
    /// The renderer's own material, after its shared one is replaced by <paramref name="replacement"/> when it is
    /// missing or not named <paramref name="keepName"/>; null when there is neither.
    /// </summary>
    /// <remarks>
    /// The replacement goes in as the shared material and the renderer makes its own copy, so that a built-in
    /// material is never changed by the textures of one model.
    /// </remarks>
    protected static Material? KeepOrReplace(Renderer renderer, string keepName, Material? replacement)
    {
        var shared = renderer.SharedMaterial;
        if (shared is null || !string.Equals(shared.Name, keepName, StringComparison.Ordinal))
        {
            if (replacement is null)
                return shared is null ? null : renderer.Material;
            renderer.SharedMaterial = replacement;
        }
        return renderer.Material;
    }

    /// <summary>
    /// The common texture step: every mesh renderer on <paramref name="target"/> keeps its material when it is named
    /// <paramref name="keepName"/> (else gets the simple standard material) and gets the slots; then a render-queue
    /// changer on the target applies its queue again. False when the target or the slots are absent.
    /// </summary>
    protected static bool ApplyToOwnRenderers(SceneObject? target, AssetMatData?[]? material_data, string keepName)
    {
        if (target is null || material_data is null)
            return false;
        var replacement = GetSimpleStandardMaterial();
        foreach (var renderer in target.GetComponents<MeshRenderer>())
        {
            if (KeepOrReplace(renderer, keepName, replacement) is { } material)
                ApplySlots(material, material_data);
        }
        target.GetComponent<RenderQueueChanger>()?.ChangeRenderQueue();
        return true;
    }
}
