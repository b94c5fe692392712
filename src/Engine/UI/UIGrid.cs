using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Lays its object's children out in cells of one size, <see cref="MaxPerLine"/> to a line (0: one line). A layout
/// asked for with <see cref="RepositionNow"/> runs once in the frame's update however often it was asked.
/// </summary>
/// <remarks>Open for the game's grids: <see cref="Reposition"/> and <see cref="Sort"/> are virtual. Main thread only.</remarks>
public class UIGrid : UIWidgetContainer
{
    private bool _reposition;
    private UIPanel? _panel;

    /// <summary>Which way a line fills.</summary>
    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;

    /// <summary>The order of the cells.</summary>
    public UIGridSorting Sorting { get; set; } = UIGridSorting.None;

    /// <summary>Where the whole grid sits relative to its object.</summary>
    public UIPivot Pivot { get; set; } = UIPivot.TopLeft;

    /// <summary>Cells per line; 0 puts every cell on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>The width of a cell in UI units.</summary>
    public float CellWidth { get; set; } = 200f;

    /// <summary>The height of a cell in UI units.</summary>
    public float CellHeight { get; set; } = 200f;

    /// <summary>True to leave inactive children out.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>True to keep the grid inside its clipping panel after a layout.</summary>
    public bool KeepWithinPanel { get; set; }

    /// <summary>Runs after every layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The comparison of <see cref="UIGridSorting.Custom"/>; without one, <see cref="Sort"/> runs.</summary>
    public Comparison<Transform>? OnCustomSort { get; set; }

    /// <summary>Writing true asks for one layout in this frame's update; false does nothing.</summary>
    public bool RepositionNow
    {
        set
        {
            if (!value)
                return;
            _reposition = true;
            Enabled = true;
        }
    }

    /// <summary>The children laid out, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = CollectChildren(HideInactive);
        SortChildren(list, Sorting, OnCustomSort, Sort);
        return list;
    }

    /// <summary>Lays the children out now.</summary>
    public virtual void Reposition()
    {
        _reposition = false;
        ResetPosition(GetChildList());
        if (KeepWithinPanel && (_panel ??= SceneObject.GetComponentInParent<UIPanel>()) is { } panel)
            KeepWithinAndRefresh(panel, Transform);
        OnReposition?.Invoke();
    }

    /// <summary>The order of <see cref="UIGridSorting.Custom"/> without a comparison; by name here.</summary>
    protected virtual void Sort(List<Transform> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort(CompareByName);
    }

    /// <summary>Runs a requested layout.</summary>
    protected override void Update()
    {
        if (_reposition)
            Reposition();
    }

    /// <summary>Places <paramref name="list"/> in cells.</summary>
    protected void ResetPosition(List<Transform> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int x = 0, y = 0, maxX = 0, maxY = 0;
        foreach (var t in list)
        {
            float z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                ++y;
            }
        }
        if (Pivot == UIPivot.TopLeft)
            return;
        var po = UIRectGeometry.PivotOffset(Pivot);
        float fx, fy;
        if (Arrangement == UIGridArrangement.Horizontal)
        {
            fx = maxX * CellWidth * po.X;
            fy = -maxY * CellHeight * (1f - po.Y);
        }
        else
        {
            fx = maxY * CellWidth * po.X;
            fy = -maxX * CellHeight * (1f - po.Y);
        }
        foreach (var t in list)
            t.LocalPosition -= new Vector3(fx, fy, 0f);
    }
}
