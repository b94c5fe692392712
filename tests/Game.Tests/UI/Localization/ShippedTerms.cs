using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Tests.UI.Localization;

/// <summary>
/// The game's own terms (English and German) loaded on a host with the game's font, and the English texts that German
/// words otherwise: a label still showing one of them after a switch to German was left in the old language.
/// </summary>
public sealed class ShippedTerms
{
    private readonly Dictionary<string, string> m_germanOf = new(StringComparer.Ordinal);

    public ShippedTerms(EngineHost host)
    {
        string content = Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..");
        // The game's font, so that a label measures its text as the window prints it.
        host.UI.DefaultFont = UIFont.Load(Path.Combine(content, "fonts", "DejaVuSans.ttf"));
        Language = LocalizationManager.Of(host);
        CsvImport.Import(Language.MainSource, File.ReadAllText(Path.Combine(content, "localization", "terms.csv")));
        Language.CurrentLanguage = "English";
        var keptInGerman = new HashSet<string>(StringComparer.Ordinal);
        foreach (string term in Language.MainSource.Terms)
        {
            string? english = Language.MainSource.GetTranslation(term, "English");
            string? german = Language.MainSource.GetTranslation(term, "German");
            if (string.IsNullOrEmpty(english) || string.IsNullOrEmpty(german))
                continue;
            if (english == german)
                keptInGerman.Add(english);
            else
                m_germanOf.TryAdd(english, german);
        }
        // A word that some term keeps in German ("Quests") may rightly stay.
        foreach (string english in keptInGerman)
            m_germanOf.Remove(english);
    }

    public LocalizationManager Language { get; }

    /// <summary>True when <paramref name="text"/> is an English term's text that German words otherwise.</summary>
    public bool IsEnglishOnly(string text) => m_germanOf.ContainsKey(text);

    /// <summary>Where a label is: its parent's name and its own.</summary>
    public static string PathOf(UILabel label) => label.SceneObject.Transform.Parent?.SceneObject.Name + "/" + label.SceneObject.Name;

    /// <summary>
    /// The translated labels under <paramref name="roots"/> whose text does not fit their box or breaks inside a word;
    /// a hidden one is read as it will be when shown.
    /// </summary>
    public static List<string> Misfits(IEnumerable<SceneObject> roots)
    {
        var misfits = new List<string>();
        foreach (var localized in roots.SelectMany(r => r.GetComponentsInChildren<LocalizedLabel>(includeInactive: true)))
        {
            localized.Refresh();
            var label = localized.GetComponent<UILabel>()!;
            if (label.PrintedSize.X > label.Width + 0.5f || label.BreakInsideWord >= 0 || label.IsTextCut)
                misfits.Add($"{localized.Term}: \"{label.Text}\" printed {label.PrintedSize.X:0} of {label.Width} at {label.PrintedFontSize:0}");
        }
        return misfits;
    }
}
