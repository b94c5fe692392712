using System.Globalization;
using System.Xml;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// Loads the UI toolkit's own localization tables, picks the toolkit language (kept under "KUITLanguage") and swaps
/// the toolkit fonts' glyph sources per language from the "LocalInfo" records.
/// </summary>
/// <remarks>Main thread only. It applies a language only when it wakes.</remarks>
public class KUITLocalizationManager : ScriptComponent
{
    /// <summary>The built-in template (and the scene object name) of the manager.</summary>
    public const string TemplatePath = "KUITLocalizationManager";

    /// <summary>The stored setting of the toolkit language.</summary>
    public const string LanguageSettingKey = "KUITLanguage";

    private const string LogTag = "KUIT";

    private static readonly string[] s_languages =
        ["English", "French", "Spanish", "Portuguese", "Italian", "Russian", "Japanese", "Chinese", "Turkish", "German", "Korean"];

    /// <summary>The toolkit's localization tables, one per language, named after it.</summary>
    public TextResource[] arrLanguage = [];

    /// <summary>The fonts whose glyph source is swapped per language, known by their names.</summary>
    public UIFont[] arrUiFont = [];

    /// <summary>One record per "localinfo" element of the "LocalInfo" resource.</summary>
    public List<LocalInfo> m_listLocalInfo = new();

    /// <summary>The current toolkit language name.</summary>
    public string m_strCurrentLanguage = string.Empty;

    /// <summary>The "LocalInfo" XML text the template carries; null when it has none.</summary>
    public string? m_localInfoText;

    /// <summary>Where the font resources under "Fonts/" come from; none loads nothing.</summary>
    public IFontResources? m_fontResources;

    /// <summary>The stored instance of this host, or null.</summary>
    public static KUITLocalizationManager? ms_intance
    {
        get => GameServices.Find<Holder>()?.Instance is { } m && m.IsAlive() ? m : null;
        private set => GameServices.Get<Holder>().Instance = value;
    }

    /// <summary>The manager: the stored instance, else one instantiated from its template.</summary>
    public static KUITLocalizationManager? instance
    {
        get
        {
            if (ms_intance is { } existing)
                return existing;
            var obj = GameServices.Host.Templates.Instantiate(TemplatePath);
            if (obj is null)
                return null;
            obj.Name = TemplatePath;
            return ms_intance ?? obj.GetComponent<KUITLocalizationManager>();
        }
    }

    /// <summary>The global label scale factor the last applied font record set; 1 until one did.</summary>
    public static float LabelScaleFactor
    {
        get => GameServices.Find<Holder>()?.ScaleFactor ?? 1f;
        set => GameServices.Get<Holder>().ScaleFactor = value;
    }

    /// <summary>The toolkit language name for a device language code; every language without its own table is English.</summary>
    public static string LanguageForDevice(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return "English";
        // The bare Chinese code has its own tables; the simplified and traditional variants do not.
        if (string.Equals(code, "zh", StringComparison.OrdinalIgnoreCase))
            return "Chinese";
        int dash = code.IndexOfAny(['-', '_']);
        string neutral = (dash > 0 ? code[..dash] : code).ToLowerInvariant();
        return neutral switch
        {
            "fr" => "French",
            "de" => "German",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "es" => "Spanish",
            "tr" => "Turkish",
            _ => "English",
        };
    }

    /// <summary>The toolkit localization's text of <paramref name="key"/>.</summary>
    public string Get(string key) => UILocalization.Of(Host).Get(key);

    /// <summary>The toolkit localization's text of <paramref name="key"/> formatted with <paramref name="args"/>.</summary>
    public string Get(string key, params object?[] args) => UILocalization.Of(Host).Get(key, args);

    /// <summary>The names of the toolkit's tables, in order.</summary>
    public string[] GetLanguageList() => arrLanguage.Select(t => t.Name).ToArray();

    /// <summary>Reads the "localinfo" records of an XML text.</summary>
    public static List<LocalInfo> ReadLocalInfo(string? xml)
    {
        var list = new List<LocalInfo>();
        if (string.IsNullOrEmpty(xml))
            return list;
        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        try
        {
            if (!reader.Read())
                return list;
            do
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Name == "localinfo" && !reader.IsEmptyElement)
                    list.Add(ReadRecord(reader));
            }
            while (reader.Read());
        }
        catch (XmlException e)
        {
            Log.Warning(LogTag, $"LocalInfo is not well-formed ({e.Message}); {list.Count} records read");
        }
        return list;
    }

    /// <summary>Applies a toolkit language: swaps the fonts, sets the toolkit language, tells the UI roots and stores it.</summary>
    public void OnLocalize(string language)
    {
        language ??= string.Empty;
        if (Array.IndexOf(s_languages, language) >= 0)
        {
            foreach (var record in m_listLocalInfo)
            {
                var font = Array.Find(arrUiFont, f => f is not null && string.Equals(f.Name, record.fontName, StringComparison.Ordinal));
                if (font is null || !record.TryGet(language, out var data))
                    continue;
                string path = "Fonts/" + data.fontName;
                var source = m_fontResources?.Load(path);
                if (source is null)
                    // Without the resource the font keeps its current glyphs rather than losing every text it draws.
                    Log.Warning(LogTag, $"no font resource {path}; {font.Name} keeps its glyphs");
                else
                    font.GlyphSource = source;
                LabelScaleFactor = data.scaleRev;
            }
        }
        var toolkit = UILocalization.Of(Host);
        toolkit.Language = language;
        m_strCurrentLanguage = toolkit.Language;
        foreach (var root in Host.FindAll<UIRoot>())
            root.SceneObject.BroadcastMessage("OnLocalizeEnd");
        Host.Settings.SetString(LanguageSettingKey, toolkit.Language);
    }

    /// <inheritdoc/>
    protected override void Wake()
    {
        ms_intance = this;
        SceneObject.KeepAcrossLoads();
        string language = Host.Settings.GetString(LanguageSettingKey, "default");
        if (language == "default")
            language = LanguageForDevice(LocalizationManager.Of(Host).DeviceLanguageCode);
        m_listLocalInfo = ReadLocalInfo(m_localInfoText);
        var toolkit = UILocalization.Of(Host);
        foreach (var table in arrLanguage.ToArray())
        {
            if (table is not null)
                toolkit.Load(table.Name, table.Text);
        }
        OnLocalize(language);
    }

    private static LocalInfo ReadRecord(XmlReader reader)
    {
        var record = new LocalInfo { fontName = string.Empty };
        int depth = reader.Depth;
        reader.Read();
        while (!reader.EOF && !(reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth))
        {
            if (reader.NodeType == XmlNodeType.Element && !reader.IsEmptyElement)
            {
                string name = reader.Name;
                // Reading the content moves past the element's end, onto the next node.
                SetField(ref record, name, reader.ReadElementContentAsString());
                continue;
            }
            reader.Read();
        }
        return record;
    }

    private static void SetField(ref LocalInfo record, string element, string text)
    {
        if (element == "Font")
        {
            record.fontName = text;
            return;
        }
        int underscore = element.IndexOf('_');
        if (underscore <= 0 || Array.IndexOf(s_languages, element[..underscore]) < 0)
            return;
        ref var data = ref LocalInfo.Slot(ref record, element[..underscore]);
        string field = element[(underscore + 1)..];
        if (field == "font")
        {
            data.fontName = text;
            return;
        }
        // The resource is data, written with a decimal point whatever the machine's conventions.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            return;
        switch (field)
        {
            case "space_x": data.spaceX = value; break;
            case "space_y": data.spaceY = value; break;
            case "ScaleRev": data.scaleRev = value; break;
            case "pos_x": data.posX = value; break;
            case "pos_y": data.posY = value; break;
        }
    }

    private sealed class Holder
    {
        public KUITLocalizationManager? Instance;
        public float ScaleFactor = 1f;
    }
}
