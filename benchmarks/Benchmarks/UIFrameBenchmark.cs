/*
 * Measures what one engine tick costs with a populated UI compared with a tick over plain scripted
 * objects. Setup builds two separate hosts, fills each with its scene and ticks each once, so
 * first-frame work stays out of the measurement. Each benchmark method then only ticks its own
 * host, and that host's state carries over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of a UI of 500 widgets in 10 panels (colliders hit-tested under a hovering pointer, every
/// widget drawn), against the engine's frame of 1,000 plain scripted objects.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private const int PanelCount = 10;
    private const int WidgetsPerPanel = 50;
    private const float Frame = 1f / 60f;

    private EngineHost _plain = null!;
    private EngineHost _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _plain = new EngineHost();
        _plain.Scenes.Load("Plain", _ =>
        {
            for (var i = 0; i < 1000; i++)
                new SceneObject(_plain, "object " + i).AddComponent<EngineTickBenchmark.Spinner>();
        });
        _plain.Tick(Frame);

        var input = new ScriptedInputSource();
        _ui = new EngineHost(new EngineHostOptions
        {
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
            Input = input,
        });
        _ui.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        var root = UIRoot.Create(_ui);
        var atlas = new SceneObject(_ui, "atlas").AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef("atlas.png", 256, 256);
        // Borders of 12 leave a 24 by 24 centre in the 48 by 48 sprite; sliced to a 56 by 40
        // widget, the centre becomes 32 by 16.
        atlas.SetSprite(new UISpriteData("frame", 0, 0, 48, 48) { BorderLeft = 12, BorderRight = 12, BorderTop = 12, BorderBottom = 12 });
        for (int p = 0; p < PanelCount; p++)
        {
            var panel = Child("panel " + p, root.Camera!.Transform, Vector3.Zero).AddComponent<UIPanel>();
            panel.Depth = p;
            for (int w = 0; w < WidgetsPerPanel; w++)
            {
                // Ten columns 60 apart and five rows 160 apart; each panel shifts by 8, less than
                // a widget's height of 40, so neighbouring panels' widgets overlap. Panel 2,
                // widget 23 is column 3, row 2: x = -280 + 180 = -100, y = -400 + 320 + 16 = -64.
                var position = new Vector3(-280f + (w % 10) * 60f, -400f + (w / 10) * 160f + p * 8f, 0f);
                var obj = Child("widget " + w, panel.Transform, position);
                // Each run of ten gives one label, three sprites and six textures, so a panel
                // holds 5, 15 and 30.
                UIWidget widget = (w % 10) switch
                {
                    0 => Label(obj, $"Item {p}-{w} [ffcc00]x{w}[-]"),
                    < 4 => Sprite(obj, atlas),
                    _ => obj.AddComponent<UITexture>(),
                };
                widget.SetDimensions(56, 40);
                widget.Depth = w;
                obj.AddComponent<BoxColliderUI>();
            }
        }
        // Set once before the first tick and not moved again, so measured frames share one pointer
        // position.
        input.MoveTo(320f, 480f);
        _ui.Tick(Frame);
    }

    [Benchmark(Baseline = true, Description = "engine frame, 1,000 plain objects")]
    public void PlainFrame() => _plain.Tick(Frame);

    [Benchmark(Description = "UI frame, 500 widgets in 10 panels")]
    public void UIFrame() => _ui.Tick(Frame);

    private SceneObject Child(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject(_ui, name) { Layer = Layers.Gui };
        // Parented first, so the position set next is relative to the parent.
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static UILabel Label(SceneObject obj, string text)
    {
        var label = obj.AddComponent<UILabel>();
        label.FontSize = 16;
        label.Text = text;
        return label;
    }

    private static UISprite Sprite(SceneObject obj, UIAtlas atlas)
    {
        var sprite = obj.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = "frame";
        sprite.Type = UISpriteType.Sliced;
        return sprite;
    }
}
