/*
 * Checks how scenes own objects and how the host finds them, along with layer names, screen size
 * and opening addresses. Most tests create objects on a shared host, change scenes, parents or
 * active flags, and then compare lookups or liveness. New objects land in the active scene, or in
 * the one being built while a builder runs. Small component types at the end serve as search
 * targets, and one of them searches during its own wake to expose the wake order.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class SceneTests
{
    private readonly EngineHost _host = new();
    private readonly EventLog _log = new();

    [Fact]
    public void Load_PreviousScene_DestroysItsObjectsButKeepsThoseKeptAcrossLoads()
    {
        var plain = new SceneObject(_host, "plain");
        var kept = new SceneObject(_host, "kept");
        var keptChild = new SceneObject(_host, "kept child");
        keptChild.Transform.SetParent(kept.Transform);
        // Called on the child, yet the parent has to survive too, as a whole tree lives in one
        // scene. Keeping just the child would leave its parent to be destroyed with the old scene.
        keptChild.KeepAcrossLoads();
        var keptScript = RecordingScript.Add<RecordingScript>(keptChild, _log);

        var scene = _host.Scenes.Load("Next", s => new SceneObject(_host, "new"));

        Assert.False(plain.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.True(keptChild.IsAlive());
        Assert.Same(_host.Scenes.KeptScene, keptChild.Scene);
        Assert.Equal("Next", _host.Scenes.Active.Name);
        Assert.Equal(["new"], scene.GetRootObjects().Select(o => o.Name));
        // The kept script was recording from its wake on, so a missing entry shows it was moved
        // without being torn down.
        Assert.DoesNotContain("destroy", _log.Entries);
        Assert.True(keptScript.IsActiveAndEnabled);
    }

    [Fact]
    public void MoveToSceneRoot_Root_GoesWithItsChildrenAndIsUnloadedWithTheScene()
    {
        var additive = _host.Scenes.LoadAdditive("Course", _ => new SceneObject(_host, "ground"));
        var sky = new SceneObject(_host, "sky");
        var cloud = new SceneObject(_host, "cloud");
        cloud.Transform.SetParent(sky.Transform);

        // Only the root is moved; its child must follow, leave the active scene with it, and later
        // be destroyed when the new scene is unloaded.
        sky.MoveToSceneRoot(additive);

        Assert.Same(additive, cloud.Scene);
        Assert.Equal(["ground", "sky"], additive.GetRootObjects().Select(o => o.Name));
        Assert.DoesNotContain(sky, _host.Scenes.Active.GetRootObjects());
        _host.Scenes.Unload(additive);
        Assert.False(cloud.IsAlive());
    }

    [Fact]
    public void MoveToSceneRoot_ChildOrUnloadedScene_IsRefused()
    {
        var additive = _host.Scenes.LoadAdditive("Course", _ => { });
        var parent = new SceneObject(_host, "parent");
        var child = new SceneObject(_host, "child");
        child.Transform.SetParent(parent.Transform);
        // A child's scene is decided by its parent, so moving it alone is refused.
        Assert.Throws<InvalidOperationException>(() => child.MoveToSceneRoot(additive));
        _host.Scenes.Unload(additive);
        // This object is a root, so the refusal here can come only from the scene having been
        // unloaded.
        Assert.Throws<InvalidOperationException>(() => parent.MoveToSceneRoot(additive));
    }

    [Fact]
    public void Load_RegisteredBuilder_BuildsTheSceneEachTime()
    {
        var builds = 0;
        _host.Scenes.Register("Start", _ =>
        {
            builds++;
            new SceneObject(_host, "title");
        });

        _host.Scenes.Load("Start");
        _host.Scenes.Load("Start");

        Assert.Equal(2, builds);
        // Each object has one Transform, so a single result proves that the second load destroyed
        // the first title object.
        Assert.Single(_host.FindAll<Transform>());
        Assert.Throws<ArgumentException>(() => _host.Scenes.Load("Missing"));
    }

    /// <summary>
    /// The finder is added before its target and searches in its wake. If adding a component woke
    /// it at once, as happens outside a builder, the search would find nothing; waking is therefore
    /// held back until the builder returns.
    /// </summary>
    [Fact]
    public void Load_Builder_WakesObjectsOnlyAfterTheWholeSceneExists()
    {
        Finder? finder = null;
        _host.Scenes.Load("S", _ =>
        {
            finder = new SceneObject(_host, "finder").AddComponent<Finder>();
            new SceneObject(_host, "target").AddComponent<Target>();
            Assert.False(finder.HasWoken);
        });

        Assert.True(finder!.HasWoken);
        Assert.NotNull(finder.FoundAtWake);
    }

    [Fact]
    public void FindFirst_Subclass_CountsAndInactiveObjectsDoNot()
    {
        var hidden = new SceneObject(_host, "hidden");
        hidden.AddComponent<Target>();
        hidden.SetActive(false);
        var visible = new SceneObject(_host, "visible");
        var sub = visible.AddComponent<SubTarget>();

        Assert.Same(sub, _host.FindFirst<Target>());
        // The inactive object's component is left out by default, so of the two matches just the
        // subclass instance remains.
        Assert.Single(_host.FindAll<Target>());
        Assert.Equal(2, _host.FindAll<Target>(includeInactive: true).Count);
        Assert.Null(_host.FindFirst<Finder>());
    }

    [Fact]
    public void FindByTagAndName_ActiveObjectsOnly()
    {
        var a = new SceneObject(_host, "ball") { Tag = "Ball" };
        var b = new SceneObject(_host, "ball") { Tag = "Ball" };
        var c = new SceneObject(_host, "other") { Tag = "Ball" };
        c.SetActive(false);

        // Both lists and single lookups follow creation order here, so the first ball wins
        // although the second has the same name and tag.
        Assert.Equal([a, b], _host.FindAllWithTag("Ball"));
        Assert.Same(a, _host.FindWithTag("Ball"));
        Assert.Same(a, _host.FindObject("ball"));
        Assert.Null(_host.FindObject("other"));
    }

    [Fact]
    public void GetComponentInParentAndChildren_WithAndWithoutInactive()
    {
        var root = new SceneObject(_host, "root");
        var middle = new SceneObject(_host, "middle");
        var leaf = new SceneObject(_host, "leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        var rootTarget = root.AddComponent<Target>();
        var leafTarget = leaf.AddComponent<SubTarget>();

        Assert.Same(rootTarget, middle.GetComponentInParent<Target>());
        // The search upwards begins at the object itself, so the leaf finds its own component
        // before its root's.
        Assert.Same(leafTarget, leaf.GetComponentInParent<Target>());
        Assert.Same(leafTarget, middle.GetComponentInChildren<Target>());
        Assert.Equal([rootTarget, leafTarget], root.GetComponentsInChildren<Target>());

        // Turning off the middle object also makes the leaf inactive in the hierarchy, though the
        // leaf's own flag is untouched. Default searches must skip both.
        middle.SetActive(false);
        Assert.Null(middle.GetComponentInChildren<Target>());
        Assert.Same(leafTarget, middle.GetComponentInChildren<Target>(includeInactive: true));
        Assert.Equal([rootTarget], root.GetComponentsInChildren<Target>());
        var middleTarget = middle.AddComponent<Target>();
        // The inactive middle object is passed over, not treated as the end of the search, so the
        // root's component is found. Including inactive objects gives the nearest one instead.
        Assert.Same(rootTarget, middle.GetComponentInParent<Target>());
        Assert.Same(middleTarget, middle.GetComponentInParent<Target>(includeInactive: true));
    }

    [Fact]
    public void Layer_OutsideRange_Throws()
    {
        var obj = new SceneObject(_host, "a");
        // Must come before the lookup by name, which depends on the layer having been named.
        TestLayers.Name();

        obj.Layer = Layers.NameToLayer("Water");
        Assert.Equal("Water", Layers.LayerToName(obj.Layer));
        // Layers index the bits of a 32-bit mask, so 31 is the highest and 32 is the first value
        // past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = 32);
    }

    /// <summary>
    /// Each name contributes the bit at its layer number, and the order of names does not matter.
    /// "Default" is layer 0, hence the plain 1 in the last case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ball" }, 1 << TestLayers.Ball)]
    [InlineData(new[] { "Ball", "Ground" }, (1 << TestLayers.Ball) | (1 << TestLayers.Ground))]
    [InlineData(new[] { "GUI", "Sun", "Water", "Default" }, (1 << Layers.Gui) | (1 << TestLayers.Sun) | (1 << TestLayers.Water) | 1)]
    public void GetMask_LayerNames_CombinesTheirBits(string[] names, int mask)
    {
        TestLayers.Name();

        Assert.Equal(mask, Layers.GetMask(names));
        Assert.All(names, n => Assert.True(Layers.Contains(mask, Layers.NameToLayer(n))));
    }

    /// <summary>
    /// A name belongs to one layer and a named layer cannot be renamed. The two refusals differ in
    /// type: a taken name is a bad argument, an already named layer is a bad state.
    /// </summary>
    [Fact]
    public void SetName_TakenNameOrNamedLayer_ThrowsAndKeepsTheNames()
    {
        TestLayers.Name();

        Assert.Throws<ArgumentException>(() => Layers.SetName(20, "Water"));
        Assert.Throws<InvalidOperationException>(() => Layers.SetName(TestLayers.Water, "Lake"));
        Assert.Equal(TestLayers.Water, Layers.NameToLayer("Water"));
        Assert.Equal(-1, Layers.NameToLayer("Lake"));
    }

    /// <summary>
    /// The single lookup answers -1, but the mask must throw. C# uses only the low five bits of an
    /// int shift count, so 1 &lt;&lt; -1 would quietly select layer 31.
    /// </summary>
    [Fact]
    public void GetMask_UnknownName_Throws()
    {
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        Assert.Throws<ArgumentException>(() => Layers.GetMask("Nope"));
    }

    [Fact]
    public void Screen_BackendSizeChanges_SignalsAtTheNextFrame()
    {
        var graphics = new GolfGame.Engine.Rendering.HeadlessGraphics();
        var host = new EngineHost(new EngineHostOptions { Graphics = graphics });
        var changes = 0;
        host.Screen.SizeChanged += _ => changes++;

        // Lets the first frame pass with the starting size, so that the one expected signal
        // belongs to the change made below.
        host.Tick(0.01f);
        graphics.ScreenSize = new System.Numerics.Vector2(800, 600);
        host.Tick(0.01f);
        // The size is unchanged in this frame; a signal sent per frame rather than per change
        // would bring the count to 2.
        host.Tick(0.01f);

        Assert.Equal(1, changes);
        Assert.Equal((800, 600), (host.Screen.Width, host.Screen.Height));
    }

    [Fact]
    public void OpenUrl_AbsoluteAddress_ReachesTheOpenerAndRelativeIsRefused()
    {
        var opener = new RecordingUrlOpener();
        var host = new EngineHost(new EngineHostOptions { UrlOpener = opener });

        host.OpenUrl("https://example.org/help");

        Assert.Equal("https://example.org/help", Assert.Single(opener.Opened).ToString());
        Assert.Throws<ArgumentException>(() => host.OpenUrl("help/page"));
    }

    private class Target : ScriptComponent
    {
    }

    private sealed class SubTarget : Target
    {
    }

    private sealed class Finder : ScriptComponent
    {
        public Target? FoundAtWake { get; private set; }

        /// <summary>
        /// Searches the whole host at the moment of waking, so the result records which objects
        /// existed and were active by then.
        /// </summary>
        protected override void Wake() => FoundAtWake = Host.FindFirst<Target>();
    }
}
