/*
 * Builds the golden challenge's help topic inside a popup template that the caller passes in.
 * AddHelpTopic adds a pages component to the root, puts the topic object under it and fills the
 * component's page list through _HelpPage. The topic is inactive when the method returns, while
 * its pages are left active.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The help topic of the information popup: how a run goes, and its entries and rewards.
public static partial class GoldenChallengeTemplates
{
    /// <summary>Adds the golden challenge's pages to the information popup's template <paramref name="root"/>.</summary>
    public static void AddHelpTopic(SceneObject root)
    {
        // The root receives both the component and the topic, so it is checked before anything is
        // added.
        ArgumentNullException.ThrowIfNull(root);
        var pages = root.AddComponent<GoldenChallengePopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "GoldenChallenge");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);
        // The list keeps the order of these calls, so the run page has index 0 and the rewards
        // page index 1.
        pages.m_pages.Add(_HelpPage(topic.Transform, "Run", "Help_GoldenChallenge_Run_Title", "A golden run",
            "Help_GoldenChallenge_Run_Desc", "Draw one driver, wood, iron of each kind, wedge, sand wedge, putter and ball from three offers each. Play with them until you win 12 matches or lose 3 lives."));
        pages.m_pages.Add(_HelpPage(topic.Transform, "Rewards", "Help_GoldenChallenge_Rewards_Title", "Entries and rewards",
            "Help_GoldenChallenge_Rewards_Desc", "Every win unlocks the next of 13 rewards; claim them from the run's popup. The first entry of a season is free, later entries cost gold bars."));
        topic.SetActive(false);
    }

    /// <summary>
    /// Makes one page with its title and text at fixed places. Pages therefore lie on top of each
    /// other, and showing two together would overlap their words.
    /// </summary>
    private static SceneObject _HelpPage(Transform parent, string name, string titleTerm, string title, string textTerm, string text)
    {
        var page = UITemplateParts.Child(parent, name);
        UITemplateParts.Label(page.Transform, "Title", UITemplateParts.Term(titleTerm, title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(page.Transform, "Text", UITemplateParts.Term(textTerm, text), 24, Text, 3, new Vector2(0f, 20f), 480, 380);
        return page;
    }
}
