/*
 * On start, swaps the mesh in the object's filter for a two-sided copy and gives the same geometry
 * to its mesh collider, if there is one. The copy is built apart, without writing to the source
 * mesh.
 */
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>Makes its mesh show both faces: every vertex doubled and every triangle added again with reversed winding.</summary>
public class DoubleSideMesh : SceneBehaviourObject
{
    protected override void Start()
    {
        if (_sceneObject.GetComponent<MeshFilter>() is not { Mesh: { } mesh } filter)
            return;
        var doubled = Double(mesh);
        filter.Mesh = doubled;
        // The submeshes' triangles can be joined into one list because they all index the same
        // vertex array.
        if (_sceneObject.GetComponent<MeshCollider>() is { } collider)
            collider.SetMesh(doubled.Vertices, doubled.SubMeshes.SelectMany(s => s).ToArray());
    }

    /// <summary>The two-sided copy of <paramref name="mesh"/>.</summary>
    public static Mesh Double(Mesh mesh)
    {
        var n = mesh.Vertices.Length;
        var vertices = mesh.Vertices.Concat(mesh.Vertices).ToArray();
        var subMeshes = mesh.SubMeshes.Select(triangles =>
        {
            var both = new int[triangles.Length * 2];
            triangles.CopyTo(both, 0);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                // Swapping the last two corners reverses the winding: with n = 4, triangle 0, 1, 2
                // gains the back face 4, 6, 5.
                both[triangles.Length + i] = triangles[i] + n;
                both[triangles.Length + i + 1] = triangles[i + 2] + n;
                both[triangles.Length + i + 2] = triangles[i + 1] + n;
            }

            return both;
        }).ToArray();
        var copy = new Mesh(mesh.Name, vertices, subMeshes);
        // Repeated in the same order, so vertex i + n keeps the coordinates of vertex i.
        if (mesh.Uv is { } uv)
            copy.Uv = uv.Concat(uv).ToArray();
        return copy;
    }
}
