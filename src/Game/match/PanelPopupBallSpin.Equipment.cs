using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

// Club cards, ball choice, the pad's touch, and what the close applies or restores.
public partial class PanelPopupBallSpin
{
    private readonly record struct Opening(long Pid, int Slot, ClubEquipment? Club, Vector3 SpinDir, float SpinPower);

    /// <summary>Limits and club cards for <paramref name="golfer"/> with <paramref name="ball"/>'s skills (null: the golfer's own).</summary>
    public void SetActiveEquipment(GolfPlayer? golfer, BallEquipment? ball)
    {
        var club = golfer?.m_activatedClub;
        if (golfer is null || club is null || club.GetClubType() == EClubType.None)
        {
            if (!m_isSlotTaken)
                m_PrevClubSlotIndex = 0;
            m_isSlotTaken = true;
            SetLimit(0f, 0f, 0f, 0f);
            m_ClubSlot1?.SetEmptySlot();
            m_ClubSlot2?.SetEmptySlot();
            return;
        }

        // The slot at opening is taken once: a card tap has already switched the golfer's active club, and re-reading
        // it here would make OK send nothing while the course keeps the tapped club.
        var isLaterCall = m_isSlotTaken;
        if (!m_isSlotTaken)
        {
            m_PrevClubSlotIndex = club.SlotIndex;
            m_isSlotTaken = true;
        }

        // A card tapped this opening stays the one shown when another ball recomputes the limits: the tap moves only
        // the golfer's slot of the type, not the club object in hand.
        if (m_CurrClubSlotIndex > 0 && m_CurrClubSlotIndex != club.SlotIndex && isLaterCall
            && golfer.GetClubItemSlot(club.GetClubType(), m_CurrClubSlotIndex) is { } tapped)
            club = tapped;
        m_CurrClubSlotIndex = club.SlotIndex;
        var type = club.GetClubType();
        var other = golfer.GetClubItemSlot(type, club.SlotIndex == 1 ? 2 : 1);
        golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, ball);
        SetLimit(top, back, left, right);
        var first = club.SlotIndex == 1;
        m_ClubSlot1?.SetClubSlotInfo(first ? club : other, first ? other : club, first);
        m_ClubSlot2?.SetClubSlotInfo(first ? other : club, first ? club : other, !first);
    }

    /// <summary>Sets the four ranges and the Max gauges from capacities in percent.</summary>
    public void SetLimit(float top, float back, float left, float right) =>
        BallSpinPicture.SetLimit(Pad, top, back, left, right, m_sprGaugeTopMax, m_sprGaugeBackMax, m_sprGaugeLeftMax, m_sprGaugeRightMax);

    /// <summary>Puts the point at a pad position, unclamped, and draws the gauges.</summary>
    public void SetGauge(Vector3 position) =>
        BallSpinPicture.SetGauge(Pad, m_trPoint, position, m_bHideSpinChanges, m_sprGaugeTop, m_sprGaugeBack, m_sprGaugeLeft, m_sprGaugeRight);

    /// <summary>The point follows the press (in screen pixels from the bottom left).</summary>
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
        Tutorial.Hide(EFTUESubStep.MoveSpin);
    }

    /// <summary>A drag on the ball moves the point; one on the panel turns the close-up camera.</summary>
    public void OnDragBall(SceneObject go, Vector2 delta)
        => BallSpinPicture.Drag(Host, SceneObject, m_texBall, go, delta, MovePoint);

    /// <summary>The player (or playback) picks a club card.</summary>
    public void OnSelectClubSlot(PanelPopupBallSpinClubSlot? card)
    {
        if (card?.ClubEquipInfo is not { } club)
            return;
        SetSelectClubSlot(card, club.SlotIndex == m_PrevClubSlotIndex);
        SetGauge(Pad.Origin);
        if (club.GetClubType() != EClubType.Putter)
            GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
        AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.None);
    }

    private void SetSelectClubSlot(PanelPopupBallSpinClubSlot card, bool isResetTarget)
    {
        var club = card.ClubEquipInfo!;
        m_CurrClubSlotIndex = club.SlotIndex;
        card.SetSelect(true);
        (card == m_ClubSlot1 ? m_ClubSlot2 : m_ClubSlot1)?.SetSelect(false);
        EventManager.ExecuteEvent_ChangeActiveClubSlot(m_CurrPID, club, isResetTarget, false);
        if (card == m_ClubSlot2)
            Tutorial.Hide(EFTUESubStep.ChangeClub);
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, null);
            SetLimit(top, back, left, right);
        }
    }

    /// <summary>Makes the card's ball the chosen one (the ball list calls it).</summary>
    public void OnClickBallSlot(UIObjectBallSlot? slot)
    {
        if (slot?.BallEquipInfo is { } ball)
            OnClickBallSlot(ball);
    }

    /// <summary>Makes <paramref name="ball"/> the chosen one: another ball resets the spin and recomputes the limits.</summary>
    public void OnClickBallSlot(BallEquipment? ball)
    {
        if (ball is null)
            return;
        if (m_CurrSelectBallID != 0 && m_CurrSelectBallID != ball.ItemID)
        {
            Pad.ClearRanges();
            GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
            SetGauge(Pad.Origin);
            EventManager.ExecuteEvent_ChangeSpin(Vector3.Zero, 0f);
            SetActiveEquipment(GolfPlayerManager.Instance.GetCurrentPlayer(), ball);
        }

        m_CurrSelectBallID = ball.ItemID;
        if (m_labelBallName is not null)
            m_labelBallName.Text = ball.RefData is { } row ? LocalizeUtility.Localize(row.name) : "-";
        UISkillInfo.UpdateSkillInfos(m_scriptSkillInfos, ball.GetSkills(), ball.GetValidSkillData());
        LobbyManager.Instance_noneCreate?.SetInGameBallSpin(ball);
    }

    /// <summary>Sends the change of club and ball (own turn), or switches an AI golfer's at once.</summary>
    public void ApplyActiveEquipment()
    {
        var ball = PanelPopupSelectBall.IsBallSpinOpen ? PanelPopupSelectBall.ChangeBallID : 0;
        var (type, slot) = (EClubType.None, 0);
        if (m_PrevClubSlotIndex == 1 && m_ClubSlot2 is { IsSelect: true, ClubEquipInfo: { } second })
            (type, slot) = (second.GetClubType(), second.SlotIndex);
        else if (m_PrevClubSlotIndex == 2 && m_ClubSlot1 is { IsSelect: true, ClubEquipInfo: { } first })
            (type, slot) = (first.GetClubType(), first.SlotIndex);
        if (ball < 1 && (type == EClubType.None || slot <= 0))
            return;

        var players = GolfPlayerManager.Instance;
        if (players.m_isMyTurn && !players.IsReplayMatch())
        {
            // A refusal must put the course back to what was in effect at opening: the popup is already closed,
            // so that opening's state goes with the request, and runs once at most.
            var opening = TakeOpening();
            var hub = GolfNetworkManager.Instance;
            Action? rollback = null;
            rollback = () =>
            {
                if (hub.OnChangeEquipInMatchCallback == rollback)
                    hub.OnChangeEquipInMatchCallback = null;
                Restore(opening);
            };
            hub.OnChangeEquipInMatchCallback = rollback;
            var clubSlot = CommonDefine.GetClubSlot(type, slot);
            if (players.IsArenaMatch())
                hub.SendChangeEquipInArenaReq(clubSlot, ball);
            else
                hub.SendChangeEquipInMatchReq(clubSlot, ball);
        }
        else if (players.Players.Any(p => p.IsAI))
        {
            players.ChangeIngameEquipment(m_CurrPID, type, slot, ball, true);
        }
    }

    /// <summary>Restores the club slot and spin of the opening (Cancel, or a refused change while open).</summary>
    public void Rollback()
    {
        if (m_PrevClubSlotIndex <= 0 && !m_isBallSpinDrag)
            return;
        ResetClubSlot();
        SetGauge(m_PrevPointPos);
        Restore(TakeOpening() with { Club = null });
    }

    private Opening TakeOpening()
    {
        var golfer = GolfPlayerManager.Instance.GetPlayer(m_CurrPID);
        var club = m_PrevClubSlotIndex > 0 && golfer?.m_activatedClub is { } active
            ? golfer.GetClubItemSlot(active.GetClubType(), m_PrevClubSlotIndex)
            : null;
        return new Opening(m_CurrPID, m_PrevClubSlotIndex, club, m_PrevSpinDir, m_PrevSpinPower);
    }

    // The course part of a restore: the opening's club in hand (when given) and spin, then the club events.
    private static void Restore(Opening opening)
    {
        var players = GolfPlayerManager.Instance;
        if (opening.Club is { } club && players.GetPlayer(opening.Pid) is { } owner)
        {
            owner.m_activatedClub = club;
            owner.ActiveClubSlotIndex(club.GetClubType(), club.SlotIndex);
        }

        EventManager.ExecuteEvent_ChangeSpin(opening.SpinDir, opening.SpinPower);
        GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(false);
        if (players.GetCurrentPlayer() is { m_activatedClub: { } active } golfer)
        {
            EventManager.ExecuteEvent_ChangeActiveClubSlot(golfer.m_PID, active, false, true);
            EventManager.ExecuteEvent_ChangeEquipmentIngame(golfer, active.ItemID, active.Level);
        }
    }

    private void ResetClubSlot()
    {
        if (m_PrevClubSlotIndex == 1 && m_ClubSlot2 is { IsSelect: true } && m_ClubSlot1 is { ClubEquipInfo: { } first })
        {
            SetSelectClubSlot(m_ClubSlot1, true);
            GolfPlayerManager.Instance.SetCurrActivatedClub(first);
        }
        else if (m_PrevClubSlotIndex == 2 && m_ClubSlot1 is { IsSelect: true } && m_ClubSlot2 is { ClubEquipInfo: { } second })
        {
            SetSelectClubSlot(m_ClubSlot2, true);
            GolfPlayerManager.Instance.SetCurrActivatedClub(second);
        }

        if (m_PrevClubSlotIndex >= 1)
            m_CurrClubSlotIndex = m_PrevClubSlotIndex;
    }
}
