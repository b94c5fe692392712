using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The player's level-up popup, opened after a club level-up that raised the player's level.</summary>
[StandIn("PanelPopupPlayerLvUp", "the player's level-up popup")]
public class PanelPopupPlayerLvUp : UIPopupPanelStandIn
{
    /// <summary>Run once when the popup closes.</summary>
    public Action? m_OnOutCallBack;

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var run = m_OnOutCallBack;
        m_OnOutCallBack = null;
        run?.Invoke();
    }
}
