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
        MinTextSize = UIStyle.MinTextSize,
        CheckLanguage = true,
        // A price is the price part's label; one in money names its currency in its text and needs no picture.
        IsPrice = label => label.SceneObject.GetComponent<UIPrice>() is { NamesItsCurrency: false },
        IsCurrencyPicture = PriceIcon.IsCurrencyPicture,
        // The price part keeps its picture on the label's own child: a price beside it on the same parent is not its picture.
        PricePart = label => label.Transform,
        IsPlainPictureSlot = widget => widget.SceneObject.GetComponent<UIPictureSlot>() is { } slot && slot.DrawsNoPicture(widget),
        IsBar = IsBar,
    };

    // The bars that stay on over the lobby's screens: the top bar whole, and the tab bar's strip and tabs (the tab
    // bar's panel also holds a page-sized placeholder, which is no bar).
    private static bool IsBar(SceneObject obj) =>
        obj.GetComponent<Lobby.PanelMainTop>() is not null
        || (obj.Transform.Parent?.SceneObject.GetComponent<Lobby.PanelMainLeft>() is not null
            && (obj.Name == "Bar" || obj.Name.StartsWith("Tab", StringComparison.Ordinal)));

    // Every rule but the type's size, for the window runs: screens not yet brought to the type scale would fail them.
    private static readonly UIScreenCheckOptions s_WithoutTypeSize = Options with { MinTextSize = 0f };

    /// <summary>
    /// The findings on the shown screen of <paramref name="host"/>, named <paramref name="screen"/>; none without the
    /// game's UI. Without <paramref name="typeSize"/> the size of the type is not checked.
    /// </summary>
    public static List<UIScreenFinding> Run(EngineHost host, string screen, bool typeSize = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The game's root is the one its template registry sits on; a test scene may make roots of its own.
        var root = host.FindAll<UIRoot>().FirstOrDefault(r => r.SceneObject.GetComponent<TemplateManager>() is not null);
        var options = typeSize ? Options : s_WithoutTypeSize;
        var findings = root is null ? [] : UIScreenCheck.Run(root, screen, options);
        // What the immediate-mode pass drew over it (the developer's windows) is read as it was drawn.
        findings.AddRange(UIScreenCheck.RunImmediate(host.Gui, host.Screen.Size, screen, options));
        return findings;
    }
}
