/*
 * Drives RoundManager through building, playing and tearing down courses, with a scripted loader
 * standing where a real scene loader would go. The usual path is to set CurrMapData, call
 * CreateGolfRound, then tick the host, because loading and unloading only advance with its frames.
 * The loader's switches decide how far each load or unload gets, and must be set before the call
 * they are meant to affect. Results are read from the round's flags, the loader's record of calls
 * and the host's loaded scenes.
 */
using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Match;

public sealed class RoundManagerCourseTests : HostedTest
{
    private readonly ScriptedCourseLoader _loader;
    private readonly RoundManager _round;

    public RoundManagerCourseTests()
    {
        _loader = new ScriptedCourseLoader(Host);
        _round = RoundManager.Instance;
        _round.CourseLoader = _loader;
    }

    /// <summary>
    /// Names used by these tests alone. RoundManager exposes only separate flags, and State folds
    /// them into one of these values.
    /// </summary>
    private enum CourseState
    {
        None,
        Waiting,
        Loading,
        Complete,
        Unloading,
    }

    /// <summary>
    /// The order of the cases matters, since completion wins over the other flags. IsUnloadScene is
    /// true when no unload is outstanding, so None needs it true with no scene being added. While
    /// it is false, Loading is reported only if a load has been recorded and the unload has not
    /// begun. During a second course LoadStarts already holds the first load, so there the other
    /// two flags decide.
    /// </summary>
    private CourseState State =>
        _round.IsLoadComplete ? CourseState.Complete
        : !_round.IsUnloadScene ? (_round.m_isAddScene && _loader.LoadStarts.Count > 0 && !_round.m_isUnloadSceneStart ? CourseState.Loading : CourseState.Unloading)
        : _round.m_isAddScene ? CourseState.Loading
        : CourseState.None;

    /// <summary>
    /// Writes the map row directly, so no reference table has to be loaded. The 8 given as maxRound
    /// is the stroke limit expected wherever no arena limit replaces it.
    /// </summary>
    private void Map(int id, string asset) => _round.CurrMapData = new CRefMap { mapID = id, mapAssetName = asset, parRound = 4, maxRound = 8 };

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(0.1f);
    }

    /// <summary>
    /// Stops on failure as well as on completion, so a broken load shows its LoadFailReason at once
    /// instead of using up the limit. The default 50 ticks of 0.1 s allow 5 seconds of host time.
    /// </summary>
    private void UntilComplete(int limit = 50)
    {
        for (var i = 0; i < limit && !_round.IsLoadComplete && !_round.IsLoadFailed; i++)
            Host.Tick(0.1f);
        Assert.True(_round.IsLoadComplete, _round.LoadFailReason);
    }

    /// <summary>
    /// Match type and replay type decide together: the arena row's 3 replaces the map's 8 for an
    /// arena match and for a replay of one, but not for other matches on the same map. An arena
    /// limit of 0 counts as no limit, so the map's 8 stands.
    /// </summary>
    [Theory]
    [InlineData("an arena hole", CommonDefine.MatchTypes.Arena, CommonDefine.ReplayType.Normal, 3, 3)]
    [InlineData("an arena replay", CommonDefine.MatchTypes.Replay, CommonDefine.ReplayType.Arena, 3, 3)]
    [InlineData("a replay of a match", CommonDefine.MatchTypes.Replay, CommonDefine.ReplayType.Normal, 3, 8)]
    [InlineData("a match on the same map", CommonDefine.MatchTypes.OneVsOne, CommonDefine.ReplayType.Normal, 3, 8)]
    [InlineData("an arena row without a limit", CommonDefine.MatchTypes.Arena, CommonDefine.ReplayType.Normal, 0, 8)]
    public void CreateGolfRound_TheArenasStrokeLimit_InPlaceOfTheCoursesOnArenaHoles(string row, CommonDefine.MatchTypes match, CommonDefine.ReplayType replay, int limit, int strokes)
    {
        // The arena row shares map ID 1 with the selected arena map and the course map, so even
        // the non-arena cases have a limit they could wrongly pick up.
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = 1, ShotCountLimit = (byte)limit, FlagGainDistanceYard = "30", FlagGain = "1" }]));
        GolfGame.Game.Modes.ArenaManager.Instance.selectedMapID = 1;
        GolfPlayerManager.Instance.SetMatchType(match);
        GolfGame.Game.Results.ReplayManager.Instance.SetReplayType(replay);
        Map(1, "course_a");

        _round.CreateGolfRound(11, CommonDefine.StageTypes.Single, []);
        UntilComplete();

        // Compares inside Assert.True so that a failure prints the row's description.
        Assert.True(strokes == GolfPlayerManager.Instance.MaxRound, row);
    }

    [Fact]
    public void CreateGolfRound_TwoMapsInARow_WalksTheStatesAndLeavesNothingOfTheFirst()
    {
        Assert.Equal(CourseState.None, State);

        Map(1, "course_a");
        _round.CreateGolfRound(11, CommonDefine.StageTypes.Multi, []);
        UntilComplete();
        Assert.Equal(11, _round.FieldID);
        Assert.NotNull(_round.GetCurrRound());
        Assert.Equal(new Vector3(0f, 0f, 100f), _round.GetHoleCheckPosition());
        Assert.Equal(CommonDefine.StageTypes.Multi, GolfPlayerManager.Instance.m_StageType);
        Assert.Equal(8, GolfPlayerManager.Instance.MaxRound);
        Assert.Contains("Clear", _loader.Calls);

        _round.SetActiveRound(true, true);
        Assert.True(_round.m_isCamChase);
        _round.SetActiveRound(false, false);

        // Holds both phases open: the unload stays pending until FinishUnloads and the load until
        // FinishLoad, so each state can be observed for several frames.
        _loader.HoldUnloads = true;
        _loader.PollsToComplete = -1;
        Map(2, "course_b");
        _round.CreateGolfRound(12, CommonDefine.StageTypes.Single, []);
        // No frame has run yet, so CreateGolfRound itself must drop the old completion flag and
        // hole. Otherwise callers could go on using the first course while it is being unloaded.
        Assert.False(_round.IsLoadComplete);
        Assert.Null(_round.GetCurrRound());
        Frames(1);
        Assert.Equal(CourseState.Unloading, State);
        Frames(3);
        // The next course waits while the previous one is still being unloaded.
        Assert.Single(_loader.LoadStarts);

        _loader.FinishUnloads();
        Frames(3);
        Assert.Equal(2, _loader.LoadStarts.Count);
        Assert.Equal(("course_b", 0), _loader.LoadStarts[1]);
        Assert.Equal(CourseState.Loading, State);

        _loader.FinishLoad();
        UntilComplete();
        Assert.Null(Host.Scenes.GetLoaded("course_a"));
        Assert.NotNull(Host.Scenes.GetLoaded("course_b"));
        Assert.Equal(12, _round.FieldID);
    }

    [Fact]
    public void SetActiveRound_IntoPlayAndOut_SwitchesTheCourseTouchInputOnAndOff()
    {
        _round.SetActiveRound(true, true);
        Assert.True(InputManager.Instance.m_isActivated);

        _round.SetActiveRound(false, false);
        Assert.False(InputManager.Instance.m_isActivated);
    }

    [Fact]
    public void UnLoadRound_AskedWhileTheSceneLoads_StartsTheUnloadOnceItHasLoaded()
    {
        _loader.PollsToComplete = -1;
        Map(1, "course_a");
        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        Frames(3);
        Assert.True(_round.m_isAddScene);

        // The request arrives in mid-load and has to be remembered: nothing is unloaded until
        // FinishLoad, after which the scene goes without a second call.
        _round.UnLoadRound();
        Frames(2);
        Assert.False(_round.IsUnloadScene);
        Assert.DoesNotContain(_loader.Calls, c => c.StartsWith("Unload", StringComparison.Ordinal));

        _loader.FinishLoad();
        Frames(2);
        Assert.Contains("Unload(course_a)", _loader.Calls);
        Assert.True(_round.IsUnloadScene);
        Assert.Null(Host.Scenes.GetLoaded("course_a"));
        Assert.False(_round.IsLoadComplete);
    }

    /// <summary>
    /// Each string both picks the fault in the switch and is the exact LoadFailReason expected. A
    /// label that matches no case falls through to the missing hole, so a reworded reason must be
    /// changed in the attribute and the switch together.
    /// </summary>
    [Theory]
    [InlineData("no map row")]
    [InlineData("no course loader")]
    [InlineData("loader failed")]
    [InlineData("course scene or hole missing")]
    public void CreateGolfRound_LoadFails_ReportsItAndTheNextCourseDoesNotWait(string reason)
    {
        Map(1, "course_a");
        switch (reason)
        {
            case "no map row":
                _round.CurrMapData = null;
                break;
            case "no course loader":
                _round.CourseLoader = null;
                break;
            case "loader failed":
                _loader.FailNext = true;
                break;
            default:
                _loader.NoHoleNext = true;
                break;
        }

        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        Frames(10);

        Assert.True(_round.IsLoadFailed);
        Assert.Equal(reason, _round.LoadFailReason);
        Assert.False(_round.IsLoadComplete);
        Assert.False(_round.m_isAddScene);
        // Gives any unload left by the failure time to finish. IsUnloadScene must be true again,
        // or the next course would wait for it.
        Frames(2);
        Assert.True(_round.IsUnloadScene);
        Assert.Null(Host.Scenes.GetLoaded("course_a"));

        // Puts back the loader that the "no course loader" case removed; for the other cases this
        // changes nothing.
        _round.CourseLoader = _loader;
        Map(2, "course_b");
        _round.CreateGolfRound(2, CommonDefine.StageTypes.Multi, []);
        UntilComplete();
        Assert.False(_round.IsLoadFailed);
    }

    [Fact]
    public void LoadGolfSceneRoutine_LoaderNeverFinishes_GivesUpAfterTheLimit()
    {
        _loader.PollsToComplete = -1;
        Map(1, "course_a");
        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        // Ticks 2.5 s past the limit, less what the cast cuts off. With a limit of 10 s, for
        // instance, it would run 25 ticks of 0.5 s, or 12.5 s.
        for (var i = 0; i < (int)(RoundManager.CourseLoadLimitSeconds / 0.5f) + 5; i++)
            Host.Tick(0.5f);

        Assert.True(_round.IsLoadFailed);
        Assert.Equal("load timed out", _round.LoadFailReason);
        Assert.True(_round.IsUnloadScene);
    }

    [Fact]
    public void CollectedObstacles_ChangeObstacle_LeavesNoHideObstaclesSolidAndMakesTriggersTriggers()
    {
        Map(1, "course_a");
        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        UntilComplete();

        // The comparison is ordered, Tree before Wall. Bush is a trigger before ChangeObstacle is
        // called and is not among the collected colliders.
        Assert.Equal(["Tree", "Wall"], _round.ObstacleColliders.Select(c => c.SceneObject.Name));
        Assert.True(Host.FindObject("Bush")!.GetComponent<Collider>()!.IsTrigger);

        _round.ChangeObstacle(true);
        Assert.True(Host.FindObject("Tree")!.GetComponent<Collider>()!.IsTrigger);
        Assert.False(Host.FindObject("Wall")!.GetComponent<Collider>()!.IsTrigger);
        _round.ChangeObstacle(false);
        Assert.False(Host.FindObject("Tree")!.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void SetTableData_MapRowWithoutStageRow_KeepsTheHolesWindAndTakesIndexesFromTheMap()
    {
        // Built by hand because Map leaves the tee and shoot-out locations unset. Par 3 differs
        // from Map's 4, and the row gives no wind, so the wind limits checked below cannot have
        // come from it.
        _round.CurrMapData = new CRefMap { mapID = 1, mapAssetName = "course_a", parRound = 3, maxRound = 6, teeZoneLocation = 1, shootOutLocation = 1 };
        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        UntilComplete();

        var hole = _round.GetCurrRound()!;
        Assert.Equal(3f, _round.GetWindMax());
        Assert.Equal(0.1f, _round.GetWindMin());
        Assert.Equal(3, hole.GetParCount());
        Assert.Equal(1, _round.m_TeeZoneIndex);
        Assert.Equal(new Vector3(0f, 0f, 3f), _round.GetStartPoint());
    }

    [Fact]
    public void Clear_Replay_UnloadsTheCourseButKeepsTheRows()
    {
        Map(1, "course_a");
        _round.CreateGolfRound(1, CommonDefine.StageTypes.Multi, []);
        UntilComplete();
        _round.m_isRematch = true;

        _round.Clear(true);
        // The scene needs frames to unload, whereas the second Clear is checked without a tick
        // because it must drop the row and the rematch flag at once.
        Frames(2);

        Assert.NotNull(_round.CurrMapData);
        Assert.True(_round.m_isRematch);
        Assert.Null(_round.GetCurrRound());
        Assert.Null(Host.Scenes.GetLoaded("course_a"));

        _round.Clear(false);
        Assert.Null(_round.CurrMapData);
        Assert.False(_round.m_isRematch);
    }
}
