using System.Collections;
using System.Reflection;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;
using GolfGame.Game.Tests.UI.Panels;

namespace GolfGame.Game.Tests.Regression.Templates;

// A copy of a template fills its own widgets. A record its scripts hold (a row of labels set on the template, in an
// array or a list) that is shared instead of copied still points at the hidden template's widgets, so the shown copy
// writes its figures where nobody sees them. Every template is copied and searched for such a reference.
public sealed class TemplateRecordCopyTests : PanelScene
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void EveryTemplateCopy_ReachesNoWidgetOfItsTemplate_ThroughTheRecordsItsScriptsHold()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string path in Host.Templates.Paths.Order(StringComparer.Ordinal))
        {
            var template = Host.Templates.Load(path);
            var copy = Host.Templates.Instantiate(path, Registry.m_tfParent);
            if (template is null || copy is null)
                continue;
            foreach (var script in copy.GetComponentsInChildren<Component>(includeInactive: true))
            {
                foreach (var field in script.GetType().GetFields(Fields))
                {
                    if (!typeof(EngineObject).IsAssignableFrom(field.FieldType) && Reaches(field.GetValue(script), template, [], 0) is { } reached)
                        found.Add($"{path}: {script.GetType().Name}.{field.Name} -> {reached}");
                }
            }
        }

        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    // The name of a widget inside the template that value reaches through plain records and collections, or null.
    private static string? Reaches(object? value, SceneObject template, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null or string or Delegate:
                return null;
            case SceneObject target:
                return Inside(target, template) ? target.Name : null;
            case Component target:
                return Inside(target.SceneObject, template) ? target.SceneObject.Name + "/" + target.GetType().Name : null;
            case EngineObject:
                return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || depth > 4 || !seen.Add(value))
            return null;
        if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                var element = item is DictionaryEntry entry ? entry.Value : item;
                if (Reaches(element, template, seen, depth + 1) is { } reached)
                    return reached;
            }
            return null;
        }
        // Only the game's own records are walked: the engine's services hold widgets of every screen by design.
        if (type.Assembly != typeof(GameServices).Assembly)
            return null;
        foreach (var field in type.GetFields(Fields))
        {
            if (Reaches(field.GetValue(value), template, seen, depth + 1) is { } reached)
                return reached;
        }
        return null;
    }

    private static bool Inside(SceneObject target, SceneObject template)
    {
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject == template)
                return true;
        }
        return false;
    }
}
