using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The trail behind a ball: the ribbons that draw the path it flew, started afresh each time the trail is switched on,
/// and particle systems, looping ones finishing their particles when switched off, others switched with it, and
/// real-time advancing while the game clock is stopped.
/// </summary>
public class GolfBallTrail : SceneBehaviourObject
{
    public bool m_isUntimeScalePlay;
    public bool m_isActive;
    public ParticleSystem[] m_LoopParticleMains = [];
    public List<ParticleSystem> m_listLoopParticleObj = [];
    public List<ParticleSystem> m_listParticleObj = [];
    public List<ParticleSystem> m_listParticleSystems = [];
    public List<TrailRenderer> m_listTrailRenderers = [];

    public void Initialize()
    {
        m_listParticleSystems.Clear();
        m_listLoopParticleObj.Clear();
        m_listParticleObj.Clear();
        m_listParticleSystems.AddRange(_sceneObject.GetComponentsInChildren<ParticleSystem>(true));
        foreach (var system in m_listParticleSystems)
            (system.Loop ? m_listLoopParticleObj : m_listParticleObj).Add(system);
        m_LoopParticleMains = [.. m_listLoopParticleObj];
        m_listTrailRenderers.Clear();
        m_listTrailRenderers.AddRange(_sceneObject.GetComponentsInChildren<TrailRenderer>(true));
    }

    public void SetActive(bool state, bool isForce)
    {
        m_isUntimeScalePlay = false;
        m_isActive = state;
        if (state || isForce)
        {
            foreach (var system in m_listParticleObj)
                system.SceneObject.SetActive(state);
        }

        if (isForce)
        {
            foreach (var system in m_listParticleSystems)
                system.SceneObject.SetActive(state);
        }
        else
        {
            foreach (var system in m_listLoopParticleObj)
            {
                system.Loop = state;
                if (state)
                    system.SceneObject.SetActive(true);
            }
        }

        if (state)
        {
            // A new flight draws from where the ball is now, not from where the last one ended.
            foreach (var trail in m_listTrailRenderers)
                trail.Clear();
            _sceneObject.SetActive(true);
        }
    }

    public void ParticlePlay()
    {
        foreach (var system in m_listParticleSystems)
            system.Play(true);
        m_isUntimeScalePlay = false;
    }

    public void UntimeScaleParticlePlay() => m_isUntimeScalePlay = true;

    protected override void Update()
    {
        if (Host.Time.TimeScale < 0.01f)
        {
            m_isUntimeScalePlay = true;
            foreach (var system in m_listParticleSystems)
                system.Simulate(Host.Time.UnscaledDeltaTime, false, false);
        }
        else if (m_isUntimeScalePlay)
        {
            ParticlePlay();
        }

        if (!m_isActive && !m_listLoopParticleObj.Any(system => system.IsPlaying))
            _sceneObject.SetActive(false);
    }
}
