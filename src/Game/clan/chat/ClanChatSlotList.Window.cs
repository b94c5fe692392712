using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The recycled window: every entry has a row whose height is known (measured once with a slot of its look), the rows
// stack down from the table's top left as the table would stack them, and only the rows within half a view of the
// view have slots. Two one-unit markers at the first row's top and the last row's foot give the scroll view the whole
// list's extent; scrolling binds the rows coming in with the slots of the rows going out.
public sealed partial class ClanChatSlotList
{
    private readonly List<RowBox> _rows = [];
    private readonly List<long> _seqs = [];
    private readonly List<int> _order = [];
    private readonly List<int> _positions = [];
    private readonly Dictionary<DateTime, int> _indexByTime = [];
    private readonly List<CClanChatInfo?> _seen = [];
    private readonly List<(int Made, int Resume)> _steps = [];
    private (int Limit, int Interval) _mergeRule = (-1, -1);
    private long _nextSeq = 1;
    private int _dirtyFrom;
    private readonly List<float> _tops = [];
    private readonly List<int> _slotRows = [];
    private readonly Dictionary<SceneObject, Stack<UIObjectClanChatSlotBase>> _pool = [];
    private readonly Dictionary<UIObjectClanChatSlotBase, SceneObject> _templates = [];
    private readonly Dictionary<SceneObject, UIObjectClanChatSlotBase> _measuring = [];
    private readonly Dictionary<int, UIObjectClanChatSlotBase> _bound = [];
    private CustomClanChatUITable? _table;
    private UIScrollView? _scroll;
    private UIPanel? _hookedPanel;
    private UIWidget? _extentTop, _extentBottom;
    private Func<EClanChatType, SceneObject?>? _templateOf;
    private Action<CClanChatInfo>? _callback;
    private float _widest;

    // A row's box in its slot's own space, as the slot's active widgets measure it; an entry no look shows has none.
    private readonly record struct RowBox(float MinX, float MaxY, float Width, float Height, bool Shown);

    // What a row's height depends on: its look (kind, author), its text and its entry.
    private readonly record struct RowKey(EClanChatType Type, DateTime Created, long ClanID, long PID, string? Message);

    /// <summary>The distance from the list's top to the top of the cell of the entry <see cref="ChatInfos"/> holds at <paramref name="index"/>.</summary>
    public float RowTop(int index) => _tops[_positions[index]];

    /// <summary>The entries the list shows as rows (those of a kind with a look), with a slot or not.</summary>
    public int ShownCount => _rows.Count(static r => r.Shown);

    /// <summary>The height of the whole list, every row's cell with its padding.</summary>
    public float ListHeight => _tops.Count > 0 ? _tops[^1] : 0f;

    /// <summary>
    /// Lays the rows out: the live slots measured again (an open menu makes its row taller), the rows' tops summed,
    /// the extent set and the window moved to the view. The table calls it for its layout.
    /// </summary>
    public void Layout()
    {
        for (var k = 0; k < Slots.Count; k++)
        {
            var index = _order[_slotRows[k]];
            var box = Measure(Slots[k]);
            if (box == _rows[index])
                continue;
            _rows[index] = box;
            _dirtyFrom = Math.Min(_dirtyFrom, _slotRows[k]);
        }

        SumTops();
        PlaceExtent();
        UpdateWindow();
        _scroll?.InvalidateBounds();
    }

    private void Attach(CustomClanChatUITable? table, UIScrollView? scrollView)
    {
        if (!ReferenceEquals(table, _table))
        {
            _table = table;
            _extentTop = _extentBottom = null;
            if (table is not null)
                table.onLayoutRows = Layout;
        }

        _scroll = scrollView;
        if (scrollView?.Panel is { } panel && !ReferenceEquals(panel, _hookedPanel))
        {
            _hookedPanel = panel;
            var before = panel.OnClipMove;
            panel.OnClipMove = before is null ? _ => UpdateWindow() : p =>
            {
                before(p);
                UpdateWindow();
            };
        }
    }

    // The clan's entries met against the ones merged last time: the copies before the first change
    // stay as they were (with their heights and places), the merge starts again at the open run before it, and only
    // the copies from there on are made, numbered and measured again. A push costs what it changed.
    private void MergeChanged(IReadOnlyList<CClanChatInfo?> source, int limit, int interval)
    {
        var first = 0;
        if (_mergeRule == (limit, interval))
        {
            var n = Math.Min(source.Count, _seen.Count);
            // By reference only: a push replaces an entry with a new record and nothing edits one in place, so the
            // records themselves (spread over the heap) are never read here.
            while (first < n && ReferenceEquals(source[first], _seen[first]))
                first++;
            if (first == source.Count && first == _seen.Count)
                return;
        }
        else
        {
            _mergeRule = (limit, interval);
            _steps.Clear();
        }

        var resume = _steps.Count > first ? _steps[first].Resume : 0;
        var made = _steps.Count > resume ? _steps[resume].Made : 0;
        var dropped = DropFrom(made);
        _steps.RemoveRange(Math.Min(resume, _steps.Count), _steps.Count - Math.Min(resume, _steps.Count));
        _seen.RemoveRange(resume, _seen.Count - resume);
        Merge(source, resume, ChatInfos, limit, interval, _steps);
        for (var j = resume; j < source.Count; j++)
            _seen.Add(source[j]);

        AddFrom(made, dropped);
    }

    // Forgets the copies from `made` on; what they were (number and box by creation time) serves the copies made again.
    private Dictionary<DateTime, (long Seq, long ClanID, RowKey Key, RowBox Box)> DropFrom(int made)
    {
        var dropped = new Dictionary<DateTime, (long, long, RowKey, RowBox)>();
        for (var i = made; i < ChatInfos.Count; i++)
        {
            var copy = ChatInfos[i];
            dropped.TryAdd(copy.CreatedTime, (_seqs[i], copy.ClanID, KeyOf(copy), _rows[i]));
            if (_indexByTime.TryGetValue(copy.CreatedTime, out var at) && at == i)
                _indexByTime.Remove(copy.CreatedTime);
        }

        // The dropped copies were the last in the list's order unless an earlier merge moved one before the others.
        var tail = ChatInfos.Count - made;
        var ordered = true;
        for (var k = _order.Count - tail; k < _order.Count && ordered; k++)
            ordered = _order[k] >= made;
        if (ordered)
        {
            _order.RemoveRange(made, tail);
        }
        else
        {
            _order.Clear();
            _dirtyFrom = 0;
        }

        ChatInfos.RemoveRange(made, tail);
        _rows.RemoveRange(made, tail);
        _seqs.RemoveRange(made, tail);
        _positions.RemoveRange(made, tail);
        return dropped;
    }

    // Numbers, measures and places the copies from `made` on. A copy keeps the number its entry had (by creation
    // time and clan), others take the next: rows follow their numbers, so a merged entry, which takes its newest
    // message's time, moves to the end. A copy with the time of one before it is not shown.
    private void AddFrom(int made, Dictionary<DateTime, (long Seq, long ClanID, RowKey Key, RowBox Box)> dropped)
    {
        var prefixSeq = _order.Count > 0 ? _seqs[_order[^1]] : 0L;
        var sorted = _order.Count == made;
        for (var i = made; i < ChatInfos.Count; i++)
        {
            var copy = ChatInfos[i];
            var template = _templateOf!(copy.ChatType);
            var was = dropped.TryGetValue(copy.CreatedTime, out var old) && old.ClanID == copy.ClanID;
            var seq = was ? old.Seq : _nextSeq++;
            _seqs.Add(seq);
            _positions.Add(0);
            var first = _indexByTime.TryAdd(copy.CreatedTime, i);
            RowBox box = default;
            if (first && template is not null)
                box = was && old.Key == KeyOf(copy) && old.Box.Shown ? old.Box : BoxOf(template, copy);
            _rows.Add(box);
            sorted &= seq > prefixSeq;
        }

        foreach (var slot in _measuring.Values)
            Release(slot);
        _measuring.Clear();

        var from = _order.Count;
        if (sorted)
        {
            var tail = Enumerable.Range(made, ChatInfos.Count - made).ToArray();
            Array.Sort(tail, (x, y) => _seqs[x].CompareTo(_seqs[y]));
            _order.AddRange(tail);
        }
        else
        {
            _order.Clear();
            _order.AddRange(Enumerable.Range(0, ChatInfos.Count));
            _order.Sort((x, y) => _seqs[x].CompareTo(_seqs[y]));
            from = 0;
        }

        for (var k = from; k < _order.Count; k++)
            _positions[_order[k]] = k;
        _dirtyFrom = Math.Min(_dirtyFrom, from);
    }

    // The live slots stay on their entries (by creation time and clan, under the same look), bound again to the
    // copies; the others go back to the pool.
    private void RebindLiveRows()
    {
        var slots = Slots.ToArray();
        Slots.Clear();
        _slotRows.Clear();
        foreach (var slot in slots)
        {
            if (slot.GetClanChatInfo() is { } shown && _indexByTime.TryGetValue(shown.CreatedTime, out var index)
                && ChatInfos[index] is var copy && copy.ClanID == shown.ClanID && _rows[index].Shown
                && ReferenceEquals(_templates.GetValueOrDefault(slot), _templateOf!(copy.ChatType)))
            {
                slot.Activate(copy, _callback);
                Slots.Add(slot);
                _slotRows.Add(_positions[index]);
                continue;
            }

            Release(slot);
        }
    }

    private static RowKey KeyOf(CClanChatInfo info) => new(info.ChatType, info.CreatedTime, info.ClanID, info.PID, info.Message);

    private RowBox BoxOf(SceneObject template, CClanChatInfo info)
    {
        if (!_measuring.TryGetValue(template, out var slot))
        {
            if (Acquire(template) is not { } made)
                return default;
            _measuring[template] = slot = made;
        }

        slot.Activate(info, _callback);
        return Measure(slot);
    }

    private static RowBox Measure(UIObjectClanChatSlotBase slot)
    {
        var t = slot.Transform;
        var b = UITools.CalculateRelativeWidgetBounds(t, t);
        var scale = t.LocalScale;
        b = new UIBounds(b.Min * scale, b.Max * scale);
        return new RowBox(b.Min.X, b.Max.Y, b.Size.X, b.Size.Y, true);
    }

    // A row's cell is its box with the table's padding on both sides; a row not shown takes no room. The tops are
    // summed again from the first row whose height or place changed.
    private void SumTops()
    {
        var padding = _table?.padding ?? Vector2.Zero;
        var from = Math.Clamp(_dirtyFrom, 0, Math.Min(_order.Count, Math.Max(0, _tops.Count - 1)));
        if (from == 0)
            _widest = 0f;
        _tops.RemoveRange(from, _tops.Count - from);
        var top = from > 0 ? _tops[from - 1] + CellHeight(_rows[_order[from - 1]], padding) : 0f;
        for (var k = from; k < _order.Count; k++)
        {
            _tops.Add(top);
            var box = _rows[_order[k]];
            top += CellHeight(box, padding);
            if (box.Shown)
                _widest = MathF.Max(_widest, box.Width);
        }

        _tops.Add(top);
        _dirtyFrom = int.MaxValue;
    }

    private static float CellHeight(RowBox box, Vector2 padding) => box.Shown ? box.Height + 2f * padding.Y : 0f;

    private void PlaceExtent()
    {
        if (_table is not { } table)
            return;
        var padding = table.padding;
        var any = ListHeight > 0f;
        _extentTop = PlaceMarker(_extentTop, table.Transform, "ExtentTop", UIPivot.TopLeft, new Vector3(padding.X, -padding.Y, 0f), any);
        _extentBottom = PlaceMarker(_extentBottom, table.Transform, "ExtentBottom", UIPivot.BottomRight,
            new Vector3(padding.X + _widest, -(ListHeight - padding.Y), 0f), any);
    }

    private static UIWidget? PlaceMarker(UIWidget? marker, Transform parent, string name, UIPivot pivot, Vector3 at, bool shown)
    {
        if (marker is null || marker.SceneObject.IsDestroyed)
        {
            if (!shown)
                return null;
            marker = UITemplateParts.Child(parent, name).AddComponent<UIWidget>();
            marker.SetDimensions(1, 1);
            marker.Pivot = pivot;
        }

        if (marker.Transform.LocalPosition != at)
            marker.Transform.LocalPosition = at;
        UITools.SetActive(marker.SceneObject, shown);
        return marker;
    }

    // The rows whose cells lie within half a view above or below the view, or every row without a view.
    private (int First, int Last) WindowRows()
    {
        var count = _order.Count;
        if (_scroll?.Panel is not { } panel || _table is not { } table)
            return (0, count - 1);
        var clip = panel.FinalClipRegion;
        var origin = panel.Transform.InverseTransformPoint(table.Transform.Position);
        var half = clip.W * 0.5f;
        // Distances down from the table's top: the view's top and foot, each half a view further out.
        var from = origin.Y - (clip.Y + half) - half;
        var to = origin.Y - (clip.Y - half) + half;
        int first = 0, last = count - 1;
        for (int lo = 0, hi = count - 1; lo <= hi;)
        {
            var mid = (lo + hi) >>> 1;
            if (_tops[mid + 1] > from)
            {
                first = mid;
                hi = mid - 1;
            }
            else
            {
                first = lo = mid + 1;
            }
        }

        for (int lo = first, hi = count - 1; lo <= hi;)
        {
            var mid = (lo + hi) >>> 1;
            if (_tops[mid] < to)
            {
                last = mid;
                lo = mid + 1;
            }
            else
            {
                last = hi = mid - 1;
            }
        }

        return (first, last);
    }

    // Rows leaving the window give their slots back; rows entering it take one of their look; kept slots stay bound
    // and move only when a row above them changed height.
    private void UpdateWindow()
    {
        if (_table is null || _templateOf is null)
            return;
        var (first, last) = WindowRows();
        _bound.Clear();
        for (var k = 0; k < Slots.Count; k++)
        {
            var row = _slotRows[k];
            if (row >= first && row <= last && row < _order.Count && _rows[_order[row]].Shown)
                _bound[row] = Slots[k];
            else
                Release(Slots[k]);
        }

        Slots.Clear();
        _slotRows.Clear();
        var padding = _table.padding;
        for (var row = Math.Max(0, first); row <= last && row < _order.Count; row++)
        {
            var box = _rows[_order[row]];
            if (!box.Shown)
                continue;
            if (!_bound.TryGetValue(row, out var slot))
            {
                var info = ChatInfos[_order[row]];
                if (_templateOf(info.ChatType) is not { } template || Acquire(template) is not { } made)
                    continue;
                slot = made;
                slot.Activate(info, _callback);
            }

            var t = slot.Transform;
            var at = new Vector3(-box.MinX + padding.X, -_tops[row] - box.MaxY - padding.Y, t.LocalPosition.Z);
            if (t.LocalPosition != at)
                t.LocalPosition = at;
            var name = UIUtility.GetSortName(row + FirstSlotNumber);
            if (slot.SceneObject.Name != name)
                slot.SceneObject.Name = name;
            Slots.Add(slot);
            _slotRows.Add(row);
        }

        _bound.Clear();
    }

    private UIObjectClanChatSlotBase? Acquire(SceneObject template)
    {
        if (_pool.TryGetValue(template, out var free))
        {
            while (free.TryPop(out var pooled))
            {
                if (pooled.SceneObject.IsDestroyed)
                    continue;
                pooled.SceneObject.SetActive(true);
                return pooled;
            }
        }

        var copy = template.Clone(_table?.Transform);
        if (copy.GetComponent<UIObjectClanChatSlotBase>() is not { } slot)
        {
            copy.DestroyImmediate();
            return null;
        }

        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        _templates[slot] = template;
        return slot;
    }

    private void Release(UIObjectClanChatSlotBase slot)
    {
        if (slot.SceneObject.IsDestroyed)
            return;
        slot.Clear();
        slot.SceneObject.SetActive(false);
        if (!_templates.TryGetValue(slot, out var template))
            return;
        if (!_pool.TryGetValue(template, out var free))
            _pool[template] = free = new Stack<UIObjectClanChatSlotBase>();
        free.Push(slot);
    }

    private void DestroyRows()
    {
        foreach (var slot in Slots.Concat(_pool.Values.SelectMany(static s => s)))
        {
            slot.Clear();
            slot.SceneObject.SetActive(false);
            slot.SceneObject.DestroyImmediate();
        }

        Slots.Clear();
        _slotRows.Clear();
        _pool.Clear();
        _templates.Clear();
        _mergeRule = (-1, -1);
        _nextSeq = 1;
    }
}
