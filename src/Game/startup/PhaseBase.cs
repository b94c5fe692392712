using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// Base of every phase of the phase machine: a scene component on its own object in the start scene, active only
/// while it is the current phase.
/// </summary>
public abstract class PhaseBase : SceneBehaviourObject
{
    /// <summary>True between <see cref="Enter"/> and <see cref="Leave"/>.</summary>
    public bool m_isEnter;

    /// <summary>How many times the phase was entered since the application started; never reset.</summary>
    public int m_phaseCount;

    /// <summary>True while the phase is current.</summary>
    public bool IsEnter => m_isEnter;

    /// <summary>How many times the phase was entered.</summary>
    public int PhaseCount => m_phaseCount;

    /// <summary>Once, when the phase machine starts.</summary>
    public abstract void OnInit();

    /// <summary>Every entry, after the phase was activated.</summary>
    public abstract void OnEnter();

    /// <summary>Every exit, before the phase is deactivated.</summary>
    public abstract void OnLeave();

    /// <summary>Whether the back key is handled while the phase is current.</summary>
    public virtual bool IsBackButton() => true;

    /// <summary>Runs <see cref="OnInit"/>.</summary>
    public void Init() => OnInit();

    /// <summary>Marks the phase entered, counts the entry, then runs <see cref="OnEnter"/>.</summary>
    public void Enter()
    {
        m_isEnter = true;
        m_phaseCount++;
        OnEnter();
    }

    /// <summary>Runs <see cref="OnLeave"/>, then marks the phase left.</summary>
    public void Leave()
    {
        OnLeave();
        m_isEnter = false;
    }
}
