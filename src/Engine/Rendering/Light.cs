using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>A light of the scene: its kind, colour and strength. The window's flat shading does not use it yet; content and game code find lights by kind.</summary>
public sealed class Light : Component
{
    /// <summary>The kind of light.</summary>
    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The light's strength, 1 for full.</summary>
    public float Intensity { get; set; } = 1f;
}
