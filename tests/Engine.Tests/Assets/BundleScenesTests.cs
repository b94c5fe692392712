/*
 * Checks how scenes from a bundle join and leave a running host. Each test gets its own host,
 * bundle system and temp folder, opens a scene bundle from bytes, and in most cases loads its
 * scene by the short name Course01. Immediate calls finish on return, while background ones
 * advance when the test calls Tick, so the test decides when a step happens. The Lobby object made
 * in the constructor marks the scene that was active beforehand.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Scenes of scene bundles loaded next to the active scene, at once and in the background.</summary>
public sealed class BundleScenesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golf-scenes-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly BundleSystem _system;

    public BundleScenesTests()
    {
        _host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(_root, "settings"), TemporaryCacheFolder = Path.Combine(_root, "cache") });
        _system = new BundleSystem(_host, Path.Combine(_root, "cache", "bundles"), BundleFixtures.Types());
        new SceneObject(_host, "Lobby");
    }

    public void Dispose()
    {
        // The host shuts down before its folders are removed. Directory.Delete throws if the
        // folder is missing, so something must have been created under it by then.
        _host.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void SceneBundle_ListsItsScenePaths()
    {
        var bundle = _system.OpenFromBytes("course01", BundleFixtures.SceneBundle());
        Assert.True(bundle.HoldsScenes);
        Assert.Equal(["Scenes/Course01.scene"], bundle.ScenePaths);
        Assert.Empty(bundle.AssetNames);
    }

    [Fact]
    public void LoadAdditive_BuildsNextToTheActiveScene()
    {
        _system.OpenFromBytes("course01", BundleFixtures.SceneBundle());
        var scene = _system.Scenes.LoadAdditive("Course01")!;
        Assert.Equal(["Green", "Tee"], scene.GetRootObjects().Select(o => o.Name));
        Assert.Same(scene, _system.Scenes.GetLoaded("Course01"));
        Assert.Same(scene, _host.FindObject("Green")!.Scene);
        Assert.Equal("Lobby", _host.Scenes.Active.GetRootObjects().Single().Name);
        Assert.True(scene.GetRootObjects()[0].GetComponent<BundleFixtures.Spinner>() is not null);
        // A scene name that no open bundle holds gives null instead of an exception.
        Assert.Null(_system.Scenes.LoadAdditive("Course02"));
    }

    [Fact]
    public void LoadInBackground_HeldAtNinetyPercentUntilActivationIsAllowed()
    {
        _system.OpenFromBytes("course01", BundleFixtures.SceneBundle());
        var load = _system.Scenes.LoadAdditiveInBackground("Course01")!;
        // Set before the first tick; otherwise that tick could go on to activate the scene.
        load.AllowActivation = false;
        Assert.Equal((false, 0f), (load.IsDone, load.Progress));
        for (int i = 0; i < 3; i++)
        {
            _host.Tick(0.02f);
            Assert.Equal((false, 0.9f), (load.IsDone, load.Progress));
            Assert.Null(load.Scene);
            Assert.Null(_host.FindObject("Green"));
        }
        load.AllowActivation = true;
        // Allowing activation builds nothing by itself; the next tick does, taking progress from
        // 0.9 to 1.
        Assert.False(load.IsDone);
        _host.Tick(0.02f);
        Assert.Equal((true, 1f), (load.IsDone, load.Progress));
        Assert.Same(load.Scene, _system.Scenes.GetLoaded("Course01"));
        Assert.NotNull(_host.FindObject("Green"));
    }

    [Fact]
    public void UnloadInBackground_DoneOnALaterFrameAndObjectsGone()
    {
        _system.OpenFromBytes("course01", BundleFixtures.SceneBundle());
        var scene = _system.Scenes.LoadAdditive("Course01")!;
        var green = _host.FindObject("Green")!;
        var unload = _system.Scenes.UnloadInBackground(scene);
        Assert.False(unload.IsDone);
        _host.Tick(0.02f);
        Assert.True(unload.IsDone);
        // The reference taken before the unload shows that the object itself was destroyed, not
        // merely made impossible to find.
        Assert.True(green.IsDestroyed);
        Assert.False(scene.IsLoaded);
        Assert.Null(_system.Scenes.GetLoaded("Course01"));
    }

    [Fact]
    public void SingleLoad_ReplacesAdditiveScenesToo()
    {
        _system.OpenFromBytes("course01", BundleFixtures.SceneBundle());
        var scene = _system.Scenes.LoadAdditive("Course01")!;
        _host.Scenes.Load("Title", _ => { });
        Assert.False(scene.IsLoaded);
        Assert.Null(_host.FindObject("Green"));
        // Lobby's scene and the additive one are both gone; the kept scene stays, listed after the
        // new one.
        Assert.Equal(["Title", SceneManager.KeptSceneName], _host.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void SceneNamingAnUnregisteredType_RefusedAndNotLoaded()
    {
        // The type File is not registered. The valid root Ok comes first, so finding no Ok
        // afterwards shows that no partly built scene is left behind.
        _system.OpenFromBytes("bad", BundleFixtures.SceneBundle("""{ "roots": [ { "name": "Ok" }, { "name": "X", "components": [ { "type": "File" } ] } ] }"""));
        Assert.Throws<InvalidDataException>(() => _system.Scenes.LoadAdditive("Course01"));
        Assert.Null(_system.Scenes.GetLoaded("Course01"));
        Assert.Null(_host.FindObject("Ok"));
    }
}
