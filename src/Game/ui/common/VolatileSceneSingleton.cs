using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// A component singleton of <typeparamref name="T"/> that never creates itself: each instance registers itself when
/// it wakes and is forgotten when it is destroyed.
/// </summary>
public abstract class VolatileSceneSingleton<T> : ScriptComponent where T : VolatileSceneSingleton<T>
{
    private static readonly SingletonSlot<T> s_slot = new();

    /// <summary>Set when the application quits, so the destruction that follows skips <see cref="OnDestroyed"/>.</summary>
    protected bool _is_quit;

    /// <summary>The stored instance, or null; there is no scene search.</summary>
    public static T? Instance_noneCreate
    {
        get
        {
            var stored = s_slot.Get(GameServices.Host);
            return stored.IsAlive() ? stored : null;
        }
    }

    /// <summary>Stores this component as the instance, replacing any other, then calls <see cref="OnAwaken"/>.</summary>
    protected override void Wake()
    {
        s_slot.Set(Host, (T)this);
        OnAwaken();
    }

    /// <summary>Marks the application as quitting.</summary>
    protected override void OnApplicationQuit() => _is_quit = true;

    /// <summary>Forgets the instance when it is this component, then, unless quitting, calls <see cref="OnDestroyed"/>.</summary>
    protected override void OnDestroy()
    {
        // A stale duplicate being destroyed must not make the live instance forgotten.
        if (s_slot.Get(Host) == this)
        {
            s_slot.Set(Host, null);
        }

        if (!_is_quit)
        {
            OnDestroyed();
        }
    }

    /// <summary>The subclass's start-up work; empty in the base.</summary>
    public virtual void OnAwaken()
    {
    }

    /// <summary>The subclass's clean-up outside shutdown; empty in the base.</summary>
    public virtual void OnDestroyed()
    {
    }
}
