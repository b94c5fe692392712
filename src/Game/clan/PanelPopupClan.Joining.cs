using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The replies of creating, searching, joining and another clan's details. The half without a clan and its search
// and details screens are still to come: a reply shows what the member's half and the toasts can show of it.
public partial class PanelPopupClan
{
    /// <summary>A clan was created: the member's half shows the clan the server pushed before the reply.</summary>
    public void OnCallbackCreateClan(EErrorCode code)
    {
        if (code != EErrorCode.SUCCESS)
            return;
        SwitchToJoined();
        UIPopupPanelManager.Instance.RefreshCost();
    }

    /// <summary>A search was answered: an error or no clan found says so.</summary>
    public void OnCallbackSearchClan(EErrorCode code, List<CClanProfileInfo>? clans)
    {
        if (code != EErrorCode.SUCCESS || clans is not { Count: > 0 })
            Toast(LocalizeUtility.Localize("PanelClan_NoSearch"), 1f);
    }

    /// <summary>A join was answered: an open or closed clan is joined at once, an invitation-only one has the request sent.</summary>
    public void OnCallbackJoinClan(EErrorCode code, EClanType type)
    {
        if (code == EErrorCode.CLAN_ALREADY_JOINED)
        {
            Toast(LocalizeUtility.Localize("ClanInvitationMail_AlreadyJoined"), 1f);
            return;
        }
        if (code != EErrorCode.SUCCESS)
        {
            Toast(LocalizeUtility.Localize("Error_" + ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture)), 1.5f);
            return;
        }
        if (type is EClanType.Open or EClanType.Closed)
        {
            SwitchToJoined();
            Toast(LocalizeUtility.Localize("PanelClan_JoinedClan"), 1f);
        }
        else if (type == EClanType.InvateOnly)
        {
            Toast(LocalizeUtility.Localize("PanelClan_RequestSent"), 1f);
        }
    }

    /// <summary>Another clan's details were answered: a clan that is gone says so.</summary>
    public void OnCallbackDetailClanInfo(EErrorCode code, CClanProfileInfo? clan, List<CClanMemberInfo_V2>? members)
    {
        if (code == EErrorCode.CLAN_EMPTY_SEARCH_CLAN)
            Toast(LocalizeUtility.Localize("PanelClan_League_RemovedClan"), 1f);
    }

    private void SwitchToJoined()
    {
        scriptNotJoined?.Clear();
        scriptJoined?.Activate();
    }

    private static void Toast(string text, float delay) => TemplateManager.panelPopupClanMsgNoti?.Show(text, delay, UIPopupLevel.Bottom);
}
