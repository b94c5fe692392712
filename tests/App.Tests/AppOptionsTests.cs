/*
 * Checks how AppOptions.TryParse turns command-line words into options or into a reason for
 * refusing them. Each test writes its arguments as one readable line, cuts it into words at the
 * spaces and passes them to the parser, then compares either the filled options or the error text.
 * The theories cover single options row by row, while the facts cover options that carry lists,
 * rectangles or several settings at once. No test starts an engine host or keeps state for
 * another, so they can run in any order.
 */
namespace GolfGame.App.Tests;

public class AppOptionsTests
{
    /// <summary>
    /// The rows also fix two rules of the parser: options may come in any order, and a repeated
    /// --frames keeps its last value, so 5 followed by 7 gives 7. An option that is not given stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData("", null, null, null)]
    [InlineData("--frames 30", 30, null, null)]
    [InlineData("--frames 30 --screenshot out/smoke.png", 30, "out/smoke.png", null)]
    [InlineData("--screenshot a.png --frames 1", 1, "a.png", null)]
    [InlineData("--check-image out/smoke.png", null, null, "out/smoke.png")]
    [InlineData("--frames 5 --frames 7", 7, null, null)]
    public void TryParse_ValidArguments_GivesTheOptions(string line, int? frames, string? screenshot, string? check)
    {
        // The parser's own error is passed as the assertion's message, so a row that should parse
        // but does not shows the reason in the test output.
        Assert.True(AppOptions.TryParse(Split(line), out var options, out string error), error);

        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(check, options.CheckImagePath);
    }

    /// <summary>
    /// Leaving --draw-every out gives 1 and not null, the same result as writing 1, so code reading
    /// the option needs no case for its absence.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("--draw-every 1", 1)]
    [InlineData("--draw-every 3 --frames 30", 3)]
    public void TryParse_DrawEvery_GivesTheFramesPerDrawnFrame(string line, int every)
    {
        Assert.True(AppOptions.TryParse(Split(line), out var options, out string error), error);

        Assert.Equal(every, options.DrawEvery);
    }

    /// <summary>
    /// Each row pairs a line with a fragment of the expected error, so wording around the fragment
    /// may change freely. The rows cover missing values, values out of range, and options that need
    /// or exclude one another. 99999999999 is above the int limit of 2147483647 and must be refused
    /// with the same reason as 0, not wrap or throw. The --scene lobby row pins the first four
    /// names of the scene list, so a new scene sorted among them changes that row.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames -3", "at least 1")]
    [InlineData("--frames ten", "at least 1")]
    [InlineData("--frames 99999999999", "at least 1")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--fps 60", "unknown option: --fps")]
    [InlineData("out.png", "unknown option: out.png")]
    [InlineData("--check-image a.png --frames 3", "runs alone")]
    [InlineData("--check-image a.png --scene ui-demo", "runs alone")]
    [InlineData("--scene lobby", "knows only aim-visuals, aim-visuals-flat, animation-test, arena-challenge, ")]
    [InlineData("--check-image a.png --scene ui-effects", "runs alone")]
    [InlineData("--regions-differ 1,2,3,4:5,6,7,8", "goes with --check-image")]
    [InlineData("--check-image a.png --regions-differ 1,2,3,4", "two rectangles")]
    [InlineData("--check-image a.png --regions-differ 1,2,0,4:5,6,7,8", "two rectangles")]
    [InlineData("--check-image a.png --regions-differ 1,2,3:5,6,7,8", "two rectangles")]
    [InlineData("--differs-from b.png --region 1,2,3,4", "--differs-from goes with --check-image")]
    [InlineData("--check-image a.png --region 1,2,3,4", "--region goes with --differs-from")]
    [InlineData("--check-image a.png --differs-from b.png", "needs at least one --region")]
    [InlineData("--check-image a.png --differs-from b.png --region 1,2,0,4", "--region needs a rectangle X,Y,W,H")]
    [InlineData("--check-image a.png --differs-from b.png --region 1,2,3,4:5,6,7,8", "--region needs a rectangle X,Y,W,H")]
    [InlineData("--check-image a.png --differs-from b.png --region", "--region needs a value")]
    [InlineData("--looks-like b.png --region 1,2,3,4", "--looks-like goes with --check-image")]
    [InlineData("--check-image a.png --looks-like b.png", "--looks-like needs at least one --region")]
    [InlineData("--check-image a.png --looks-like b.png --differs-from c.png --region 1,2,3,4", "one at a time")]
    [InlineData("--changed-from b.png --region 1,2,3,4", "--changed-from goes with --check-image")]
    [InlineData("--check-image a.png --changed-from b.png", "--changed-from needs at least one --region")]
    [InlineData("--check-image a.png --changed-from b.png --looks-like c.png --region 1,2,3,4", "--looks-like and --changed-from go one at a time")]
    [InlineData("--resource-server http://127.0.0.1/resource", "an https address")]
    [InlineData("--resource-server here", "an https address")]
    [InlineData("--lock-frame 0", "above 0 and at most 1")]
    [InlineData("--lock-frame 2", "above 0 and at most 1")]
    [InlineData("--lock-frame", "--lock-frame needs a value")]
    [InlineData("--draw-every 0", "a whole number of frames from 1")]
    [InlineData("--draw-every -2", "a whole number of frames from 1")]
    [InlineData("--draw-every half", "a whole number of frames from 1")]
    [InlineData("--arena-replay http://127.0.0.1/files/a.record", "an https address")]
    [InlineData("--arena 0", "a map id above 0")]
    [InlineData("--arena -5", "a map id above 0")]
    [InlineData("--arena map_test01", "a map id above 0")]
    [InlineData("--msaa 4", "auto, on or off")]
    [InlineData("--msaa yes", "auto, on or off")]
    [InlineData("--frame-report run.log", "go together")]
    [InlineData("--against empty.log", "go together")]
    [InlineData("--frame-report run.log --against empty.log --frames 3", "runs alone")]
    [InlineData("--shots-at 60:top", "goes with --screenshot-dir")]
    [InlineData("--screenshot-dir out --shots-at 0:top", "frame:name pairs")]
    [InlineData("--screenshot-dir out --shots-at 60:../top", "frame:name pairs")]
    [InlineData("--screenshot-dir out --shots-at 60:top,60:again", "frame:name pairs")]
    [InlineData("--screenshot-dir out --shots-at 60", "frame:name pairs")]
    public void TryParse_WrongArguments_FailsWithAReason(string line, string reason)
    {
        // A refusal is a false result with a reason, not an exception: a row on which the parser
        // throws fails here. The options are discarded because a failed parse promises nothing
        // about them.
        Assert.False(AppOptions.TryParse(Split(line), out _, out string error));

        // The expected fragment comes first and the match is case-sensitive.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void TryParse_ShotsAt_GivesEachFrameItsName()
    {
        // Commas part the pairs and a colon parts frame from name, so 120:top becomes key 120 with
        // the value top. The frame is the key, which is why the failing rows refuse the same frame
        // given twice.
        Assert.True(AppOptions.TryParse(Split("--scene course --frames 200 --screenshot-dir out --shots-at 120:top,200:tee-view"), out var options, out string error), error);

        Assert.Equal(new Dictionary<int, string> { [120] = "top", [200] = "tee-view" }, options.ShotsAt);
    }

    [Fact]
    public void TryParse_SceneRegionsAndArenaMap_GivesThem()
    {
        // Three separate parses, since --check-image refuses to run together with --scene.
        Assert.True(AppOptions.TryParse(Split("--scene ui-demo --frames 30"), out var demo, out string error), error);
        Assert.True(AppOptions.TryParse(Split("--check-image a.png --regions-differ 66,330,30,280:10,10,40,40"), out var check, out error), error);

        Assert.True(AppOptions.TryParse(Split("--arena 1001"), out var arena, out error), error);

        // Compares with the scene's own constant, so renaming the scene without changing the line
        // above fails here.
        Assert.Equal(UIDemoScene.Name, demo.Scene);
        Assert.Equal(1001, arena.ArenaMap);
        // Each rectangle reads X,Y,W,H and the colon parts the two: 66,330,30,280 starts at 66,330
        // and is 30 wide and 280 high.
        Assert.Equal((new ImageRegion(66, 330, 30, 280), new ImageRegion(10, 10, 40, 40)), check.RegionsDiffer);
    }

    [Fact]
    public void TryParse_DiffersFrom_KeepsEveryRegionInOrder()
    {
        // Unlike --frames, a repeated --region adds to a list instead of replacing the earlier
        // value. The --regions-differ placed between the two shows that another option does not
        // break up the list or its order.
        Assert.True(AppOptions.TryParse(Split("--check-image typed.png --differs-from empty.png --region 300,400,200,40 --regions-differ 1,2,3,4:5,6,7,8 --region 440,400,60,40"), out var options, out string error), error);

        Assert.Equal(("typed.png", "empty.png"), (options.CheckImagePath, options.DiffersFromPath));
        Assert.Equal([new ImageRegion(300, 400, 200, 40), new ImageRegion(440, 400, 60, 40)], options.DifferingRegions);
        Assert.NotNull(options.RegionsDiffer);
    }

    [Fact]
    public void TryParse_LooksLike_TakesTheRegions()
    {
        Assert.True(AppOptions.TryParse(Split("--check-image released.png --looks-like address.png --region 300,400,100,150"), out var options, out string error), error);

        // --looks-like shares the DifferingRegions list with --differs-from, so only the path that
        // is set tells which comparison was asked for. The null checks that the other path stays
        // unset.
        Assert.Equal(("released.png", "address.png", null), (options.CheckImagePath, options.LooksLikePath, options.DiffersFromPath));
        Assert.Equal([new ImageRegion(300, 400, 100, 150)], options.DifferingRegions);
    }

    /// <summary>
    /// Dropping empty entries matters for the empty line: a plain split would give the parser one
    /// empty word instead of no arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData("--scene ui-widgets --frames 60", "ui-widgets", "")]
    [InlineData("--scene nowhere", null, "--scene knows only")]
    [InlineData("--check-image a.png --scene ui-widgets", null, "runs alone")]
    public void TryParse_Scene_KnownScenesOnly(string line, string? scene, string fault)
    {
        bool ok = AppOptions.TryParse(line.Split(' '), out var options, out string error);

        // An empty fault marks a row that must parse, so one column decides both the expected
        // result and the expected text.
        Assert.Equal(fault.Length == 0, ok);
        Assert.Contains(fault, error);
        // The scene is compared only after a successful parse; the null in the failing rows is
        // never read.
        if (ok)
            Assert.Equal(scene, options.Scene);
    }

    [Fact]
    public void TryParse_ScriptedStartUp_TakesServerFolderClockAndFlags()
    {
        // Flags without a value stand between options that take one, so a flag that swallowed the
        // next word would upset the values after it.
        Assert.True(AppOptions.TryParse(Split("--resource-server https://127.0.0.1:47610/resource --trusted-root ca.pem --settings-folder run --lock-frame 0.02 --print-widgets --check-screens --screenshot-dir shots --exit-at-lobby --review-tool --deep-link x,t,k,1"), out var options, out string error), error);

        Assert.Equal("https://127.0.0.1:47610/resource", options.ResourceServer);
        // The certificate and settings paths come back as full paths, resolved against the current
        // directory. Building the expected value the same way keeps the test independent of where
        // it runs. The screenshot folder below stays as written.
        Assert.Equal(Path.GetFullPath("ca.pem"), options.TrustedRoot);
        Assert.Equal(Path.GetFullPath("run"), options.SettingsFolder);
        Assert.Equal(0.02f, options.LockFrameSeconds);
        Assert.True(options.PrintWidgets && options.CheckScreens && options.ExitAtLobby && options.ReviewTool);
        Assert.Equal(("shots", "x,t,k,1"), (options.ScreenshotFolder, options.DeepLink));
    }

    /// <summary>
    /// The value is matched without regard to case, as OFF shows, and leaving --msaa out means the
    /// same as auto.
    /// </summary>
    [Theory]
    [InlineData("", Engine.Raylib.Multisampling.Auto)]
    [InlineData("--msaa on", Engine.Raylib.Multisampling.On)]
    [InlineData("--msaa OFF", Engine.Raylib.Multisampling.Off)]
    [InlineData("--msaa auto --frame-log out/frames.log", Engine.Raylib.Multisampling.Auto)]
    public void TryParse_DisplayAndFrameLog_GivesThem(string line, Engine.Raylib.Multisampling multisampling)
    {
        Assert.True(AppOptions.TryParse(Split(line), out var options, out string error), error);

        Assert.Equal(multisampling, options.Multisampling);
        // The expected path is derived from the line itself, so rows without --frame-log also
        // check that the path stays null.
        Assert.Equal(line.Contains("--frame-log") ? "out/frames.log" : null, options.FrameLogPath);
    }

    /// <summary>
    /// The path is kept as typed, relative and with its leading dot, and is null when the option is
    /// absent.
    /// </summary>
    [Theory]
    [InlineData("--frame-file out/run/.frame", "out/run/.frame")]
    [InlineData("--scene course --frames 10", null)]
    public void TryParse_FrameFile_GivesItsPath(string line, string? path)
    {
        Assert.True(AppOptions.TryParse(Split(line), out var options, out string error), error);

        Assert.Equal(path, options.FrameFilePath);
    }
}
