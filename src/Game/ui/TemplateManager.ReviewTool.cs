using GolfGame.Game.Results.Review;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The staff review tool of reported matches ("UI/PanelPopupReportReplay").</summary>
    public static PanelPopupReportReplay? panelPopupReportReplay => Entry<PanelPopupReportReplay>(PanelPopupReportReplay.TemplatePath);

    /// <summary>The reviewer's bar over a report replay ("UI/PanelReportReplayInGame").</summary>
    public static PanelReportReplayInGame? panelReportReplayInGame => Entry<PanelReportReplayInGame>(PanelReportReplayInGame.TemplatePath);
}
