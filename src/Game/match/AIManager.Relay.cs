/*
 * Sends one piece of a turn to the server per call, picking between two parallel sets of Hub
 * messages by the current match type. The relay methods are static, keep no state and do not
 * check, clamp or convert the values they forward, so callers must pass them ready to send. A new
 * kind of piece needs both branches, or one match type would lose it.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// Where a relayed piece goes: in an arena match every piece travels as its arena message, so that the server keeps
// the hole's play record; in any other match as the match message.
public partial class AIManager
{
    /// <summary>
    /// Read afresh on every relay from the player manager, so a changed match type takes effect
    /// with the next piece.
    /// </summary>
    private static bool IsArenaRelay => GolfPlayerManager.Instance.m_MatchType == CommonDefine.MatchTypes.Arena;

    private static void _RelayEvent(EActionEventType type, float time)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaActionEventInfo(type, time);
        else
            Hub.SendNotifyActionEventInfo(type, time);
    }

    private static void _RelayTargetPoint(float x, float y, float z, float time)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaTargetPointActionInfo(new Vector3(x, y, z), time);
        else
            Hub.SendNotifyTargetPointActionInfo(x, y, z, time);
    }

    /// <summary>
    /// Position comes before rotation; all six are plain floats, so a swapped pair would compile
    /// and send a wrong pose.
    /// </summary>
    private static void _RelayCamera(float x, float y, float z, float rotX, float rotY, float rotZ, float time)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaCameraActionInfo(new Vector3(x, y, z), new Vector3(rotX, rotY, rotZ), time);
        else
            Hub.SendNotifyCameraActionInfo(x, y, z, rotX, rotY, rotZ, time);
    }

    private static void _RelayIndicator(float power, float angle, float time)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaIndicatorActionInfo(power, angle, time);
        else
            Hub.SendNotifyIndicatorActionInfo(power, angle, time);
    }

    private static void _RelayChangeEquip(EClubSlot slot, int ballID)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaChangeEquipInPlayActionInfo(slot, ballID);
        else
            Hub.SendNotifyChangeEquipInMatchActionInfo(slot, ballID);
    }

    /// <summary>
    /// A null club is forwarded as null in both branches, and no turn time goes with the swing.
    /// </summary>
    private static void _RelaySwing(ClubEquipment? activeClub, float powerRate)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaPlaySwingInfo(activeClub, powerRate);
        else
            Hub.SendNotifyMatchSwingInfo(activeClub, powerRate);
    }

    private static void _RelayTurnResult(bool isTimeout, int totalTurn, bool isLike)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaPlayTurnResultInfo(isTimeout, totalTurn, isLike);
        else
            Hub.SendNotifyMatchTurnResultInfo(isTimeout, totalTurn, isLike);
    }

    /// <summary>
    /// Slot and ball ID are both ints here, unlike the typed slot of _RelayChangeEquip, so the
    /// compiler will not catch them swapped.
    /// </summary>
    private static void _RelayBallSpin(int slot, int ballID, float scrollbar, float pointX, float pointY, float pointZ, EBallSpinActionType action, float time)
    {
        if (IsArenaRelay)
            Hub.SendNotifyArenaBallSpinActionInfo(slot, ballID, scrollbar, new Vector3(pointX, pointY, pointZ), action, time);
        else
            Hub.SendNotifyBallSpinActionInfo(slot, ballID, scrollbar, pointX, pointY, pointZ, action, time);
    }
}
