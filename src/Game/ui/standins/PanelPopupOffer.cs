using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using VORN.ReferenceTable;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the offer popup: records which offer it was filled with.</summary>
[StandIn("PanelPopupOffer", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupOffer : PanelPopupDisplay
{
    /// <summary>What the popup was filled with, in order ("stage", "three", "home").</summary>
    public readonly List<(string Kind, object? Data)> Filled = new();

    /// <summary>Fills the popup with a stage-unlock offer.</summary>
    public void SetStageOfferData(CUnlockOfferInfo_V2 info) => Filled.Add(("stage", info));

    /// <summary>Fills the popup with the three-times offer.</summary>
    public void SetThreeTimesOffer(CRefShopOffer row) => Filled.Add(("three", row));

    /// <summary>Fills the popup with login or home offers.</summary>
    public void SetLoginHomeData(List<MainOfferInfo> list, bool init) => Filled.Add(("home", list));
}
