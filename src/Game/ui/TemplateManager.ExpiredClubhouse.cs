using GolfGame.Game.Equipment;

namespace GolfGame.Game.UI;

// The popup offering clubhouses whose rental ended.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupExpiredClubhouse" entry.</summary>
    public static PanelPopupExpiredClubhouse? panelPopupExpiredClubhouse => Entry<PanelPopupExpiredClubhouse>("UI/PanelPopupExpiredClubhouse");
}
