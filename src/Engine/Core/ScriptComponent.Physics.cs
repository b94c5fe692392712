using GolfGame.Engine.Physics;

namespace GolfGame.Engine.Core;

public abstract partial class ScriptComponent
{
    /// <summary>Runs inside a physics step when a body of this object, or this object's collider, first touches another.</summary>
    protected virtual void OnContactBegin(Contact contact)
    {
    }

    /// <summary>Runs inside each later physics step while the touch lasts.</summary>
    protected virtual void OnContactStay(Contact contact)
    {
    }

    /// <summary>Runs inside the physics step in which the touch ends.</summary>
    protected virtual void OnContactEnd(Contact contact)
    {
    }

    /// <summary>Runs inside a physics step when a body enters a trigger zone; <paramref name="other"/> is the other side.</summary>
    protected virtual void OnZoneEnter(Collider other)
    {
    }

    internal void RunContact(ContactPhase phase, Contact contact)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        try
        {
            switch (phase)
            {
                case ContactPhase.Begin: OnContactBegin(contact); break;
                case ContactPhase.Stay: OnContactStay(contact); break;
                case ContactPhase.End: OnContactEnd(contact); break;
                default: OnZoneEnter(contact.Collider); break;
            }
        }
        catch (Exception e) when (Host.HandleScriptFailure(e, this))
        {
        }
    }
}
