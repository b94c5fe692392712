using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The map loader's watcher: prints the box's field and button as "[Widget] scene-load Gui/Field" and "Gui/Load"
/// ("[Checkpoint] scene-load-ready", a screenshot), each load and unload as "[SceneLoad] load NAME", and half a second
/// after a load ends "[Checkpoint] scene-load-NAME" with a screenshot.
/// </summary>
public sealed class SceneLoadSceneScript : ScriptComponent
{
    private int m_Frames;
    private int m_Reported;
    private int m_IdleFrames;
    private string? m_Pending;
    private string m_Typed = string.Empty;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Host.FindFirst<TestSceneLoad>() is not { } loader)
            return;
        if (++m_Frames == 3)
        {
            foreach (var control in Host.Gui.Drawn)
            {
                string? name = control.Kind switch
                {
                    ImmediateGuiKind.TextField => "Gui/Field",
                    ImmediateGuiKind.Button => "Gui/Load",
                    _ => null,
                };
                if (name is not null)
                    TestSceneKit.Print(SceneLoadScene.Name, name, control.Bounds.X, control.Bounds.Y, control.Bounds.Width, control.Bounds.Height);
            }
            TestSceneKit.Checkpoint(Host, "scene-load-ready");
        }
        if (loader.m_szTargetAssetname != m_Typed)
        {
            m_Typed = loader.m_szTargetAssetname;
            Console.WriteLine($"[SceneLoad] typed \"{m_Typed}\" load {(loader.IsLoadEnabled ? "enabled" : "disabled")}");
        }
        for (; m_Reported < loader.History.Count; m_Reported++)
        {
            Console.WriteLine($"[SceneLoad] {loader.History[m_Reported]}");
            if (loader.History[m_Reported].StartsWith("load ", StringComparison.Ordinal))
                m_Pending = loader.History[m_Reported][5..];
        }
        m_IdleFrames = loader.IsLoading ? 0 : m_IdleFrames + 1;
        if (m_Pending is not null && m_IdleFrames >= 30)
        {
            TestSceneKit.Checkpoint(Host, "scene-load-" + m_Pending);
            m_Pending = null;
        }
    }
}
