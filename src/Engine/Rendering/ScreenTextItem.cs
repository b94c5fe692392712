using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>Text at a pixel position with a font size in pixels.</summary>
/// <param name="Text">The text; a line break starts a new line.</param>
/// <param name="Position">The point the text is placed by, in screen pixels.</param>
/// <param name="Size">The font size (line height) in pixels.</param>
/// <param name="Color">The text colour.</param>
/// <param name="Pivot">
/// Which point of the text's box sits on <paramref name="Position"/>: (0, 0) its top left, (0.5, 0.5) its centre.
/// The backend measures the text with its font, so centring needs no measuring in the scene.
/// </param>
public sealed record ScreenTextItem(string Text, Vector2 Position, float Size, Color Color, Vector2 Pivot) : ScreenItem;
