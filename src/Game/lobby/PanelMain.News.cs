using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The news button: shown once news has arrived and some passes the filter, with the count of new items.
public partial class PanelMain
{
    /// <summary>Shows the news button and its badge for the news held now.</summary>
    public void RefreshNewsButton()
    {
        if (!m_btnNews.IsAlive())
            return;
        var news = NewsManager.Instance_noneCreate;
        bool shown = news is { IsNewsInfo: true, ShowNewsCount: > 0 };
        m_btnNews.SetActive(shown);
        int count = news?.NewNewsCounter ?? 0;
        UITools.SetActive(m_objNotiNews, shown && count > 0);
        if (!m_labelNotiNews.IsAlive())
            return;
        m_labelNotiNews.SceneObject.SetActive(shown && count > 0);
        m_labelNotiNews.Text = count > 99 ? "99+" : count.ToString(UIUtility.CultureInfo);
    }

    private void OnClickNews(SceneObject button)
    {
        if (NewsManager.Instance_noneCreate is { } news)
            news.NewNewsCounter = 0;
        RefreshNewsButton();
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupNews, true, UIPopupLevel.Bottom);
    }
}
