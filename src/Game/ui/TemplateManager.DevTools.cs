using GolfGame.Game.Platform.DevTools;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The developer's debug tool ("UI/PanelDebugTool").</summary>
    public static PanelDebugTool? panelDebugTool => Entry<PanelDebugTool>(DevToolTemplates.PanelDebugToolPath);

    /// <summary>The developer's map list of a stage ("UI/PanelPopupMapSelect").</summary>
    public static PanelPopupMapSelect? panelPopupMapSelect => Entry<PanelPopupMapSelect>(DevToolTemplates.PanelPopupMapSelectPath);

    /// <summary>The developer's server-group popup ("UI/PanelServerForceSelect").</summary>
    public static PanelServerForceSelect? panelServerForceSelect => Entry<PanelServerForceSelect>(DevToolTemplates.PanelServerForceSelectPath);

    /// <summary>The developer's command popup ("UI/PanelPopupCheat").</summary>
    public static PanelPopupCheat? panelPopupCheat => Entry<PanelPopupCheat>(DevToolTemplates.PanelPopupCheatPath);
}
