using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>The JSON hierarchy form of templates and scenes, over the type registry.</summary>
public sealed class HierarchyFileTests
{
    private readonly EngineHost _host = new();
    private readonly TypeRegistry _types = BundleFixtures.Types();
    private readonly TextureRef _icon = new("icon.png", 2, 1);

    private SceneObject Read(string json) =>
        HierarchyFile.Read(_host, BundleFixtures.Utf8(json), _types, (name, type) => name == "icon" && type == typeof(TextureRef) ? _icon : null);

    [Fact]
    public void Read_Model_FillsObjectsTransformsAndFields()
    {
        var model = Read(BundleFixtures.ModelJson);
        var wheel = model.Transform.Children.Single().SceneObject;
        var spinner = model.GetComponent<BundleFixtures.Spinner>()!;
        Assert.Equal(("Model", "Player", 9, new Vector3(1, 2, 3), new Vector3(2, 2, 2)),
            (model.Name, model.Tag, model.Layer, model.Transform.LocalPosition, model.Transform.LocalScale));
        Assert.Equal((2.5f, (short)3, BundleFixtures.SpinMode.Fast, Vector3.UnitY), (spinner.Speed, spinner.Turns, spinner.Mode, spinner.Axis));
        Assert.Equal([1L, 2L, 300L], spinner.Steps);
        Assert.Equal(["a", "b"], spinner.Names);
        Assert.Equal(7, spinner.Settings!.Limit);
        Assert.Same(wheel, spinner.Wheel);
        Assert.Same(_icon, spinner.Icon);
        Assert.False(wheel.ActiveSelf);
        Assert.Equal(5, wheel.GetComponent<BundleFixtures.Secretive>()!.Secret);
    }

    [Fact]
    public void WriteThenRead_GivesTheSameHierarchy()
    {
        var first = Read(BundleFixtures.ModelJson);
        byte[] written = HierarchyFile.Write(first, _types, asset => asset == _icon ? "icon" : null);
        var second = HierarchyFile.Read(_host, written, _types, (name, _) => name == "icon" ? _icon : null);

        Assert.Equal(written, HierarchyFile.Write(second, _types, asset => asset == _icon ? "icon" : null));
        var a = first.GetComponent<BundleFixtures.Spinner>()!;
        var b = second.GetComponent<BundleFixtures.Spinner>()!;
        Assert.Equal((a.Speed, a.Turns, a.Mode, a.Axis, a.Settings!.Limit), (b.Speed, b.Turns, b.Mode, b.Axis, b.Settings!.Limit));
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
    public void Read_MembersInAnyOrder_BuildsWhatTheDocumentBuilds(string json)
    {
        using var document = System.Text.Json.JsonDocument.Parse(json);
        var fromDocument = HierarchyFile.ReadObject(_host, document.RootElement, _types);

        var fromText = Read(json);

        Assert.Equal(HierarchyFile.Write(fromDocument, _types), HierarchyFile.Write(fromText, _types));
    }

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
    public void Read_BadHierarchy_RefusedAndNothingLeftBuilt(string json, string reason)
    {
        int before = _host.Scenes.Active.RootCount;
        var error = Assert.Throws<InvalidDataException>(() => Read(json));
        Assert.Contains(reason, error.Message);
        Assert.Equal(before, _host.Scenes.Active.GetRootObjects().Count(o => !o.IsDestroyed));
    }
}
