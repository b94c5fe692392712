using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Lays its object's children out as a table whose columns and lines take the size of their largest cell (see
/// <see cref="UITableLayout"/>). A layout asked for with <see cref="RepositionNow"/> runs once, after the frame's
/// updates; the component then switches itself off until asked again.
/// </summary>
/// <remarks>Open for the game's tables: <see cref="Reposition"/> and <see cref="Sort"/> are virtual. Main thread only.</remarks>
public class UITable : UIWidgetContainer
{
    private bool _reposition;
    private UIPanel? _panel;

    /// <summary>Cells per line; 0 puts every cell on one line.</summary>
    public int Columns { get; set; }

    /// <summary>Which way the lines run.</summary>
    public UITableDirection Direction { get; set; } = UITableDirection.Down;

    /// <summary>The order of the cells.</summary>
    public UIGridSorting Sorting { get; set; } = UIGridSorting.None;

    /// <summary>Where the whole table sits relative to its object.</summary>
    public UIPivot Pivot { get; set; } = UIPivot.TopLeft;

    /// <summary>Where a cell sits inside its column and line.</summary>
    public UIPivot CellAlignment { get; set; } = UIPivot.TopLeft;

    /// <summary>True to leave inactive children out and to measure only active widgets.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>True to keep the table inside its clipping panel after a layout.</summary>
    public bool KeepWithinPanel { get; set; }

    /// <summary>Space added on each side of every cell.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Runs after every layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The comparison of <see cref="UIGridSorting.Custom"/>; without one, <see cref="Sort"/> runs.</summary>
    public Comparison<Transform>? OnCustomSort { get; set; }

    /// <summary>Writing true asks for a layout after this frame's updates; false does nothing.</summary>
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

    /// <summary>The cells, in layout order.</summary>
    public virtual List<Transform> GetChildList()
    {
        var list = CollectChildren(HideInactive);
        SortList(list);
        return list;
    }

    /// <summary>Lays the cells out now.</summary>
    public virtual void Reposition()
    {
        _reposition = false;
        var cells = GetChildList();
        if (cells.Count > 0)
            UITableLayout.Place(Transform, cells, Columns, Direction, CellAlignment, Pivot, Padding, HideInactive);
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

    /// <summary>Orders the cells by <see cref="Sorting"/>.</summary>
    protected void SortList(List<Transform> list) => SortChildren(list, Sorting, OnCustomSort, Sort);

    /// <summary>Runs a requested layout after the frame's updates, then switches the table off.</summary>
    protected override void LateUpdate()
    {
        if (_reposition)
            Reposition();
        Enabled = false;
    }
}
