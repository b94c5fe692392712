using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

public sealed partial class UIDrawList
{
    private readonly List<UIDrawCall> _drawCalls = new();
    private readonly Stack<UIDrawCall> _spareCalls = new();
    private readonly List<UIWidget> _batched = new();
    private readonly List<Hosted> _hosted = new();
    private readonly List<Hosted> _orderedHosted = new();
    private readonly List<Hosted> _hostedBuffer = new();

    private static readonly Comparison<Hosted> s_byQueue = (a, b) => Queue(a).CompareTo(Queue(b));

    private static int Queue(Hosted hosted) => hosted.Renderer.SharedMaterial?.RenderQueue ?? Material.DefaultRenderQueue;

    /// <summary>The frame's batches in draw order, with render queues rising from <see cref="Material.DefaultRenderQueue"/>.</summary>
    public IReadOnlyList<UIDrawCall> DrawCalls => _drawCalls;

    // Widgets of one panel next to each other share a batch while they draw with the same texture; a widget with a
    // material of its own always has one to itself, so a renderer it hosts can be queued right behind it.
    private void BuildBatches()
    {
        UIDrawCall? current = null;
        foreach (var entry in _entries)
        {
            var widget = entry.Widget;
            var material = widget.Material;
            var texture = widget.GetGeometry().Texture;
            if (current is null || current.Panel != entry.Panel || material is not null || current.Material is not null
                || !ReferenceEquals(current.Texture, texture))
            {
                int queue = Material.DefaultRenderQueue + _drawCalls.Count;
                if (_spareCalls.TryPop(out var spare))
                {
                    spare.Reset(entry.Panel, queue, texture, material);
                    current = spare;
                }
                else
                {
                    current = new UIDrawCall(entry.Panel, queue, texture, material);
                }
                _drawCalls.Add(current);
            }
            current.Add(widget);
            widget.DrawCall = current;
            _batched.Add(widget);
        }
    }

    // A widget stays in its batch while it draws with that batch's picture and material: a widget with a material of
    // its own has the batch's, one without shares a batch that has none.
    private bool BatchesHold()
    {
        foreach (var entry in _entries)
        {
            var widget = entry.Widget;
            if (widget.DrawCall is not { } drawCall || !ReferenceEquals(widget.Material, drawCall.Material)
                || !ReferenceEquals(widget.GetGeometry().Texture, drawCall.Texture))
                return false;
        }
        return true;
    }

    private void ClearBatches()
    {
        // A widget that is not drawn this frame is in no batch.
        foreach (var widget in _batched)
            widget.DrawCall = null;
        _batched.Clear();
        // The batches are made again from these; none is held by a widget any more.
        foreach (var drawCall in _drawCalls)
        {
            drawCall.Reset(null, 0, null, null);
            _spareCalls.Push(drawCall);
        }
        _drawCalls.Clear();
        _hosted.Clear();
        _orderedHosted.Clear();
    }

    // Every batch is rendered, and its widgets' callbacks run, before anything is placed: a callback may move a
    // hosted renderer to its batch's queue, and the renderer must be drawn where that queue puts it.
    private void RenderBatches()
    {
        foreach (var drawCall in _drawCalls)
        {
            foreach (var widget in drawCall.Widgets)
                widget.OnRender?.Invoke(drawCall);
        }
        _orderedHosted.Clear();
        // Stable: equal queues keep tree order.
        _orderedHosted.AddRange(_hosted);
        StableSort.Sort(_orderedHosted, s_byQueue, _hostedBuffer);
    }

    /// <summary>Emits the hosted renderers from <paramref name="next"/> on whose queue is below <paramref name="drawCall"/>'s (all of them for null); returns the next one left.</summary>
    private int EmitHostedBefore(UIDrawCall? drawCall, int next, List<ScreenItem> items)
    {
        while (next < _orderedHosted.Count)
        {
            var hosted = _orderedHosted[next];
            var queue = hosted.Renderer.SharedMaterial?.RenderQueue ?? Material.DefaultRenderQueue;
            if (drawCall is not null && queue >= drawCall.RenderQueue)
                break;
            ((IScreenProjectedRenderer)hosted.Renderer).CollectScreenItems(_map.ToScreen, hosted.Clip, items);
            next++;
        }
        return next;
    }

    private void CollectHosted(IReadOnlyList<Component> components, Rect? clip)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { Enabled: true, IsDestroyPending: false } renderer and IScreenProjectedRenderer)
                _hosted.Add(new Hosted(renderer, clip));
        }
    }

    private readonly record struct Hosted(Renderer Renderer, Rect? Clip);
}
