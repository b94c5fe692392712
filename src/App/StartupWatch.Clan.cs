using System.Globalization;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The clan screen's moments that a window run photographs: which half shows, the tab, the members listed and an open
// member menu, the member's search and another clan's details over it; an invitation popup and its clan view.
public sealed partial class StartupWatch
{
    private static string ClanScreen()
    {
        string invite = TemplateManager.IfMade(() => TemplateManager.panelPopupClanClosedJoin) is { IsActive: true } join
            ? "-Invite" + (join.objRootClanInfo is { ActiveSelf: true } ? "Clan" : string.Empty)
            : string.Empty;
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupClan) is not { IsActive: true } clan)
            return invite;
        if (clan.scriptJoined is not { } joined || !joined.SceneObject.ActiveSelf)
            return invite + "-Clan-NotJoined" + NotJoinedScreen(clan.scriptNotJoined);
        var text = invite + "-Clan-Joined-" + joined.ActivatedState;
        if (joined.m_activatedTab?.scriptTab is UIObjectClanTabMembers members)
        {
            text += members.m_listData.Count.ToString(CultureInfo.InvariantCulture);
            if (members.scriptMemberMenu is { } menu && menu.SceneObject.ActiveSelf)
                text += "-Menu";
        }
        if (joined.m_activatedTab?.scriptTab is UIObjectClanChat chat)
            text += ClanChatMoment(chat);
        text += ClanCompetitionMoment(joined.m_activatedTab?.scriptTab);
        if (joined.IsEditing)
            text += "-Edit";
        if (joined.IsSearching)
            text += "-Search" + (joined.scriptSearch!.Results?.Count ?? 0).ToString(CultureInfo.InvariantCulture)
                + "-Typed" + (joined.scriptSearch.input?.Value.Length ?? 0).ToString(CultureInfo.InvariantCulture);
        if (joined.scriptOtherClanInfo is { ClanID: > 0 } other)
            text += "-Detail" + other.ClanID.ToString(CultureInfo.InvariantCulture);
        // The leader mail's filled fields: a typed title or text is a screen to photograph.
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupLeaderMail) is { IsActive: true } mail)
            text += "-Mail" + mail.Value.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    // The view of the half without a clan, with what it lists: the recommended rows, the search's results and
    // criteria box, the form's name length and picked badge, the clan whose details show.
    private static string NotJoinedScreen(UIObjectSubPanelNotJoined? half)
    {
        if (half is null)
            return string.Empty;
        var text = "-" + half.State;
        switch (half.State)
        {
            case UIObjectSubPanelNotJoined.PanelState.Main:
                text += half.m_listScrollItem.Count(r => r.SceneObject.ActiveSelf).ToString(CultureInfo.InvariantCulture);
                break;
            case UIObjectSubPanelNotJoined.PanelState.Search when half.scriptSearch is { } search:
                text += (search.Results?.Count ?? 0).ToString(CultureInfo.InvariantCulture);
                if (search.objRootDetail is { ActiveSelf: true })
                    text += "-Advanced-" + search.Criteria.Location.ToString(CultureInfo.InvariantCulture) + "-" + search.Criteria.Members.ToString(CultureInfo.InvariantCulture);
                break;
            case UIObjectSubPanelNotJoined.PanelState.Create when half.scriptCreate is { } form:
                text += "-Name" + (form.inputName?.Value.Length ?? 0).ToString(CultureInfo.InvariantCulture) + "-Badge" + form.Values.Icon.ToString(CultureInfo.InvariantCulture)
                    + "-Location" + form.Values.Location.ToString(CultureInfo.InvariantCulture) + "-" + form.Values.Type;
                break;
            case UIObjectSubPanelNotJoined.PanelState.DetailClanInfo:
                text += half.GetSelectedClanID().ToString(CultureInfo.InvariantCulture);
                break;
        }
        return text;
    }
}
