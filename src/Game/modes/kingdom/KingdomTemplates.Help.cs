/*
 * Builds the kingdom topic of the help popup: one hidden topic object holding eight pages,
 * registered in m_pages in the order they are built. _Page makes a page with its title and
 * optional text and adds its component; _Pictures makes the row of picture boxes that
 * KingdomPopupInfoPage.OnEnable fills with division icons. The length of that array decides how
 * many divisions a page asks for.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom's topic of the paged help popup.
public static partial class KingdomTemplates
{
    /// <summary>Adds the kingdom topic's pages under the help popup's <paramref name="root"/>.</summary>
    public static void AddHelpTopic(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pages = root.AddComponent<KingdomPopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "Kingdom");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);
        var t = topic.Transform;
        var one = _Page<UIKingdomPopupInfo1>(t, "Divisions", "Guide_KingdomTitle1", "Divisions", "Guide_KingdomDesc1", "Win kingdom matches to earn points. Fill your division's gauge to play for promotion.");
        // Five slots make a page with a FirstDivision of n ask for divisions n to n + 4. Until
        // this assignment textures is empty, so an OnEnable that ran earlier would find no slot to
        // fill.
        one.textures = _Pictures(one.Transform, 5, -150f);
        pages.m_pages.Add(one.SceneObject);
        var two = _Page<UIKingdomPopupInfo2>(t, "Top", "Guide_KingdomTitle2", "The top division", "Guide_KingdomDesc2", "The best players of the season meet in the top division.");
        two.textures = _Pictures(two.Transform, 1, -150f);
        pages.m_pages.Add(two.SceneObject);
        var three = _Page<UIKingdomPopupInfo3>(t, "Highest", "Guide_KingdomTitle3", "The highest tier", "Guide_KingdomDesc3", "The highest tier's divisions.");
        three.textures = _Pictures(three.Transform, 3, -150f);
        pages.m_pages.Add(three.SceneObject);
        var four = _Page<UIKingdomPopupInfo4>(t, "Pass", "Guide_KingdomTitle4", "Kingdom pass", "Guide_KingdomDesc4", "Play to unlock the pass tiers and take their rewards.");
        four.textures = _Pictures(four.Transform, 5, -150f);
        pages.m_pages.Add(four.SceneObject);
        // Null terms make _Page leave out the fixed text; the page gets its own empty labelDesc to
        // fill instead.
        var five = _Page<UIKingdomPopupInfo5>(t, "Rewards", "Guide_KingdomTitle5", "Season rewards", null, null);
        five.labelDesc = UITemplateParts.Label(five.Transform, "Text", string.Empty, 24, Text, 3, new Vector2(0f, 60f), 480, 200);
        five.textures = _Pictures(five.Transform, 3, -110f);
        // Frames sit 80 below the pictures, exactly one box height, so frame k touches picture k.
        // Both rows use the names Picture0 to Picture2 under one parent, so tell them apart by
        // array and not by name.
        five.frames = _Pictures(five.Transform, 3, -190f);
        pages.m_pages.Add(five.SceneObject);
        var six = _Page<UIKingdomPopupInfo6>(t, "Ranking", "Guide_KingdomTitle6", "Top ranking", null, null);
        six.labelDesc = UITemplateParts.Label(six.Transform, "Text", string.Empty, 24, Text, 3, new Vector2(0f, 20f), 480, 300);
        pages.m_pages.Add(six.SceneObject);
        pages.m_pages.Add(_Page<UIKingdomPopupInfo6_2>(t, "RankRewards", "Guide_KingdomTitle6_2", "Ranking rewards", "Guide_KingdomDesc6_2", "The top ranks win extra rewards at the season's end.").SceneObject);
        pages.m_pages.Add(_Page<UIKingdomPopupInfo7>(t, "Lives", "Guide_KingdomTitle7", "Lives", "Guide_KingdomDesc7", "Every match costs a life. Lives refill over time.").SceneObject);
        // Hidden once the pages are complete, so a later showing finds their pictures and labels
        // in place.
        topic.SetActive(false);
    }

    /// <summary>
    /// A null textTerm skips the text label; a null text with a term falls back to an empty string.
    /// The component is added last, when the labels already exist.
    /// </summary>
    private static TPage _Page<TPage>(Transform parent, string name, string titleTerm, string title, string? textTerm, string? text)
        where TPage : KingdomPopupInfoPage, new()
    {
        var page = UITemplateParts.Child(parent, name);
        UITemplateParts.Label(page.Transform, "Title", UITemplateParts.Term(titleTerm, title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        if (textTerm is not null)
            UITemplateParts.Label(page.Transform, "Text", UITemplateParts.Term(textTerm, text ?? string.Empty), 24, Text, 3, new Vector2(0f, 60f), 480, 240);
        return page.AddComponent<TPage>();
    }

    private static UITexture?[] _Pictures(Transform parent, int count, float y)
    {
        // Centres the row on x = 0 with a step of 92, which leaves 12 between boxes 80 wide. For 5
        // pictures k = 0 gives (0 - 2) * 92 = -184 and k = 4 gives 184; a single picture lands on
        // 0. Dividing by 2f keeps the half step for an even count.
        var pictures = new UITexture?[count];
        for (int k = 0; k < count; k++)
            pictures[k] = UITemplateParts.Box(parent, "Picture" + k, 80, 80, Dim, 3, new Vector2((k - ((count - 1) / 2f)) * 92f, y));
        return pictures;
    }
}
