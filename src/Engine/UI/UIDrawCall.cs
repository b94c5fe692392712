using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A batch of a frame's UI drawing: widgets of one panel, next to each other in draw order, drawn with one texture, or
/// one widget with a material of its own. Batches take render queues rising by one from
/// <see cref="Material.DefaultRenderQueue"/> in draw order; a renderer whose material has a batch's queue draws just
/// after that batch.
/// </summary>
public sealed class UIDrawCall
{
    private readonly List<UIWidget> _widgets = new();

    internal UIDrawCall(UIPanel? panel, int renderQueue, TextureRef? texture, Material? material) => Reset(panel, renderQueue, texture, material);

    /// <summary>Makes the batch a new, empty one: batches are kept from frame to frame and reused.</summary>
    internal void Reset(UIPanel? panel, int renderQueue, TextureRef? texture, Material? material)
    {
        Panel = panel;
        RenderQueue = renderQueue;
        Texture = texture;
        Material = material;
        _widgets.Clear();
    }

    /// <summary>The panel the batch draws in; null for widgets under no panel.</summary>
    public UIPanel? Panel { get; private set; }

    /// <summary>The batch's place in the frame's drawing.</summary>
    public int RenderQueue { get; private set; }

    /// <summary>The texture the batch's widgets draw with; null for flat colour or nothing.</summary>
    public TextureRef? Texture { get; private set; }

    /// <summary>The material of the batch's one widget, when it has one.</summary>
    public Material? Material { get; private set; }

    /// <summary>The widgets, in draw order.</summary>
    public IReadOnlyList<UIWidget> Widgets => _widgets;

    internal void Add(UIWidget widget) => _widgets.Add(widget);
}
