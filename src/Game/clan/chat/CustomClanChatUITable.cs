using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The chat lists' table: its direct children laid out in cells as large as each child's widgets, in rows of
/// <see cref="columns"/> (0: one row), running down or up. When the block's pivot is not the top-left corner the
/// children are moved to it, and <see cref="isKeepPosX"/> or <see cref="isKeepPosY"/> pin a child's x or y to 0
/// there (a child moving by spring only has its target moved). It lays out once when it first runs and then only
/// when asked, never every frame.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class CustomClanChatUITable : UIWidgetContainer
{
    /// <summary>Which way the rows run.</summary>
    public enum Direction
    {
        /// <summary>Each row below the one before.</summary>
        Down = 0,

        /// <summary>Each row above the one before.</summary>
        Up = 1,
    }

    /// <summary>The order of the cells.</summary>
    public enum Sorting
    {
        /// <summary>The children's order.</summary>
        None = 0,

        /// <summary>By object name.</summary>
        Alphabetic = 1,

        /// <summary>By local x, left first.</summary>
        Horizontal = 2,

        /// <summary>By local y, top first.</summary>
        Vertical = 3,

        /// <summary>By <see cref="onCustomSort"/>, or by <see cref="Sort"/> without one.</summary>
        Custom = 4,
    }

    /// <summary>Told after every layout.</summary>
    public delegate void OnReposition();

    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    public int columns;

    /// <summary>Which way the rows run.</summary>
    public Direction direction = Direction.Down;

    /// <summary>The order of the cells.</summary>
    public Sorting sorting = Sorting.None;

    /// <summary>The pivot of the whole laid-out block.</summary>
    public UIPivot pivot = UIPivot.TopLeft;

    /// <summary>Where a child sits inside its cell.</summary>
    public UIPivot cellAlignment = UIPivot.TopLeft;

    /// <summary>Leaves inactive children out (and measures only active widgets).</summary>
    public bool hideInactive = true;

    /// <summary>Keeps the table inside its panel after a layout.</summary>
    public bool keepWithinPanel;

    /// <summary>Added on both sides of every cell, per axis.</summary>
    public Vector2 padding;

    /// <summary>Told after every layout.</summary>
    public OnReposition? onReposition;

    /// <summary>Lays the rows out in place of the children's cells, when set: a recycled list places its own rows.</summary>
    public Action? onLayoutRows;

    /// <summary>The order for <see cref="Sorting.Custom"/>.</summary>
    public Comparison<Transform>? onCustomSort;

    /// <summary>Pin a child's x (or y) to 0 when the block is moved to its pivot.</summary>
    public bool isKeepPosX, isKeepPosY;

    /// <summary>The nearest panel among the parents, found by <see cref="Init"/>.</summary>
    protected UIPanel? mPanel;

    /// <summary><see cref="Init"/> has run.</summary>
    protected bool mInitDone;

    /// <summary>A layout is pending.</summary>
    protected bool mReposition;

    /// <summary>Writing true lays the table out once at the end of the next frame; false does nothing.</summary>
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

    /// <summary>The children to lay out, in order.</summary>
    public List<Transform> GetChildList()
    {
        var list = CollectChildren(hideInactive);
        SortChildren(list, (UIGridSorting)sorting, onCustomSort, Sort);
        return list;
    }

    /// <summary>The order of <see cref="Sorting.Custom"/> without a comparison: by object name.</summary>
    protected virtual void Sort(List<Transform> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort(CompareByName);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Init();
        Reposition();
        Enabled = false;
    }

    /// <summary>Finds the panel among the parents.</summary>
    protected virtual void Init()
    {
        mInitDone = true;
        mPanel = SceneObject.GetComponentInParent<UIPanel>();
    }

    /// <summary>Runs a pending layout, then stops the per-frame hook until asked again.</summary>
    protected override void LateUpdate()
    {
        if (mReposition)
            Reposition();
        Enabled = false;
    }

    /// <summary>Lays the children out now, keeps the table in its panel when asked, and tells <see cref="onReposition"/>.</summary>
    public virtual void Reposition()
    {
        if (!mInitDone && SceneObject.ActiveInHierarchy)
            Init();
        mReposition = false;
        if (onLayoutRows is not null)
        {
            onLayoutRows();
        }
        else
        {
            var children = GetChildList();
            if (children.Count > 0)
                RepositionVariableSize(children);
        }

        if (keepWithinPanel && mPanel is { } panel)
            KeepWithinAndRefresh(panel, Transform);
        onReposition?.Invoke();
    }

    /// <summary>The pivot's offset: x from 0 (left) to 1 (right), y from 0 (bottom) to 1 (top).</summary>
    public static Vector2 PivotOffset(UIPivot pivot) => new((int)pivot % 3 * 0.5f, 1f - (int)pivot / 3 * 0.5f);

    // The cells placed top-left first, then the block moved to its pivot with the pins.
    private void RepositionVariableSize(List<Transform> children)
    {
        UITableLayout.Place(Transform, children, columns, (UITableDirection)direction, cellAlignment, UIPivot.TopLeft, padding, hideInactive);
        if (pivot == UIPivot.TopLeft)
            return;
        var p = PivotOffset(pivot);
        var bounds = UITools.CalculateRelativeWidgetBounds(Transform, Transform);
        float fx = UITableLayout.Lerp(0f, bounds.Size.X, p.X);
        float fy = UITableLayout.Lerp(-bounds.Size.Y, 0f, p.Y);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<SpringPosition>() is { } spring)
            {
                spring.Enabled = false;
                spring.Target -= new Vector3(fx, fy, 0f);
                spring.Enabled = true;
                continue;
            }
            var position = child.LocalPosition;
            child.LocalPosition = new Vector3(isKeepPosX ? 0f : position.X - fx, isKeepPosY ? 0f : position.Y - fy, position.Z);
        }
    }
}
