using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// Building the cards, choosing one, scrolling to it, and what closing the list commits.
public partial class PanelPopupSelectBall
{
    private bool m_isCreated;
    private IEnumerator? m_scrollRoutine;

    /// <summary>The scroll bar's value; 0 without a scroll bar.</summary>
    public float ScrollBarValue
    {
        get => m_Scrollbar?.Value ?? 0f;
        set
        {
            if (m_Scrollbar is not null)
                m_Scrollbar.Value = value;
        }
    }

    // OK runs the back key; the base card hides; the grid tells how many cards fit a line and how many lines show.
    private void Create()
    {
        if (m_isCreated)
            return;
        m_isCreated = true;
        if (m_btnOK is not null)
            UIEventListener.Get(m_btnOK).Click = _ => OnBackButton();
        m_BaseItem?.SceneObject.SetActive(false);
        if (m_Grid is null)
            return;
        var height = m_ScrollView?.Panel is { } panel ? panel.BaseClipRegion.W : DefaultViewHeight;
        m_OneLineCount = m_Grid.MaxPerLine;
        m_ViewSlotLine = m_Grid.CellHeight > 0f ? (int)MathF.Floor(height / m_Grid.CellHeight) : 0;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        MakeSlot(true);
    }

    /// <summary>Builds the cards of the current golfer's balls; <paramref name="isResetPos"/> lays them out and scrolls to the chosen one.</summary>
    public void MakeSlot(bool isResetPos)
    {
        Create();
        var rows = DataManager.Instance.GetGolfBallList();
        if (m_Grid is null || m_BaseItem is null || rows.Count == 0)
            return;
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var spin = IsBallSpinOpen ? TemplateManager.panelPopupBallSpin : null;
        var marked = BallCards.Make(m_listBallSlot, m_BaseItem, m_Grid, golfer, spin?.m_CurrSelectBallID ?? 0, SelectSlot);
        m_CurrBallID = m_SelectBallID = marked?.BallID ?? 0;
        if (marked is not null)
            spin?.OnClickBallSlot(marked);

        // Working for the spin popup, the list starts from the ball that popup shows, which may already be a
        // choice of this opening; the change is still measured against the attached ball, or reopening the list
        // would forget it.
        if (spin is not null)
            m_CurrBallID = golfer?.GetEquippedBallID() ?? 0;

        m_listBallSlot.Sort(static (a, b) => string.Compare(a!.SceneObject.Name, b!.SceneObject.Name, CultureInfo.CurrentCulture, CompareOptions.None));
        if (!isResetPos)
            return;
        m_Grid.Reposition();
        m_ScrollView?.ResetPosition();
        ScrollViewMove();
    }

    /// <summary>The cards showing now, in list order: hidden ones (balls of an earlier golfer) take no place in the grid.</summary>
    public List<UIObjectBallSlot> ShownSlots() => BallCards.Shown(m_listBallSlot);

    /// <summary>Scrolls so that the chosen card's line is in view (after a frame, once the grid has laid out).</summary>
    public void ScrollViewMove()
    {
        if (m_Scrollbar is null)
            return;
        var value = BallCards.ScrollValue(m_listBallSlot, m_OneLineCount, m_ViewSlotLine);
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_scrollRoutine, ScrollViewMoveRoutine(value), this);
        else
            ScrollBarValue = value;
    }

    private IEnumerator ScrollViewMoveRoutine(float value)
    {
        yield return null;
        ScrollBarValue = value;
        m_scrollRoutine = null;
    }

    /// <summary>Chooses the card's ball (a tap, or playback); locked balls are not chosen.</summary>
    public void SelectSlot(UIObjectBallSlot? card)
    {
        if (card?.BallEquipInfo is not { IsUnLock: true } ball)
            return;
        m_SelectBallID = ball.ItemID;
        BallCards.SelectOnly(m_listBallSlot, card);
        if (IsBallSpinOpen)
        {
            TemplateManager.panelPopupBallSpin?.OnClickBallSlot(card);
            AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.None);
        }
        else
        {
            AIManager.Instance.SendSelectBallAction(EBallSpinActionType.None);
        }
    }

    /// <summary>Same as the back key.</summary>
    public void CloseSelectBall() => OnBackButton();

    /// <summary>OK and the back key: for the spin popup only recorded; by itself, the change is committed. Closes at once.</summary>
    public override void OnBackButton()
    {
        var ai = AIManager.Instance;
        if (IsBallSpinOpen)
        {
            ai.SendBallSpinEventAction(EBallSpinActionType.SelectBallClose);
            OutNow();
            return;
        }

        ai.SendLastSelectBallAction(true);
        ai.SendPlayEventType(EActionEventType.SelectBallClose);
        if (m_SelectBallID > 0 && m_SelectBallID != m_CurrBallID)
        {
            var players = GolfPlayerManager.Instance;
            if (players.m_isMyTurn && !players.IsReplayMatch())
            {
                if (players.IsArenaMatch())
                    GolfNetworkManager.Instance.SendChangeEquipInArenaReq(EClubSlot.None, m_SelectBallID);
                else
                    GolfNetworkManager.Instance.SendChangeEquipInMatchReq(EClubSlot.None, m_SelectBallID);
            }
            else if (players.Players.Any(p => p.IsAI))
            {
                players.ChangeIngameEquipment(players.GetCurrentPlayer()?.m_PID ?? 0, EClubType.None, 0, m_SelectBallID, true);
            }
        }

        UIPopupPanelManager.Instance.SetVisibleEmoticonAndClanChatButton(true);
        OutNow();
    }

    /// <summary>Shows a recorded ball and scroll value; without <paramref name="IsBallSwapAble"/> the golfer's attached ball stands.</summary>
    public void ApplyBallSpinEventAction(int selectBallID, float scroll_value, bool IsBallSwapAble)
    {
        if (!IsBallSwapAble)
            selectBallID = GolfPlayerManager.Instance.GetCurrentPlayer()?.GetEquippedBallID() ?? 0;
        ScrollBarValue = scroll_value;
        if (selectBallID == m_SelectBallID)
            return;
        var card = m_listBallSlot.FirstOrDefault(c => c.IsAlive() && c!.BallID == selectBallID);
        if (card is not null)
            SelectSlot(card);
    }
}
