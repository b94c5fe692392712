using GolfGame.Engine.Animation;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>Marks golfer animation states in which the feet must not be placed on the ground: from entering the state (base layer only) until leaving it.</summary>
public class IKOnOffSMB : StateMachineBehaviour
{
    /// <summary>This state switched the foot placement off.</summary>
    public bool m_bprocessed;

    /// <summary>The foot placement it switched off.</summary>
    public CharLegIK? m_targetScript;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (layerIndex != 0 || animator is null)
            return;
        m_targetScript = animator.SceneObject.GetComponent<CharLegIK>();
        if (m_targetScript is null)
            return;
        m_targetScript.Enabled = false;
        m_bprocessed = true;
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!m_bprocessed)
            return;
        m_bprocessed = false;
        if (m_targetScript is not null)
            m_targetScript.Enabled = true;
        m_targetScript = null;
    }
}
