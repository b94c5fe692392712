/*
 * Walks two object graphs in step and fails at the first difference, naming the path to it. Leaves
 * are compared by value, while collections and records recurse into Equal; a record's fields come
 * from RecordFixture.WireFields. The graph must have no cycles, since visited objects are not
 * remembered.
 */
using System.Collections;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>Compares two records field by field, through lists, dictionaries and nested records.</summary>
internal static class StructuralAssert
{
    public static void Equal(object? expected, object? actual, string path = "")
    {
        if (expected is null || actual is null)
        {
            // Reached when at least one side is null, so it passes only if both are. An absent
            // collection therefore differs from an empty one.
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "absent"}, got {actual ?? "absent"}");
            return;
        }
        var type = expected.GetType();
        Assert.True(type == actual.GetType(), $"{path}: expected a {type.Name}, got a {actual.GetType().Name}");
        switch (expected)
        {
            case DateTime time:
                // The wire keeps the ticks, not the kind.
                Assert.True(time.Ticks == ((DateTime)actual).Ticks, $"{path}: expected ticks {time.Ticks}, got {((DateTime)actual).Ticks}");
                return;
            // DateTime is a ValueType as well, so its case has to come first or its Kind would
            // never be set aside. A nullable field with a value arrives boxed as the plain value
            // and lands here.
            case string or ValueType:
                Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
                return;
            case IDictionary dictionary:
                var other = (IDictionary)actual;
                Assert.True(dictionary.Count == other.Count, $"{path}: expected {dictionary.Count} entries, got {other.Count}");
                foreach (DictionaryEntry entry in dictionary)
                {
                    // The counts already match, so finding each expected key proves that the key
                    // sets are equal; entry order is ignored.
                    Assert.True(other.Contains(entry.Key), $"{path}: key {entry.Key} missing");
                    Equal(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }
                return;
            case IList list:
                var items = (IList)actual;
                Assert.True(list.Count == items.Count, $"{path}: expected {list.Count} elements, got {items.Count}");
                for (int i = 0; i < list.Count; i++)
                    Equal(list[i], items[i], $"{path}[{i}]");
                return;
        }
        foreach (var field in RecordFixture.WireFields(type))
            Equal(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
    }
}
