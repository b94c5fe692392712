namespace GolfGame.Engine.Core;

/// <summary>
/// Sorts a list where it stands, keeping equal items in their order, with a buffer the caller keeps: frame after frame
/// the same lists are sorted without allocating, and one already in order is only looked along.
/// </summary>
internal static class StableSort
{
    /// <summary>Sorts <paramref name="list"/> by <paramref name="compare"/>, equal items kept in order; <paramref name="buffer"/> is scratch.</summary>
    public static void Sort<T>(List<T> list, Comparison<T> compare, List<T> buffer)
    {
        int count = list.Count;
        int i = 1;
        while (i < count && compare(list[i - 1], list[i]) <= 0)
            i++;
        if (i >= count)
            return;
        // Bottom-up merges between the list and the buffer; a merge takes from the left run while it is not greater,
        // which keeps equal items in order.
        buffer.Clear();
        buffer.AddRange(list);
        var from = list;
        var to = buffer;
        for (int width = 1; width < count; width *= 2)
        {
            for (int start = 0; start < count; start += 2 * width)
            {
                int middle = Math.Min(start + width, count), end = Math.Min(start + 2 * width, count);
                int a = start, b = middle, k = start;
                while (a < middle && b < end)
                    to[k++] = compare(from[a], from[b]) <= 0 ? from[a++] : from[b++];
                while (a < middle)
                    to[k++] = from[a++];
                while (b < end)
                    to[k++] = from[b++];
            }
            (from, to) = (to, from);
        }
        if (!ReferenceEquals(from, list))
        {
            for (int k = 0; k < count; k++)
                list[k] = from[k];
        }
        buffer.Clear();
    }
}
