using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby scene built in code: the clubhouse parent, one object set per game state, the matching stage with its
/// two stands, the club and ball preview stands, the in-match camera rig, the spin camera and the lobby camera.
/// </summary>
public static class LobbyScene
{
    /// <summary>The scene root's name.</summary>
    public const string RootName = "Lobby";

    /// <summary>Builds the lobby on <paramref name="host"/> and returns its manager; an existing manager is returned as it is.</summary>
    public static LobbyManager Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (LobbyManager.Instance_noneCreate is { } existing && existing.Host == host)
            return existing;
        var root = new SceneObject(host, RootName);
        var lobby = root.AddComponent<LobbyManager>();
        lobby.m_LobbyParent = Child(root, "ClubhouseParent", Vector3.Zero).Transform;
        foreach (var state in Enum.GetValues<CommonDefine.GameStateTypes>())
        {
            var set = Child(root, $"Set{state}", Vector3.Zero);
            set.SetActive(false);
            lobby.m_listSceneObjects.Add(new LobbyManager.SceneObjectInfo { StateType = state, listObjects = [set] });
        }
        var stage = BuildMatchingStage(lobby, root);
        // The matching stage is the ready state's own set.
        lobby.m_listSceneObjects.Find(s => s.StateType == CommonDefine.GameStateTypes.InGameReady)!.listObjects.Add(stage);
        stage.SetActive(false);
        // The stands stand apart below the clubhouse, each seen only by its own camera into the shared texture.
        lobby.m_RenderTexture = new RenderTexture("LobbyPreview", PreviewWidth, PreviewHeight);
        lobby.m_RenderTextureManage = new RenderTexture("LobbyCostume", PreviewWidth, PreviewHeight);
        LobbyCostumeRig.Build(lobby);
        (lobby.m_trClub1, lobby.m_ClubCamera1) = Stand(root, "ClubStand1", -60f, lobby.m_RenderTexture);
        (lobby.m_trClub2, lobby.m_ClubCamera2) = Stand(root, "ClubStand2", -70f, lobby.m_RenderTexture);
        (lobby.m_trLeveupClub, lobby.m_LevelUpClubCamera) = Stand(root, "LevelUpClubStand", -80f, lobby.m_RenderTexture);
        // The ball's camera looks at it level and close: from the clubs' place a ball 5 cm across lies below the part of
        // the texture that the pictures show, and is a few rows high.
        (lobby.m_trBallPos, lobby.m_BallCamera) = Stand(root, "BallStand", -90f, lobby.m_RenderTexture, new Vector3(0f, 0f, -BallCameraDistance));
        // Clubs spin about their shaft; the ball is turned by hand about the world's axes, so it spins in world space.
        lobby.m_RotObjClub1 = lobby.m_trClub1.SceneObject.AddComponent<RotateObject>();
        lobby.m_RotObjClub2 = lobby.m_trClub2.SceneObject.AddComponent<RotateObject>();
        lobby.m_RotObjBall = lobby.m_trBallPos.SceneObject.AddComponent<RotateObject>();
        lobby.m_RotObjBall.m_spaceRotate = RotationSpace.World;
        lobby.StoreStandRotations();
        lobby.m_InGameCamera = Child(root, "InGameCamera", new Vector3(0f, 2f, -6f));
        lobby.m_InGameCamera.SetActive(false);
        // Below the stands, out of every other camera's sight.
        lobby.m_InGameBallSpin = Child(root, "InGameBallSpin", new Vector3(0f, SpinRigY, 0f));
        // The close-up ball the ball and spin popups show, turned by the chosen spin.
        var spinBall = Child(lobby.m_InGameBallSpin.Transform, "SpinBall", Vector3.Zero);
        spinBall.Transform.LocalScale = new Vector3(SpinBallSize, SpinBallSize, SpinBallSize);
        var spinLook = spinBall.AddComponent<PrimitiveRenderer>();
        spinLook.Shape = PrimitiveShape.Sphere;
        Markings(spinBall.Transform, 1f);
        // Drawn after the stand cameras, so the close-up is what the shared texture holds while the popups show it.
        var spinLens = Child(lobby.m_InGameBallSpin.Transform, "Camera", new Vector3(0f, 0f, -SpinCameraDistance)).AddComponent<Camera>();
        spinLens.TargetTexture = lobby.m_RenderTexture;
        spinLens.FieldOfView = LobbyManager.m_EquipDriver1_FOV;
        spinLens.Depth = 10f;
        spinLens.BackgroundColor = new Color(0.09f, 0.15f, 0.24f);
        var spin = lobby.m_InGameBallSpin.AddComponent<InGameBallSpinCamera>();
        spin.m_GolfBall = spinBall.Transform;
        spin.m_GolfBallRenderer = spinLook;
        lobby.m_InGameBallSpin.SetActive(false);
        var lens = Child(root, "LobbyCamera", new Vector3(0f, 2.3f, -8f));
        // A little downward, so that the golfer and caddie stand above the home screen's buttons.
        lens.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 7f * MathF.PI / 180f);
        var camera = lens.AddComponent<Camera>();
        camera.CullingMask = Layers.AllMask & ~(1 << Layers.Gui);
        camera.BackgroundColor = new Color(0.47f, 0.7f, 0.9f);
        camera.FieldOfView = LobbyFieldOfView;
        // Nothing of the lobby is drawn before the lobby is entered.
        camera.Enabled = false;
        lobby.m_LobbyCamera = lens.AddComponent<LobbyCamera>();
        lobby.m_LobbyCamera.m_Camera = camera;
        return lobby;
    }

    /// <summary>Height of the matching stage, below the stands and the close-up, out of every other camera's sight.</summary>
    public const float MatchingStageY = -130f;

    /// <summary>How far either stand of the matching stage is from its middle.</summary>
    public const float MatchingStandOffset = 1.2f;

    /// <summary>
    /// The height over a matching stand that its card's window is centred on, and the height of the stage's camera,
    /// which looks level: half of a golfer with a cap, over the plinth's edge.
    /// </summary>
    public const float MatchingAimHeight = 0.95f;

    /// <summary>How far in front of the stands the matching camera stands.</summary>
    public const float MatchingCameraDistance = 4.5f;

    /// <summary>
    /// Width of the matching texture, in texels: both cards' windows (240 × 176 at one texel a pixel) around the two
    /// golfers, who stand 2.4 m or about 210 texels apart there.
    /// </summary>
    public const int MatchingWidth = 448;

    /// <summary>Height of the matching texture, in texels.</summary>
    public const int MatchingHeight = 200;

    /// <summary>
    /// Vertical field of view of the matching camera: 2.3 m at the stands over the texture's height, so that a card's
    /// window holds its golfer from the plinth to a little over the cap.
    /// </summary>
    public const float MatchingFieldOfView = 28.7f;

    // The matching stage: a stand for each golfer, each on a low round plinth, and a camera before both that draws them
    // into the matching texture, of which each card shows the part around its own golfer. It is the ready state's set,
    // so its camera draws only on the matching screens.
    private static SceneObject BuildMatchingStage(LobbyManager lobby, SceneObject root)
    {
        var stage = Child(root, "MatchingStage", new Vector3(0f, MatchingStageY, 0f));
        var ready = stage.AddComponent<LobbyMatchingReady>();
        ready.m_PlayerPos1 = Child(stage, "PlayerPos1", new Vector3(-MatchingStandOffset, 0f, 0f)).Transform;
        ready.m_PlayerPos2 = Child(stage, "PlayerPos2", new Vector3(MatchingStandOffset, 0f, 0f)).Transform;
        ready.m_Shadow1 = Child(stage, "Shadow1", new Vector3(-MatchingStandOffset, 0.01f, 0f));
        ready.m_Shadow2 = Child(stage, "Shadow2", new Vector3(MatchingStandOffset, 0.01f, 0f));
        foreach (var (name, x) in new[] { ("Plinth1", -MatchingStandOffset), ("Plinth2", MatchingStandOffset) })
        {
            // Its top just under the soles: a cylinder of height 2 scaled to 4 cm.
            var plinth = Child(stage, name, new Vector3(x, -0.02f, 0f));
            plinth.Transform.LocalScale = new Vector3(1f, 0.02f, 1f);
            var look = plinth.AddComponent<PrimitiveRenderer>();
            look.Shape = PrimitiveShape.Cylinder;
            GolfBallTemplate.Light(look, new Color(0.3f, 0.38f, 0.5f));
        }
        var lens = Child(stage, "MatchingCamera", new Vector3(0f, MatchingAimHeight, -MatchingCameraDistance)).AddComponent<Camera>();
        lobby.m_RenderTextureMatching = new RenderTexture("LobbyMatching", MatchingWidth, MatchingHeight);
        lens.TargetTexture = lobby.m_RenderTextureMatching;
        lens.FieldOfView = MatchingFieldOfView;
        // Nothing but the stage within its reach.
        lens.FarClip = 2f * MatchingCameraDistance;
        lens.CullingMask = Layers.AllMask & ~(1 << Layers.Gui);
        lens.BackgroundColor = new Color(0.62f, 0.71f, 0.84f);
        lobby.m_MatchingCamera = lens;
        return stage;
    }

    /// <summary>How far in front of the ball stand's ball its camera stands: the ball then fills about 180 of the texture's 1,024 rows.</summary>
    public const float BallCameraDistance = 0.6f;

    /// <summary>Height of the ball close-up's rig, below the stands.</summary>
    public const float SpinRigY = -100f;

    /// <summary>Diameter of the close-up ball.</summary>
    public const float SpinBallSize = 0.2f;

    // The ball fills about 180 of the preview texture's 1024 rows at the stands' field of view, inside the centred part
    // that the popups' ball pictures (200 and 220 units) show.
    private const float SpinCameraDistance = 2.3f;

    /// <summary>Field of view of the lobby's own camera.</summary>
    public const float LobbyFieldOfView = 50f;

    /// <summary>Width of the preview render textures, in texels.</summary>
    public const int PreviewWidth = 1024;

    /// <summary>Height of the preview render textures, in texels.</summary>
    public const int PreviewHeight = 1024;

    /// <summary>
    /// How far in front of a club stand's club its camera stands: the club's length then fills about 215 of the
    /// texture's 1,024 columns, so that the narrowest picture of a club stand (the level-up popup's, 240 across) shows
    /// the whole club.
    /// </summary>
    public const float ClubCameraDistance = 10f;

    private static (Transform Stand, Camera Camera) Stand(SceneObject root, string name, float y, RenderTexture target, Vector3? cameraAt = null)
    {
        var stand = Child(root, name, new Vector3(0f, y, 0f));
        var cameraObject = Child(stand, "Camera", cameraAt ?? new Vector3(0f, 0f, -ClubCameraDistance));
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.FieldOfView = LobbyManager.m_EquipDriver1_FOV;
        cameraObject.SetActive(false);
        if (cameraAt is not null)
            return (Child(stand, "Model", Vector3.Zero).Transform, camera);
        // The pictures show a wide strip across the texture's centre, so a club lies across it: its shaft (the model's
        // up axis: the grip at the origin, where the hands hold it, the head below) runs to the right through the
        // middle, and it turns about the shaft.
        var model = Child(stand, "Model", new Vector3(0.4f, 0f, 0f)).Transform;
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        return (model, camera);
    }

    /// <summary>
    /// Puts a mark on the face towards the camera and a band round a ball <paramref name="diameter"/> across in
    /// <paramref name="parent"/>'s space, so that a turn of the ball shows: a plain sphere looks the same at every turn.
    /// </summary>
    internal static void Markings(Transform parent, float diameter)
    {
        var mark = Child(parent, "Mark", new Vector3(0f, 0f, -0.45f * diameter));
        mark.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.2f) * diameter;
        var markLook = mark.AddComponent<PrimitiveRenderer>();
        markLook.Shape = PrimitiveShape.Sphere;
        GolfBallTemplate.Light(markLook, new Color(0.16f, 0.22f, 0.4f));
        var band = Child(parent, "Band", Vector3.Zero);
        band.Transform.LocalScale = new Vector3(1.02f, 0.08f, 1.02f) * diameter;
        var bandLook = band.AddComponent<PrimitiveRenderer>();
        bandLook.Shape = PrimitiveShape.Sphere;
        GolfBallTemplate.Light(bandLook, new Color(0.45f, 0.52f, 0.66f));
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position) => Child(parent.Transform, name, position);

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(parent.SceneObject.Host, name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
