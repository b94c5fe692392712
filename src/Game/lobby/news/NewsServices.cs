using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.News;

/// <summary>
/// What the news links ask of the quest popup and the reward inbox while those grow elsewhere, and the
/// addresses they open: each call is appended to one log. One per host.
/// </summary>
public sealed class NewsServices
{
    private readonly List<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static NewsServices Instance => GameServices.Get<NewsServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The quest popup, played without sound at the bottom level.</summary>
    public void OpenQuestSystem() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupQuestSystem, false, UI.UIPopupLevel.Bottom);

    /// <summary>The reward inbox, played without sound at the bottom level.</summary>
    public void OpenGiftBox() => UI.TemplateManager.panelPopupRewardBox?.Show(false);

    /// <summary>Notes an address handed to the system browser, as the links' log of what they opened.</summary>
    public void OpenedUrl(string address) => m_calls.Add($"OpenURL({address})");
}
