namespace GolfGame.Game.UI;

/// <summary>One entry of the automatic popup queue.</summary>
public sealed class DisplayData
{
    /// <summary>The popup that shows the entry; may be absent.</summary>
    public PanelPopupDisplay? panel;

    /// <summary>What the popup shows; its kind depends on the popup.</summary>
    public object? data;

    /// <summary>What the entry is.</summary>
    public DisplayDataType type;

    /// <summary>For offers, which kind of offer.</summary>
    public CheckPosition checkPos;
}
