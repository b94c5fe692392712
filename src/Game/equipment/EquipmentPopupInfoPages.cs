using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using Page = GolfGame.Game.UI.PopupInfoTopicTemplates.Page;

namespace GolfGame.Game.Equipment;

/// <summary>The paged help popup's equipment topic: the balls on its first page, the clubs on its second.</summary>
public class EquipmentPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Equipment;

    /// <summary>Adds the topic's pages under the help popup's template <paramref name="root"/>.</summary>
    public static void AddTo(SceneObject root) => PopupInfoTopicTemplates.AddTopic<EquipmentPopupInfoPages>(root, "Equipment",
        new Page("Balls", "Help_Equipment_Balls_Title", "Balls", "Help_Equipment_Balls_Desc",
            "Each ball has its own values. Tap a ball to see them, and equip the one you want to play with: it is used in every match until you change it."),
        new Page("Clubs", "Help_Equipment_Clubs_Title", "Clubs", "Help_Equipment_Clubs_Desc",
            "Equip one club of each kind. Collect a club's cards and spend coins to level it up: every level raises its values."));
}
