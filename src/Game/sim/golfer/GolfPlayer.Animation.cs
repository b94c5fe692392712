using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Sim.Golfer;

// Stand-in for the golfer's animation, pose and foot adjustment until they land: it records the states, pauses,
// stances and swing rates asked for, and answers a swing delay that a test may set (0 by default).
public partial class GolfPlayer
{
    /// <summary>The golfer's animation states.</summary>
    public enum AniState
    {
        Intro = 0,
        Stand = 1,
        Idle = 2,
        Shot = 3,
        Reaction = 4,
        None = 5,
    }

    /// <summary>The present shot animation state.</summary>
    public AniState m_stateShot = AniState.None;

    /// <summary>The iron/wedge blend of the swing; above 0.5 the swing is the short one.</summary>
    public float m_BlendValue;

    /// <summary>Seconds from the start of the swing to the club's impact that <see cref="GetShootAniDelay"/> answers.</summary>
    public float m_ShootAniDelay;

    /// <summary>The length of the result pose's clip; 0 when the golfer has none.</summary>
    public float m_ResultAniLength;

    /// <summary>The result camera points of the golfer's look, or null.</summary>
    public Transform[]? m_ResultCams;

    /// <summary>Every animation state set, in order.</summary>
    public List<AniState> AniStates { get; } = [];

    /// <summary>Every pause switch, in order.</summary>
    public List<bool> AnimationPauses { get; } = [];

    /// <summary>Every stance asked for by club pose index, in order.</summary>
    public List<int> ShapePositions { get; } = [];

    /// <summary>Every backswing update: power, minimum power and valid power.</summary>
    public List<(float Power, float MinPower, bool ValidPower)> InputAnis { get; } = [];

    /// <summary>Every club activation: club, state and distance.</summary>
    public List<(ClubEquipment? Club, AniState State, float Distance)> ClubActivations { get; } = [];

    public void SetAniState(AniState state, bool is_play_connect_ani)
    {
        m_stateShot = state;
        AniStates.Add(state);
    }

    public float GetShootAniDelay(float distance) => m_ShootAniDelay;

    public void SetPauseAnimation(bool isPause) => AnimationPauses.Add(isPause);

    public void ResetAniValues()
    {
    }

    /// <summary>Makes a club active (none allowed: only the state is set) and sets the stance and state.</summary>
    public void ActivateClub(ClubEquipment? target_club, AniState ani_state, float distance)
    {
        if (target_club is not null)
            m_activatedClub = target_club;
        ClubActivations.Add((target_club, ani_state, distance));
        SetAniState(ani_state, false);
    }

    public void UpdateInputAni(float power, float min_power, bool valid_power) => InputAnis.Add((power, min_power, valid_power));

    public void UpdateShapePos(int pos_index)
    {
        ShapePositions.Add(pos_index);
        StartFootIK();
    }

    /// <summary>The swing animation is the short one.</summary>
    public bool IsShortShot() => m_BlendValue > 0.5f;

    /// <summary>Hides the club, goes to the result pose and answers its length and the camera points.</summary>
    public float PlayResultReaction(out Transform[]? trans_cams)
    {
        HideClubShape();
        StopFootIK();
        SetAniState(AniState.Reaction, false);
        trans_cams = m_ResultCams;
        return m_ResultAniLength;
    }

    private void StartFootIK()
    {
    }

    private void StopFootIK() => m_IKRoutine = null;

    /// <summary>The stance for a club type: 0 for driver and wood, 1 for the putter, 2 for every other club and none.</summary>
    public static int GetClubPoseIndex(EClubType type) => type switch
    {
        EClubType.Driver or EClubType.Wood => 0,
        EClubType.Putter => 1,
        _ => 2,
    };
}
