using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>
/// The common notices that came up since the watch started, each seen as the manager's shown notice at one of the
/// watch's looks: a look finds at most the latest, so a test looks after every step that may show one.
/// </summary>
internal sealed class NoticesShown
{
    private readonly UIPopupPanelManager m_manager;
    private readonly List<UIPopupNotice> m_shown = [];
    private UIPopupNotice? m_last;

    public NoticesShown(UIPopupPanelManager? manager = null)
    {
        m_manager = manager ?? UIPopupPanelManager.Instance;
        m_last = m_manager.LastNotice;
    }

    /// <summary>Every notice seen so far, after a look at the one shown now.</summary>
    public IReadOnlyList<UIPopupNotice> Read()
    {
        var now = m_manager.LastNotice;
        if (now is not null && !ReferenceEquals(now, m_last))
            m_shown.Add(now);
        m_last = now;
        return m_shown;
    }
}
