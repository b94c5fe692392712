using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.Tests.Modes;
using VORN.Engine.NetClient;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;

namespace GolfGame.Game.Tests.Regression.Modes;

// The mode carousel with the tournament (its offer banner showing two offers) and the arena running: the player walks
// it from the first card to the last, one card at a time, by a drag and by a tap on the next card peeking in; the
// right arrow leads only as far as the tournament.
public sealed class ModeCarouselRegressionTests : SelectStageScene
{
    private readonly GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = GoldenChallengeFixture.Noon };

    public ModeCarouselRegressionTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        ArenaStates.Config();
        ArenaStates.Season(ERankingSeasonState.Running);
        TournamentFixture.Run(m_Clock.UtcNow);
        TournamentManager.Instance.SetNotifyTournamentOfferInfosEvent(
        [
            new CTournamentOfferInfo { ProductID = 1, ExpirationTime = m_Clock.UtcNow.AddHours(5) },
            new CTournamentOfferInfo { ProductID = 2, ExpirationTime = m_Clock.UtcNow.AddHours(6) },
        ]);
    }

    private static BaseSelectStageSlot? Centred => Modes.m_ScrollView!.CenteredObject?.GetComponent<BaseSelectStageSlot>();

    // The shown cards, left to right.
    private static List<Kind> Shown => [.. Modes.m_listSlots.Where(s => s._activeSelf).OrderBy(s => s.m_ChildIndex).Select(s => s.SlotType)];

    // From the play button, not from a mode's own entry, with the arena's unlock popup already seen.
    private void OpenFromPlay()
    {
        Services.IsArenaStageSelectMove = false;
        Services.m_isTournamentStageSelectMove = false;
        Host.Settings.SetInt(GolfGame.Game.UI.DisplayPopupManager.KeyArenaUnlockPopupExposed, 1);
        ClickPlay();
    }

    // A drag to the left from the centred card's middle, by default 300 units: more than half the step between two
    // cards; held still for some frames before its release.
    private void DragLeft(float distance = 300f, int steps = 10, int holdFrames = 0)
    {
        var widget = Centred!.SceneObject.GetComponent<UIWidget>()!;
        var screen = Camera.GetScreenPosition(widget);
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();
        for (int i = 1; i <= steps; i++)
        {
            Input.MoveTo(screen.X - distance / steps * i, screen.Y);
            Tick();
        }
        Tick(holdFrames);
        Input.Release();
        Tick(60);
    }

    // The next card's strip that peeks in at the right, between the centred card's edge and the screen's.
    private void TapNext(Kind next)
    {
        var here = Camera.GetScreenPosition(Centred!.SceneObject.GetComponent<UIWidget>()!);
        var there = Camera.GetScreenPosition(Modes.m_listSlots.Single(s => s._activeSelf && s.SlotType == next).SceneObject.GetComponent<UIWidget>()!);
        float x = here.X + (there.X - here.X) * 270f / 430f;
        Input.MoveTo(x, here.Y).Press();
        Tick();
        Input.Release();
        Tick(60);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FromTheFirstCard_EachDragOrTapOnTheNextCard_CentresTheNext_UpToTheLast(bool drag)
    {
        OpenFromPlay();
        var cards = Shown;
        Assert.Contains(Kind.Tournament, cards);
        Assert.Equal(Kind.Arena, cards[^1]);
        Assert.Equal((string.Join(",", cards), cards[0]), (string.Join(",", cards), Centred?.SlotType));

        for (int i = 1; i < cards.Count; i++)
        {
            if (drag)
            {
                DragLeft();
            }
            else
            {
                TapNext(cards[i]);
            }
            Assert.Equal((i, cards[i]), (i, Centred?.SlotType));
        }
    }

    [Fact]
    public void RightArrow_FromTheFirstCard_CentresTheTournament_WhereItHides()
    {
        OpenFromPlay();
        var arrow = Modes.BtnShortCutArrowR.Btn!;
        Assert.True(arrow.ActiveSelf);

        Click(arrow);
        Tick(60);

        Assert.Equal(Kind.Tournament, Centred?.SlotType);
        Assert.False(arrow.ActiveSelf);
        Assert.False(Modes.BtnShortCutArrowL.Btn!.ActiveSelf);
    }

    // A drag of just under half a card released while it moves glides on to the next card, and the same drag held
    // still before its release springs back, whichever card it starts from: the first card's spring had never run,
    // the tournament's had, and the glide and the spring pulled against each other, so the same drag went on from
    // the first card and sprang back from the tournament.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void ADragUnderHalfACard_GoesOnWhenFlung_SpringsBackWhenHeld_FromEveryCard(int from, bool flung)
    {
        OpenFromPlay();
        var cards = Shown;
        for (int i = 0; i < from; i++)
            DragLeft();
        Assert.Equal(cards[from], Centred?.SlotType);

        DragLeft(207f, steps: 9, holdFrames: flung ? 0 : 30);

        Assert.Equal(flung ? cards[from + 1] : cards[from], Centred?.SlotType);
        var corners = Modes.m_ScrollView!.Panel!.WorldCorners;
        Assert.Equal((corners[0].X + corners[2].X) / 2f, Centred!.Transform.Position.X, 1f);
    }
}
