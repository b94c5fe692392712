using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The replies of the recommended list, the search, creating, joining and another clan's details: each reaches the
// half shown (the search and the details also the member's half), and a successful creation or open join switches to the member's half.
public partial class PanelPopupClan
{
    /// <summary>The recommended clans: an error passes no list, so the rows stay.</summary>
    public void OnCallbackRecommendClan(EErrorCode code, List<CClanProfileInfo>? clans) =>
        scriptNotJoined?.UpdateRecommendClans(code == EErrorCode.SUCCESS ? clans ?? [] : null);

    /// <summary>A clan was created: the member's half shows the clan the server pushed before the reply; a refused name says why under the name.</summary>
    public void OnCallbackCreateClan(EErrorCode code)
    {
        if (code == EErrorCode.SUCCESS)
        {
            SwitchToJoined();
            UIPopupPanelManager.Instance.RefreshCost();
            return;
        }
        string? text = code switch
        {
            EErrorCode.CLAN_DUPLICATED_NAME => LocalizeUtility.Localize("PanelClan_ClanName_Used"),
            EErrorCode.CLAN_INVALID_NAME or EErrorCode.CLAN_INVALID_NAME_LENGTH or EErrorCode.CLAN_INVALID_FIRST_NAME => LocalizeUtility.Localize(code.ToString()),
            _ => null,
        };
        if (text is not null)
            scriptNotJoined?.DisplayError(text);
    }

    /// <summary>A search was answered: an error or no clan found empties the results and says so.</summary>
    public void OnCallbackSearchClan(EErrorCode code, List<CClanProfileInfo>? clans)
    {
        bool found = code == EErrorCode.SUCCESS && clans is { Count: > 0 };
        if (IsNotJoinedActive)
            scriptNotJoined!.UpdateSearchClans(found ? clans : null);
        else
            scriptJoined?.UpdateSearchClans(found ? clans : null);
        if (!found)
            Toast(LocalizeUtility.Localize("PanelClan_NoSearch"), 1f);
    }

    /// <summary>A join was answered: an open clan is joined at once, an invitation-only one has the request sent.</summary>
    public void OnCallbackJoinClan(EErrorCode code, EClanType type)
    {
        if (TemplateManager.panelPopupRequestToJoin is { IsActive: true } request)
            request.OutNow();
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
            if (scriptNotJoined?.scriptOtherClanInfo is { ClanID: > 0 } detail)
                detail.btnRequestToJoin?.SetEnable(detail.GetBtnState() == 0);
        }
    }

    /// <summary>Another clan's details: the shown half shows them; a clan that is gone says so. The invitation popup takes the reply while it is open.</summary>
    public void OnCallbackDetailClanInfo(EErrorCode code, CClanProfileInfo? clan, List<CClanMemberInfo_V2>? members)
    {
        if (TemplateManager.panelPopupClanClosedJoin is { IsActive: true })
            return;
        if (code == EErrorCode.CLAN_EMPTY_SEARCH_CLAN)
        {
            Toast(LocalizeUtility.Localize("PanelClan_League_RemovedClan"), 1f);
            return;
        }
        if (code != EErrorCode.SUCCESS)
            return;
        if (IsNotJoinedActive)
            scriptNotJoined!.UpdateClanDetailInfo(clan, members);
        else if (scriptJoined is { SceneObject.ActiveSelf: true } joined)
            joined.UpdateClanDetailInfo(clan, members);
    }

    private void SwitchToJoined()
    {
        scriptNotJoined?.Clear();
        scriptJoined?.Activate();
    }

    private static void Toast(string text, float delay) => TemplateManager.panelPopupClanMsgNoti?.Show(text, delay, UIPopupLevel.Bottom);
}
