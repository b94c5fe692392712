using System.Text.Json;

namespace GolfGame.Engine.Animation;

/// <summary>
/// Behaviour attached to an animator state: told when its animator enters the state, on every animator update while
/// the state is current, and when the animator leaves it. A controller holds prototypes; every animator that runs the
/// controller gets its own copies (<see cref="Clone"/>), so per-run fields are never shared.
/// </summary>
/// <remarks>Main thread only; called from the animator's update.</remarks>
public abstract class StateMachineBehaviour
{
    /// <summary>The animator entered the state this behaviour sits on.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>An animator update while the state is current, after any state change and before sampling.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The animator left the state.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The name the controller file stores the behaviour under; the type's name unless replaced.</summary>
    public virtual string TypeName => GetType().Name;

    /// <summary>Writes the behaviour's authored fields into the open object of its controller file entry.</summary>
    public virtual void WriteFields(Utf8JsonWriter writer)
    {
    }

    /// <summary>A copy for one animator; the default copies every field shallowly.</summary>
    public virtual StateMachineBehaviour Clone() => (StateMachineBehaviour)MemberwiseClone();
}
