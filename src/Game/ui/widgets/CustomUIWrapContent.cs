using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Shows a list of any length through the fixed pool of item objects below it: an item that leaves the view on one
/// side moves to the other and is bound to a new data index through <see cref="UIWrapContent.onInitializeItem"/>.
/// One line or several columns, either axis, every content pivot, an optional endless loop.
/// </summary>
/// <remarks>
/// Items are the direct children that carry a collider; a bound item is named after its data index. The screen owns
/// the data and the items; the list owns their positions, activity and names. Main thread only.
/// </remarks>
public partial class CustomUIWrapContent : UIWrapContent
{
    /// <summary>Every data index is valid; no item is hidden at the ends.</summary>
    public bool IsLoop;

    /// <summary>Items side by side across the scroll axis; below 2, one line.</summary>
    public int columnLimit;

    /// <summary>The distance between items across the scroll axis with columns.</summary>
    public int otherItemSize;

    /// <summary>Runs after every wrap pass.</summary>
    public Action? onWrappedContent;

    /// <summary>Runs after every wrap pass a movement of the panel caused.</summary>
    public Action? onMoveItem;

    /// <summary>The list's own transform.</summary>
    protected Transform? mTrans;

    /// <summary>The clipping panel the list scrolls in.</summary>
    protected UIPanel? mPanel;

    /// <summary>The panel's scroll view.</summary>
    protected UIScrollView? mScroll;

    /// <summary>True when the scroll axis is horizontal.</summary>
    protected bool mHorizontal;

    /// <summary>While true a wrap pass binds every item; while false only the items it moved.</summary>
    protected bool mFirstTime = true;

    /// <summary>The pool, in layout order.</summary>
    protected readonly List<Transform> mChildren = new();

    /// <summary>The parent of the pooled items.</summary>
    protected Transform? mTransWrapContent;

    /// <summary>The data index given to the last centring call; −1 for none.</summary>
    protected int mCenterIndex = -1;

    /// <summary>Half the width of the columns, which centres them on the pivot.</summary>
    protected float mColumnLimitedHalfSize;

    /// <summary>The scroll view object's local position at wake-up, corrected once for anchors.</summary>
    protected Vector3 mDefaultPos;

    /// <summary>The panel's clip offset at wake-up.</summary>
    protected Vector2 mDefaultOffset;

    /// <summary>The pooled items, in layout order.</summary>
    public IReadOnlyList<Transform> PooledItems => mChildren;

    /// <summary>The scroll view the list moves with, once woken.</summary>
    public UIScrollView? ScrollView => mScroll;

    /// <summary>Wakes the list with its initial order.</summary>
    protected override void Start() => Awaken(true);

    /// <summary>Wakes the list once: finds its panel and scroll view and, on the first call from start-up, orders and binds its items.</summary>
    public void Awaken(bool isFirst)
    {
        if (mPanel is not null)
            return;
        bool found = CacheScrollView();
        if (!found)
        {
            mPanel = Transform.Parent?.SceneObject.GetComponent<UIPanel>();
            mScroll = mPanel?.GetComponent<UIScrollView>();
        }
        if (isFirst)
        {
            if (found)
                SortBasedOnScrollMovement();
            WrapContent();
            mFirstTime = false;
        }
        else if (mChildren.Count == 0)
        {
            foreach (var child in Transform.Children)
            {
                if (IsItem(child))
                    mChildren.Add(child);
            }
        }
        if (mChildren.Count > 0)
            mTransWrapContent = mChildren[0].Parent;
        if (mScroll?.Panel is { } scrollPanel)
            scrollPanel.OnClipMove = OnMove;
        if (columnLimit >= 2)
            mColumnLimitedHalfSize = otherItemSize * (columnLimit - 1) * 0.5f;
        if (mScroll is not null)
            mDefaultPos = mScroll.Transform.LocalPosition;
        if (mPanel is not null)
        {
            mDefaultOffset = mPanel.ClipOffset;
            if (mPanel.IsAnchored)
            {
                CancelCall(nameof(CalcAnchorPos));
                ScheduleCall(nameof(CalcAnchorPos), 0.05f);
            }
        }
    }

    /// <summary>Set as the panel's clip-move callback: a wrap pass, then <see cref="onMoveItem"/>.</summary>
    public virtual void OnMove(UIPanel panel)
    {
        WrapContent();
        onMoveItem?.Invoke();
    }

    /// <summary>Binds every pooled item again.</summary>
    public void UpdateItemForReflash()
    {
        for (int i = 0; i < mChildren.Count; i++)
            UpdateItem(true, mChildren[i], i);
    }

    /// <summary>Deactivates every child of the list object.</summary>
    public void HideChildItem()
    {
        foreach (var child in Transform.Children)
            UITools.Deactivate(child.SceneObject);
    }

    /// <summary>Sets <see cref="IsLoop"/>.</summary>
    public void SetLoop(bool is_loop) => IsLoop = is_loop;

    /// <summary>True when the loop is on or <paramref name="index"/> lies in [minIndex, maxIndex).</summary>
    public bool IsInIndexRange(int index) => IsLoop || (minIndex <= index && index < maxIndex);

    /// <summary>Binds <paramref name="item"/> at pool place <paramref name="index"/> to the data index of its position, or hides it outside the list.</summary>
    protected virtual void UpdateItem(bool isUpdate, Transform item, int index)
    {
        ArgumentNullException.ThrowIfNull(item);
        int real = GetRealIndex(item.LocalPosition);
        if (!IsLoop && (real < 0 || real >= maxIndex))
        {
            UITools.Deactivate(item.SceneObject);
            return;
        }
        if (!isUpdate)
            return;
        item.SceneObject.SetActive(true);
        item.SceneObject.Name = real.ToString(CultureInfo.InvariantCulture);
        onInitializeItem?.Invoke(item.SceneObject, index, real);
    }

    /// <inheritdoc />
    public override void WrapContent()
    {
        if (mPanel is null || mTrans is null && (mTrans = Transform) is null)
            return;
        int rows = columnLimit < 2 ? mChildren.Count : (mChildren.Count + columnLimit - 1) / columnLimit;
        float extent = itemSize * rows * 0.5f;
        var corners = mPanel.WorldCorners;
        var c0 = Transform.InverseTransformPoint(corners[0]);
        var c2 = Transform.InverseTransformPoint(corners[2]);
        var centre = (c0 + c2) * 0.5f;
        bool allMoved = true;
        for (int i = 0; i < mChildren.Count; i++)
        {
            var item = mChildren[i];
            var pos = item.LocalPosition;
            float d = mHorizontal ? pos.X - centre.X : pos.Y - centre.Y;
            Vector3? candidate = null;
            if (d < -extent)
                candidate = mHorizontal ? pos with { X = pos.X + extent * 2f } : pos with { Y = pos.Y + extent * 2f };
            else if (d > extent)
                candidate = mHorizontal ? pos with { X = pos.X - extent * 2f } : pos with { Y = pos.Y - extent * 2f };
            if (candidate is { } target && (IsLoop || IsIndexValid(GetRealIndex(target))))
            {
                item.LocalPosition = target;
                UpdateItem(true, item, i);
            }
            else
            {
                allMoved = false;
                UpdateItem(mFirstTime, item, i);
            }
        }
        if (mScroll is not null)
        {
            mScroll.RestrictWithinPanel = !allMoved;
            mScroll.InvalidateBounds();
        }
        onWrappedContent?.Invoke();
    }

    private bool IsIndexValid(int real) => minIndex <= real && real < maxIndex;

    private bool CacheScrollView()
    {
        mTrans = Transform;
        mPanel = FindClippingPanel();
        mScroll = mPanel?.GetComponent<UIScrollView>();
        if (mScroll is null)
            return false;
        switch (mScroll.Movement)
        {
            case UIScrollMovement.Horizontal:
                mHorizontal = true;
                return true;
            case UIScrollMovement.Vertical:
                mHorizontal = false;
                return true;
            default:
                return false;
        }
    }

    private UIPanel? FindClippingPanel()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIPanel>() is { HasClipping: true } panel)
                return panel;
        }
        return null;
    }

    private static bool IsItem(Transform child) => child.SceneObject.GetComponent<ICollider>() is not null;

    private void SortBasedOnScrollMovement()
    {
        mChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (IsItem(child))
                mChildren.Add(child);
        }
        if (mHorizontal)
            mChildren.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
        else
            mChildren.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
        ResetChildPositions(mChildren, 0);
    }
}
