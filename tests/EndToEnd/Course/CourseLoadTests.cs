/*
 * Checks that a packed course, fetched from a local file server, ends up as a scene with its
 * pieces, sounds, colliders and round data in place, and that bad input still lets the load end.
 * Serve comes first in each test: it packs the content into the served folder and points the asset
 * manager at it. LoadAsync then runs a loaderMap to completion, and Course, Objects and Down
 * inspect the resulting scene. Faults are set on the file server between serving and loading. The
 * later tests go through RoundManager, which wraps the same loading with ambience, flag, way
 * points and unloading.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Galloran.Shared;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Course;

/// <summary>The sample course loaded through the resource manager from the local file server, with its pieces placed.</summary>
public sealed class CourseLoadTests : WebTestBase, IClassFixture<FileServerFixture>
{
    /// <summary>
    /// Names the scene, its bundle and its folder under courses alike, so a rename has to cover all
    /// three.
    /// </summary>
    private const string Map = "map_test01";
    /// <summary>
    /// The bundles whose request counts the cache test looks at.
    /// </summary>
    private static readonly string[] s_Bundles = ["map_test01", "map_test01_abs", "map_objs", "map_tex", "map_sound"];
    /// <summary>
    /// The loader fills this list. xUnit makes a new instance of the class for each test, so it
    /// starts empty each time.
    /// </summary>
    private readonly List<Light> m_Lights = [];

    public CourseLoadTests(FileServerFixture files)
        : base(files)
    {
        // Tests look layers up by name for ray casts and comparisons, so the names are registered
        // before any test body runs.
        GameLayers.Register();
    }

    /// <summary>Packs the sample content, optionally with the map description changed, and serves it.</summary>
    private void Serve(Action<JsonObject>? editDescription = null, string? packedDescription = null)
    {
        // Each test serves its own packing alone: no file of another test's changed description is left to be fetched.
        if (Directory.Exists(Files.ContentFolder))
            Directory.Delete(Files.ContentFolder, recursive: true);
        Directory.CreateDirectory(Files.ContentFolder);
        // Untouched content takes the ordinary sample build. Only a test that changes the
        // description pays for a private copy.
        if (editDescription is null && packedDescription is null)
        {
            using var packaged = new TempFolder("golf-course-packaged");
            SampleContent.Build(Files.ContentFolder, packaged.Path);
        }
        else
        {
            Pack(editDescription, packedDescription);
        }

        // The registry is shared through the host, and the course's component types are added
        // before the bundle system that receives it is created, so that scenes read from bundles
        // can have their components made.
        var types = Host.Services.GetOrAdd(() => new TypeRegistry());
        CourseTypes.Register(types);
        var system = new BundleSystem(Host, Path.Combine(Host.TemporaryCacheFolder, "bundles"), types);
        Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        // The order counts: the bundle system and the base address are in place before the asset
        // list is read, and the lookup table is loaded only after the list was accepted.
        assets.BundleSystem = system;
        assets.SetBaseUrl(Files.Url(string.Empty).TrimEnd('/'));
        // The list is read straight from the served folder and not downloaded, so it does not add
        // to the file server's request counts.
        Assert.True(assets.LoadAssetList(false, File.ReadAllBytes(Path.Combine(Files.ContentFolder, "2.av"))));
        assets.LoadLookupTable();
    }

    // A copy of the sample content with the map description changed, packed into the served folder.
    private void Pack(Action<JsonObject>? editDescription, string? packedDescription)
    {
        // Edits are made in a temporary copy, so the content in the working tree is not altered.
        // The copy lives until the method ends, after both builders have read it.
        using var content = new TempFolder("golf-course-content");
        CopyTree(ContentFolder(), content.Path);
        if (packedDescription is not null)
        {
            // The scene carries the given text as it stands, in place of a packed description.
            string folder = Path.Combine(content.Path, "courses", Map);
            // With the description file gone, the text written into the scene below is the one
            // that gets packed. This is how a test can supply text that the packer itself would
            // not produce.
            File.Delete(Path.Combine(folder, Map + CoursePacker.DescriptionEnding));
            string scenePath = Path.Combine(folder, Map + ".scene.json");
            var scene = JsonNode.Parse(File.ReadAllText(scenePath))!;
            // Exactly one root object may carry the description's name, and its first component
            // must be the one holding the string.
            var carrier = scene["roots"]!.AsArray().Single(r => (string?)r!["name"] == CoursePacker.DescriptionRoot)!;
            carrier["components"]![0]!["fields"]!["m_stringData"] = packedDescription;
            File.WriteAllText(scenePath, scene.ToJsonString());
        }
        if (editDescription is not null)
        {
            // Callers pass either an edit or a finished text, not both: the branch above deletes
            // the very file that is read here.
            string path = Path.Combine(content.Path, "courses", Map, Map + CoursePacker.DescriptionEnding);
            var description = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            editDescription(description);
            File.WriteAllText(path, description.ToJsonString());
        }
        using var packaged = new TempFolder("golf-course-packaged");
        // Each builder returns a list that must be empty, so a packing problem shows here and not
        // later as a puzzling load failure.
        Assert.Empty(DataFilesBuilder.Build(content.Path, Files.ContentFolder, packaged.Path));
        Assert.Empty(BundlesBuilder.Build(content.Path, Files.ContentFolder, packaged.Path));
    }

    /// <summary>
    /// Loads the course and, when a list is given, records each state change it sees. States are
    /// sampled once per poll, so one that comes and goes between two polls is not recorded.
    /// </summary>
    private async Task<loaderMap> LoadAsync(List<loaderMap.LoadState>? states = null)
    {
        var loader = new loaderMap();
        loader.LoadAsync(Map, false, m_Lights);
        states?.Add(loader.m_LoadState);
        await PumpUntilAsync(() =>
        {
            // Sampled before completion is asked for, so the state at the moment of the question
            // is noted first.
            if (states is not null && states[^1] != loader.m_LoadState)
                states.Add(loader.m_LoadState);
            return loader.IsLoadComplete();
        }, "the course load");
        // Catches a change made by the completion check itself, after the last sample was taken.
        if (states is not null && states[^1] != loader.m_LoadState)
            states.Add(loader.m_LoadState);
        return loader;
    }

    /// <summary>
    /// Valid only while the course is loaded; tests that expect no scene ask the host directly.
    /// </summary>
    private Scene Course => Host.Scenes.GetLoaded(Map)!;

    /// <summary>
    /// Inactive objects are included, and the tree is walked anew at each call, so a list taken
    /// before a change does not show it.
    /// </summary>
    private List<SceneObject> Objects() => [.. Course.GetRootObjects().SelectMany(r => r.GetComponentsInChildren<Transform>(true)).Select(t => t.SceneObject)];

    /// <summary>
    /// Casts straight down from height 50 over a length of 100, so it finds surfaces between 50 and
    /// -50, and only on the named layer. Triggers are passed through by default; zones such as the
    /// cup or the water need Collide.
    /// </summary>
    private RaycastHit Down(float x, float z, string layer, TriggerInteraction triggers = TriggerInteraction.Ignore)
    {
        Assert.True(PhysicsWorld.Of(Host).Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, out var hit, 100f, Layers.GetMask(layer), triggers),
            $"nothing on {layer} below ({x}, {z})");
        return hit;
    }

    [Fact]
    public async Task RoundCourseLoader_LoadsTheSampleCourseWithItsSun_AndUnloadsIt_AMissingCourseFails()
    {
        Serve();
        var loader = new LoaderMapCourseLoader();
        var lights = new List<SceneObject>();

        loader.LoadAsync(Map, lights);
        await PumpUntilAsync(loader.IsLoadComplete, "the round's course load");

        Assert.False(loader.IsLoadFailed);
        Assert.Equal(1f, loader.GetProgress());
        Assert.Equal(Layers.NameToLayer("Sun"), Assert.Single(lights).Layer);
        var unload = loader.UnloadSceneAsync(Course);
        // Unloading is spread over frames, so the scene is looked for only after the operation
        // reports that it is done.
        await PumpUntilAsync(() => unload.IsDone, "the course unload");
        Assert.Null(Host.Scenes.GetLoaded(Map));

        var missing = new LoaderMapCourseLoader();
        missing.LoadAsync("map_none", []);
        // A failed load also counts as complete, otherwise this wait would never end. Callers must
        // therefore read IsLoadFailed as well.
        await PumpUntilAsync(missing.IsLoadComplete, "the missing course");
        Assert.True(missing.IsLoadFailed);
    }

    [Fact]
    public async Task Load_FromTheServer_PlacesEveryPieceOfTheDescription()
    {
        Serve();
        var states = new List<loaderMap.LoadState>();
        var loader = await LoadAsync(states);

        // Null while the scene downloads; WaitLoading once it is in and its pieces are coming; then Complete.
        Assert.Equal([loaderMap.LoadState.Null, loaderMap.LoadState.WaitLoading, loaderMap.LoadState.Complete], states);
        var objects = Objects();
        // A placed copy may or may not carry the (Clone) ending, so both names are accepted for
        // the sky; the other pieces are matched by the start of their name.
        Assert.Single(objects, o => o.Name == "obj_sky(Clone)" || o.Name == "obj_sky");
        Assert.Equal(2, objects.Count(o => o.Name.StartsWith("obj_water", StringComparison.Ordinal)));
        Assert.Equal(2, objects.Count(o => o.Name.StartsWith("obj_rock", StringComparison.Ordinal)));
        // The carrier object stays in the scene, but the component with the packed text must be
        // gone once it has been used.
        Assert.Null(Course.GetRootObjects().Single(r => r.Name == CoursePacker.DescriptionRoot).GetComponent<AssetBundleStringData>());
        // The second water copy hangs under the anchor its "apos" names; the rocks under the group's object.
        var anchors = Course.GetRootObjects().Single(r => r.Name == "Props").Transform;
        // Counting children under the anchors, and not just objects in the scene, shows that the
        // pieces were attached to the right parents.
        Assert.Single(anchors.Children[1].Children);
        Assert.Equal(2, anchors.Children[0].Children.Count);

        // The base texture reached the scene's named material, and so every renderer that shares it.
        var fairway = objects.Single(o => o.Name == "Fairway").GetComponent<MeshRenderer>()!;
        Assert.Equal("mat_fairway", fairway.SharedMaterial!.Name);
        Assert.NotNull(fairway.SharedMaterial.MainTexture);
        var sky = objects.Single(o => o.Name.StartsWith("obj_sky", StringComparison.Ordinal)).GetComponent<MeshRenderer>()!;
        Assert.Equal("mat_sky", sky.SharedMaterial!.Name);

        // Clips: music, ambience and the prop's own sound.
        Assert.Equal("bgm_course", loader.GetLoadedBGMClip(true)!.Name);
        Assert.Equal("amb_course", loader.GetLoadedBGMClip(false)!.Name);
        // Records are placed as their pieces complete: the rock that also waits for its sound comes second.
        var rock = anchors.Children[0].Children.Single(c => c.LocalPosition == new Vector3(14f, 0f, 100f)).SceneObject;
        // Searched for among the children, since the sound source need not sit on the placed root
        // itself.
        Assert.Equal("amb_course", rock.GetComponentInChildren<AudioSource>()!.Clip!.Name);
        var body = rock.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(0, body.LightmapIndex);
        // Checked on the placed copy's renderer, because lightmap index and offset belong to one
        // placement and not to the shared template.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0f), body.LightmapScaleOffset);
        Assert.Single(m_Lights);

        // The hole the camera reads: bounds and the intro clip.
        var round = Course.GetRootObjects().Single(r => r.Name == "Round").GetComponent<RoundBase>()!;
        Assert.Equal(new Vector3(60f, 20f, 130f), round.m_Bounds.Extents);
        Assert.Equal("Cam_Intro_0", Assert.Single(round.m_listCameraAniClip).Name);
    }

    [Fact]
    public async Task Load_Placed_AnswersTheRayCastsTheShotReads()
    {
        Serve();
        await LoadAsync();
        Host.Tick(1f / 60f);

        var tee = Down(0f, 0f, CommonDefine.Layer_GroundObject);
        Assert.Equal(CommonDefine.tag_TeeZone, tee.Collider.SceneObject.Tag);
        // The cup is a trigger, so the cast must ask for triggers; with the default it would pass
        // through and find nothing on this layer.
        var cup = Down(0f, 210f, CommonDefine.Layer_Hole, TriggerInteraction.Collide);
        Assert.Equal(CommonDefine.tag_hole, cup.Collider.SceneObject.Tag);
        Assert.True(cup.Collider.IsTrigger);
        Assert.Equal(CommonDefine.tag_holecheck, Down(0f, 210f, CommonDefine.Layer_HoleCheck, TriggerInteraction.Collide).Collider.SceneObject.Tag);
        // Five units beside the cup the same kind of cast has to find the green.
        Assert.Equal(CommonDefine.tag_Green, Down(5f, 210f, CommonDefine.Layer_GroundObject).Collider.SceneObject.Tag);

        // The rock's box came from the description: 1 x 1.5 x 1 at centre (0, 0.25, 0) on a 3 x 2 x 3 body at height 1,
        // so its top is at 3 (the template's own box would end at 2) and it reaches 1.5 to each side.
        var rock = Down(14f + 1.4f, 100f, CommonDefine.Layer_Obstacle);
        // Worked through: the body's centre is at 1, the box centre adds 0.25 x 2 = 0.5, and half
        // its height adds 1.5 x 2 / 2 = 1.5, which gives 3. The cast at 1.4 from the centre is
        // just inside the reach of 1.5. The last argument is the number of decimals compared.
        Assert.Equal(3f, rock.Point.Y, 3);
        // At 1.6 from the centre the ray is just past the side, so together with the hit at 1.4
        // this brackets the box's edge.
        Assert.False(PhysicsWorld.Of(Host).Raycast(new Vector3(14f + 1.6f, 50f, 100f), -Vector3.UnitY, out _, 100f, Layers.GetMask(CommonDefine.Layer_Obstacle)));

        // Every surface carries its own bounce and friction.
        var surfaces = Objects().Where(o => o.Layer == Layers.NameToLayer(CommonDefine.Layer_GroundObject) && o.GetComponent<Collider>() is { IsTrigger: false })
            .ToDictionary(o => o.Name, o => o.GetComponent<Collider>()!);
        // Only the order of the values is checked, so the surfaces can be tuned without breaking
        // the test. Names are the keys of the dictionary, so two solid ground objects with the
        // same name would make it throw.
        Assert.True(surfaces["Sand"].Friction > surfaces["Fairway"].Friction);
        Assert.True(surfaces["Fairway"].Bounciness > surfaces["Sand"].Bounciness);
        Assert.Equal(CommonDefine.tag_Water, Down(-22f, 120f, CommonDefine.Layer_Water, TriggerInteraction.Collide).Collider.SceneObject.Tag);
        Assert.Equal(CommonDefine.tag_TriggerObstacle, Down(-15f, 60f, CommonDefine.Layer_TriggerObstacle, TriggerInteraction.Collide).Collider.SceneObject.Tag);
    }

    /// <summary>
    /// Each case gets one stage further before it fails: text that is not Base64, Base64 that is
    /// not an archive, an archive whose JSON breaks off, and sound JSON that is an array where an
    /// object is expected.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "not Base64 at all!",
        Convert.ToBase64String("not a zip archive"u8.ToArray()),
        CoursePacker.Pack("{ \"basetex\": "),
        CoursePacker.Pack("[1, 2]"),
    };

    /// <summary>
    /// The load has to end normally in each case: the scene's own objects are there, while no piece
    /// is placed and no music is set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task Load_UnreadableDescription_CompletesWithTheSceneAlone(string packed)
    {
        Serve(packedDescription: packed);
        var loader = await LoadAsync();
        Assert.Equal(loaderMap.LoadState.Complete, loader.m_LoadState);
        Assert.Contains(Objects(), o => o.Name == "TeeZone");
        Assert.DoesNotContain(Objects(), o => o.Name.StartsWith("obj_", StringComparison.Ordinal));
        Assert.Null(loader.GetLoadedBGMClip(true));
    }

    /// <summary>
    /// With nothing to wait for, the loader must not pass through a visible WaitLoading. The wait
    /// ends at the first state other than Null, and that state has to be Complete already.
    /// </summary>
    [Fact]
    public async Task Load_EmptyDescription_CompletesInTheStepOfTheScene()
    {
        Serve(packedDescription: CoursePacker.Pack("{ \"basetex\": {}, \"mapobjs\": null }"));
        var loader = new loaderMap();
        loader.LoadAsync(Map, false, null);
        await PumpUntilAsync(() => loader.m_LoadState != loaderMap.LoadState.Null, "the course scene");
        Assert.Equal(loaderMap.LoadState.Complete, loader.m_LoadState);
    }

    /// <summary>
    /// The added group holds one valid rock under a root that does not exist. If it were placed
    /// anywhere there would be three rocks, so a count of two shows that the group was skipped and
    /// the others kept.
    /// </summary>
    [Fact]
    public async Task Load_GroupWithUnknownRoot_IsSkippedAndTheOthersLoad()
    {
        Serve(description => description["mapobjs"]!["0:NoSuchRoot"] = JsonNode.Parse(
            """[{ "obj_name": "obj_rock", "opos": "(0,0,0)", "orot": "(0,0,0)", "oscale": "(1,1,1)" }]"""));
        await LoadAsync();
        Assert.Equal(2, Objects().Count(o => o.Name.StartsWith("obj_rock", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Two kinds of bad vector are tried: a position with two numbers instead of three, and a scale
    /// with a letter in it. Each spoils one of two records, so one rock and one water remain.
    /// </summary>
    [Fact]
    public async Task Load_MalformedRecord_IsSkippedAndTheOthersLoad()
    {
        Serve(description =>
        {
            var rocks = description["mapobjs"]!["0/0:Props"]!.AsArray();
            rocks[1]!["opos"] = "(1,2)";
            description["mapobjs"]!["root_water"]![0]!["oscale"] = "(1,x,1)";
        });
        await LoadAsync();
        Assert.Single(Objects(), o => o.Name.StartsWith("obj_rock", StringComparison.Ordinal));
        Assert.Single(Objects(), o => o.Name.StartsWith("obj_water", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Load_MissingPieceBundle_StillCompletesWithTheRest()
    {
        Serve();
        Files.Hooks.SetFault("1/map_objs.bundle", new FileFault { StatusCode = 404 });
        // Each frame is given a length of a full second in the tests with a failing bundle, where
        // the file is asked for more than once before the loader goes on without it.
        FrameSeconds = 1f;
        var loader = await LoadAsync();

        Assert.DoesNotContain(Objects(), o => o.Name.StartsWith("obj_", StringComparison.Ordinal));
        Assert.NotNull(loader.GetLoadedBGMClip(true));
        // The base texture arrives even though the pieces do not, so one missing bundle must not
        // hold up the others.
        Assert.NotNull(Objects().Single(o => o.Name == "Fairway").GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
        Assert.True(Files.Hooks.RequestCount("1/map_objs.bundle") > 1);
    }

    // The file server's damaged copies (every byte of their second half inverted): a damaged piece bundle is a piece
    // that never arrives, a damaged course bundle a course that did not load; either way the load ends.
    [Fact]
    public async Task Load_DamagedPieceBundle_StillCompletesWithTheRest()
    {
        Serve();
        // The fault is chosen by a part of the file name, whereas the missing-bundle test names
        // the whole path.
        Files.Hooks.SetFaultForMatching("map_objs", new FileFault { Damaged = true });
        FrameSeconds = 1f;
        var loader = await LoadAsync();

        Assert.DoesNotContain(Objects(), o => o.Name.StartsWith("obj_", StringComparison.Ordinal));
        Assert.NotNull(loader.GetLoadedBGMClip(true));
        Assert.True(Files.Hooks.RequestCount("1/map_objs.bundle") > 1);
    }

    /// <summary>
    /// Complete only means that the loader has finished. Here it finishes without a scene, so a
    /// caller has to look at m_loadedScene before using the course.
    /// </summary>
    [Fact]
    public async Task Load_DamagedCourseBundle_CompletesWithoutACourse()
    {
        Serve();
        // The ending is part of the match, so map_test01_abs.bundle is left undamaged.
        Files.Hooks.SetFaultForMatching("map_test01.bundle", new FileFault { Damaged = true });
        FrameSeconds = 1f;
        var loader = await LoadAsync();

        Assert.Equal(loaderMap.LoadState.Complete, loader.m_LoadState);
        Assert.Null(loader.m_loadedScene);
        Assert.Null(Host.Scenes.GetLoaded(Map));
    }

    [Fact]
    public async Task Load_Again_FromTheCache_SendsNoRequest()
    {
        Serve();
        var first = await LoadAsync();
        // The loader, the scene and the assets in memory are all released before the second load,
        // so that it has to take the files from the cache folder rather than from what is still
        // held.
        first.Clear();
        Host.Scenes.Unload(Course);
        AssetManager.Instance.ClearAssets(null);
        int before = Files.Hooks.TotalRequests;

        var again = await LoadAsync();
        Assert.Equal(loaderMap.LoadState.Complete, again.m_LoadState);
        Assert.Equal(2, Objects().Count(o => o.Name.StartsWith("obj_rock", StringComparison.Ordinal)));
        Assert.Equal(before, Files.Hooks.TotalRequests);
        // Counted over both loads: one request each means that the first load fetched the file and
        // the second did not. The map_test01_abs bundle is left out of this count.
        foreach (string bundle in s_Bundles.Where(b => b != "map_test01_abs"))
            Assert.Equal(1, Files.Hooks.RequestCount($"1/{bundle}.bundle"));
    }

    /// <summary>
    /// The first load is cleared and its scene unloaded, but the assets are not cleared as in the
    /// cache test, so the second load meets a scene bundle that is still open. The true argument
    /// selects the direct way.
    /// </summary>
    [Fact]
    public async Task DirectLoad_OpenSceneBundle_HoldsActivationThenPlacesThePieces()
    {
        Serve();
        var first = await LoadAsync();
        first.Clear();
        Host.Scenes.Unload(Course);

        var loader = new loaderMap();
        loader.LoadAsync(Map, true, null);
        Assert.Equal(0f, loader.GetProgress());
        await PumpUntilAsync(loader.IsLoadComplete, "the direct course load");
        // Progress reads 0 before and after a direct load, so it says nothing about completion;
        // IsLoadComplete does.
        Assert.Equal(0f, loader.GetProgress());
        Assert.Equal(2, Objects().Count(o => o.Name.StartsWith("obj_rock", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A cleared loader does not complete, so the test cannot wait on it. It waits on a second load
    /// instead and then checks that the first was left alone.
    /// </summary>
    [Fact]
    public async Task Clear_BeforeTheSceneArrives_LeavesNothingWaiting()
    {
        Serve();
        var loader = new loaderMap();
        loader.LoadAsync(Map, false, null);
        loader.Clear();
        // A second load (of a bundle that holds no scene, so it ends empty) keeps the asset queues turning meanwhile.
        var other = new loaderMap();
        other.LoadAsync("map_objs", false, null);
        await PumpUntilAsync(other.IsLoadComplete, "another answer");
        // Thirty more frames give a late answer to the cleared load time to arrive and do its
        // damage, if it were going to.
        for (int i = 0; i < 30; i++)
            Frame();
        Assert.Equal(loaderMap.LoadState.Null, loader.m_LoadState);
        Assert.Empty(loader.m_listLoadingData);
    }

    [Fact]
    public async Task RoundLoad_CourseThenAmbience_KeepsTheClipsPlaysTheMusic_AndThePondZoneSoundsForTheBall()
    {
        Serve();
        var round = RoundManager.Instance;
        var routine = round.LoadMapRoutine(Map);
        // The downloads run in real time: the routine is stepped once a frame until it ends, within a real deadline.
        await PumpUntilAsync(() => !routine.MoveNext(), "the round's course load");

        Assert.True(round.IsMapLoaded);
        // The loader is back at Null once the routine ends, yet the scene stays loaded and the
        // round keeps the clips, so neither may depend on the loader any longer.
        Assert.Equal(loaderMap.LoadState.Null, round.m_loaderMap.m_LoadState);
        Assert.NotNull(Host.Scenes.GetLoaded(Map));
        var emitter = Assert.Single(round.GetEnvSoundEmitters());
        // The order of the clips is part of the check, not only their names.
        Assert.Equal(["amb_birds", "amb_wind"], emitter.clipEnvAudios.Select(c => c!.Name));
        Assert.Single(round.m_listLight);

        round.PlayRoundBGM();
        Assert.True(AudioManager.Instance.IsPlaying(round.m_clipRoundBGM!, AudioType.BGM));

        // The ambience bundle brings the pond's sound zone with its clip; the match ball flown across it is heard once.
        var zone = Assert.Single(round.m_objAmbientSetting!.GetComponentsInChildren<TriggerAudioObject>());
        Assert.Equal("sfx_splash", zone.m_AudioClip!.Name);
        Assert.True(zone.Enabled && zone.GetComponent<BoxCollider>()!.IsTrigger);
        var ball = GolfBallController.Instance.CreateBall(1, null, 0)!;
        ball.SetActive(true);
        // Across the pond (x -29 to -15) at its middle height, a few frames inside, and out beyond it.
        var path = Enumerable.Range(0, 8).Select(i => new SimulateInfo(i * 0.1f, new Vector3(-40f + i * 5f, 1.5f, 120f), 5f)).ToList();
        // The path has eight points, 0.1 apart in time, with x running from -40 to -5 in steps of
        // 5. Those at -25 and -20 lie within the pond, and the ball is put on the first so that it
        // enters from outside.
        ball._position = path[0].Pos;
        ball.StartFlight(path, 0.3f, false, EBallState.Fairway, false, false, 1f, path[0].Pos);
        // The limit of 60 ticks, two seconds of game time, ends the loop for a flight that does
        // not stop, which then fails at the next check instead of hanging the test.
        for (int i = 0; i < 60 && ball.IsInFlight; i++)
            Host.Tick(1f / 30f);

        Assert.False(ball.IsInFlight);
        Assert.Equal(path[^1].Pos, ball._position);
        // Exactly one source may be playing the clip: none would mean that the zone missed the
        // ball, more that it was set off repeatedly.
        Assert.Single(Host.FindAll<AudioSource>(), a => a.Clip == zone.m_AudioClip && a.IsPlaying);
    }

    [Fact]
    public async Task RoundOnTheSampleCourse_ReadsSunFlagWayPointsAndDrawPoint_KeepsTheRockSolid()
    {
        Serve();
        var round = RoundManager.Instance;
        // The loader and the map row are set before the round is created, since creating it starts
        // the load and mapAssetName tells it which course to fetch.
        round.CourseLoader = new LoaderMapCourseLoader();
        round.CurrMapData = new VORN.ReferenceTable.CRefMap { mapID = 1, mapAssetName = Map, parRound = 4, maxRound = 8 };

        round.CreateGolfRound(3, CommonDefine.StageTypes.Single, []);
        // Waiting for either flag lets a failed load end at once, and the next check then shows
        // the round's own reason.
        await PumpUntilAsync(() => round.IsLoadComplete || round.IsLoadFailed, "the round's course");

        Assert.True(round.IsLoadComplete, round.LoadFailReason);
        Assert.Equal(Layers.NameToLayer("Sun"), round.Sun!.SceneObject.Layer);
        Assert.NotNull(round.m_HoleFlag);
        // The same spot where the ray cast test finds the cup, so flag and hole agree.
        Assert.Equal(new Vector3(0f, 0f, 210f), round.m_DefaultHoleFlagPos);
        Assert.Equal(2, round.m_listHoleFlagMat.Count);
        Assert.Equal(HoleFlag.HoleFlagState.Idle, round.m_flagState);

        var hole = round.GetCurrRound()!;
        // Two way points share the index 2, so an index alone does not identify a way point.
        Assert.Equal([1, 2, 2], hole.WayPoints!.Select(w => w.WayPointIndex));
        var next = Assert.Single(hole.NextCheckWayPoints!);
        Assert.True(next.IsContain(new Vector3(-14f, 0f, 60f)));
        Assert.Equal(2, next.m_NextWayPoint!.WayPointIndex);
        Assert.True(round.GetDrawResultCamPoint(out var camera, out _));
        Assert.Equal(new Vector3(6f, 2.5f, 204f), camera);

        // The switch affects obstacles differently: the trunk becomes something a ball passes
        // through, while the rock keeps blocking.
        round.ChangeObstacle(true);
        Assert.True(round.ObstacleColliders.Single(c => c.SceneObject.Name == "Trunk").IsTrigger);
        Assert.False(round.ObstacleColliders.Single(c => c.SceneObject.Name == "Rock").IsTrigger);

        round.SetHoleFlagState(HoleFlag.HoleFlagState.Up);
        for (int i = 0; i < 40; i++)
            Frame();
        // The flag rises over several frames, so its height is read after forty of them and
        // compared to three decimals.
        Assert.Equal(1f, round.m_HoleFlag!.Transform.Position.Y, 3);
        round.SetWindDirHoleFlag(new Vector3(0f, 0f, 2f));
        var cloth = round.m_HoleFlag.m_FlagHead!.Transform.Position;
        // The pole stands at z 210 and the wind blows along z, so the cloth's head has to lie more
        // than 0.3 beyond the pole with almost no sideways shift.
        Assert.True(cloth.Z > 210.3f && MathF.Abs(cloth.X) < 0.01f, $"cloth at {cloth}");

        Assert.NotNull(round.m_clipRoundBGM);
        Assert.NotEmpty(round.GetEnvSoundEmitters());
        Assert.Same(Course, round.m_objAmbientSetting!.Scene);
        // Held in a local variable, so that its destruction can still be checked after the round
        // has let go of the course.
        var setting = round.m_objAmbientSetting;
        round.UnLoadRound();
        // The round's flag and the host's scene list are both awaited, since the checks that
        // follow need the unload finished on both sides.
        await PumpUntilAsync(() => round.IsUnloadScene && Host.Scenes.GetLoaded(Map) is null, "the course unload");
        Assert.True(setting.IsDestroyed);
        Assert.Null(round.m_clipRoundBGM);
    }

    /// <summary>
    /// Folders are created first because File.Copy does not make missing ones. The target folder
    /// itself must already exist for files at the top level.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file and takes content
    /// beside it. The tests must therefore run from somewhere below that folder; elsewhere the
    /// climb runs out of parents and throws.
    /// </summary>
    private static string ContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
