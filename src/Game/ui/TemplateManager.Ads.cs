using GolfGame.Game.Quests;

namespace GolfGame.Game.UI;

// The watch-ad ladder's entry.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupWatchAdReward" entry.</summary>
    public static PanelPopupWatchAdReward? panelPopupWatchAdReward => Entry<PanelPopupWatchAdReward>(WatchAdTemplates.WatchAdRewardPath);
}
