using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.UI;

/// <summary>
/// The screen check over the game's UI: the engine's rules, with the resource manager's word on which pictures are
/// the defaults standing in for missing ones.
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class GameScreenCheck
{
    /// <summary>The options the game checks its screens with.</summary>
    public static UIScreenCheckOptions Options { get; } = new()
    {
        IsPlaceholderPicture = texture => ResourceManager.IsFallbackPicture(texture.MainTexture),
        // The developer's debug tool lies over every screen and leaves what its panels do not cover usable.
        IsOverlay = obj => obj.GetComponent<Platform.DevTools.PanelDebugTool>() is not null,
    };

    /// <summary>The findings on the shown screen of <paramref name="host"/>, named <paramref name="screen"/>; none without the game's UI.</summary>
    public static List<UIScreenFinding> Run(EngineHost host, string screen)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The game's root is the one its template registry sits on; a test scene may make roots of its own.
        var root = host.FindAll<UIRoot>().FirstOrDefault(r => r.SceneObject.GetComponent<TemplateManager>() is not null);
        var findings = root is null ? [] : UIScreenCheck.Run(root, screen, Options);
        // What the immediate-mode pass drew over it (the developer's windows) is read as it was drawn.
        findings.AddRange(UIScreenCheck.RunImmediate(host.Gui, host.Screen.Size, screen, Options));
        return findings;
    }
}
