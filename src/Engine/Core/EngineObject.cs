namespace GolfGame.Engine.Core;

/// <summary>
/// What scene objects and components share: a name and a destroyed state. A destroyed engine object counts as absent
/// everywhere; test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object was destroyed; it then takes part in nothing.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from a deferred destroy request until the end of the frame carries it out.</summary>
    public bool IsDestroyPending { get; private protected set; }

    /// <summary>The host this object lives in.</summary>
    public abstract EngineHost Host { get; }

    /// <summary>Destroys the object at the end of the current frame. A second request in the same frame is ignored.</summary>
    /// <exception cref="ObjectDisposedException">The object was already destroyed.</exception>
    public void Destroy()
    {
        ThrowIfDestroyed();
        if (IsDestroyPending)
        {
            return;
        }

        IsDestroyPending = true;
        Host.QueueDestroy(this);
        Host.UI.MarkHitsStale();
        // A pending destroy already takes the object out of its tree's drawing.
        switch (this)
        {
            case SceneObject obj:
                obj.Transform.MarkTreeChanged();
                break;
            case Component component:
                component.SceneObject.Transform.MarkTreeChanged();
                break;
        }
    }

    /// <summary>Destroys the object now: its callbacks run before this call returns.</summary>
    /// <exception cref="ObjectDisposedException">The object was already destroyed.</exception>
    public void DestroyImmediate()
    {
        ThrowIfDestroyed();
        DestroyNow();
    }

    /// <summary>Carries out the destruction; called once.</summary>
    internal abstract void DestroyNow();

    /// <summary>Throws when the object was destroyed; guards every operation that would bring it back to life.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new ObjectDisposedException(GetType().Name, $"{Describe()} was destroyed and can no longer be used.");
        }
    }

    /// <summary>A short description for error texts.</summary>
    protected abstract string Describe();
}
