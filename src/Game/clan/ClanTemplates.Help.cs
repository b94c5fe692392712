/*
 * Adds three help topics to the information popup's template: the clan, its league and its bonus
 * road. AddHelpTopic builds the first and then calls _AddLeagueHelpTopics for the other two, while
 * _HelpPage makes the single pages. A topic is a child object of the root plus a component on the
 * root itself, which holds the topic object, its close button and its pages. The topics are left
 * hidden, so the popup opens with none of them showing until a component turns its own on.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The help topic of the information popup shown at the first visit of the clan screen: roles, and the members tab.
public static partial class ClanTemplates
{
    /// <summary>Adds the clan's pages to the information popup's template <paramref name="root"/>.</summary>
    public static void AddHelpTopic(SceneObject root)
    {
        // Fails before anything is added. There is no check for topics that are already there: a
        // second call on the same root would add the components and the objects again.
        ArgumentNullException.ThrowIfNull(root);
        var pages = root.AddComponent<ClanPopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "Clan");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Red, 8, new Vector2(245f, 285f), 56, 56);
        // The order of the Add calls is the order of the pages: Roles first, then Members.
        pages.m_pages.Add(_HelpPage(topic.Transform, "Roles", "Help_Clan_Roles_Title", "Your clan",
            "Help_Clan_Roles_Desc", "A clan has one leader, co-leaders, seniors and members. A member acts only on members of a lower role."));
        pages.m_pages.Add(_HelpPage(topic.Transform, "Members", "Help_Clan_Members_Title", "Members",
            "Help_Clan_Members_Desc", "The Members tab lists everyone by league points. Tap a member for the profile; leaders may promote, demote or kick."));
        // Hides the topic as a whole. Its pages remain active below it and lie on the same spot,
        // so the component has to pick the one to show.
        topic.SetActive(false);
        _AddLeagueHelpTopics(root);
    }

    // The league tab's and the bonus road tab's help.
    private static void _AddLeagueHelpTopics(SceneObject root)
    {
        // Same steps as for the clan topic, but with a component type of its own, so that each
        // topic can be opened separately.
        var league = root.AddComponent<ClanLeaguePopupInfoPages>();
        var leagueTopic = UITemplateParts.Child(root.Transform, "ClanLeague");
        league.m_baseGO = leagueTopic;
        league.m_exitBtn = UITemplateParts.CloseButton(leagueTopic.Transform, "Exit", Red, 8, new Vector2(245f, 285f), 56, 56);
        league.m_pages.Add(_HelpPage(leagueTopic.Transform, "Groups", "Help_ClanLeague_Groups_Title", "Clan league",
            "Help_ClanLeague_Groups_Desc", "Every win of a member earns league points for the clan. Clans play in groups of their division: the best go up, the last go down."));
        league.m_pages.Add(_HelpPage(leagueTopic.Transform, "Bonus", "Help_ClanLeague_Bonus_Title", "Division bonus",
            "Help_ClanLeague_Bonus_Desc", "A division gives its members a bonus once they have earned its league points themselves."));
        leagueTopic.SetActive(false);

        var road = root.AddComponent<ClanBonusRoadPopupInfoPages>();
        var roadTopic = UITemplateParts.Child(root.Transform, "ClanBonusRoad");
        road.m_baseGO = roadTopic;
        road.m_exitBtn = UITemplateParts.CloseButton(roadTopic.Transform, "Exit", Red, 8, new Vector2(245f, 285f), 56, 56);
        road.m_pages.Add(_HelpPage(roadTopic.Transform, "Tiers", "Help_ClanBonusRoad_Tiers_Title", "Bonus road",
            "Help_ClanBonusRoad_Tiers_Desc", "Wins earn bonus road points for you and your clan. A tier opens when both gauges reach it; claim its reward before the season's rewards expire."));
        roadTopic.SetActive(false);
    }

    /// <summary>
    /// Both texts are given as a term with an English fallback. The title covers y 230 to 270 and
    /// the text -170 to 210, which keeps them 20 units apart; a translation has to fit the 480 by
    /// 380 text area.
    /// </summary>
    private static SceneObject _HelpPage(Transform parent, string name, string titleTerm, string title, string textTerm, string text)
    {
        var page = UITemplateParts.Child(parent, name);
        UITemplateParts.Label(page.Transform, "Title", Term(titleTerm, title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(page.Transform, "Text", Term(textTerm, text), 24, Text, 3, new Vector2(0f, 20f), 480, 380);
        return page;
    }
}
