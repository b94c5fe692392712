/*
 * Builds a text that differs whenever the arena's tab, hearts, visible shots or flags do, and
 * prints where the player's own replay button lies. Both entry methods look the panel up afresh
 * and give nothing unless it is active. They share one filter for shots, so the count and the
 * button come from the same visible slots.
 */
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The arena screen's tab and hearts: a tab switched or a heart bought is a screen to photograph. The replay tab
// counts the shots it shows, and prints the own shot's play button as "ReplayMine/BtnPlay"; the shop tab shows the flags.
public sealed partial class StartupWatch
{
    private static string ArenaScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(ArenaTemplates.PanelPath) is not PanelArena { IsActive: true } arena)
            return string.Empty;
        string text = string.Create(CultureInfo.InvariantCulture, $"-Arena{arena.currentTabType}-H{ArenaManager.Instance.GetCurrentHeartCount()}");
        // Three visible shots with two hearts give "-ArenaReplay-H2-S3"; with no shots the suffix
        // is left out.
        if (arena.currentTabType == PanelArena.TabType.Replay && ReplayShots(arena).Count() is var shots and > 0)
            text += string.Create(CultureInfo.InvariantCulture, $"-S{shots}");
        if (arena.currentTabType == PanelArena.TabType.Shop)
            text += string.Create(CultureInfo.InvariantCulture, $"-F{GolfAccountManager.Instance.Flag}");
        return text;
    }

    /// <summary>
    /// A shot needs both its row and itself active in the hierarchy; without a replay script the
    /// result is empty, not null.
    /// </summary>
    private static IEnumerable<UIArenaReplayMiniSlot> ReplayShots(PanelArena arena) =>
        arena.replayScript?.replaySlotList.Where(r => r.SceneObject.ActiveInHierarchy).SelectMany(r => r.miniSlotList).Where(s => s.SceneObject.ActiveInHierarchy) ?? [];

    private static void PrintArenaWidgets(string screen)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive() || TemplateManager.Instance_noneCreate?.FindCached(ArenaTemplates.PanelPath) is not PanelArena { IsActive: true } arena)
            return;
        long me = GolfAccountManager.Instance.PID;
        // Takes the first visible shot owned by this account that has a Url.
        var mine = ReplayShots(arena).FirstOrDefault(s => s.replayInfo is { } info && info.OwnerPID == me && !string.IsNullOrEmpty(info.Url));
        if (mine?.btnPlay?.GetComponent<UIWidget>() is not { } widget)
            return;
        var corners = widget.WorldCorners;
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        // The minimum and absolute difference keep the size positive whichever corner projects
        // lower: (300,200) and (180,260) print 180,200,120,60.
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {screen} ReplayMine/BtnPlay {x:F0},{y:F0},{MathF.Abs(b.X - a.X):F0},{MathF.Abs(b.Y - a.Y):F0}"));
    }
}
