namespace GolfGame.Game.UI;

/// <summary>What a styled widget is, which picks its sprites: a frame, a button of one weight, a tab, a badge or a gauge part.</summary>
public enum UIStyleRole
{
    /// <summary>A flat rectangle of its colour (dims, lines, backdrops, picture holders).</summary>
    Plain,

    /// <summary>A rounded panel frame with a border and a soft inner shade.</summary>
    Panel,

    /// <summary>The button of the main action: raised, with a gloss.</summary>
    Primary,

    /// <summary>A button of a lesser action: flatter, without the gloss.</summary>
    Secondary,

    /// <summary>A button of an action that takes something away (leave, forfeit, delete): raised like the main one.</summary>
    Danger,

    /// <summary>A tab button: rounded on top, square at the bottom, so it stands on its page.</summary>
    Tab,

    /// <summary>A small rounded mark over another widget (a count, "new").</summary>
    Badge,

    /// <summary>A gauge's track.</summary>
    GaugeFrame,

    /// <summary>A gauge's fill.</summary>
    GaugeFill,

    /// <summary>
    /// A soft light round a rounded control, for a state the player has reached (full power): the box stands 16 px
    /// beyond the control on each side, and its middle is empty.
    /// </summary>
    Glow,

    /// <summary>A rounded ring of its colour that frames a rounded control from a little outside it; its middle is empty.</summary>
    Ring,
}
