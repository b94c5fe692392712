namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the offer popup: records which offer it was filled with.</summary>
public class PanelPopupOffer : PanelPopupDisplay
{
    /// <summary>What the popup was filled with, in order ("stage", "three", "home").</summary>
    public readonly List<(string Kind, object? Data)> Filled = new();

    /// <summary>Fills the popup with a stage-unlock offer.</summary>
    public void SetStageOfferData(UnlockOfferInfo info) => Filled.Add(("stage", info));

    /// <summary>Fills the popup with the three-times offer.</summary>
    public void SetThreeTimesOffer(ShopOfferRow row) => Filled.Add(("three", row));

    /// <summary>Fills the popup with login or home offers.</summary>
    public void SetLoginHomeData(List<MainOfferInfo> list, bool init) => Filled.Add(("home", list));
}
