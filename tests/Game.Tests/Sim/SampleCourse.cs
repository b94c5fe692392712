using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Tests.RefData2;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// A small course built in code on a host: surfaces on "GroundObject" with their tags, water over a bed, a "bottom"
/// trigger under all, a cup with its "Hole" trigger and a larger "HoleCheck" trigger, the proxy ball and the
/// controller; the sample map row gives the surface values.
/// </summary>
internal sealed class SampleCourse
{
    public const float Radius = 0.025f;
    public static readonly Vector3 Hole = new(0f, 0f, 280f);

    /// <param name="host">The host the course is built on.</param>
    /// <param name="surfaces">Builds the strips of surfaces; without it the course is the bottom trigger alone.</param>
    /// <param name="ownProxy">Hands the controller a proxy ball of the course's; without it the controller keeps its own.</param>
    public SampleCourse(EngineHost host, bool surfaces = true, bool ownProxy = true)
    {
        GameLayers.Register();
        Host = host;
        host.Activate();
        host.Services.Set(GameDataArchives.Loaded(GameDataArchives.Sample));
        RoundManager.Instance.CurrMapData = DataManager.Instance.GetGolfMapData(1101);
        RoundManager.Instance.m_HoleCheckPos = Hole;
        Controller = GolfBallController.Instance;
        if (ownProxy)
        {
            Ball = TwistedSimulateBall.Create(host);
            Controller.m_SimulateBall = Ball;
            Ball.Initialize();
        }
        else
        {
            Ball = (TwistedSimulateBall)Controller.m_SimulateBall!;
        }

        Box("bottom", new Vector3(0f, -30f, 0f), new Vector3(4000f, 1f, 4000f), CommonDefine.tag_bottom, CommonDefine.Layer_Default, true);
        if (surfaces)
            BuildSurfaces();
    }

    public EngineHost Host { get; }

    public TwistedSimulateBall Ball { get; }

    public GolfBallController Controller { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Host);

    /// <summary>A flat plane at height 0 with the given tag across the whole course.</summary>
    public BoxCollider Plane(string tag, float bounciness = 0.5f) =>
        Box(tag, new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f), tag, CommonDefine.Layer_GroundObject, bounciness: bounciness);

    public BoxCollider Box(string name, Vector3 centre, Vector3 size, string tag, string layer, bool trigger = false, float bounciness = 0.5f)
    {
        var obj = new SceneObject(Host, name) { Tag = tag, Layer = Layers.NameToLayer(layer) };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Bounciness = bounciness;
        box.Friction = 0f;
        return box;
    }

    // Strips along +z: tee, fairway (rough and sand beside it), water across, green with the cup.
    private void BuildSurfaces()
    {
        const string ground = CommonDefine.Layer_GroundObject;
        Box("tee", new Vector3(0f, -0.5f, -5f), new Vector3(20f, 1f, 10f), CommonDefine.tag_TeeZone, ground);
        Box("fairway", new Vector3(0f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Fairway, ground);
        Box("rough", new Vector3(-40f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Rough, ground);
        Box("sand", new Vector3(40f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Sand, ground);
        Box("bed", new Vector3(0f, -2.5f, 210f), new Vector3(200f, 1f, 20f), CommonDefine.tag_Fairway, ground);
        Box("water", new Vector3(0f, -0.5f, 210f), new Vector3(200f, 1f, 20f), CommonDefine.tag_Water, CommonDefine.Layer_Water);
        Box("apron", new Vector3(0f, -0.5f, 240f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Fairway, ground);
        // The green is four slabs around a square cup of 0.12 at the hole.
        const float half = 0.06f;
        Box("green-n", new Vector3(0f, -0.5f, 280f + half + 20f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Green, ground);
        Box("green-s", new Vector3(0f, -0.5f, 280f - half - 20f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Green, ground);
        Box("green-w", new Vector3(-50f - half, -0.5f, 280f), new Vector3(100f, 1f, 2 * half), CommonDefine.tag_Green, ground);
        Box("green-e", new Vector3(50f + half, -0.5f, 280f), new Vector3(100f, 1f, 2 * half), CommonDefine.tag_Green, ground);
        Box("cup", new Vector3(0f, -0.15f, 280f), new Vector3(2 * half, 0.1f, 2 * half), CommonDefine.tag_hole, ground, bounciness: 0f);
        Box("hole", new Vector3(0f, -0.07f, 280f), new Vector3(2 * half, 0.05f, 2 * half), CommonDefine.tag_hole, ground, trigger: true);
        Box("holecheck", new Vector3(0f, 0.05f, 280f), new Vector3(1f, 0.2f, 1f), CommonDefine.tag_holecheck, CommonDefine.Layer_HoleCheck,
            trigger: true);
    }

    /// <summary>The sample map's row, for tests that set every lie's values alike.</summary>
    public static CRefMap EvenMap() => new()
    {
        mapID = 1, teeFriction = 100, fairwayFriction = 100, fringeFriction = 100, greenFriction = 100, roughFriction = 100,
        bunkerFriction = 100, obFriction = 100, rough2Friction = 100, teeBounciness = 100, fairwayBounciness = 100,
        fringeBounciness = 100, greenBounciness = 100, roughBounciness = 100, bunkerBounciness = 100, obBounciness = 100,
        rough2Bounciness = 100,
    };
}
