using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A primitive shape placed by its world matrix.</summary>
public sealed record PrimitiveItem(PrimitiveShape Shape, Matrix4x4 World, Color Color) : WorldItem;
