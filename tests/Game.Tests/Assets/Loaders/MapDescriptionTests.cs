/*
 * Checks the small parsers and lookups behind map descriptions: vectors written as text, objects
 * addressed by index path, and collider classes found by name. Malformed vectors throw, while a
 * path or class name that leads nowhere gives null.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Loaders;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>The map description's own grammar: vector texts, index paths and collider class names.</summary>
public sealed class MapDescriptionTests : HostedTest
{
    /// <summary>
    /// Blanks around a number and exponents are accepted: " 1e2 " reads as 100.
    /// </summary>
    [Theory]
    [InlineData("(1,2,3)", 1f, 2f, 3f)]
    [InlineData("(-0.5, 1e2 ,0)", -0.5f, 100f, 0f)]
    public void Vector3Of_ThreeNumbersInParentheses_Reads(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), loaderMap.Vector3Of(text));

    /// <summary>
    /// A wrong count, missing parentheses, a word, another separator, empty text and null all end
    /// in the same exception type, so a caller has one kind to catch.
    /// </summary>
    [Theory]
    [InlineData("(1,2)")]
    [InlineData("(1,2,3,4)")]
    [InlineData("1,2,3")]
    [InlineData("(1,two,3)")]
    [InlineData("(1;2;3)")]
    [InlineData("")]
    [InlineData(null)]
    public void Vector3Of_WrongShapeOrNumber_IsAFormatError(string? text) =>
        Assert.Throws<FormatException>(() => loaderMap.Vector3Of(text));

    /// <summary>
    /// The first index picks a root and each further one a child: "0/1" is Root, then its second
    /// child B. Either slash separates steps; an empty, negative or too large step gives null.
    /// </summary>
    [Theory]
    [InlineData("0", "Root")]
    [InlineData("0/1", "B")]
    [InlineData("0\\1/0", "B0")]
    [InlineData("1", "Other")]
    [InlineData("0/2", null)]
    [InlineData("2", null)]
    [InlineData("-1", null)]
    [InlineData("0/-1", null)]
    [InlineData("0//1", null)]
    [InlineData("", null)]
    public void FindByIndexPath_IndicesInRange_FindTheObject_OthersNone(string path, string? expected)
    {
        // Child indices follow the order of SetParent, so A must be attached before B for "0/1" to
        // mean B.
        var root = new SceneObject(Host, "Root");
        new SceneObject(Host, "A").Transform.SetParent(root.Transform);
        var b = new SceneObject(Host, "B");
        b.Transform.SetParent(root.Transform);
        new SceneObject(Host, "B0").Transform.SetParent(b.Transform);
        var other = new SceneObject(Host, "Other");
        Assert.Equal(expected, loaderMap.FindByIndexPath([root, other], path)?.Name);
    }

    [Fact]
    public void ColliderTypes_NameOurThreeColliderClasses_AndNothingElse()
    {
        Assert.Equal(typeof(BoxCollider), MapColliderTypes.Find(typeof(BoxCollider).FullName));
        Assert.Equal(typeof(CapsuleCollider), MapColliderTypes.Find(typeof(CapsuleCollider).FullName));
        Assert.Equal(typeof(SphereCollider), MapColliderTypes.Find(typeof(SphereCollider).FullName));
        // The engine has this collider too, but map descriptions may not name it. The short name
        // below fails as well, because the lookup needs the namespace.
        Assert.Null(MapColliderTypes.Find(typeof(MeshCollider).FullName));
        Assert.Null(MapColliderTypes.Find("BoxCollider"));
        Assert.Null(MapColliderTypes.Find(null));
    }
}
