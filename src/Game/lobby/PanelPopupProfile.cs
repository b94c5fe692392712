using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The player profile popup.</summary>
public class PanelPopupProfile : UIPopupPanel
{
    /// <summary>The profile last shown.</summary>
    public CProfileWithMedalInfo? Profile { get; private set; }

    /// <summary>Fills and opens the popup.</summary>
    public void Show(CProfileWithMedalInfo? profile, bool isInGame)
    {
        Profile = profile;
        UIPopupPanelManager.Instance.PlayPopup(this, true, UIPopupLevel.Bottom);
    }
}
