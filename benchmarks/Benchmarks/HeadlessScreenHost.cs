using System.Numerics;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>The headless host the screen benchmarks share: a screen of the UI's design size, scripted input, its own settings folder.</summary>
internal static class HeadlessScreenHost
{
    /// <summary>A new host, active, whose settings folder is a fresh temporary one named from <paramref name="prefix"/>.</summary>
    public static EngineHost Create(string prefix, ScriptedInputSource input)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
            Input = input,
            SettingsFolder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")),
        });
        host.Activate();
        return host;
    }

    /// <summary>As <see cref="Create"/>, with the shipped font as the UI's default, for screens that lay out text.</summary>
    public static EngineHost CreateWithFont(string prefix, ScriptedInputSource input)
    {
        var host = Create(prefix, input);
        host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        return host;
    }

    /// <summary>Loads the sample tables the program ships into the active host's data manager.</summary>
    public static void LoadSampleTables()
    {
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(folder)));
        if (!DataManager.Instance.Load())
            throw new InvalidOperationException("the sample tables did not load");
    }

    /// <summary>Names the game's layers, takes the desktop build's input rules, starts the popup manager and builds the match camera rig.</summary>
    public static GolfFollowCamera PrepareMatchScreen(EngineHost host)
    {
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = true;
        _ = UIPopupPanelManager.Instance;
        return MatchCameraFactory.Create(host);
    }

    /// <summary>
    /// Presses the scripted mouse on a screen's handle and drags it 120 points down, with the two progress listeners
    /// a match has in place; throws when the screen did not take the drag.
    /// </summary>
    public static void HoldAndDrag(EngineHost host, ScriptedInputSource input, UIWidget handle, Func<bool> started, float frame)
    {
        EventManager.SetEvent_Inputting((_, _, _, _, _) => { }, true);
        EventManager.SetEvent_Inputting((_, _, _, _, _) => { }, true);
        EventManager.ExecuteEvent_TurnState(true);
        var at = TemplateManager.Instance.UI2DCamera!.GetScreenPosition(handle);
        input.MoveTo(at.X, at.Y).Press();
        host.Tick(frame);
        host.Tick(frame);
        input.MoveTo(at.X, at.Y + 120f);
        host.Tick(frame);
        if (!started())
            throw new InvalidOperationException("the drag did not start");
    }
}
