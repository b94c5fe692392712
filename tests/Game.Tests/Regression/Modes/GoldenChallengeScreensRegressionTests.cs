using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Modes;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;

namespace GolfGame.Game.Tests.Regression.Modes;

// What a player reads on the golden challenge's draw: the candidates' grade and the ball's skill cards.
public sealed class GoldenChallengeScreensRegressionTests : GoldenChallengeScene
{
    private static PanelPopupGoldenChallengeSelectEquip Draw => TemplateManager.panelPopupGoldenChallengeSelectEquip!;

    private void _Open(string language, int chosen)
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var terms = LocalizationManager.Of(Host);
        CsvImport.Import(terms.MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        terms.CurrentLanguage = language;
        Push(Info(equips: Offers(chosen)));
        Manager.Play(Draw, UIPopupLevel.Middle);
        // Past the candidates' intro, as a player meets them.
        Tick((int)MathF.Ceiling(1.2f / Frame));
    }

    [Theory]
    // clubs first: grade strips over the stats | the ninth pick: balls with their skill cards
    [InlineData("English", 0)]
    [InlineData("German", 0)]
    [InlineData("English", 8)]
    [InlineData("German", 8)]
    public void Draw_EveryCandidatesTexts_PrintAtTheTypeFloor_InsideTheirBoxes(string language, int chosen)
    {
        _Open(language, chosen);

        List<string> findings = [.. GameScreenCheck.Run(Host, "draw")
            .Where(f => f.Rule != UIScreenRule.MissingSprite && f.Path.StartsWith(Draw.SceneObject.Name + "/", StringComparison.Ordinal))
            .Select(f => f.ToString())];
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        var slot = Draw.slotOne!;
        // The grade reads once, in words under the strip; the strip itself is a coloured line.
        var (badge, words) = chosen == 8 ? (slot.ballGrade!, slot.labelBallGrade!) : (slot.clubGrade!, slot.labelClubGrade!);
        Assert.Equal(UIUtility.GetGradeName(badge.ShownIndex + 1), words.Text);
        if (chosen == 8)
        {
            // The second ball's skill, the longest effect in German: its name and its effect both on the card.
            var card = Draw.slotTwo!.ballSkillInfo_1!;
            Assert.Equal((true, true), (card.m_labelDescName!.SceneObject.ActiveInHierarchy, card.m_labelDescString!.SceneObject.ActiveInHierarchy));
            Assert.Contains(language == "German" ? "Stufe 1: Wind 5% schwächer" : "Lv.1: wind 5% weaker", card.m_labelDescString.Text, StringComparison.Ordinal);
        }
    }
}
