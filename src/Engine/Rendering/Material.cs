namespace GolfGame.Engine.Rendering;

/// <summary>
/// What a renderer draws with: a shader, a main texture, a tint and a render queue. Lower queues draw first; among
/// UI batches the queue says which widgets a hosted renderer draws between.
/// </summary>
/// <remarks>Main thread only. Shared between renderers until one asks for its own copy.</remarks>
public sealed class Material
{
    private int _renderQueue = DefaultRenderQueue;

    /// <summary>The queue of ordinary transparent drawing, and of a material until it is given another.</summary>
    public const int DefaultRenderQueue = 3000;

    /// <summary>Creates a material named <paramref name="name"/> drawn with <paramref name="shader"/>.</summary>
    public Material(string name, Shader? shader)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy of <paramref name="source"/>, named as it is, that changes independently of it.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        Color = source.Color;
        _renderQueue = source._renderQueue;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The shader; null when content named one this build lacks.</summary>
    public Shader? Shader { get; set; }

    /// <summary>The main image, or null.</summary>
    public TextureRef? MainTexture { get; set; }

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The draw order: lower first; <see cref="DefaultRenderQueue"/> unless set.</summary>
    public int RenderQueue
    {
        get => _renderQueue;
        set
        {
            _renderQueue = value;
            RenderQueueWrites++;
        }
    }

    /// <summary>How many times <see cref="RenderQueue"/> was set since creation, so that needless writes show.</summary>
    public int RenderQueueWrites { get; private set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
