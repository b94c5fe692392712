namespace GolfGame.Game.UI.Widgets;

/// <summary>A label's font size for one language, stored with templates.</summary>
public sealed class UiLabelScaleFactor
{
    /// <summary>The language.</summary>
    public string localName = "";

    /// <summary>The font size.</summary>
    public int FontSize = 1;
}
