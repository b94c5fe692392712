/*
 * Builds a playable shot-input range from code, with no saved layout behind it. Load hands Build
 * to the host's scene loader; Build readies the layers, sample data and current map, has
 * BuildRange make the 3D objects, then assembles the UI rig on top. The two halves meet where the
 * shooter receives the ball, the target and the drag input. Rig and shooter stay inactive until
 * their references are set, and the rig is switched on first. A watcher component finally gets the
 * references it needs to report on the running scene.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.Game.RefData;

namespace GolfGame.App;

/// <summary>
/// The early shot input on a range of its own: a club knob dragged down from its centre for power under a sweeping
/// launcher, a test ball played along the game's precomputed path on release, physics shots on keypad 1 to 3 and a
/// path shot on the space bar, and a spinning projectile integrated by hand beside the range.
/// </summary>
public static class ShotPrototypeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "shot-prototype";

    /// <summary>The target's distance down the range, in metres.</summary>
    public const float TargetDistance = 60f;

    /// <summary>The power guide's length in UI units: a pull of this length is power 1.</summary>
    public const float GuideLength = 150f;

    private static readonly Color Grass = new(0.30f, 0.55f, 0.25f);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        // BuildRange resolves the ground layer by name, so the layers are registered before it
        // runs.
        GameLayers.Register();
        ManageScene.LoadSample(host);
        // The current map is set before a component of the range or the rig is added, so those
        // that wake later already find it.
        RoundManager.Instance.CurrMapData = DataManager.Instance.GetGolfMapData(1101);
        BuildRange(host, out var shooterObject, out var target, out var bullet);

        // The camera handed out here is the UI's, passed on to the input and the watcher; it is
        // not the main camera that BuildRange creates.
        var screen = TestSceneKit.Screen(host, out var camera, backdrop: false);
        TestSceneKit.Label(host, "Title", screen, new Vector2(0f, 440f), "Shot-input prototype", 34, Color.White);
        var status = TestSceneKit.Label(host, "Status", screen, new Vector2(0f, 395f), "", 24, Color.White);

        // Everything is wired while inactive: the components wake once their fields are set.
        var rig = TestSceneKit.Child(host, "Prototype", screen, Vector2.Zero);
        rig.SetActive(false);
        var define = rig.AddComponent<testDefine>();

        var launcherRoot = TestSceneKit.Child(host, "Launcher", rig.Transform, new Vector2(0f, 120f));
        var rotate = TestSceneKit.Child(host, "Rotate", launcherRoot.Transform, Vector2.Zero);
        var arrow = TestSceneKit.Box(host, "Arrow", rotate.Transform, Vector2.Zero, 18, 170, Color.White, 6);
        // With its pivot at the bottom, the arrow swings about its foot when Rotate turns. At the
        // 40 degree limit set below, its 170 units reach about 109 sideways (170 × sin 40°), which
        // fits the 110 either side that the watcher prints; change length, limits and that box
        // together.
        arrow.Pivot = UIPivot.Bottom;
        TestSceneKit.Box(host, "Base", launcherRoot.Transform, Vector2.Zero, 60, 24, new Color(0.2f, 0.2f, 0.25f), 5);
        var launcher = rig.AddComponent<UIObjectLauncher>();
        launcher.objRoot = launcherRoot;
        launcher.transRotate = rotate.Transform;
        launcher.sprArrow = arrow;
        launcher.min_angle = -40f;
        launcher.max_angle = 40f;

        var club = TestSceneKit.Child(host, "Club", rig.Transform, new Vector2(0f, -200f));
        var center = TestSceneKit.Child(host, "Center", club.Transform, Vector2.Zero);
        TestSceneKit.Box(host, "Dot", center.Transform, Vector2.Zero, 16, 16, new Color(0.9f, 0.9f, 0.9f), 5);
        // The guide sits a full-power pull below the club's centre, at y -150. Its line is placed
        // 75 back up, halfway to the centre, and its mark at the guide itself, so all three follow
        // GuideLength.
        var guide = TestSceneKit.Child(host, "PowerGuide", club.Transform, new Vector2(0f, -GuideLength));
        var line = TestSceneKit.Box(host, "Line", guide.Transform, new Vector2(-4f, GuideLength / 2f), 8, (int)GuideLength, new Color(0.2f, 0.8f, 0.9f), 4);
        var mark = TestSceneKit.Box(host, "Mark", guide.Transform, Vector2.Zero, 60, 10, new Color(0.2f, 0.8f, 0.9f), 4);
        var pull = TestSceneKit.Child(host, "PullArrow", club.Transform, Vector2.Zero);
        var pullSprite = TestSceneKit.Box(host, "Sprite", pull.Transform, Vector2.Zero, 12, 100, new Color(1f, 0.55f, 0.1f), 6);
        // Pivoted at the top, the sprite hangs from the club's centre and extends downwards, the
        // way the knob is pulled.
        pullSprite.Pivot = UIPivot.Top;
        pull.SetActive(false);
        var knob = TestSceneKit.Box(host, "Knob", club.Transform, Vector2.Zero, 56, 56, new Color(0.95f, 0.95f, 0.95f), 7);
        var click = TestSceneKit.Box(host, "Click", rig.Transform, new Vector2(0f, -260f), 600, 340, new Color(0f, 0f, 0f, 0.18f), 1);
        click.SceneObject.AddComponent<BoxColliderUI>();

        var input = rig.AddComponent<testInGameUI>();
        input.uicam = camera;
        input.scriptShooterUI = launcher;
        input.objClick = click.SceneObject;
        input.transClub = knob.Transform;
        input.objPowerGuide = guide;
        input.sprPowerGuide = [line, mark];
        input.transShootStartArrow = pull.Transform;
        input.transCenter = center.Transform;

        // The shooter is not a child of the rig and was created active, so it has to be switched
        // off separately before its component is added.
        shooterObject.SetActive(false);
        var shooter = shooterObject.AddComponent<testShooter>();
        shooter.objBullet = bullet;
        shooter.transTarget = target;
        shooter.scriptUI = input;

        // The shooter refers to the input on the rig, so the rig's components wake before the
        // shooter does.
        rig.SetActive(true);
        shooterObject.SetActive(true);

        // The watcher sits on the screen, outside the rig, and is already active while its
        // properties are filled in. Its update returns early as long as the input, launcher or
        // shooter is null.
        var owner = screen.SceneObject.AddComponent<ShotPrototypeSceneScript>();
        owner.Define = define;
        owner.Input = input;
        owner.Launcher = launcher;
        owner.Shooter = shooter;
        owner.Click = click;
        owner.Knob = knob;
        owner.Status = status;
        owner.Camera = camera;
    }

    /// <summary>
    /// Hands out the shooter still active and without its component, the target as a bare
    /// transform, and the ball inactive; Build finishes the wiring.
    /// </summary>
    private static void BuildRange(EngineHost host, out SceneObject shooter, out Transform target, out SceneObject bullet)
    {
        var camera = new SceneObject(host, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 7f, -14f);
        // The view drops 7 over 44 units of depth, about 9 degrees below the horizontal.
        camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0f, 30f) - camera.Transform.Position);

        var ground = Shape(host, "Ground", PrimitiveShape.Plane, Grass, new Vector3(0f, 0f, 40f), new Vector3(40f, 1f, 80f));
        ground.Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        ground.Tag = CommonDefine.tag_Fairway;
        // Shape adds only a renderer, so collision comes from this separate box. It is 1 high and
        // centred at y -0.5, which puts its top at y 0, level with the drawn ground. It reaches
        // from x -200 to 200 and from z -160 to 240.
        var floor = new SceneObject(host, "Floor") { Layer = ground.Layer, Tag = CommonDefine.tag_Fairway };
        floor.Transform.Position = new Vector3(0f, -0.5f, 40f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        target = new SceneObject(host, "Target").Transform;
        // Same height as the shooter, so the two are exactly TargetDistance apart. The flag is a
        // separate object at the same spot and does not follow if the target is moved.
        target.Position = new Vector3(0f, 0.025f, TargetDistance);
        Shape(host, "Flag", PrimitiveShape.Cylinder, new Color(0.9f, 0.2f, 0.2f), new Vector3(0f, 1f, TargetDistance), new Vector3(0.3f, 1f, 0.3f));

        // The name is taken from testball's constant, so the object and that class agree on it.
        shooter = new SceneObject(host, testball.ShooterName);
        shooter.Transform.Position = new Vector3(0f, 0.025f, 0f);
        Shape(host, "Tee", PrimitiveShape.Cube, new Color(0.9f, 0.85f, 0.6f), new Vector3(0f, 0.01f, 0f), new Vector3(1.2f, 0.02f, 1.2f));

        // Drawn larger than a real ball so that it shows across the range.
        bullet = Shape(host, "TestBall", PrimitiveShape.Sphere, Color.White, Vector3.Zero, Vector3.One);
        // Switched off before the collider, body and testball are added, so that they do not wake
        // during the build.
        bullet.SetActive(false);
        var sphere = bullet.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        var body = bullet.AddComponent<PhysicsBody>();
        // Kinematic as built: gravity and forces do not move the ball in this state.
        body.IsKinematic = true;
        bullet.AddComponent<testball>();

        var spinner = Shape(host, "Spinner", PrimitiveShape.Sphere, new Color(0.95f, 0.8f, 0.2f), new Vector3(-12f, 1f, 10f), new Vector3(0.8f));
        spinner.AddComponent<testObj>().angularV = new Vector3(0f, 0f, 20f);
    }

    /// <summary>
    /// Creates an unparented object with a renderer and no collider, and returns it so that the
    /// caller can add layer, tag or physics.
    /// </summary>
    private static SceneObject Shape(EngineHost host, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var renderer = new SceneObject(host, name).AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer.SceneObject;
    }
}
