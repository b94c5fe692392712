using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// The golfer's body: the animator's states and parameters, the pose for a club and a distance, the stance per club
// group dropped onto the ground, the foot adjustment, the wind-up from the dragged power and the swing timing.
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

    /// <summary>The swing families of the animator's "ClubType".</summary>
    public enum ClubMotionType
    {
        Driver = 0,
        Putter = 1,
        ChipShot = 2,
        IronWedge = 3,
    }

    public Animator? m_anim;
    public AnimatorOverrideController? m_overrideController;
    public AnimationClipOverrides m_OverrideAnimationClips = [];
    public CharSMB[] m_scriptSMB = [];
    public AniState m_stateShot = AniState.None;
    public Dictionary<int, (float WindUpLength, float EventTime, float SwingLength)> m_dicShootTime = [];
    public Transform[]? m_transResultCamera;
    public CharLegIK? m_CharLegIK;

    /// <summary>The in-match objects linked to equipment items by item id (club, tee and costume objects).</summary>
    public Dictionary<int, SceneObject> m_dicEquipObjects = [];

    // Where the last stance put the model; the foot adjustment is an offset from it, so repeated adjustments never
    // stack up.
    private Vector3 m_shapeStancePos;

    public void LoadValues(bool isLobby)
    {
        if (m_anim is null)
        {
            m_anim = m_objShape?.GetComponentInChildren<Animator>(true);
            if (m_anim is null)
                return;
            var name = GetGenderType() == CommonDefine.GenderTypes.Female ? SampleGolferAnimation.FemaleName : SampleGolferAnimation.MaleName;
            SampleGolferAnimation.EnsureRegistered(name);
            if (ResourceManager.GetCharacterAni(name) is not { } baseController)
                return;
            m_overrideController = new AnimatorOverrideController(baseController);
            m_anim.RuntimeAnimatorController = m_overrideController;
            if (!isLobby)
                LoadShootTime();
            m_overrideController.GetOverrides(m_OverrideAnimationClips);
            return;
        }

        if (!isLobby)
            LoadShootTime();
    }

    public void LoadShootTime()
    {
        m_dicShootTime.Clear();
        if (m_anim?.RuntimeAnimatorController is not { } controller)
            return;
        var clips = controller.AnimationClips;
        for (var k = 0; k < ANI_STATE_NAME.Length; k++)
        {
            var windUp = clips.FirstOrDefault(c => c.Name == ANI_STATE_NAME[k].Ing);
            var swing = clips.FirstOrDefault(c => c.Name == ANI_STATE_NAME[k].Shot);
            if (windUp is not null && swing is { Events.Count: > 0 })
                m_dicShootTime[k] = (windUp.Length, swing.Events[0].Time, swing.Length);
        }
    }

    public void ClearValues()
    {
        m_scriptSMB = [];
        m_dicShootTime.Clear();
    }

    public void SetAniState(AniState state, bool is_play_connect_ani)
    {
        m_stateShot = state;
        var motion = CurrentMotion();
        switch (state)
        {
            case AniState.Intro:
                m_anim?.Play(HashID_State_Intro, 0);
                break;
            case AniState.Stand:
                if (!is_play_connect_ani)
                {
                    m_anim?.SetBool(HashID_Param_PlayShotPose, false);
                    break;
                }

                m_anim?.Play(motion switch
                {
                    ClubMotionType.Driver => HashID_State_Driver_Stand,
                    ClubMotionType.Putter => HashID_State_Putter_Idle,
                    ClubMotionType.ChipShot => HashID_State_ChipShot_Stand,
                    _ => HashID_State_Iron_Stand,
                }, 0);
                break;
            case AniState.Idle:
                if (m_anim is null)
                    break;
                var address = motion switch
                {
                    ClubMotionType.Driver => HashID_State_Driver_ShotIdle,
                    ClubMotionType.Putter => HashID_State_Putter_Idle,
                    ClubMotionType.ChipShot => HashID_State_ChipShot_ShotIdle,
                    _ => HashID_State_Iron_ShotIdle,
                };
                // Already at an address (or swinging): it stays, unless the golfer leaves the putt's address for a
                // full club's or the other way round (handed a driver at the putt's), which takes the new one's.
                if (m_anim.GetBool(HashID_Param_PlayShotPose) && !LeavesOrTakesThePutt(address))
                    break;
                m_anim.SetBool(HashID_Param_PlayShotPose, true);
                // From the stance (or another club's address) the body blends into the address, no bone jumping.
                m_anim.CrossFade(address, StanceBlend, 0);
                break;
            case AniState.Shot:
                var t = GetStartShotNomailzedTime();
                // A pulled handle has wound the golfer up to its share of the backswing: the swing starts down from
                // there, where its path passes that pose on the way to the ball.
                if (PulledShare() is > 0f and var pulled && m_dicShootTime.TryGetValue((int)motion, out var played) && played.SwingLength > 0f)
                {
                    m_anim?.Play(motion switch
                    {
                        ClubMotionType.Driver => HashID_State_Driver_Shot,
                        ClubMotionType.Putter => HashID_State_Putter_Shot,
                        ClubMotionType.ChipShot => HashID_State_ChipShot_Shot,
                        _ => HashID_State_Iron_Shot,
                    }, 0, played.EventTime * (1f - pulled) / played.SwingLength);
                }
                else if (t < 1f)
                {
                    m_anim?.Play(motion switch
                    {
                        ClubMotionType.Driver => HashID_State_Driver_StartShot,
                        ClubMotionType.Putter => HashID_State_Putter_StartShot,
                        ClubMotionType.ChipShot => HashID_State_ChipShot_StartShot,
                        _ => HashID_State_Iron_StartShot,
                    }, 0, t);
                }
                else
                {
                    m_anim?.Play(motion switch
                    {
                        ClubMotionType.Driver => HashID_State_Driver_Shot,
                        ClubMotionType.Putter => HashID_State_Putter_Shot,
                        ClubMotionType.ChipShot => HashID_State_ChipShot_Shot,
                        _ => HashID_State_Iron_Shot,
                    }, 0);
                }

                break;
            case AniState.Reaction:
                m_anim?.SetBool(HashID_Param_InGamePose, true);
                m_anim?.SetTrigger(HashID_Param_PoseRestart);
                break;
            case AniState.None:
                SetActive(false);
                break;
        }
    }

    public bool IsShoted() => m_stateShot == AniState.Shot;

    /// <summary>Seconds over which the golfer blends from his stance to the address when the shot's view opens.</summary>
    public const float StanceBlend = 0.3f;

    private bool LeavesOrTakesThePutt(int address)
    {
        var now = m_anim?.GetCurrentAnimatorStateInfo(0).FullPathHash ?? 0;
        if (now == HashID_State_Putter_Idle)
            return address != HashID_State_Putter_Idle;
        return address == HashID_State_Putter_Idle
            && (now == HashID_State_Driver_ShotIdle || now == HashID_State_Iron_ShotIdle || now == HashID_State_ChipShot_ShotIdle);
    }

    public void SetPauseAnimation(bool set_pause)
    {
        if (m_anim is not null)
            m_anim.Speed = set_pause ? 0f : 1f;
    }

    /// <summary>The start of the swing in the start-shot clip: the less wound up, the later.</summary>
    public float GetStartShotNomailzedTime()
    {
        var rate = m_anim?.GetFloat(HashID_Param_AvailablePowerRate) ?? 0f;
        var k = CurrentMotion() switch
        {
            ClubMotionType.Driver => 0.2f,
            ClubMotionType.Putter => -0.15f,
            _ => 0.15f,
        };
        return Math.Clamp(1f - rate + k, 0f, 1f);
    }

    /// <summary>Seconds from the start of the swing until the club meets the ball; never below 0.</summary>
    public float GetShootAniDelay(float dist)
    {
        var t = GetStartShotNomailzedTime();
        var motion = GetClubMotionIndex(m_activatedClub?.GetClubType() ?? EClubType.None, dist);
        float delay;
        if (motion == ClubMotionType.IronWedge)
        {
            // Both rows are needed for the blend; without them the shot does not wait for a swing it cannot time.
            if (!m_dicShootTime.TryGetValue(3, out var iron) || !m_dicShootTime.TryGetValue(4, out var wedge))
                return 0f;
            var b = m_anim?.GetFloat(HashID_Param_BlendValue) ?? 0f;
            var e = iron.EventTime + (wedge.EventTime - iron.EventTime) * b;
            var length = iron.WindUpLength + (wedge.WindUpLength - iron.WindUpLength) * b;
            delay = PulledShare() > 0f ? e * PulledShare() : e + (1f - t) * length;
        }
        else if (m_dicShootTime.TryGetValue((int)motion, out var row))
        {
            delay = PulledShare() > 0f ? row.EventTime * PulledShare() : row.EventTime + (1f - t) * row.WindUpLength;
        }
        else
        {
            delay = 0f;
        }

        return float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
    }

    // How far the pull has wound the golfer up, from address (0) to the top (1); a golfer who never pulled (a recorded
    // or scripted shot) has 0 and winds up in full at release.
    private float PulledShare() => Math.Clamp(m_anim?.GetFloat(HashID_Param_AvailablePowerRate) ?? 0f, 0f, 1f);

    public static ClubMotionType GetClubMotionIndex(EClubType type, float dist) => type switch
    {
        EClubType.Driver or EClubType.Wood => ClubMotionType.Driver,
        EClubType.Putter => ClubMotionType.Putter,
        _ => dist < DataManager.Instance.GetEquipConfig<float>("ShortAnimationPower") ? ClubMotionType.ChipShot : ClubMotionType.IronWedge,
    };

    public void ChangeEquipAni(float blend_value, ClubMotionType motion_type)
    {
        if (m_anim is null)
            return;
        m_anim.SetFloat(HashID_Param_BlendValue, blend_value);
        if ((int)motion_type != m_anim.GetInteger(HashID_Param_ClubType))
        {
            m_anim.SetTrigger(HashID_Param_ChangeClub);
            m_anim.SetInteger(HashID_Param_ClubType, (int)motion_type);
        }
    }

    /// <summary>The stance for a club type: 0 for driver and wood, 1 for the putter, 2 for every other club and none.</summary>
    public static int GetPosIndexByClub(EClubType type) => type switch
    {
        EClubType.Driver or EClubType.Wood => 0,
        EClubType.Putter => 1,
        _ => 2,
    };

    /// <summary>Puts the club in hand (none allowed: only the state is set), poses for the distance and sets the stance.</summary>
    public void ActivateClub(ClubEquipment? target_club, AniState ani_state, float distance)
    {
        m_activatedClub = target_club;
        if (target_club is null)
        {
            SetAniState(ani_state, true);
            return;
        }

        var type = target_club.GetClubType();
        var motion = GetClubMotionIndex(type, distance);
        var blend = 0f;
        if (distance > 0f && motion == ClubMotionType.IronWedge)
        {
            GetClubPower(out var min, out var max, target_club, false);
            blend = ReachBlend(distance, min, max);
        }

        ChangeEquipAni(blend, motion);
        var stood = m_trShape?.LocalPosition;
        UpdateShapePos(GetPosIndexByClub(type));
        // Taking the address, the body steps to the club's stance over the pose's blend rather than jumping there.
        if (ani_state == AniState.Idle && stood is { } from)
            StepToStance(from);
        SetAniState(ani_state, true);
        ShowClubShape(target_club.ItemID);
    }

    // 1 at the club's minimum reach, 0 at its maximum. A club whose reach has no width (max ≤ min) would divide by 0:
    // it blends fully short at or below its one distance, else long.
    internal static float ReachBlend(float distance, float min, float max)
    {
        if (!(max > min))
            return distance <= min ? 1f : 0f;
        return 1f - Math.Clamp((distance - min) / (max - min), 0f, 1f);
    }

    public void ResetPose()
    {
        if (m_activatedClub is null)
        {
            ActivateClub(null, AniState.Stand, 0f);
            return;
        }

        var target = IsPutterActivated() ? RoundManager.Instance.m_HoleCheckPos : GolfFollowCamera.Instance.GetTargetProjectorPosition();
        var local = trans?.LocalPosition ?? Vector3.Zero;
        var distance = Vector2.Distance(new Vector2(local.X, local.Z), new Vector2(target.X, target.Z));
        ActivateClub(m_activatedClub, AniState.Stand, distance);
    }

    public void UpdateShapePos(int pos_index)
    {
        if (m_trShape is null)
            return;
        if (pos_index < 0 || pos_index >= transClubData.Length)
        {
            StopStanceStep();
            m_trShape.LocalPosition = Vector3.Zero;
            m_shapeStancePos = Vector3.Zero;
            return;
        }

        var anchor = transClubData[pos_index];
        var height = anchor.LocalPosition.Y;
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        // The model stands level with the ground at the ball, where its club meets the ball as on flat ground; the
        // leg IK puts each foot on the ground under it, higher or lower than the ball's.
        var parent = m_trShape.Parent;
        var at = parent?.Position ?? anchor.Position;
        if (SimPhysics.World.Raycast(at + Vector3.UnitY * 10f, -Vector3.UnitY, out var hit, float.PositiveInfinity, mask))
            height = (parent is null ? hit.Point : parent.InverseTransformPoint(hit.Point)).Y - 0.01f;

        m_shapeStancePos = new Vector3(anchor.LocalPosition.X, height, anchor.LocalPosition.Z);
        // While the model steps to its stance, the step takes it to the new one.
        if (m_stanceRoutine is null)
            m_trShape.LocalPosition = m_shapeStancePos;
        StartFootIK();
    }

    public void HideClubShape()
    {
        foreach (var obj in m_dicEquipObjects.Values)
        {
            if (obj.IsAlive())
                obj.SetActive(false);
        }
    }

    /// <summary>Shows only the in-match object of the club with <paramref name="itemId"/> among the linked club objects.</summary>
    public void ShowClubShape(int itemId)
    {
        var clubs = GetEquipItem(CommonDefine.EquipTypes.Club);
        foreach (var (id, obj) in m_dicEquipObjects)
        {
            if (obj.IsAlive() && clubs is not null && clubs.Any(club => club.ItemID == id))
                obj.SetActive(id == itemId);
        }
    }

    /// <summary>The in-match object of an equipment item: the ball object for a ball, the linked object otherwise, or null.</summary>
    public SceneObject? GetEquipObject(BaseEquipment? data)
    {
        if (data is null)
            return null;
        if (data is BallEquipment)
            return m_targetBall.IsAlive() ? m_targetBall!.SceneObject : null;
        return m_dicEquipObjects.TryGetValue(data.ItemID, out var obj) && obj.IsAlive() ? obj : null;
    }

    public IEnumerator AdjustIK()
    {
        yield return Wait.FixedStep;
        if (m_caddie.IsAlive())
            m_caddie!.RePositionOnGround();
        ExecuteAdjustIK();
        m_IKRoutine = null;
    }

    public void ExecuteAdjustIK()
    {
        if (GetEquipObject(m_activatedClub) is not { } club)
            return;
        // The club stays in the hands and the model at its stance: the arm IK holds the grip where the stance puts
        // it while the leg IK sinks the body, so the head is at the ball whatever the ground under the feet.
        club.Transform.LocalPosition = Vector3.Zero;
        if (m_trShape is not null && m_stanceRoutine is null)
            m_trShape.LocalPosition = m_shapeStancePos;
    }

    private IEnumerator? m_stanceRoutine;

    private void StepToStance(Vector3 from)
    {
        // A golfer out of sight (or not running his routines) stands at once.
        if (m_trShape is null || !IsActiveAndEnabled || Vector3.Distance(from, m_shapeStancePos) < 1e-4f)
            return;
        m_trShape.LocalPosition = from;
        UtilRoutine.PlayRoutine(ref m_stanceRoutine, StanceStep(from), this);
    }

    // Eases the model from where it stood to its stance over the address's blend; a later stance (the aim moved)
    // becomes the new end.
    private IEnumerator StanceStep(Vector3 from)
    {
        for (var elapsed = 0f; elapsed < StanceBlend && m_trShape is not null; elapsed += Host.Time.DeltaTime)
        {
            var s = elapsed / StanceBlend;
            m_trShape.LocalPosition = Vector3.Lerp(from, m_shapeStancePos, s * s * (3f - 2f * s));
            yield return null;
        }

        if (m_trShape is not null)
            m_trShape.LocalPosition = m_shapeStancePos;
        m_stanceRoutine = null;
    }

    private void StopStanceStep() => UtilRoutine.ClearRoutine(ref m_stanceRoutine, this);

    public void UpdateInputRate(float rate, float putter_angle, float _min_power_rate, bool valid_power)
    {
        if (rate == m_prevRate)
            return;
        m_prevRate = rate;
        UpdateInputAni(rate, _min_power_rate, valid_power);
    }

    public void UpdateInputAni(float power, float min_power, bool valid_power)
    {
        if (m_anim is null)
            return;
        m_anim.SetBool(HashID_Param_InputActivated, valid_power);
        if (!valid_power)
        {
            SetSMBTargetRate(0f);
            return;
        }

        var rate = WindUpRate(power, min_power);
        SetSMBTargetRate(rate);
        foreach (var behaviour in m_anim.GetCurrentBehaviours(0))
        {
            if (behaviour is CharSMB smb)
                smb.Chase(m_anim, rate);
        }
    }

    /// <summary>Frames over which a golfer who has not pulled his stroke's wind-up winds up before the swing.</summary>
    public const int WindUpFrames = 20;

    /// <summary>
    /// Before a rival's swing: a golfer whose pull (relayed, recorded or none at all) has wound him up less than the
    /// stroke's power winds up the rest over up to <see cref="WindUpFrames"/> frames, from address (a standing golfer
    /// blends there), so that the swing starts down from a backswing and never from the top out of the stance. A power
    /// of 0 (no pull to read) winds up in full.
    /// </summary>
    public IEnumerable<object?> WindUpToPower(float power_rate)
    {
        if (m_anim is null)
            yield break;
        var target = power_rate > 0f ? WindUpRate(power_rate, m_activatedClub?.GetMinPowerRate() ?? 0.5f) : 1f;
        var from = PulledShare();
        if (!(target - from > MissingWindUp))
            yield break;
        m_anim.SetBool(HashID_Param_InputActivated, true);
        var frames = Math.Max(1, (int)MathF.Ceiling(WindUpFrames * (target - from)));
        for (var f = 1; f <= frames; f++)
        {
            var s = (float)f / frames;
            HoldWindUp(from + (target - from) * s * s * (3f - 2f * s));
            yield return null;
        }
    }

    // A wind-up this much short of the stroke's is not made up before the swing.
    private const float MissingWindUp = 0.02f;

    // Puts the wind-up at rate, where the wind-up behaviour also holds it: its easing toward an older pull stops, and
    // a state it enters meanwhile finds the rate already at its target.
    private void HoldWindUp(float rate)
    {
        if (m_anim is null)
            return;
        SetSMBTargetRate(rate);
        foreach (var behaviour in m_anim.GetCurrentBehaviours(0))
        {
            if (behaviour is CharSMB smb)
                smb.data.Clear();
        }

        m_anim.SetFloat(HashID_Param_AvailablePowerRate, rate);
    }

    // With a minimum power rate of 1 the range has no width: the wind-up is full once the power reaches it.
    internal static float WindUpRate(float power, float min_power)
    {
        if (!(min_power < 1f))
            return power >= min_power ? 1f : 0f;
        return Math.Clamp((power - min_power) / (1f - min_power), 0f, 1f);
    }

    public void SetSMBTargetRate(float rate)
    {
        foreach (var smb in m_scriptSMB)
            smb.TargetRate = rate;
    }

    public void ResetAniValues()
    {
        if (m_anim is not null)
        {
            m_scriptSMB = m_anim.GetBehaviours<CharSMB>();
            m_anim.SetBool(HashID_Param_PlayShotPose, false);
            m_anim.SetBool(HashID_Param_InputActivated, false);
            m_anim.SetFloat(HashID_Param_AvailablePowerRate, 0f);
            m_anim.ResetTrigger(HashID_Param_ChangeClub);
            m_anim.ResetTrigger(HashID_Param_PoseRestart);
        }

        if (m_CharLegIK is not null)
            m_CharLegIK.Enabled = true;
    }

    public void ResetCharacter()
    {
        m_prevRate = 0f;
        ResetAniValues();
        StopFootIK();
        StopStanceStep();
    }

    /// <summary>The swing animation is the short one.</summary>
    public bool IsShortShot() => (m_anim?.GetFloat(HashID_Param_BlendValue) ?? 0f) > 0.5f;

    public void PlayDrawResult(bool is_1player, Vector3 pos, Vector3 dir)
    {
        SetActive(true);
        if (m_anim is not null)
        {
            m_anim.Play(is_1player ? HashID_State_1P_Draw : HashID_State_2P_Draw, 0);
            m_anim.Play(is_1player ? HashID_State_1P_Draw_Face : HashID_State_2P_Draw_Face, 1);
        }

        UpdateShapePos(transClubData.Length);
        SetPosition(pos, false);
        UpdateDirection(pos - new Vector3(-dir.Z, dir.Y, dir.X));
    }

    /// <summary>Hides the club, goes to the result pose and answers its length and the camera points.</summary>
    public float PlayResultReaction(out Transform[]? trans_cams)
    {
        HideClubShape();
        StopStanceStep();
        if (m_trShape is not null)
            m_trShape.LocalPosition = Vector3.Zero;
        if (m_CharLegIK is not null)
            m_CharLegIK.Enabled = false;
        SetAniState(AniState.Reaction, false);
        trans_cams = m_transResultCamera;
        var clip = m_OverrideAnimationClips.GetValue(RESULT_ANINAME) ?? m_OverrideAnimationClips[RESULT_ANINAME];
        return clip?.Length ?? 0f;
    }

    public void SetWinPoseClip(AnimationClip? body_clip, AnimationClip? face_clip, AnimationClip? body_clip_loop, AnimationClip? face_clip_loop)
    {
        m_OverrideAnimationClips[RESULT_ANINAME] = body_clip;
        m_OverrideAnimationClips[RESULT_ANINAME_LOOP] = body_clip_loop;
        m_OverrideAnimationClips[RESULT_FACE_ANINAME] = face_clip;
        m_OverrideAnimationClips[RESULT_FACE_ANINAME_LOOP] = face_clip_loop;
        RefreshAnimations();
    }

    public void RefreshAnimations() => m_overrideController?.ApplyOverrides(m_OverrideAnimationClips);

    public void SetHeadAnimations(IEnumerable<object?> clips)
    {
        foreach (var item in clips)
        {
            if (item is AnimationClip clip)
                m_OverrideAnimationClips[clip.Name] = clip;
        }
    }

    private ClubMotionType CurrentMotion() => (ClubMotionType)(m_anim?.GetInteger(HashID_Param_ClubType) ?? 0);

    private void StartFootIK() => UtilRoutine.PlayRoutine(ref m_IKRoutine, AdjustIK(), this);

    private void StopFootIK() => UtilRoutine.ClearRoutine(ref m_IKRoutine, this);
}
