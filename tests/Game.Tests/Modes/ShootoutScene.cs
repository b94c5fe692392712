using GolfGame.Engine.Localization;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The lobby over the sample tables with the server clock held at noon, for the shoot-out challenge's card and tab.</summary>
public abstract class ShootoutScene : SelectStageScene
{
    protected static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    protected ShootoutScene()
    {
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
    }

    protected GoldenChallengeFixture.MovableClock Clock { get; } = new() { UtcNow = Noon };

    protected static PanelChallenge Screen => TemplateManager.panelChallenge!;

    protected static PanelSelectStageChallengeSlot Card => Modes.m_listSlots.OfType<PanelSelectStageChallengeSlot>().Single();

    protected static void Config(string key, string value) => CReferenceManager.Instance.FindRefShootoutConfig(key)!.value = value;

    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Home, play, the shoot-out card brought to the centre by a tap on it.</summary>
    protected void OpenCarouselOnTheCard()
    {
        ClickPlay();
        var arrow = new[] { Modes.BtnShortCutArrowL, Modes.BtnShortCutArrowR }
            .First(a => a.Btn!.ActiveSelf && a.GetShortCutType == CommonDefine.StageSelectShortCutType.ShootOutChallenge);
        Click(arrow.Btn!);
        Tick(60);
        Assert.True(Card.m_isCenter, "the shoot-out card is not centred");
    }

    /// <summary>The card's entry, into the challenge tab.</summary>
    protected void EnterFromTheCard()
    {
        OpenCarouselOnTheCard();
        Click(Card.btnEntry!);
        Tick(3);
        Assert.True(Screen.IsActive, "the challenge tab did not open");
    }

    /// <summary>The tab opened as the lobby opens it, without the carousel.</summary>
    protected void OpenScreen()
    {
        OpenLobby();
        Manager.MoveMainPanel(CommonDefine.MainStateTypes.Challenge);
        Tick(3);
        Assert.True(Screen.IsActive);
    }
}
