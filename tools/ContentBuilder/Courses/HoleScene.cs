using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.RefData;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// Writes a generated hole as the course scene the client loads: the terrain's drawn chunks and surface colliders, the
/// water, the cup with its trigger zones, the tee markers, the trees with their trunk, crown and zone, the sun, the
/// round's points (start, hole, flag, way points for the opponents, the camera's bounds and intro), the far hills with
/// the sky round them and the root that carries the map description.
/// </summary>
public static class HoleScene
{
    // Waves per twenty seconds on a pond: a ripple passes a point about every three seconds.
    private const float WaveSpeed = 6f;

    // The edge of the cube that stands on one corner on a trunk's top, its centre at the top: its middle is a hexagon
    // whose inner circle (0.61 of the edge) is wider than the trunk's 0.5 square, so the top is a steep point.
    private const float TrunkTopSize = 0.7f;

    // The layers the course's objects are on, as the game numbers them.
    private const int GroundLayer = 10, WaterLayer = 12, HoleCheckLayer = 13, SunLayer = 14, ObstacleLayer = 24, TreeZoneLayer = 25, HoleLayer = 26;

    /// <summary>
    /// The scene of <paramref name="terrain"/> with <paramref name="pieces"/>, <paramref name="trees"/>, <paramref name="backdrop"/>
    /// and <paramref name="sky"/>.
    /// </summary>
    public static JsonObject Write(HoleTerrain terrain, IReadOnlyList<HolePiece> pieces, IReadOnlyList<HoleTree> trees, HolePiece backdrop, HolePiece sky)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        ArgumentNullException.ThrowIfNull(backdrop);
        ArgumentNullException.ThrowIfNull(sky);
        var hole = terrain.Hole;
        float cupY = terrain.HeightAt(hole.Cup);
        var cup = new Vector3(hole.Cup.X, HoleTerrain.Snap(cupY), hole.Cup.Y);
        var tee = new Vector3(hole.Tee.X, HoleTerrain.Snap(terrain.HeightAt(hole.Tee)), hole.Tee.Y);
        var roots = new JsonArray
        {
            Node("MapDescription", components: [Component("AssetBundleStringData", new JsonObject { ["m_stringData"] = "" })]),
            Node("Terrain", layer: GroundLayer, children: [.. pieces.Where(p => p.Surface != HoleSurface.Water || !p.Drawn).Select(Piece)]),
            Node("Pond", children: [.. pieces.Where(p => p.Surface == HoleSurface.Water && p.Drawn).Select(Piece)]),
            Node("Bottom", "bottom", GroundLayer, Box(new Vector3((hole.Min.X + hole.Max.X) / 2f, -30f, (hole.Min.Y + hole.Max.Y) / 2f), new Vector3(3000f, 1f, 3000f)),
                [Component("BoxCollider"), Component("ScenePiece", new JsonObject { ["m_Visible"] = false, ["m_IsTrigger"] = true })]),
            Node("Hole", children:
            [
                Node("HoleCheck", CommonDefine.tag_holecheck, HoleCheckLayer, Box(cup + new Vector3(0f, 0.1f, 0f), new Vector3(1.5f, 0.4f, 1.5f)),
                    [Component("BoxCollider"), Component("ScenePiece", new JsonObject { ["m_Visible"] = false, ["m_IsTrigger"] = true })]),
                Node("HoleTrigger", CommonDefine.tag_hole, HoleLayer, Box(cup - new Vector3(0f, 0.07f, 0f), new Vector3(0.12f, 0.05f, 0.12f)),
                    [Component("BoxCollider"), Component("ScenePiece", new JsonObject { ["m_Shape"] = "Cylinder", ["m_Color"] = Vec(0.05f, 0.05f, 0.05f), ["m_IsTrigger"] = true })]),
                Node("Cup", CommonDefine.tag_hole, GroundLayer, Box(cup - new Vector3(0f, HoleMeshes.CupDepth + 0.05f, 0f), new Vector3(0.14f, 0.1f, 0.14f)),
                    [Component("BoxCollider"), Component("ScenePiece", new JsonObject { ["m_Visible"] = false, ["m_Bounciness"] = 0f, ["m_Friction"] = 1f })]),
            ]),
            Node("Tee", children:
            [
                Node("TeeMarkerL", transform: Box(tee + new Vector3(-2f, 0.15f, 0f), new Vector3(0.3f)), components: [Marker()]),
                Node("TeeMarkerR", transform: Box(tee + new Vector3(2f, 0.15f, 0f), new Vector3(0.3f)), components: [Marker()]),
            ]),
            Node("Trees", children: [.. trees.Select((t, i) => Tree(t, i, hole.Setting))]),
            // Off the ground's layer: nothing that looks for the ground (the camera, the shadows cast on it) takes it.
            Node("Backdrop", children: [LayeredPiece(backdrop, 0), LayeredPiece(sky, 0, lit: false)]),
            Node("Sun", layer: SunLayer, transform: new JsonObject { ["rotation"] = Rotation(0.3535534f, 0.3535534f, -0.1464466f, 0.8535534f) }, components: [Component("Light")]),
            Node("Props", children: [Node("PropAnchor"), Node("WaterAnchor")]),
            Round(terrain, tee, cup),
        };
        return new JsonObject { ["roots"] = roots };
    }

    private static JsonObject Piece(HolePiece piece) => LayeredPiece(piece, null);

    private static JsonObject LayeredPiece(HolePiece piece, int? layer, bool lit = true)
    {
        var (bounce, friction) = HoleColors.Play(piece.Surface);
        var fields = new JsonObject
        {
            ["m_Vertices"] = CourseMesh.PackVertices(piece.Vertices),
            ["m_Triangles"] = CourseMesh.PackTriangles(piece.Triangles),
            ["m_Draw"] = piece.Drawn,
            ["m_Collide"] = piece.Collide,
            ["m_Bounciness"] = bounce,
            ["m_Friction"] = piece.Surface == HoleSurface.Water && piece.Drawn ? 0f : friction,
        };
        if (!lit)
            fields["m_Lit"] = false;
        if (piece.Colors is { } colors)
            fields["m_Colors"] = CourseMesh.PackColors(colors);
        bool water = piece.Surface == HoleSurface.Water && piece.Drawn;
        if (water)
            fields["m_WaveSpeed"] = WaveSpeed;
        string? tag = piece.Collide ? HoleColors.Tag(piece.Surface) : null;
        layer ??= piece.Surface == HoleSurface.Water && piece.Drawn ? WaterLayer : GroundLayer;
        return Node(piece.Name, tag, layer, components: water ? [Component("CourseMesh", fields), Component("WaterShader")] : [Component("CourseMesh", fields)]);
    }

    private static JsonObject Tree(HoleTree tree, int index, string setting)
    {
        var (vertices, triangles, colors) = TreeMesh.Build(tree, setting);
        bool bush = tree.Kind is TreeKind.Shrub or TreeKind.Cactus;
        float trunk = tree.Kind == TreeKind.Cactus ? tree.Height : tree.Height * 0.5f;
        var crownCentre = new Vector3(0f, tree.Kind switch { TreeKind.Shrub => tree.Height * 0.45f, TreeKind.Cactus => tree.Height * 0.6f, _ => tree.Height * 0.62f }, 0f);
        var crownSize = tree.Kind switch
        {
            TreeKind.Shrub => new Vector3(tree.Crown * 2f, tree.Height, tree.Crown * 2f),
            TreeKind.Cactus => new Vector3(1.4f, tree.Height * 0.6f, 1.4f),
            _ => new Vector3(tree.Crown * 2f, tree.Height * 0.76f, tree.Crown * 2f),
        };
        // Only the trunk is solid: the leaves hold no ball. The zone around the crown slows a ball that enters it,
        // which then drops through the leaves to the ground under the tree. The trunk's top is a point, a cube
        // standing on one corner, whose faces are too steep to hold a ball: one dropping onto it rolls off to the
        // ground rather than resting up there, where the lie under it would read out of bounds.
        JsonObject[] children =
        [
            Node("Trunk", CommonDefine.tag_Obstacle, ObstacleLayer, Box(new Vector3(0f, trunk / 2f, 0f), new Vector3(bush ? 0.5f : 0.5f, trunk, 0.5f)),
                [Component("BoxCollider"), Component("ScenePiece", Hidden())]),
            Node("TrunkTop", CommonDefine.tag_Obstacle, ObstacleLayer,
                new JsonObject { ["position"] = Vec(0f, trunk, 0f), ["rotation"] = Rotation(-0.3250576f, 0f, 0.3250576f, 0.8880738f), ["scale"] = Vec(TrunkTopSize, TrunkTopSize, TrunkTopSize) },
                [Component("BoxCollider"), Component("ScenePiece", Hidden())]),
            Node("TreeZone", CommonDefine.tag_TriggerObstacle, TreeZoneLayer, Box(crownCentre, crownSize * 1.08f),
                [Component("BoxCollider"), Component("ScenePiece", new JsonObject { ["m_Visible"] = false, ["m_IsTrigger"] = true })]),
        ];
        var fields = new JsonObject
        {
            ["m_Vertices"] = CourseMesh.PackVertices(vertices),
            ["m_Triangles"] = CourseMesh.PackTriangles(triangles),
            ["m_Colors"] = CourseMesh.PackColors(colors),
        };
        return Node($"Tree {index + 1} {tree.Kind}", CommonDefine.tag_Obstacle, ObstacleLayer,
            new JsonObject { ["position"] = Vec(tree.Foot) }, [Component("CourseMesh", fields)], children);
    }

    // The round's points: where the ball starts, the hole and its flag, the way points an opponent aims along, where
    // the result is drawn, the camera's bounds and its fly-in from behind the green to the tee.
    private static JsonObject Round(HoleTerrain terrain, Vector3 tee, Vector3 cup)
    {
        var hole = terrain.Hole;
        var route = hole.Route;
        var waypoints = new List<JsonObject>();
        string? next = null;
        for (int i = route.Count - 2; i >= 1; i--)
        {
            var (at, width) = route[i];
            var point = new Vector3(at.X, HoleTerrain.Snap(terrain.HeightAt(at)), at.Y);
            var fields = new JsonObject { ["m_Bounds"] = new JsonObject { ["Item1"] = Vec(0f, 0f, 0f), ["Item2"] = Vec(MathF.Max(width / 2f, 8f), 10f, 20f) } };
            if (next is not null)
                fields["m_NextWayPoint"] = new JsonObject { ["object"] = $"WayPoints/{next}" };
            string name = i.ToString(CultureInfo.InvariantCulture);
            waypoints.Insert(0, Node(name, transform: new JsonObject { ["position"] = Vec(point) }, components: [Component("WayPointInfo", fields)]));
            next = name;
        }
        var toTee = Vector2.Normalize(hole.Tee - hole.Cup);
        var ending = cup + new Vector3(-toTee.X * 4f, 1.5f, -toTee.Y * 4f);
        var result = cup + new Vector3(6f, 2.5f, -6f);
        var centre = (hole.Min + hole.Max) / 2f;
        var extents = (hole.Max - hole.Min) / 2f;
        string intro = $"{{\"name\":\"Cam_Intro_0\",\"length\":3,\"curves\":[{{\"path\":\"\",\"target\":\"positionY\",\"keys\":[[0,60],[3,12]]}},{{\"path\":\"\",\"target\":\"positionZ\",\"keys\":[[0,{F(cup.Z + 50f)}],[3,{F(tee.Z - 20f)}]]}},{{\"path\":\"\",\"target\":\"rotationX\",\"keys\":[[0,40],[3,15]]}}]}}";
        var flag = Node("HoleFlag", transform: new JsonObject { ["position"] = Vec(cup) },
            components:
            [
                Component("HoleFlag"),
                Component("HoleFlagContent", new JsonObject { ["m_Body"] = new JsonObject { ["object"] = "HoleFlag/FlagPole" }, ["m_Head"] = new JsonObject { ["object"] = "HoleFlag/Cloth" } }),
            ],
            children:
            [
                Node("FlagPole", transform: Box(new Vector3(0f, 1.25f, 0f), new Vector3(0.05f, 1.2f, 0.05f)), components: [Component("ScenePiece", new JsonObject { ["m_Shape"] = "Cylinder", ["m_Color"] = Vec(0.95f, 0.95f, 0.95f) })]),
                Node("Cloth", transform: Box(new Vector3(0.45f, 2.1f, 0f), new Vector3(0.9f, 0.6f, 0.02f)), components: [Component("ScenePiece", new JsonObject { ["m_Color"] = Vec(0.95f, 0.15f, 0.15f) })]),
            ]);
        return Node("Round",
            components:
            [
                Component("RoundBasePosInfo", new JsonObject
                {
                    ["m_StartPoints"] = new JsonArray(new JsonObject { ["object"] = "StartPoint" }),
                    ["m_ShootoutPoints"] = new JsonArray(new JsonObject { ["object"] = "StartPoint" }),
                    ["m_EndingPoint"] = new JsonObject { ["object"] = "EndingPoint" },
                    ["m_HoleCheck"] = new JsonObject { ["object"] = "HoleCheckPoint" },
                    ["m_HoleFlag"] = new JsonObject { ["object"] = "HoleFlag" },
                    ["m_WayPointParent"] = new JsonObject { ["object"] = "WayPoints" },
                    ["m_DrawResultPoints"] = new JsonArray(new JsonObject { ["object"] = "DrawResultPoint" }),
                }),
                Component("RoundBase", new JsonObject { ["m_RoundBasePosInfo"] = new JsonObject { ["object"] = "" } }),
                Component("RoundBaseContent", new JsonObject
                {
                    ["m_Center"] = Vec(centre.X, 0f, centre.Y),
                    ["m_Extents"] = Vec(extents.X, 20f, extents.Y),
                    ["m_CameraClips"] = new JsonArray(intro),
                }),
            ],
            children:
            [
                Node("StartPoint", transform: new JsonObject { ["position"] = Vec(tee) }),
                Node("EndingPoint", transform: new JsonObject { ["position"] = Vec(ending) }),
                Node("HoleCheckPoint", transform: new JsonObject { ["position"] = Vec(cup) }),
                flag,
                Node("WayPoints", children: [.. waypoints]),
                Node("DrawResultPoint", transform: new JsonObject { ["position"] = Vec(result), ["rotation"] = Rotation(0f, -0.3826834f, 0f, 0.9238795f) }),
            ]);
    }

    private static JsonObject Hidden() => new() { ["m_Visible"] = false };

    private static JsonObject Marker() => Component("ScenePiece", new JsonObject { ["m_Shape"] = "Sphere", ["m_Color"] = Vec(0.95f, 0.95f, 0.95f) });

    private static JsonObject Node(string name, string? tag = null, int? layer = null, JsonObject? transform = null, JsonObject[]? components = null, JsonObject[]? children = null)
    {
        var node = new JsonObject { ["name"] = name };
        if (tag is not null)
            node["tag"] = tag;
        if (layer is { } l)
            node["layer"] = l;
        if (transform is not null)
            node["transform"] = transform;
        if (components is { Length: > 0 })
            node["components"] = new JsonArray([.. components]);
        if (children is { Length: > 0 })
            node["children"] = new JsonArray([.. children]);
        return node;
    }

    private static JsonObject Component(string type, JsonObject? fields = null)
    {
        var component = new JsonObject { ["type"] = type };
        if (fields is not null)
            component["fields"] = fields;
        return component;
    }

    private static JsonObject Box(Vector3 position, Vector3 scale) => new() { ["position"] = Vec(position), ["scale"] = Vec(scale) };

    private static JsonArray Vec(Vector3 v) => Vec(v.X, v.Y, v.Z);

    private static JsonArray Vec(params float[] values) => new([.. values.Select(v => (JsonNode)JsonValue.Create(HoleTerrain.Snap(v)))]);

    private static JsonArray Rotation(params float[] values) => new([.. values.Select(v => (JsonNode)JsonValue.Create(v))]);

    private static string F(float value) => HoleTerrain.Snap(value).ToString("R", CultureInfo.InvariantCulture);
}
