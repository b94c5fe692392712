using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Results;

namespace GolfGame.Game.UI.Splash;

/// <summary>The full-screen popup shown once a replay has loaded: a touch on it starts the replay. It does not close itself.</summary>
public class PanelPopupSplash : UIPopupPanel
{
    /// <summary>Starts the prepared replay when the touched object is the popup's own.</summary>
    public void OnClickFunction(SceneObject clicked)
    {
        if (clicked == _sceneObject)
            ReplayManager.Instance.StartReplay();
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        // Set, not added: the popup's area has this one handler.
        UIEventListener.Get(_sceneObject).Click = OnClickFunction;
    }
}
