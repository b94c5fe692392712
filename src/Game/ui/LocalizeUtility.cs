using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Every visible text is a localization term looked up here, in the current language of the host's package.</summary>
/// <remarks>Main thread only.</remarks>
public static class LocalizeUtility
{
    private const string LogTag = "Loc";

    /// <summary>The translation of <paramref name="term"/>; empty for an empty term and for a term without translation.</summary>
    public static string Localize(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return string.Empty;
        return LocalizationManager.Of(GameServices.Host).GetTranslation(term) ?? string.Empty;
    }

    /// <summary>
    /// The translation of <paramref name="term"/> used as a composite format for <paramref name="args"/> under
    /// <see cref="UIUtility.CultureInfo"/> (with the formats of <see cref="UITextFormat"/>); empty when the translation
    /// is empty or formatting fails.
    /// </summary>
    public static string LocalizeFormat(string? term, params object?[] args)
    {
        string format = Localize(term);
        if (format.Length == 0)
            return string.Empty;
        try
        {
            return string.Format(new UITextFormat(UIUtility.CultureInfo), format, args);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return string.Empty;
        }
    }

    /// <summary>
    /// With <paramref name="is_add"/>, runs <paramref name="callback"/> once now and again on every language change while
    /// <paramref name="script"/> lives; without, forgets every callback of <paramref name="script"/>.
    /// </summary>
    public static void ObserveLocalizeEvent(ScriptComponent? script, bool is_add, Action? callback)
    {
        if (script is null)
            return;
        var events = Events;
        if (is_add)
        {
            if (callback is null)
                return;
            if (!events.Callbacks.TryGetValue(script, out var list))
            {
                list = new List<Action>();
                events.Callbacks.Add(script, list);
                events.Order.Add(script);
            }
            callback();
            if (!list.Contains(callback))
                list.Add(callback);
            var package = LocalizationManager.Of(GameServices.Host);
            package.LanguageChanged -= events.OnLocalized;
            package.LanguageChanged += events.OnLocalized;
        }
        else if (events.Callbacks.TryGetValue(script, out var list))
        {
            list.Clear();
        }
    }

    /// <summary>With <paramref name="is_add"/>, runs <paramref name="callback"/> now and on every language change; without, stops that.</summary>
    public static void ObserveLocalizeEvent(Action? callback, bool is_add)
    {
        if (callback is null)
            return;
        var package = LocalizationManager.Of(GameServices.Host);
        package.LanguageChanged -= callback;
        if (is_add)
        {
            callback();
            package.LanguageChanged += callback;
        }
    }

    private static LocalizeEvents Events => GameServices.Get<LocalizeEvents>();

    // The components' callbacks of one host, walked in the order the components first registered.
    private sealed class LocalizeEvents
    {
        public readonly Dictionary<ScriptComponent, List<Action>> Callbacks = new(ReferenceEqualityComparer.Instance);
        public readonly List<ScriptComponent> Order = new();

        public void OnLocalized()
        {
            // A copy of the components: a callback may register a new one, which then runs from the next change on.
            var scripts = Order.ToArray();
            foreach (var script in scripts)
            {
                if (!script.IsAlive())
                {
                    // A destroyed component is dropped rather than called back.
                    Callbacks.Remove(script);
                    Order.Remove(script);
                    continue;
                }
                var list = Callbacks[script];
                for (int i = 0; i < list.Count; i++)
                {
                    try
                    {
                        list[i]();
                    }
                    catch (Exception e)
                    {
                        Log.Error(LogTag, $"a language-change callback of {script.Name} failed", e);
                    }
                }
            }
        }
    }
}
