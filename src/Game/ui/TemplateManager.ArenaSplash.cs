using GolfGame.Game.Modes;

namespace GolfGame.Game.UI;

// The arena hole's splash, shown while the hole is asked for and built.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupArenaSplash" entry.</summary>
    public static PanelPopupArenaSplash? panelArenaSplash => Entry<PanelPopupArenaSplash>(PanelPopupArenaSplashTemplate.Path);

    /// <summary>The splash when one was made, without making one: closing a splash never shown needs none.</summary>
    public static PanelPopupArenaSplash? FindCachedArenaSplash() => Instance.FindCached(PanelPopupArenaSplashTemplate.Path) as PanelPopupArenaSplash;
}
