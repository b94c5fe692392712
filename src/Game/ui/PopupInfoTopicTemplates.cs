using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.UI;

/// <summary>Builds a help topic of the paged information popup: its close button and its pages of a title and a text.</summary>
public static class PopupInfoTopicTemplates
{
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Red = Color.FromBytes(160, 60, 60);

    /// <summary>One page: its object name, and the terms of its title and text with their English.</summary>
    public readonly record struct Page(string Name, string TitleTerm, string Title, string TextTerm, string Text);

    /// <summary>Adds the topic of <typeparamref name="TPages"/> named <paramref name="name"/> under the popup's <paramref name="root"/>.</summary>
    public static TPages AddTopic<TPages>(SceneObject root, string name, params Page[] pages) where TPages : PopupInfoTopicPages, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var topicPages = root.AddComponent<TPages>();
        var topic = UITemplateParts.Child(root.Transform, name);
        topicPages.m_baseGO = topic;
        topicPages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Red, 8, new Vector2(245f, 285f), 56, 56);
        foreach (var page in pages)
        {
            var shown = UITemplateParts.Child(topic.Transform, page.Name);
            UITemplateParts.Label(shown.Transform, "Title", UITemplateParts.Term(page.TitleTerm, page.Title), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
            UITemplateParts.Label(shown.Transform, "Text", UITemplateParts.Term(page.TextTerm, page.Text), 24, Text, 3, new Vector2(0f, 20f), 480, 380);
            topicPages.m_pages.Add(shown);
        }
        topic.SetActive(false);
        return topicPages;
    }
}
