using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The scene part that holds the game's UI: a UI root with its camera, and the template registry wired to both.</summary>
public static class GameUI
{
    /// <summary>
    /// Registers the game's templates when the host has none yet, makes the UI root (kept across scene loads) and
    /// the registry on it, and answers the registry.
    /// </summary>
    public static TemplateManager Create(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Templates.IsRegistered(UIPopupPanelManager.InputDefenceTemplatePath))
            GameTemplates.Register(host);
        var root = UIRoot.Create(host);
        root.SceneObject.KeepAcrossLoads();
        var camera = root.Camera!;
        var registry = root.SceneObject.AddComponent<TemplateManager>();
        registry.m_tfParent = camera.Transform;
        registry.UI2DCamera = camera;
        TemplateManager.Register(registry);
        return registry;
    }
}
