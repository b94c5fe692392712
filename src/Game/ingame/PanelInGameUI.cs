using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

/// <summary>The match screen.</summary>
public partial class PanelInGameUI : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetActiveRoot(bool isActive) => Record($"SetActiveRoot({isActive})");

    /// <summary>The shot indicator's current angle.</summary>
    public float m_CurrShotIndicatorAngle;
}
