using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Lays the clickable children of its object out as a table whose columns and lines take the size of their largest
/// cell, so items of different sizes stack without overlapping. A requested layout runs after the frame's updates;
/// otherwise the component stays switched off.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class CustomUITable : UIWidgetContainer
{
    /// <summary>Which way the lines run.</summary>
    public enum Direction
    {
        /// <summary>Lines go downward.</summary>
        Down = 0,

        /// <summary>Lines go upward.</summary>
        Up = 1,
    }

    /// <summary>The order of the cells.</summary>
    public enum Sorting
    {
        /// <summary>Hierarchy order.</summary>
        None = 0,

        /// <summary>By object name.</summary>
        Alphabetic = 1,

        /// <summary>By local x, ascending.</summary>
        Horizontal = 2,

        /// <summary>By local y, descending.</summary>
        Vertical = 3,

        /// <summary>By <see cref="onCustomSort"/>, else <see cref="Sort"/>.</summary>
        Custom = 4,
    }

    /// <summary>Cells per line; 0 puts every cell on one line.</summary>
    public int columns;

    /// <summary>Which way the lines run.</summary>
    public Direction direction = Direction.Down;

    /// <summary>The order of the cells.</summary>
    public Sorting sorting = Sorting.None;

    /// <summary>Where the whole table sits relative to its object.</summary>
    public UIPivot pivot = UIPivot.TopLeft;

    /// <summary>Where a cell sits inside its column and line.</summary>
    public UIPivot cellAlignment = UIPivot.TopLeft;

    /// <summary>Inactive children are left out, and cells measure only active widgets.</summary>
    public bool hideInactive = true;

    /// <summary>After a layout, the table is kept inside its clipping panel.</summary>
    public bool keepWithinPanel;

    /// <summary>Space added on each side of every cell.</summary>
    public Vector2 padding;

    /// <summary>Runs after every layout.</summary>
    public Action? onReposition;

    /// <summary>The order of <see cref="Sorting.Custom"/>.</summary>
    public Comparison<Transform>? onCustomSort;

    /// <summary>The nearest clipping panel above, found by <see cref="Init"/>.</summary>
    protected UIPanel? mPanel;

    /// <summary>True once <see cref="Init"/> ran.</summary>
    protected bool mInitDone;

    /// <summary>A layout is pending.</summary>
    protected bool mReposition;

    /// <summary>Writing true asks for a layout after this frame's updates and switches the table on; false does nothing.</summary>
    public bool repositionNow
    {
        set
        {
            if (!value)
                return;
            mReposition = true;
            Enabled = true;
        }
    }

    /// <summary>Finds the clipping panel.</summary>
    protected virtual void Init()
    {
        mInitDone = true;
        mPanel = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIPanel>() is { HasClipping: true } panel)
            {
                mPanel = panel;
                break;
            }
        }
    }

    /// <summary>The first layout comes from <see cref="repositionNow"/> or <see cref="Reposition"/>, never from the start.</summary>
    protected override void Start()
    {
    }

    /// <summary>Runs a requested layout, then switches the table off.</summary>
    protected override void LateUpdate()
    {
        if (mReposition)
            Reposition();
        Enabled = false;
    }

    /// <summary>Lays the cells out now.</summary>
    public virtual void Reposition()
    {
        if (SceneObject.ActiveInHierarchy && !mInitDone)
            Init();
        mReposition = false;
        var cells = GetChildList();
        if (cells.Count > 0)
            UITableLayout.Place(Transform, cells, columns, direction == Direction.Up ? UITableDirection.Up : UITableDirection.Down,
                cellAlignment, pivot, padding, hideInactive);
        if (keepWithinPanel && mPanel is not null)
        {
            KeepWithin(mPanel, Transform);
            mPanel.GetComponent<UIScrollView>()?.UpdateScrollbars(true);
        }
        onReposition?.Invoke();
    }

    /// <summary>The cells: direct children with a collider (active ones with <see cref="hideInactive"/>), in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<ICollider>() is null)
                continue;
            if (hideInactive && !child.SceneObject.ActiveInHierarchy)
                continue;
            list.Add(child);
        }
        switch (sorting)
        {
            case Sorting.None:
                break;
            case Sorting.Alphabetic:
                list.Sort(CompareByName);
                break;
            case Sorting.Horizontal:
                list.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
                break;
            case Sorting.Vertical:
                list.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
                break;
            default:
                if (onCustomSort is not null)
                    list.Sort(onCustomSort);
                else
                    Sort(list);
                break;
        }
        return list;
    }

    /// <summary>The order of <see cref="Sorting.Custom"/> without a comparison: by name.</summary>
    protected virtual void Sort(List<Transform> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort(CompareByName);
    }
}
