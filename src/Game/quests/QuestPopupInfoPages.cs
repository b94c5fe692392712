using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using Page = GolfGame.Game.UI.PopupInfoTopicTemplates.Page;

namespace GolfGame.Game.Quests;

/// <summary>The paged help popup's quest topic: how a quest counts and pays, and the timed quests.</summary>
public class QuestPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Quest;

    /// <summary>Adds the topic's pages under the help popup's template <paramref name="root"/>.</summary>
    public static void AddTo(SceneObject root) => PopupInfoTopicTemplates.AddTopic<QuestPopupInfoPages>(root, "Quest",
        new Page("Goals", "Help_Quest_Goals_Title", "Quests", "Help_Quest_Goals_Desc",
            "Every quest names a goal that your matches count towards. Once its gauge is full, tap the quest to collect its reward."),
        new Page("Timed", "Help_Quest_Timed_Title", "Timed quests", "Help_Quest_Timed_Desc",
            "Some quests run for a limited time: their countdown shows how long is left to reach the goal. A new quest takes the place of one collected."));
}
