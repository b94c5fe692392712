using System.Runtime.CompilerServices;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

// The rules on how a screen reads: the size of its type, prices with their currency, pictures where pictures belong,
// the chosen language, and the bars that stay on over every screen.
public static partial class UIScreenCheck
{
    // Texts of the terms by language, built once per localization and language set, as a walk meets its first label.
    private static readonly ConditionalWeakTable<LocalizationManager, LanguageIndex> s_Languages = [];

    private static void CheckLook(Walk walk, UILabel label, Node path, System.Numerics.Matrix4x4 world, Rect printed, string text)
    {
        var options = walk.Options;
        if (options.MinTextSize > 0f)
        {
            // The printed size carried to the design screen by the label's own scale and its parents'.
            var size = walk.DesignRect(world, 0f, 0f, 0f, label.PrintedFontSize);
            if (size.Height < options.MinTextSize - 0.05f)
                walk.Add(UIScreenRule.TextSmall, path, printed, Detail(text, $"printed at {size.Height:0.#} px, below {options.MinTextSize:0.#}"));
        }
        if (options.CheckLanguage && OtherLanguage(label, text.Trim()) is { } other)
            walk.Add(UIScreenRule.WrongLanguage, path, printed, Detail(text, $"{other.Language} for \"{other.Term}\", shown in {other.Chosen}"));
    }

    private static void CheckPictureSlot(Walk walk, UIWidget widget, Node path, Rect rect)
    {
        if (walk.Options.IsPlainPictureSlot?.Invoke(widget) ?? false)
            walk.Add(UIScreenRule.PlainPicture, path, rect, widget is UISprite { SpriteName: { Length: > 0 } name } ? $"default sprite \"{name}\"" : "a plain box");
    }

    // A price reads as a price only with its currency's picture beside it: one drawn in the price's part (the label's
    // parent and what lies under it, unless the game names another). A currency sprite set there whose picture its atlas lacks is found under
    // missing-sprite: that is its one fault, not a price left without its currency.
    private static void CheckPrices(Walk walk)
    {
        if (walk.Options.IsPrice is not { } isPrice)
            return;
        var isCurrency = walk.Options.IsCurrencyPicture;
        foreach (var drawn in walk.Drawn)
        {
            if (drawn.Widget is not UILabel label || !isPrice(label))
                continue;
            var part = walk.Options.PricePart?.Invoke(label) ?? label.Transform.Parent ?? label.Transform;
            bool pictured = isCurrency is not null && (walk.Drawn.Exists(d =>
                d.Widget != label && isCurrency(d.Widget) && (d.Widget.Transform == part || d.Widget.Transform.IsChildOf(part)))
                || walk.Missing.Exists(m => isCurrency(m) && (m.Transform == part || m.Transform.IsChildOf(part))));
            if (!pictured)
                walk.Add(UIScreenRule.PriceWithoutCurrency, drawn.Node, drawn.Rect,
                    Detail(label.SupportEncoding ? UITextMarkup.Strip(label.Text) : label.Text, "no currency picture beside it"));
        }
    }

    // A bar that takes taps owns its strip of the screen: a screen's control over any of its pictures takes taps a
    // player aims at the bar, or hides the bar's own control under it.
    private static void CheckBars(Walk walk)
    {
        if (walk.Options.IsBar is null)
            return;
        // A bar drawn over by a page of a higher panel (a full page that hides the lobby's top bar) is not on the
        // screen a player sees: nothing lies over it.
        var bars = walk.Drawn.Where(d => d.Bar && !walk.Drawn.Any(page => !page.Bar && PanelDepthOf(page) >= PanelDepthOf(d) && Covers(page.Rect, d.Rect))).ToList();
        if (bars.Count == 0)
            return;
        // Under a popup's backdrop the bar is out of reach with the rest of the screen: nothing lies over it by fault.
        var screen = Walk.ScreenRect;
        float blockerArea = screen.Width * screen.Height * walk.Options.BlockerShare;
        var top = walk.Controls.Where(c => !c.Overlay).OrderByDescending(c => c.PanelDepth).ToList();
        int barDepth = walk.Controls.Where(c => c.Bar).Select(c => c.PanelDepth).DefaultIfEmpty(int.MinValue).Max();
        if (barDepth == int.MinValue || top.Exists(c => !c.Bar && c.PanelDepth > barDepth && c.Rect.Width * c.Rect.Height >= blockerArea))
            return;
        float tolerance = walk.Options.OverlapTolerance;
        foreach (var control in walk.Controls.OrderBy(c => c.Order))
        {
            if (control.Bar || control.Overlay || control.Rect.Width * control.Rect.Height >= blockerArea)
                continue;
            foreach (var bar in bars)
            {
                // A control under the bar's panel is under the bar: the bar takes the taps there, and covers it.
                if (control.PanelDepth < (bar.Widget.Panel?.Depth ?? 0))
                    continue;
                var shared = bar.Rect.Intersect(control.Rect);
                if (shared.Width <= tolerance || shared.Height <= tolerance)
                    continue;
                var r = bar.Rect;
                walk.Add(UIScreenRule.OverBar, control.Node, control.Rect,
                    $"{TextOf(control)}over {bar.Node.Path} {(int)MathF.Round(r.X)},{(int)MathF.Round(r.Y)},{(int)MathF.Round(r.Width)},{(int)MathF.Round(r.Height)}");
                break;
            }
        }
    }

    private static int PanelDepthOf(DrawnWidget drawn) => drawn.Widget.Panel?.Depth ?? 0;

    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    private static (string Term, string Language, string Chosen)? OtherLanguage(UILabel label, string text)
    {
        if (text.Length < 2)
            return null;
        var localization = LocalizationManager.Of(label.Host);
        string chosen = localization.CurrentLanguage;
        if (chosen.Length == 0)
            return null;
        int terms = localization.Sources.Sum(s => s.TermCount);
        if (!s_Languages.TryGetValue(localization, out var index) || index.Chosen != chosen || index.Terms != terms)
        {
            index = LanguageIndex.Build(localization, chosen, terms);
            s_Languages.AddOrUpdate(localization, index);
        }
        return index.Foreign.TryGetValue(text, out var hit) && !index.Chosen.Equals(hit.Language, StringComparison.Ordinal)
            ? (hit.Term, hit.Language, chosen)
            : null;
    }

    // Every term's text in the languages not chosen, less the texts the chosen language uses itself (a word two
    // languages spell alike, a name) and the languages' own names (a language list shows each in its own tongue).
    private sealed class LanguageIndex
    {
        public required string Chosen { get; init; }
        public required int Terms { get; init; }
        public required Dictionary<string, (string Term, string Language)> Foreign { get; init; }

        public static LanguageIndex Build(LocalizationManager localization, string chosen, int terms)
        {
            var own = new HashSet<string>(StringComparer.Ordinal);
            var foreign = new Dictionary<string, (string Term, string Language)>(StringComparer.Ordinal);
            foreach (var source in localization.Sources)
            {
                int mine = source.IndexOfLanguage(chosen);
                if (mine < 0)
                    continue;
                foreach (string term in source.Terms)
                {
                    string? text = source.GetTranslation(term, mine);
                    if (string.IsNullOrWhiteSpace(text))
                        continue;
                    own.Add(text.Trim());
                    for (int i = 0; i < source.Languages.Count; i++)
                    {
                        if (i == mine || source.GetTranslation(term, i) is not { } other)
                            continue;
                        other = other.Trim();
                        if (other.Length > 0 && other != text.Trim())
                            foreign.TryAdd(other, (term, source.Languages[i].Name));
                    }
                }
                foreach (var language in source.Languages)
                {
                    own.Add(language.Name);
                    if (source.GetTranslation(language.Name, language.Name) is { Length: > 0 } name)
                        own.Add(name.Trim());
                }
            }
            foreach (string text in own)
                foreign.Remove(text);
            return new LanguageIndex { Chosen = chosen, Terms = terms, Foreign = foreign };
        }
    }
}
