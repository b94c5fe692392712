using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// Re-attaches the materials of every renderer at and below its object to the application's shader of the same name,
/// once: materials from bundles may name shaders the application must supply itself.
/// </summary>
public class RefreshShader : SceneBehaviourObject
{
    private bool m_Init;

    /// <inheritdoc />
    protected override void Start() => Refresh();

    /// <summary>Re-attaches the shaders below the object; a second call does nothing.</summary>
    public void Refresh()
    {
        if (m_Init)
            return;
        m_Init = true;
        Visit(_transform);
    }

    private static void Visit(Transform transform)
    {
        foreach (var renderer in transform.SceneObject.GetComponents<Renderer>())
        {
            foreach (var material in renderer.SharedMaterials)
                Reattach(material);
        }

        foreach (var child in transform.Children)
            Visit(child);
    }

    /// <summary>Gives <paramref name="material"/> the application's shader named as its own; unchanged when there is none.</summary>
    internal static void Reattach(Material? material)
    {
        if (material?.Shader is { } shader && Shader.Find(shader.Name) is { } found)
            material.Shader = found;
    }
}
