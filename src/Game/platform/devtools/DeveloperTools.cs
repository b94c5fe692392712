using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// Puts the developer screens into the start scene when the developer switch is on: the debug tool over every
/// phase, the frame-rate window on the UI camera's object, F5 for the command popup and F4 for the map list of the
/// current stage, both opened above the debug tool (a popup takes every tap while open). Without the switch it removes itself and nothing opens them.
/// </summary>
public class DeveloperTools : ScriptComponent
{
    /// <summary>The debug tool made at the start.</summary>
    public PanelDebugTool? DebugTool { get; private set; }

    /// <summary>The frame-rate window made at the start.</summary>
    public FPSViewer? FrameRate { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        if (!DeveloperSettings.Of(Host).IsOn)
        {
            Destroy();
            return;
        }
        DebugTool = TemplateManager.panelDebugTool;
        DebugTool?.SceneObject.SetActive(true);
        var cameraObject = TemplateManager.Instance.UI2DCamera?.SceneObject ?? SceneObject;
        FrameRate = cameraObject.GetComponent<FPSViewer>() ?? cameraObject.AddComponent<FPSViewer>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        var popups = UIPopupPanelManager.Instance;
        if (input.GetKeyDown(Key.F5) && TemplateManager.panelPopupCheat is { IsActive: false } cheat)
            popups.PlayPopup(cheat, true, UIPopupLevel.Sky);
        else if (input.GetKeyDown(Key.F4) && TemplateManager.panelPopupMapSelect is { IsActive: false } maps)
        {
            maps.SetData(CurrentStageID);
            popups.PlayPopup(maps, true, UIPopupLevel.Sky);
        }
    }

    /// <summary>The stage of the match under way, else the lobby's furthest unlocked stage.</summary>
    public static int CurrentStageID =>
        RoundManager.Instance.CurrStageID is > 0 and var stage ? stage : GolfAccountManager.Instance.MaxUnlockStageID;
}
