using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchPopups;

// The ball list on the local golfer's turn, worked by the mouse through the UI's hit path. The reference table holds
// balls 301 (display order 30), 302 (10), 303 (20) and 304 (5); the golfer holds 301 (attached), 302 used up, 303,
// and 999, which has no row. The template shows three cards to a line and three lines at once.
public sealed class BallListTests : MatchScreenScene
{
    private readonly List<BaseEquipment> m_Balls;

    public BallListTests()
        : base(pc: true)
    {
        var rows = DataManager.Instance.m_listBalls;
        rows.Clear();
        foreach (var (id, order) in new[] { (301, 30), (302, 10), (303, 20), (304, 5) })
            rows.Add(new CRefBall { ID = id, name = "Ball" + id, DisplayOrder = order });
        m_Balls = [];
        Golfer.m_Equipments[CommonDefine.EquipTypes.Ball] = m_Balls;
        m_Balls.AddRange([Golfers.Ball(301, 3, true), Golfers.Ball(302, 0, false), Golfers.Ball(303, 1, false), Golfers.Ball(999, 2, false)]);
        foreach (var ball in m_Balls.OfType<BallEquipment>())
            ball.RefData = rows.Find(r => r.ID == ball.ItemID);
        StartTurn();
    }

    private static PanelPopupSelectBall List => TemplateManager.panelPopupSelectBall!;

    private static PanelPopupBallSpin Spin => TemplateManager.panelPopupBallSpin!;

    private static List<int> ShownIds() => [.. List.ShownSlots().Select(c => c.BallID)];

    private void Click(UIWidget widget)
    {
        Down(UICamera.GetScreenPosition(widget));
        Tick();
        Up();
        Tick();
    }

    private void Click(SceneObject obj) => Click(obj.GetComponent<UIWidget>()!);

    private UIObjectBallSlot Card(int id) => List.ShownSlots().Single(c => c.BallID == id);

    private void OpenByItself()
    {
        UIPopupPanelManager.Instance.OpenPopupSelectBall(false);
        Tick(2);
        Assert.True(List.IsActive);
    }

    private bool Requested(int from) =>
        SentMessages.OfCurrentHost.GameIdsSince(from).Contains(C2GSProtocol.ChangeEquipInMatchReq);

    [Fact]
    public void Opening_ListsHeldTableBallsThenUnlistedOwnedOnes_InDisplayOrder_TheAttachedMarked_AndAUsedUpBallHidesOnReopening()
    {
        OpenByItself();

        Assert.Equal([303, 301, 999], ShownIds());
        Assert.Equal((301, 301), (List.m_CurrBallID, List.SelectBallID));
        Assert.Equal([301], List.ShownSlots().Where(c => c.IsSelect).Select(c => c.BallID));

        List.OutNow();
        m_Balls.OfType<BallEquipment>().Single(b => b.ItemID == 303).Amount = 0;
        OpenByItself();
        Assert.Equal([301, 999], ShownIds());
        // The card is kept, hidden, for a later golfer or opening.
        Assert.Contains(List.m_listBallSlot, c => c!.BallID == 303 && !c.SceneObject.ActiveSelf);
    }

    public static TheoryData<int, int, int, float> ScrollCases => new()
    {
        // extra held balls, of which used up after a first opening, the chosen ball's place in the list, scroll value
        { 4, 0, 6, 0f },        // seven cards: two whole lines fit the three in view
        { 9, 0, 3, 0.5f },      // twelve cards, four lines: line 1 is the middle of the view
        { 9, 0, 0, 0f },        // the first line needs no scrolling
        { 9, 0, 11, 1f },       // the last line: the bar stops at its end
        { 9, 3, 8, 0f },        // three used-up balls hide: the nine shown fit, though twelve cards exist
    };

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void Opening_ScrollsTheChosenCardsLineIntoView_CountingOnlyShownCards(int extra, int usedUp, int chosenIndex, float expected)
    {
        // Extra balls 401.. have no rows: their ids are their order, between 301's 30 and 999.
        for (var i = 0; i < extra; i++)
            m_Balls.Add(Golfers.Ball(401 + i, 1, false));
        if (usedUp > 0)
        {
            OpenByItself();
            List.OutNow();
            foreach (var ball in m_Balls.OfType<BallEquipment>().Where(b => b.ItemID is >= 401 and < 999).Take(usedUp))
                ball.Amount = 0;
        }

        var shown = new[] { 303, 301 }.Concat(Enumerable.Range(401 + usedUp, extra - usedUp)).Append(999).ToList();
        foreach (var ball in m_Balls.OfType<BallEquipment>())
            ball.IsAttach = ball.ItemID == shown[chosenIndex];
        OpenByItself();

        Assert.Equal(shown, ShownIds());
        Assert.Equal((3, 3), (List.m_OneLineCount, List.m_ViewSlotLine));
        Assert.Equal(expected, List.ScrollBarValue, 1e-3f);
    }

    [Fact]
    public void NoCardsPerLine_PutsEveryCardOnLineZero()
    {
        for (var i = 0; i < 9; i++)
            m_Balls.Add(Golfers.Ball(401 + i, 1, false));
        OpenByItself();
        List.OutNow();
        List.m_OneLineCount = 0;
        OpenByItself();
        Assert.Equal(0f, List.ScrollBarValue);
    }

    public static TheoryData<int, bool, int, bool> CloseCases => new()
    {
        // card tapped (0: none), its ball locked, the list's choice at closing, a change request sent
        { 0, false, 301, false },
        { 303, false, 303, true },
        { 999, false, 999, true },
        { 303, true, 301, false },
    };

    [Theory]
    [MemberData(nameof(CloseCases))]
    public void ClosingTheListOpenedByItself_SendsTheChangeOnlyForAnotherUnlockedBall(int tapped, bool locked, int chosen, bool sent)
    {
        if (locked)
            m_Balls.OfType<BallEquipment>().Single(b => b.ItemID == tapped).IsUnLock = false;
        Outbox.SendingMyTurn();
        OpenByItself();
        if (tapped > 0)
            Click(Card(tapped).SceneObject);
        Assert.Equal(chosen, List.SelectBallID);
        Assert.Equal(chosen == 301 ? [301] : [chosen], List.ShownSlots().Where(c => c.IsSelect).Select(c => c.BallID));

        var from = SentMessages.OfCurrentHost.Mark;
        Click(List.m_btnOK!);

        Assert.False(List.IsActive);
        Assert.Equal(sent, Requested(from));
        Assert.Equal(EActionEventType.SelectBallClose, Sent[^1]);
    }

    public static TheoryData<int, bool, int> RecordedCases => new()
    {
        // recorded ball, swap allowed, the list's choice after
        { 303, true, 303 },
        { 555, true, 301 },     // no card holds it
        { 303, false, 301 },    // the attached ball stands in
    };

    [Theory]
    [MemberData(nameof(RecordedCases))]
    public void RecordedBall_IsChosenWhenACardHoldsIt_OrTheAttachedOneWithoutSwapping(int recorded, bool swap, int chosen)
    {
        OpenByItself();
        List.ApplyBallSpinEventAction(recorded, 0f, swap);
        Assert.Equal(chosen, List.SelectBallID);
        Assert.Equal([chosen], List.ShownSlots().Where(c => c.IsSelect).Select(c => c.BallID));
    }

    [Fact]
    public void ForTheSpinPopup_ATapGoesToThePopup_OkRecordsOnly_AndReopeningKeepsTheChoiceAsAChange()
    {
        PanelPopupSelectBall.IsOpenAble = true;
        Click(Screen.m_btnBall!);
        Assert.True(Spin.IsOnReady);
        Click(Spin.m_btnAbleSelectBall!);
        Tick(2);
        Assert.True(List.IsActive);
        Assert.True(PanelPopupSelectBall.IsBallSpinOpen);
        Assert.Equal(301, List.SelectBallID);

        Click(Card(303).SceneObject);
        Assert.Equal(303, Spin.SelectBallID);
        var from = SentMessages.OfCurrentHost.Mark;
        Click(List.m_btnOK!);
        Assert.False(List.IsActive);
        Assert.False(Requested(from));

        // Opened again in the same popup, the list marks the popup's ball, and that is still a change from 301.
        Click(Spin.m_btnAbleSelectBall!);
        Tick(2);
        Assert.Equal([303], List.ShownSlots().Where(c => c.IsSelect).Select(c => c.BallID));
        Assert.Equal(303, PanelPopupSelectBall.ChangeBallID);
    }
}
