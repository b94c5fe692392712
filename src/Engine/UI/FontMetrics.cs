using System.Text.Json;
using System.Text.Json.Serialization;

namespace GolfGame.Engine.UI;

/// <summary>
/// The glyph advances of a font file at one size, read from the metrics file written beside the font. The window's
/// text library reads the same font's glyphs at the same size, so text measured here is as wide as it is drawn.
/// </summary>
/// <remarks>
/// A metrics file may name a fallback font beside it, whose own metrics cover scripts this font lacks (Hangul beside a
/// Latin font): its characters measure, and are drawn, with the fallback's glyphs.
/// </remarks>
public sealed class FontMetrics : IGlyphSource, IGlyphCoverage
{
    /// <summary>The stand-in character for glyphs the font lacks.</summary>
    public const int FallbackCodePoint = '?';

    private readonly Dictionary<int, float> _advances;
    private readonly float _fallback;

    /// <summary>Metrics for <paramref name="fontPath"/> at <paramref name="baseSize"/> from advances by code point.</summary>
    public FontMetrics(string fontPath, float baseSize, IReadOnlyDictionary<int, float> advances, FontMetrics? fallback = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(fontPath);
        ArgumentNullException.ThrowIfNull(advances);
        if (!(baseSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(baseSize), baseSize, "A font size is above 0.");
        FontPath = fontPath;
        BaseSize = baseSize;
        _advances = new Dictionary<int, float>(advances);
        _fallback = _advances.GetValueOrDefault(FallbackCodePoint, baseSize / 2f);
        Fallback = fallback;
    }

    /// <summary>The font that draws the characters this one lacks, or null.</summary>
    public FontMetrics? Fallback { get; }

    /// <inheritdoc />
    public string FontPath { get; }

    /// <inheritdoc />
    public float BaseSize { get; }

    /// <summary>The characters the metrics cover.</summary>
    public IReadOnlyCollection<int> CodePoints => _advances.Keys;

    /// <inheritdoc />
    public float GetAdvance(int codePoint)
    {
        if (_advances.TryGetValue(codePoint, out float advance))
            return advance;
        // The fallback's advances are for its own size; text is measured at this font's.
        if (Fallback is { } other && other._advances.TryGetValue(codePoint, out float borrowed))
            return borrowed * BaseSize / other.BaseSize;
        return _fallback;
    }

    /// <inheritdoc />
    public bool HasGlyph(int codePoint) => _advances.ContainsKey(codePoint) || (Fallback?._advances.ContainsKey(codePoint) ?? false);

    /// <summary>
    /// The font file whose glyph draws <paramref name="codePoint"/>: this one's when it has the glyph or no font has,
    /// else the fallback's.
    /// </summary>
    public string FontPathFor(int codePoint) =>
        !_advances.ContainsKey(codePoint) && Fallback is { } other && other._advances.ContainsKey(codePoint) ? other.FontPath : FontPath;

    /// <summary>The name of the metrics file that goes with a font file: the same name ending in ".metrics.json".</summary>
    public static string MetricsPathFor(string fontPath) => Path.ChangeExtension(fontPath, ".metrics.json");

    /// <summary>
    /// Reads the metrics written beside <paramref name="fontPath"/>, and those of the fallback font they name; every
    /// font and metrics file must exist.
    /// </summary>
    /// <exception cref="FontNotFoundException">A font or its metrics file is missing or unreadable.</exception>
    public static FontMetrics Load(string fontPath) => Load(fontPath, withFallback: true);

    private static FontMetrics Load(string fontPath, bool withFallback)
    {
        ArgumentException.ThrowIfNullOrEmpty(fontPath);
        if (!File.Exists(fontPath))
            throw new FontNotFoundException(fontPath, "the font file is missing");
        string metricsPath = MetricsPathFor(fontPath);
        if (!File.Exists(metricsPath))
            throw new FontNotFoundException(metricsPath, "the font's metrics file is missing");
        try
        {
            var file = JsonSerializer.Deserialize<MetricsFile>(File.ReadAllText(metricsPath))
                ?? throw new JsonException("empty");
            if (file.CodePoints is null || file.Advances is null || file.CodePoints.Length != file.Advances.Length)
                throw new JsonException("code points and advances do not pair up");
            var advances = new Dictionary<int, float>();
            for (int i = 0; i < file.CodePoints.Length; i++)
                advances[file.CodePoints[i]] = file.Advances[i];
            FontMetrics? fallback = null;
            // One level only: a fallback's own fallback is not followed, so two files naming each other end.
            if (withFallback && !string.IsNullOrEmpty(file.Fallback))
            {
                if (Path.GetFileName(file.Fallback) != file.Fallback)
                    throw new JsonException($"the fallback \"{file.Fallback}\" is not a file name beside the font");
                fallback = Load(Path.Combine(Path.GetDirectoryName(fontPath) ?? string.Empty, file.Fallback), withFallback: false);
            }
            return new FontMetrics(fontPath, file.BaseSize, advances, fallback);
        }
        catch (Exception e) when (e is JsonException or IOException or ArgumentException)
        {
            throw new FontNotFoundException(metricsPath, "the font's metrics file cannot be read", e);
        }
    }

    /// <summary>Writes the metrics file for these metrics beside their font (or to <paramref name="metricsPath"/>).</summary>
    public void Save(string? metricsPath = null)
    {
        var ordered = _advances.OrderBy(p => p.Key).ToArray();
        var file = new MetricsFile
        {
            Font = Path.GetFileName(FontPath),
            BaseSize = BaseSize,
            CodePoints = ordered.Select(p => p.Key).ToArray(),
            Advances = ordered.Select(p => p.Value).ToArray(),
            Fallback = Fallback is null ? null : Path.GetFileName(Fallback.FontPath),
        };
        File.WriteAllText(metricsPath ?? MetricsPathFor(FontPath), JsonSerializer.Serialize(file));
    }

    private sealed class MetricsFile
    {
        [JsonPropertyName("font")]
        public string? Font { get; set; }

        [JsonPropertyName("baseSize")]
        public float BaseSize { get; set; }

        [JsonPropertyName("codePoints")]
        public int[]? CodePoints { get; set; }

        [JsonPropertyName("advances")]
        public float[]? Advances { get; set; }

        [JsonPropertyName("fallback")]
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public string? Fallback { get; set; }
    }
}
