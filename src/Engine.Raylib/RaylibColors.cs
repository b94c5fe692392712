using EngineColor = GolfGame.Engine.Rendering.Color;

namespace GolfGame.Engine.Raylib;

/// <summary>Colour conversion between the engine and the drawing library.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(EngineColor color) => new(color.R8, color.G8, color.B8, color.A8);
}
