using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A triangle mesh placed by its world matrix; three indices per triangle.</summary>
public sealed record MeshItem(Vector3[] Vertices, int[] Indices, Color[]? VertexColors, Matrix4x4 World, Color Color) : WorldItem;
