using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>The reflections of the objects around it, taken from a baked texture that content or code supplies.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>The baked reflection texture to use, or null for none.</summary>
    public TextureRef? CustomBakedTexture { get; set; }
}
