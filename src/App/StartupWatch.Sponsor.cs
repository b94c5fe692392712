using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The sponsor popup's tab and bottom face, and the help popup's page, are screens of their own: a tap that turns a
// page or a tab is a new screen to photograph.
public sealed partial class StartupWatch
{
    private static string PopupDetail(UIPopupPanel popup)
    {
        if (ClanResultDetail(popup) is { Length: > 0 } clan)
            return clan;
        if (popup is PanelPopupInfo info)
            return "-Page" + info.currentViewIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The privacy notice with its proceed button shown is a screen of its own: the tick has been given.
        if (popup is GolfGame.Game.Startup.PanelPopupGDPRNotice notice)
            return notice.btnProceed?.ActiveSelf == true ? "-Proceed" : string.Empty;
        if (popup is not PanelPopupSponsor sponsor)
            return string.Empty;
        if (sponsor.m_tapType != CommonDefine.SponsorTapType.System || sponsor.sponsorSystem is not { } screen)
            return "-" + sponsor.m_tapType;
        var face = new[] { screen.objActivatingBase, screen.objRecieveRewardBase, screen.objAvailableBase, screen.objCooltimeBase, screen.objExceededBase }
            .FirstOrDefault(f => f is { ActiveInHierarchy: true });
        return "-System" + (face is null ? string.Empty : "-" + face.Name);
    }
}
