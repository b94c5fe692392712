using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>A tree of a generated hole: its kind, where its trunk meets the ground, its height and its crown's radius.</summary>
public readonly record struct HoleTree(TreeKind Kind, Vector3 Foot, float Height, float Crown, int Seed);
