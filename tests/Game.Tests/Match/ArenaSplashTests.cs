using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Match;

// The arena splash from its template, filled from the sample tables and terms: the hole's place in the player's
// division list and the map's name.
public sealed class ArenaSplashTests : PanelScene
{
    public ArenaSplashTests()
    {
        SampleRefData.Load();
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        PanelPopupArenaSplashTemplate.Register(Host);
        ArenaManager.Instance.SetArenaParticipationInfo(new CArenaParticipationInfo { DivisionID = 1 });
    }

    [Theory]
    [InlineData(1101, "Hole 1", "Meadow 1")]
    [InlineData(1201, "Hole 2", "Links 1")]
    [InlineData(4242, "Hole 0", "")]
    public void SetData_ShowsTheHoleNumberInTheDivisionAndTheMapName(int mapID, string hole, string name)
    {
        var splash = TemplateManager.panelArenaSplash!;

        splash.SetData(mapID);

        Assert.Equal(hole, splash.labelHoleNumber!.Text);
        Assert.Equal(name, splash.labelMapName!.Text);
    }
}
