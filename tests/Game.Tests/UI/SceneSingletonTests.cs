/*
 * Checks how a scene component serves as the one instance of its type: Instance finds or makes it,
 * Instance_noneCreate only finds it, and a second copy destroys its own object on waking. These
 * static lookups answer for the current host; making an EngineHost makes it current, and Activate
 * switches back. The nested types count their OnAwake calls, which shows whether the base class
 * ran the start-up step.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class SceneSingletonTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Instance_NoneInScene_CreatesOneNamedObjectAndReturnsItAgain()
    {
        var first = Manager.Instance;
        var second = Manager.Instance;

        Assert.Same(first, second);
        Assert.Equal("_Manager", first.SceneObject.Name);
        Assert.Single(_host.FindAll<Manager>());
        Assert.Equal(1, first.Awakes);
    }

    [Fact]
    public void Wake_TwoInScene_SecondDestroysItsObjectAtOnceAndOnlyFirstRunsOnAwake()
    {
        var a = new SceneObject(_host, "a").AddComponent<Manager>();
        var bObject = new SceneObject(_host, "b");
        // AddComponent wakes the component at once, so the duplicate's object is already gone when
        // the call returns, with no tick in between. The C# reference can still be read, which is
        // how its count of 0 is checked.
        var b = bObject.AddComponent<Manager>();

        Assert.False(bObject.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Same(a, Manager.Instance);
        Assert.Equal((1, 0), (a.Awakes, b.Awakes));
    }

    [Fact]
    public void SceneChange_SingletonDestroyed_NoneCreateIsNullAndInstanceMakesAFreshOne()
    {
        var old = Manager.Instance;

        // Loading destroys the old scene's objects. The singleton must then forget its dead
        // instance, so that the lookup gives null and the next Instance builds a live one.
        _host.Scenes.Load("Next", _ => { });

        Assert.Null(Manager.Instance_noneCreate);
        var fresh = Manager.Instance;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive());
    }

    [Fact]
    public void Instance_FoundBeforeItWoke_KeepsRegistrationAndRunsOnAwakeOnce()
    {
        Manager? found = null;
        Manager? loaded = null;
        // Components made in the load callback wake after it, in the order they were made. The
        // asker's Wake thus registers a manager that has not woken; when the manager wakes, it
        // must recognise itself and not take itself for a duplicate.
        _host.Scenes.Load("S", _ =>
        {
            // The asker wakes first and finds the manager, which has not woken yet.
            new SceneObject(_host, "asker").AddComponent<Asker>();
            loaded = new SceneObject(_host, "manager").AddComponent<Manager>();
        });
        found = Asker.LastFound;

        Assert.Same(loaded, found);
        Assert.True(loaded!.IsAlive());
        Assert.Equal(1, loaded.Awakes);
        Assert.Same(loaded, Manager.Instance);
    }

    [Fact]
    public void ObjectSingleton_SameRules_CreateAndRemoveDuplicate()
    {
        var created = Camera.Instance;
        var duplicate = new SceneObject(_host, "dup").AddComponent<Camera>();

        Assert.Equal("_Camera", created._sceneObject.Name);
        Assert.False(duplicate.IsAlive());
        Assert.Same(created, Camera.Instance_noneCreate);
        Assert.Equal(1, created.Awakes);
    }

    [Fact]
    public void Instance_OtherHost_IsNotSharedBetweenHosts()
    {
        var here = Manager.Instance;

        // The new host is current from here on, so the next Instance is made on it. Activate then
        // brings back the first host along with its own instance.
        var other = new EngineHost();
        var there = Manager.Instance;
        _host.Activate();

        Assert.NotSame(here, there);
        Assert.Same(other, there.Host);
        Assert.Same(here, Manager.Instance);
    }

    [Fact]
    public void OwnWakeHandler_ReplacingTheBase_IsFoundBySceneSearchOnly()
    {
        // The empty Wake override keeps the base from registering the component or calling
        // OnAwake, hence the count of 0. The lookup still succeeds because it searches the scene.
        var obj = new SceneObject(_host, "own").AddComponent<OwnWake>();

        Assert.Same(obj, OwnWake.Instance_noneCreate);
        Assert.Equal(0, obj.Awakes);
    }

    private sealed class Manager : SceneSingleton<Manager>
    {
        public int Awakes { get; private set; }

        public override void OnAwake() => Awakes++;
    }

    private sealed class Camera : SceneObjectSingleton<Camera>
    {
        public int Awakes { get; private set; }

        public override void OnAwake() => Awakes++;
    }

    private sealed class OwnWake : SceneSingleton<OwnWake>
    {
        public int Awakes { get; private set; }

        public override void OnAwake() => Awakes++;

        protected override void Wake()
        {
        }
    }

    private sealed class Asker : ScriptComponent
    {
        /// <summary>
        /// Kept per thread, so tests running on other threads cannot overwrite it. It has to be
        /// read on the thread that ran the load.
        /// </summary>
        [ThreadStatic]
        public static Manager? LastFound;

        protected override void Wake() => LastFound = Manager.Instance;
    }
}
