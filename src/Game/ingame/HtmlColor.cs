using System.Globalization;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.InGame;

/// <summary>Colour texts as the widgets take them: a number sign with six or eight hexadecimal digits, or a colour name.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f, 1f),
        ["green"] = new(0f, 1f, 0f, 1f),
        ["blue"] = new(0f, 0f, 1f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f, 1f),
        ["cyan"] = new(0f, 1f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1f),
    };

    /// <summary>True with the colour when <paramref name="text"/> is a valid colour text; false and the colour untouched otherwise.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] != '#')
            return s_named.TryGetValue(text, out color);
        var digits = text.AsSpan(1);
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }
}
