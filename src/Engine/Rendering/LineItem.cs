using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A polyline through world points, drawn as a ribbon of the given world width facing the camera.</summary>
public sealed record LineItem(Vector3[] Points, Color Color, float Width) : WorldItem;
