using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Costume;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// The golfer's body: the base model of its gender with its slots, attach roots and bone pool, the load steps a match
// and the lobby start, and the tear-down.
public partial class GolfPlayer
{
    /// <summary>Every node under the skeleton root, the root itself and inactive nodes included.</summary>
    public Transform[] m_transBones = [];

    /// <summary>The skinned renderer of each body slot of the base model.</summary>
    public Dictionary<ShapePartsType, SkinnedMeshRenderer> m_dicShapes = [];

    /// <summary>The name of the part model now drawn in each body slot.</summary>
    public Dictionary<ShapePartsType, string> m_dicLoadedShapes = [];

    /// <summary>The golfer's attach points by kind, as the body and its face provide them.</summary>
    public Dictionary<PartsRootType, Transform> m_dicPartsRoot = [];

    // Each golfer has loaders of its own: a golfer cloned from the template must not answer into the template's.

    /// <summary>The golfer's costume part loader.</summary>
    [NotCloned]
    public readonly loaderCostumeParts m_loaderParts = new();

    /// <summary>The golfer's club model loader.</summary>
    [NotCloned]
    public readonly loaderClub m_loaderClubs = new();

    /// <summary>The golfer's tee model loader.</summary>
    [NotCloned]
    public readonly loaderTee m_loaderTee = new();

    /// <summary>The golfer's emote clip loader.</summary>
    [NotCloned]
    public readonly loaderEmote m_loaderEmote = new();

    /// <summary>The body model's node.</summary>
    public Transform? ObjectShapeTransform => m_trShape;

    /// <summary>Match load: body, equipment, caddie; every club model hidden and the tee put away.</summary>
    public void Load()
    {
        LoadBaseShape(false);
        LoadEquipments(false);
        // A golfer given no ball still plays with the plain one, as a recorded or scripted golfer may be.
        if (!m_targetBall.IsAlive())
            m_targetBall = GolfBallController.Instance.CreateBall(m_PID, GetEquippedBall(), m_OrderIndex);
        LoadCaddie();
        ShowClubShape(0);
        transTeeRoot?.SceneObject.SetActive(false);
    }

    /// <summary>Loads the golfer for the lobby from an equipment set, replacing the set it held.</summary>
    public void LobbyLoad(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipments)
    {
        m_Equipments.Clear();
        CopyEquipments(equipments);
        LoadBaseShape(true);
        LoadEquipments(true);
        transTeeRoot?.SceneObject.SetActive(false);
        if (m_targetBall.IsAlive())
            m_targetBall!.SetActive(false);
        HideShadowProjector();
    }

    /// <summary>Makes the base body of the golfer's gender once, and finds its slots, roots, bone pool and IK.</summary>
    public void LoadBaseShape(bool isLobby)
    {
        if (!m_objShape.IsAlive())
        {
            SampleGolferBody.EnsureRegistered(Host);
            var name = GetGenderType() == CommonDefine.GenderTypes.Male ? SampleGolferBody.MaleName : SampleGolferBody.FemaleName;
            if (ResourceManager.GetCharacter(name) is not { } template || transShapeRoot is null)
                return;
            m_objShape = template.Clone();
            TransformUtility.ChangeParent(m_objShape.Transform, transShapeRoot, false);
            m_trShape = m_objShape.Transform;
        }

        var body = m_trShape!;
        m_dicShapes.Clear();
        for (var slot = ShapePartsType.Face; slot < ShapePartsType.Max; slot++)
        {
            var child = body.Children.FirstOrDefault(c => c.SceneObject.Name == slot.ToString());
            if (child?.GetComponent<SkinnedMeshRenderer>() is { } renderer)
                m_dicShapes[slot] = renderer;
        }

        m_dicOriginalPosType.Clear();
        m_dicPartsRoot.Clear();
        if (Utility.FindChildByName(body, HEAD_ROOT_NAME) is { } head)
        {
            m_dicPartsRoot[PartsRootType.Head] = head;
            m_dicOriginalPosType[OriginalPosType.Head] = head.Position;
        }
        SetRoot(PartsRootType.Driver, Utility.FindChildByName(body, DRIVER_ROOT_NAME));
        SetRoot(PartsRootType.Iron, Utility.FindChildByName(body, IRON_ROOT_NAME));
        SetRoot(PartsRootType.Putter, Utility.FindChildByName(body, PUTTER_ROOT_NAME));
        if (Utility.FindChildByName(body, CHARACTER_CENTER) is { } center)
        {
            m_dicPartsRoot[PartsRootType.Center] = center;
            m_dicOriginalPosType[OriginalPosType.Center] = center.Position;
        }
        RebuildBonePool();
        if (Utility.FindChildByName(body, CHARACTER_SPINE2) is { } chest)
            m_dicOriginalPosType[OriginalPosType.Chest] = chest.Position;
        if (Utility.FindChildByName(body, CHARACTER_CALF) is { } knee)
            m_dicOriginalPosType[OriginalPosType.Knee] = knee.Position;

        var camera = body.Children.FirstOrDefault(c => c.SceneObject.Name == CHARACTER_CAM);
        var target = body.Children.FirstOrDefault(c => c.SceneObject.Name == CHARACTER_CAM_TARGET);
        m_transResultCamera = camera is not null && target is not null ? [camera, target] : null;

        m_CharLegIK = m_objShape!.GetComponent<CharLegIK>() ?? m_objShape.AddComponent<CharLegIK>();
        m_CharLegIK.SetData(CommonDefine.Layer_GroundObject, "RightFootRotWeight", string.Empty, string.Empty, string.Empty);
        m_CharLegIK.Enabled = true;
        m_CharLegIK.IsLobby = isLobby;
        LoadValues(isLobby);
    }

    /// <summary>The attach node of a kind; none when the body has not registered it.</summary>
    public Transform? GetParent(PartsRootType type) => m_dicPartsRoot.GetValueOrDefault(type);

    /// <summary>
    /// True when the club loader's and the part loader's default deliveries and the tee have arrived; the match start
    /// waits for it on every golfer.
    /// </summary>
    public bool IsLoadComplete() => m_loaderClubs.IsDefaultLoadComplete() && m_loaderTee.IsLoadComplete() && m_loaderParts.IsDefaultLoadComplete(false);

    /// <summary>The golfer's own caddie in a match, or one made for an opponent's first caddie record; kept hidden.</summary>
    public void LoadCaddie()
    {
        if (GetEquipItem(CommonDefine.EquipTypes.Caddie) is not { Count: > 0 } caddies)
            return;
        m_caddie = GolfAccountManager.Instance.IsMyPidCheck(m_PID)
            ? CaddieManager.Instance.GetMyCaddie()
            : CaddieManager.Instance.CreateCaddie(caddies[0] as CaddieEquipment);
        if (!m_caddie.IsAlive())
            return;
        m_caddie!.SetIngameMode(true);
        m_caddie.SetActive(false);
    }

    /// <summary>Resets the shot state, tears the look down, clears the in-match data, detaches the caddie and stops the IK, shot and putting routines.</summary>
    public void ClearCharacter(bool isClearAll)
    {
        m_prevRate = 0f;
        m_targetBall = null;
        m_activatedClub = null;
        m_stateShot = AniState.None;
        m_distHole = 0f;
        ClearShape(isClearAll);
        ClearIngameData();
        // The account's own caddie goes back to the lobby, where it stands in view.
        if (m_caddie.IsAlive())
            m_caddie!.SetIngameMode(false);
        if (m_caddie.IsAlive() && ReferenceEquals(m_caddie, CaddieManager.Instance.m_MyCaddie))
            m_caddie!.SetActive(true);
        m_caddie = null;
        StopFootIK();
        StopShotRoutine();
    }

    /// <summary>
    /// Destroys the club and tee models and empties the loaders; with <paramref name="isClearAll"/> also the body with
    /// everything on it, else only the match's club, tee and ball lists. The part links stay.
    /// </summary>
    public void ClearShape(bool isClearAll)
    {
        ClearValues();
        foreach (var obj in m_dicEquipObjects.Values)
        {
            if (obj.IsAlive())
                obj.Destroy();
        }
        m_dicEquipObjects.Clear();
        m_loaderParts.Clear();
        m_loaderClubs.Clear();
        m_loaderTee.Clear();
        m_loaderEmote.Clear();
        ChangeTransparentShader(false);
        if (!isClearAll)
        {
            m_Equipments.Remove(CommonDefine.EquipTypes.Club);
            m_Equipments.Remove(CommonDefine.EquipTypes.Tee);
            m_Equipments.Remove(CommonDefine.EquipTypes.Ball);
            return;
        }

        m_dicLinkCostumeObjects.Clear();
        m_Equipments.Clear();
        m_objHair = null;
        m_listHairParts.Clear();
        m_transResultCamera = null;
        m_dicLoadedCostume.Clear();
        m_bApplyAllTogether = false;
        if (!m_objShape.IsAlive())
            return;
        m_transBones = [];
        m_trShape = null;
        m_dicShapes.Clear();
        m_dicPartsRoot.Clear();
        m_dicLoadedShapes.Clear();
        m_objShape!.Destroy();
        m_objShape = null;
        // The animator and IK went with the body; the next body sets up its own.
        m_anim = null;
        m_overrideController = null;
        m_CharLegIK = null;
    }

    private void SetRoot(PartsRootType type, Transform? node)
    {
        if (node is not null)
            m_dicPartsRoot[type] = node;
    }

    private void RebuildBonePool() =>
        m_transBones = GetParent(PartsRootType.Center) is { } center ? [.. center.SceneObject.GetComponentsInChildren<Transform>(true)] : [];
}
