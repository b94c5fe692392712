using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Lobby;

// The preview stands: a club or ball on a stand, seen by the stand's camera into the shared render texture; screens
// show the centred part of it that fits their widget.
public partial class LobbyManager
{
    /// <summary>Depth offset of an iron on its stand.</summary>
    public const float m_GapIron = -0.03f;

    /// <summary>Depth offset of a putter on its stand.</summary>
    public const float m_GapPutter = -0.29f;

    /// <summary>Field of view of a club camera for woods and putters.</summary>
    public const float m_EquipDriver1_FOV = 28f;

    /// <summary>Field of view of a club camera for irons.</summary>
    public const float m_EquipIron1_FOV = 30f;

    /// <summary>Target of the club and ball preview cameras.</summary>
    public RenderTexture? m_RenderTexture;

    /// <summary>Target of the costume camera.</summary>
    public RenderTexture? m_RenderTextureManage;

    /// <summary>Camera of stand club 1.</summary>
    public Camera? m_ClubCamera1;

    /// <summary>Camera of the ball stand.</summary>
    public Camera? m_BallCamera;

    /// <summary>Stand of club 1.</summary>
    public Transform? m_trClub1;

    /// <summary>Stand of the ball.</summary>
    public Transform? m_trBallPos;

    /// <summary>The club model on stand 1.</summary>
    public SceneObject? m_ClubObject1;

    /// <summary>The ball model.</summary>
    public SceneObject? m_GolfBallObject;

    /// <summary>The ball model's ball, which takes the shown ball's look.</summary>
    public GolfBall? m_GolfBall;

    /// <summary>Loads the models of stand club 1; an answer is the bundle's model, copied onto the stand.</summary>
    public readonly loaderClub m_loader1 = new();

    /// <summary>Asset id of the club last asked for on stand 1.</summary>
    public string m_AssetIDClub1 = string.Empty;

    /// <summary>Asset id of the ball shown.</summary>
    public string m_AssetIDBall = string.Empty;

    /// <summary>The centred part of the preview texture a widget of <paramref name="width"/> × <paramref name="height"/> pixels shows.</summary>
    public Rect GetRenderTexture(float width, float height) => m_RenderTexture?.CentredRect(width, height) ?? Rect.Unit;

    /// <summary>The same on the costume camera's texture.</summary>
    public Rect GetCostumeRenderTexture(float width, float height) => m_RenderTextureManage?.CentredRect(width, height) ?? Rect.Unit;

    /// <summary>Shows <paramref name="clubInfo"/> on stand club 1; none empties the stand.</summary>
    public void CreateCurrClubOjbect(ClubEquipment? clubInfo)
    {
        if (m_BallCamera.IsAlive())
            m_BallCamera.SceneObject.SetActive(false);
        if (!m_ClubCamera1.IsAlive())
            return;
        m_ClubCamera1.SceneObject.SetActive(true);
        DestroyClub1();
        if (clubInfo is null)
        {
            m_AssetIDClub1 = string.Empty;
            return;
        }
        m_AssetIDClub1 = clubInfo.GetAssetID();
        ResetRotation(m_trClub1, m_oriRotClub1);
        m_loader1.GetClub(OnCallbackClub1, clubInfo);
    }

    /// <summary>Shows <paramref name="ballInfo"/> on the ball stand, reusing the ball model; none empties the stand.</summary>
    public void CreateCurrBallObject(BallEquipment? ballInfo)
    {
        if (m_ClubCamera1.IsAlive())
            m_ClubCamera1.SceneObject.SetActive(false);
        SetVisibleCompareClubCamera(false);
        SetVisibleLevelUpClubCamera(false);
        if (!m_BallCamera.IsAlive())
            return;
        m_BallCamera.SceneObject.SetActive(true);
        if (ballInfo is null)
        {
            if (m_GolfBallObject.IsAlive())
                m_GolfBallObject.Destroy();
            m_GolfBallObject = null;
            m_AssetIDBall = string.Empty;
            return;
        }
        if (!m_GolfBallObject.IsAlive() && m_trBallPos.IsAlive())
        {
            GolfBallTemplate.EnsureRegistered(Host);
            m_GolfBallObject = Host.Templates.Instantiate(GolfBallTemplate.Path);
            if (m_GolfBallObject.IsAlive())
            {
                Mount(m_GolfBallObject, m_trBallPos);
                m_GolfBall = m_GolfBallObject.GetComponent<GolfBall>();
                // The stand's ball turns to show itself; the close-up's markings let that be seen.
                LobbyScene.Markings(m_GolfBallObject.Transform, 2f * GolfBallTemplate.Radius);
            }
        }
        ResetRotation(m_trBallPos, m_oriRotBall);
        m_GolfBall?.ChangeBall(ballInfo);
        if (ballInfo.RefData is { } row)
            m_AssetIDBall = row.assetID ?? string.Empty;
    }

    /// <summary>Destroys the preview models, clears their loaders, forgets their asset ids and switches their cameras off.</summary>
    public void ClearEquipment()
    {
        DestroyClub1();
        DestroyModel(ref m_ClubObject2);
        if (m_GolfBallObject.IsAlive())
            m_GolfBallObject.Destroy();
        m_GolfBallObject = null;
        m_loader1.Clear();
        m_loader2.Clear();
        m_loaderLevelup.Clear();
        m_AssetIDClub1 = string.Empty;
        m_AssetIDClub2 = string.Empty;
        m_AssetIDBall = string.Empty;
        if (m_ClubCamera1.IsAlive())
            m_ClubCamera1.SceneObject.SetActive(false);
        if (m_BallCamera.IsAlive())
            m_BallCamera.SceneObject.SetActive(false);
        SetVisibleCompareClubCamera(false);
        SetVisibleLevelUpClubCamera(false);
    }

    private void OnCallbackClub1(bool isDefault, string name, ClubEquipment? club, SceneObject? model, AssetMatData[]? textures)
    {
        // Answers to older requests and placeholders are dropped; the answered model is the bundle's own, never ours to destroy.
        if (isDefault || string.IsNullOrEmpty(name) || m_AssetIDClub1.Length == 0 || !name.Contains(m_AssetIDClub1, StringComparison.Ordinal))
            return;
        var type = club?.GetClubType() ?? EClubType.None;
        if (m_ClubCamera1.IsAlive())
            m_ClubCamera1.FieldOfView = IsIron(type) ? m_EquipIron1_FOV : m_EquipDriver1_FOV;
        if (!model.IsAlive() || !m_trClub1.IsAlive())
            return;
        // One club asked twice before it arrives is answered twice: the stand keeps only the newest copy.
        DestroyClub1();
        var copy = model.Clone();
        Mount(copy, m_trClub1);
        loaderClub.ApplyTextures(copy, textures);
        if (IsIron(type))
            copy.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, m_GapIron);
        else if (type == EClubType.Putter)
            copy.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, m_GapPutter);
        m_ClubObject1 = copy;
    }

    private static bool IsIron(EClubType type) => type is EClubType.LongIron or EClubType.ShortIron or EClubType.Wedge or EClubType.RoughIron or EClubType.SandWedge;

    private void DestroyClub1()
    {
        if (m_ClubObject1.IsAlive())
            m_ClubObject1.Destroy();
        m_ClubObject1 = null;
    }

    private static void Mount(SceneObject model, Transform stand)
    {
        model.Transform.SetParent(stand, keepWorld: false);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        model.Transform.LocalScale = System.Numerics.Vector3.One;
        model.SetActive(true);
    }
}
