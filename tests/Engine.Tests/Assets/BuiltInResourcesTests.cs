/*
 * Looks up built-in resources by a path without extension, in the host's template table and in a
 * packaged folder on disk. The constructor writes the pictures and texts and registers one
 * template before it creates the resources over that folder; the tests then load by path and check
 * either the content or a null.
 */
using System.Text;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Built-in resources by path: the template table and packaged files.</summary>
public sealed class BuiltInResourcesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golf-builtin-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly BuiltInResources _resources;

    public BuiltInResourcesTests()
    {
        string folder = Path.Combine(_root, "packaged", "Android");
        Directory.CreateDirectory(Path.Combine(folder, "DefaultObject"));
        // A real file outside the resource folder, beside it. "../secret/key" would reach it, so a
        // null for that path shows that the path was refused and not merely that nothing was
        // there.
        Directory.CreateDirectory(Path.Combine(_root, "packaged", "secret"));
        File.WriteAllBytes(Path.Combine(folder, "DefaultObject", "Coin.png"), BundleFixtures.Png);
        File.WriteAllText(Path.Combine(folder, "skipassets.txt"), "a\nb");
        // Begins with the UTF-8 byte-order mark, which the loaded text must not contain.
        File.WriteAllBytes(Path.Combine(folder, "preloadasset.txt"), [.. Encoding.UTF8.Preamble, .. "c,True"u8]);
        File.WriteAllText(Path.Combine(_root, "packaged", "secret", "key.txt"), "no");
        _host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(_root, "settings"), TemporaryCacheFolder = Path.Combine(_root, "cache") });
        _host.Templates.Register("UI/PanelTest", host => new SceneObject(host, "PanelTest"));
        _resources = new BuiltInResources(_host, folder);
    }

    public void Dispose()
    {
        _host.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Load_ByPath_AnswersTemplatesPicturesAndTexts()
    {
        Assert.Equal("PanelTest", _resources.Load<SceneObject>("UI/PanelTest")!.Name);
        Assert.Equal(2, _resources.Load<TextureRef>("DefaultObject/Coin")!.Width);
        Assert.Equal(("skipassets", "a\nb"), (_resources.Load<TextResource>("skipassets")!.Name, _resources.Load<TextResource>("skipassets")!.Text));
        // The same path gives raw bytes or a text object, depending on the type asked for.
        Assert.Equal("a\nb"u8.ToArray(), _resources.Load<byte[]>("skipassets"));
        Assert.IsType<TextureRef>(_resources.Load<object>("DefaultObject/Coin"));
        // An editor's byte-order mark is not the text's first character.
        Assert.Equal("c,True", _resources.LoadText("preloadasset")!.Text);
    }

    /// <summary>
    /// Missing names, parent steps, a rooted path, a doubled slash and an empty path are answered
    /// with null through all three loaders, without an exception.
    /// </summary>
    [Theory]
    [InlineData("UI/Missing")]
    [InlineData("DefaultObject/Gone")]
    [InlineData("../secret/key")]
    [InlineData("/etc/passwd")]
    [InlineData("DefaultObject//Coin")]
    [InlineData("")]
    public void Load_MissingOrEscapingPath_AnswersNothing(string path)
    {
        Assert.Null(_resources.Load<object>(path));
        Assert.Null(_resources.LoadText(path));
        Assert.Null(_resources.LoadTexture(path));
    }
}
