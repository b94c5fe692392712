/*
 * Checks what a MeshRenderer does with its materials and what it hands over for drawing, along
 * with the rules a Mesh keeps about its data. Tests build an object holding a MeshFilter and a
 * MeshRenderer through the Renderer helper, then read the material properties or call CollectItems
 * and inspect the list it fills. The central rule is copy on first use: reading Material or
 * Materials swaps the shared materials for the renderer's own copies, so the order of reads within
 * a test matters.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class MeshRendererTests
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// Builds a unit square of four corners. Every sub-mesh repeats the same two triangles, 0-1-2
    /// and 0-2-3, so sub-meshes differ by their place in the list and not by their shape.
    /// </summary>
    private static Mesh Quad(int subMeshes = 1)
    {
        var lists = Enumerable.Range(0, subMeshes).Select(_ => new[] { 0, 1, 2, 0, 2, 3 }).ToArray();
        return new Mesh("quad", [Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY], lists)
        {
            Uv = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
        };
    }

    /// <summary>
    /// Puts the filter and renderer on one object, since the renderer draws the mesh of the filter
    /// beside it. Called with no materials, it assigns an empty array, which gives a renderer
    /// without slots.
    /// </summary>
    private MeshRenderer Renderer(Mesh? mesh, params Material?[] materials)
    {
        var obj = new SceneObject(_host, "prop");
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void Materials_FirstUse_CopiesEverySlotOnceForThisRendererAlone()
    {
        var a = new Material("a", null);
        var b = new Material("b", null);
        var first = Renderer(Quad(), a, b);
        var second = Renderer(Quad(), a, b);

        var own = first.Materials;
        // Changes a copy, not b: b must still read 3000, the queue of a material made without a
        // shader.
        own[1]!.RenderQueue = 2900;

        Assert.Equal(["a", "b"], own.Select(m => m!.Name));
        Assert.NotSame(a, own[0]);
        Assert.Same(own[1], first.Materials[1]);
        // Once the copies exist, SharedMaterials returns them as well, so the shared list no
        // longer leads back to a and b.
        Assert.Same(own[1], first.SharedMaterials[1]);
        Assert.Equal(3000, b.RenderQueue);
        Assert.Same(b, second.SharedMaterials[1]);
    }

    [Fact]
    public void SharedMaterials_Replaced_DropsTheOwnCopies()
    {
        var a = new Material("a", null);
        var renderer = Renderer(Quad(), a);
        var own = renderer.Material;

        // Assigning the same material again still discards the earlier copy, so the next read of
        // Material makes a new one.
        renderer.SharedMaterials = [a];

        Assert.Same(a, renderer.SharedMaterial);
        Assert.NotSame(own, renderer.Material);
    }

    [Fact]
    public void SharedMaterial_NullOnOneSlot_LeavesNoMaterial()
    {
        var renderer = Renderer(Quad(), new Material("a", null));

        renderer.SharedMaterial = null;

        // Setting null through the single-material property empties the slot list; it does not
        // leave one slot holding null.
        Assert.Empty(renderer.SharedMaterials);
        Assert.Null(renderer.Material);
    }

    [Fact]
    public void Clone_SharesTheTemplatesMaterialsUntilItAsksForItsOwn()
    {
        var renderer = Renderer(Quad(), new Material("a", null));
        // Reading Material first gives the template its own copy. That copy, not the material
        // passed in, is what the clone then shares.
        var templateOwn = renderer.Material!;

        var clone = renderer.SceneObject.Clone().GetComponent<MeshRenderer>()!;
        Assert.Same(templateOwn, clone.SharedMaterial);

        // This read makes the clone's own copy before the queue is written, so the template's
        // stays at 3000.
        clone.Material!.RenderQueue = 1000;
        Assert.Equal(3000, templateOwn.RenderQueue);
    }

    [Fact]
    public void Collect_SubMeshes_DrawWithTheirSlotsTextureAndColour()
    {
        var grass = new TextureRef("grass.png", 2, 2);
        var green = new Material("green", null) { MainTexture = grass, Color = new Color(0f, 1f, 0f) };
        var items = new List<WorldItem>();

        // Three sub-meshes meet two slots: sub-mesh 0 takes green, and the other two find no
        // material and add no item.
        Renderer(Quad(3), green, null).CollectItems(items);

        // Sub-mesh 1 has an empty slot; sub-mesh 2 uses the last slot, also empty.
        var item = Assert.IsType<MeshItem>(Assert.Single(items));
        Assert.Same(grass, item.Texture);
        Assert.Equal(new Color(0f, 1f, 0f), item.Color);
        Assert.NotNull(item.Uvs);
    }

    [Fact]
    public void Collect_EachItemNamesItsMeshAndSubMesh_ForTheWindowToKeepItUploaded()
    {
        var mesh = Quad(2);
        var items = new List<WorldItem>();

        Renderer(mesh, new Material("a", null), new Material("b", null)).CollectItems(items);

        Assert.Equal([(mesh, 0), (mesh, 1)], items.Cast<MeshItem>().Select(i => (i.Source, i.SubMesh)));
        // Same array, not an equal one: the item refers to the mesh's index list without copying
        // it.
        Assert.Same(mesh.SubMeshes[1], ((MeshItem)items[1]).Indices);
    }

    // A mesh's version tells a kept copy to take it anew: it moves when the producer marks it or sets its colours or
    // texture coordinates, and not when it is only read.
    [Fact]
    public void Version_MovesOnMarkChangedAndOnNewColoursOrUvs_NotOnReading()
    {
        var mesh = Quad();
        int start = mesh.Version;

        _ = mesh.Vertices[0];
        _ = mesh.Uv;
        Assert.Equal(start, mesh.Version);

        // Writing into the vertex array does not announce itself; MarkChanged is what moves the
        // version. Each of the three steps below adds exactly one: start + 1, + 2, + 3.
        mesh.Vertices[0] = new Vector3(0f, 0f, 2f);
        mesh.MarkChanged();
        Assert.Equal(start + 1, mesh.Version);
        mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        Assert.Equal(start + 2, mesh.Version);
        mesh.Uv = null;
        Assert.Equal(start + 3, mesh.Version);
        // The mesh has four corners, so a list of one colour is refused.
        Assert.Throws<ArgumentException>(() => mesh.Colors = [Color.White]);
    }

    [Fact]
    public void Collect_NoMeshOrNoMaterial_DrawsNothing()
    {
        var items = new List<WorldItem>();

        // Two separate reasons to draw nothing: the first renderer has a material but no mesh, the
        // second a mesh but no material slots.
        Renderer(null, new Material("a", null)).CollectItems(items);
        Renderer(Quad()).CollectItems(items);

        Assert.Empty(items);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Lightmap_IndexWithoutALightmap_IsIgnored(int index, bool found)
    {
        var map = new TextureRef("lightmap-0.png", 8, 8);
        // The list belongs to the host and holds one lightmap, so index 0 is the sole valid one;
        // -1 and 1 lie just outside on either side.
        Lightmaps.Of(_host).Textures.Add(map);
        var renderer = Renderer(Quad(), new Material("a", null));

        renderer.LightmapIndex = index;
        renderer.LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0f);

        Assert.Equal(found ? map : null, renderer.Lightmap);
        // Scale and offset are kept as set even when the index finds no lightmap.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0f), renderer.LightmapScaleOffset);
    }

    [Fact]
    public void Mesh_IndexOutsideItsCorners_IsRefused()
    {
        // Three refusals: index 1 with a single corner, two indices where a triangle needs three,
        // and one texture coordinate for four corners.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [0, 0]));
        Assert.Throws<ArgumentException>(() => Quad().Uv = [Vector2.Zero]);
    }
}
