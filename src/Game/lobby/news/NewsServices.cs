using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.News;

/// <summary>
/// What the news links ask of the quest popup and the reward inbox. One per host.
/// </summary>
public sealed class NewsServices
{
    /// <summary>This host's services.</summary>
    public static NewsServices Instance => GameServices.Get<NewsServices>();

    /// <summary>The quest popup, played without sound at the bottom level.</summary>
    public void OpenQuestSystem() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupQuestSystem, false, UI.UIPopupLevel.Bottom);

    /// <summary>The reward inbox, played without sound at the bottom level.</summary>
    public void OpenGiftBox() => UI.TemplateManager.panelPopupRewardBox?.Show(false);
}
