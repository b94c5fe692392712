/*
 * Checks how parent and child transforms combine their poses, what re-parenting keeps or refuses,
 * and how children are reached by index path, by name and by sibling order. Test objects live in
 * the host held by the test class; xUnit builds a new instance for each test, so no scene carries
 * over between tests. The addressing tests share the small tree from BuildTree, and vectors are
 * compared through AssertNear because rotations leave rounding errors.
 */
using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class TransformTests
{
    private const float Precision = 1e-4f;

    private readonly EngineHost _host = new();

    [Fact]
    public void WorldValues_ParentMovedTurnedAndScaled_ComposeWithTheLocalOnes()
    {
        var parent = new SceneObject(_host, "parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject(_host, "child").Transform;
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // A quarter turn about +Y takes +X to -Z; the parent's scale doubles the offset.
        AssertNear(new Vector3(10, 0, -2), child.Position);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        // The child has no rotation of its own, so its forward is +Z turned by the parent alone,
        // about (1, 0, 0).
        AssertNear(Vector3.Transform(Vector3.UnitZ, parent.LocalRotation), child.Forward);
        // The local point (1, 0, 0) lands at about (10, 0, -4) in the world, and the inverse must
        // undo scale, turn and offset to return it.
        AssertNear(new Vector3(1, 0, 0), child.InverseTransformPoint(child.TransformPoint(new Vector3(1, 0, 0))) - Vector3.Zero);
    }

    [Fact]
    public void SetParent_KeepWorld_LeavesTheWorldPoseUnchanged()
    {
        var parent = new SceneObject(_host, "parent").Transform;
        parent.Position = new Vector3(5, 1, -3);
        parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject(_host, "child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        child.SetParent(parent);

        AssertNear(new Vector3(1, 2, 3), child.Position);
        // The dot product of two unit quaternions is near 1 only when they match in sign as well;
        // the negated quaternion, though the same rotation, would give -1 and fail here.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), child.Rotation) > 0.9999f);
        // Under a parent scaled by 2, the world scale stays 1 only if the child's local scale
        // becomes 0.5.
        AssertNear(Vector3.One, child.LossyScale);

        // Without a parent local and world values are the same, so the local position shows that
        // the world pose survived the detaching too.
        child.SetParent(null);
        AssertNear(new Vector3(1, 2, 3), child.LocalPosition);
    }

    [Fact]
    public void SetParent_OntoOwnDescendant_Throws()
    {
        var a = new SceneObject(_host, "a").Transform;
        var b = new SceneObject(_host, "b").Transform;
        b.SetParent(a);

        Assert.Throws<ArgumentException>(() => a.SetParent(b));
        Assert.Throws<ArgumentException>(() => a.SetParent(a));
    }

    [Fact]
    public void SetParent_UnderInactiveParent_DeactivatesInHierarchy()
    {
        var parent = new SceneObject(_host, "parent");
        parent.SetActive(false);
        var child = new SceneObject(_host, "child");

        child.Transform.SetParent(parent.Transform);

        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    /// <summary>
    /// The empty path is the root itself, and each number picks a child one level down: "1/1/0"
    /// goes root, b, b1, b1x. An index past the last child gives null, as "2" does because root has
    /// only a and b.
    /// </summary>
    [Theory]
    [InlineData("", "root")]
    [InlineData("0", "a")]
    [InlineData("1/0", "b0")]
    [InlineData("1/1/0", "b1x")]
    [InlineData("2", null)]
    [InlineData("1/5", null)]
    public void GetChildAtIndexPath_Paths_AddressByChildOrder(string path, string? expected)
    {
        var root = BuildTree();

        Assert.Equal(expected, root.GetChildAtIndexPath(path)?.SceneObject.Name);
    }

    [Fact]
    public void IndexPath_RoundTrip_AndFindByNames()
    {
        var root = BuildTree();
        var deep = root.Find("b/b1/b1x")!;

        Assert.Equal("1/1/0", deep.GetIndexPath(root));
        Assert.Same(deep, root.GetChildAtIndexPath(deep.GetIndexPath(root)));
        Assert.Null(root.Find("b/missing"));
        // A path that is not a number throws, unlike a well-formed index without a child, which
        // gives null.
        Assert.Throws<FormatException>(() => root.GetChildAtIndexPath("x"));
    }

    [Fact]
    public void SiblingIndex_Set_ReordersChildren()
    {
        var root = BuildTree();
        var b = root.GetChild(1);

        b.SetAsFirstSibling();
        Assert.Equal(["b", "a"], root.Children.Select(c => c.SceneObject.Name));

        b.SetAsLastSibling();
        Assert.Equal(1, b.SiblingIndex);
    }

    /// <summary>
    /// Builds root with children a and b, b with b0 and b1, and b1 with b1x. The order of the Make
    /// calls sets the sibling indices that the path tests rely on.
    /// </summary>
    private Transform BuildTree()
    {
        Transform Make(string name, Transform? parent)
        {
            var t = new SceneObject(_host, name).Transform;
            t.SetParent(parent, keepWorld: false);
            return t;
        }

        var root = Make("root", null);
        Make("a", root);
        var b = Make("b", root);
        Make("b0", b);
        var b1 = Make("b1", b);
        Make("b1x", b1);
        return root;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");
}
