/*
 * Compares the sort with LINQ's OrderBy, which is documented as stable, over sizes from empty to
 * 1000 and with many, few or no distinct keys.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class StableSortTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 5)]
    [InlineData(500, 10)]
    [InlineData(513, 1)]
    [InlineData(1000, 1000)]
    public void Sort_RandomKeysWithTies_KeepsEqualKeysInTheirOrder(int count, int keys)
    {
        // The seed depends on the case alone, for example 7 * 31 + 3 = 220, so a failing case
        // repeats with the same data.
        var random = new Random(count * 31 + keys);
        // Each item is its key and its place before the sort, so the stable order is fully known.
        var items = Enumerable.Range(0, count).Select(i => (Key: random.Next(keys), Place: i)).ToList();
        var expected = items.OrderBy(i => i.Key).ToList();
        var buffer = new List<(int Key, int Place)>();

        StableSort.Sort(items, (a, b) => a.Key.CompareTo(b.Key), buffer);

        Assert.Equal(expected, items);
        // The buffer is the caller's scratch space and must come back empty, or a reused one would
        // carry old items along.
        Assert.Empty(buffer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sort_SortedOrReversed_GivesTheOrder(bool reversed)
    {
        // Reversed input runs from 300 down to 1, the other from 0 up to 299.
        var items = Enumerable.Range(0, 300).Select(i => reversed ? 300 - i : i).ToList();

        StableSort.Sort(items, (a, b) => a.CompareTo(b), []);

        Assert.Equal(items.Order(), items);
    }
}
