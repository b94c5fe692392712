using System.Numerics;
using System.Text;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests
{
    private readonly EngineHost _host = new();

    // A root with two bones side by side and a skin child; the mesh has one corner per bone and a third on bone 5,
    // which the bone array does not hold.
    private (SkinnedMeshRenderer Skin, Transform Root, Transform Arm, Transform Leg) Rig()
    {
        var root = new SceneObject(_host, "Body").Transform;
        root.Position = new Vector3(10f, 0f, 0f);
        var arm = Node(root, "Arm", new Vector3(0f, 2f, 0f));
        var leg = Node(root, "Leg", new Vector3(0f, -1f, 0f));
        var skinObject = new SceneObject(_host, "Skin");
        skinObject.Transform.SetParent(root, false);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = new Mesh("skin", [Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2]) { BoneIndices = [0, 1, 5] };
        skin.Bones = [arm, leg];
        skin.RootBone = root;
        skin.SharedMaterial = new Material("skin", null);
        return (skin, root, arm, leg);
    }

    private Transform Node(Transform parent, string name, Vector3 local)
    {
        var node = new SceneObject(_host, name).Transform;
        node.SetParent(parent, false);
        node.LocalPosition = local;
        return node;
    }

    [Fact]
    public void PosedVertices_EachCornerFollowsItsBoneAsTheBoneMoves()
    {
        var (skin, root, arm, _) = Rig();
        Assert.Equal([new Vector3(11f, 2f, 0f), new Vector3(11f, -1f, 0f), new Vector3(10f, 0f, 1f)], skin.GetPosedVertices());

        arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        root.Position = Vector3.Zero;

        var posed = skin.GetPosedVertices();
        Assert.Equal(new Vector3(0f, 2f, -1f), posed[0], new Vector3Comparer());
        Assert.Equal(new Vector3(1f, -1f, 0f), posed[1]);
    }

    // Unbound corners (index outside the array, empty or destroyed entry) follow the root bone, or the renderer's
    // own object without one.
    [Theory]
    [InlineData(false, false, 10f, 0f)]
    [InlineData(true, false, 10f, 0f)]
    [InlineData(true, true, 3f, 4f)]
    public void PosedVertices_UnboundCorner_FollowsTheRootBoneElseTheRendererItself(bool emptyLeg, bool noRoot, float x, float y)
    {
        var (skin, _, _, leg) = Rig();
        skin.Transform.Position = new Vector3(3f, 4f, 0f);
        if (emptyLeg)
            leg.SceneObject.DestroyNow();
        if (noRoot)
            skin.RootBone = null;

        var posed = skin.GetPosedVertices();

        Assert.Equal(new Vector3(x, y, 1f), posed[2]);
        if (emptyLeg)
            Assert.Equal(new Vector3(x + 1f, y, 0f), posed[1]);
    }

    [Fact]
    public void CollectItems_DrawsThePosedCornersInWorldSpaceTintedByTheTintProperty()
    {
        var (skin, _, _, _) = Rig();
        var material = skin.Material!;
        material.Color = new Color(1f, 0.5f, 1f, 1f);
        material.SetColor("_Tint", new Color(0.5f, 1f, 0f, 1f));
        var items = new List<WorldItem>();

        skin.CollectItems(items);
        skin.m_TintProperty = "_Tint";
        skin.CollectItems(items);

        var plain = Assert.IsType<MeshItem>(items[0]);
        var tinted = Assert.IsType<MeshItem>(items[1]);
        Assert.Equal(Matrix4x4.Identity, plain.World);
        Assert.Equal(skin.GetPosedVertices(), plain.Vertices);
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f), plain.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), tinted.Color);
    }

    // The window keeps a drawn mesh uploaded by its source and sends its corners again only when its version moved:
    // the posed mesh must stay the same across frames, move its version only with the pose, and hold this frame's pose.
    [Fact]
    public void CollectItems_PosedSource_StaysAcrossFrames_AndChangesOnlyWhenThePoseMoves()
    {
        var (skin, _, arm, _) = Rig();
        var items = new List<WorldItem>();

        skin.CollectItems(items);
        skin.CollectItems(items);
        arm.LocalPosition = new Vector3(0f, 3f, 0f);
        skin.CollectItems(items);

        var first = Assert.IsType<MeshItem>(items[0]);
        var second = Assert.IsType<MeshItem>(items[1]);
        var moved = Assert.IsType<MeshItem>(items[2]);
        var source = Assert.IsType<Mesh>(first.Source);
        Assert.Same(source, second.Source);
        Assert.Same(source, moved.Source);
        Assert.NotSame(skin.SharedMesh, source);
        Assert.Equal(skin.GetPosedVertices(), source.Vertices);
        Assert.Equal(new Vector3(11f, 3f, 0f), source.Vertices[0]);
        // The first item's corners are its own frame's, not overwritten by the later pose.
        Assert.Equal(new Vector3(11f, 2f, 0f), first.Vertices[0]);

        int version = source.Version;
        skin.CollectItems(items);
        Assert.Equal(version, source.Version);
        arm.LocalPosition = new Vector3(0f, 4f, 0f);
        skin.CollectItems(items);
        Assert.NotEqual(version, source.Version);
    }

    [Fact]
    public void CollectItems_CloneDrawsItsOwnPose_NotItsTemplatesPosedMesh()
    {
        var (skin, root, _, _) = Rig();
        var items = new List<WorldItem>();
        skin.CollectItems(items);

        var copy = root.SceneObject.Clone();
        copy.Transform.Position = new Vector3(-10f, 0f, 0f);
        var clone = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;
        clone.CollectItems(items);

        var own = Assert.IsType<MeshItem>(items[1]).Source!;
        Assert.NotSame(Assert.IsType<MeshItem>(items[0]).Source, own);
        Assert.Equal(clone.GetPosedVertices(), own.Vertices);
        Assert.Equal(skin.GetPosedVertices(), items[0] is MeshItem { Source: { } mine } ? mine.Vertices : null);
    }

    [Fact]
    public void Clone_SharesTheMeshAndBindsTheCopiesOfItsBones()
    {
        var (skin, root, arm, leg) = Rig();

        var copy = root.SceneObject.Clone();
        var clone = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;

        Assert.Same(skin.SharedMesh, clone.SharedMesh);
        Assert.Equal(["Arm", "Leg"], clone.Bones.Select(b => b!.SceneObject.Name));
        Assert.DoesNotContain(clone.Bones, b => ReferenceEquals(b, arm) || ReferenceEquals(b, leg));
        Assert.Same(copy.Transform, clone.RootBone);
    }

    [Fact]
    public void Template_StoredMeshBonesAndMaterial_AreReadOnFirstUse()
    {
        var types = new TypeRegistry();
        types.Register<SkinnedMeshRenderer>();
        types.Register<Carrier>();
        var material = new Material("cloth", null);
        var clip = new GolfGame.Engine.Animation.AnimationClip("wave", 1f);
        const string json = """
            { "name": "Part", "children": [
              { "name": "Bone" },
              { "name": "Mesh", "components": [ { "type": "SkinnedMeshRenderer", "fields": {
                  "m_Vertices": [[0, 1, 0], [1, 0, 0], [0, 0, 1]], "m_Triangles": [0, 1, 2], "m_BoneIndices": [0, 0, 1],
                  "m_Uv": [[0, 0], [1, 0], [0, 1]], "m_Material": "cloth",
                  "m_RootBone": { "object": "" }, "m_Bones": [ { "object": "Bone" }, null ] } },
                { "type": "Carrier", "fields": { "Items": ["cloth", "wave"] } } ] } ] }
            """;

        var part = HierarchyFile.Read(_host, Encoding.UTF8.GetBytes(json), types,
            (name, type) => name == "cloth" && type.IsInstanceOfType(material) ? material : name == "wave" && type.IsInstanceOfType(clip) ? clip : null);
        var skin = part.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Asked first, the material is the stored one (a costume puts its texture on it before anything draws).
        Assert.Same(material, part.Clone().GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial);

        Assert.Equal([0, 0, 1], skin.SharedMesh!.BoneIndices!);
        Assert.Equal(3, skin.SharedMesh.Uv!.Length);
        Assert.Same(material, skin.SharedMaterial);
        Assert.Same(part.Transform, skin.RootBone);
        Assert.Equal("Bone", skin.Bones[0]!.SceneObject.Name);
        Assert.Null(skin.Bones[1]);
        Assert.Equal(new object[] { material, clip }, part.GetComponentInChildren<Carrier>()!.Items);
    }

    // Two bones stacked: "Low" at the origin, "High" one up. A corner at the joint shares both; a corner above follows
    // the high bone alone. Bending the high bone moves the joint corner half as far as the upper one turns it.
    [Fact]
    public void StoredWeights_BlendTheBonesThroughTheirRestMatrices_AndTurnTheNormals()
    {
        var types = new TypeRegistry();
        types.Register<SkinnedMeshRenderer>();
        const string json = """
            { "name": "Body", "children": [
              { "name": "Low", "children": [ { "name": "High", "transform": { "position": [0, 1, 0] } } ] },
              { "name": "Mesh", "components": [ { "type": "SkinnedMeshRenderer", "fields": {
                  "m_Vertices": [[1, 1, 0], [1, 2, 0], [0, 0, 1]], "m_Triangles": [0, 1, 2],
                  "m_Normals": [[1, 0, 0], [1, 0, 0], [0, 0, 1]], "m_Colors": [[1, 0, 0, 1], [0, 1, 0, 1], [0, 0, 1, 1]],
                  "m_BoneWeights": [0, 1, 0, 0, 0.5, 0.5, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0],
                  "m_BindPoses": [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, -1, 0, 1],
                  "m_Bones": [ { "object": "Low" }, { "object": "Low/High" } ] } } ] } ] }
            """;
        var body = HierarchyFile.Read(_host, Encoding.UTF8.GetBytes(json), types);
        var skin = body.GetComponentInChildren<SkinnedMeshRenderer>()!;
        skin.SharedMaterial = new Material("skin", null);

        // At rest every corner is where the mesh gives it.
        Assert.Equal([new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 0f), new Vector3(0f, 0f, 1f)], skin.GetPosedVertices());
        Assert.Equal(Color.Green, skin.SharedMesh!.Colors![1]);

        var high = body.Transform.Find("Low/High")!;
        high.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var (corners, normals) = skin.Pose();
        var comparer = new Vector3Comparer();
        // The upper corner turns a quarter about the joint; the joint corner lies half way between staying and turning.
        Assert.Equal(new Vector3(-1f, 2f, 0f), corners[1], comparer);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0f), corners[0], comparer);
        Assert.Equal(new Vector3(0f, 1f, 0f), normals![1], comparer);
        Assert.Equal(new Vector3(0f, 0f, 1f), corners[2], comparer);
        Assert.InRange(normals[0].Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void StoredForm_NotWholeTriangles_LeavesNoMeshAndDrawsNothing()
    {
        var skin = new SceneObject(_host, "Bad").AddComponent<SkinnedMeshRenderer>();
        skin.m_Vertices = [Vector3.Zero, Vector3.UnitX];
        skin.m_Triangles = [0, 1];
        skin.SharedMaterial = new Material("m", null);
        var items = new List<WorldItem>();

        skin.CollectItems(items);

        Assert.Null(skin.SharedMesh);
        Assert.Empty(items);
        Assert.Empty(skin.GetPosedVertices());
    }

    // The window leaves out the faces of a closed mesh that are turned from the eye; the drawn item's mesh is the
    // posed copy, so the stored mark has to reach it or the room is drawn at twice its cost.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoredForm_Closed_ReachesTheDrawnMesh(bool closed)
    {
        var skin = new SceneObject(_host, "Room").AddComponent<SkinnedMeshRenderer>();
        skin.m_Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        skin.m_Triangles = [0, 1, 2];
        skin.m_Closed = closed;
        skin.SharedMaterial = new Material("m", null);
        var items = new List<WorldItem>();

        skin.CollectItems(items);

        Assert.Equal(closed, skin.SharedMesh!.Closed);
        Assert.Equal(closed, Assert.IsType<MeshItem>(Assert.Single(items)).Source!.Closed);
    }

    // A skin without bones or weights (a room stored as one) is drawn as a plain mesh: its own corners placed by the
    // node they follow, so nothing is posed on the processor or sent to the window again when that node moves.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CollectItems_WithoutBones_DrawsTheMeshItselfPlacedByItsNode(bool withRoot)
    {
        var body = new SceneObject(_host, "Room").Transform;
        body.Position = new Vector3(0f, 5f, 0f);
        var skinObject = new SceneObject(_host, "Walls");
        skinObject.Transform.SetParent(body, false);
        skinObject.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = new Mesh("walls", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]) { Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ] };
        skin.SharedMaterial = new Material("walls", null);
        if (withRoot)
            skin.RootBone = body;
        var node = withRoot ? body : skin.Transform;
        var items = new List<WorldItem>();

        skin.CollectItems(items);
        int version = skin.SharedMesh.Version;
        body.Position = new Vector3(1f, 5f, 0f);
        skin.CollectItems(items);

        var first = Assert.IsType<MeshItem>(items[0]);
        var moved = Assert.IsType<MeshItem>(items[1]);
        Assert.Same(skin.SharedMesh, first.Source);
        Assert.Same(skin.SharedMesh, moved.Source);
        Assert.Equal(version, skin.SharedMesh.Version);
        Assert.Equal(node.LocalToWorldMatrix, moved.World);
        // Where the window draws each corner is where the skin says it is.
        Assert.Equal(skin.GetPosedVertices(), moved.Vertices.Select(v => Vector3.Transform(v, moved.World)).ToArray());
    }

    public sealed class Carrier : Component
    {
        public object[] Items = [];
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
