using System.Globalization;

namespace GolfGame.Engine.UI;

/// <summary>
/// One fault the screen check found on a widget: the screen, the rule, the widget's path below the UI camera, its
/// rectangle on the 640 × 960 design screen (pixels from the top left) and what it shows or what covers it.
/// </summary>
/// <param name="Screen">The name of the screen checked.</param>
/// <param name="Rule">The rule broken, one of <see cref="UIScreenRule"/>'s names.</param>
/// <param name="Path">The widget's object path below the UI camera ("PanelMain/Play/Label").</param>
/// <param name="X">The rectangle's left, in design pixels.</param>
/// <param name="Y">The rectangle's top, in design pixels.</param>
/// <param name="Width">The rectangle's width.</param>
/// <param name="Height">The rectangle's height.</param>
/// <param name="Detail">The text shown (quoted) and what the rule saw.</param>
public sealed record UIScreenFinding(string Screen, string Rule, string Path, int X, int Y, int Width, int Height, string Detail)
{
    /// <summary>The line a window run prints for it.</summary>
    public const string LinePrefix = "[ScreenCheck]";

    /// <summary>The finding without its screen: what an allow-list names.</summary>
    public string Key => $"{Rule} {Path}";

    /// <summary>"[ScreenCheck] SCREEN RULE PATH X,Y,W,H DETAIL".</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{LinePrefix} {Screen} {Rule} {Path} {X},{Y},{Width},{Height} {Detail}");
}
