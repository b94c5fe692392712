using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// The game's look, written once: the palette, the sprites of the style atlas with their sizes and borders, and which
/// sprites each <see cref="UIStyleRole"/> draws. The SVG sources under content/art/style use the same colours and
/// sizes. A styled widget draws its fill sprite in the widget's own colour and its edge sprite in the colours the
/// edge was drawn in, so a template's colours still tell its states apart while every frame shares one shape.
/// </summary>
public static class UIStyle
{
    /// <summary>The atlas the style's sprites are packed into (packaged "UI/Style.atlas.json").</summary>
    public const string AtlasName = "Style";

    /// <summary>The outline of frames, buttons and gauges (#161E2E in the SVG sources).</summary>
    public static readonly Color Edge = Color.FromBytes(22, 30, 46);

    /// <summary>A panel's body.</summary>
    public static readonly Color Panel = Color.FromBytes(40, 56, 84);

    /// <summary>A light card on a panel.</summary>
    public static readonly Color Card = Color.FromBytes(62, 82, 116);

    /// <summary>The main action.</summary>
    public static readonly Color Primary = Color.FromBytes(58, 166, 92);

    /// <summary>A lesser action.</summary>
    public static readonly Color Secondary = Color.FromBytes(74, 106, 150);

    /// <summary>An action that takes something away.</summary>
    public static readonly Color Danger = Color.FromBytes(204, 68, 58);

    /// <summary>The tab of the page shown.</summary>
    public static readonly Color TabOn = Color.FromBytes(240, 184, 60);

    /// <summary>A tab of a page not shown.</summary>
    public static readonly Color TabOff = Color.FromBytes(70, 88, 120);

    /// <summary>A badge.</summary>
    public static readonly Color Badge = Color.FromBytes(226, 60, 52);

    /// <summary>A gauge's track.</summary>
    public static readonly Color GaugeTrack = Color.FromBytes(20, 26, 38);

    /// <summary>A gauge's fill.</summary>
    public static readonly Color GaugeFill = Color.FromBytes(242, 182, 50);

    /// <summary>The smallest text a screen prints, in pixels of the 640 × 960 design screen: captions, units, fine print.</summary>
    public const int MinTextSize = 14;

    /// <summary>The size of body text: a popup's message, a list row's name, a button's word.</summary>
    public const int BodyTextSize = 18;

    /// <summary>The size of a screen's or a popup's title.</summary>
    public const int TitleTextSize = 30;

    /// <summary>The size of a number read at a glance: a score, a counter, a HUD reading.</summary>
    public const int NumberTextSize = 24;

    /// <summary>How much a pressed button's colour darkens.</summary>
    public const float PressedShade = 0.8f;

    /// <summary>How much of its colour a disabled button keeps; the rest goes to grey.</summary>
    public const float DisabledSaturation = 0.25f;

    /// <summary>A disabled button's opacity.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>One sprite of the style atlas: its size in pixels as drawn from its SVG and its sliced borders.</summary>
    public readonly record struct Piece(string Sprite, int Width, int Height, int Left, int Bottom, int Right, int Top);

    /// <summary>The sprites a role draws: its fill (tinted by the widget's colour), its fill while pressed, and its edge (drawn as it is).</summary>
    public readonly record struct Look(string? Fill, string? PressedFill, string? Edge);

    /// <summary>Every sprite of the style atlas.</summary>
    public static IReadOnlyList<Piece> Pieces { get; } =
    [
        new("panel", 48, 48, 14, 14, 14, 14),
        new("panel_edge", 48, 48, 14, 14, 14, 14),
        new("button", 64, 64, 18, 20, 18, 18),
        new("button_flat", 64, 64, 18, 20, 18, 18),
        new("button_pressed", 64, 64, 18, 20, 18, 18),
        new("button_edge", 64, 64, 18, 20, 18, 18),
        new("tab", 64, 48, 16, 4, 16, 16),
        new("tab_edge", 64, 48, 16, 4, 16, 16),
        new("badge", 32, 32, 15, 15, 15, 15),
        new("badge_edge", 32, 32, 15, 15, 15, 15),
        new("gauge_frame", 32, 16, 8, 7, 8, 7),
        new("gauge_edge", 32, 16, 8, 7, 8, 7),
        new("gauge_fill", 32, 16, 7, 6, 7, 6),
        new("glow", 64, 64, 28, 28, 28, 28),
        new("ring", 48, 48, 18, 18, 18, 18),
    ];

    /// <summary>The sprites <paramref name="role"/> draws; none for <see cref="UIStyleRole.Plain"/>.</summary>
    public static Look LookOf(UIStyleRole role) => role switch
    {
        UIStyleRole.Panel => new("panel", null, "panel_edge"),
        UIStyleRole.Primary or UIStyleRole.Danger => new("button", "button_pressed", "button_edge"),
        UIStyleRole.Secondary => new("button_flat", "button_pressed", "button_edge"),
        UIStyleRole.Tab => new("tab", "tab", "tab_edge"),
        UIStyleRole.Badge => new("badge", null, "badge_edge"),
        UIStyleRole.GaugeFrame => new("gauge_frame", null, "gauge_edge"),
        UIStyleRole.GaugeFill => new("gauge_fill", null, null),
        UIStyleRole.Glow => new("glow", null, null),
        UIStyleRole.Ring => new("ring", null, null),
        _ => new(null, null, null),
    };

    /// <summary>The palette's colour of <paramref name="role"/>.</summary>
    public static Color ColorOf(UIStyleRole role) => role switch
    {
        UIStyleRole.Panel => Panel,
        UIStyleRole.Primary => Primary,
        UIStyleRole.Secondary => Secondary,
        UIStyleRole.Danger => Danger,
        UIStyleRole.Tab => TabOff,
        UIStyleRole.Badge => Badge,
        UIStyleRole.GaugeFrame => GaugeTrack,
        UIStyleRole.GaugeFill => GaugeFill,
        _ => Color.White,
    };

    /// <summary>
    /// The role of a box made with a colour alone: faint see-through boxes, thin lines and boxes across the whole screen
    /// stay plain; a box named as a gauge's part or a badge takes that role; every other box is a framed panel.
    /// </summary>
    public static UIStyleRole BoxRoleFor(string name, int width, int height, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        // A box across the whole design width is the screen's own ground or a bar along its edge: framing it would
        // round corners that the screen's edge cuts.
        if (color.A < 0.5f || Math.Min(width, height) < 14 || width >= UIRoot.DesignWidth)
            return UIStyleRole.Plain;
        if (Names(name, "Fill"))
            return UIStyleRole.GaugeFill;
        if (Names(name, "Gauge") || Names(name, "Bar") || Names(name, "Track"))
            return UIStyleRole.GaugeFrame;
        if (Names(name, "Badge") || Names(name, "RedDot") || Names(name, "Noti"))
            return UIStyleRole.Badge;
        return UIStyleRole.Panel;
    }

    /// <summary>
    /// The weight of a button made with a colour alone: a red one is a danger button, a grey or dark one a secondary
    /// one, any other colour the main action; a button named as a tab is a tab.
    /// </summary>
    public static UIStyleRole ButtonRoleFor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.StartsWith("Tab", StringComparison.Ordinal) || name.EndsWith("Tab", StringComparison.Ordinal))
            return UIStyleRole.Tab;
        float max = Math.Max(color.R, Math.Max(color.G, color.B)), min = Math.Min(color.R, Math.Min(color.G, color.B));
        if (color.R > 0.5f && color.R > color.G * 1.6f && color.R > color.B * 1.6f)
            return UIStyleRole.Danger;
        if (max - min < 0.15f || max < 0.3f)
            return UIStyleRole.Secondary;
        return UIStyleRole.Primary;
    }

    /// <summary>The colour of a pressed button of colour <paramref name="color"/>.</summary>
    public static Color Pressed(Color color) => new(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A);

    /// <summary>The colour of a disabled button of colour <paramref name="color"/>: mostly grey, half see-through.</summary>
    public static Color Disabled(Color color)
    {
        float grey = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        static float Mix(float c, float g) => g + (c - g) * DisabledSaturation;
        return new(Mix(color.R, grey), Mix(color.G, grey), Mix(color.B, grey), color.A * DisabledAlpha);
    }

    // A word of the name at a word's start ("GaugeFill", "Exp Bar", "BarFill"), so "Barrier" or "Refill" do not count.
    private static bool Names(string name, string word)
    {
        for (int at = name.IndexOf(word, StringComparison.Ordinal); at >= 0; at = name.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            int end = at + word.Length;
            bool startsWord = at == 0 || !char.IsLetter(name[at - 1]) || char.IsLower(name[at - 1]);
            bool endsWord = end == name.Length || !char.IsLower(name[end]);
            if (startsWord && endsWord)
                return true;
        }
        return false;
    }
}
