using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The sample content packed once for the class: its course bundles are what the map loader stores.
public sealed class PackedCourseFiles : IDisposable
{
    private readonly TempFolder _root = new("golf-packed-courses");

    public PackedCourseFiles()
    {
        string content = ContentFolder();
        Assert.Empty(GolfGame.ContentBuilder.Data.DataFilesBuilder.Build(content, Files, Packaged));
        Assert.Empty(GolfGame.ContentBuilder.Bundles.BundlesBuilder.Build(content, Files, Packaged));
    }

    public string Files => Path.Combine(_root.Path, "files");

    /// <summary>The program's built-in copies written beside the files (the tables' and the bundle list's versions).</summary>
    public string Packaged => Path.Combine(_root.Path, "packaged");

    public void Dispose() => _root.Dispose();

    private static string ContentFolder([System.Runtime.CompilerServices.CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}

// The map loader over the sample courses' stored bundles.
public sealed class SceneLoadSceneTests : IDisposable, IClassFixture<PackedCourseFiles>
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-scene-load");
    private readonly TempFolder _cache = new("golf-scene-load-cache");
    private readonly EngineHost _host;

    public SceneLoadSceneTests(PackedCourseFiles files)
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        // A cache of its own: the scene copies the packed files into it, and other classes run at the same time.
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, SettingsFolder = _settings.Path, TemporaryCacheFolder = _cache.Path });
        SceneLoadScene.Load(_host, files.Files);
        Tick(3);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
        _cache.Dispose();
    }

    private TestSceneLoad Loader => _host.FindFirst<TestSceneLoad>()!;

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Step);
    }

    // The loader reads its bundles off the frame thread: a minute of frames, which pass in a blink, and on a loaded
    // machine as long again as the reads take, up to three minutes of real time.
    private void WaitLoaded()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; Loader.IsLoading && (i < 60 * 60 || watch.Elapsed < TimeSpan.FromMinutes(3)); i++)
        {
            Tick();
            if (i >= 60 * 60)
                Thread.Sleep(1);
        }
        Assert.False(Loader.IsLoading, $"still loading after {watch.Elapsed.TotalSeconds:0.#} s");
    }

    [Fact]
    public void Load_TheSameMapInOtherCase_DoesNothing_AndAnotherUnloadsTheFirst()
    {
        Assert.True(Loader.TryLoad("map_test01"));
        WaitLoaded();
        Assert.Equal(["load map_test01"], Loader.History);
        Assert.Equal("map_test01", Loader.AddedScene!.Name);

        Assert.False(Loader.TryLoad("MAP_TEST01"));
        Assert.True(Loader.TryLoad("map_tutorial"));
        WaitLoaded();
        Assert.Equal(["load map_test01", "unload map_test01", "load map_tutorial"], Loader.History);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no_such_map")]
    [InlineData(SceneLoadScene.NotAScene)]
    [InlineData(SceneLoadScene.Broken)]
    public void Load_BadName_LoadsNothing(string name)
    {
        Loader.m_szTargetAssetname = name;
        Assert.Equal(name.Length > 0, Loader.IsLoadEnabled);
        Assert.False(Loader.TryLoad(name));
        Tick(5);
        Assert.Empty(Loader.History);
        Assert.Null(Loader.AddedScene);
    }
}
