/*
 * Checks that an object hierarchy survives being written to bytes and read back. One object
 * carries an EveryKind component filled with telling values, and its child carries a Marker for
 * the reference fields to point at. The test writes the tree, reads it into the same host, writes
 * the copy again, and compares both the bytes and the individual values. Assets pass through two
 * callbacks: one turns an asset into a name, the other turns the name back into the asset.
 */
using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Every kind of stored field a hierarchy keeps, written and read back through the token reader's setters.</summary>
public sealed class HierarchyFieldKindsTests
{
    private readonly EngineHost _host = new();
    private readonly TextureRef _icon = new("icon.png", 2, 1);

    [Fact]
    public void WriteThenRead_EveryFieldKind_ComesBackAsItWas()
    {
        var types = new TypeRegistry();
        types.Register<EveryKind>();
        types.Register<Pair>();
        types.Register<Point>();
        types.Register<Marker>();
        var top = new SceneObject(_host, "Top");
        var child = new SceneObject(_host, "Child");
        child.Transform.SetParent(top.Transform, keepWorld: false);
        child.AddComponent<Marker>().Size = 3f;
        var kinds = top.AddComponent<EveryKind>();
        kinds.Flag = true;
        // Values are picked to expose a wrong width or sign: 250 does not fit an sbyte, and 65000
        // below does not fit a short.
        kinds.Byte = 250;
        kinds.SByte = -120;
        kinds.Short = -30000;
        kinds.UShort = 65000;
        kinds.Int = int.MinValue;
        kinds.UInt = uint.MaxValue;
        kinds.Long = long.MinValue;
        // This is 18446744073709551614, above long.MaxValue and without an exact double, so a
        // detour through either type would change it.
        kinds.ULong = ulong.MaxValue - 1;
        kinds.Float = 0.1f;
        kinds.Double = Math.PI;
        kinds.Decimal = 12345.678m;
        // The quotes and the line break have to be escaped in the stored text, and the non-ASCII
        // letter encoded, then all restored.
        kinds.Text = "a \"quoted\" line\nand ü";
        kinds.Mode = Shade.Light;
        kinds.Maybe = 7;
        // The field starts at 1, so it comes back as null only if the null itself is stored; a
        // skipped field would leave 1.
        kinds.MaybeNot = null;
        kinds.Flat = new Vector2(1.5f, -2f);
        kinds.Axis = new Vector3(0.25f, 1e-7f, -3f);
        kinds.Four = new Vector4(1f, 2f, 3f, 4f);
        // A quarter turn about Y: the sine and cosine of 45 degrees are both about 0.7071068.
        kinds.Turn = new Quaternion(0f, 0.7071068f, 0f, 0.7071068f);
        kinds.Tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        kinds.Target = child;
        kinds.Spinner = child.GetComponent<Marker>();
        kinds.Icon = _icon;
        kinds.Weights = [1f, 0.5f, -0.25f];
        kinds.Pairs = [new Pair { Name = "x", Count = 1 }, new Pair { Name = "y", Count = 2 }];
        kinds.Counts = [3, 1, 2];
        kinds.Names = ["p", "q"];
        kinds.One = new Pair { Name = "only", Count = 9 };
        kinds.At = new Point { X = 4, Y = -5 };
        kinds.Points = [new Point { X = 1, Y = 2 }];

        byte[] written = HierarchyFile.Write(top, types, asset => asset == _icon ? "icon" : null);
        // The callback checks the type as well as the name, so the reader must ask for TextureRef,
        // the type of the field being filled.
        var read = HierarchyFile.Read(_host, written, types, (name, type) => name == "icon" && type == typeof(TextureRef) ? _icon : null);
        var back = read.GetComponent<EveryKind>()!;

        // Equal bytes also cover what has no assert of its own, such as Marker.Size being 3.
        Assert.Equal(written, HierarchyFile.Write(read, types, asset => asset == _icon ? "icon" : null));
        Assert.Equal((true, (byte)250, (sbyte)-120, (short)-30000, (ushort)65000, int.MinValue, uint.MaxValue, long.MinValue, ulong.MaxValue - 1),
            (back.Flag, back.Byte, back.SByte, back.Short, back.UShort, back.Int, back.UInt, back.Long, back.ULong));
        Assert.Equal((0.1f, Math.PI, 12345.678m, kinds.Text, Shade.Light, (int?)7, (int?)null),
            (back.Float, back.Double, back.Decimal, back.Text, back.Mode, back.Maybe, back.MaybeNot));
        Assert.Equal((kinds.Flat, kinds.Axis, kinds.Four, kinds.Turn, kinds.Tint), (back.Flat, back.Axis, back.Four, back.Turn, back.Tint));
        var readChild = read.Transform.Children.Single().SceneObject;
        // The reference must lead to the copy's child, not to the original, which is still alive
        // in the same host.
        Assert.Same(readChild, back.Target);
        Assert.Same(readChild.GetComponent<Marker>(), back.Spinner);
        Assert.Same(_icon, back.Icon);
        Assert.Equal(kinds.Weights, back.Weights);
        // Pair is a class without its own equality, so the elements are compared as tuples of
        // their values.
        Assert.Equal([("x", 1), ("y", 2)], back.Pairs.Select(p => (p.Name, p.Count)));
        Assert.Equal(kinds.Counts, back.Counts);
        Assert.Equal(kinds.Names, back.Names);
        Assert.Equal(("only", 9), (back.One!.Name, back.One.Count));
        Assert.Equal((4, -5), (back.At.X, back.At.Y));
        Assert.Equal([(1, 2)], back.Points.Select(p => (p.X, p.Y)));
    }

#pragma warning disable CS0649 // filled by the hierarchy reader
    public enum Shade
    {
        Dark,
        Light,
    }

    public sealed class Marker : Component
    {
        public float Size;
    }

    public sealed class Pair
    {
        public string Name = "";
        public int Count;
    }

    /// <summary>
    /// A value type beside the class Pair, used both as a single field and as an array element.
    /// </summary>
    public struct Point
    {
        public int X;
        public int Y;
    }

    public sealed class EveryKind : Component
    {
        public bool Flag;
        public byte Byte;
        public sbyte SByte;
        public short Short;
        public ushort UShort;
        public int Int;
        public uint UInt;
        public long Long;
        public ulong ULong;
        public float Float;
        public double Double;
        public decimal Decimal;
        public string Text = "";
        public Shade Mode;
        public int? Maybe;
        public int? MaybeNot = 1;
        public Vector2 Flat;
        public Vector3 Axis;
        public Vector4 Four;
        /// <summary>
        /// A default Quaternion is all zeros, which is not a rotation, so new instances start at
        /// identity.
        /// </summary>
        public Quaternion Turn = Quaternion.Identity;
        public Color Tint;
        public SceneObject? Target;
        public Marker? Spinner;
        public TextureRef? Icon;
        public float[] Weights = [];
        public Pair[] Pairs = [];
        public List<int> Counts = [];
        public List<string> Names = [];
        public Pair? One;
        public Point At;
        public Point[] Points = [];
    }
#pragma warning restore CS0649
}
