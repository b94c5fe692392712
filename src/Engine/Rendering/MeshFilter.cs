using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, or null for none.</summary>
    public Mesh? Mesh { get; set; }
}
