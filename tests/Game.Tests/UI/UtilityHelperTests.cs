/*
 * Pins down the small stateless helpers for text formatting, index checks, angles, child search,
 * flags and transforms, mostly as tables of inputs and expected results. Tests that need scene
 * objects build them on a host made anew for each test, with Node adding a named child and PathOf
 * turning a found transform back into a readable path. The edge rows matter most: missing lists,
 * half turns, null names and destroyed objects each have a settled result that callers can meet.
 */
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class UtilityHelperTests
{
    private readonly EngineHost _host = new();

    [Flags]
    public enum Bits
    {
        None = 0,
        A = 1,
        B = 2,
        C = 4,
    }

    [Theory]
    [InlineData("{1}")]
    [InlineData("{0")]
    [InlineData("{0:}}")]
    [InlineData(null)]
    [InlineData("")]
    public void SafeStringFormat_BadFormat_GivesTheEmptyTextInBothForms(string? format)
    {
        // The rows fail in different ways: "{1}" asks for a second argument when one is passed,
        // and "{0" is never closed. The format error must not reach the caller; it ends in the
        // same empty text as a null or empty format.
        Assert.Equal(string.Empty, Utility.SafeStringFormat(format, 1));
        Assert.Equal(string.Empty, Utility.SafeStringFormatCulture(format, 1));
    }

    [Theory]
    [InlineData("de", "en-US", "1,5 / 1.5")]
    [InlineData("en", "de-DE", "1.5 / 1,5")]
    public void SafeStringFormatCulture_FollowsThePlayersLanguageNotTheMachines(string language, string machine, string expected)
    {
        LocalizationManager.Of(_host).MainSource.AddLanguage("Only", language);
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(machine);

            // The first half takes its decimal mark from the language added to the localization
            // source, the second from CurrentCulture. With "de" on an "en-US" machine that gives
            // "1,5 / 1.5".
            var shown = Utility.SafeStringFormatCulture("{0:0.##}", 1.5f) + " / " + Utility.SafeStringFormat("{0:0.##}", 1.5f);

            Assert.Equal(expected, shown);
        }
        finally
        {
            // Put back even when the assertion fails, or the changed culture could carry over to
            // other tests on the same thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(3, -1, true)]
    [InlineData(3, 0, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 0, true)]
    public void IsOutOfRange_IndexOutsideTheList_IsTrue(int count, int index, bool expected)
    {
        // A count of -1 stands for a missing list. The ?. below then skips the whole chain, so
        // both helpers are handed null and must report out of range.
        var list = count < 0 ? null : Enumerable.Range(0, count).ToList();

        Assert.Equal(expected, Utility.IsOutOfArray(list, index));
        Assert.Equal(expected, Utility.IsOutOfRange(list?.Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray(), index));
    }

    /// <summary>
    /// The expected values match the sign of the dot product of cross(forward, target) with up. For
    /// target X and up Y the cross product of Z and X is Y, giving 1; turning up over gives -1. A
    /// target straight ahead or straight along up has no side and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 1)]
    [InlineData(-1f, 0f, 0f, 1f, -1)]
    [InlineData(1f, 0f, 0f, -1f, -1)]
    [InlineData(0f, 0f, 2f, 1f, 0)]
    [InlineData(0f, 1f, 0f, 1f, 0)]
    public void AngleDir_SideOfTheTargetSeenAlongUp(float tx, float ty, float tz, float upY, int expected) =>
        Assert.Equal(expected, Utility.AngleDir(Vector3.UnitZ, new Vector3(tx, ty, tz), new Vector3(0f, upY, 0f)));

    /// <summary>
    /// The target angle is moved by a whole turn when that brings it nearer the start: from 350 to
    /// 10 becomes 370, only 20 away. At exactly half a turn it flips as well, so 0 to 180 gives
    /// -180 and 0 to -180 gives 180. A target already nearer than that, such as 100 from 90, stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 180f, -180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(-170f, 170f, -190f)]
    [InlineData(90f, 100f, 100f)]
    public void ClosestRot_EachAxisTakesTheShortWay(float from, float to, float expected)
    {
        // The same pair on each axis in turn, the others held apart, so an axis mixed up with another shows.
        for (var axis = 0; axis < 3; axis++)
        {
            var f = new Vector3(0f, 0f, 0f);
            var t = new Vector3(10f, 20f, 30f);
            f[axis] = from;
            t[axis] = to;

            var r = Utility.ClosestRot(f, t);

            Assert.Equal(expected, r[axis], 1e-3f);
            for (var other = 0; other < 3; other++)
            {
                // The other axes start at 0 and aim at 10, 20 or 30, all within half a turn, so
                // they must come back unchanged.
                if (other != axis)
                    Assert.Equal(t[other], r[other], 1e-3f);
            }
        }
    }

    /// <summary>
    /// A null or empty name gives the starting node itself. Type 0 compares with case, while 1 and
    /// -1 let "BIP001" or "bip001" match a direct child. Below that level case counts again, so
    /// "bip001 head" with -1 finds nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0, "root")]
    [InlineData(null, 0, "root")]
    [InlineData("Bip001 Head", 0, "root/Bip001/Bip001 Head")]
    [InlineData("Dummy", 0, "root/Bip001/Bip001 Head/Dummy")]
    [InlineData("bip001", 0, null)]
    [InlineData("BIP001", 1, "root/Bip001")]
    [InlineData("bip001", -1, "root/Bip001")]
    [InlineData("bip001 head", -1, null)]
    [InlineData("Missing", 0, null)]
    public void FindChildByName_DepthFirstAndCaseOnlyForDirectChildren(string? name, int strType, string? expected)
    {
        var root = new SceneObject(_host, "root");
        var pelvis = Node(root, "Bip001");
        Node(Node(pelvis, "Bip001 Head"), "Dummy");
        // A later sibling of the same name loses to the first child's subtree.
        Node(root, "Dummy");

        var found = Utility.FindChildByName(root.Transform, name, strType);

        // Compares whole paths because two nodes are called "Dummy", and the name alone would not
        // tell which one was found.
        Assert.Equal(expected, found is null ? null : PathOf(found));
    }

    [Theory]
    [InlineData("", new byte[0])]
    [InlineData("1029384756", new byte[] { 49, 48, 50, 57, 51, 56, 52, 55, 53, 54 })]
    [InlineData("\u00ff\u0000", new byte[] { 255, 0 })]
    public void ToByteArray_OneByteACharacter(string text, byte[] expected) => Assert.Equal(expected, Utility.ToByteArray(text));

    /// <summary>
    /// The escape takes exactly four hex digits, so the text is "1", the character 256 and "2". 256
    /// is one past what a byte holds, and the conversion must throw instead of keeping only the low
    /// byte.
    /// </summary>
    [Fact]
    public void ToByteArray_CharacterAbove255_Overflows() => Assert.Throws<OverflowException>(() => Utility.ToByteArray("1\u01002"));

    /// <summary>
    /// The result is true when mask &amp; flag equals flag, so sharing one bit is not enough: 5
    /// &amp; 3 is 1, not 3. An empty flag asks for nothing and passes even on an empty mask.
    /// </summary>
    [Theory]
    [InlineData(Bits.A | Bits.C, Bits.A, true)]
    [InlineData(Bits.A | Bits.C, Bits.A | Bits.C, true)]
    [InlineData(Bits.A | Bits.C, Bits.A | Bits.B, false)]
    [InlineData(Bits.None, Bits.None, true)]
    [InlineData(Bits.None, Bits.B, false)]
    public void IsValidFlag_EveryBitOfTheFlagInTheMask(Bits mask, Bits flag, bool expected) =>
        Assert.Equal(expected, EnumBitUtility.IsValidFlag(mask, flag));

    [Fact]
    public void IsValidFlag_NotAnEnumeration_Throws()
    {
        // The call compiles with int as the type argument, so the refusal can only come at run
        // time.
        var ex = Assert.Throws<ArgumentException>(() => EnumBitUtility.IsValidFlag(3, 1));
        Assert.Equal("T must be an Enumerated type", ex.Message);
    }

    [Theory]
    [InlineData(null, "", true)]
    [InlineData("", null, true)]
    [InlineData(null, null, true)]
    [InlineData("photo", "Photo", false)]
    [InlineData("photo", "photo", true)]
    [InlineData("photo", null, false)]
    public void StringUtility_IsEqual_MissingEqualsEmptyAndCaseCounts(string? left, string? right, bool expected) =>
        Assert.Equal(expected, StringUtility.IsEqual(left, right));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangeParent_KeepsOrResetsTheLocalPlacement(bool keep)
    {
        var parent = new SceneObject(_host, "parent");
        // The parent is shifted and scaled so that keeping the world placement would show. The
        // local position would become (-49.5, 1, 1.5) and the scale 1.5, whereas the kept local
        // values are (1, 2, 3) and 3.
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var moved = new SceneObject(_host, "moved");
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        moved.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        moved.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        moved.Transform.LocalRotation = turn;

        TransformUtility.ChangeParent(moved.Transform, parent.Transform, keep);

        Assert.Same(parent.Transform, moved.Transform.Parent);
        Assert.Equal(keep ? new Vector3(1f, 2f, 3f) : Vector3.Zero, moved.Transform.LocalPosition);
        Assert.Equal(keep ? new Vector3(3f, 3f, 3f) : Vector3.One, moved.Transform.LocalScale);
        // Unit quaternions that agree have a dot product near 1, which leaves room for rounding. A
        // turn of 0.5 radians left over after a reset would give cos(0.25), about 0.969, and fail.
        Assert.True(Quaternion.Dot(keep ? turn : Quaternion.Identity, moved.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void ChangeParent_UnderAParentOfAnotherLayer_PutsTheParentsWholeSubtreeOnItsLayer()
    {
        var parent = new SceneObject(_host, "parent") { Layer = 5 };
        var earlier = Node(parent, "earlier");
        // This node already sits under the parent and is not the one being moved. Its change from
        // 2 to 5 shows that the layer is applied from the parent downwards, not only from the
        // moved node.
        earlier.SceneObject.Layer = 2;
        var moved = new SceneObject(_host, "moved") { Layer = 3 };
        var below = Node(moved, "below");
        below.SceneObject.Layer = 3;

        TransformUtility.ChangeParent(moved.Transform, parent.Transform, true);

        Assert.All(new[] { parent, earlier.SceneObject, moved, below.SceneObject }, o => Assert.Equal(5, o.Layer));
    }

    [Fact]
    public void ChangeParent_MissingEitherSide_LeavesTheTreeAlone()
    {
        var moved = new SceneObject(_host, "moved");
        moved.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        // False asks for a reset to zero, so the unchanged position below proves the call gave up
        // before touching the transform.
        TransformUtility.ChangeParent(moved.Transform, null, false);
        TransformUtility.ChangeParent(null, moved.Transform, false);

        Assert.Null(moved.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), moved.Transform.LocalPosition);
    }

    [Fact]
    public void SetActives_PassesOverMissingAndDestroyedEntries()
    {
        var on = new SceneObject(_host, "on");
        var gone = new SceneObject(_host, "gone");
        // The reference to a destroyed object is still not null in C#, so SetActives needs more
        // than a null check to pass over it.
        gone.DestroyImmediate();

        ArrayUtility.SetActives([on, null, gone], false);
        ArrayUtility.SetActives(null, true);

        Assert.False(on.ActiveSelf);
    }

    private Transform Node(SceneObject parent, string name)
    {
        var node = new SceneObject(_host, name);
        node.Transform.SetParent(parent.Transform, keepWorld: false);
        return node.Transform;
    }

    private Transform Node(Transform parent, string name) => Node(parent.SceneObject, name);

    /// <summary>
    /// Climbs to the node without a parent and joins the names on the way back, root first.
    /// </summary>
    private static string PathOf(Transform node) => node.Parent is null ? node.SceneObject.Name : PathOf(node.Parent) + "/" + node.SceneObject.Name;

    /// <summary>
    /// The rows lie 0.0001 either side of the 0.01 limit, far more than float rounding near 12 can
    /// shift. The negative row shows that the size of the gap counts, not its sign.
    /// </summary>
    [Theory]
    [InlineData(0.0099f, true)]
    [InlineData(0.0101f, false)]
    [InlineData(-0.0101f, false)]
    public void V3Equal_PointsAHundredthApart_AreTheSameOnlyInside(float dx, bool same)
    {
        var a = new Vector3(12f, 0.5f, -3f);
        Assert.Equal(same, Utility.V3Equal(a, a + new Vector3(dx, 0f, 0f)));
    }
}
