/*
 * Tests the touch shield raised while the opponent plays: what a touch does there, and which line
 * of text the shield shows. The constructor prepares everything the cases share. It imports the
 * two texts, lays a clickable card on the screen, gives the turn to the opponent, raises the
 * shield and runs one tick. The tests then touch through ClickAt and read the shield's FlashCount,
 * its flash object and m_Clicks, or change the match type and read the label.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.MatchPopups;

// The shield over the match screen in the opponent's turn, touched by the mouse through the UI's hit path; a card
// under it carries a click detector, as the HUD's profile cards do.
public sealed class RivalTouchDefenceTests : MatchScreenScene
{
    private readonly List<string> m_Clicks = [];
    private readonly SceneObject m_Card;

    public RivalTouchDefenceTests()
        : base(pc: true)
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, "Key,English (en)\nRivalTouchDefence_Turn,Rival's turn\nReplayTouchDefence_Turn,Replay\n");
        LocalizationManager.Of(Host).CurrentLanguage = "English";
        m_Card = UITemplateParts.Box(Screen.Transform, "Card", 120, 80, Engine.Rendering.Color.White, 5, new Vector2(-200f, 380f)).SceneObject;
        m_Card.AddComponent<BoxColliderUI>();
        m_Card.AddComponent<UIDectectedClick>().m_OnClickEvents.Add(() => m_Clicks.Add("card"));
        StartTurn(myTurn: false);
        UIPopupPanelManager.Instance.RivalTouchDefence(true);
        Tick();
    }

    private static PanelRivalTouchDefence Shield => TemplateManager.panelRivalTouchDefence!;

    /// <summary>
    /// Press and release each get their own tick, so the UI handles them one after the other.
    /// </summary>
    private void ClickAt(Vector2 at)
    {
        Down(at);
        Tick();
        Up();
        Tick();
    }

    /// <summary>
    /// The round start outranks the card: the same touch that gives one click in row two gives
    /// neither click nor flash in row four.
    /// </summary>
    public static TheoryData<string, bool, bool, int, string[]> Touches => new()
    {
        // where, on the card, in the round-start view, flashes, clicks
        { "the course", false, false, 1, [] },
        { "a card with a click detector", true, false, 0, ["card"] },
        { "the course during the round start", false, true, 0, [] },
        { "the card during the round start", true, true, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Touch_PassesToAClickDetectorUnderIt_OrFlashes_AndNothingDuringTheRoundStart(string where, bool onCard, bool roundStart, int flashes, string[] clicks)
    {
        if (roundStart)
            Camera.m_CameraState = CommonDefine.FollowCameraState.RoundStart;

        ClickAt(onCard ? UICamera.GetScreenPosition(m_Card.GetComponent<UIWidget>()!) : new Vector2(320f, 600f));

        Assert.True(flashes == Shield.FlashCount, where);
        Assert.Equal(flashes > 0, Shield.m_aniRivalTouch!.SceneObject.ActiveSelf);
        Assert.Equal(clicks, m_Clicks);
        // Holds in each row, also where the card takes the click: no touch may start the golfer's
        // own input.
        Assert.DoesNotContain(Log, l => l.StartsWith("StartInput", StringComparison.Ordinal));
    }

    [Fact]
    public void EachTouch_RestartsTheFlash_AndReopeningHidesALeftOverFlash()
    {
        ClickAt(new Vector2(320f, 600f));
        ClickAt(new Vector2(300f, 500f));
        Assert.Equal(2, Shield.FlashCount);

        // The second touch has left its flash running, and no tick passes between closing and
        // reopening, so only these calls can have hidden it.
        UIPopupPanelManager.Instance.RivalTouchDefence(false);
        UIPopupPanelManager.Instance.RivalTouchDefence(true);
        Assert.False(Shield.m_aniRivalTouch!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.Replay, "Replay")]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, "Rival's turn")]
    [InlineData(CommonDefine.MatchTypes.None, "Rival's turn")]
    public void Text_FollowsTheMatchTypeSet_TheReplayLineInAReplay_TheRivalLineOtherwise(CommonDefine.MatchTypes type, string text)
    {
        // From the other line first, so each case shows the setter's own change.
        UIPopupPanelManager.Instance.RivalTouchDefenceText(type != CommonDefine.MatchTypes.Replay);
        GolfPlayerManager.Instance.SetMatchType(type);
        Assert.Equal(text, Shield.m_labelText!.Text);
    }
}
