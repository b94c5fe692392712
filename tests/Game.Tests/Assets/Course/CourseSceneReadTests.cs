using System.Text;
using System.Text.Json;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Course;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Course;

/// <summary>
/// The sample courses' scenes built straight from their text's tokens, as a course load builds them, against the same
/// roots built from a document of the text: the same objects, tags, layers, flags, transforms, components and fields.
/// </summary>
public sealed class CourseSceneReadTests : HostedTest
{
    public static TheoryData<string> CourseScenes()
    {
        var scenes = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(ContentFolder(), "courses"), "*.scene.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            scenes.Add(Path.GetRelativePath(ContentFolder(), file));
        return scenes;
    }

    [Theory]
    [MemberData(nameof(CourseScenes))]
    public void CourseScene_FromTokens_BuildsWhatTheDocumentBuilds(string scene)
    {
        var types = new TypeRegistry();
        CourseTypes.Register(types);
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentFolder(), scene)));
        int roots = 0;
        foreach (var root in document.RootElement.GetProperty("roots").EnumerateArray())
        {
            var fromTokens = HierarchyFile.Read(Host, Encoding.UTF8.GetBytes(root.GetRawText()), types);
            var fromDocument = HierarchyFile.ReadObject(Host, root, types);

            Assert.Equal(Described(fromDocument, fromDocument, types), Described(fromTokens, fromTokens, types));
            roots++;
        }
        Assert.True(roots > 0);
    }

    // Every object of the hierarchy, a line each: its path, tag, layer, flag and transform, then its components by
    // type (those its components added on waking too), and the stored fields of each registered one, references by
    // their path in the hierarchy.
    private static List<string> Described(SceneObject obj, SceneObject root, TypeRegistry types)
    {
        var t = obj.Transform;
        var lines = new List<string> { $"{PathOf(obj, root)} {obj.Tag} {obj.Layer} {obj.ActiveSelf} {t.LocalPosition} {t.LocalRotation} {t.LocalScale}" };
        foreach (var component in obj.Components)
        {
            lines.Add("  " + component.GetType().Name);
            if (!types.TryGet(component.GetType(), out var registered))
                continue;
            foreach (var field in registered.Fields)
                lines.Add($"    {field.Name} = {Value(field.GetValue(component), root)}");
        }
        foreach (var child in t.Children)
            lines.AddRange(Described(child.SceneObject, root, types));
        return lines;
    }

    private static string Value(object? value, SceneObject root) => value switch
    {
        null => "null",
        SceneObject target => "object " + PathOf(target, root),
        Component target => $"component {target.GetType().Name} of {PathOf(target.SceneObject, root)}",
        string text => '"' + text + '"',
        System.Collections.IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(i => Value(i, root))) + "]",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    private static string PathOf(SceneObject obj, SceneObject root)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null && t != root.Transform.Parent; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string ContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
