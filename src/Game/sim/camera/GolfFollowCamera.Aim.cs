using System.Numerics;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

// The aim marker, as far as the camera's own views need it: the turn-start placement toward the hole within the
// clubs' reach, holding and releasing it. The marker's drag, club choice and guide line come with the marker itself.
public partial class GolfFollowCamera
{
    /// <summary>The aim marker object stands this high above its ground point.</summary>
    public const float ProjectorHeight = 1.5f;

    public bool m_isClickTagetProjector;
    public bool m_isLastProjectionTouchPositionUpdated;
    public float m_ClubMaxRange = 50f;
    public float m_ClubMinRange = 20f;
    public Vector3 m_BallPos;
    public Vector3 m_LookAtStartPos;
    public float m_projectorColScaleBaseValue;
    public Vector3 m_TargetProjectorPrevPos;

    public void SetStartProjectorPos(Vector3 ball_pos, bool calc_guideline, List<(float Min, float Max)> list)
    {
        m_BallPos = ball_pos;
        var hole = RoundManager.Instance.m_HoleCheckPos;
        var toHole = (hole - ball_pos) with { Y = 0f };
        var dir = VectorMath.SafeNormalize(toHole);
        var reach = toHole.Length();
        // A putt aims at the cup; a full shot as far toward it as the clubs reach.
        var dis = calc_guideline && m_ClubMaxRange > 0f ? Math.Clamp(reach, MathF.Min(m_ClubMinRange, reach), m_ClubMaxRange) : reach;
        var v = ball_pos + dir * dis;
        m_Distance = dis;
        m_LookAtStartPos = v;
        SetStartNeedPos();
        if (m_TargetProjector is { } marker)
        {
            marker.InitProjector(Vector3.Distance(m_StartNeedPos, m_LookAtStartPos) * m_projectorColScaleBaseValue);
            marker._position = v + Vector3.UnitY * ProjectorHeight;
            marker.SetActive(true);
        }

        m_TargetProjectorPrevPos = v;
    }

    /// <summary>Works out the turn-start camera position from the ball and the start aim point.</summary>
    public void SetStartNeedPos()
    {
        var b = BallPosition;
        var d = VectorMath.SafeNormalize((b - m_LookAtStartPos) with { Y = 0f });
        var h = m_Distance * STARTPOS_RATE * 0.5f;
        m_StartNeedPos = b + d * h + TurnAboutUp(d * h, -90f) + Vector3.UnitY * (m_Distance * STARTPOS_RATE);
        if (m_projectorColScaleBaseValue == 0f)
        {
            var distance = Vector3.Distance(m_LookAtStartPos, m_StartNeedPos);
            m_projectorColScaleBaseValue = distance > float.Epsilon ? 1f / distance : 1f;
        }
    }

    public void ClickTargetProjector(bool isClick) => m_isClickTagetProjector = isClick;

    public bool DragTargetProjector() => false;

    public void RefreshTargetProjector(bool forceReset) => m_isClickTagetProjector = false;

    public bool IsTargetProjectorOverPower() => false;

    /// <summary>Every landing-angle question: signed needle position, distance and ring.</summary>
    public List<(float Rate, float Distance, GolfProjector.AreaType Area)> LandingAngleCalls { get; } = [];

    /// <summary>Every aim refresh asked for: player, club, target reset and guide-line update.</summary>
    public List<(long Pid, ClubEquipment? Club, bool IsTargetPosReset, bool IsGuideLineUpdate)> TargetProjectPosCalls { get; } = [];

    /// <summary>Every active-club change told: golfer, club, target reset and guide-line update.</summary>
    public List<(GolfPlayer Player, ClubEquipment Club, bool IsTargetPosReset, bool IsGuideLineUpdate)> ActiveClubSlotCalls { get; } = [];

    /// <summary>The world point the shot aims at: the marker's ground point.</summary>
    public Vector3 GetShootLandPosition() => GetTargetProjectorPosition();

    /// <summary>
    /// The horizontal angle at which the ball lands in a ring of the marker; until the marker's rings land, the signed
    /// needle position itself, negated (the turn grows with the position and has the opposite sign).
    /// </summary>
    public float GetLandingAngleOnProjector(float rate, float distance, GolfProjector.AreaType area)
    {
        LandingAngleCalls.Add((rate, distance, area));
        return -rate;
    }

    /// <summary>Re-aims the marker for the player's club; recorded until the marker's drag and club reach land.</summary>
    public void ChangeTargetProjectPos(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate) =>
        TargetProjectPosCalls.Add((pid, club, isTargetPosReset, isGuideLineUpdate));

    /// <summary>Tells the marker the own golfer's club changed; recorded until the marker lands.</summary>
    public void ChangeActiveClubSlot(GolfPlayer player, ClubEquipment club, bool isTargetPosReset, bool isGuideLineUpdate) =>
        ActiveClubSlotCalls.Add((player, club, isTargetPosReset, isGuideLineUpdate));

    /// <summary>The marker's ground position; the turn's start aim point without a marker.</summary>
    public Vector3 GetTargetProjectorPosition() =>
        m_TargetProjector is { } marker && !marker.IsDestroyed ? marker._position - Vector3.UnitY * ProjectorHeight : m_LookAtStartPos;
}
