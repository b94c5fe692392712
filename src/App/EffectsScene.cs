/*
 * Builds a self-contained demonstration screen with four captioned exhibits on one panel. Load
 * hands Build to the scene manager, and Build first packs the loose images into an atlas, then
 * hangs a panel under the UI root's camera and adds the exhibits one after another. The small
 * helpers create the widgets, and they all go through Child, which fixes layer and parent. Nothing
 * here runs per frame: the motion comes from the components and the clip attached during the
 * build. Depth numbers, from -10 for the background to 5 for captions, decide what covers what.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Effects;

namespace GolfGame.App;

/// <summary>
/// A look at the effect components in the window: a flip-book sprite, a flowing texture, particles drawn between two
/// widgets, and a gauge whose fill a looping clip animates.
/// </summary>
public static class EffectsScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "ui-effects";

    /// <summary>The folder of the effect images beside the program.</summary>
    public static string ImageFolder => Path.Combine(AppContext.BaseDirectory, "content", "ui");

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var effects = Path.Combine(ImageFolder, "Effects");
        // Sprite names come from the file names without extension, so these paths define the
        // "spark_0" to "spark_2" and "circle" used below. A missing image throws here, before the
        // UI root exists. The temporary file has a fixed name, so each load writes to the same
        // path.
        var atlas = EffectsAtlas.Build(host,
            [.. Enumerable.Range(0, 3).Select(i => Path.Combine(effects, $"spark_{i}.png")), Path.Combine(ImageFolder, "Common", "circle.png")],
            Path.Combine(Path.GetTempPath(), "golf-ui-effects-atlas.png"));

        var root = UIRoot.Create(host);
        var panel = Child(host, "Effects Panel", root.Camera!.Transform).AddComponent<UIPanel>();

        var back = Child(host, "Background", panel.Transform).AddComponent<UITexture>();
        back.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        back.Color = new Color(0.12f, 0.16f, 0.22f);
        back.Depth = -10;

        Caption(host, panel, "Flip-book", new Vector2(-150f, 380f));
        var flip = Sprite(host, panel, atlas, "spark_0", new Vector2(-150f, 260f), 150, 150, Color.White, 0);
        var book = flip.SceneObject.AddComponent<SpriteChangeAnimation>();
        // These must match sprite names in the atlas; with a delay of 0.25 the three images take
        // 0.75 for one round.
        book.spriteNames = ["spark_0", "spark_1", "spark_2"];
        book.delayTime = 0.25f;

        Caption(host, panel, "Flowing texture", new Vector2(150f, 380f));
        var flowObject = Child(host, "Flow", panel.Transform);
        flowObject.Transform.LocalPosition = new Vector3(150f, 260f, 0f);
        var flowTexture = flowObject.AddComponent<UITexture>();
        flowTexture.SetDimensions(240, 140);
        // The size is stated by hand rather than read from the image, so it has to be kept in step
        // with flow.png.
        flowTexture.MainTexture = new TextureRef(Path.Combine(effects, "flow.png"), 128, 64);
        flowObject.AddComponent<FlowKUITTexture>().m_Speed = 0.6f;

        Caption(host, panel, "Particles between widgets", new Vector2(-150f, 110f));
        Plate(host, panel, "Below", new Vector2(-170f, -20f), 200, 170, new Color(0.2f, 0.45f, 0.9f), 0);
        var sparks = Child(host, "Sparks", panel.Transform);
        sparks.Transform.LocalPosition = new Vector3(-150f, -90f, 0f);
        // Kept inactive until the system, its renderer and the widget part are all set up, so
        // nothing starts on half-set values.
        sparks.SetActive(false);
        var system = sparks.AddComponent<ParticleSystem>();
        system.EmissionRate = 70f;
        system.StartLifetime = 1.4f;
        system.StartSpeed = 190f;
        system.StartSize = 18f;
        system.ConeAngle = 30f;
        system.Gravity = new Vector3(0f, -120f, 0f);
        system.StartColor = new Color(1f, 0.85f, 0.3f);
        sparks.AddComponent<ParticleSystemRenderer>().SharedMaterial =
            new Material("Sparks", Shader.Find("Particles/Additive")) { MainTexture = new TextureRef(Path.Combine(effects, "particle.png"), 16, 16) };
        // Depth 1 puts the sparks over the blue plate at 0 and under the red one at 2, which is
        // the effect this exhibit shows.
        sparks.AddComponent<UIParticle>().Depth = 1;
        sparks.SetActive(true);
        // Simulated ahead so the first frames already show a full fountain.
        system.Simulate(1.5f);
        Plate(host, panel, "Above", new Vector2(-110f, -60f), 150, 110, new Color(0.9f, 0.25f, 0.3f, 0.9f), 2);

        Caption(host, panel, "Gauge filled by a clip", new Vector2(150f, 110f));
        var gauge = Sprite(host, panel, atlas, "circle", new Vector2(150f, -30f), 190, 190, new Color(0.35f, 0.9f, 0.45f), 0);
        gauge.Type = UISpriteType.Filled;
        gauge.FillDirection = UIFillDirection.Radial360;
        var gaugeObject = gauge.SceneObject;
        // Inactive until the player has its clip, for the same reason as the sparks.
        gaugeObject.SetActive(false);
        gaugeObject.AddComponent<KUITFilledSpriteFillAmountAnimation>();
        // The empty path binds to the player's own object, so the animated component must sit
        // beside the player. "fillAmount" is a plain string that the compiler does not check
        // against the component. The line runs from 0 to 1 over 2 seconds, so 0.5 s gives a
        // quarter circle, and each loop drops from full back to empty.
        var fill = new AnimationClip("Fill", 2f, WrapMode.Loop)
            .AddCurve(new CurveBinding("", nameof(KUITFilledSpriteFillAmountAnimation), "fillAmount"), AnimationCurve.Line(0f, 0f, 2f, 1f));
        var player = gaugeObject.AddComponent<ClipPlayer>();
        player.DefaultClip = fill;
        gaugeObject.SetActive(true);
    }

    /// <summary>
    /// The name serves both as the object's name and as the atlas lookup, so it must be one of the
    /// packed file names.
    /// </summary>
    private static UISprite Sprite(EngineHost host, UIPanel panel, UIAtlas atlas, string name, Vector2 at, int w, int h, Color color, int depth)
    {
        var obj = Child(host, name, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = obj.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.SetDimensions(w, h);
        sprite.Color = color;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>
    /// Sets no texture, only a colour, size and depth, which is enough to show the layering.
    /// </summary>
    private static void Plate(EngineHost host, UIPanel panel, string name, Vector2 at, int w, int h, Color color, int depth)
    {
        var obj = Child(host, name, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var plate = obj.AddComponent<UITexture>();
        plate.SetDimensions(w, h);
        plate.Color = color;
        plate.Depth = depth;
    }

    /// <summary>
    /// Depth 5 keeps the text above every exhibit, the highest of which is at 2.
    /// </summary>
    private static void Caption(EngineHost host, UIPanel panel, string text, Vector2 at)
    {
        var obj = Child(host, text, panel.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var label = obj.AddComponent<UILabel>();
        label.SetDimensions(300, 40);
        label.FontSize = 24;
        label.Text = text;
        label.Alignment = UITextAlignment.Center;
        label.Depth = 5;
    }

    /// <summary>
    /// Parenting with keepWorld false keeps the new object's local values relative to the parent,
    /// so the positions callers set afterwards are panel coordinates.
    /// </summary>
    private static SceneObject Child(EngineHost host, string name, Transform parent)
    {
        var obj = new SceneObject(host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }
}
