/*
 * Carries one golfer's match state from setup through each turn. Init loads identity, equipment,
 * club slots and skills; InitData then clears the stroke counters and sets the starting place, and
 * Activates readies a turn at the ball. ThrowBall and UpdateShotResultState book a stroke in two
 * steps, each saving the old values that ResetBallState restores. ChangeBallItem and
 * ActiveClubSlotIndex change what is in use and then refresh the skill data that depends on it.
 * The ball and the scene nodes may be absent, so the placement methods test for them and skip or
 * answer a neutral value.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// One golfer on the course: the player's own, a live opponent, a recorded opponent or the tutorial's. It keeps its
/// own copy of the equipment, the club slot in use per club type, the stroke counters and the lie of the last stroke,
/// and places itself, its ball and its tee at the start of each turn.
/// </summary>
/// <remarks>Main thread only. Lookups answer null, 0 or false when an item, list or key is missing.</remarks>
public partial class GolfPlayer : SceneBehaviourObject
{
    public PlayerShadowProjector? m_ShadowProjector;
    public byte m_OrderIndex;
    public long m_PID;
    public string m_Name = string.Empty;
    public int m_Level;
    public int m_Trophy;
    public string m_FacebookID = string.Empty;
    public bool m_isHoleIn;
    public string m_CountryCode = string.Empty;
    public int m_BallCount;
    /// <summary>
    /// Strokes that ended neither out of bounds nor in water, so it can lag behind m_BallCount.
    /// GetHoleRestDistance gives no distance while it is 0.
    /// </summary>
    public int m_ValidBallCount;
    /// <summary>
    /// One-step undo value, overwritten by each ThrowBall, so only the latest stroke can be taken
    /// back.
    /// </summary>
    public int m_PrevBallCount;
    public int m_PrevValidBallCount;
    /// <summary>
    /// The ball in use at Init or last chosen by a change that was not automatic. Automatic changes
    /// leave it alone, so the golfer's own choice stays known.
    /// </summary>
    public int m_PrevBallID;
    /// <summary>
    /// Result of the last recorded stroke, already reduced by UpdateShotResultState. It differs
    /// from CurrBallState, which reads the ball's lie live.
    /// </summary>
    public EBallState m_CurrBallState;
    public EBallState m_PrevBallState;
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> m_Equipments = [];
    /// <summary>
    /// Holds a key for each club type from Driver to Putter after InitActiveClubSlotIndex.
    /// ActiveClubSlotIndex refuses a type without a key, so an empty dictionary blocks slot
    /// changes.
    /// </summary>
    public Dictionary<EClubType, int> m_ActiveClubSlotIndex = [];
    public Dictionary<EClubType, List<ValidSkillData>> m_dicSkillData = [];
    public CommonDefine.AITypes m_AIType;
    public List<CSponsorshipInfo> m_listSponsorShipInfos = [];
    public bool m_isSponSorActiveInfo;
    public UserPlayData? m_UserPlayData;
    public GolfBall? m_targetBall;
    public ClubEquipment? m_activatedClub;
    public Caddie? m_caddie;
    public IEnumerator? m_ShotRoutine;
    public IEnumerator? m_PuttingRoutine;
    public float m_prevRate;
    public IEnumerator? m_IKRoutine;
    /// <summary>
    /// Horizontal distance from ball to hole, measured when Activates runs and not updated by later
    /// movement of the ball.
    /// </summary>
    public float m_distHole;
    /// <summary>
    /// Carries the golfer's position, while transRotate carries the heading; moving and turning are
    /// therefore separate writes.
    /// </summary>
    public Transform? trans;
    public Transform? transRotate;
    public Transform? transShapeRoot;
    public Transform? transTeeRoot;
    public Transform? transBallRoot;
    public CapsuleCollider? m_CapsuleCollider;
    public Transform[] transClubData = [];
    public SceneObject? m_objShape;
    public Transform? m_trShape;

    public EBallState ShotResultState => m_CurrBallState;

    /// <summary>The present lie of the golfer's ball; None without a ball.</summary>
    public EBallState CurrBallState => m_targetBall.IsAlive() ? m_targetBall!.InStageType : EBallState.None;

    public CommonDefine.AITypes AIType => m_AIType;

    /// <summary>The tutorial's scripted golfer or a recorded play.</summary>
    public bool IsAI => m_AIType is CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData;

    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Equipments => m_Equipments;

    /// <summary>An opponent's picture given as an address.</summary>
    public bool IsURLTexture => m_AIType != CommonDefine.AITypes.None && m_FacebookID.Contains("http", StringComparison.Ordinal);

    public long PID => m_PID;

    public byte OrderIndex
    {
        get => m_OrderIndex;
        set => m_OrderIndex = value;
    }

    public int BallCount => m_BallCount;

    public int ValidBallCount => m_ValidBallCount;

    public bool IsHoleIn
    {
        get => m_isHoleIn;
        set => m_isHoleIn = value;
    }

    public string PlayerName => m_Name;

    public int PrevBallID => m_PrevBallID;

    public int Trophy => m_Trophy;

    public int Level => m_Level;

    public string FacebookID => m_FacebookID;

    public string CountryCode => m_CountryCode;

    public bool IsSponSorActiveInfo => m_isSponSorActiveInfo;

    public List<CSponsorshipInfo> GetListSponsorShipInfos => m_listSponsorShipInfos;

    public UserPlayData? UserPlayData => m_UserPlayData;

    public ClubEquipment? ActivatedClub
    {
        get => m_activatedClub;
        set => m_activatedClub = value;
    }

    /// <summary>
    /// The order matters: the skill refresh comes after the equipment copy and the slot reset, and
    /// m_PrevBallID is looked up in the copied equipment, so it must follow the copy too.
    /// </summary>
    public void Init(long pid, string name, int level, int trophy, string? facebookid, string? strCountryCode, byte orderIndex,
        Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipments, List<CSponsorshipInfo>? sponsorShipInfos,
        bool isSponSorActiveInfo, CommonDefine.AITypes aitype)
    {
        m_PID = pid;
        m_Name = name;
        m_Level = level;
        m_Trophy = trophy;
        m_FacebookID = facebookid ?? string.Empty;
        m_CountryCode = strCountryCode ?? string.Empty;
        m_OrderIndex = orderIndex;
        m_UserPlayData = null;
        m_AIType = aitype;
        // Clears only the four counters, which is why both result states are set to None
        // separately below.
        ResetStrokes();
        m_PrevBallState = EBallState.None;
        m_CurrBallState = EBallState.None;
        CopyEquipments(equipments);
        InitActiveClubSlotIndex();
        RefreshSkillData(EClubType.Max);
        m_PrevBallID = GetEquippedBallID();
        // The list is copied, so the Clear in ClearIngameData does not empty the caller's list. A
        // null or empty argument leaves the list already held in place.
        if (sponsorShipInfos is { Count: > 0 })
            m_listSponsorShipInfos = [.. sponsorShipInfos];
        m_isSponSorActiveInfo = isSponSorActiveInfo;
    }

    /// <summary>
    /// Afterwards GetActiveClubSlotIndex answers 0 and ActiveClubSlotIndex does nothing until
    /// InitActiveClubSlotIndex has filled the slots again. Equipment, counters and identity are
    /// kept.
    /// </summary>
    public void ClearIngameData()
    {
        m_ActiveClubSlotIndex.Clear();
        // The inner lists are emptied as well as dropped, so code still holding one of them sees
        // no stale skills.
        foreach (var list in m_dicSkillData.Values)
            list.Clear();
        m_dicSkillData.Clear();
        m_listSponsorShipInfos.Clear();
    }

    // ---- Equipment -------------------------------------------------------------------------------------------

    public List<BaseEquipment>? GetEquipItem(CommonDefine.EquipTypes type) => m_Equipments.GetValueOrDefault(type);

    /// <summary>A new list of the golfer's clubs of a type; null without a club list.</summary>
    public List<ClubEquipment>? GetClubItem(EClubType type) =>
        GetEquipItem(CommonDefine.EquipTypes.Club) is { } clubs ? [.. Clubs(clubs).Where(c => c.GetClubType() == type)] : null;

    /// <summary>
    /// Type and slot must both match, since slot numbers repeat across club types; if two clubs
    /// match, the first in list order wins.
    /// </summary>
    public ClubEquipment? GetClubItemSlot(EClubType type, int slotIndex) =>
        GetEquipItem(CommonDefine.EquipTypes.Club) is { } clubs
            ? Clubs(clubs).FirstOrDefault(c => c.GetClubType() == type && c.SlotIndex == slotIndex)
            : null;

    public BallEquipment? GetBallItem(int id) =>
        GetEquipItem(CommonDefine.EquipTypes.Ball)?.OfType<BallEquipment>().FirstOrDefault(b => b.ItemID == id);

    /// <summary>
    /// The IsAttach flag on the item is the only record of which ball is equipped. With several
    /// flagged, the first in the list is taken, so a swap has to clear the old flag.
    /// </summary>
    public BallEquipment? GetEquippedBall() =>
        GetEquipItem(CommonDefine.EquipTypes.Ball)?.OfType<BallEquipment>().FirstOrDefault(b => b.IsAttach);

    public int GetEquippedBallID() => GetEquippedBall()?.ItemID ?? 0;

    public CharacterEquipment? GetEquippedFace() =>
        GetEquipItem(CommonDefine.EquipTypes.Character)?.OfType<CharacterEquipment>().FirstOrDefault(c => c.IsAttach);

    /// <summary>The gender of the equipped, else the linked face; Male without either.</summary>
    public CommonDefine.GenderTypes GetGenderType()
    {
        var face = GetEquippedFace() ?? GetLinkedFace();
        return face?.GenderType ?? CommonDefine.GenderTypes.Male;
    }

    public void UpdateBallItem(int ballID, int amount) => GetBallItem(ballID)?.UpdateData(amount);

    /// <summary>
    /// Writes this ball's entry alone and does not detach another one; ChangeBallItem does the full
    /// swap. The new look is applied only for an attached ball whose change was not automatic.
    /// </summary>
    public void UpdateBallItem(int ballID, int amount, bool isAttach, bool isAutochange)
    {
        var ball = GetBallItem(ballID);
        if (ball is null)
            return;
        ball.UpdateData(amount, isAttach, false);
        if (isAttach && !isAutochange)
            RefreshBallMaterial(ball);
    }

    public bool ChangeBallItem(int ballID, bool isAutoChange)
    {
        var equipped = GetEquippedBall();
        // Without an equipped ball there is nothing to swap from, and choosing the ball already in
        // use counts as no change; both answer false.
        if (equipped is null || equipped.ItemID == ballID)
            return false;
        var next = GetBallItem(ballID);
        // Tested before either flag is touched, so an unknown id leaves the old ball equipped.
        if (next is null)
            return false;
        equipped.IsAttach = false;
        next.IsAttach = true;
        RefreshBallMaterial(next);
        // With ball 5 chosen by hand and an automatic change to ball 1, m_PrevBallID stays 5; a
        // change to 1 by hand would make it 1.
        if (!isAutoChange)
            m_PrevBallID = ballID;
        return true;
    }

    /// <summary>Drops missing and used-up balls (amount below 1), keeping the order of the others.</summary>
    public void RefreshBallItem()
    {
        if (GetEquipItem(CommonDefine.EquipTypes.Ball) is { } balls)
        {
            // Runs backwards because RemoveAt shifts later entries down; going forwards would skip
            // the entry after each removed one.
            for (var i = balls.Count - 1; i >= 0; i--)
            {
                if (balls[i] is null || balls[i].Amount < 1)
                    balls.RemoveAt(i);
            }
        }

        // If the equipped ball was among those removed, the lookup gives null and the call changes
        // neither material nor skills.
        RefreshBallMaterial(GetEquippedBall());
    }

    public void RefreshBallMaterial() => RefreshBallMaterial(GetEquippedBall());

    public void RefreshBallMaterial(BallEquipment? ball)
    {
        if (ball is null)
            return;
        GolfBallController.Instance.ChangerBallMaterial(m_PID, ball);
        // The skill data follows the ball as well as the clubs, so it is refreshed with each new
        // ball look.
        RefreshSkillData(EClubType.None);
    }

    /// <summary>True when the golfer owns a complete ball item that is not attached: the ball-change lesson can run.</summary>
    public bool ValidBallChangeTutorial() =>
        GetEquipItem(CommonDefine.EquipTypes.Ball)?.OfType<BallEquipment>().Any(b => !b.IsAttach && b.IsCompletion()) ?? false;

    /// <summary>
    /// Puts each type back on slot 1. The loop counts through the enum and includes both ends, so
    /// it relies on the playable types lying between Driver and Putter.
    /// </summary>
    public void InitActiveClubSlotIndex()
    {
        m_ActiveClubSlotIndex.Clear();
        for (var type = EClubType.Driver; type <= EClubType.Putter; type++)
            m_ActiveClubSlotIndex[type] = 1;
    }

    public int GetActiveClubSlotIndex(EClubType type) => m_ActiveClubSlotIndex.GetValueOrDefault(type);

    /// <summary>Makes a slot the type's active one when the golfer owns a club of that type there.</summary>
    public void ActiveClubSlotIndex(EClubType type, int slotIndex)
    {
        if (!m_ActiveClubSlotIndex.ContainsKey(type) || GetClubItemSlot(type, slotIndex) is null)
            return;
        m_ActiveClubSlotIndex[type] = slotIndex;
        RefreshSkillData(type);
    }

    // ---- Strokes ---------------------------------------------------------------------------------------------

    /// <summary>Counts a stroke.</summary>
    public void ThrowBall()
    {
        m_PrevBallCount = m_BallCount;
        m_BallCount++;
    }

    /// <summary>Records a stroke's result: out of bounds as OB, water as Water; any other lie counts as a valid ball.</summary>
    public void UpdateShotResultState(EBallState state)
    {
        // The old result and valid count are saved before the switch changes them, whatever the
        // outcome, so a stroke into water can be undone like any other.
        m_PrevBallState = m_CurrBallState;
        m_PrevValidBallCount = m_ValidBallCount;
        switch (state)
        {
            // A stroke that ended without a usable lie is booked as OB too, so None and Max never
            // become the recorded result here.
            case EBallState.None or EBallState.OB or EBallState.OBBottom or EBallState.Max:
                m_CurrBallState = EBallState.OB;
                break;
            case EBallState.Water:
                m_CurrBallState = EBallState.Water;
                break;
            default:
                m_CurrBallState = state;
                m_ValidBallCount++;
                break;
        }
    }

    /// <summary>Undoes the last stroke: counters and result as they were before it.</summary>
    public void ResetBallState()
    {
        // ThrowBall saved the stroke count and UpdateShotResultState the other two values, so both
        // must have run for the stroke being undone. From 3 strokes with 2 valid, a good shot
        // gives 4 and 3, and this returns to 3 and 2. A second call in a row changes nothing more.
        m_BallCount = m_PrevBallCount;
        m_ValidBallCount = m_PrevValidBallCount;
        m_CurrBallState = m_PrevBallState;
    }

    /// <summary>
    /// The score is looked up by the manager's current round, not by this golfer's m_BallCount, and
    /// stays None until the ball is holed.
    /// </summary>
    public CommonDefine.PointTable GetPointTable() =>
        m_isHoleIn ? RoundManager.Instance.GetPointTable(GolfPlayerManager.Instance.CurrRound) : CommonDefine.PointTable.None;

    /// <summary>0 when holed out; −1 without a ball or before a valid ball; else the 3-D distance from the ball to the hole.</summary>
    public float GetHoleRestDistance()
    {
        if (m_isHoleIn)
            return 0f;
        // A first stroke into water leaves the valid count at 0, so it still answers −1.
        if (!m_targetBall.IsAlive() || m_ValidBallCount < 1)
            return -1f;
        return RoundManager.Instance.GetHoleRestDistance(m_targetBall!._position, true);
    }

    // ---- Placement -------------------------------------------------------------------------------------------

    public void SetPosition(Vector3 pos, bool isIKSkip)
    {
        if (trans is not null)
            trans.LocalPosition = pos;
        // Foot placement is started after the move, so it begins from the new position.
        if (!isIKSkip)
            StartFootIK();
    }

    public void SetPositionWithBall(Vector3 pos, float tee_height, bool isIKSkip)
    {
        SetPosition(pos, isIKSkip);
        // None means "keep the ball's present lie", not "set it to None".
        SetBallPosition(pos, tee_height, EBallState.None);
    }

    public void SetPositionWithBall(Vector3 pos, EBallState state)
    {
        // Writes the position directly instead of through SetPosition, so foot placement is not
        // started.
        if (trans is not null)
            trans.LocalPosition = pos;
        SetBallPosition(pos, 0f, state);
    }

    public void SetBallPosition(Vector3 pos, float tee_height, EBallState state)
    {
        if (!m_targetBall.IsAlive())
            return;
        m_targetBall!.SetStartPosition(pos, tee_height, true);
        // Set after the ball has been placed, so the lie given by the caller is the one that
        // stands.
        if (state != EBallState.None)
            m_targetBall.InStageType = state;
    }

    /// <summary>
    /// A missing node also answers zero, so a caller cannot tell it from a golfer standing at the
    /// origin.
    /// </summary>
    public Vector3 GetPosition(bool is_local) =>
        trans is null ? Vector3.Zero : is_local ? trans.LocalPosition : trans.Position;

    public Vector3 GetBallPosition() => m_targetBall.IsAlive() ? m_targetBall!._position : Vector3.Zero;

    /// <summary>Turns the rotate node to look from the target towards the golfer: its forward faces away from the target.</summary>
    public void UpdateDirection(Vector3 target_pos)
    {
        if (transRotate is null || trans is null)
            return;
        var dir = trans.Position - target_pos;
        // Dropping the height keeps the golfer upright on slopes. A golfer at (0, 2, 0) with the
        // target at (0, 0, 10) gives (0, 2, −10), then (0, 0, −10), and faces (0, 0, −1).
        dir.Y = 0f;
        dir = VectorMath.SafeNormalize(dir);
        // A target straight above or below leaves no horizontal direction, so the old heading is
        // kept.
        if (dir != Vector3.Zero)
            transRotate.Rotation = MathUtil.LookRotation(dir);
    }

    /// <summary>
    /// After UpdateDirection this points away from the target; negate it to get the direction
    /// towards the target.
    /// </summary>
    public Vector3 GetDirection() => transRotate?.Forward ?? Vector3.UnitZ;

    public void ReSetPosition()
    {
        if (trans is not null)
            trans.LocalPosition = Vector3.Zero;
        if (transRotate is not null)
            transRotate.Rotation = Quaternion.Identity;
        if (m_CapsuleCollider is not null)
            m_CapsuleCollider.Enabled = false;
        if (m_trShape is not null)
            m_trShape.LocalPosition = Vector3.Zero;
    }

    public void SetIngameShadowProjector()
    {
        if (m_ShadowProjector is null)
            return;
        // The loaded model is followed when there is one, otherwise the root it hangs from.
        m_ShadowProjector.InitShadowProjector(m_trShape ?? transShapeRoot);
        m_ShadowProjector.SetActive(true);
    }

    public void StartInGame()
    {
        ReSetPosition();
        SetIngameShadowProjector();
    }

    public void InitData(Vector3 start_pos, bool isActive, bool isStartGame)
    {
        m_isHoleIn = false;
        ResetStrokes();
        // Lifts the start point by the ball's radius so that the ball rests on the ground rather
        // than in it: a start height of 5 with radius 0.02 gives 5.02. Without a ball there is no
        // lift.
        var r = m_targetBall.IsAlive() ? m_targetBall!.GetRadius(true) : 0f;
        var raised = start_pos + Vector3.UnitY * r;
        if (isStartGame)
        {
            ReSetPosition();
            SetIngameShadowProjector();
            // Must come after ReSetPosition, which moves the golfer to zero. When isStartGame is
            // false the golfer stays put and only the ball is moved.
            if (trans is not null)
                trans.LocalPosition = raised;
        }

        SetBallPosition(raised, 0f, EBallState.None);
        SetActive(isActive);
    }

    /// <summary>The first stroke of a hole that is not a shoot-out is played from the tee.</summary>
    public bool IsShowTee() => !RoundManager.Instance.IsShootOut && GolfPlayerManager.Instance.CurrRound == 1;

    /// <summary>
    /// Adds the local heights of both nodes, a missing one counting as 0; 0.01 and 0.05 give 0.06.
    /// </summary>
    public float GetTeeHeight() => (transBallRoot?.LocalPosition.Y ?? 0f) + (transTeeRoot?.LocalPosition.Y ?? 0f);

    public void StartActivate()
    {
        SetActive(true);
        m_prevRate = 0f;
        ResetAniValues();
        StopFootIK();
        // Writing the golfer's own position back leaves it where it is; the call serves to start
        // foot placement again after the stop above. The ball is then brought to the golfer, the
        // reverse of Activates.
        var pos = GetPosition(true);
        SetPosition(pos, false);
        SetBallPosition(pos, 0f, EBallState.None);
        SetAniState(AniState.Intro, false);
    }

    /// <summary>Puts the golfer at its ball for its turn; true when the putter can be used from the ball's lie.</summary>
    public bool Activates()
    {
        if (!_activeSelf)
            SetActive(true);
        var tee = IsShowTee();
        var teeHeight = tee ? GetTeeHeight() : 0f;
        var ballPos = GetBallPosition();
        SetPosition(ballPos, false);
        SetBallPosition(ballPos, teeHeight, EBallState.None);
        m_targetBall?.SetActive(true);
        // Also hides a tee left visible from an earlier turn when this one is not played from it.
        transTeeRoot?.SceneObject.SetActive(tee);
        m_prevRate = 0f;
        ResetAniValues();
        StopFootIK();
        var hole = RoundManager.Instance.m_HoleCheckPos;
        // Height is left out, unlike in GetHoleRestDistance: a ball at (3, 1, 0) and a hole at (0,
        // 9, 4) are 5 apart.
        m_distHole = Vector2.Distance(new Vector2(ballPos.X, ballPos.Z), new Vector2(hole.X, hole.Z));
        var usable = GolfPlayerManager.Instance.GetUsableClubs(CurrBallState, RoundManager.Instance.IsShootOut);
        return usable is not null && Array.IndexOf(usable, EClubType.Putter) >= 0;
    }

    /// <summary>
    /// Hiding takes the caddie along, but showing does not bring it back; that needs
    /// ShowCaddie(true).
    /// </summary>
    public void Show(bool is_show)
    {
        SetActive(is_show);
        if (!is_show)
            ShowCaddie(false);
    }

    public void ShowCaddie(bool show)
    {
        // A caddie the manager cleared with the last match (a replay's golfers outlive it) is no longer shown.
        if (!m_caddie.IsAlive())
            return;
        m_caddie!.SetActive(show);
        if (!show)
            return;
        m_caddie.SetPosIngame(GetPosition(false), RoundManager.Instance.m_HoleCheckPos, GetBallPosition());
        m_caddie.PlayIdleAnimation(false);
    }

    private void ResetStrokes()
    {
        m_BallCount = 0;
        m_ValidBallCount = 0;
        m_PrevBallCount = 0;
        m_PrevValidBallCount = 0;
    }

    private void CopyEquipments(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipments)
    {
        Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? target = m_Equipments;
        BaseEquipment.CopyEquipInfos(equipments, ref target);
        // Keeps the field non-null even if the copy hands back null, since the lookups use it
        // without a test.
        m_Equipments = target ?? [];
    }

    /// <summary>
    /// Skips null entries and items that are not clubs, so callers can read club members directly.
    /// </summary>
    private static IEnumerable<ClubEquipment> Clubs(List<BaseEquipment> list) => list.OfType<ClubEquipment>();
}
