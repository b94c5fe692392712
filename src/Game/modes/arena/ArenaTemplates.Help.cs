/*
 * Builds the arena's help topic as a tree of UI objects below the popup root it is given.
 * AddHelpTopic puts the paging component on that root, makes one topic object with an exit button,
 * and fills the component's page list. _HelpPage lays out the title and text that the pages have
 * in common; the last two pages then get a component of their own that holds the pictures below
 * the text.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The arena's help topic of the information popup: the season, hearts, the flag shop and the ball prizes.
public static partial class ArenaTemplates
{
    /// <summary>Adds the arena's pages to the information popup's template <paramref name="root"/>.</summary>
    public static void AddHelpTopic(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pages = root.AddComponent<ArenaPopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "Arena");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);
        // Pages are appended in the order season, hearts, flags, balls, so the page with the
        // chests has index 2.
        pages.m_pages.Add(_HelpPage(topic.Transform, "Season", "Help_Arena_Season_Title", "The arena season",
            "Help_Arena_Season_Desc", "Join the season's league. Each hole of your division is one shot challenge: the closer to the cup, the better. The best player holds the hole."));
        pages.m_pages.Add(_HelpPage(topic.Transform, "Hearts", "Help_Arena_Hearts_Title", "Hearts",
            "Help_Arena_Hearts_Desc", "Every try costs a heart. Hearts refill over time, or refill them all at once with gold bars."));
        // Held in a local because the page needs its own component and two picture boxes before it
        // joins the list.
        var flags = _HelpPage(topic.Transform, "Flags", "Help_Arena_Flags_Title", "Stars and flags",
            "Help_Arena_Flags_Desc", "Stars follow your distance to the cup and earn flags. Spend flags on chests like these:");
        var chests = flags.AddComponent<UIArenaPopupInfo3>();
        chests.leftTex = UITemplateParts.Box(flags.Transform, "LeftChest", 120, 120, Color.White, 3, new Vector2(-120f, -150f));
        chests.rightTex = UITemplateParts.Box(flags.Transform, "RightChest", 120, 120, Color.White, 3, new Vector2(120f, -150f));
        pages.m_pages.Add(flags);
        var balls = _HelpPage(topic.Transform, "Balls", "Help_Arena_Balls_Title", "Ball prizes",
            "Help_Arena_Balls_Desc", "The season's best players win balls like this one from the shop.");
        var ball = balls.AddComponent<UIArenaPopupInfo4>();
        ball.ballTex = UITemplateParts.Box(balls.Transform, "Ball", 120, 120, Color.White, 3, new Vector2(0f, -150f));
        pages.m_pages.Add(balls);
        // Hides the exit button and the pages with it. The pages' own active flags stay on.
        topic.SetActive(false);
    }

    /// <summary>
    /// Returns the page object so that the caller can add more below the text, as the flags and
    /// balls pages do at y -150.
    /// </summary>
    private static SceneObject _HelpPage(Transform parent, string name, string titleTerm, string title, string textTerm, string text)
    {
        var page = UITemplateParts.Child(parent, name);
        UITemplateParts.Label(page.Transform, "Title", UITemplateParts.Term(titleTerm, title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(page.Transform, "Text", UITemplateParts.Term(textTerm, text), 24, Text, 3, new Vector2(0f, 20f), 480, 300);
        return page;
    }
}
