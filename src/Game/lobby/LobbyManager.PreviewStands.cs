using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

// The comparison and level-up stands beside stand club 1, and the turning of the stands: by themselves while no
// finger is on the preview, by hand while one drags it.
public partial class LobbyManager
{
    /// <summary>A preview stand.</summary>
    public enum EqiupmentObjectType
    {
        /// <summary>Stand club 1, the equip screen's club.</summary>
        Club1 = 0,

        /// <summary>Stand club 2, the compared club.</summary>
        Club2 = 1,

        /// <summary>The level-up stand; it does not turn.</summary>
        ClubLevelup = 2,

        /// <summary>The ball stand.</summary>
        Ball = 3,
    }

    /// <summary>Camera of stand club 2.</summary>
    public Camera? m_ClubCamera2;

    /// <summary>Camera of the level-up stand.</summary>
    public Camera? m_LevelUpClubCamera;

    /// <summary>Stand of club 2.</summary>
    public Transform? m_trClub2;

    /// <summary>The level-up stand.</summary>
    public Transform? m_trLeveupClub;

    /// <summary>Turns stand club 1.</summary>
    public RotateObject? m_RotObjClub1;

    /// <summary>Turns stand club 2.</summary>
    public RotateObject? m_RotObjClub2;

    /// <summary>Turns the ball stand.</summary>
    public RotateObject? m_RotObjBall;

    /// <summary>The club model on stand 2.</summary>
    public SceneObject? m_ClubObject2;

    /// <summary>The club model on the level-up stand.</summary>
    public SceneObject? m_LevelUpClubObject;

    /// <summary>Asset id of the club last asked for on stand 2.</summary>
    public string m_AssetIDClub2 = string.Empty;

    /// <summary>Asset id of the club last asked for on the level-up stand.</summary>
    public string m_AssetIDLevelUpClub = string.Empty;

    /// <summary>World rotation of stand club 1 as placed in the scene.</summary>
    public Quaternion m_oriRotClub1 = Quaternion.Identity;

    /// <summary>World rotation of stand club 2 as placed in the scene.</summary>
    public Quaternion m_oriRotClub2 = Quaternion.Identity;

    /// <summary>World rotation of the ball stand as placed in the scene.</summary>
    public Quaternion m_oriRotBall = Quaternion.Identity;

    /// <summary>Loads the models of stand club 2.</summary>
    public readonly loaderClub m_loader2 = new();

    /// <summary>Loads the models of the level-up stand.</summary>
    public readonly loaderClub m_loaderLevelup = new();

    /// <summary>Keeps the stands' rotations as placed, which each new model on a stand starts from.</summary>
    public void StoreStandRotations()
    {
        if (m_trClub1.IsAlive())
            m_oriRotClub1 = m_trClub1.Rotation;
        if (m_trClub2.IsAlive())
            m_oriRotClub2 = m_trClub2.Rotation;
        if (m_trBallPos.IsAlive())
            m_oriRotBall = m_trBallPos.Rotation;
    }

    /// <summary>Shows <paramref name="clubInfo"/> on stand club 2; none empties the stand.</summary>
    public void CreateCompareClubObject(ClubEquipment? clubInfo)
    {
        if (!m_ClubCamera2.IsAlive())
            return;
        DestroyModel(ref m_ClubObject2);
        if (clubInfo is null)
        {
            m_AssetIDClub2 = string.Empty;
            return;
        }
        m_AssetIDClub2 = clubInfo.GetAssetID();
        ResetRotation(m_trClub2, m_oriRotClub2);
        m_loader2.GetClub(OnCallbackClub2, clubInfo);
    }

    /// <summary>Shows <paramref name="clubInfo"/> on the level-up stand with its camera; none empties the stand.</summary>
    public void CreateLevelUpClubObject(ClubEquipment? clubInfo)
    {
        SetVisibleLevelUpClubCamera(true);
        if (!m_LevelUpClubCamera.IsAlive())
            return;
        DestroyModel(ref m_LevelUpClubObject);
        if (clubInfo is null)
        {
            m_AssetIDLevelUpClub = string.Empty;
            return;
        }
        m_AssetIDLevelUpClub = clubInfo.GetAssetID();
        ResetRotation(m_trLeveupClub, m_oriRotClub2);
        m_loaderLevelup.GetClub(OnCallbackLevelUpClub, clubInfo);
    }

    /// <summary>Switches the camera of stand club 2.</summary>
    public void SetVisibleCompareClubCamera(bool isVisible)
    {
        if (m_ClubCamera2.IsAlive())
            m_ClubCamera2.SceneObject.SetActive(isVisible);
    }

    /// <summary>Switches the level-up stand's camera; hiding it also empties the stand and its loader.</summary>
    public void SetVisibleLevelUpClubCamera(bool isVisible)
    {
        if (m_LevelUpClubCamera.IsAlive())
            m_LevelUpClubCamera.SceneObject.SetActive(isVisible);
        if (isVisible)
            return;
        DestroyModel(ref m_LevelUpClubObject);
        m_AssetIDLevelUpClub = string.Empty;
        m_loaderLevelup.Clear();
    }

    /// <summary>Lets the stand turn by itself, or stops it; the level-up stand does not turn.</summary>
    public void EnableRotationObject(EqiupmentObjectType type, bool isEnable)
    {
        if (Rotator(type) is { } rotator)
            rotator.Enabled = isEnable;
    }

    /// <summary>Turns the stand by <paramref name="rot"/> degrees about its own axis.</summary>
    public void RotationObject(EqiupmentObjectType type, float rot) => Rotator(type)?.RotationObject(rot);

    /// <summary>Turns the stand by <paramref name="rotX"/> degrees about up, then <paramref name="rotY"/> about right.</summary>
    public void RotationObject(EqiupmentObjectType type, float rotX, float rotY) => Rotator(type)?.RotationObject(rotX, rotY);

    private RotateObject? Rotator(EqiupmentObjectType type)
    {
        var rotator = type switch
        {
            EqiupmentObjectType.Club1 => m_RotObjClub1,
            EqiupmentObjectType.Club2 => m_RotObjClub2,
            EqiupmentObjectType.Ball => m_RotObjBall,
            _ => null,
        };
        return rotator.IsAlive() ? rotator : null;
    }

    // Stands 2 and level-up take the depth offset of the club type only; their cameras keep their field of view.
    private void OnCallbackClub2(bool isDefault, string name, ClubEquipment? club, SceneObject? model, AssetMatData[]? textures) =>
        PlaceClub(isDefault, name, m_AssetIDClub2, club, model, textures, m_trClub2, ref m_ClubObject2);

    private void OnCallbackLevelUpClub(bool isDefault, string name, ClubEquipment? club, SceneObject? model, AssetMatData[]? textures) =>
        PlaceClub(isDefault, name, m_AssetIDLevelUpClub, club, model, textures, m_trLeveupClub, ref m_LevelUpClubObject);

    private static void PlaceClub(bool isDefault, string name, string assetID, ClubEquipment? club, SceneObject? model, AssetMatData[]? textures,
        Transform? stand, ref SceneObject? shown)
    {
        if (isDefault || string.IsNullOrEmpty(name) || assetID.Length == 0 || !name.Contains(assetID, StringComparison.Ordinal))
            return;
        if (!model.IsAlive() || !stand.IsAlive())
            return;
        DestroyModel(ref shown);
        var copy = model.Clone();
        Mount(copy, stand);
        loaderClub.ApplyTextures(copy, textures);
        var type = club?.GetClubType() ?? EClubType.None;
        if (IsIron(type))
            copy.Transform.LocalPosition = new Vector3(0f, 0f, m_GapIron);
        else if (type == EClubType.Putter)
            copy.Transform.LocalPosition = new Vector3(0f, 0f, m_GapPutter);
        shown = copy;
    }

    private static void ResetRotation(Transform? stand, Quaternion rotation)
    {
        if (stand.IsAlive())
            stand.Rotation = rotation;
    }

    private static void DestroyModel(ref SceneObject? model)
    {
        if (model.IsAlive())
            model.Destroy();
        model = null;
    }
}
