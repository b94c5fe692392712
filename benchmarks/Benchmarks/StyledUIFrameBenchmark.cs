using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless UI frame of 500 widgets in 10 panels built by the template parts in the game's style (a framed
/// panel, boxes, and buttons of the three weights with their labels and press state), against the same screen built
/// of plain coloured boxes, as the parts made them before the style. Each pair is measured as a steady frame and as
/// a frame where every widget has changed, so that each fills its geometry again.
/// </summary>
[MemoryDiagnoser]
public class StyledUIFrameBenchmark
{
    private const int PanelCount = 10;
    private const int WidgetsPerPanel = 50;
    private const float Frame = 1f / 60f;

    private static readonly Color[] s_colors = [UIStyle.Primary, UIStyle.Secondary, UIStyle.Danger, UIStyle.Card];

    private EngineHost _plain = null!;
    private EngineHost _styled = null!;
    private List<UIWidget> _plainWidgets = null!;
    private List<UIWidget> _styledWidgets = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_plain, _plainWidgets) = Build(styled: false);
        (_styled, _styledWidgets) = Build(styled: true);
    }

    [Benchmark(Baseline = true, Description = "plain boxes, steady frame")]
    public void PlainFrame() => _plain.Tick(Frame);

    [Benchmark(Description = "styled widgets, steady frame")]
    public void StyledFrame() => _styled.Tick(Frame);

    [Benchmark(Description = "plain boxes, every widget changed")]
    public void PlainChangedFrame()
    {
        foreach (var widget in _plainWidgets)
            widget.MarkAsChanged();
        _plain.Tick(Frame);
    }

    [Benchmark(Description = "styled widgets, every widget changed")]
    public void StyledChangedFrame()
    {
        foreach (var widget in _styledWidgets)
            widget.MarkAsChanged();
        _styled.Tick(Frame);
    }

    private static (EngineHost Host, List<UIWidget> Widgets) Build(bool styled)
    {
        var input = new ScriptedInputSource();
        var host = new EngineHost(new EngineHostOptions
        {
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
            Input = input,
        });
        host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        // The style atlas as ContentBuilder lays it out, a cell per piece; an empty sheet for the plain screen is never read.
        UIStyleSheet.Use(host, new UIStyleSheet(new TextureRef("Style.png", 512, 512), UIStyle.Pieces.Select((p, i) =>
            new UISpriteData(p.Sprite, i % 6 * 80, i / 6 * 80, p.Width, p.Height) { BorderLeft = p.Left, BorderBottom = p.Bottom, BorderRight = p.Right, BorderTop = p.Top })));
        var root = UIRoot.Create(host);
        var widgets = new List<UIWidget>();
        for (int p = 0; p < PanelCount; p++)
        {
            var panel = UITemplateParts.Child(root.Camera!.Transform, "panel " + p, new Vector2(0f, p * 8f)).AddComponent<UIPanel>();
            panel.Depth = p;
            widgets.Add(styled
                ? UITemplateParts.Box(panel.Transform, "Frame", 600, 900, UIStyle.Panel, 0)
                : PlainBox(panel.Transform, "Frame", 600, 900, UIStyle.Panel, 0, Vector2.Zero));
            for (int w = 1; w < WidgetsPerPanel; w++)
            {
                var position = new Vector2(-240f + (w % 5) * 120f, -400f + (w / 5) * 80f);
                var color = s_colors[w % s_colors.Length];
                // Every other widget a button with its label, the rest boxes.
                if (w % 2 == 0)
                {
                    var button = styled
                        ? UITemplateParts.Button(panel.Transform, "Button" + w, "OK " + w, color, w, position, 110, 60)
                        : PlainButton(panel.Transform, "Button" + w, "OK " + w, color, w, position, 110, 60);
                    widgets.Add(button.GetComponent<UIWidget>()!);
                }
                else
                {
                    widgets.Add(styled
                        ? UITemplateParts.Box(panel.Transform, "Card" + w, 110, 60, color, w, position)
                        : PlainBox(panel.Transform, "Card" + w, 110, 60, color, w, position));
                }
            }
        }
        input.MoveTo(320f, 480f);
        host.Tick(Frame);
        return (host, widgets);
    }

    // The parts as they were before the style: a flat texture widget of the colour, a collider and a label.
    private static UITexture PlainBox(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position)
    {
        var box = UITemplateParts.Child(parent, name, position).AddComponent<UITexture>();
        box.SetDimensions(width, height);
        box.Color = color;
        box.Depth = depth;
        return box;
    }

    private static SceneObject PlainButton(Transform parent, string name, string text, Color color, int depth, Vector2 position, int width, int height)
    {
        var box = PlainBox(parent, name, width, height, color, depth, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(box.Transform, "Label", text, 24, Color.White, depth + 1, default, width - 8, height - 8);
        return box.SceneObject;
    }
}
