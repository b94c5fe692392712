/*
 * Checks which instance a volatile scene singleton holds as components wake, are destroyed or go
 * down with the host. The last one to wake takes the place, and Instance_noneCreate only reads it.
 * Overlay counts its hook calls, so the tests can tell a cleared instance from one that was also
 * told of its end.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class VolatileSceneSingletonTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Wake_Second_ReplacesTheStoredInstance()
    {
        var first = new SceneObject(_host, "a").AddComponent<Overlay>();
        var second = new SceneObject(_host, "b").AddComponent<Overlay>();

        // The one replaced is only forgotten, not destroyed, so two can be alive at once.
        Assert.True(first.IsAlive());
        Assert.Same(second, Overlay.Instance_noneCreate);
        Assert.Equal(1, second.Awakens);
    }

    [Fact]
    public void Destroy_StaleDuplicate_KeepsTheLiveInstance()
    {
        var stale = new SceneObject(_host, "stale").AddComponent<Overlay>();
        var live = new SceneObject(_host, "live").AddComponent<Overlay>();

        stale.SceneObject.DestroyImmediate();

        // Destroying clears the stored instance only when it is the one being destroyed, yet the
        // stale one still gets its OnDestroyed call.
        Assert.Same(live, Overlay.Instance_noneCreate);
        Assert.Equal(1, stale.Destroyeds);
    }

    [Fact]
    public void Destroy_Held_ForgetsItAndNeverSearchesTheScene()
    {
        var only = new SceneObject(_host, "a").AddComponent<Overlay>();
        var hidden = new SceneObject(_host, "b");
        // Switched off before the component is added, so this one does not wake and take the
        // place. It is there only to be found if the getter searched the scene.
        hidden.SetActive(false);
        hidden.AddComponent<Overlay>();

        only.SceneObject.DestroyImmediate();

        Assert.Null(Overlay.Instance_noneCreate);
        Assert.Equal(1, only.Destroyeds);
    }

    [Fact]
    public void Destroy_DuringShutdown_ClearsTheInstanceWithoutOnDestroyed()
    {
        var overlay = new SceneObject(_host, "a").AddComponent<Overlay>();

        _host.Shutdown();

        Assert.Null(Overlay.Instance_noneCreate);
        // Shutdown still clears the reference but skips the hook, so cleanup placed in OnDestroyed
        // does not run then.
        Assert.Equal(0, overlay.Destroyeds);
    }

    private sealed class Overlay : VolatileSceneSingleton<Overlay>
    {
        public int Awakens { get; private set; }

        public int Destroyeds { get; private set; }

        public override void OnAwaken() => Awakens++;

        public override void OnDestroyed() => Destroyeds++;
    }
}
