using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>What the two carousels share: collecting the centring component's children and choosing one.</summary>
internal static class ScrollCarousel
{
    /// <summary>Fills <paramref name="list"/> with the children of the centring component's object, in hierarchy order.</summary>
    public static void Collect(UICenterOnChild center, List<Transform> list)
    {
        list.Clear();
        foreach (var child in center.Transform.Children)
        {
            if (child.IsAlive())
                list.Add(child);
        }
    }

    /// <summary>Orders by world x, ascending.</summary>
    public static void SortByX(List<Transform> list) => list.Sort((a, b) => a.Position.X.CompareTo(b.Position.X));

    /// <summary>The place of the child named like the centred object; −1 when none matches or nothing is centred.</summary>
    public static int IndexOfCentred(UICenterOnChild center, List<Transform> list)
    {
        if (center.CenteredObject is not { } centred)
            return -1;
        return list.FindIndex(t => t.SceneObject.Name == centred.Name);
    }

    /// <summary>Centres the neighbour of the centred child in world x order, not forced.</summary>
    public static void CenterOnNeighbour(UICenterOnChild? center, List<Transform> list, bool isNext)
    {
        if (center is null)
            return;
        Collect(center, list);
        if (list.Count == 0)
            return;
        SortByX(list);
        int cur = IndexOfCentred(center, list);
        int target = Math.Clamp(isNext ? cur + 1 : cur - 1, 0, list.Count - 1);
        center.CenterOn(list[target], false);
    }
}
