using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object: sub-mesh i with the material of slot i (the last
/// slot's for sub-meshes beyond), textured by its main texture and tinted by its colour (blended under a see-through
/// shader). A sub-mesh without a
/// material is not drawn.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The "no lightmap" index.</summary>
    public const int NoLightmap = -1;

    /// <summary>Which of the host's <see cref="Lightmaps"/> lights this renderer; an index with no lightmap is ignored.</summary>
    public int LightmapIndex { get; set; } = NoLightmap;

    /// <summary>Where in its lightmap this renderer lies: scale in X and Y, offset in Z and W.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>The lightmap that <see cref="LightmapIndex"/> picks, or null when the host has none there.</summary>
    public TextureRef? Lightmap => Lightmaps.Of(Host).At(LightmapIndex);

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh)
            return;
        var materials = Slots;
        if (materials.Length == 0)
            return;
        var world = Transform.LocalToWorldMatrix;
        for (int i = 0; i < mesh.SubMeshes.Count; i++)
        {
            if (materials[Math.Min(i, materials.Length - 1)] is not { } material)
                continue;
            var (color, blended) = DrawColor(material);
            items.Add(new MeshItem(mesh.Vertices, mesh.SubMeshes[i], mesh.Colors, world, color)
            {
                Uvs = mesh.Uv,
                Texture = material.MainTexture,
                Blended = blended,
                Lit = material.Shader is { IsLit: true },
                Source = mesh,
                SubMesh = i,
                Waves = material.HasProperty(Material.WaveOffsetProperty) ? material.GetVector(Material.WaveOffsetProperty) : null,
            });
        }
    }
}
