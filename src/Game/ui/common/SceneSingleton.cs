using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// A component singleton of <typeparamref name="T"/>: the stored instance, else one found in the loaded scenes,
/// else a new one on a new scene object named "_" + the class name. A second one that wakes destroys its object.
/// </summary>
public abstract class SceneSingleton<T> : ScriptComponent where T : SceneSingleton<T>, new()
{
    private static readonly SingletonSlot<T> s_slot = new();

    /// <summary>The stored, found or newly created instance; never null.</summary>
    public static T Instance => SingletonLookup.Instance(s_slot);

    /// <summary>The stored or found instance, or null; never creates one.</summary>
    public static T? Instance_noneCreate => SingletonLookup.InstanceNoneCreate(s_slot);

    /// <summary>Registers the first instance and removes a duplicate at once, then calls <see cref="OnAwake"/> for the registered one.</summary>
    protected override void Wake()
    {
        if (SingletonLookup.Register(s_slot, (T)this))
        {
            OnAwake();
        }
    }

    /// <summary>The subclass's start-up work; empty in the base.</summary>
    public virtual void OnAwake()
    {
    }
}
