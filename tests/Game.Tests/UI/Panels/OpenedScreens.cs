using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>
/// The screens that came open since the watch started, as the manager shows them: "PlayPopup(Type,Level)" for a popup
/// (its level read from the depth it was given) and "Play(Type)" for a full-screen panel, in the order each look found
/// them; a screen that closes and opens again between two looks is seen once.
/// </summary>
internal sealed class OpenedScreens
{
    private readonly UIPopupPanelManager m_manager;
    private readonly List<string> m_opened = [];
    private HashSet<UIPopupPanel> m_open;

    public OpenedScreens(UIPopupPanelManager? manager = null)
    {
        m_manager = manager ?? UIPopupPanelManager.Instance;
        m_open = Open();
    }

    /// <summary>Every opening seen so far, after a look at what is open now.</summary>
    public IReadOnlyList<string> Read()
    {
        var now = Open();
        // The lowest first: a reply opens the screen beneath before the one above it.
        foreach (var popup in m_manager.OpenPopups.OfType<UIPopupPanel>().Reverse().Where(p => !m_open.Contains(p)))
            m_opened.Add($"PlayPopup({popup.GetType().Name},{(UIPopupLevel)(popup.CalculatePanelDepth / 10000)})");
        foreach (var panel in m_manager.PanelStack.Where(p => !m_open.Contains(p)))
            m_opened.Add($"Play({panel.GetType().Name})");
        m_open = now;
        return m_opened;
    }

    private HashSet<UIPopupPanel> Open() => [.. m_manager.OpenPopups.OfType<UIPopupPanel>(), .. m_manager.PanelStack];
}
