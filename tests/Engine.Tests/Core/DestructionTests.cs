/*
 * Checks when objects and components go away, what goes with them and what may still be done to
 * them. Destroy only marks its target, which lives on until the end of the next tick, while
 * DestroyImmediate finishes before it returns. RecordingScript writes its callbacks to the shared
 * log, so a test can compare their exact order after clearing the wake and enable entries it does
 * not need. Two tables of misuse feed theories, one for objects already destroyed and one for
 * changes tried from inside a destroy handler.
 */
using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class DestructionTests
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// One log serves all the scripts of a test, so their entries keep the order in which they
    /// happened across objects.
    /// </summary>
    private readonly EventLog _log = new();

    [Fact]
    public void Destroy_Deferred_ObjectStaysAliveUntilTheEndOfTheFrame()
    {
        var obj = new SceneObject(_host, "a");
        var script = RecordingScript.Add<RecordingScript>(obj, _log);
        _log.Clear();

        obj.Destroy();
        Assert.True(obj.IsAlive());
        Assert.True(obj.IsDestroyPending);
        // A pending object can still be found by name; it disappears from lookups only once the
        // tick has destroyed it.
        Assert.Same(obj, _host.FindObject("a"));

        _host.Tick(0.01f);

        Assert.False(obj.IsAlive());
        Assert.False(script.IsAlive());
        Assert.Null(_host.FindObject("a"));
        // It still took part in the frame in which it was doomed.
        Assert.Equal(["start", "update", "late", "beforedraw", "disable", "destroy"], _log.Entries);
    }

    [Fact]
    public void DestroyImmediate_Object_IsGoneBeforeTheCallReturns()
    {
        var obj = new SceneObject(_host, "a");
        RecordingScript.Add<RecordingScript>(obj, _log);
        _log.Clear();

        obj.DestroyImmediate();

        Assert.False(obj.IsAlive());
        Assert.Equal(["disable", "destroy"], _log.Entries);
        // The scene must let go of the object as well, or its root list would keep returning a
        // dead one.
        Assert.Empty(_host.Scenes.Active.GetRootObjects());
    }

    [Fact]
    public void Destroy_Parent_DestroysTheSubtreeAndStopsItsRoutines()
    {
        var parent = new SceneObject(_host, "parent");
        var child = new SceneObject(_host, "child");
        child.Transform.SetParent(parent.Transform);
        var childScript = RecordingScript.Add<RecordingScript>(child, _log, "child");
        var routine = childScript.StartRoutine(Forever());

        parent.DestroyImmediate();

        Assert.False(child.IsAlive());
        Assert.False(childScript.IsAlive());
        Assert.Equal(RoutineState.Stopped, routine.State);
        // The host must drop the scripts of descendants too, not just those on the object that was
        // named.
        Assert.Equal(0, _host.ScriptCount);
        Assert.Equal(["child:wake", "child:enable", "child:disable", "child:destroy"], _log.Entries);
    }

    [Fact]
    public void Destroy_ChildOnly_LeavesTheParentAndItsOrder()
    {
        var parent = new SceneObject(_host, "parent");
        var a = new SceneObject(_host, "a");
        var b = new SceneObject(_host, "b");
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform);

        a.DestroyImmediate();

        Assert.True(parent.IsAlive());
        Assert.Equal([b.Transform], parent.Transform.Children);
    }

    /// <summary>
    /// Destroying a component is deferred in the same way as destroying an object: the script still
    /// plays its full part in the frame, then goes, and its object stays.
    /// </summary>
    [Fact]
    public void Destroy_Component_RemovesOnlyThatComponent()
    {
        var obj = new SceneObject(_host, "a");
        var script = RecordingScript.Add<RecordingScript>(obj, _log);
        _log.Clear();

        script.Destroy();
        _host.Tick(0.01f);

        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<RecordingScript>());
        Assert.Equal(["start", "update", "late", "beforedraw", "disable", "destroy"], _log.Entries);
    }

    /// <summary>
    /// A second request while the first is pending is harmless, unlike one on an object already
    /// destroyed, which throws in the theory below.
    /// </summary>
    [Fact]
    public void Destroy_TwiceInOneFrame_SecondRequestIsIgnored()
    {
        var obj = new SceneObject(_host, "a");
        RecordingScript.Add<RecordingScript>(obj, _log);

        obj.Destroy();
        obj.Destroy();
        _host.Tick(0.01f);

        Assert.Single(_log.WithPrefix("destroy"));
    }

    /// <summary>
    /// The text describes the case and also names the object made for it.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> MisuseOfDestroyed => new()
    {
        { "destroy again", o => o.Destroy() },
        { "destroy immediately again", o => o.DestroyImmediate() },
        { "add a component", o => o.AddComponent<RecordingScript>() },
        { "activate", o => o.SetActive(false) },
        { "reparent", o => o.Transform.SetParent(null) },
        { "clone", o => o.Clone() },
    };

    [Theory]
    [MemberData(nameof(MisuseOfDestroyed))]
    public void DestroyedObject_Misuse_Throws(string what, Action<SceneObject> misuse)
    {
        var obj = new SceneObject(_host, what);
        obj.DestroyImmediate();

        Assert.Throws<ObjectDisposedException>(() => misuse(obj));
    }

    [Fact]
    public void DestroyedScript_StartRoutineOrSchedule_Throws()
    {
        var obj = new SceneObject(_host, "a");
        var script = obj.AddComponent<RecordingScript>();
        script.DestroyImmediate();

        Assert.Throws<ObjectDisposedException>(() => script.StartRoutine(Forever()));
        Assert.Throws<ObjectDisposedException>(() => script.ScheduleCall(nameof(ToString), 1f));
        // Even switching a dead script off is refused, although its object is still alive.
        Assert.Throws<ObjectDisposedException>(() => script.Enabled = false);
    }

    [Fact]
    public void Destroy_Transform_Throws()
    {
        var obj = new SceneObject(_host, "a");

        // An object cannot exist without its transform, so the request is refused and the object
        // is left untouched. Assert.Throws accepts no derived type, so an ObjectDisposedException
        // would fail here.
        Assert.Throws<InvalidOperationException>(() => obj.Transform.DestroyImmediate());
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void IsAlive_NullReference_IsFalse()
    {
        SceneObject? none = null;

        // Works on a null reference because IsAlive is an extension method; an instance method
        // would throw before it could answer.
        Assert.False(none.IsAlive());
    }

    /// <summary>
    /// The second request arrives while the first is being carried out at the end of the frame. It
    /// must be served in that same pass rather than wait for the next tick.
    /// </summary>
    [Fact]
    public void DestroyHandler_DestroysAnother_BothGoInTheSameFrame()
    {
        var first = new SceneObject(_host, "first");
        var second = new SceneObject(_host, "second");
        var chain = first.AddComponent<ChainDestroyer>();
        chain.Next = second;

        first.Destroy();
        _host.Tick(0.01f);

        Assert.False(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// Each action runs from OnDestroy of the dying object, at a moment when its hierarchy can
    /// still be reached but must not change.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> MisuseWhileDying => new()
    {
        { "add a component", (dying, _) => dying.AddComponent<RecordingScript>() },
        { "parent a live object under it", (dying, live) => live.Transform.SetParent(dying.Transform) },
        { "clone under it", (dying, live) => live.Clone(dying.Transform) },
        { "take its child out", (dying, live) => dying.Transform.GetChild(0).SetParent(live.Transform) },
    };

    [Theory]
    [MemberData(nameof(MisuseWhileDying))]
    public void DestroyHandler_ChangesItsDyingObject_ThrowsAndLeavesNothingBehind(string what, Action<SceneObject, SceneObject> misuse)
    {
        var failures = new List<Exception>();
        // With a handler installed the exception from OnDestroy is reported here and destruction
        // carries on, so the state left behind can be examined.
        _host.ScriptFailed += (e, _) => failures.Add(e);
        var live = new SceneObject(_host, "live");
        var dying = new SceneObject(_host, what);
        // Gives the last case a child to take out; the other cases just have it destroyed along.
        new SceneObject(_host, "child").Transform.SetParent(dying.Transform);
        dying.AddComponent<DestroyAction>().Action = () => misuse(dying, live);
        var scripts = _host.ScriptCount;

        dying.DestroyImmediate();

        Assert.IsType<ObjectDisposedException>(Assert.Single(failures));
        // The count was taken with the DestroyAction in place, so one less means that it is gone
        // and that the refused component or clone left no script behind.
        Assert.Equal(scripts - 1, _host.ScriptCount);
        // Shows that neither the clone nor the rescued child ended up under the live object. The
        // root list below rules out strays at the top of the scene.
        Assert.Equal(0, live.Transform.ChildCount);
        Assert.Equal(["live"], _host.Scenes.Active.GetRootObjects().Select(o => o.Name));
    }

    /// <summary>
    /// Never ends by itself, so a routine found stopped must have been stopped by the destruction.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class DestroyAction : ScriptComponent
    {
        public Action? Action { get; set; }

        protected override void OnDestroy() => Action?.Invoke();
    }

    private sealed class ChainDestroyer : ScriptComponent
    {
        public SceneObject? Next { get; set; }

        protected override void OnDestroy() => Next?.Destroy();
    }
}
