using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// The pieces the game's template factories build screens from, all on the "GUI" layer, in the game's style
/// (<see cref="UIStyle"/>): boxes are framed panels, buttons are styled by weight with pressed and disabled looks.
/// A piece made with a colour alone takes the role its colour and name suggest, in that colour.
/// </summary>
public static class UITemplateParts
{
    /// <summary>A template root named <paramref name="name"/> with its own toolkit panel at <paramref name="depth"/> and the screen's component.</summary>
    public static T Root<T>(EngineHost host, string name, int depth = 0) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = new SceneObject(host, name) { Layer = Layers.Gui };
        obj.AddComponent<UIPanel>().Depth = depth;
        return obj.AddComponent<T>();
    }

    /// <summary>A child object on the "GUI" layer at <paramref name="position"/>.</summary>
    public static SceneObject Child(Transform parent, string name, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new SceneObject(parent.SceneObject.Host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>
    /// A box of <paramref name="color"/> in the role <see cref="UIStyle.BoxRoleFor"/> gives it: a framed panel, a
    /// gauge's part, a badge, or a flat rectangle (see-through, thin, whole-screen). A picture set on it later draws plain.
    /// </summary>
    public static UITexture Box(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default) =>
        Box(parent, name, width, height, UIStyle.BoxRoleFor(name, width, height, color), depth, position, color);

    /// <summary>A box in <paramref name="role"/>, in <paramref name="color"/> or else the palette's colour of the role.</summary>
    public static UIStyleBox Box(Transform parent, string name, int width, int height, UIStyleRole role, int depth, Vector2 position = default, Color? color = null)
    {
        var box = Child(parent, name, position).AddComponent<UIStyleBox>();
        box.SetDimensions(width, height);
        box.Role = role;
        box.Color = color ?? UIStyle.ColorOf(role);
        box.Depth = depth;
        return box;
    }

    /// <summary>
    /// The translation of <paramref name="term"/>, or <paramref name="fallback"/> while the term has none; a label built
    /// from it follows each change of language.
    /// </summary>
    public static TermText Term(string term, string fallback)
    {
        string text = LocalizeUtility.Localize(term);
        return new TermText(term, text.Length > 0 ? text : fallback, fallback);
    }

    /// <summary>
    /// Shows the translation of <paramref name="term"/> on <paramref name="label"/>, again on each change of language;
    /// while the term has no translation the label keeps the text it was built with. Returns the label.
    /// </summary>
    public static UILabel Localized(UILabel label, string term) => Localized(label, term, label.Text, []);

    private static UILabel Localized(UILabel label, string term, string fallback, IReadOnlyList<object?> arguments)
    {
        var localized = label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent<LocalizedLabel>();
        localized.Fallback = fallback;
        localized.Arguments = arguments;
        localized.Term = term;
        return label;
    }

    /// <summary>
    /// <see cref="Localized(UILabel, string)"/> on the label of <paramref name="button"/> (its first child); returns the
    /// button.
    /// </summary>
    public static SceneObject Localized(SceneObject button, string term)
    {
        Localized(button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!, term);
        return button;
    }

    /// <summary>
    /// A centred, wrapping label; a <paramref name="text"/> of a term follows each change of language. Its size is at
    /// least <see cref="UIStyle.MinTextSize"/>: nothing a player is meant to read prints smaller.
    /// </summary>
    public static UILabel Label(Transform parent, string name, TermText text, int fontSize, Color color, int depth, Vector2 position = default, int width = 400, int height = 40)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        label.SetDimensions(width, height);
        label.FontSize = Math.Max(fontSize, UIStyle.MinTextSize);
        label.Alignment = UITextAlignment.Center;
        label.Color = color;
        label.Depth = depth;
        return Show(label, text);
    }

    /// <summary>
    /// Shows <paramref name="text"/> on <paramref name="label"/>: a text of a term follows each later change of language,
    /// a plain text stays as written. Returns the label.
    /// </summary>
    public static UILabel Show(UILabel label, TermText text)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = text.Text;
        if (text.Term.Length > 0)
            Localized(label, text.Term, text.Fallback, text.Arguments);
        return label;
    }

    /// <summary>
    /// A clickable button of <paramref name="color"/> with a centred text, of the weight <see cref="UIStyle.ButtonRoleFor"/>
    /// gives it; its label is the object's first child.
    /// </summary>
    public static SceneObject Button(Transform parent, string name, TermText text, Color color, int depth, Vector2 position, int width = 160, int height = 56) =>
        Button(parent, name, text, UIStyle.ButtonRoleFor(name, color), depth, position, width, height, color);

    /// <summary>
    /// A clickable button in <paramref name="role"/> (a weight or a tab) with a centred text, in <paramref name="color"/>
    /// or else the palette's colour of the role; it looks pressed while held and disabled while it takes no clicks.
    /// Its label is the object's first child.
    /// </summary>
    public static SceneObject Button(Transform parent, string name, TermText text, UIStyleRole role, int depth, Vector2 position, int width = 160, int height = 56, Color? color = null)
    {
        var box = Box(parent, name, width, height, role, depth, position, color);
        box.SceneObject.AddComponent<BoxColliderUI>();
        box.SceneObject.AddComponent<UIStyleButton>();
        Label(box.Transform, "Label", text, 24, Color.White, depth + 1, default, width - 8, height - 8);
        return box.SceneObject;
    }

    /// <summary>The icons' sprite of the close mark on every close button.</summary>
    public const string CloseMarkSprite = "CloseMark";

    /// <summary>The icons' sprite of the button that opens the emoticons.</summary>
    public const string EmoticonButtonSprite = "EmoticonButton";

    /// <summary>
    /// A button showing the icons' picture <paramref name="sprite"/> (on a child "Mark", over most of the button) in
    /// place of a text; its first child is an empty label, as on every button.
    /// </summary>
    public static SceneObject IconButton(Transform parent, string name, string sprite, Color color, int depth, Vector2 position, int width = 56, int height = 56) =>
        Mark(Button(parent, name, string.Empty, color, depth, position, width, height), sprite, 0.7f);

    /// <summary>A close button of the weight <see cref="UIStyle.ButtonRoleFor"/> gives <paramref name="color"/>, with the house style's close mark.</summary>
    public static SceneObject CloseButton(Transform parent, string name, Color color, int depth, Vector2 position, int width = 56, int height = 56) =>
        Mark(Button(parent, name, string.Empty, color, depth, position, width, height), CloseMarkSprite, 0.5f);

    /// <summary>A close button in <paramref name="role"/>, with the house style's close mark.</summary>
    public static SceneObject CloseButton(Transform parent, string name, UIStyleRole role, int depth, Vector2 position, int width = 56, int height = 56, Color? color = null) =>
        Mark(Button(parent, name, string.Empty, role, depth, position, width, height, color), CloseMarkSprite, 0.5f);

    // The close mark is smaller than a picture: the button's frame stays visible round it.
    private static SceneObject Mark(SceneObject button, string sprite, float share)
    {
        var box = button.GetComponent<UIWidget>()!;
        int side = (int)(Math.Min(box.Width, box.Height) * share);
        UICostIconAtlas.Icon(button.Transform, "Mark", sprite, side, side, box.Depth + 2);
        return button;
    }

    /// <summary>A tab button: <see cref="Button(Transform, string, TermText, UIStyleRole, int, Vector2, int, int, Color?)"/> in the tab role.</summary>
    public static SceneObject Tab(Transform parent, string name, TermText text, int depth, Vector2 position, int width = 160, int height = 56, Color? color = null) =>
        Button(parent, name, text, UIStyleRole.Tab, depth, position, width, height, color);

    /// <summary>A badge with <paramref name="text"/> (a count, "new") centred on it; its label is the object's first child.</summary>
    public static UIStyleBox Badge(Transform parent, string name, TermText text, int depth, Vector2 position, int width = 32, int height = 32, Color? color = null)
    {
        var badge = Box(parent, name, width, height, UIStyleRole.Badge, depth, position, color);
        Label(badge.Transform, "Label", text, Math.Max(12, height - 14), Color.White, depth + 1, default, width, height);
        return badge;
    }

    /// <summary>
    /// A gauge: a framed track of <paramref name="width"/> × <paramref name="height"/> and its fill from the left
    /// edge, as the toolkit's progress bar's background and foreground, set to <paramref name="value"/>.
    /// </summary>
    public static UIProgressBar Gauge(Transform parent, string name, int width, int height, int depth, Vector2 position, float value = 0f, Color? fill = null, Color? track = null)
    {
        var frame = Box(parent, name, width, height, UIStyleRole.GaugeFrame, depth, position, track);
        var bar = Box(frame.Transform, "Fill", width - 4, height - 4, UIStyleRole.GaugeFill, depth + 1, default, fill);
        bar.Pivot = UIPivot.Left;
        bar.Transform.LocalPosition = new Vector3(-(width - 4) / 2f, 0f, 0f);
        var gauge = frame.SceneObject.AddComponent<UIProgressBar>();
        gauge.BackgroundWidget = bar;
        gauge.ForegroundWidget = bar;
        gauge.Set(value, notify: false);
        return gauge;
    }

    /// <summary>
    /// A bar filled from its left by its <see cref="UISprite.FillAmount"/>, of <paramref name="width"/> ×
    /// <paramref name="height"/> in <paramref name="color"/>, for a gauge whose fill a screen sets itself.
    /// </summary>
    public static UISprite FillBar(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default)
    {
        var fill = Child(parent, name, position).AddComponent<UISprite>();
        fill.SetDimensions(width, height);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = color;
        fill.Depth = depth;
        return fill;
    }

    /// <summary>
    /// A label of an amount of <paramref name="currency"/> (a price, a fee, a prize, a wallet counter): the currency's
    /// picture stands before the number, and the label is marked as a price (<see cref="UIPrice"/>).
    /// </summary>
    public static UILabel Price(Transform parent, string name, ECostType currency, TermText text, int fontSize, Color color, int depth, Vector2 position = default, int width = 200, int height = 40) =>
        Price(Label(parent, name, text, fontSize, color, depth, position, width, height), currency);

    /// <summary>
    /// Makes <paramref name="label"/> a price in <paramref name="currency"/>: its currency's picture, of
    /// <paramref name="size"/> pixels (else a little over the font's size), on a child "Currency" before the printed
    /// number. <see cref="PriceIcon.Show(UIPrice?, ECostType)"/> changes the currency later. Returns the label.
    /// </summary>
    public static UILabel Price(UILabel label, ECostType currency, int size = 0)
    {
        ArgumentNullException.ThrowIfNull(label);
        int side = size > 0 ? size : label.FontSize + 6;
        var icon = UICostIconAtlas.Icon(label.Transform, "Currency", UIUtility.GetCostIconName(currency), side, side, label.Depth + 1);
        var price = label.SceneObject.AddComponent<UIPrice>();
        price.Currency = icon;
        price.Arrange();
        return label;
    }

    /// <summary>
    /// A popup's backdrop over the whole design area, dimmed by <paramref name="dim"/>, that takes every press behind
    /// the popup, and its <paramref name="frame"/>-coloured frame of <paramref name="width"/> × <paramref name="height"/> at the centre.
    /// </summary>
    public static void DimmedFrame(Transform parent, int width, int height, Color frame, float dim = 0.6f)
    {
        Box(parent, "Dim", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, dim), 0).SceneObject.AddComponent<BoxColliderUI>();
        Box(parent, "Frame", width, height, frame, 1);
    }
}
