/*
 * Checks how JSON text held by an AssetBundleEtcData component becomes script components and field
 * values on a small tree of scene objects. Most tests send their text through Apply or ApplyField,
 * which put the data component on R0 and call AssetIOUtil.CheckScriptData, and then read the
 * created components back. The constructor has to register the script types first, because type
 * names in the text resolve only to registered types. Textures that the text names but the
 * attached objects lack are queued in _pending, and ApplyLoadedAsset later plugs a loaded texture
 * into the place its entry describes.
 */
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets;

public sealed class ScriptDataTests : HostedTest
{
    /// <summary>
    /// The first index of a path counts along this array and later indexes count children, so "1"
    /// is R1 and "0/2/1" leads from R0 through C2 to G1.
    /// </summary>
    private readonly SceneObject[] _roots;
    /// <summary>
    /// Starts empty for each test case, since xUnit builds a new instance of the class per case;
    /// tests can therefore expect exact entries.
    /// </summary>
    private readonly List<PostLoadingAssetInfo> _pending = [];

    // Roots R0 (children C0, C1, C2; C2 has G0, G1), R1, R2.
    public ScriptDataTests()
    {
        // Only this type has a private field to fill (m_hidden), so it needs the registration that
        // includes non-public fields.
        AssetIOUtil.Types.RegisterWithNonPublicFields<ScriptTarget>();
        AssetIOUtil.Types.Register<ScriptPeer>();
        AssetIOUtil.Types.Register<ScriptRecord>();
        _roots = [Make("R0"), Make("R1"), Make("R2")];
        foreach (string name in new[] { "C0", "C1", "C2" })
            Make(name, _roots[0]);
        // C2 was the third child made, so it is child 2 of R0; creation order fixes the paths
        // "0/2/0" for G0 and "0/2/1" for G1 that the tests use.
        Make("G0", _roots[0].Transform.GetChild(2).SceneObject);
        Make("G1", _roots[0].Transform.GetChild(2).SceneObject);
    }

    private SceneObject Make(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Host, name);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj;
    }

    /// <summary>
    /// Sets the text, the roots that paths start from and the carried assets before the call,
    /// because CheckScriptData reads them from the component on R0. With no extra arguments the
    /// attached array is empty, so a texture name can't be matched.
    /// </summary>
    private bool Apply(string json, params object[] attached)
    {
        var data = _roots[0].AddComponent<AssetBundleEtcData>();
        data.objLists = _roots;
        data.ScriptData = json;
        data.objAttached = attached;
        return AssetIOUtil.CheckScriptData(_pending, _roots[0]);
    }

    /// <summary>
    /// Wraps one field in a single ScriptTarget entry placed on R0. The value is pasted in as raw
    /// JSON, so a string must bring its own quotes. Assert.Single also proves that the entry made
    /// exactly one component.
    /// </summary>
    private ScriptTarget ApplyField(string field, string value)
    {
        Assert.True(Apply("{\"ScriptTarget#1\": {\"pos\": \"0\", \"data\": {\"" + field + "\": " + value + "}}}"));
        return Assert.Single(_roots[0].GetComponents<ScriptTarget>());
    }

    /// <summary>
    /// Turns a field value into culture-independent text, since attribute arguments can't hold
    /// vectors or scene objects. Null gives an empty text, also inside a list, so "1," would mean a
    /// 1 followed by a null. Strings are kept out of the list case because they are sequences of
    /// characters too. Vectors and plain numbers end in the last case.
    /// </summary>
    private static string Render(object? value) => value switch
    {
        null => string.Empty,
        Color c => Invariant(c.R, c.G, c.B, c.A),
        Rect r => Invariant(r.X, r.Y, r.Width, r.Height),
        UIBounds b => "min " + Invariant(b.Min.X, b.Min.Y, b.Min.Z) + " max " + Invariant(b.Max.X, b.Max.Y, b.Max.Z),
        SceneObject o => o.Name,
        Transform t => t.SceneObject.Name,
        ScriptRecord rec => $"{rec.Level}/{rec.Tag}",
        System.Collections.IEnumerable list and not string => string.Join(",", list.Cast<object?>().Select(Render)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    private static string Invariant(params float[] numbers) => string.Join(",", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A value of the wrong kind or range leaves the number fields at 0: 1.5 is no int, 300 exceeds
    /// a byte and 1e300 exceeds a float. Bounds come from centre minus and plus extents, so (1,1,1)
    /// with (1,2,3) gives 0,-1,-2 to 2,3,4. List keys are indexes: with "0" and "2" present, the
    /// list keeps only the 1, while the array gets one slot per entry and leaves slot 1 at 0.
    /// </summary>
    [Theory]
    // field | JSON value | the field afterwards
    [InlineData("Count", "5", "5")]
    [InlineData("Count", "1.5", "0")]
    [InlineData("Small", "300", "0")]
    [InlineData("Speed", "1e300", "0")]
    [InlineData("Mid", "7", "7")]
    [InlineData("Speed", "2", "2")]
    [InlineData("Ratio", "0.25", "0.25")]
    [InlineData("Big", "9000000000", "9000000000")]
    [InlineData("Flag", "true", "True")]
    [InlineData("Label", "\"hi\"", "hi")]
    [InlineData("Label", "\"null\"", "")]
    [InlineData("Label", "5", "")]
    [InlineData("V2", "\"(0.5,2)\"", "<0.5, 2>")]
    [InlineData("V3", "\"(1.5, 2, 3)\"", "<1.5, 2, 3>")]
    [InlineData("V4", "\"(1,2,3,4)\"", "<1, 2, 3, 4>")]
    [InlineData("Tint", "\"RGB(0.1, 0.2, 0.3)\"", "0.1,0.2,0.3,1")]
    [InlineData("Tint", "\"RGBA(0.1, 0.2, 0.3, 0.5)\"", "0.1,0.2,0.3,0.5")]
    [InlineData("Area", "\"(x:1, y:2, width:3, height:4)\"", "1,2,3,4")]
    [InlineData("Box", "{\"Center\":\"(1,1,1)\",\"Extents\":\"(1,2,3)\"}", "min 0,-1,-2 max 2,3,4")]
    [InlineData("Box", "{\"Center\":\"(1,1,1)\"}", "min 1,1,1 max 1,1,1")]
    [InlineData("Mode", "\"Run\"", "Run")]
    [InlineData("Mode", "\"Fly\"", "Idle")]
    [InlineData("Target", "\"0/2/1\"", "G1")]
    [InlineData("Target", "\"0\\\\2\"", "C2")]
    [InlineData("Target", "\"3\"", "")]
    [InlineData("Target", "\"-1\"", "")]
    [InlineData("Target", "\"0/-1\"", "")]
    [InlineData("Anchor", "\"0/1\"", "C1")]
    [InlineData("Numbers", "{\"0\":1,\"2\":3}", "1")]
    [InlineData("Slots", "{\"0\":1,\"2\":3}", "1,0")]
    [InlineData("Record", "{\"Level\":4,\"Tag\":\"t\"}", "4/t")]
    [InlineData("m_hidden", "3", "3")]
    public void Value_FillsTheFieldByItsType(string field, string json, string expected)
    {
        var target = ApplyField(field, json);

        // GetField without binding flags finds public fields only, so the private one is read
        // through its Hidden property.
        object? value = field == "m_hidden" ? target.Hidden : typeof(ScriptTarget).GetField(field)!.GetValue(target);
        Assert.Equal(expected, Render(value));
    }

    /// <summary>
    /// Text of the right JSON kind but with unreadable or missing parts throws, unlike a wrong JSON
    /// kind or an index out of range, which yields a default or null. Compare "0/a" here with
    /// "0/-1" above.
    /// </summary>
    [Theory]
    [InlineData("V3", "\"(1,x,3)\"")]
    [InlineData("Tint", "\"RGB(0.1,0.2)\"")]
    [InlineData("Area", "\"(x:1, y:2, width:3)\"")]
    [InlineData("Target", "\"0/a\"")]
    public void MalformedNumberOrPath_IsAFormatError(string field, string json) =>
        Assert.Throws<FormatException>(() => ApplyField(field, json));

    /// <summary>
    /// Label starts as "unset", so an untouched field can be told from one that was cleared.
    /// </summary>
    [Fact]
    public void FieldMissingFromTheData_IsLeftAlone()
    {
        var target = ApplyField("Count", "2");

        Assert.Equal("unset", target.Label);
    }

    /// <summary>
    /// The target's entry comes first and points at a peer on C1 that the second entry creates.
    /// Filling fields while adding components one by one would find no peer there and leave the
    /// reference null.
    /// </summary>
    [Fact]
    public void EveryComponentIsAddedBeforeAnyFieldIsFilled_SoAReferenceFindsALaterMember()
    {
        Assert.True(Apply("""
            {
              "ScriptTarget": {"pos": "0", "data": {"Peer": "0/1"}},
              "ScriptPeer": {"pos": "0/1", "data": {"Id": 9}}
            }
            """));

        var target = _roots[0].GetComponent<ScriptTarget>()!;
        Assert.Equal(9, target.Peer!.Id);
        // A successful run removes the data component from its object.
        Assert.Null(_roots[0].GetComponent<AssetBundleEtcData>());
    }

    /// <summary>
    /// The type name ends at the # mark; the rest only keeps the JSON keys distinct, so both
    /// entries create a ScriptTarget on R1.
    /// </summary>
    [Fact]
    public void KeysDifferingAfterTheMark_AddTwoComponentsOfOneType()
    {
        Assert.True(Apply("""{"ScriptTarget#a": {"pos": "1", "data": {}}, "ScriptTarget#b": {"pos": "1", "data": {}}}"""));

        Assert.Equal(2, _roots[1].GetComponents<ScriptTarget>().Count);
    }

    /// <summary>
    /// The names cover an unknown type, a registered type that is no component, a framework class
    /// and an engine-side component that was not registered here. None may be created from the
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("ScriptRecord")]
    [InlineData("System.IO.File")]
    [InlineData("AssetBundleEtcData")]
    public void TypeNameNotARegisteredComponent_IsSkipped(string typeName)
    {
        // The two extra entries lack "data" and "pos" in turn. Both are skipped as well, and the
        // call still reports true.
        Assert.True(Apply("{\"" + typeName + "#1\": {\"pos\": \"1\", \"data\": {}}, \"ScriptTarget\": {\"pos\": \"2\"}, \"ScriptPeer\": {\"data\": {}}}"));

        Assert.DoesNotContain(_roots[1].Components, c => c is not Transform);
        Assert.DoesNotContain(_roots[2].Components, c => c is not Transform);
    }

    /// <summary>
    /// The carried texture is matched by its name without folder and extension: "Carried" finds
    /// "pack/Carried.png". A texture inside a nested record is queued with the record as its owner,
    /// not the component, so that the later assignment reaches the right object.
    /// </summary>
    [Fact]
    public void CarriedTexture_IsUsed_AnUnlistedOneBecomesAPostLoadingEntry()
    {
        var carried = new TextureRef("pack/Carried.png", 1, 1);
        Assert.True(Apply("""
            {
              "ScriptTarget#1": {"pos": "1", "data": {"Icon": "Carried"}},
              "ScriptTarget#2": {"pos": "2", "data": {"Icon": "Elsewhere", "Record": {"Icon": "Deep"}}}
            }
            """, carried));

        Assert.Same(carried, _roots[1].GetComponent<ScriptTarget>()!.Icon);
        var second = _roots[2].GetComponent<ScriptTarget>()!;
        Assert.Null(second.Icon);
        // Number 0 marks a plain field rather than a list element. Sorting by asset name keeps the
        // check independent of the order in which entries were queued.
        Assert.Equal(
            [("Deep", "Icon", 0, (object?)second.Record), ("Elsewhere", "Icon", 0, second)],
            _pending.Select(p => (p.asset_name, p.variable_name, p.number, p.variable)).OrderBy(p => p.asset_name));
    }

    /// <summary>
    /// Element 1 gets number 2, which leaves 0 free to mean a plain field. The empty name at index
    /// 0 queues nothing, and the list stays empty until the texture arrives; then index 0 is padded
    /// with null so that the texture lands at index 1.
    /// </summary>
    [Fact]
    public void PostLoadingListElement_IsNumberedIndexPlusOne_AndPluggedInWithPadding()
    {
        var target = ApplyField("Icons", """{"0": "", "1": "Later"}""");
        var entry = Assert.Single(_pending);
        Assert.Equal(2, entry.number);
        Assert.Empty(target.Icons!);

        var loaded = new TextureRef("Later.png", 1, 1);
        AssetIOUtil.ApplyLoadedAsset(entry, loaded);

        Assert.Equal([null, loaded], target.Icons!);
    }

    [Fact]
    public void PostLoadingField_IsPluggedIntoTheNamedField()
    {
        var target = ApplyField("Icon", "\"Later\"");
        var loaded = new TextureRef("Later.png", 1, 1);

        AssetIOUtil.ApplyLoadedAsset(Assert.Single(_pending), loaded);

        Assert.Same(loaded, target.Icon);
    }

    /// <summary>
    /// A null list means that there is nowhere to queue the texture; the call still succeeds and
    /// the field stays null.
    /// </summary>
    [Fact]
    public void WithoutAPostLoadingList_AnUnlistedTextureLeavesTheField()
    {
        var data = _roots[0].AddComponent<AssetBundleEtcData>();
        data.objLists = _roots;
        data.ScriptData = """{"ScriptTarget": {"pos": "1", "data": {"Icon": "Later"}}}""";

        Assert.True(AssetIOUtil.CheckScriptData(null, _roots[0]));
        Assert.Null(_roots[1].GetComponent<ScriptTarget>()!.Icon);
    }

    /// <summary>
    /// The first text is valid JSON but an array, the second does not parse. Both give false
    /// instead of an exception, and the data component is kept, whereas success removes it.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    public void TextThatIsNotAJsonObject_ReportsFalse_AndTheComponentStays(string json)
    {
        Assert.False(Apply(json));
        Assert.NotNull(_roots[0].GetComponent<AssetBundleEtcData>());
    }

    [Fact]
    public void ObjectWithoutScriptData_ReportsFalse()
    {
        Assert.False(AssetIOUtil.CheckScriptData(null, _roots[1]));
        // The array overload has to step over null elements and reports false when no element
        // carries script data.
        Assert.False(AssetIOUtil.CheckScriptData(null, new SceneObject?[] { null, _roots[1] }));
    }

    /// <summary>
    /// R0 has children 0 to 2, so "0/3" runs past the end. A negative index and an empty path also
    /// give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("0/2/1", "G1")]
    [InlineData("2", "R2")]
    [InlineData("3", null)]
    [InlineData("-1", null)]
    [InlineData("0/3", null)]
    [InlineData("", null)]
    public void GetTargetObjectByPath_FollowsIndexes(string path, string? expected) =>
        Assert.Equal(expected, AssetIOUtil.GetTargetObjectByPath(_roots, path)?.Name);

    [Fact]
    public void Numbers_AreReadInTheInvariantForm_WhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal sign and the dot between digit groups, so parsing
            // with the current culture would misread "0.5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(new Vector2(0.5f, 2f), AssetIOUtil.GetVector2("(0.5,2)"));
        }
        finally
        {
            // Restored even when the assertion fails, so that the German culture can't leak into
            // other code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
