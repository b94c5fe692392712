using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// Turns of a match on the sample course, built as a match builds it: the round loads map_test01 from the packed
/// bundles, the golfer comes from its template wearing the sample figure with a bag of the sample clubs, the match
/// camera rig frames each turn, and every shot is precomputed by the game and played back on the ball. The script
/// plays the turns as the turn loop and the match screen would, and saves a screenshot at each moment worth a look
/// (with <c>--screenshot-dir</c>).
/// </summary>
public static class CourseTurnScene
{
    /// <summary>The whole hole: drive, approach, putt, with the camera's views and chases.</summary>
    public const string MatchCameraName = "match-camera";

    /// <summary>The first turn's aim: the top view with the aim marker and the flowing guide line, then the normal view.</summary>
    public const string AimVisualsName = "aim-visuals";

    /// <summary>The whole hole from a ball lying under the sample tree's crown, its first shot struck into it.</summary>
    public const string UnderTreeName = "match-camera-tree";

    /// <summary>
    /// Where the ball lies in <see cref="UnderTreeName"/>: on the fairway under the crown, a little short of the trunk
    /// and beside it, so the view behind the golfer stands under the leaves.
    /// </summary>
    public static readonly System.Numerics.Vector3 UnderTreeBall = new(-11f, 0f, 58f);

    /// <summary>The scene name that plays <paramref name="map"/>, a hole of the map table, with its lies visited.</summary>
    public static string NameOf(string map) => $"{MatchCameraName}-{map.ToLowerInvariant()}";

    /// <summary>
    /// The scene name that plays <paramref name="map"/> from its tee with the first drive aimed straight down the tee's
    /// line (every hole runs along +z from its tee) at <see cref="TeeLineReach"/>, into whatever stands there.
    /// </summary>
    public static string TeeLineNameOf(string map) => $"{MatchCameraName}-tee-line-{map.ToLowerInvariant()}";

    /// <summary>How far down the tee's line the first drive of a tee-line scene is aimed.</summary>
    public const float TeeLineReach = 250f;

    /// <summary>The golfer's player id.</summary>
    public const long Pid = 1;

    // The sample bag: a club of every type in slot 1, and the sample ball.
    private static readonly int[] s_Clubs = [101, 201, 301, 401, 501, 601, 701, 801];
    private const int BallID = 101;

    /// <summary>The golfer's character (the first male face, its hair and skin colour), as every golfer of a match wears one.</summary>
    public const int CharacterID = 1;

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene; <paramref name="wholeHole"/> plays on past the aim.</summary>
    public static Scene Load(EngineHost host, bool wholeHole)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(wholeHole ? MatchCameraName : AimVisualsName, _ => Build(host, wholeHole, null));
    }

    /// <summary>Loads the whole hole played from <see cref="UnderTreeBall"/>.</summary>
    public static Scene LoadUnderTree(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(UnderTreeName, _ => Build(host, true, UnderTreeBall));
    }

    /// <summary>
    /// Loads <paramref name="map"/>, a hole of the map table, played from its tee under its own row: the drive, then the
    /// ball laid in a bunker, short of the pond and at the green's front edge, a look at each, and the putt.
    /// </summary>
    public static Scene LoadHole(EngineHost host, string map)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(NameOf(map), _ => Build(host, true, null, map));
    }

    /// <summary>Loads <paramref name="map"/> played from its tee, its first drive aimed straight down the tee's line.</summary>
    public static Scene LoadTeeLine(EngineHost host, string map)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(TeeLineNameOf(map), _ => Build(host, true, null, map, teeLine: true));
    }

    private static void Build(EngineHost host, bool wholeHole, System.Numerics.Vector3? firstBall, string? hole = null, bool teeLine = false)
    {
        ManageScene.LoadSample(host);
        // The sample load has pointed the asset manager at the built bundles when there are any; without them this
        // says what is missing.
        if (!Directory.Exists(CourseScene.FilesFolder))
            CourseScene.UseCourseFiles(host);
        CommonDefine.IsGooglePlayGamesPC = true;
        var camera = MatchCameraFactory.Create(host);
        // The match screen forwards view requests to the camera; the golfers and the ball controller listen themselves.
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, true);
        GolfPlayerManager.Instance.InitEvent();
        GolfBallController.Instance.InitEvent();
        // The match's shared draws pick the chase cameras; fixed, so every run frames the same moments alike.
        Utility.SetRandValueInfo([4000, 6667, 2500, 7500]);

        var round = RoundManager.Instance;
        round.CourseLoader = new LoaderMapCourseLoader();
        // The sample data has no row for the sample course's map, so the round gets the sample map's values under it.
        var row = hole is null ? null : DataManager.Instance.GetGolfMapDatas().Values.FirstOrDefault(m => m.mapAssetName == hole);
        if (hole is not null && row is null)
            Log.Error("CourseTurn", $"the map table has no row for {hole}");
        var map = row ?? DataManager.Instance.GetGolfMapData(1101) ?? new CRefMap { mapID = 1101, parRound = 4, maxRound = 8 };
        if (row is null)
            map.mapAssetName = hole ?? CourseScene.Map;
        round.CurrMapData = map;
        round.CreateGolfRound(0, CommonDefine.StageTypes.Single, []);

        GolfAccountManager.Instance.m_PID = Pid;
        GolfAccountManager.Instance.IsRightHanded = true;
        var players = GolfPlayerManager.Instance;
        players.m_StageType = CommonDefine.StageTypes.Single;
        players.RegisterPlayer(Pid, "Sample", 5, 0, null, "KR", 0, Bag(), null, false, CommonDefine.AITypes.None);
        // The match set-up loads every registered golfer: its model, and its ball with its equipment.
        players.GetPlayer(Pid)?.Load();

        var script = new SceneObject(host, "Course Turn Script").AddComponent<CourseTurnSceneScript>();
        script.Setup(camera, wholeHole, firstBall, visitsLies: hole is not null && !teeLine,
            firstAim: teeLine ? new System.Numerics.Vector3(0f, 0f, TeeLineReach) : null);
    }

    /// <summary>What the scene's golfer carries: its character, the clubs of every kind and the plain ball.</summary>
    public static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Bag()
    {
        // Without a character nothing gives the golfer its skin colour, and its face and hands draw in the undressed red.
        var characters = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(characters, CommonDefine.EquipTypes.Character, 1, CharacterID, true, 0);
        var clubs = new List<BaseEquipment>();
        foreach (var id in s_Clubs)
            BaseEquipment.CreateEquipItem(clubs, CommonDefine.EquipTypes.Club, 1, id, true, 1, 1);
        var balls = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(balls, CommonDefine.EquipTypes.Ball, 1, BallID, true, 99);
        return new()
        {
            [CommonDefine.EquipTypes.Character] = characters, [CommonDefine.EquipTypes.Club] = clubs, [CommonDefine.EquipTypes.Ball] = balls,
        };
    }
}
