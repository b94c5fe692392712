using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena ticket popup; its offer and product lists are the shop's.</summary>
[StandIn("PanelPopupArenaBuyTicket", "the shop's arena ticket offer and product lists")]
public class PanelPopupArenaBuyTicket : UIPopupPanelStandIn
{
    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Record("OnIn()");
    }
}
