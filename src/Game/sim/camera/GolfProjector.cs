using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The aim marker painted on the course; until its object lands, it keeps the sizes it is given.</summary>
public class GolfProjector : SceneBehaviourObject
{
    /// <summary>The marker's accuracy rings, innermost first; Max is beyond the accuracy cone.</summary>
    public enum AreaType
    {
        Sweet = 0,
        Accuracy0 = 1,
        Accuracy1 = 2,
        Accuracy2 = 3,
        Max = 4,
    }

    /// <summary>The marker's size when it was placed at turn start.</summary>
    public float m_StartSize = 1f;

    /// <summary>The marker's present size.</summary>
    public float m_Size = 1f;

    /// <summary>The last collider scale given.</summary>
    public float m_ColSize;

    /// <summary>Every collider scale given, in order.</summary>
    public List<float> ColSizes { get; } = [];

    /// <summary>Sets the collider scale for the camera distance at turn start.</summary>
    public void InitProjector(float colScale)
    {
        m_Size = m_StartSize;
        UpdateColSize(colScale);
    }

    /// <summary>Scales the marker's collider with the camera distance, so it stays as easy to touch from far away.</summary>
    public void UpdateColSize(float colScale)
    {
        m_ColSize = colScale;
        ColSizes.Add(colScale);
    }

    /// <summary>The present size over the turn-start size; 1 when the start size is not above 0.</summary>
    public float GetSizeRate() => m_StartSize > 0f ? m_Size / m_StartSize : 1f;
}
