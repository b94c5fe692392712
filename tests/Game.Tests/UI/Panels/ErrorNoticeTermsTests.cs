using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.UI.Panels;

// The error notices with the terms the game ships: every code the servers can send reads a text of its own in each
// language of the table, never its "Error_{code}" key, and that text fits the notice in the game's font.
public sealed class ErrorNoticeTermsTests : PanelScene
{
    private readonly LocalizationManager m_language;

    public ErrorNoticeTermsTests()
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        m_language = LocalizationManager.Of(Host);
        CsvImport.Import(m_language.MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
    }

    // Each failure code of the game server and of the resource server, with its notice's term.
    private static IEnumerable<(string Name, int Code, string Term)> Codes() =>
        Enum.GetValues<EErrorCode>().Where(c => c != EErrorCode.SUCCESS).Distinct()
            .Select(c => (nameof(EErrorCode) + "." + c, (int)c, "Error_" + (int)c))
            .Concat(Enum.GetValues<EResourceErrorCode>().Where(c => c != EResourceErrorCode.SUCCESS)
                .Select(c => (nameof(EResourceErrorCode) + "." + c, (int)c, "ResourceError_" + (int)c)));

    private void Show(int code, string term)
    {
        if (term.StartsWith("Resource", StringComparison.Ordinal))
            Manager.SetNoticeResourceError(code);
        else
            Manager.SetNoticeError(code);
    }

    [Fact]
    public void EveryFailureCode_HasItsTerm_InEveryLanguageOfTheTable()
    {
        var languages = m_language.MainSource.Languages.Select(l => l.Name).ToList();
        Assert.Equal(["English", "German"], languages);

        var missing = Codes().SelectMany(c => languages
                .Where(l => string.IsNullOrWhiteSpace(m_language.MainSource.GetTranslation(c.Term, l)))
                .Select(l => $"{c.Term} ({c.Name}) in {l}"))
            .ToList();

        Assert.True(missing.Count == 0, "No text for " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryFailureCodesNotice_FitsAtItsOwnSize_AndPassesTheScreenCheck(string language)
    {
        m_language.CurrentLanguage = language;
        var faults = new List<string>();
        foreach (var (name, code, term) in Codes())
        {
            Show(code, term);
            Tick();
            faults.AddRange(GameScreenCheck.Run(Host, name).Select(f => f.ToString()));
            // The notice's label shrinks a text that would not fit: a fitting one prints at the notice's own size.
            var label = TemplateManager.panelPopupCommon!.m_NoticeLabel!;
            if (label.PrintedFontSize < label.FontSize)
                faults.Add($"{name}: \"{label.Text}\" shrunk to {label.PrintedFontSize:0} of {label.FontSize:0} to fit {label.Width}x{label.Height}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
