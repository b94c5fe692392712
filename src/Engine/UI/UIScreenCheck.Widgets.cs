using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

// The rules on one shown widget: its text, its picture, and where it lies against the screen and its clip.
public static partial class UIScreenCheck
{
    // The rules on one widget; answers the part of the screen it draws on, or null when it draws nothing there.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Rect? CheckWidget(Walk walk, UIWidget widget, Node path, System.Numerics.Matrix4x4 world, Clip? clip, bool overlay)
    {
        Rect rect;
        string text = string.Empty;
        switch (widget)
        {
            case UILabel label:
                if (string.IsNullOrWhiteSpace(label.Text))
                    return null;
                var b = label.PrintedBounds;
                rect = walk.DesignRect(world, b.X, b.Y, b.Z, b.W);
                text = label.SupportEncoding ? UITextMarkup.Strip(label.Text) : label.Text;
                if (!IsVisible(rect, clip))
                    return null;
                CheckLabel(walk, label, path, Box(walk, label, world), text);
                if (!overlay)
                    CheckLook(walk, label, path, world, rect, text);
                break;
            case UISprite sprite:
                rect = Box(walk, sprite, world);
                if (!IsVisible(rect, clip))
                    return null;
                if (!string.IsNullOrEmpty(sprite.SpriteName) && sprite.Sprite is null)
                {
                    walk.Add(UIScreenRule.MissingSprite, path, rect, $"\"{sprite.SpriteName}\" not in {(sprite.Atlas is { } atlas ? "atlas " + atlas.SceneObject.Name : "any atlas")}");
                    walk.Missing.Add(sprite);
                    // What it would draw is not drawn: it covers nothing.
                    CheckPlace(walk, path, rect, clip, text);
                    return null;
                }
                if (sprite.Sprite is null && !(sprite.Atlas is null && sprite.Type == UISpriteType.Filled))
                    return null;
                CheckPictureSlot(walk, sprite, path, rect);
                break;
            case UITexture texture:
                rect = Box(walk, texture, world);
                if (!IsVisible(rect, clip))
                    return null;
                // A plain picture slot without a picture draws a flat box; the styled kinds draw their own fill, and so do
                // a focused field's caret and selection, coloured boxes by design.
                if (texture.MainTexture is null && texture.GetType() == typeof(UITexture) && !IsInputOverlay(texture))
                    walk.Add(UIScreenRule.PlaceholderPicture, path, rect, "no picture");
                else if (texture.MainTexture is { } picture && (walk.Options.IsPlaceholderPicture?.Invoke(texture) ?? false))
                    walk.Add(UIScreenRule.PlaceholderPicture, path, rect, $"stand-in \"{picture.Path}\"");
                else
                    CheckPictureSlot(walk, texture, path, rect);
                break;
            default:
                // A bare widget draws nothing: a collider's box or a container.
                return null;
        }
        CheckPlace(walk, path, rect, clip, text);
        return clip is { } c ? rect.Intersect(c.Visible) : rect;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Rect Box(Walk walk, UIWidget widget, System.Numerics.Matrix4x4 world)
    {
        var d = widget.DrawingDimensions;
        return walk.DesignRect(world, d.X, d.Y, d.Z, d.W);
    }

    private static bool IsInputOverlay(UITexture texture) =>
        texture.SceneObject.Name is UIInput.CaretName or UIInput.HighlightName && texture.Transform.Parent?.SceneObject.GetComponent<UILabel>() is not null;

    // Wholly outside the clips or the screen, a widget is not shown: a parked panel, a list's far rows.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsVisible(Rect rect, Clip? clip)
    {
        var visible = (clip?.Visible ?? Walk.ScreenRect).Intersect(rect.Intersect(Walk.ScreenRect));
        return visible.Width >= 1f && visible.Height >= 1f && rect.Width >= 1f && rect.Height >= 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CheckPlace(Walk walk, Node path, Rect rect, Clip? clip, string text)
    {
        float tolerance = walk.Options.EdgeTolerance;
        var screen = Walk.ScreenRect;
        // A picture that spans the whole screen along an axis is a backdrop, made to reach past the edges.
        bool spansX = rect.X <= screen.X + tolerance && rect.Right >= screen.Right - tolerance;
        bool spansY = rect.Y <= screen.Y + tolerance && rect.Bottom >= screen.Bottom - tolerance;
        var shown = clip is { } c ? rect.Intersect(c.Visible) : rect;
        bool outX = !spansX && (shown.X < screen.X - tolerance || shown.Right > screen.Right + tolerance);
        bool outY = !spansY && (shown.Y < screen.Y - tolerance || shown.Bottom > screen.Bottom + tolerance);
        if (outX || outY)
            walk.Add(UIScreenRule.OffScreen, path, rect, Detail(text, "past the screen's edge"));
        if (clip is not { } cut)
            return;
        var region = cut.Visible;
        bool cutX = rect.X < region.X - tolerance || rect.Right > region.Right + tolerance;
        bool cutY = rect.Y < region.Y - tolerance || rect.Bottom > region.Bottom + tolerance;
        if ((cutX && !CanScroll(walk, cut.Panel, horizontal: true)) || (cutY && !CanScroll(walk, cut.Panel, horizontal: false)))
            walk.Add(UIScreenRule.OffClip, path, rect, Detail(text, $"cut by {cut.Panel.SceneObject.Name}"));
    }

    // A list that can move its content along the axis brings a cut row into view; a fixed clip never does.
    private static bool CanScroll(Walk walk, UIPanel panel, bool horizontal)
    {
        if (!walk.Scrolls.TryGetValue(panel, out var can))
            walk.Scrolls[panel] = can = MeasureScroll(panel);
        return horizontal ? can.Horizontal : can.Vertical;
    }

    // Both axes from one measure of the list's content: a long list's rows are many.
    private static (bool Horizontal, bool Vertical) MeasureScroll(UIPanel panel)
    {
        // A list moving by code (its spring on) takes no drag for now, and comes to rest where the player can scroll it.
        if (panel.SceneObject.GetComponent<UIScrollView>() is not { } view
            || (!view.isScroll && panel.SceneObject.GetComponent<SpringPanel>() is not { Enabled: true }))
            return (false, false);
        bool horizontal = view.CanMoveHorizontally, vertical = view.CanMoveVertically;
        if (!horizontal && !vertical)
            return (false, false);
        var bounds = UITools.CalculateRelativeWidgetBounds(view.Transform, view.Transform);
        var clip = panel.FinalClipRegion;
        return (horizontal && bounds.Size.X > clip.Z + 1f, vertical && bounds.Size.Y > clip.W + 1f);
    }

    private static void CheckLabel(Walk walk, UILabel label, Node path, Rect rect, string text)
    {
        float tolerance = walk.Options.TextTolerance;
        var printed = label.PrintedSize;
        if (printed.X > label.Width + tolerance || printed.Y > label.Height + tolerance)
            walk.Add(UIScreenRule.TextOverflow, path, rect,
                Detail(text, $"text {MathF.Ceiling(printed.X):0}x{MathF.Ceiling(printed.Y):0} in {label.Width}x{label.Height}"));
        if (label.IsTextCut)
            walk.Add(UIScreenRule.TextCut, path, rect, Detail(text, $"shows {Quote(label.ProcessedText)}"));
        // A label that breaks long words on purpose (a chat line) shows them broken rather than unreadably small.
        if (label.BreakInsideWord >= 0 && !label.BreakLongWords)
            walk.Add(UIScreenRule.WordBreak, path, rect, Detail(text, $"printed {Quote(label.ProcessedText)}"));
        string trimmed = text.Trim();
        if (IsKey(walk, label, trimmed))
            walk.Add(UIScreenRule.KeyText, path, rect, Quote(text));
        if (FormatHole().IsMatch(text))
            walk.Add(UIScreenRule.UnfilledFormat, path, rect, Quote(text));
        if (label.EffectiveFont?.GlyphSource is IGlyphCoverage coverage && FirstMissingGlyph(coverage, text) is { } missing)
            walk.Add(UIScreenRule.MissingGlyph, path, rect, Detail(text, $"no glyph for U+{missing:X4}"));
    }

    // A term of the host's localization shown as it stands (where its text is not the term itself), or a word shaped
    // as the game's keys are: parts joined by underscores, or three or more capitalised parts run together. Two parts
    // run together ("MapInfo") are also how names are written, so such a word counts as a key only where it is an id:
    // the name of the object showing it or of one above it (a caption left at its fallback), or the last part of a term
    // ("Lobby_Menu_MapInfo").
    private static bool IsKey(Walk walk, UILabel label, string text)
    {
        if (text.Length == 0 || text.Contains(' ', StringComparison.Ordinal))
            return false;
        if (KeyShape().IsMatch(text) || RunTogetherShape().IsMatch(text))
            return true;
        var localization = LocalizationManager.Of(label.Host);
        foreach (var source in localization.Sources)
        {
            if (source.ContainsTerm(text))
                return localization.GetTranslation(text) != text;
        }
        if (!TwoPartShape().IsMatch(text))
            return false;
        for (var t = label.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == text)
                return true;
        }
        return walk.TermTails(localization).Contains(text);
    }

    private static int? FirstMissingGlyph(IGlyphCoverage coverage, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsWhiteSpace(rune) || System.Text.Rune.IsControl(rune))
                continue;
            if (!coverage.HasGlyph(rune.Value))
                return rune.Value;
        }
        return null;
    }

    private static string Detail(string text, string note) => text.Length == 0 ? note : Quote(text) + " " + note;

    [GeneratedRegex(@"\{\d+(,-?\d+)?(:[^{}]*)?\}", RegexOptions.CultureInvariant)]
    private static partial Regex FormatHole();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"^([A-Z][a-z0-9]+){3,}$", RegexOptions.CultureInvariant)]
    private static partial Regex RunTogetherShape();

    [GeneratedRegex(@"^[A-Z][a-z0-9]+[A-Z][a-z0-9]+$", RegexOptions.CultureInvariant)]
    private static partial Regex TwoPartShape();
}
