using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>The find-or-create and wake steps the two component singleton bases share.</summary>
internal static class SingletonLookup
{
    internal static T Instance<T>(SingletonSlot<T> slot) where T : ScriptComponent, new()
    {
        var host = GameServices.Host;
        var instance = InstanceNoneCreate(slot, host);
        if (instance is not null)
        {
            return instance;
        }

        // Adding the component wakes it, and the wake registers it in the slot before the add returns.
        var created = new SceneObject(host, "_" + typeof(T).Name).AddComponent<T>();
        if (!slot.Get(host).IsAlive())
        {
            slot.Set(host, created);
        }

        return slot.Get(host)!;
    }

    internal static T? InstanceNoneCreate<T>(SingletonSlot<T> slot) where T : ScriptComponent =>
        InstanceNoneCreate(slot, GameServices.Host);

    /// <summary>The wake step: true when <paramref name="self"/> is (now) the registered instance; a duplicate destroys its object at once.</summary>
    internal static bool Register<T>(SingletonSlot<T> slot, T self) where T : ScriptComponent
    {
        var host = self.Host;
        var stored = slot.Get(host);
        if (!stored.IsAlive())
        {
            slot.Set(host, self);
            return true;
        }

        if (stored != self)
        {
            self.SceneObject.DestroyImmediate();
            return false;
        }

        return true;
    }

    private static T? InstanceNoneCreate<T>(SingletonSlot<T> slot, EngineHost host) where T : ScriptComponent
    {
        var stored = slot.Get(host);
        if (stored.IsAlive())
        {
            return stored;
        }

        var found = host.FindFirst<T>();
        slot.Set(host, found);
        return found;
    }
}
