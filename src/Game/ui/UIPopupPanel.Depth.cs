using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

// Render depth: the panel and every toolkit panel inside it move together, each keeping its template offset.
public partial class UIPopupPanel
{
    private readonly List<UIPanelChild> m_children = new();
    private UIPanel? m_uiPanel;
    private bool m_isPanelLookedUp;
    private int m_originalDepth;

    /// <summary>The template depth of the panel's own toolkit panel (0 without one); setting it re-depths every nested panel.</summary>
    public int PanelDepth
    {
        get
        {
            LookUpPanel();
            return m_originalDepth;
        }
        set
        {
            LookUpPanel();
            CalculationPanelDepth(value);
        }
    }

    /// <summary>The current depth of the panel's own toolkit panel; the template depth before the first look-up.</summary>
    public int CalculatePanelDepth => m_isPanelLookedUp && m_uiPanel.IsAlive() ? m_uiPanel.Depth : PanelDepth;

    /// <summary>Gives every toolkit panel inside this one <paramref name="depth"/> plus its template depth; the template depth itself changes nothing.</summary>
    public void CalculationPanelDepth(int depth)
    {
        if (depth == m_originalDepth)
            return;
        if (m_children.Count == 0)
        {
            // Collected once, so offsets always come from the template, never from an earlier assignment.
            foreach (var panel in _sceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true))
                m_children.Add(new UIPanelChild(panel, panel.Depth));
            m_children.Sort(static (a, b) => a.oridepth.CompareTo(b.oridepth));
        }

        foreach (var child in m_children)
        {
            if (child.panel.IsAlive())
                child.panel.Depth = depth + child.oridepth;
        }
    }

    private void LookUpPanel()
    {
        if (m_isPanelLookedUp)
            return;
        m_isPanelLookedUp = true;
        m_uiPanel = _sceneObject.GetComponent<UIPanel>();
        m_originalDepth = m_uiPanel?.Depth ?? 0;
    }

    /// <summary>A toolkit panel inside a screen with the depth it had in the template.</summary>
    /// <param name="panel">The toolkit panel.</param>
    /// <param name="oridepth">Its template depth.</param>
    public sealed record UIPanelChild(UIPanel panel, int oridepth);
}
