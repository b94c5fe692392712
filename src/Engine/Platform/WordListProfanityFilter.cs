namespace GolfGame.Engine.Platform;

/// <summary>
/// A word filter over lists read from a text file, with no network: one word per line, a line starting with '#'
/// names the next list, blank lines are skipped. Words match anywhere in a text, ignoring letter case.
/// </summary>
public sealed class WordListProfanityFilter : IProfanityFilter
{
    private readonly Dictionary<string, List<string>> _lists = new(StringComparer.Ordinal);

    /// <summary>A filter over the lists in <paramref name="source"/>; null or empty gives a filter that finds nothing.</summary>
    public WordListProfanityFilter(string? source)
    {
        string list = "default";
        foreach (string raw in (source ?? string.Empty).Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0)
                continue;
            if (line[0] == '#')
            {
                list = line[1..].Trim();
                continue;
            }
            if (!_lists.TryGetValue(list, out var words))
                _lists[list] = words = [];
            words.Add(line);
        }
    }

    /// <summary>The names of the lists read.</summary>
    public IReadOnlyCollection<string> ListNames => _lists.Keys;

    /// <inheritdoc />
    public bool ContainsAny(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        return _lists.Values.Any(words => words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase)));
    }

    /// <inheritdoc />
    public string Mask(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var chars = text.ToCharArray();
        foreach (string word in _lists.Values.SelectMany(w => w))
        {
            int at = 0;
            while ((at = text.IndexOf(word, at, StringComparison.OrdinalIgnoreCase)) >= 0)
            {
                for (int i = at; i < at + word.Length; i++)
                    chars[i] = '*';
                at += word.Length;
            }
        }
        return new string(chars);
    }
}
