using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>Draws a "Restart" button in the top left that loads the active scene again by its name.</summary>
public class SceneRestarter : ScriptComponent, IImmediateGuiClient
{
    private const string LogTag = "TestScene";

    private bool m_Restart;

    /// <inheritdoc />
    protected override void OnEnable() => Host.Gui.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.Gui.Remove(this);

    /// <inheritdoc />
    public void OnImmediateGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.Button(new Rect(0f, 0f, 100f, 100f), "Restart"))
            m_Restart = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The load waits for the frame after the press: the press is seen while the frame is drawn, and the scene's
        // objects are not destroyed in the middle of its drawing.
        if (!m_Restart)
            return;
        m_Restart = false;
        string name = Host.Scenes.Active.Name;
        if (Host.Scenes.IsRegistered(name))
            Host.Scenes.Load(name);
        else
            Log.Warning(LogTag, $"the scene {name} cannot be loaded again by its name");
    }
}
