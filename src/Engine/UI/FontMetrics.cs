using System.Text.Json;
using System.Text.Json.Serialization;

namespace GolfGame.Engine.UI;

/// <summary>
/// The glyph advances of a font file at one size, read from the metrics file written beside the font. The window's
/// text library reads the same font's glyphs at the same size, so text measured here is as wide as it is drawn.
/// </summary>
public sealed class FontMetrics : IGlyphSource
{
    /// <summary>The stand-in character for glyphs the font lacks.</summary>
    public const int FallbackCodePoint = '?';

    private readonly Dictionary<int, float> _advances;
    private readonly float _fallback;

    /// <summary>Metrics for <paramref name="fontPath"/> at <paramref name="baseSize"/> from advances by code point.</summary>
    public FontMetrics(string fontPath, float baseSize, IReadOnlyDictionary<int, float> advances)
    {
        ArgumentException.ThrowIfNullOrEmpty(fontPath);
        ArgumentNullException.ThrowIfNull(advances);
        if (!(baseSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(baseSize), baseSize, "A font size is above 0.");
        FontPath = fontPath;
        BaseSize = baseSize;
        _advances = new Dictionary<int, float>(advances);
        _fallback = _advances.GetValueOrDefault(FallbackCodePoint, baseSize / 2f);
    }

    /// <inheritdoc />
    public string FontPath { get; }

    /// <inheritdoc />
    public float BaseSize { get; }

    /// <summary>The characters the metrics cover.</summary>
    public IReadOnlyCollection<int> CodePoints => _advances.Keys;

    /// <inheritdoc />
    public float GetAdvance(int codePoint) => _advances.TryGetValue(codePoint, out float advance) ? advance : _fallback;

    /// <summary>The name of the metrics file that goes with a font file: the same name ending in ".metrics.json".</summary>
    public static string MetricsPathFor(string fontPath) => Path.ChangeExtension(fontPath, ".metrics.json");

    /// <summary>Reads the metrics written beside <paramref name="fontPath"/>; both files must exist.</summary>
    /// <exception cref="FontNotFoundException">The font or its metrics file is missing or unreadable.</exception>
    public static FontMetrics Load(string fontPath)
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
            return new FontMetrics(fontPath, file.BaseSize, advances);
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
    }
}
