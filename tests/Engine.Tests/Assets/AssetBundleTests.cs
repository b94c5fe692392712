/*
 * Exercises an asset bundle from opening to unloading, and the refusal of bad bundles and
 * manifests. The constructor opens the fixture bundle in a host of its own, and xUnit repeats that
 * for each test case, so a test may unload the bundle without touching another. Loads run against
 * that open bundle, with host ticks where a load ends on a later frame. The manifest tests call
 * BundleManifest.Read directly and compare it with the JSON serializer's reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Loads from an open bundle: each kind, shared objects, loads on a later frame, unloading.</summary>
public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases and test runs on one machine out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golf-bundle-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly BundleSystem _system;
    private readonly AssetBundle _bundle;

    public AssetBundleTests()
    {
        // Settings and cache both lie below _root, so deleting that one folder in Dispose clears
        // them together.
        _host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(_root, "settings"), TemporaryCacheFolder = Path.Combine(_root, "cache") });
        _system = new BundleSystem(_host, Path.Combine(_root, "cache", "bundles"), BundleFixtures.Types());
        _bundle = _system.OpenFromBytes("Sample", BundleFixtures.SampleBundle());
    }

    public void Dispose()
    {
        // The host goes first, because its settings and cache folders lie below the folder deleted
        // next.
        _host.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Open_ReadsNameAssetsAndNoScenes()
    {
        // Opened as "Sample", the bundle answers to its name in lower case.
        Assert.Equal("sample", _bundle.Name);
        Assert.Equal(["icon", "hello", "ping", "ballmat", "spin", "model", "atlas"], _bundle.AssetNames);
        Assert.False(_bundle.HoldsScenes);
        Assert.Empty(_bundle.ScenePaths);
    }

    /// <summary>
    /// The icon is loaded first because later checks compare against that very object: the
    /// material's picture and the model's Icon must be the same instance, not an equal copy.
    /// </summary>
    [Fact]
    public void Load_EachKind_GivesItsType()
    {
        var icon = _bundle.Load<TextureRef>("icon")!;
        Assert.Equal((2, 1), (icon.Width, icon.Height));
        // A texture is reached through a file on disk, which has to hold the picture's bytes
        // unchanged.
        Assert.Equal(BundleFixtures.Png, File.ReadAllBytes(icon.Path));
        Assert.Equal("Hello", _bundle.Load<TextResource>("hello")!.Text);
        Assert.Equal("ping", _bundle.Load<AudioClip>("ping")!.Name);
        var material = _bundle.Load<Material>("ballmat")!;
        Assert.Equal(("Unlit/Texture", Color.Red), (material.Shader!.Name, material.Color));
        Assert.Same(icon, material.MainTexture);
        Assert.Equal("spin", _bundle.Load<AnimationClip>("spin")!.Name);
        var model = _bundle.Load<SceneObject>("model")!;
        Assert.Same(icon, model.GetComponent<BundleFixtures.Spinner>()!.Icon);
        Assert.NotNull(_bundle.Load<UIAtlas>("atlas")!.GetSprite("dot"));
        // An atlas also loads as the scene object that carries it, with or without the template
        // extension on the name.
        Assert.Same(_bundle.Load<SceneObject>("atlas"), _bundle.Load<SceneObject>("atlas" + BundleFormat.TemplateExtension));
    }

    /// <summary>
    /// Three ways to miss: the name exists with another kind, the name does not exist, and the
    /// template extension is put on an asset that is not a template. None of them throws.
    /// </summary>
    [Fact]
    public void Load_WrongKindOrMissingName_GivesNull()
    {
        Assert.Null(_bundle.Load<TextureRef>("hello"));
        Assert.Null(_bundle.Load<SceneObject>("nothing"));
        Assert.Null(_bundle.Load<SceneObject>("hello" + BundleFormat.TemplateExtension));
    }

    [Fact]
    public void Load_Twice_GivesOneSharedObject()
    {
        Assert.Same(_bundle.Load<SceneObject>("model"), _bundle.Load<SceneObject>("model"));
        // Asking for plain object still gives the shared instance, so the requested type is no
        // part of the object's identity.
        Assert.Same(_bundle.Load<TextResource>("hello"), _bundle.Load<object>("hello"));
        Assert.Same(_bundle.Load<SceneObject>("model"), _bundle.LoadLaterDone<SceneObject>(_host, "model"));
    }

    /// <summary>
    /// A loaded template stays inactive and out of name searches, while its clone is active at
    /// once. The last check covers references inside the tree: the clone's Wheel must point to the
    /// clone's own child, not to the template's.
    /// </summary>
    [Fact]
    public void Template_IsAPrototypeThatNeverWakesNorIsFound()
    {
        var model = _bundle.Load<SceneObject>("model")!;
        Assert.False(model.ActiveInHierarchy);
        Assert.Null(_host.FindObject("Model"));
        var copy = model.Clone();
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy.Transform.Children[0].SceneObject, copy.GetComponent<BundleFixtures.Spinner>()!.Wheel);
    }

    /// <summary>
    /// Two requests are compared. One made between frames is done after the next tick; one made
    /// during an update is still pending when that tick ends and is done only after the following
    /// one.
    /// </summary>
    [Fact]
    public void LoadLater_NeverDoneOnTheFrameItWasAsked()
    {
        var outside = _bundle.LoadLater<TextResource>("hello");
        Assert.False(outside.IsDone);
        Assert.Null(outside.Asset);
        IAssetLoad<TextResource>? inside = null;
        // Starts as true so that the check below fails if the update callback never runs.
        bool doneInside = true;
        var asker = new SceneObject(_host, "Asker").AddComponent<CallbackScript>();
        asker.OnUpdate = () =>
        {
            // Asks only once; without this the second tick would replace the request with a new
            // one that is not yet done.
            if (inside is null)
            {
                inside = _bundle.LoadLater<TextResource>("hello");
                doneInside = inside.IsDone;
            }
        };
        _host.Tick(0.02f);
        Assert.True(outside.IsDone);
        Assert.False(doneInside);
        Assert.False(inside!.IsDone);
        _host.Tick(0.02f);
        Assert.True(inside.IsDone);
        Assert.Equal("Hello", inside.Asset!.Text);
    }

    /// <summary>
    /// Unload(false) closes the bundle but leaves loaded objects and the icon's file alone. Later
    /// loads give null, and the load still pending ends without an asset. The name becomes free, so
    /// the same bundle can be opened again.
    /// </summary>
    [Fact]
    public void Unload_WithoutDestroying_KeepsTakenObjects()
    {
        var model = _bundle.Load<SceneObject>("model")!;
        var icon = _bundle.Load<TextureRef>("icon")!;
        var later = _bundle.LoadLater<TextResource>("hello");
        _bundle.Unload(false);
        Assert.True(_bundle.IsUnloaded);
        Assert.False(model.IsDestroyed);
        Assert.True(File.Exists(icon.Path));
        Assert.Null(_bundle.Load<TextResource>("hello"));
        _host.Tick(0.02f);
        Assert.Null(later.Asset);
        Assert.Null(_system.FindOpen("sample"));
        Assert.NotNull(_system.OpenFromBytes("sample", BundleFixtures.SampleBundle()));
    }

    /// <summary>
    /// With true, the loaded objects are destroyed as well and the file behind the texture is
    /// deleted.
    /// </summary>
    [Fact]
    public void Unload_Destroying_DestroysTakenObjects()
    {
        var model = _bundle.Load<SceneObject>("model")!;
        var atlas = _bundle.Load<UIAtlas>("atlas")!;
        var icon = _bundle.Load<TextureRef>("icon")!;
        _bundle.Unload(true);
        Assert.True(model.IsDestroyed);
        Assert.True(atlas.IsDestroyed);
        Assert.False(File.Exists(icon.Path));
    }

    /// <summary>
    /// The bundle is already open from the constructor, and names are matched without regard to
    /// case, so "SAMPLE" collides with it.
    /// </summary>
    [Fact]
    public void Open_Twice_Refused()
    {
        Assert.Throws<InvalidOperationException>(() => _system.OpenFromBytes("SAMPLE", BundleFixtures.SampleBundle()));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x50, 0x4B, 5, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Open_NotABundle_Refused(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => _system.OpenFromBytes("junk", bytes));
        // A refused opening must not leave the name registered.
        Assert.Null(_system.FindOpen("junk"));
    }

    /// <summary>
    /// The manifest is well formed on its own, but the archive has no a.txt. The fault has to
    /// surface on opening, not at the first load.
    /// </summary>
    [Fact]
    public void Open_ManifestNamingAMissingEntry_Refused()
    {
        using var buffer = new MemoryStream();
        // ZipArchive writes its directory when disposed, so this block must end before the buffer
        // is read; leaveOpen keeps the buffer usable after that.
        using (var zip = new System.IO.Compression.ZipArchive(buffer, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            using var manifest = zip.CreateEntry(BundleFormat.ManifestEntryName).Open();
            manifest.Write(BundleFixtures.Utf8("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" } ], "scenes": [] }"""));
        }
        Assert.Throws<InvalidDataException>(() => _system.OpenFromBytes("holes", buffer.ToArray()));
    }

    /// <summary>
    /// One rule is broken per case: a file path that climbs out with "..", a name listed twice, an
    /// unknown kind, and a manifest that lists assets and scenes together.
    /// </summary>
    [Theory]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "../a.txt" } ], "scenes": [] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" }, { "name": "a", "kind": "text", "file": "b.txt" } ], "scenes": [] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "script", "file": "a.txt" } ], "scenes": [] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" } ], "scenes": [ { "path": "S/x.scene", "file": "x.json" } ] }""")]
    public void Manifest_Malformed_Refused(string json) =>
        Assert.Throws<InvalidDataException>(() => BundleManifest.Read(BundleFixtures.Utf8(json)));

    // The writer's own form and the forms around it read as the serializer reads them: the same entries, or a refusal.
    [Theory]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" }, { "name": "b\u0041", "kind": "atlas", "file": "b.json" } ], "scenes": [] }""")]
    [InlineData("""{ "scenes": [ { "path": "Scenes/x.scene", "file": "x.json" } ] }""")]
    [InlineData("""{ "assets": [ { "file": "a.txt", "kind": "texture", "name": "a" } ] }""")]
    [InlineData("""{}""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "Text", "file": "a.txt" } ] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt", "extra": 1 } ], "more": [] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" } ], "assets": [ { "name": "b", "kind": "sound", "file": "b.wav" } ] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "name": "b", "kind": "text", "file": "a.txt" } ] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": 2, "file": "a.txt" } ] }""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text" } ] }""")]
    [InlineData("""{ "assets": null }""")]
    [InlineData("""{ "assets": [ null ] }""")]
    [InlineData("""{ "assets": [ { "name": null, "kind": "text", "file": "a.txt" } ] }""")]
    [InlineData("""{ "assets": [ ] } [ ]""")]
    [InlineData("""{ "assets": [ { "name": "a", "kind": "text", "file": "a.txt" } ]""")]
    [InlineData("""null""")]
    [InlineData("""[]""")]
    public void Manifest_ReadsAsTheSerializerReadsIt(string json)
    {
        // The reference reading: camel-case names, and kinds only as text, so that a kind given as
        // the number 2 is refused.
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        };
        byte[] utf8 = BundleFixtures.Utf8(json);
        // Null stands for a refusal on both sides. The final comparison therefore passes only if
        // both readers accept with equal entries or both refuse; a JSON text of null counts as a
        // refusal too.
        string? expected;
        try
        {
            var read = JsonSerializer.Deserialize<BundleManifest>(utf8, options);
            // The checks of a read manifest, through the writer, which refuses what they refuse.
            read?.Write();
            expected = read is null ? null : Entries(read);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            expected = null;
        }
        string? actual;
        try
        {
            actual = Entries(BundleManifest.Read(utf8));
        }
        catch (InvalidDataException)
        {
            actual = null;
        }
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Flattens a manifest to one string, assets before scenes and in their listed order, such as
    /// "a/Text/a.txt", so that a difference in order also fails the comparison.
    /// </summary>
    private static string Entries(BundleManifest manifest) =>
        string.Join("; ", manifest.Assets.Select(a => $"{a.Name}/{a.Kind}/{a.File}").Concat(manifest.Scenes.Select(s => $"{s.Path}/{s.File}")));
}
