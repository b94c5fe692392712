using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>What every way into the sponsor popup does: choose the tab, open the popup and tell the server where from.</summary>
public static class SponsorEntry
{
    /// <summary>
    /// Opens the sponsor popup at <see cref="UIPopupLevel.Bottom"/> without sound on <paramref name="tab"/> (null keeps
    /// the tab an opener set before, System when none) and sends the enter notice of <paramref name="from"/>.
    /// </summary>
    public static void OpenPopup(CommonDefine.SponsorTapType? tab, ESponsorEnterType from)
    {
        if (TemplateManager.panelPopupSponsor is not { } popup)
            return;
        if (tab is { } chosen)
            popup.SetTapType(chosen);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        GolfNetworkManager.Instance.SendNotifyEnterSponsor(from);
    }
}
