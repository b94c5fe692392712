using GolfGame.Game.Quests;

namespace GolfGame.Game.UI;

// The quest progress toast.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelQuestNoti" entry: the quest progress toast.</summary>
    public static PanelQuestNoti? panelQuestNoti => Entry<PanelQuestNoti>(QuestTemplates.QuestNotiPath);
}
