namespace GolfGame.Game.UI;

/// <summary>The per-language font records of one toolkit font, read from the "LocalInfo" resource.</summary>
public struct LocalInfo
{
    /// <summary>The toolkit font's object name.</summary>
    public string fontName;

    /// <summary>The English record.</summary>
    public LocalData english;

    /// <summary>The French record.</summary>
    public LocalData french;

    /// <summary>The Spanish record.</summary>
    public LocalData spanish;

    /// <summary>The Portuguese record.</summary>
    public LocalData portuguese;

    /// <summary>The Italian record.</summary>
    public LocalData italian;

    /// <summary>The Russian record.</summary>
    public LocalData russian;

    /// <summary>The Japanese record.</summary>
    public LocalData japanese;

    /// <summary>The Chinese record.</summary>
    public LocalData chinese;

    /// <summary>The Turkish record.</summary>
    public LocalData turkish;

    /// <summary>The German record.</summary>
    public LocalData german;

    /// <summary>The Korean record.</summary>
    public LocalData korean;

    /// <summary>The record of a toolkit language name ("English" … "Korean"); false for any other name.</summary>
    public readonly bool TryGet(string language, out LocalData data)
    {
        (bool found, data) = language switch
        {
            "English" => (true, english),
            "French" => (true, french),
            "Spanish" => (true, spanish),
            "Portuguese" => (true, portuguese),
            "Italian" => (true, italian),
            "Russian" => (true, russian),
            "Japanese" => (true, japanese),
            "Chinese" => (true, chinese),
            "Turkish" => (true, turkish),
            "German" => (true, german),
            "Korean" => (true, korean),
            _ => (false, default),
        };
        return found;
    }

    internal static ref LocalData Slot(ref LocalInfo info, string language)
    {
        switch (language)
        {
            case "English": return ref info.english;
            case "French": return ref info.french;
            case "Spanish": return ref info.spanish;
            case "Portuguese": return ref info.portuguese;
            case "Italian": return ref info.italian;
            case "Russian": return ref info.russian;
            case "Japanese": return ref info.japanese;
            case "Chinese": return ref info.chinese;
            case "Turkish": return ref info.turkish;
            case "German": return ref info.german;
            case "Korean": return ref info.korean;
            default: throw new ArgumentOutOfRangeException(nameof(language), language, "not a toolkit language");
        }
    }
}
