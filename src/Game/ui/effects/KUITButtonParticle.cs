using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Effects;

/// <summary>Plays particle systems a set time of game time after its object is clicked.</summary>
public class KUITButtonParticle : ScriptComponent
{
    /// <summary>The systems played.</summary>
    public ParticleSystem[]? particles;

    /// <summary>Seconds of game time between the click and the particles.</summary>
    public float delayTime;

    /// <summary>Game time at which the particles play; 0 when none are pending.</summary>
    public float m_fPlayTime;

    /// <summary>Sets the particles to play <see cref="delayTime"/> from now; a later click moves the time.</summary>
    public void Play(SceneObject button) => m_fPlayTime = TimeHelper.time + delayTime;

    /// <inheritdoc />
    protected override void Start()
    {
        // Added, not set: the object's own click handlers stay.
        UIEventListener.Get(SceneObject).Click += Play;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!(m_fPlayTime > 0f) || TimeHelper.time < m_fPlayTime)
            return;
        m_fPlayTime = 0f;
        if (particles is null)
            return;
        foreach (var system in particles)
        {
            if (system.IsAlive())
                system.Play();
        }
    }
}
