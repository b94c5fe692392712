using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>The lightmaps of a host's loaded scenes, which mesh renderers pick by index.</summary>
/// <remarks>Main thread only. One per host.</remarks>
public sealed class Lightmaps
{
    /// <summary>The lightmap textures, by index.</summary>
    public List<TextureRef> Textures { get; } = new();

    /// <summary>How the lightmaps light their renderers; a course scene sets it when it loads.</summary>
    public LightmapsMode Mode { get; set; }

    /// <summary>The lightmaps of <paramref name="host"/>, made on first use.</summary>
    public static Lightmaps Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new Lightmaps());
    }

    /// <summary>The lightmap at <paramref name="index"/>, or null when there is none there.</summary>
    public TextureRef? At(int index) => index >= 0 && index < Textures.Count ? Textures[index] : null;
}
