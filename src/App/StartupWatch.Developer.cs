/*
 * Describes the open developer tools as one text, made of a suffix for each tool that shows, so
 * any change in their state gives a different text. DeveloperScreen finds the panels through the
 * template registry, but the frame-rate window among the controls the host's immediate-mode pass
 * has drawn. PrintDeveloperWidgets uses that same lookup, so the text and the printed rectangle
 * describe the same window.
 */
using System.Globalization;
using System.Text;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The developer screens: the debug tool's open panels, filters, built lines and typed id; the frame-rate window's
// place; the server-group popup's chosen group; the map list's rows. Each click of a developer run changes one.
public sealed partial class StartupWatch
{
    private static string DeveloperScreen()
    {
        var text = new StringBuilder();
        // Without a registry the text is empty, even if the frame-rate window is drawn.
        if (TemplateManager.Instance_noneCreate is not { } registry)
            return string.Empty;
        if (registry.FindCached(DevToolTemplates.PanelDebugToolPath) is PanelDebugTool { SceneObject.ActiveSelf: true } tool)
        {
            text.Append("-DebugTool");
            // A capital marks a filter that is on: errors only with twelve line breaks gives
            // "-LogElw-Lines12".
            if (tool.debugToolPanel?.ActiveSelf == true)
                text.Append("-Log").Append(tool.isErrorDebugOn ? 'E' : 'e').Append(tool.isLogDebugOn ? 'L' : 'l').Append(tool.isWarningDebugOn ? 'W' : 'w')
                    .Append("-Lines").Append(LineCount(tool.logLabel?.Text).ToString(CultureInfo.InvariantCulture));
            if (tool.profileToolPanel?.ActiveSelf == true)
            {
                text.Append("-Profile").Append(tool.selectedPID.Length > 0 ? "-Pid" + tool.selectedPID : string.Empty);
                if (tool.InputTouchScreenKeyboard is { Active: true })
                    text.Append("-Keyboard");
            }
        }
        if (registry.FindCached(DevToolTemplates.PanelServerForceSelectPath) is PanelServerForceSelect { IsActive: true } servers)
            text.Append("-Group").Append(servers.m_eServerType).Append(servers.objTutorialCheck?.ActiveSelf == true ? "-NoTutorial" : string.Empty);
        if (registry.FindCached(DevToolTemplates.PanelPopupMapSelectPath) is PanelPopupMapSelect { IsActive: true } maps)
            text.Append("-Maps").Append(maps.m_mapSlotList.Count.ToString(CultureInfo.InvariantCulture));
        // Rounding to steps of 20 keeps small movements from changing the text: a window at 47,93
        // gives "-Fps40x100".
        if (FrameRateWindow() is { } window)
            text.Append(string.Create(CultureInfo.InvariantCulture, $"-Fps{MathF.Round(window.Bounds.X / 20f) * 20f:F0}x{MathF.Round(window.Bounds.Y / 20f) * 20f:F0}"));
        return text.ToString();
    }

    /// <summary>
    /// Counts line breaks, so "a\nb" gives 1 and null or empty text gives 0.
    /// </summary>
    private static int LineCount(string? text) => string.IsNullOrEmpty(text) ? 0 : text.Count(c => c == '\n');

    /// <summary>
    /// Returns the first drawn window with id 0, or null when there is no host or no such window.
    /// </summary>
    private static ImmediateGuiControl? FrameRateWindow()
    {
        if (GolfGame.Engine.Core.EngineHost.CurrentInFlow is not { } host)
            return null;
        foreach (var control in host.Gui.Drawn)
        {
            if (control.Kind == ImmediateGuiKind.Window && control.WindowId == 0)
                return control;
        }
        return null;
    }

    // The frame-rate window is drawn by the immediate-mode pass, not by a widget: its rectangle is printed the same way.
    private static void PrintDeveloperWidgets(string screen)
    {
        // Prints the position to the whole unit, not in the coarse steps of the screen text, so it
        // can locate the window exactly.
        if (FrameRateWindow() is { } window)
        {
            var b = window.Bounds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {screen} FPSViewer/Window {b.X:F0},{b.Y:F0},{b.Width:F0},{b.Height:F0}"));
        }
    }
}
