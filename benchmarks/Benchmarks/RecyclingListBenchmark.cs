using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of a 10,000-row recycling list (16 pooled rows with a label each, drawn): scrolled by one
/// screen in the frame, against the same frame at rest.
/// </summary>
[MemoryDiagnoser]
public class RecyclingListBenchmark
{
    private const float Frame = 1f / 60f;
    private const int RowHeight = 60;
    private const float ViewHeight = 800f;

    private EngineHost _host = null!;
    private UIScrollView _scroll = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { Graphics = new HeadlessGraphics { ScreenSize = new Vector2(640f, 960f) } });
        var root = UIRoot.Create(_host);
        var view = new SceneObject(_host, "View") { Layer = Layers.Gui };
        view.Transform.SetParent(root.Camera!.Transform, keepWorld: false);
        var panel = view.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, -ViewHeight / 2f + RowHeight / 2f, 600f, ViewHeight);
        _scroll = view.AddComponent<UIScrollView>();
        _scroll.Movement = UIScrollMovement.Vertical;
        var listObject = new SceneObject(_host, "List") { Layer = Layers.Gui };
        listObject.Transform.SetParent(view.Transform, keepWorld: false);
        for (int i = 0; i < 16; i++)
        {
            var row = new SceneObject(_host, $"row{i}") { Layer = Layers.Gui };
            row.Transform.SetParent(listObject.Transform, keepWorld: false);
            row.Transform.LocalPosition = new Vector3(0f, -RowHeight * i, 0f);
            row.AddComponent<UITexture>().SetDimensions(580, RowHeight - 4);
            row.AddComponent<BoxColliderUI>();
            var text = new SceneObject(_host, "Label") { Layer = Layers.Gui };
            text.Transform.SetParent(row.Transform, keepWorld: false);
            text.AddComponent<UILabel>().SetDimensions(400, 30);
        }
        var list = listObject.AddComponent<CustomUIWrapContent>();
        list.itemSize = RowHeight;
        list.onInitializeItem = (item, _, real) => item.GetComponentInChildren<UILabel>()!.Text = "Row " + real;
        _host.Tick(Frame);
        list.ResetContents(10_000);
        // Start mid-list so the scrolled frames never reach an end.
        for (int i = 0; i < 500; i++)
            _scroll.MoveRelative(new Vector3(0f, 400f, 0f));
        _host.Tick(Frame);
    }

    /// <summary>A frame in which nothing moves.</summary>
    [Benchmark(Baseline = true)]
    public void AtRest() => _host.Tick(Frame);

    /// <summary>A frame in which the list moves one screen (in two steps, each within the pool's reach), alternately down and up.</summary>
    [Benchmark]
    public void ScrollOneScreen()
    {
        _scroll.MoveRelative(new Vector3(0f, _direction * ViewHeight / 2f, 0f));
        _scroll.MoveRelative(new Vector3(0f, _direction * ViewHeight / 2f, 0f));
        _direction = -_direction;
        _host.Tick(Frame);
    }
}
