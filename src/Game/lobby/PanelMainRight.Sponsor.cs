using GolfGame.Game.Equipment;

namespace GolfGame.Game.Lobby;

// The side menu's two sponsor entries and their marks.
public partial class PanelMainRight
{
    /// <summary>The sponsor level entry.</summary>
    public UIObjectPanelMainRightSpnsor? m_sponsorSystem;

    /// <summary>The sponsorship entry.</summary>
    public UIObjectPanelMainRightSpnsor? m_sponsorShip;

    // A free activation marks the level entry; a new sponsorship item marks the other.
    private void DrawSponsorNoti()
    {
        m_sponsorSystem?.Activate(SponsorSystemManager.Instance.IsFreeActivation());
        m_sponsorShip?.Activate(SponsorShipManager.Instance.IsPanelMainRightNoti);
    }
}
