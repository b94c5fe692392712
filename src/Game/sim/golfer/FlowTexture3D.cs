/*
 * Scrolls a material's main texture by a routine that advances m_FlowOffset once per frame and
 * writes it to the material. Start finds the material and begins the routine; OnEnable begins it
 * again from the offset kept in the field.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>Scrolls the main texture of its renderer's material every frame, so a surface seems to flow.</summary>
public class FlowTexture3D : SceneBehaviourObject
{
    public float m_Speed = 0.2f;
    public eFlowTextureType m_MoveType = eFlowTextureType.XMove;
    public Material? m_Material;
    public Vector2 m_FlowOffset;

    protected override void Start()
    {
        m_Material = _sceneObject.GetComponent<Renderer>()?.Material;
        if (m_Material is null || !m_Material.HasProperty(Material.MainTextureProperty))
            return;
        m_Material.MainTextureOffset = m_FlowOffset;
        StartRoutine(FlowRoutine());
    }

    protected override void OnEnable()
    {
        // Stopping first leaves one loop running; two would each advance the shared offset and
        // double the speed.
        StopAllRoutines();
        // While Start has not yet found a material this is false, and Start begins the routine
        // itself.
        if (m_Material is not null && m_Material.HasProperty(Material.MainTextureProperty))
            StartRoutine(FlowRoutine());
    }

    private IEnumerator FlowRoutine()
    {
        while (true)
        {
            m_FlowOffset = GuideLineTexture.Advance(m_FlowOffset, Host.Time.SmoothDeltaTime * m_Speed, m_MoveType);
            // The material is not null here because both callers check it before starting the
            // routine.
            m_Material!.MainTextureOffset = m_FlowOffset;
            yield return null;
        }
    }
}
