using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The in-match follow camera; until its views land, it records the calls the ball and the golfers make.</summary>
public class GolfFollowCamera : Singleton<GolfFollowCamera>
{
    /// <summary>The aim marker's accuracy rings, innermost first; Max is beyond the accuracy cone.</summary>
    public enum AreaType
    {
        Sweet = 0,
        Accuracy0 = 1,
        Accuracy1 = 2,
        Accuracy2 = 3,
        Max = 4,
    }

    /// <summary>Every stop-ball view asked for: the lie and the remaining time.</summary>
    public List<(EBallState Lie, float RemainTime)> StopBallCalls { get; } = [];

    /// <summary>How often the first bounce was marked.</summary>
    public int OneBounceCount { get; private set; }

    /// <summary>The world point under the aim marker.</summary>
    public Vector3 m_ShootLandPosition;

    /// <summary>The aim marker's position.</summary>
    public Vector3 m_TargetProjectorPosition;

    /// <summary>The camera's wind anchor.</summary>
    public Vector3 m_WindPos;

    /// <summary>Every landing-angle question: signed needle position, distance and area.</summary>
    public List<(float Rate, float Distance, AreaType Area)> LandingAngleCalls { get; } = [];

    /// <summary>Every aim refresh asked for: player, club, target reset and guide-line update.</summary>
    public List<(long Pid, ClubEquipment? Club, bool IsTargetPosReset, bool IsGuideLineUpdate)> TargetProjectPosCalls { get; } = [];

    /// <summary>Every active-club change told: golfer, club, target reset and guide-line update.</summary>
    public List<(GolfPlayer Player, ClubEquipment Club, bool IsTargetPosReset, bool IsGuideLineUpdate)> ActiveClubSlotCalls { get; } = [];

    /// <summary>Every character focus: play time, camera points (or null), head position and facing (or zero).</summary>
    public List<(float PlayTime, Transform[]? Cams, Vector3 Target, Vector3 Direction)> FocusCharacterCalls { get; } = [];

    /// <summary>The camera's wind point.</summary>
    public Vector3 GetWindPos => m_WindPos;

    public void Clear(bool isReplay)
    {
    }

    public void GameEnd()
    {
    }

    public void InitTouchInfo()
    {
    }

    /// <summary>Switches to the stop view of the lie.</summary>
    public void StartStopBall(EBallState lie, float remain_time) => StopBallCalls.Add((lie, remain_time));

    /// <summary>Marks the ball's first bounce.</summary>
    public void SetOneBounce() => OneBounceCount++;

    public Vector3 GetShootLandPosition() => m_ShootLandPosition;

    public Vector3 GetTargetProjectorPosition() => m_TargetProjectorPosition;

    /// <summary>
    /// The horizontal angle at which the ball lands in a ring of the aim marker; until the marker lands, the signed
    /// needle position itself, negated (the turn grows with the position and has the opposite sign).
    /// </summary>
    public float GetLandingAngleOnProjector(float rate, float distance, AreaType area)
    {
        LandingAngleCalls.Add((rate, distance, area));
        return -rate;
    }

    public void ChangeTargetProjectPos(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate) =>
        TargetProjectPosCalls.Add((pid, club, isTargetPosReset, isGuideLineUpdate));

    public void ChangeActiveClubSlot(GolfPlayer player, ClubEquipment club, bool isTargetPosReset, bool isGuideLineUpdate) =>
        ActiveClubSlotCalls.Add((player, club, isTargetPosReset, isGuideLineUpdate));

    public void StartFocusCharacter(float play_time, Transform[] trans_cams) =>
        FocusCharacterCalls.Add((play_time, trans_cams, Vector3.Zero, Vector3.Zero));

    public void StartFocusCharacter(Vector3 target_pos, Vector3 direction, float play_time) =>
        FocusCharacterCalls.Add((play_time, null, target_pos, direction));
}
