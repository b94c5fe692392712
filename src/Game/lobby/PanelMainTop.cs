using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's top bar.</summary>
public class PanelMainTop : UIPopupPanel
{
    /// <summary>Times the player information was refreshed.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Refreshes the player information.</summary>
    public void RefreshPlyerInfo(bool isRefreshTrophy) => RefreshCount++;
}
