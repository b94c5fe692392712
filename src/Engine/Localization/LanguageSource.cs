namespace GolfGame.Engine.Localization;

/// <summary>
/// A set of terms with their translations, one column per language. The package reads its sources in order; the
/// first source that translates a term wins.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LanguageSource
{
    private readonly List<LanguageInfo> _languages = new();
    private readonly Dictionary<string, string?[]> _terms = new(StringComparer.Ordinal);

    /// <summary>A source named <paramref name="name"/>, with no languages and no terms.</summary>
    public LanguageSource(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The source's name.</summary>
    public string Name { get; }

    /// <summary>The languages of the source's columns, in column order.</summary>
    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>The terms the source holds, in no particular order.</summary>
    public IEnumerable<string> Terms => _terms.Keys;

    /// <summary>The number of terms.</summary>
    public int TermCount => _terms.Count;

    /// <summary>Raised after the source's languages or terms changed.</summary>
    public event Action? Changed;

    /// <summary>The index of the language named <paramref name="name"/>, or -1.</summary>
    public int IndexOfLanguage(string name)
    {
        for (int i = 0; i < _languages.Count; i++)
        {
            if (string.Equals(_languages[i].Name, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>Adds a language column, or updates the code of the column of that name; answers its index.</summary>
    public int AddLanguage(string name, string code)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(code);
        int index = IndexOfLanguage(name);
        if (index >= 0)
        {
            if (!string.Equals(_languages[index].Code, code, StringComparison.Ordinal) && code.Length > 0)
                _languages[index] = new LanguageInfo(name, code);
            return index;
        }
        _languages.Add(new LanguageInfo(name, code));
        return _languages.Count - 1;
    }

    /// <summary>True when the source holds <paramref name="term"/>, translated or not.</summary>
    public bool ContainsTerm(string term) => _terms.ContainsKey(term);

    /// <summary>The translation of <paramref name="term"/> into the language named <paramref name="language"/>, or null.</summary>
    public string? GetTranslation(string term, string language)
    {
        int index = IndexOfLanguage(language);
        return index < 0 ? null : GetTranslation(term, index);
    }

    /// <summary>The translation of <paramref name="term"/> in the column <paramref name="languageIndex"/>, or null.</summary>
    public string? GetTranslation(string term, int languageIndex)
    {
        if (term is null || !_terms.TryGetValue(term, out var row))
            return null;
        return (uint)languageIndex < (uint)row.Length ? row[languageIndex] : null;
    }

    /// <summary>Sets (or with null removes) the translation of <paramref name="term"/> in one language column.</summary>
    public void SetTranslation(string term, int languageIndex, string? text)
    {
        ArgumentException.ThrowIfNullOrEmpty(term);
        ArgumentOutOfRangeException.ThrowIfNegative(languageIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(languageIndex, _languages.Count);
        SetQuietly(term, languageIndex, text);
        RaiseChanged();
    }

    /// <summary>Forgets every term; the languages stay.</summary>
    public void ClearTerms()
    {
        _terms.Clear();
        RaiseChanged();
    }

    internal void SetQuietly(string term, int languageIndex, string? text)
    {
        if (!_terms.TryGetValue(term, out var row))
        {
            row = new string?[Math.Max(_languages.Count, languageIndex + 1)];
            _terms.Add(term, row);
        }
        else if (row.Length <= languageIndex)
        {
            Array.Resize(ref row, _languages.Count);
            _terms[term] = row;
        }
        row[languageIndex] = text;
    }

    internal void RaiseChanged() => Changed?.Invoke();
}
