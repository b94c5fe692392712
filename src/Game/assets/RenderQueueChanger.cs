using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>Changes the render order of an object's materials; until the render-order helpers land, it keeps the order asked for.</summary>
public class RenderQueueChanger : SceneBehaviourObject
{
    /// <summary>The render order last asked for; 0 when none.</summary>
    public int m_RenderQueue;

    /// <summary>Sets the render order of the object's materials.</summary>
    public void ChangeRenderQueue(int queue) => m_RenderQueue = queue;
}
