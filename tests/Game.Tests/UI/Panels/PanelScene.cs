using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>
/// A headless host at the 640 × 960 design size with scripted input and the game's UI (root, camera, registry,
/// templates, manager with its blocker); helpers make test panels from templates and press keys and pointers
/// through the real input path.
/// </summary>
public abstract class PanelScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder _settings = new("golf-ui");

    protected PanelScene()
    {
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = _settings.Path,
            // Downloads stay inside the test's folder, never in the user's.
            TemporaryCacheFolder = System.IO.Path.Combine(_settings.Path, "temporary-cache"),
            Graphics = Graphics,
            Input = Input,
            UrlOpener = Urls,
            Audio = Speaker,
        });
        Manager = UIPopupPanelManager.Instance;
        Registry = TemplateManager.Instance;
        Tick();
    }

    protected HeadlessGraphics Graphics { get; } = new() { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };

    protected ScriptedInputSource Input { get; } = new();

    /// <summary>Where the scene's sound goes: the clips it started.</summary>
    protected HeardAudioDevice Speaker { get; } = new();

    /// <summary>The addresses the scene opened in the browser.</summary>
    protected RecordingUrlOpener Urls { get; } = new();

    protected EngineHost Host { get; }

    /// <summary>The folder of the host's stored settings.</summary>
    protected string SettingsFolder => _settings.Path;

    protected UIPopupPanelManager Manager { get; }

    protected TemplateManager Registry { get; }

    protected UI2DCamera Camera => Registry.UI2DCamera!;

    /// <summary>Registers "Test/{name}": a root carrying <typeparamref name="T"/> and a toolkit panel at <paramref name="depth"/>, with nested panels at <paramref name="nested"/>.</summary>
    protected T Panel<T>(string name, int depth = 0, params int[] nested) where T : UIPopupPanel, new()
    {
        string path = "Test/" + name;
        Host.Templates.Register(path, h =>
        {
            var root = UITemplateParts.Root<T>(h, name, depth);
            for (int i = 0; i < nested.Length; i++)
                UITemplateParts.Child(root.Transform, "Nested" + i).AddComponent<UIPanel>().Depth = nested[i];
            return root.SceneObject;
        });
        return Registry.Read<T>(path)!;
    }

    protected RecordingPanel Panel(string name, int depth = 0, params int[] nested) => Panel<RecordingPanel>(name, depth, nested);

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> in frames of <paramref name="frame"/> seconds each: for a long stretch in which
    /// only timers and countdowns run, whose screen at the stretch's end is that of sixtieth-second frames, in a
    /// fraction of them. A frame shorter than the shortest wait the stretch's routines make meets each of their waits.
    /// </summary>
    protected void TickInSteps(double seconds, float frame)
    {
        for (int i = 0, frames = (int)Math.Ceiling(seconds / frame); i < frames; i++)
            Host.Tick(frame);
    }

    /// <summary>The back key goes down in the next frame and up in the one after.</summary>
    protected void PressBack()
    {
        Input.HoldKey(Key.Escape);
        Tick();
        Input.ReleaseKey(Key.Escape);
        Tick();
    }

    /// <summary>Presses at the widget's screen point for one frame and releases in the next, through the UI's hit path.</summary>
    protected void Click(SceneObject target)
    {
        var widget = target.GetComponent<UIWidget>()!;
        var screen = Camera.GetScreenPosition(widget);
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();
        Input.Release();
        Tick();
    }

    protected static int RootDepth(UIPopupPanel panel) => panel.CalculatePanelDepth;

    public void Dispose()
    {
        Host.Shutdown();
        _settings.Dispose();
        GC.SuppressFinalize(this);
    }
}
