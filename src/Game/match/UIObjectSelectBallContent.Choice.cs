using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The ball tab's touch, its list, and what closing restores.
public partial class UIObjectSelectBallContent
{
    /// <summary>The point follows the press (in screen pixels from the top left).</summary>
    public void MovePoint()
    {
        if (BallSpinPicture.TouchOnPad(m_trPoint, Host) is { } position)
            Move(position);
    }

    /// <summary>Moves the point to a recorded pad position; ignored while the spin information is hidden.</summary>
    public void MovePoint(Vector3 pointPos)
    {
        if (m_trPoint is null || m_goHideSpinInfo is null || m_goHideSpinInfo.ActiveSelf)
            return;
        Move(pointPos);
    }

    private void Move(Vector3 candidate)
    {
        if (!Pad.TryMove(candidate))
            return;
        m_isBallSpinDrag = true;
        SetGauge(Pad.Point);
        EventManager.ExecuteEvent_ChangeSpin(SpinDir, SpinPower);
        GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
    }

    /// <summary>A press on the ball picture moves the point there.</summary>
    public void OnPressBall(SceneObject go, bool isPressed)
    {
        if (!isPressed || m_texBall is null || go != m_texBall.SceneObject || !BallSpinPicture.CanTouch(out _))
            return;
        MovePoint();
        Popup?.HideTutorial(EFTUESubStep.MoveSpin);
    }

    /// <summary>A drag on the ball moves the point; one on the tab turns the close-up camera.</summary>
    public void OnDragBall(SceneObject go, Vector2 delta)
        => BallSpinPicture.Drag(Host, _sceneObject, m_texBall, go, delta, MovePoint);

    /// <summary>OK applies, Cancel restores; both close the popup. The ball-list button does nothing here.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnOK)
            m_isApply = true;
        else if (go == m_btnCancel)
            m_isApply = false;
        else
            return;
        Popup?.CloseBallSpin();
    }

    /// <summary>A club card was picked on the club tab: the point goes back to rest, the limits follow the club.</summary>
    public void OnSelectClubSlot(UIObjectSelectClubContentSlot? card)
    {
        SetGauge(Pad.Origin);
        if (card?.ClubEquipInfo is not { } club)
            return;
        if (club.SlotIndex == 2)
            Popup?.HideTutorial(EFTUESubStep.ChangeClub);
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, null);
            SetLimit(top, back, left, right);
        }
    }

    /// <summary>Makes the card's ball the one shown: another ball resets the spin and recomputes the limits.</summary>
    public void OnClickBallSlot(UIObjectBallSlot? card)
    {
        if (card?.BallEquipInfo is { } ball)
        {
            if (m_CurrSelectBallID != 0 && m_CurrSelectBallID != ball.ItemID)
            {
                Pad.ClearRanges();
                GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
                SetGauge(Pad.Origin);
                EventManager.ExecuteEvent_ChangeSpin(Vector3.Zero, 0f);
                m_PrevSelectedBallID = ball.ItemID;
                SetActiveEquipment(GolfPlayerManager.Instance.GetCurrentPlayer(), ball);
            }

            m_CurrSelectBallID = ball.ItemID;
            if (m_labelBallName is not null)
                m_labelBallName.Text = ball.RefData is { } row ? LocalizeUtility.Localize(row.name) : "-";
            UISkillInfo.UpdateSkillInfos(m_scriptSkillInfos, ball.GetSkills(), ball.GetValidSkillData());
            LobbyManager.Instance_noneCreate?.SetInGameBallSpin(ball);
        }

        Popup?.HideTutorial(EFTUESubStep.ChangeBall);
    }

    /// <summary>Builds the ball cards, marking the ball shown (the attached one on the first showing), ordered by display order.</summary>
    public void MakeSlot(bool isResetPos)
    {
        if (m_Grid is null || m_BaseItem is null || DataManager.Instance.GetGolfBallList().Count == 0)
            return;
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var marked = BallCards.Make(m_listBallSlot, m_BaseItem, m_Grid, golfer, m_CurrSelectBallID, SelectSlot);
        m_CurrBallID = m_SelectBallID = marked?.BallID ?? 0;
        if (marked is not null)
            OnClickBallSlot(marked);
        SortSlots(m_listBallSlot);
        if (!isResetPos)
            return;
        m_Grid.Reposition();
        m_ScrollView?.ResetPosition();
        if (m_Scrollbar is not null)
            UtilRoutine.PlayRoutine(ref m_scrollRoutine, ScrollViewMoveRoutine(BallCards.ScrollValue(m_listBallSlot, m_OneLineCount, m_ViewSlotLine)), this);
    }

    /// <summary>This design orders the cards by the balls' display order as numbers; a ball without a row (−1) comes first.</summary>
    public static void SortSlots(List<UIObjectBallSlot?> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var sorted = cards.OrderBy(c => c?.BallDisplayOrder ?? -1).ToList();
        cards.Clear();
        cards.AddRange(sorted);
    }

    // The grid lays the cards out in the list's order too.
    private static int CompareCards(Transform a, Transform b) =>
        (a.SceneObject.GetComponent<UIObjectBallSlot>()?.BallDisplayOrder ?? -1).CompareTo(b.SceneObject.GetComponent<UIObjectBallSlot>()?.BallDisplayOrder ?? -1);

    private IEnumerator ScrollViewMoveRoutine(float value)
    {
        yield return null;
        ScrollBarValue = value;
        m_scrollRoutine = null;
    }

    /// <summary>Chooses the card's ball; ignored while the ball may not be changed this turn, as in the first design.</summary>
    public void SelectSlot(UIObjectBallSlot? card)
    {
        if (!PanelPopupSelectBallClubHanded.IsOpenAble || card?.BallEquipInfo is not { IsUnLock: true } ball)
            return;
        m_SelectBallID = ball.ItemID;
        BallCards.SelectOnly(m_listBallSlot, card);
        OnClickBallSlot(card);
        AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.None);
    }

    /// <summary>Shows a recorded ball and scroll value; without <paramref name="IsBallSwapAble"/> the golfer's attached ball stands.</summary>
    public void ApplyBallSpinEventAction(int selectBallID, float scroll_value, bool IsBallSwapAble)
    {
        if (!IsBallSwapAble)
            selectBallID = GolfPlayerManager.Instance.GetCurrentPlayer()?.GetEquippedBallID() ?? 0;
        ScrollBarValue = scroll_value;
        if (selectBallID == m_SelectBallID)
            return;
        if (m_listBallSlot.FirstOrDefault(c => c.IsAlive() && c!.BallID == selectBallID) is not { } card || card.BallEquipInfo is not { } ball)
            return;
        // Playback shows the opponent's choice whatever this client's turn rules say.
        m_SelectBallID = ball.ItemID;
        BallCards.SelectOnly(m_listBallSlot, card);
        OnClickBallSlot(card);
    }

    /// <summary>The point and spin of the opening again.</summary>
    public void Rollback()
    {
        SetGauge(m_PrevPointPos);
        EventManager.ExecuteEvent_ChangeSpin(m_PrevSpinDir, m_PrevSpinPower);
        GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(false);
    }

    /// <summary>The popup closed: the ball choice is forgotten except the ball it closed with.</summary>
    public void OnOut()
    {
        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        m_isOnReady = false;
        UIPopupPanelManager.Instance.SetVisibleEmoticonAndClanChatButton(true);
        Account.GolfNetworkManager.Instance.OnChangeEquipInMatchCallback = null;
        m_PrevSelectedBallID = m_SelectBallID;
        m_CurrBallID = m_SelectBallID = m_CurrSelectBallID = 0;
    }
}
