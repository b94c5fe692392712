using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A corner of a screen triangle: pixels from the top left, a texture coordinate (0 to 1, v down) and a colour.</summary>
public readonly record struct ScreenVertex(Vector2 Position, Vector2 Uv, Color Color);
