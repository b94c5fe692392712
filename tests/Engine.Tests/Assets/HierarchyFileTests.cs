/*
 * Checks that a tree of scene objects survives the trip between memory and JSON, and that bad JSON
 * is refused. Text goes through the Read helper into HierarchyFile.Read, which needs a host to
 * build in, a type registry for component names and a callback that turns asset names into assets.
 * Round-trip tests pass the result to HierarchyFile.Write with the reverse callback and compare
 * bytes, then fields and references. Failure tests expect InvalidDataException and the same number
 * of live root objects as before. The component and value types at the end exist to give the
 * writer many kinds of field to store.
 */
using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>The JSON hierarchy form of templates and scenes, over the type registry.</summary>
public sealed class HierarchyFileTests
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so scene contents and root
    /// counts do not carry over between cases, although several reads within one test share this
    /// host.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly TypeRegistry _types = BundleFixtures.Types();
    /// <summary>
    /// Assets are compared by reference: the resolver hands out this instance, and a loaded field
    /// must hold this very object, not an equal one.
    /// </summary>
    private readonly TextureRef _icon = new("icon.png", 2, 1);

    /// <summary>
    /// The resolver answers only when the name is "icon" and the field asks for a TextureRef.
    /// Anything else gives null, which the reader must report as a missing asset, as the "Icon":
    /// "missing" case below expects.
    /// </summary>
    private SceneObject Read(string json) =>
        HierarchyFile.Read(_host, BundleFixtures.Utf8(json), _types, (name, type) => name == "icon" && type == typeof(TextureRef) ? _icon : null);

    /// <summary>
    /// Covers a plain read: object properties, transform, component fields, and references both to
    /// a child object and to an asset.
    /// </summary>
    [Fact]
    public void Read_Model_FillsObjectsTransformsAndFields()
    {
        var model = Read(BundleFixtures.ModelJson);
        // Single also serves as a check, since it throws unless the model has exactly one child.
        var wheel = model.Transform.Children.Single().SceneObject;
        var spinner = model.GetComponent<BundleFixtures.Spinner>()!;
        Assert.Equal(("Model", "Player", 9, new Vector3(1, 2, 3), new Vector3(2, 2, 2)),
            (model.Name, model.Tag, model.Layer, model.Transform.LocalPosition, model.Transform.LocalScale));
        Assert.Equal((2.5f, (short)3, BundleFixtures.SpinMode.Fast, Vector3.UnitY), (spinner.Speed, spinner.Turns, spinner.Mode, spinner.Axis));
        Assert.Equal([1L, 2L, 300L], spinner.Steps);
        Assert.Equal(["a", "b"], spinner.Names);
        Assert.Equal(7, spinner.Settings!.Limit);
        // An object reference must resolve to the child built by this same read, so identity is
        // checked and not just the name.
        Assert.Same(wheel, spinner.Wheel);
        Assert.Same(_icon, spinner.Icon);
        Assert.False(wheel.ActiveSelf);
        Assert.Equal(5, wheel.GetComponent<BundleFixtures.Secretive>()!.Secret);
    }

    // Every number of a stored vector is the float the JSON reader parses from its text, to the bit: short decimals, long
    // ones, signed zeros, exponents, digits past a float's exact range and halfway cases.
    [Fact]
    public void VectorNumbers_ReadAsTheJsonReaderParsesThem()
    {
        // The fixed seed repeats the same numbers on each run, so a failing number can be
        // reproduced.
        var random = new Random(113);
        // Picked for rounding trouble. 16777216 is 2^24, where floats stop holding every whole
        // number, so 16777217 lies exactly between two floats. 8388608.5 is such a tie as well,
        // 1.00000005960464477539 sits just below one, and 1e-45 rounds to the smallest float above
        // zero.
        var numbers = new List<string>
        {
            "0", "-0", "0.0", "-0.0", "1", "-1", "0.5", "-0.5", "105", "0.72", "42.5", "16777215", "16777216", "16777217",
            "0.1", "0.3", "3.4028235e38", "1e-45", "1E3", "0.0000000001", "0.00000000001", "1.00000005960464477539",
            "8388608.5", "0.16777217", "1677721.7", "9999999.9", "123456.789", "-2.5e-3", "33554431",
        };
        for (int i = 0; i < 3000; i++)
        {
            // The upper bound of Next is exclusive, so this gives 1 to 9 digits, and the number of
            // decimal places below runs from 0 to 12.
            int digits = random.Next(1, 10);
            long mantissa = random.NextInt64((long)Math.Pow(10, digits));
            int places = random.Next(0, 13);
            // Padding to one more than the decimal places leaves a digit before the point, which
            // JSON requires. Mantissa 5 with 3 places becomes "0005" and then "0.005"; mantissa
            // 1234 with 2 places needs no padding and becomes "12.34".
            string text = mantissa.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(places + 1, '0');
            if (places > 0)
                text = text[..^places] + "." + text[^places..];
            numbers.Add(random.Next(2) == 0 ? text : "-" + text);
        }
        foreach (string number in numbers)
        {
            // The expected value comes from the JSON reader itself. Its first Read moves onto the
            // number token, without which TryGetSingle would have nothing to parse.
            var reader = new System.Text.Json.Utf8JsonReader(BundleFixtures.Utf8(number));
            reader.Read();
            Assert.True(reader.TryGetSingle(out float expected), number);
            // The number fills both the first and the last slot, so it is parsed once with a comma
            // after it and once with the closing bracket after it.
            var read = Read($$"""{ "name": "n", "components": [ { "type": "Spinner", "fields": { "Axis": [{{number}}, 0, {{number}}] } } ] }""");
            var axis = read.GetComponent<BundleFixtures.Spinner>()!.Axis;
            // Bits are compared because == treats 0 and -0 as equal and would hide a lost sign.
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(axis.X), number);
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(axis.Z), number);
            // Each pass builds an object in the shared host; destroying it keeps over three
            // thousand of them from piling up in the scene.
            read.DestroyNow();
        }
    }

    /// <summary>
    /// Goes text, objects, bytes, objects, bytes. Reading a second tree from the written bytes
    /// shows that the writer's own output is accepted and complete.
    /// </summary>
    [Fact]
    public void WriteThenRead_GivesTheSameHierarchy()
    {
        var first = Read(BundleFixtures.ModelJson);
        byte[] written = HierarchyFile.Write(first, _types, asset => asset == _icon ? "icon" : null);
        var second = HierarchyFile.Read(_host, written, _types, (name, _) => name == "icon" ? _icon : null);

        // Equal bytes mean that nothing the writer stores was lost or altered by the second read,
        // and that the order of its output does not vary between the trees.
        Assert.Equal(written, HierarchyFile.Write(second, _types, asset => asset == _icon ? "icon" : null));
        var a = first.GetComponent<BundleFixtures.Spinner>()!;
        var b = second.GetComponent<BundleFixtures.Spinner>()!;
        Assert.Equal((a.Speed, a.Turns, a.Mode, a.Axis, a.Settings!.Limit), (b.Speed, b.Turns, b.Mode, b.Axis, b.Settings!.Limit));
        // The reference must point into the second tree. Both trees live in the same host, so a
        // lookup that reached outside the tree being read could return the first tree's wheel.
        Assert.Same(second.Transform.Children[0].SceneObject, b.Wheel);
        Assert.Equal(5, second.Transform.Children[0].SceneObject.GetComponent<BundleFixtures.Secretive>()!.Secret);
    }

    // Members in another order than the writer's, or twice, are read from a document of the text: the same objects.
    [Theory]
    [InlineData("""{ "components": [ { "fields": { "Speed": 2 }, "type": "Spinner" } ], "name": "A", "active": false }""")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B" } ], "transform": { "scale": [2, 2, 2] }, "tag": "Player" }""")]
    [InlineData("""{ "name": "A", "layer": 3, "layer": 4, "children": [ { "tag": "T", "name": "B", "layer": 2 } ] }""")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "children": [ { "name": "C" } ], "tag": "Player" } ], "components": [ { "type": "Spinner", "fields": { "Wheel": { "object": "B/C" } } } ], "active": false }""")]
    [InlineData("""{ "name": "A", "extra": [1, { "name": "x" }], "active": false, "components": [ { "type": "Spinner", "fields": { "Wheel": { "other": 1, "object": "B" } } } ], "children": [ { "name": "B" } ] }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Axis": [0, 0, 1], "Speed": 4, "Turns": 2, "Speed": 5.5, "Mode": "Fast" } } ] }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Settings": { "Limit": 3 }, "Steps": [3, 2.0], "Speed": 1e3, "Names": ["x", null] } } ] }""")]
    [InlineData("""{ "name": "A", "layer": 2, "children": [ { "name": "B", "children": [ { "name": "C" } ], "extra": 1 }, { "name": "D", "components": [ { "type": "Spinner", "fields": { "Speed": 3, "Wheel": { "object": "B/C" } } } ] } ] }""")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "Spinner", "fields": { "Speed": 2 } } ] } ], "layer": 4 }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Speed": 2, "Wheel": { "object": "" }, "Turns": 4 } } ] }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Speed": 2 }, "fields": { "Turns": 3 } } ] }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Speed": 2 }, "type": "Spinner" } ] }""")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spin\u006Eer", "fields": { "Speed": 2 } } ] }""")]
    public void Read_MembersInAnyOrder_BuildsWhatTheDocumentBuilds(string json)
    {
        // The document owns the memory behind RootElement, so it has to stay undisposed until
        // ReadObject has finished.
        using var document = System.Text.Json.JsonDocument.Parse(json);
        // This result sets the expectation for the text reader, including which value wins when a
        // member appears twice, as with "layer": 3 followed by "layer": 4. No asset callback is
        // passed, since no case here names an asset.
        var fromDocument = HierarchyFile.ReadObject(_host, document.RootElement, _types);

        var fromText = Read(json);

        // The two reads give separate objects that cannot be compared directly, so their written
        // bytes stand for them.
        Assert.Equal(HierarchyFile.Write(fromDocument, _types), HierarchyFile.Write(fromText, _types));
    }

    /// <summary>
    /// The errors tend to come after part of the tree has been described, such as a child with a
    /// component before a missing bracket. A reader that builds while it parses must therefore undo
    /// its work before it throws.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "Spinner" } ] } """, "not JSON")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B" } ] } x""", "not JSON")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "layer": 1, } ] }""", "not JSON")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Axis": [1, 2, "3"] } } ] }""", "array of numbers")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Axis": [1, 2] } } ] }""", "array of 3 numbers")]
    [InlineData("""{ "name": "A", "layer": "9" }""", "")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Wheel": { "object": 5 } } } ] }""", "")]
    [InlineData("", "not JSON")]
    public void Read_MalformedPartWayThrough_RefusedAndNothingLeftBuilt(string json, string reason)
    {
        // Destroyed objects are filtered out, so a root that has been destroyed but is still
        // listed does not count as left behind.
        int before = _host.Scenes.Active.GetRootObjects().Count(o => !o.IsDestroyed);

        var error = Assert.Throws<InvalidDataException>(() => Read(json));

        Assert.Contains(reason, error.Message);
        Assert.Equal(before, _host.Scenes.Active.GetRootObjects().Count(o => !o.IsDestroyed));
    }

    [Theory]
    [InlineData("""{ "name": "A", "components": [ { "type": "Process" } ] }""", "not registered")]
    [InlineData("""{ "name": "A", "components": [ { "type": "SpinSettings" } ] }""", "not registered")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Nope": 1 } } ] }""", "no stored field")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Turns": 40000 } } ] }""", "fits Int16")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Turns": 1.5 } } ] }""", "fits Int16")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Mode": "Sideways" } } ] }""", "member of SpinMode")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Wheel": { "object": "Gone" } } } ] }""", "does not hold")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Icon": "missing" } } ] }""", "does not hold")]
    [InlineData("""{ "name": "A", "children": [ { "tag": "x" } ] }""", "has no name")]
    [InlineData("""[1, 2]""", "not a JSON object")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "Spinner", "fields": { "Speed": "fast" } } ] } ] }""", "\"A/B:Spinner.Speed\" is not a number")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Settings": { "Limit": true } } } ] }""", "\"A:Spinner.Settings.Limit\" is not a number")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Steps": [1, "2"] } } ] }""", "\"A:Spinner.Steps[1]\" is not a number")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner", "fields": { "Speed": 1e39 } } ] }""", "\"A:Spinner.Speed\" is not a number that fits Single")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "Process" } ] } ], "active": 5 }""", "\"active\" of \"A\" is not a truth value")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "Process" } ] } ] }""", "\"Process\" of \"A/B\" is not registered")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Pro\u0063ess" } ] }""", "\"Process\" of \"A\" is not registered")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Spinner\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9" } ] }""", "\"Spinner\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9\" of \"A\" is not registered")]
    public void Read_BadHierarchy_RefusedAndNothingLeftBuilt(string json, string reason)
    {
        int before = _host.Scenes.Active.RootCount;
        var error = Assert.Throws<InvalidDataException>(() => Read(json));
        Assert.Contains(reason, error.Message);
        Assert.Equal(before, _host.Scenes.Active.GetRootObjects().Count(o => !o.IsDestroyed));
    }

    // Every kind of stored field a hierarchy keeps, written and read back through the token reader's setters.
    [Fact]
    public void WriteThenRead_EveryFieldKind_ComesBackAsItWas()
    {
        // A registry of its own, because the fields below use types declared in this class.
        // Component names in the written file are looked up here on reading.
        var types = new TypeRegistry();
        types.Register<EveryKind>();
        types.Register<Pair>();
        types.Register<Point>();
        types.Register<Marker>();
        var top = new SceneObject(_host, "Top");
        var child = new SceneObject(_host, "Child");
        // The parent must be set before writing, because the child is stored as part of Top's tree
        // and Target and Spinner refer to it.
        child.Transform.SetParent(top.Transform, keepWorld: false);
        child.AddComponent<Marker>().Size = 3f;
        var kinds = top.AddComponent<EveryKind>();
        kinds.Flag = true;
        // The whole numbers sit at or near the limits of their types, so a conversion through a
        // narrower type would show. ULong's 18446744073709551614 cannot be held exactly by a
        // double, so passing through one would change it.
        kinds.Byte = 250;
        kinds.SByte = -120;
        kinds.Short = -30000;
        kinds.UShort = 65000;
        kinds.Int = int.MinValue;
        kinds.UInt = uint.MaxValue;
        kinds.Long = long.MinValue;
        kinds.ULong = ulong.MaxValue - 1;
        kinds.Float = 0.1f;
        kinds.Double = Math.PI;
        kinds.Decimal = 12345.678m;
        // The quotes and the line break need escaping in JSON, and ü takes more than one byte in
        // UTF-8.
        kinds.Text = "a \"quoted\" line\nand ü";
        kinds.Mode = Shade.Light;
        kinds.Maybe = 7;
        // The field starts out as 1, so null has to be restored by the read. If the stored null
        // were skipped, the new component would keep 1.
        kinds.MaybeNot = null;
        kinds.Flat = new Vector2(1.5f, -2f);
        kinds.Axis = new Vector3(0.25f, 1e-7f, -3f);
        kinds.Four = new Vector4(1f, 2f, 3f, 4f);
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
        // Point is a struct, so a reader that fills a copy must store that copy back into the
        // field, or At would stay at 0, 0.
        kinds.At = new Point { X = 4, Y = -5 };
        kinds.Points = [new Point { X = 1, Y = 2 }];

        byte[] written = HierarchyFile.Write(top, types, asset => asset == _icon ? "icon" : null);
        var read = HierarchyFile.Read(_host, written, types, (name, type) => name == "icon" && type == typeof(TextureRef) ? _icon : null);
        var back = read.GetComponent<EveryKind>()!;

        Assert.Equal(written, HierarchyFile.Write(read, types, asset => asset == _icon ? "icon" : null));
        Assert.Equal((true, (byte)250, (sbyte)-120, (short)-30000, (ushort)65000, int.MinValue, uint.MaxValue, long.MinValue, ulong.MaxValue - 1),
            (back.Flag, back.Byte, back.SByte, back.Short, back.UShort, back.Int, back.UInt, back.Long, back.ULong));
        Assert.Equal((0.1f, Math.PI, 12345.678m, kinds.Text, Shade.Light, (int?)7, (int?)null),
            (back.Float, back.Double, back.Decimal, back.Text, back.Mode, back.Maybe, back.MaybeNot));
        // Compared without tolerance: the written text must hold enough digits to give back the
        // same floats.
        Assert.Equal((kinds.Flat, kinds.Axis, kinds.Four, kinds.Turn, kinds.Tint), (back.Flat, back.Axis, back.Four, back.Turn, back.Tint));
        var readChild = read.Transform.Children.Single().SceneObject;
        Assert.Same(readChild, back.Target);
        // The component reference must lead to the Marker on the new child, not to the one on the
        // child that was written.
        Assert.Same(readChild.GetComponent<Marker>(), back.Spinner);
        Assert.Same(_icon, back.Icon);
        Assert.Equal(kinds.Weights, back.Weights);
        // Pair is a class without its own equality, so its fields are compared instead of the
        // instances.
        Assert.Equal([("x", 1), ("y", 2)], back.Pairs.Select(p => (p.Name, p.Count)));
        Assert.Equal(kinds.Counts, back.Counts);
        Assert.Equal(kinds.Names, back.Names);
        Assert.Equal(("only", 9), (back.One!.Name, back.One.Count));
        Assert.Equal((4, -5), (back.At.X, back.At.Y));
        Assert.Equal([(1, 2)], back.Points.Select(p => (p.X, p.Y)));
    }

#pragma warning disable CS0649 // filled by the hierarchy reader
    /// <summary>
    /// Dark is the default value, so the test stores Light to tell a field that was read from one
    /// left alone.
    /// </summary>
    public enum Shade
    {
        Dark,
        Light,
    }

    public sealed class Marker : Component
    {
        public float Size;
    }

    /// <summary>
    /// A plain class, not a component, stored by value inside its owner's fields: alone, as null or
    /// in an array.
    /// </summary>
    public sealed class Pair
    {
        public string Name = "";
        public int Count;
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    /// <summary>
    /// The test gives each field a value other than its starting one, so a field that the reader
    /// misses comes back visibly wrong. A field added here needs such a value in the test and a
    /// check of its own.
    /// </summary>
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
