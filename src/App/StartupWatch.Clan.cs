using System.Globalization;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The clan screen's moments that a window run photographs: which half shows, the tab, the members listed and an open
// member menu.
public sealed partial class StartupWatch
{
    private static string ClanScreen()
    {
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupClan) is not { IsActive: true } clan)
            return string.Empty;
        if (clan.scriptJoined is not { } joined || !joined.SceneObject.ActiveSelf)
            return "-Clan-NotJoined" + NotJoinedScreen(clan.scriptNotJoined);
        var text = "-Clan-Joined-" + joined.ActivatedState;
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
