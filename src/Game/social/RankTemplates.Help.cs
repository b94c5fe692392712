/*
 * Builds the four ranking help topics in code under one popup root. AddHelpTopics puts a page
 * component for each ranking on the root itself and passes it to _Topic, which creates that
 * topic's objects as a child of the root, stores them in the component's fields and leaves the
 * topic inactive.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>The ranking topics of the paged help popup: global, local, weekly league and coin rush, each a page with a row of flags.</summary>
public static class RankTemplates
{
    /// <summary>
    /// The row's x positions are computed from this count, so it stays centred when the count
    /// changes.
    /// </summary>
    private const int FlagCount = 5;
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Dim = Color.FromBytes(70, 66, 86);

    /// <summary>Adds the four ranking topics under the help popup's <paramref name="root"/>.</summary>
    public static void AddHelpTopics(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _Topic(root.AddComponent<GlobalRankPopupInfoPages>(), root, "GlobalRank", "Guide_GlobalRankTitle", "Global ranking",
            "Guide_GlobalRankDesc", "Win matches to earn trophies. The players with the most trophies in the world lead the global ranking.");
        _Topic(root.AddComponent<LocalRankPopupInfoPages>(), root, "LocalRank", "Guide_LocalRankTitle", "Local ranking",
            "Guide_LocalRankDesc", "The players of your country with the most trophies lead the local ranking.");
        _Topic(root.AddComponent<WeeklyLeagueRankPopupInfoPages>(), root, "WeeklyLeagueRank", "Guide_WeeklyLeagueRankTitle", "Weekly league",
            "Guide_WeeklyLeagueRankDesc", "Earn trophies during the week to climb your league. The best players of the week win rewards.");
        _Topic(root.AddComponent<CoinRushRankPopupInfoPages>(), root, "CoinRushRank", "Guide_CoinRushRankTitle", "Coin rush",
            "Guide_CoinRushRankDesc", "Win coins in matches while the coin rush runs. The players who win the most coins take its rewards.");
    }

    /// <summary>
    /// Pages must already be attached to the root; the name becomes the topic object's name, and
    /// each term is paired with its English text.
    /// </summary>
    private static void _Topic(PopupInfoTopicPages pages, SceneObject root, string name, string titleTerm, string title, string textTerm, string text)
    {
        var topic = UITemplateParts.Child(root.Transform, name);
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);
        var page = UITemplateParts.Child(topic.Transform, "Page");
        UITemplateParts.Label(page.Transform, "Title", UITemplateParts.Term(titleTerm, title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(page.Transform, "Text", UITemplateParts.Term(textTerm, text), 24, Text, 3, new Vector2(0f, 80f), 480, 240);
        // Offsets count from the middle index, here 2, so k = 0 to 4 gives x = -176, -88, 0, 88
        // and 176; dividing by 2f keeps an even count centred too.
        for (int k = 0; k < FlagCount; k++)
            pages.m_flags.Add(UITemplateParts.Box(page.Transform, "Flag" + k, 72, 48, Dim, 3, new Vector2((k - ((FlagCount - 1) / 2f)) * 88f, -150f)));
        pages.m_pages.Add(page);
        // Hides the whole topic, close button and page included, once its parts are built and
        // registered.
        topic.SetActive(false);
    }
}
