using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

/// <summary>
/// Builds the match camera rig: the camera object (camera, clip player, follow camera, resolution fit, rotation pivot
/// and wind anchor as children) and the aim marker with its reach indicators beside it under one root, so the marker stays on the course while
/// the camera moves.
/// </summary>
public static class MatchCameraFactory
{
    /// <summary>The name of the tee-shot clip built by <see cref="CreateTeeShotClip"/>.</summary>
    public const string TeeShotClipName = "Cam_TeeShot";

    /// <summary>How far the match camera sees: the course's sky lies within it from every place the camera stands.</summary>
    public const float FarClip = 3000f;

    /// <summary>
    /// The shot view's field of view, in degrees up and down the portrait window: 2.5 m behind the ball the golfer
    /// stands some 0.8 m to its side, and at the top of his backswing, with the view narrowed to 90% by the pull, his
    /// hands reach 0.75 m out and his head 1.8 m up; at this angle (49° across) both stay in the picture, the head
    /// under the player card at the window's top left.
    /// </summary>
    public const float NormalViewFov = 72f;

    /// <summary>
    /// The putter view's field of view on the own turn, in degrees up and down the portrait window: the view comes
    /// down low behind the ball on a long putt, and at this angle the golfer's head beside it stays under the player
    /// card.
    /// </summary>
    public const float PutterViewFov = 68f;

    /// <summary>How far ahead of the camera the rotation pivot stands.</summary>
    public const float PivotDistance = 20f;

    /// <summary>The built-in picture of the plain aim target.</summary>
    public const string TargetTexturePath = "Ingame/Projector/Target";

    /// <summary>The built-in pictures of the wind-indicator targets: long clubs, irons, wedges.</summary>
    public static readonly IReadOnlyList<string> WindTargetTexturePaths =
        ["Ingame/Projector/WindTarget_1", "Ingame/Projector/WindTarget_2", "Ingame/Projector/WindTarget_3"];

    /// <summary>The built-in picture a reach indicator shows at the near end of a club's reach.</summary>
    public const string ReachNearTexturePath = "Ingame/Projector/ReachMin";

    /// <summary>The built-in picture a reach indicator shows at the far end of a club's reach.</summary>
    public const string ReachFarTexturePath = "Ingame/Projector/ReachMax";

    // The indicator's image: a square two units across in its own x-y plane, so that its scale is the half-size an
    // orthographic decal has; laid flat, the picture's top row lies along the object's forward axis (toward the ball).
    private static readonly Vector3[] ImageCorners = [new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f), new(-1f, -1f, 0f)];
    private static readonly Vector2[] ImageUvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>Builds the rig on <paramref name="host"/>; answers its follow camera.</summary>
    public static GolfFollowCamera Create(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = new SceneObject(host, "Match Camera");

        var projector = CreateAimMarker(host, root.Transform);

        var cameraObject = new SceneObject(host, "Follow Camera");
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = FarClip;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        var clips = cameraObject.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;

        var pivot = new SceneObject(host, "Camera Center");
        pivot.Transform.SetParent(cameraObject.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, PivotDistance);
        var wind = new SceneObject(host, "Wind Anchor");
        wind.Transform.SetParent(cameraObject.Transform, false);
        wind.Transform.LocalPosition = new Vector3(0f, 0f, 5f);

        var follow = cameraObject.AddComponent<GolfFollowCamera>();
        follow.m_TargetProjector = projector;
        follow.m_CameraCenter = pivot.Transform;
        follow.m_WindPos = wind.Transform;
        follow.NORMALVIEW_FOV = NormalViewFov;
        follow.PUTTERVIEW_FOV = PutterViewFov;
        follow.m_FirstShotAniClip = CreateTeeShotClip();
        clips.AddClip(follow.m_FirstShotAniClip, TeeShotClipName);
        projector.SetActive(false);
        cameraObject.AddComponent<CameraResolution>();
        return follow;
    }

    /// <summary>
    /// The aim marker under <paramref name="parent"/>: a projector painting the target ("_ShadowTex", "_Alpha") down
    /// onto the course, a box collider on "TargetProjector" for the pick ray, and the two reach indicators beside it.
    /// The plain and the three wind targets are the built-in pictures; the target shown is the one the turn's set-up
    /// would choose.
    /// </summary>
    public static GolfProjector CreateAimMarker(EngineHost host, Transform parent)
    {
        GameLayers.Register();
        var marker = new SceneObject(host, "TargetProjector") { Layer = Layers.NameToLayer(CommonDefine.Layer_Projector) };
        marker.Transform.SetParent(parent, false);
        var decal = marker.AddComponent<Projector>();
        decal.OrthographicSize = 4f;
        decal.FarClipPlane = 100f;
        decal.GroundDepth = GolfFollowCamera.ProjectorHeight - 0.02f;
        var material = new Material("AimMarker", null) { Color = new Color(1f, 0.85f, 0.1f, 0.8f) };
        material.SetFloat(GolfProjector.AlphaProperty, 1f);
        var target = Picture(TargetTexturePath);
        material.SetTexture(GolfProjector.ShadowTexProperty, CommonDefine.IsWindIndicator ? Picture(WindTargetTexturePaths[0]) : target);
        decal.SharedMaterial = material;
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var projector = marker.AddComponent<GolfProjector>();
        projector.m_Projector = decal;
        projector.m_BoxCollider = box;
        projector.m_CheckLayerMask = ~Layers.GetMask(CommonDefine.Layer_Projector, CommonDefine.Layer_Ball, CommonDefine.Layer_Player);
        projector.m_textureOldTarget = target;
        projector.m_textureNewWindTarget_1 = Picture(WindTargetTexturePaths[0]);
        projector.m_textureNewWindTarget_2 = Picture(WindTargetTexturePaths[1]);
        projector.m_textureNewWindTarget_3 = Picture(WindTargetTexturePaths[2]);
        projector.m_OverIndi = Indicator(host, parent, "OverIndicator");
        projector.m_OverNextIndi = Indicator(host, parent, "OverNextIndicator");
        return projector;
    }

    // The program's own pictures, which ContentBuilder writes among the packaged files.
    private static TextureRef? Picture(string path) => ResourceManager.Load(path, true) as TextureRef;

    private static GolfOverIndicator Indicator(EngineHost host, Transform parent, string name)
    {
        var obj = new SceneObject(host, name);
        obj.Transform.SetParent(parent, false);
        var image = new SceneObject(host, "Image");
        image.Transform.SetParent(obj.Transform, false);
        // Just above the ground it stands on, drawn both ways up.
        image.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        image.AddComponent<MeshFilter>().Mesh = new Mesh(name, ImageCorners, [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]) { Uv = ImageUvs };
        var renderer = image.AddComponent<MeshRenderer>();
        var material = new Material(name, Shader.Find(GuideLineFactory.ShaderName)) { Color = new Color(1f, 1f, 1f, 1f) };
        material.SetFloat(GolfOverIndicator._AlphaID, 0f);
        renderer.SharedMaterial = material;
        var indicator = obj.AddComponent<GolfOverIndicator>();
        indicator.transImg = image.Transform;
        indicator.imgRenderer = renderer;
        indicator.texMin = Picture(ReachNearTexturePath);
        indicator.texMax = Picture(ReachFarTexturePath);
        obj.SetActive(false);
        return indicator;
    }

    /// <summary>
    /// The camera move of a tee shot: from behind the tee it rises and draws back along the shot line, looking down
    /// the fairway. Laid out for a tee at the origin with the hole along +Z.
    /// </summary>
    public static AnimationClip CreateTeeShotClip()
    {
        var clip = new AnimationClip(TeeShotClipName, 1.2f);
        Curve(clip, CurveTarget.PositionX, 2.5f, 1.5f);
        Curve(clip, CurveTarget.PositionY, 1.6f, 6f);
        Curve(clip, CurveTarget.PositionZ, -4f, -9f);
        Curve(clip, CurveTarget.RotationX, 8f, 14f);
        Curve(clip, CurveTarget.RotationY, -15f, -5f);
        Curve(clip, CurveTarget.RotationZ, 0f, 0f);
        return clip;
    }

    private static void Curve(AnimationClip clip, CurveTarget target, float from, float to) =>
        clip.AddCurve(new CurveBinding("", target), AnimationCurve.Line(0f, from, clip.Length, to));
}
