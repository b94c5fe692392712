namespace GolfGame.Engine.Rendering;

/// <summary>Triangles in screen pixels, textured or flat, cut to a clip rectangle.</summary>
/// <param name="Texture">The image the texture coordinates point into; null fills with the vertex colours alone.</param>
/// <param name="Vertices">Three vertices per triangle.</param>
/// <param name="Clip">The screen rectangle outside which nothing shows; null for none.</param>
public sealed record ScreenMeshItem(TextureRef? Texture, ScreenVertex[] Vertices, Rect? Clip) : ScreenItem;
