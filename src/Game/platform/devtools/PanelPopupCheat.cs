using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The developer's command popup: a text field whose submitted text is discarded, an exit button, three buttons
/// without effect, a command handler that only closes the popup, and the end of a replay download.
/// </summary>
public class PanelPopupCheat : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnExit;

    /// <summary>No effect.</summary>
    public SceneObject? btnRestartGame;

    /// <summary>No effect.</summary>
    public SceneObject? btnIngameDebugTool;

    /// <summary>No effect.</summary>
    public SceneObject? btnDeletePlayerprefs;

    /// <summary>The field's caption.</summary>
    public UILabel? labelEnterName;

    /// <summary>The command field.</summary>
    public UICustomInput? input;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnExit, btnRestartGame, btnIngameDebugTool, btnDeletePlayerprefs })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        if (input is not null)
            input.OnSubmit += OnSumit;
    }

    /// <summary>Reads the field's text and empties the field; the text is not used.</summary>
    public void OnSumit()
    {
        if (input is null)
            return;
        _ = input.Value;
        input.Value = string.Empty;
    }

    /// <summary>Closes the popup for a command whose first word is "hio" or "wind" in any case; does nothing for any other.</summary>
    public void ExecuteCommand(string[]? splitData, string? originalData)
    {
        _ = originalData;
        if (splitData is not { Length: > 0 } || splitData[0] is not { } first)
            return;
        if (first.ToLowerInvariant() is "hio" or "wind")
            Out();
    }

    /// <summary>The end of a replay download: its playback on success, the replay error on top of every popup on failure.</summary>
    public void OnCompleteReplayDownloadPlay(string? url, bool isResult)
    {
        _ = url;
        if (isResult)
            PhaseManager.Instance.MovePhaseReplayReady();
        else
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>The exit button closes the popup; the other three do nothing.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnExit)
            Out();
    }
}
