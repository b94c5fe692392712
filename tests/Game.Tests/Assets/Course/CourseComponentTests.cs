/*
 * Builds small scene objects by hand and checks what lightmap, scene piece and round content
 * components write to their neighbours on waking. The usual pattern is to deactivate the object,
 * add the components, fill in their fields, and activate it, because waking is the moment the
 * fields are read. Results are then looked up on other components of the object, on the host's
 * Lightmaps, or on the renderer that was referred to.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Course;

/// <summary>What the components of a course scene do when their objects wake.</summary>
public sealed class CourseComponentTests : HostedTest
{
    [Fact]
    public void Lightmaps_WithRenderers_SetTheModeAndEachIndex_SkippingMissingOnes()
    {
        var renderer = new SceneObject(Host, "Ground").AddComponent<MeshRenderer>();
        var holder = new SceneObject(Host, "Lightmaps");
        // Kept inactive until the fields are set; otherwise the component would wake with an empty
        // renderer list.
        holder.SetActive(false);
        var lightmaps = holder.AddComponent<SceneAssetBundleLightmaps>();
        lightmaps.m_LightingMode = LightmapsMode.CombinedDirectional;
        // The second entry has no renderer and must be passed over without an exception and
        // without stopping the rest.
        lightmaps.m_RendererInfo = [new() { renderer = renderer, lightmapIndex = 2 }, new() { renderer = null, lightmapIndex = 3 }];
        holder.SetActive(true);

        Assert.Equal(2, renderer.LightmapIndex);
        Assert.Equal(LightmapsMode.CombinedDirectional, Lightmaps.Of(Host).Mode);
    }

    /// <summary>
    /// With no renderer entries the component must not touch the host-wide mode, so a scene without
    /// lightmaps leaves the earlier setting in force.
    /// </summary>
    [Fact]
    public void Lightmaps_Empty_LeaveTheModeAlone()
    {
        Lightmaps.Of(Host).Mode = LightmapsMode.CombinedDirectional;
        new SceneObject(Host, "Lightmaps").AddComponent<SceneAssetBundleLightmaps>().m_LightingMode = LightmapsMode.NonDirectional;
        Assert.Equal(LightmapsMode.CombinedDirectional, Lightmaps.Of(Host).Mode);
    }

    /// <summary>
    /// The test adds only a collider. The piece changes that one in place and supplies the
    /// MeshRenderer and MeshFilter itself, with a material known by name alone.
    /// </summary>
    [Fact]
    public void ScenePiece_SetsItsCollidersSurface_AndDrawsTheNamedMaterial()
    {
        var obj = new SceneObject(Host, "Sand");
        obj.SetActive(false);
        var box = obj.AddComponent<BoxCollider>();
        var piece = obj.AddComponent<ScenePiece>();
        piece.m_Bounciness = 0.05f;
        piece.m_Friction = 1.5f;
        piece.m_IsTrigger = true;
        piece.m_MaterialName = "mat_sand";
        obj.SetActive(true);

        Assert.Equal((0.05f, 1.5f, true), (box.Bounciness, box.Friction, box.IsTrigger));
        Assert.Equal("mat_sand", obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
        Assert.NotNull(obj.GetComponent<MeshFilter>()!.Mesh!.Uv);
    }

    // A bundle's material is copied and tinted, so clones of one template never share a tint; the texture repeats
    // over each face by the piece's size along it, or stretches once without a tile.
    [Theory]
    [InlineData(2f, 5f, 1.5f)]
    [InlineData(0f, 1f, 1f)]
    public void ScenePiece_BundledMaterial_IsATintedLitCopy_TiledByThePiecesSize(float tile, float acrossRepeats, float upRepeats)
    {
        // The drawn colour is the product of the two, channel by channel: (1, 0.5, 1) times (0.5,
        // 1, 1) gives (0.5, 0.5, 1).
        var bundled = new Material("mat_wall", Shader.Find("Lit/Texture")) { Color = new Color(1f, 0.5f, 1f, 1f) };
        var obj = new SceneObject(Host, "Wall");
        obj.SetActive(false);
        // With a tile of 2, the 10 wide face repeats 10 / 2 = 5 times across and 3 / 2 = 1.5 times
        // up. A tile of 0 must not be divided by and gives one repeat both ways.
        obj.Transform.LocalScale = new System.Numerics.Vector3(10f, 3f, 0.4f);
        var piece = obj.AddComponent<ScenePiece>();
        piece.m_Material = bundled;
        piece.m_Color = new Color(0.5f, 1f, 1f, 1f);
        piece.m_TileSize = tile;
        obj.SetActive(true);

        var drawn = obj.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.NotSame(bundled, drawn);
        Assert.Equal(("mat_wall", true, new Color(0.5f, 0.5f, 1f, 1f)), (drawn.Name, drawn.Shader!.IsLit, drawn.Color));
        var mesh = obj.GetComponent<MeshFilter>()!.Mesh!;
        // The face towards -Z, the wall's front: across it runs X (10 m), up it Y (3 m).
        var front = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Vertices[i].Z == -0.5f).ToArray();
        // The largest texture coordinate on the face is its number of repeats, as the coordinates
        // start at 0.
        Assert.Equal(acrossRepeats, front.Max(i => mesh.Uv![i].X), 3);
        Assert.Equal(upRepeats, front.Max(i => mesh.Uv![i].Y), 3);
    }

    [Fact]
    public void RoundBaseContent_GivesBoundsAndReadableClips_AndSkipsAnUnreadableOne()
    {
        var obj = new SceneObject(Host, "Round");
        obj.SetActive(false);
        var round = obj.AddComponent<RoundBase>();
        var content = obj.AddComponent<RoundBaseContent>();
        content.m_Center = new(0f, 0f, 100f);
        content.m_Extents = new(50f, 10f, 120f);
        // The second text is no JSON; it is dropped and the good clip before it is still
        // delivered.
        content.m_CameraClips = ["""{ "name": "Intro", "length": 2 }""", "not a clip"];
        obj.SetActive(true);

        Assert.Equal(new CameraBounds(new(0f, 0f, 100f), new(50f, 10f, 120f)), round.m_Bounds);
        Assert.Equal("Intro", Assert.Single(round.m_listCameraAniClip).Name);
    }
}
