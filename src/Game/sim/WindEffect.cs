using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The wind particles that follow the camera: turned into the wind, one of three strengths shown, and advanced by
/// hand while the game is paused so they keep moving.
/// </summary>
public class WindEffect : SceneBehaviourObject
{
    public Transform? m_WindRotation;
    public SceneObject? m_WindLow;
    public SceneObject? m_WindMiddle;
    public SceneObject? m_WindHigh;
    public List<ParticleSystem> m_listParticleSystems = [];
    public bool m_isUntimeScalePlay;

    protected override void Wake()
    {
        m_listParticleSystems.Clear();
        if (_sceneObject.GetComponent<ParticleSystem>() is { } own)
            m_listParticleSystems.Add(own);
        foreach (var p in _sceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (!m_listParticleSystems.Contains(p))
                m_listParticleSystems.Add(p);
        }

        m_WindLow?.SetActive(false);
        m_WindMiddle?.SetActive(false);
        m_WindHigh?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        _position = GolfFollowCamera.Instance.GetWindPos;
        if (Host.Time.TimeScale < 0.01f)
        {
            m_isUntimeScalePlay = true;
            foreach (var p in m_listParticleSystems)
                p.Simulate(Host.Time.UnscaledDeltaTime, false, false);
        }
        else if (m_isUntimeScalePlay)
        {
            ParticlePlay();
        }
    }

    /// <summary>Turns the effect into the wind and shows the strength: up to 3 low, up to 7 middle, else (or negative) high.</summary>
    public void SetWindEffet(Vector3 dir, float power)
    {
        if (m_WindRotation is null)
            return;
        m_WindRotation.Rotation = MathUtil.LookRotation(dir, Vector3.UnitZ);
        var variant = power is >= 0f and <= 3f ? m_WindLow : power is > 3f and <= 7f ? m_WindMiddle : m_WindHigh;
        m_WindLow?.SetActive(variant == m_WindLow);
        m_WindMiddle?.SetActive(variant == m_WindMiddle);
        m_WindHigh?.SetActive(variant == m_WindHigh);
    }

    public void ParticlePlay()
    {
        m_isUntimeScalePlay = false;
        foreach (var p in m_listParticleSystems)
            p.Play(true);
    }

    public void UntimeScaleParticlePlay() => m_isUntimeScalePlay = true;
}
