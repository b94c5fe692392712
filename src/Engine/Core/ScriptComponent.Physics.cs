using GolfGame.Engine.Physics;

namespace GolfGame.Engine.Core;

public abstract partial class ScriptComponent
{
    /// <summary>Runs inside a physics step when a body of this object, or this object's collider, first touches another.</summary>
    protected internal virtual void OnContactBegin(Contact contact)
    {
    }

    /// <summary>Runs inside each later physics step while the touch lasts.</summary>
    protected internal virtual void OnContactStay(Contact contact)
    {
    }

    /// <summary>Runs inside the physics step in which the touch ends.</summary>
    protected internal virtual void OnContactEnd(Contact contact)
    {
    }

    /// <summary>Runs inside a physics step when a body enters a trigger zone; <paramref name="other"/> is the other side.</summary>
    protected internal virtual void OnZoneEnter(Collider other)
    {
    }

    internal void RunPhysicsCallback(Action<ScriptComponent> callback)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        try
        {
            callback(this);
        }
        catch (Exception e) when (Host.HandleScriptFailure(e, this))
        {
        }
    }
}
