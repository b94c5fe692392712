using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>One line of text (or a piece of one in a single colour), already laid out by the engine.</summary>
/// <param name="Text">The characters; no line breaks.</param>
/// <param name="Position">The top left of the run, in screen pixels.</param>
/// <param name="Size">The font size (line height) in pixels.</param>
/// <param name="Color">The text colour.</param>
/// <param name="FontPath">The font file the run was measured with; the backend draws with the same one.</param>
/// <param name="Clip">The screen rectangle outside which nothing shows; null for none.</param>
public sealed record ScreenTextRunItem(string Text, Vector2 Position, float Size, Color Color, string FontPath, Rect? Clip) : ScreenItem
{
    /// <summary>
    /// How much wider than its <see cref="Size"/> makes it the run is drawn: 1 for a widget scaled alike on both axes,
    /// below 1 for one squashed across, negative for one mirrored. The backend stretches the glyphs and their advances
    /// along the line by it from <see cref="Position"/>.
    /// </summary>
    public float WidthScale { get; init; } = 1f;
}
