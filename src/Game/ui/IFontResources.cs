using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The built-in font resources, by resource path ("Fonts/DejaVuSans").</summary>
public interface IFontResources
{
    /// <summary>The glyph source of the font at <paramref name="path"/>, or null when there is none.</summary>
    IGlyphSource? Load(string path);
}
