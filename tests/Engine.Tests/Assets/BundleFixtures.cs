/*
 * Builds bundles in memory for the bundle tests, together with the registry that lets their
 * templates be turned into components. SampleBundle packs assets of several kinds, while
 * SceneBundle packs a single scene; both return the finished bytes. The JSON names types and
 * fields by their C# names, so renaming a nested type or field here means changing the JSON too.
 * Entries also refer to one another by name, as the material and the model do to icon.
 */
using System.Numerics;
using System.Text;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Small bundles and the component types their templates name.</summary>
internal static class BundleFixtures
{
    // A 2 × 1 PNG: the header gives the size, which is all a load reads.
    internal static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAAEUlEQVR4nGP4z8DwHwQZGBgAKtAE/Ofa+LsAAAAASUVORK5CYII=");

    /// <summary>
    /// Secretive keeps its data in a private field, so it needs the registration that includes
    /// non-public ones; the other two expose public fields.
    /// </summary>
    internal static TypeRegistry Types()
    {
        var types = new TypeRegistry();
        types.Register<Spinner>();
        types.Register<SpinSettings>();
        types.RegisterWithNonPublicFields<Secretive>();
        return types;
    }

    internal static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A load on a later frame, ticked until done.</summary>
    internal static T? LoadLaterDone<T>(this IAssetBundle bundle, EngineHost host, string name) where T : class
    {
        var load = bundle.LoadLater<T>(name);
        // One tick has to be enough to finish the load; the assert stops a caller from reading an
        // unfinished one. The asset returned can still be null.
        host.Tick(0.02f);
        Assert.True(load.IsDone);
        return load.Asset;
    }

    /// <summary>
    /// Mode is an enum given by name, Steps holds 300, which would not fit a byte, Wheel points at
    /// the child object by its name, and Icon at the bundle's icon asset. Settings leaves out
    /// Label, and the child starts inactive.
    /// </summary>
    internal const string ModelJson = """
        { "name": "Model", "tag": "Player", "layer": 9,
          "transform": { "position": [1, 2, 3], "scale": [2, 2, 2] },
          "components": [ { "type": "Spinner", "fields": {
              "Speed": 2.5, "Turns": 3, "Mode": "Fast", "Axis": [0, 1, 0], "Steps": [1, 2, 300],
              "Names": ["a", "b"], "Settings": { "Limit": 7 }, "Wheel": { "object": "Wheel" }, "Icon": "icon" } } ],
          "children": [ { "name": "Wheel", "active": false, "components": [ { "type": "Secretive", "fields": { "_secret": 5 } } ] } ] }
        """;

    // With padding, an entry of that many bytes that do not compress makes the file that much larger.
    internal static byte[] SampleBundle(int padding = 0) => Padded(new BundleWriter(), padding)
        .AddAsset("icon", BundleAssetKind.Texture, "icon.png", Png)
        .AddAsset("hello", BundleAssetKind.Text, "hello.txt", Utf8("Hello"))
        .AddAsset("ping", BundleAssetKind.Sound, "ping.wav", Audio.WavBytes.Make(1, 1, 8000, 16, new byte[16]))
        .AddAsset("ballmat", BundleAssetKind.Material, "ballmat.json", Utf8("""{ "shader": "Unlit/Texture", "texture": "icon", "color": [1, 0, 0] }"""))
        .AddAsset("spin", BundleAssetKind.Animation, "spin.json", Utf8("""{ "name": "spin", "length": 1, "curves": [] }"""))
        .AddAsset("model", BundleAssetKind.Template, "model.json", Utf8(ModelJson))
        .AddAsset("atlas", BundleAssetKind.Atlas, "atlas.json",
            Utf8("""{ "image": "atlas.png", "width": 2, "height": 1, "sprites": [ { "name": "dot", "x": 0, "y": 0, "w": 1, "h": 1 } ] }"""))
        .AddFile("atlas.png", Png)
        .ToBytes();

    private static BundleWriter Padded(BundleWriter writer, int padding)
    {
        if (padding > 0)
        {
            var bytes = new byte[padding];
            // The fixed seed gives the same bytes on each run, so the padded file keeps its size
            // between runs.
            new Random(7).NextBytes(bytes);
            writer.AddFile("padding.bin", bytes);
        }
        return writer;
    }

    /// <summary>
    /// The scene path stays the same whatever JSON is passed, so tests ask for Course01 even when
    /// the content is meant to be refused.
    /// </summary>
    internal static byte[] SceneBundle(string sceneJson = """{ "roots": [ { "name": "Green", "components": [ { "type": "Spinner" } ] }, { "name": "Tee" } ] }""") =>
        new BundleWriter().AddScene("Scenes/Course01.scene", "course01.json", Utf8(sceneJson)).ToBytes();

#pragma warning disable CS0649 // filled by the hierarchy reader
    public enum SpinMode
    {
        Slow,
        Fast,
    }

    public sealed class SpinSettings
    {
        public int Limit;
        public string Label = "";
    }

    public sealed class Spinner : Component
    {
        public float Speed;
        public short Turns;
        public SpinMode Mode;
        public Vector3 Axis;
        public List<long> Steps = [];
        public string[] Names = [];
        public SpinSettings? Settings;
        public SceneObject? Wheel;
        public TextureRef? Icon;
    }

    public sealed class Secretive : Component
    {
        private int _secret;

        public int Secret => _secret;
    }
#pragma warning restore CS0649
}
