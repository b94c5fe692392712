using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>
/// Hosts a renderer of its object (a particle system, an animated mesh) in a UI panel: its own quad has no area, and
/// each time its batch draws it gives the renderer's material that batch's render queue, so the renderer draws
/// between the widgets below and above it.
/// </summary>
public class UIParticle : UISprite
{
    /// <summary>The renderer on the same object, found on wake.</summary>
    public Renderer? m_renderer;

    /// <summary>The queue last given to the renderer's material; -1 before the first.</summary>
    public int m_lastRenderQueue = -1;

    /// <summary>The texture rectangle reported to the toolkit.</summary>
    public Rect m_rect = new(0f, 0f, 1f, 1f);

    /// <summary>The border reported to the toolkit, and the drawing's sides: no area.</summary>
    public Vector4 m_border;

    /// <summary>The material that received the queue last.</summary>
    public Material? m_material;

    /// <summary>Cleared on wake.</summary>
    public Material? m_editMaterial;

    /// <summary>The renderer's own material, or null; setting does nothing.</summary>
    public override Material? Material
    {
        get => m_renderer.IsAlive() ? m_renderer.Material : null;
        set { }
    }

    /// <summary>That material's main texture, or null; setting does nothing.</summary>
    public TextureRef? mainTexture
    {
        get => Material?.MainTexture;
        set { }
    }

    /// <summary>That material's shader, or null; setting does nothing.</summary>
    public Shader? shader
    {
        get => Material?.Shader;
        set { }
    }

    /// <summary>Always false.</summary>
    public bool premultipliedAlpha => false;

    /// <summary>The reported border; setting does nothing.</summary>
    public Vector4 border
    {
        get => m_border;
        set { }
    }

    /// <summary>The reported texture rectangle; setting does nothing.</summary>
    public Rect uvRect
    {
        get => m_rect;
        set { }
    }

    /// <summary>The sides the widget draws at: the border, so nothing of its own shows.</summary>
    public Vector4 drawingDimensions => m_border;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        m_editMaterial = null;
        m_renderer = GetComponent<Renderer>();
        // Materials from downloaded content are bound again to this build's shader of the same name; a name the
        // build lacks keeps the shader the material came with rather than leaving it with none.
        if (m_renderer?.SharedMaterial is { Shader: { } shader } material && Shader.Find(shader.Name) is { } found)
            material.Shader = found;
        OnRender += OnRenderCallback;
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        // The toolkit's plain fill over the border's sides, which have no area: the hosted renderer is the drawing.
        geometry.AddQuad(new Vector2(m_border.X, m_border.Y), new Vector2(m_border.Z, m_border.W), Vector2.Zero, Vector2.One, geometry.Color);
    }

    private void OnRenderCallback(UIDrawCall drawCall)
    {
        if (DrawCall is null)
            return;
        var current = m_renderer.IsAlive() ? m_renderer.Material : null;
        if (DrawCall.RenderQueue != m_lastRenderQueue || !ReferenceEquals(m_material, current))
            UpdateRenderQueue();
    }

    private void UpdateRenderQueue()
    {
        m_lastRenderQueue = DrawCall!.RenderQueue;
        if (m_renderer.IsAlive() && m_renderer.Material is { } material)
            material.RenderQueue = m_lastRenderQueue;
        m_material = m_renderer.IsAlive() ? m_renderer.Material : null;
    }
}
