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
            return "-Clan-NotJoined";
        var text = "-Clan-Joined-" + joined.ActivatedState;
        if (joined.m_activatedTab?.scriptTab is UIObjectClanTabMembers members)
        {
            text += members.m_listData.Count.ToString(CultureInfo.InvariantCulture);
            if (members.scriptMemberMenu is { } menu && menu.SceneObject.ActiveSelf)
                text += "-Menu";
        }
        if (joined.m_activatedTab?.scriptTab is UIObjectClanChat chat)
            text += ClanChatMoment(chat);
        return text;
    }
}
