namespace GolfGame.Game.UI.Common;

/// <summary>
/// As <see cref="SceneSingleton{T}"/>, on the <see cref="SceneBehaviourObject"/> base: the stored, found or newly
/// created instance of <typeparamref name="T"/>, with duplicates removed when they wake.
/// </summary>
public abstract class SceneObjectSingleton<T> : SceneBehaviourObject where T : SceneObjectSingleton<T>, new()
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
