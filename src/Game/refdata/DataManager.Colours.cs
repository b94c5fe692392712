using System.Globalization;
using GolfGame.Engine.Rendering;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Skin colours of the two genders and the rarity colours, from the common configuration.
public sealed partial class DataManager
{
    private const string CommonConfigTable = "RefCommonConfig";
    private const int MaxSkinColors = 10;

    /// <summary>The male skin colours, numbered from 1; null until loaded.</summary>
    internal Color[]? m_arrMaleSkinColors;

    /// <summary>The female skin colours, numbered from 1; null until loaded.</summary>
    internal Color[]? m_arrFemaleSkinColors;

    private void _LoadColours()
    {
        m_arrMaleSkinColors = _SkinColours("skinColor_{0}");
        m_arrFemaleSkinColors = _SkinColours("skinColor_F_{0}");
        CommonDefine.NormalColor = _RarityColour("rarityColor_Normal", CommonDefine.NormalColor);
        CommonDefine.RareColor = _RarityColour("rarityColor_Rare", CommonDefine.RareColor);
        CommonDefine.EpicColor = _RarityColour("rarityColor_Epic", CommonDefine.EpicColor);
        CommonDefine.LegendColor = _RarityColour("rarityColor_Legendary", CommonDefine.LegendColor);
    }

    // Skin colours are written as 0 to 255; the list ends at the first missing number.
    private Color[] _SkinColours(string keyFormat)
    {
        var colours = new List<Color>();
        for (int n = 1; n <= MaxSkinColors; n++)
        {
            string key = string.Format(CultureInfo.InvariantCulture, keyFormat, n);
            string? value = GetCommonConfig<string>(key);
            if (value is null)
                break;
            var colour = Color.Black;
            string[] parts = value.Split(',');
            if (parts.Length >= 3)
            {
                if (_TryChannels(parts, out float r, out float g, out float b))
                    colour = new Color(r / 255f, g / 255f, b / 255f, 1f);
                else
                    _Problem(CommonConfigTable, key, $"'{value}' is not three numbers; black");
            }
            colours.Add(colour);
        }
        return colours.ToArray();
    }

    // Rarity colours are written as 0 to 1 and taken as they stand.
    private Color _RarityColour(string key, Color current)
    {
        string? value = GetCommonConfig<string>(key);
        if (CommonDefine.IsNullString(value))
            return current;
        string[] parts = value!.Split(',');
        if (parts.Length < 3)
            return current;
        if (_TryChannels(parts, out float r, out float g, out float b))
            return new Color(r, g, b, 1f);
        _Problem(CommonConfigTable, key, $"'{value}' is not three numbers; the colour is kept");
        return current;
    }

    private static bool _TryChannels(string[] parts, out float r, out float g, out float b)
    {
        g = b = 0f;
        return CRefCellConverter.TryFloat(parts[0], out r) && CRefCellConverter.TryFloat(parts[1], out g) && CRefCellConverter.TryFloat(parts[2], out b);
    }
}
