using System.Numerics;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// Closing: what is applied or restored, and the request's one-shot rollback.
public partial class PanelPopupSelectBallClubHanded
{
    private readonly record struct Opening(long Pid, Equipment.ClubEquipment? Club, Vector3 SpinDir, float SpinPower);

    /// <summary>Records the last sample, closes at once, then sends the change or restores the opening.</summary>
    public void CloseBallSpin()
    {
        if (uiBallContent is not { } ball || uiClubContent is not { } club)
            return;
        var clubChanged = club.m_PrevClubSlotIndex >= 1 && club.GetSelectClubSlotIndex() != club.m_PrevClubSlotIndex;
        var applied = ball.SceneObject.ActiveSelf ? ball.m_isApply : SelectBallID > 0;
        AIManager.Instance.SendLastBallSpinAction(applied || clubChanged);
        GolfFollowCamera.Instance_noneCreate?.ResetCamerView();
        var selectBall = SelectBallID;
        if (applied || clubChanged)
        {
            // The change request leaves after the popup has closed, whose closing empties the reply slot: the
            // opening's state goes with the request, so a refusal can still put the course back, once.
            var opening = TakeOpening();
            var request = BuildRequest(selectBall);
            OutNow();
            Send(request, opening);
        }
        else
        {
            Rollback(true, true);
            OutNow();
        }
    }

    private Opening TakeOpening()
    {
        var players = GolfPlayerManager.Instance;
        var club = uiClubContent!;
        var golfer = players.GetPlayer(club.m_CurrPID) ?? players.GetCurrentPlayer();
        var openingClub = club.m_PrevClubSlotIndex > 0 && golfer?.m_activatedClub is { } active
            ? golfer.GetClubItemSlot(active.GetClubType(), club.m_PrevClubSlotIndex)
            : null;
        return new Opening(golfer?.m_PID ?? 0, openingClub, uiBallContent!.m_PrevSpinDir, uiBallContent.m_PrevSpinPower);
    }

    // The ball (0 unless another than the attached one) and the club part (none for the slot of the opening).
    private (int Ball, Galloran.Shared.EClubType Type, int Slot) BuildRequest(int ball)
    {
        var players = GolfPlayerManager.Instance;
        if (!IsBallSpinOpen || ball == (players.GetCurrentPlayer()?.GetEquippedBallID() ?? 0))
            ball = 0;
        var club = uiClubContent!;
        if (club.GetSelectClubSlot()?.ClubEquipInfo is { } chosen && club.m_PrevClubSlotIndex >= 1 && chosen.SlotIndex != club.m_PrevClubSlotIndex)
            return (ball, chosen.GetClubType(), chosen.SlotIndex);
        return (ball, Galloran.Shared.EClubType.None, 0);
    }

    /// <summary>Sends the change of <paramref name="ball"/> and the club tab's club (own turn), or switches an AI golfer's at once.</summary>
    public void ApplyActiveEquipment(int ball)
    {
        if (uiBallContent is null || uiClubContent is null)
            return;
        Send(BuildRequest(ball), TakeOpening());
    }

    private static void Send((int Ball, Galloran.Shared.EClubType Type, int Slot) request, Opening opening)
    {
        var (ball, type, slot) = request;
        if (ball < 1 && (type == Galloran.Shared.EClubType.None || slot <= 0))
            return;
        var players = GolfPlayerManager.Instance;
        if (players.m_isMyTurn && !players.IsReplayMatch())
        {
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
            players.ChangeIngameEquipment(players.GetCurrentPlayer()?.m_PID ?? 0, type, slot, ball, true);
        }
    }

    // A refused change after the popup closed: the opening's club in hand and spin again, then the club event.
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
            EventManager.ExecuteEvent_ChangeActiveClubSlot(golfer.m_PID, active, false, true);
    }

    /// <summary>Restores both tabs.</summary>
    public void Rollback() => Rollback(true, true);

    /// <summary>Restores the ball tab's point and spin and the club tab's slot, as asked; then the club event for the golfer whose turn it is.</summary>
    public void Rollback(bool isBall, bool isClub)
    {
        if (uiBallContent is null || uiClubContent is null)
            return;
        if (isBall)
            uiBallContent.Rollback();
        if (isClub)
            uiClubContent.Rollback();
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { m_activatedClub: { } active } golfer)
            EventManager.ExecuteEvent_ChangeActiveClubSlot(golfer.m_PID, active, false, true);
    }
}
