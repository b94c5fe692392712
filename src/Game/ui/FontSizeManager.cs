using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Per language of the localization package, the font and the factor on authored label sizes.</summary>
public class FontSizeManager : SceneSingleton<FontSizeManager>
{
    /// <summary>The table, as the scene object sets it.</summary>
    public FontSizeData[] fontSizeDatas = [];

    /// <summary>Used for languages without a usable entry.</summary>
    public FontSizeData? defaultData;

    /// <summary>The entry found last.</summary>
    public FontSizeData? currData;

    /// <summary>The table by language; the first entry of a language wins.</summary>
    public Dictionary<string, FontSizeData> m_dicDatas = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        foreach (var data in fontSizeDatas)
        {
            if (data is not null)
                m_dicDatas.TryAdd(data.language, data);
        }
    }

    /// <summary>The entry of the current language, else the default one (which may be null).</summary>
    public FontSizeData? GetFontData()
    {
        string language = LocalizationManager.Of(Host).CurrentLanguage;
        if (currData is { font: not null } && currData.language == language)
            return currData;
        if (m_dicDatas.TryGetValue(language, out var data) && data.font is not null)
        {
            currData = data;
            return data;
        }
        return defaultData;
    }

    /// <summary>One language's font and size factor.</summary>
    public sealed class FontSizeData
    {
        /// <summary>The language, as the package names it.</summary>
        public string language = string.Empty;

        /// <summary>The factor on the authored label size.</summary>
        public float fontSizeRate = 1f;

        /// <summary>The font.</summary>
        public UIFont? font;
    }
}
