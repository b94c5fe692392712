using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// The spring that brings a row of an arena league table into view, shared by the season's table and the ranking tab:
/// scrolling is off while the list springs and comes back once it has stopped.
/// </summary>
internal static class ArenaRankList
{
    /// <summary>The spring's strength when the list moves to a row.</summary>
    public const float ScrollStrength = 15f;

    /// <summary>
    /// Springs <paramref name="scrollView"/> so that row <paramref name="rankIndex"/> of <paramref name="grid"/>, whose rows
    /// start <paramref name="top"/> below the list's origin <paramref name="origin"/>, stands in the middle of
    /// <paramref name="panel"/>; <paramref name="onFinished"/> runs when the spring ends.
    /// </summary>
    public static void SpringToRow(ScriptComponent owner, UIScrollView scrollView, UIPanel panel, UIGrid grid, byte rankIndex, float top,
        Vector3 origin, Action onFinished)
    {
        scrollView.isScroll = false;
        float cell = grid.CellHeight;
        float y = (cell * rankIndex) + top - (panel.BaseClipRegion.W * 0.5f) + (cell * 0.5f);
        var spring = SpringPanel.Begin(scrollView.SceneObject, new Vector3(origin.X, y, origin.Z), ScrollStrength);
        spring.OnFinished = onFinished;
        // A spring the scroll view replaces before it arrives (a target past the list's end) never reports its end:
        // scrolling comes back once no spring moves the list.
        owner.StartRoutine(_WatchSpring(spring, onFinished));
    }

    /// <summary>Scrolling is back and the list is pulled within its bounds; nothing while scrolling is on.</summary>
    public static void FinishSpring(UIScrollView? scrollView)
    {
        if (!scrollView.IsAlive() || scrollView.isScroll)
            return;
        scrollView.isScroll = true;
        scrollView.DisableSpring();
        scrollView.InvalidateBounds();
        scrollView.RestrictWithinBounds(false);
    }

    private static IEnumerator _WatchSpring(SpringPanel spring, Action onFinished)
    {
        yield return null;
        while (spring.IsAlive() && spring.Enabled)
            yield return null;
        onFinished();
    }
}
