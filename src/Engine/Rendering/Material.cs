using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// What a renderer draws with: a shader, properties by name (numbers, vectors, colours, textures), shader keywords
/// and a render queue. Lower queues draw first; among UI batches the queue says which widgets a hosted renderer draws
/// between. The window draws the "_MainTex" texture (<see cref="MainTexture"/>) tinted by "_Color" (<see cref="Color"/>).
/// </summary>
/// <remarks>Main thread only. Shared between renderers until one asks for its own copy.</remarks>
public sealed partial class Material
{
    /// <summary>The property name of <see cref="MainTexture"/>.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The property name of <see cref="Color"/>.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The vector a scrolling water surface's waves stand at, each part a share of a whole wave from 0 to 1.</summary>
    public const string WaveOffsetProperty = "_WaveOffset";

    // Made on the first property or keyword set: most materials carry only their shader, texture and tint.
    private Dictionary<string, float>? _floats;
    private Dictionary<string, Vector4>? _vectors;
    private Dictionary<string, TextureRef?>? _textures;
    private HashSet<string>? _keywords;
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
        _floats = source._floats is { Count: > 0 } floats ? new Dictionary<string, float>(floats, StringComparer.Ordinal) : null;
        _vectors = source._vectors is { Count: > 0 } vectors ? new Dictionary<string, Vector4>(vectors, StringComparer.Ordinal) : null;
        _textures = source._textures is { Count: > 0 } textures ? new Dictionary<string, TextureRef?>(textures, StringComparer.Ordinal) : null;
        _keywords = source._keywords is { Count: > 0 } keywords ? new HashSet<string>(keywords, StringComparer.Ordinal) : null;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The shader; null when content named one this build lacks.</summary>
    public Shader? Shader { get; set; }

    /// <summary>The shader's name, or null without a shader.</summary>
    public string? ShaderName => Shader?.Name;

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
