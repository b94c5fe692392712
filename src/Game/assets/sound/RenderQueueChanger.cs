using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// Moves the render queue of its object's renderer's own material to another queue and back: the ball and its trail
/// during a water fall-out, clubs and balls after their textures are applied.
/// </summary>
public class RenderQueueChanger : SceneBehaviourObject
{
    /// <summary>The queue to apply; 1 or more (content).</summary>
    public int renderQueue = Material.DefaultRenderQueue;

    private Renderer? m_Renderer;

    // Below 1 until initialised; then the configured queue, which InitRenderQueue goes back to.
    private int m_OriRenderQueue = -1;

    /// <summary>The queue remembered at initialisation; −1 before it.</summary>
    public int OriginalRenderQueue => m_OriRenderQueue;

    /// <inheritdoc />
    protected override void Wake() => Init();

    /// <summary>Applies <see cref="renderQueue"/> to the renderer's own material; nothing without a renderer.</summary>
    public void ChangeRenderQueue()
    {
        // The first initialisation applies the queue itself.
        if (m_OriRenderQueue < 1)
            Init();
        else
            Apply();
    }

    /// <summary>Makes <paramref name="queue"/> the current queue and applies it; the current queue again changes nothing.</summary>
    public void ChangeRenderQueue(int queue)
    {
        if (queue == renderQueue)
            return;
        Init();
        renderQueue = queue;
        Apply();
    }

    /// <summary>Goes back to the queue remembered at initialisation.</summary>
    public void InitRenderQueue()
    {
        Init();
        ChangeRenderQueue(m_OriRenderQueue);
    }

    private void Init()
    {
        if (m_OriRenderQueue >= 1)
            return;
        m_OriRenderQueue = renderQueue;
        m_Renderer = GetComponent<Renderer>();
        Apply();
    }

    private void Apply()
    {
        if (m_Renderer.IsAlive() && m_Renderer!.Material is { } material)
            material.RenderQueue = renderQueue;
    }
}
